/*
 * Steps a headless game frame by frame and checks in which order a scene change fades, unloads,
 * loads and activates. The constructor boots the game and logs each activation and unload with its
 * time; tests ask for a change by message, and Settle steps until the scene manager and the black
 * screen are both idle. The first step starts the loading scene, so tests of a later change step
 * and settle first, and clear the events when they need that change alone. The last two theories
 * cover the level option of the command line.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Tests.Frame;

public class SceneFlowTests : FrameTest
{
    /// <summary>
    /// The length of a step in seconds, used as the tolerance in the timing checks.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly List<(string what, string scene, double at)> events = new();

    public SceneFlowTests()
    {
        // Booting runs no frame, so the handlers below are attached in time to see the Loading
        // scene activate.
        PinwoodGame.Boot(Runtime);
        SceneManager.SceneActivated += s => events.Add(("activated", s.Name, Time.TimeSinceStart));
        SceneManager.SceneUnloaded += s => events.Add(("unloaded", s.Name, Time.TimeSinceStart));
    }

    private static CustomSceneManager Scenes => CustomSceneManager.Existing!;
    private static BlackScreen Black => BlackScreen.instance!;

    /// <summary>
    /// The root scene is left out, which lets the tests demand at most one content scene at any
    /// frame.
    /// </summary>
    private static int ContentScenesLoaded => SceneManager.LoadedScenes.Count(s => !s.IsRoot);

    private void Change(SceneName scene) => MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, scene);

    /// <summary>
    /// The fade is awaited as well as the change, since the screen goes on clearing for about 0.35
    /// s after the activation. The limit makes a stuck change fail instead of hanging the run.
    /// </summary>
    private void Settle() => Assert.True(Host.StepUntil(() => !Scenes.IsChanging && !Black.IsFading, 2000));

    [Fact]
    public void TheRunStartsInLoadingWithoutFadeAndKeepsTheOpenWindows()
    {
        // Opened before the first step, this popup must survive the start, whereas a later change
        // empties the placement list.
        Manager().AddPlacement(Placement.Popup_Message);
        Host.Step();
        Assert.Equal(SceneName.Loading, Scenes.CurrentScene); // set when the load starts, before it has finished
        Assert.False(Black.IsShown);
        Settle();
        Assert.Equal([("activated", "Loading")], events.Select(e => (e.what, e.scene)));
        Assert.Equal([Placement.Popup_Message], Manager().placementList);
        Assert.False(Black.IsShown);
    }

    [Fact]
    public void AChangeFadesOutUnloadsKillsTweensAndRoutinesLoadsActivatesAndFadesIn()
    {
        Host.Step();
        Settle();
        Change(SceneName.Home);
        Settle();
        events.Clear();

        // The tween and the routine both last 100 s, far beyond the change itself, so within the
        // loop nothing but the scene change can end them.
        var rootTween = Tween.Wait(100f);
        var routineRan = false;
        UtilityManager.Instance!.WaitForSeconds(100f, () => routineRan = true);
        Manager().AddPlacement(Placement.Popup_Settings);

        var asked = Time.TimeSinceStart;
        Change(SceneName.Gameplay);
        // The windows close as soon as the change is asked for, before another frame runs.
        Assert.Empty(Manager().placementList);

        double? black = null, unloadSeenTweenDead = null, clear = null;
        // Three seconds bound the wait. If the screen never clears, clear stays null and reading
        // its value below fails the test.
        while (clear is null && Time.TimeSinceStart < asked + 3)
        {
            Host.Step();
            Assert.True(ContentScenesLoaded <= 1);
            if (black is null && Black.Alpha >= 1f) black = Time.TimeSinceStart;
            // Samples the tween on the first frame that shows the unload. A tween still alive
            // gives -1, which can't equal the unload time checked below; a dead one gives this
            // frame's time, which does.
            if (unloadSeenTweenDead is null && events.Any(e => e.what == "unloaded")) unloadSeenTweenDead = rootTween.IsActive ? -1 : Time.TimeSinceStart;
            // The activation is required too, because the black screen is also hidden before the
            // fade-out begins.
            if (events.Any(e => e.what == "activated") && !Black.IsShown) clear = Time.TimeSinceStart;
        }

        // Half a frame early and two and a half late are allowed, so black must come 0.492 to
        // 0.542 s after the request. The fade-in below has the same margins around 0.35 s.
        Assert.InRange(black!.Value - asked, 0.5 - Frame / 2, 0.5 + 2.5 * Frame); // the fade starts at the next frame
        var unloaded = events.Single(e => e.what == "unloaded");
        var activated = events.Single(e => e.what == "activated");
        Assert.Equal(("Home", "Gameplay"), (unloaded.scene, activated.scene));
        Assert.True(unloaded.at >= black.Value && activated.at > unloaded.at);
        Assert.Equal(unloaded.at, unloadSeenTweenDead);
        Assert.InRange(clear!.Value - activated.at, 0.35 - Frame / 2, 0.35 + 2.5 * Frame);
        Assert.Equal(SceneName.Gameplay, Scenes.CurrentScene);

        // Goes past the routine's 100 s, so one that had outlived the change would have run by
        // now.
        Host.Advance(101f);
        Assert.False(routineRan);
    }

    [Theory]
    [InlineData(5)]   // during the fade-out
    [InlineData(32)]  // about the unload
    [InlineData(34)]  // during the load
    [InlineData(45)]  // during the fade-in
    public void AChangeAskedDuringAChangeWaitsAndTheLastOneWins(int framesLater)
    {
        Host.Step();
        Settle();
        Change(SceneName.Home);
        Settle();
        events.Clear();

        Change(SceneName.Gameplay);
        for (var i = 0; i < framesLater; i++) Host.Step();
        // The change to Gameplay is already under way and completes. Of the two requests made now,
        // the second replaces the first, so Gameplay_Daily is never activated.
        Change(SceneName.Gameplay_Daily);
        Change(SceneName.Gameplay_Daily2);

        var blackFrames = 0;
        for (var i = 0; i < 600; i++)
        {
            Host.Step();
            Assert.True(ContentScenesLoaded <= 1);
            // Counts fully black frames in a row and starts again at zero on any other frame; 30
            // of them, half a second, count as stuck.
            blackFrames = Black.IsShown && Black.Alpha >= 1f ? blackFrames + 1 : 0;
            Assert.True(blackFrames < 30, "the screen stayed black");
        }

        Assert.Equal(["Gameplay", "Gameplay_Daily2"], events.Where(e => e.what == "activated").Select(e => e.scene));
        Assert.Equal(SceneName.Gameplay_Daily2, Scenes.CurrentScene);
        Assert.False(Scenes.IsChanging);
        Assert.Null(Scenes.QueuedScene);
        Assert.False(Black.IsShown);
        Assert.Equal(0f, Black.Alpha);
    }

    [Fact]
    public void AChangeToTheSceneShownReloadsIt()
    {
        Host.Step();
        Settle();
        Change(SceneName.Gameplay);
        Settle();
        // Both loads have the same scene name, so only the identity of the scene object can tell a
        // reload from a request that was ignored.
        var first = Scenes.SceneHandle!.Scene;
        Change(SceneName.Gameplay);
        Settle();
        Assert.NotSame(first, Scenes.SceneHandle!.Scene);
        Assert.True(first!.IsUnloaded);
        Assert.Equal(1, ContentScenesLoaded);
    }

    [Fact]
    public void AKilledFadeStillEndsSoTheScreenNeverStaysBlack()
    {
        Host.Step();
        Settle();
        var ran = 0;
        Black.FadeOut(() => ran++);
        Host.Advance(0.2f);
        // The fade is 0.2 s into its 0.5 s here. Killing its tween must run the end action at
        // once, since no time passes before the count is checked.
        Tweens.KillAll();
        Assert.Equal(1, ran);
        Black.FadeIn();
        Black.FadeOut(() => ran++); // a second fade first ends the running one
        Host.Advance(1f);
        Assert.Equal(2, ran);
        Black.FadeIn();
        Host.Advance(1f);
        Assert.False(Black.IsShown);
    }

    [Fact]
    public void TheStartSceneOfTheCommandLineIsEnteredFirstWithoutFade()
    {
        // The boot in the constructor has already run, but the start scene is read later, so
        // setting it before the first step is early enough. The field is static, hence the reset
        // in the finally block.
        GameManager.StartScene = SceneName.Gameplay;
        try
        {
            Host.Step();
            Assert.False(Black.IsShown);
            Settle();
            Assert.Equal(["Gameplay"], events.Select(e => e.scene));
        }
        finally
        {
            GameManager.StartScene = null;
        }
    }

    [Theory]
    [InlineData(new[] { "--level", "12" }, 12)]
    [InlineData(new string[0], null)]
    public void TheLevelOfTheCommandLineIsKeptForTheLevelLoader(string[] args, int? level)
    {
        var options = GameOptions.Parse(args, out _)!;
        new HeadlessHost().Start(r => PinwoodGame.Boot(r, options));
        Assert.Equal(level, GameManager.StartLevel);
    }

    /// <summary>
    /// A missing value, zero and a word all make Parse return null, with an error text that names
    /// the option.
    /// </summary>
    [Theory]
    [InlineData("--level")]
    [InlineData("--level", "0")]
    [InlineData("--level", "x")]
    public void ABadLevelIsRefused(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.Contains("--level", error);
    }
}
