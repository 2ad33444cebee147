using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Economy.Lives;

/// <summary>A booted run on a set clock with the windows manager and the more-lives window in the table.</summary>
public abstract class LivesTest : WindowTest
{
    protected readonly List<SceneName> Scenes = new();
    protected readonly List<string> Messages = new();

    protected LivesTest()
    {
        LivesWindows.Register();
        WindowBuilders.Register(Placement.Popup_Message, MessagePopup.Build);
        Manager(5);
        Listen<SceneName>(MessageKey.SceneManager.ChangeScene, Scenes.Add);
        Listen<string, bool>(MessageKey.Popup.ShowMessage, (text, _) => Messages.Add(text));
    }

    protected static PlayerLiveData Live => DataPlayer.GetModule<PlayerLiveData>();
    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    /// <summary>Stores the lives with the full-lives moment that many minutes from now (before any module reads them).</summary>
    protected void StoreLives(int lives, double fullInMinutes, double unlimitedMinutes = 0)
    {
        Prefs.SetString(KeyUtils.LiveData, JsonFormat.Serialize(new LiveData { liveCurrent = lives, timeRegenFullLive = Clock.Now.AddMinutes(fullInMinutes) }));
        Prefs.SetString(KeyUtils.LiveOfferData, JsonFormat.Serialize(new LiveOfferData { timeRemainingUsing = Clock.Now.AddMinutes(unlimitedMinutes), timeCountDown = Clock.Now }));
        DataPlayer.Reset();
    }

    /// <summary>A lives bar on a canvas of its own, started.</summary>
    protected LiveGroupDisplay Bar()
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.Transform).Stretch();
        var bar = LivesBar.Build(canvas.Transform, LivesBar.DefaultSize, new Vector2(0.5f, 1f), new Vector2(0, -100));
        Host.Step();
        return bar;
    }

    /// <summary>Time passes on the device's clock and on the frame loop alike.</summary>
    protected void Pass(float seconds, float? loopSeconds = null)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.Advance(loopSeconds ?? seconds);
    }

    protected IEnumerable<string> Records(string kind, string item) =>
        Lines.Select(l => l.Text).Where(t => t.StartsWith(kind, StringComparison.Ordinal) && t.Contains($"item = {item},", StringComparison.Ordinal));

    protected void Tap(Button button)
    {
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Host.Step();
    }

    /// <summary>Opens the more-lives window as the lives bar does, and lets it appear.</summary>
    protected MoreLivesPopup OpenMoreLives(Action? callback = null)
    {
        WindowsManager.Request(Placement.Popup_Morelives, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMoveLives, callback, 12));
        Host.Step();
        Host.Advance(0.6f);
        var popup = GameObject.FindObjectOfType<MoreLivesPopup>();
        Assert.NotNull(popup);
        return popup!;
    }
}
