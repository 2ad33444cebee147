using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>Replays of a level with unlimited lives, as a player taps the replay button.</summary>
public sealed class ReplayLoopTests : LoopFixture
{
    private static Button Replay() => GameObject.FindObjectsOfType<Button>().Single(b => b.Name == "BtnReplay");

    // The third replay in a row asks for the replay offer, whose window is not in the game: play goes on all the same.
    [Fact]
    public void The_third_replay_in_a_row_still_plays_the_level()
    {
        Start();
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1); // no guiding hand holding the screen
        DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(60);
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(4); // a timed level, past the first ones' guides
        WaitPlaying(4);
        for (var replay = 1; replay <= 3; replay++)
        {
            Wait(1.5f);
            Tap(Replay());
            Until(() => CustomSceneManager.Instance is { IsChanging: true }, 5, $"replay {replay} never left the level");
            WaitPlaying(4);
        }
        Wait(2f);
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(0, GameManager.Existing!.replayCount);
        // the board takes taps: a screw is selected
        var screw = LevelHolder.Instance!.Level!.screws.First(s => s.GameObject.ActiveSelf);
        TapWorld(screw.XYPosition);
        Assert.Same(screw, LevelHolder.Instance.SelectingScrew);
    }
}
