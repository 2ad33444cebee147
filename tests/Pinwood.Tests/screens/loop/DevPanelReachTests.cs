/*
 * Plays the booted game in each development state and looks for the developer buttons by name. The
 * level tests start level 1 and use the DEV panel to win or lose it; the home test changes scene
 * and tries the strip's spin button. Each test first starts the run in its state, then marks the
 * tutorial as completed, and only then waits for the level.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>The developer panels as a tester reaches them in a run: on a level and on the home screen.</summary>
public sealed class DevPanelReachTests : LoopFixture
{
    /// <summary>
    /// Gives null when no active button has the name, which the tests use as "not shown"; two
    /// active buttons of one name throw.
    /// </summary>
    private static Button? Named(string name) => GameObject.FindObjectsOfType<Button>().SingleOrDefault(b => b.Name == name && b.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(DevelopementState.Unlock, true)]
    [InlineData(DevelopementState.Lock, false)]
    [InlineData(DevelopementState.Product, false)]
    public void ALevelHasTheDevButtonOnlyInUnlock(DevelopementState state, bool shown)
    {
        Start(state);
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Assert.Equal(shown, Named("DEV") is not null);
    }

    [Theory]
    [InlineData("Win")]
    [InlineData("Lose")]
    public void TheDevPanelOfALevelWinsOrLosesItByATap(string command)
    {
        Start(DevelopementState.Unlock);
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        Tap(Named("DEV")!);
        // The command is also the button's name, and it is looked up after the DEV tap, since only
        // active buttons are found.
        Tap(Named(command)!);
        // A win is awaited as its window, a loss as the game state alone.
        if (command == "Win") Opened<WinPopup>();
        else Until(() => State == GameState.GameLose, 5, "the level was not lost");
    }

    [Theory]
    [InlineData(DevelopementState.Unlock, true)]
    [InlineData(DevelopementState.Lock, true)]
    [InlineData(DevelopementState.Product, false)]
    public void TheHomeScreenHasItsDevStripInUnlockAndLock(DevelopementState state, bool shown)
    {
        Start(state);
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        WaitPlaying(1);
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Home);
        // Waits for the home object and for the end of the scene change, so that the search does
        // not run during the switch.
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 20, "the home screen never came");
        // The Spin button stands for the whole strip; where it must be absent, the test ends here.
        Assert.Equal(shown, Named("Spin") is not null);
        if (!shown) return;
        Tap(Named("Spin")!);
        Until(() => GameManager.Existing!.placementList.Contains(Placement.Lucky_Spin), 5, "the developer's spin button opened no wheel");
    }
}
