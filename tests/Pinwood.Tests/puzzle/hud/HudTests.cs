/*
 * Checks the HUD and the timer on a level started with Play, reading the labels, window list and
 * game state that follow. The replay rule is covered twice: as the plain function Decide over a
 * table, and through OnClickReplay, for which the lives, unlimited time or game mode must be set
 * up first. Time moves only through Host.Advance, so fades and countdowns are read at known
 * moments.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Hud;

/// <summary>The HUD's title, timer view, out-of-holes strip and replay button on a played level.</summary>
public sealed class HudTests : PuzzleTest
{
    private static LevelData OneMove() => Level([Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(0, 2)]);

    /// <summary>
    /// Unlimited lives decide before the count does: 3 lives with the offer still give Reload.
    /// Without it, two or more lives give LevelFailed, one or none GiveUp. The daily row expects
    /// Nothing although 3 lives are left.
    /// </summary>
    [Theory]
    [InlineData(false, 2, false, ReplayAction.LevelFailed)]
    [InlineData(false, 5, false, ReplayAction.LevelFailed)]
    [InlineData(false, 1, false, ReplayAction.GiveUp)]
    [InlineData(false, 0, false, ReplayAction.GiveUp)]
    [InlineData(false, 0, true, ReplayAction.Reload)]
    [InlineData(false, 3, true, ReplayAction.Reload)]
    [InlineData(true, 3, false, ReplayAction.Nothing)]
    public void Replay_rules_by_lives_and_unlimited_lives(bool daily, int lives, bool unlimited, ReplayAction expected) =>
        Assert.Equal(expected, GameplayUIHandle.Decide(daily, lives, unlimited));

    [Theory]
    [InlineData(2, false, Placement.Popup_Level_Failed)]
    [InlineData(1, false, Placement.Popup_Give_Up)]
    public void The_replay_button_pauses_and_asks_the_right_window(int lives, bool unlimited, Placement expected)
    {
        Play(4, OneMove());
        // Lives are only taken away here, so the player must start with at least the number
        // wanted. From 5, for example, three calls reach 2.
        var live = DataPlayer.GetModule<PlayerLiveData>();
        while (live.GetLiveCurrent() > lives) live.ReduceLive();
        if (unlimited) DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(15);
        GameplayUIHandle.instance!.OnClickReplay();
        Assert.Equal(GameState.Pause, State);
        Assert.Equal(expected, Windows[^1]);
    }

    [Fact]
    public void In_a_daily_level_with_the_daily_switch_off_the_replay_button_opens_nothing_and_play_goes_on()
    {
        Play(4, OneMove());
        Prefs.SetInt(KeyUtils.RemoteDailyChallenge, 0);
        // The mode is switched after the level has started, so only the button's decision sees a
        // daily level.
        GameManager.Existing!.gameMode = GameMode.Daily;
        // Starting a level may already have opened windows, so the count is compared with this one
        // and not with zero.
        var opened = Windows.Count;
        GameplayUIHandle.instance!.OnClickReplay();
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(opened, Windows.Count);
    }

    [Fact]
    public void With_unlimited_lives_the_replay_reloads_and_counts_the_replay()
    {
        Play(4, OneMove());
        var live = DataPlayer.GetModule<PlayerLiveData>();
        // Ends at zero or as soon as ReduceLive refuses, so it cannot spin forever. Zero lives
        // alone would ask to give up, which leaves the unlimited time as the only reason for a
        // reload.
        while (live.GetLiveCurrent() > 0 && live.ReduceLive()) { }
        DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(15);
        var scenes = new List<SceneName>();
        Action<SceneName> onScene = scenes.Add;
        MessageSystem.StartListening(MessageKey.SceneManager.ChangeScene, onScene);
        try { GameplayUIHandle.instance!.OnClickReplay(); }
        finally { MessageSystem.StopListening(MessageKey.SceneManager.ChangeScene, onScene); }
        Assert.Equal([SceneName.Gameplay], scenes);
        Assert.Equal(1, GameManager.Existing!.replayCount);
        Assert.DoesNotContain(Placement.Popup_Give_Up, Windows);
    }

    [Fact]
    public void The_title_and_stage_dots_follow_the_level()
    {
        Play(12, OneMove());
        Assert.Equal("Level 12", Scene.Hud.txtLevelTitle!.Text);
        Assert.False(Scene.Hud.stageGroup!.ActiveSelf);
        Assert.False(Scene.Hud.imgTitleLevel!.GameObject.ActiveSelf);
        // Called again on the same HUD with other arguments, to show that the parts hidden for a
        // normal level come back.
        Scene.Hud.SetUpLevelStart(12, true, LevelType.Hard);
        Assert.True(Scene.Hud.stageGroup.ActiveSelf);
        Assert.True(Scene.Hud.imgDecorTitle!.GameObject.ActiveSelf);
        Assert.Equal("Mar 05", GameplayUI.DailyTitle(new DateTime(2026, 3, 5)));
    }

    [Fact]
    public void The_timer_label_shows_the_time_left_and_warns_below_its_threshold()
    {
        Play(4, OneMove());
        var label = Scene.Timer.txtTimeCountDown!;
        // Seconds are cut, not rounded: 13.5 shows 00:13, and one second later 12.5 shows 00:12
        // without a warning. Two more seconds leave 10.5, where the warning must be on, so the
        // threshold lies between those two values.
        Scene.Timer.SetupView(13.5f, true, false);
        Assert.Equal("00:13", label.Text);
        Host.Advance(1f);
        Assert.Equal("00:12", label.Text);
        Assert.False(Scene.Timer.isWarningTimeOut);
        Host.Advance(2f);
        Assert.True(Scene.Timer.isWarningTimeOut);
        Assert.Equal(Scene.Timer.Text, label.Text);
        Host.Advance(1f);
        Assert.NotEqual(Scene.Timer.defaultColor, label.Color); // the pulse has turned it red
    }

    [Fact]
    public void The_out_of_holes_strip_shows_once_and_folds_away()
    {
        Play(4, OneMove());
        var strip = Scene.Hud.outOfHolePanel!;
        Scene.Hud.ShowOutOfHolePanel();
        // The second call comes while the strip is already opening and must not disturb it: the
        // alpha still has to reach 1 within 0.6 s.
        Scene.Hud.ShowOutOfHolePanel();
        Assert.True(strip.GameObject.ActiveSelf);
        Host.Advance(0.6f);
        Assert.Equal(1f, strip.parent!.Alpha, 3);
        Scene.Hud.HideOutOfHolePanel();
        // The strip folds away over time, so its object is checked as inactive only after the
        // animation has run.
        Host.Advance(0.6f);
        Assert.False(strip.GameObject.ActiveSelf);
        Assert.False(Scene.Hud.isShowingOutofMovePanel);
    }
}
