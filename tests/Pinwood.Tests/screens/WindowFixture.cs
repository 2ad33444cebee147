using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

/// <summary>A group that only keeps its alpha.</summary>
public sealed class FakeGroup : IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

public sealed class FakeButton : ICloseButton
{
    private readonly List<Action> listeners = new();
    public bool Interactable { get; set; } = true;
    public bool TransitionOff { get; private set; }
    public void AddClickListener(Action onClick) => listeners.Add(onClick);
    public void RemoveClickListener(Action onClick) => listeners.Remove(onClick);
    public void DisablePressTransition() => TransitionOff = true;

    public void Tap()
    {
        if (!Interactable) return;
        foreach (var l in listeners.ToArray()) l();
    }
}

/// <summary>A window that follows the usual pattern: pushes its place, animates in over 0.5 s, animates out.</summary>
public sealed class TestWindow : Popup
{
    public Placement Place = Placement.Popup_Message;
    public int Hides;

    public override void Show()
    {
        PushPlacement(Place);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide() => PlayHideAnimation(BaseHide);

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    private void BaseHide()
    {
        Hides++;
        base.Hide();
    }

    /// <summary>A window with its view parts under the given layer.</summary>
    public static TestWindow Make(Transform layer, Placement place = Placement.Popup_Message)
    {
        var go = new GameObject("Window " + place, new Transform(), layer);
        var w = go.AddComponent<TestWindow>();
        w.Place = place;
        w.parent = new GameObject("Parent", new Transform(), go.Transform);
        w.parent.SetActive(false);
        w.root = new GameObject("Root", new Transform(), w.parent.Transform).Transform;
        w.canvasGroup = new FakeGroup();
        w.btnClose = new FakeButton();
        return w;
    }
}

/// <summary>A booted run with a windows manager in the root scene and a record of the touch switch.</summary>
public abstract class WindowTest : FrameTest, IDisposable
{
    protected readonly List<bool> TouchMessages = new();
    protected readonly WindowsManager Windows;

    protected WindowTest()
    {
        PinwoodGame.Boot(Runtime);
        GameManager.StartScene = SceneName.None; // the windows are tried in the root scene, without the loading screen and the levels after it
        WindowBuilders.Clear();
        Windows = new GameObject("WindowsManager").AddComponent<WindowsManager>();
        Listen<bool>(MessageKey.GameConsole.EnableCanvasRaycast, TouchMessages.Add);
        Host.Step();
    }

    protected List<TestWindow> Made { get; } = new();

    protected void Table(params Placement[] placements)
    {
        foreach (var p in placements)
            WindowBuilders.Register(p, layer =>
            {
                var w = TestWindow.Make(layer, p);
                Made.Add(w);
                return w;
            });
    }

    public new void Dispose()
    {
        WindowBuilders.Clear();
        base.Dispose();
    }
}
