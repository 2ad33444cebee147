/*
 * Drives pointer input along its whole path, from the Input.Inject calls through a host frame to
 * button clicks, pointer handlers and scroll views. Injected events wait until the host runs a
 * frame, where the InputSystem added by UiFixture takes them up, so a Step or Advance has to come
 * between an injection and its assertion. Several events injected before one frame are handled in
 * the order they were given.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void InjectedTapClicksTheButtonUnlessItCannotReact()
    {
        var f = new UiFixture();
        var clicks = 0;
        var b = UiFixture.ButtonAt(f.Root, "b", 100, 100, 200, 100, () => clicks++);
        Input.InjectClick(new Vector2(150, 150));
        f.Host.Step();
        Assert.Equal(1, clicks);
        Assert.True(Input.IsPointerOverUI);

        Input.InjectClick(new Vector2(500, 500)); // elsewhere
        f.Host.Step();
        // The counter runs through the whole test, so a value of 1 here and below means that no
        // further click arrived.
        Assert.Equal(1, clicks);

        b.Interactable = false;
        Input.InjectClick(new Vector2(150, 150));
        f.Host.Step();
        // The button's own switch goes back on before the group's goes off, so each is shown to
        // stop the click by itself.
        b.Interactable = true;
        var group = b.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Input.InjectClick(new Vector2(150, 150));
        f.Host.Step();
        Assert.Equal(1, clicks);
        Assert.True(Input.IsPointerOverUI); // a button that cannot react still takes the touch

        group.Interactable = true;
        Input.InjectPointerDown(new Vector2(150, 150));
        f.Host.Step();
        Input.InjectPointerUp(new Vector2(900, 900)); // lifted off the button: no click
        f.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressShrinksTheButtonAndReleaseRestoresIt()
    {
        var f = new UiFixture();
        var b = UiFixture.ButtonAt(f.Root, "b", 100, 100, 200, 100, () => { });
        Input.InjectPointerDown(new Vector2(150, 150));
        // The scale is read after some time has been advanced, not after a single frame, so a
        // gradual change has room to finish. Only the picture axes shrink, and Z has to stay at 1.
        f.Host.Advance(0.3f);
        Assert.Equal(0.9f, b.Transform.LocalScale.X, 3);
        Assert.Equal(1f, b.Transform.LocalScale.Z);
        Input.InjectPointerUp(new Vector2(150, 150));
        f.Host.Advance(0.3f);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Logs the handler calls in the order they arrive, so the test can check their sequence as
    /// well as their presence.
    /// </summary>
    private sealed class Recorder : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    [Fact]
    public void EventsBubbleToTheNearestListeningParent()
    {
        var f = new UiFixture();
        var panel = UiFixture.Rect(f.Root, "panel", 0, 0, 400, 400);
        var rec = panel.GameObject.AddComponent<Recorder>();
        UiFixture.ImageAt(panel, "icon", 50, 50, 100, 100); // has no handler of its own
        // All three events go into one frame. Moving onto the icon gives the panel its enter, and
        // (900, 900) lies outside the 400 by 400 panel, which gives the exit.
        Input.InjectMove(new Vector2(60, 60));
        Input.InjectClick(new Vector2(60, 60));
        Input.InjectMove(new Vector2(900, 900));
        f.Host.Step();
        Assert.Equal(["enter", "click", "exit"], rec.Events);
    }

    [Fact]
    public void DraggingAScrollViewMovesItWithoutClickingTheButtonUnderTheFinger()
    {
        var f = new UiFixture();
        var view = UiFixture.ImageAt(f.Root, "view", 0, 0, 500, 500);
        view.GameObject.AddComponent<RectMask>();
        var content = UiFixture.Rect((RectTransform)view.Transform, "content", 0, 0, 500, 2000);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var clicks = 0;
        // The button fills the top 300 of the content, so the press at (250, 250) starts on it. It
        // travels up with the content and is still under the finger at (250, 50), so only the drag
        // itself can hold back the click.
        UiFixture.ButtonAt(content, "b", 0, 0, 500, 300, () => clicks++);

        f.Drag(new Vector2(250, 250), new Vector2(250, 50)); // finger moves up: content scrolls up
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 150, $"content at {content.AnchoredPosition.Y}");
    }
}
