using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Tests.Puzzle;

namespace Pinwood.Tests.Screens.Loss;

/// <summary>
/// A level on the real board with a 3-second clock and the windows manager of the scene, so that the time runs
/// out into the real lose window. Ads answer when the test says; scene changes and messages are recorded.
/// </summary>
public abstract class LossTest : PuzzleTest, IDisposable
{
    protected readonly List<SceneName> Scenes = new();
    protected readonly List<string> Messages = new();
    protected readonly List<Action<bool>> AdRequests = new();
    private readonly Action<SceneName> onScene;
    private readonly Action<string, bool> onMessage;

    protected LossTest()
    {
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"isUseTime\":true,\"data\":[{\"levelEnd\":980,\"times\":\"3,3,3\"}]}");
        new GameObject("WindowsManager").AddComponent<WindowsManager>();
        onScene = Scenes.Add;
        onMessage = (text, _) => Messages.Add(text);
        MessageSystem.StartListening(MessageKey.SceneManager.ChangeScene, onScene);
        MessageSystem.StartListening(MessageKey.Popup.ShowMessage, onMessage);
        CloudServicesManager.DailyLevelLoad = () => 0;
    }

    protected static PlayerLiveData Lives => DataPlayer.GetModule<PlayerLiveData>();
    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    /// <summary>Lives of a cap of 5, the next one due in 30 minutes; unlimited lives for an hour when asked.</summary>
    protected static void SetLives(int lives, bool unlimited = false)
    {
        var now = DeviceClock.Now;
        Prefs.SetString(KeyUtils.LiveData, JsonFormat.Serialize(new LiveData { liveCurrent = lives, timeRegenFullLive = now.AddMinutes((5 - lives) * 30) }));
        Prefs.SetString(KeyUtils.LiveOfferData, JsonFormat.Serialize(new LiveOfferData { timeRemainingUsing = unlimited ? now.AddHours(1) : now, timeCountDown = now }));
        DataPlayer.Reset();
    }

    /// <summary>Plays level 4 (a plank on two screws) of a kind until its play starts; a daily level with the daily switch off when asked.</summary>
    protected void Start(bool daily = false, LevelType type = LevelType.Normal)
    {
        var level = Fixtures.TwoScrewPlank();
        level.levelType = type;
        Play(4, level);
        if (daily) GameManager.Existing!.gameMode = GameMode.Daily;
    }

    /// <summary>Lets the clock run out and the lose window finish appearing.</summary>
    protected LosePopup RunOut()
    {
        if (Scene.Timer.duration > 3) Scene.Timer.duration = 2; // after a continue: no need to wait its minute out
        Assert.True(Host.StepUntil(() => Window<LosePopup>() is { parent.ActiveSelf: true }, 900), "the lose window never opened");
        Host.Advance(0.6f);
        var popup = Window<LosePopup>()!;
        popup.Ad.ShowAd = AdRequests.Add;
        return popup;
    }

    protected static T? Window<T>() where T : Popup => GameObject.FindObjectOfType<T>() is { } w && w != null && !w.isHiding ? w : null;

    /// <summary>Waits for a window to finish appearing.</summary>
    protected T Opened<T>() where T : Popup
    {
        Assert.True(Host.StepUntil(() => Window<T>() is { parent.ActiveSelf: true }, 300), $"{typeof(T).Name} never opened");
        Host.Advance(0.6f);
        return Window<T>()!;
    }

    /// <summary>Taps a button through the game's input.</summary>
    protected void Tap(Button button)
    {
        Input.InjectClick(((RectTransform)button.Transform).PictureRect.Center);
        Host.Step();
    }

    protected void TapClose(Popup popup) => Tap(((CloseButton)popup.btnClose!).Button);

    protected IEnumerable<string> Records(string kind) =>
        Lines.Select(l => l.Text).Where(t => t.StartsWith(kind, StringComparison.Ordinal));

    /// <summary>The item of each life record of a kind ("resource_spend", "resource_earn"), in order.</summary>
    protected List<string> LifeItems(string kind) =>
        Records(kind).Where(t => t.Contains("resource_currency = life,", StringComparison.Ordinal))
            .Select(t => t[(t.IndexOf("item = ", StringComparison.Ordinal) + 7)..].Split(',')[0]).ToList();

    public new void Dispose()
    {
        MessageSystem.StopListening(MessageKey.SceneManager.ChangeScene, onScene);
        MessageSystem.StopListening(MessageKey.Popup.ShowMessage, onMessage);
        CloudServicesManager.DailyLevelLoad = null;
        base.Dispose();
    }
}
