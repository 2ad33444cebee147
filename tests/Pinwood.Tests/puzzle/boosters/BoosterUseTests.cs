/*
 * Plays boosters on a running level and checks that one runs at a time and that each is paid for
 * only when its effect is applied. A test stores counts and remote settings, starts a level, taps
 * a button through OnClickBooster and steps Host until the effect has landed. Closing a booster,
 * or ending the level before the effect, has to leave both the count and the resource_spend
 * reports as they were. The "ballance" in a report is the count before the spending: owning 1 and
 * using 1 reports 1 and leaves 0.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>The boosters at work on the board: one at a time, and each spent only when its effect is applied.</summary>
public sealed class BoosterUseTests : BoosterTest
{
    [Fact]
    public void One_booster_runs_at_a_time_and_the_others_refuse_taps_until_it_ends()
    {
        // One skip is owned so that the refused tap below cannot be mistaken for a tap with
        // nothing to use.
        SetCount(BoosterType.Skip, 1);
        PlayLevel(12);
        var unscrew = Button<UnScrewBooster>();
        unscrew.OnClickBooster();
        Assert.Equal(BoosterType.Unscrew, Manager.boosterUsing);
        // The manager and the screw holder each carry the running booster, and the two have to
        // agree.
        Assert.Equal(BoosterType.Unscrew, Scene.Holder.BoosterUsing);
        // This asks the manager directly, so the refusal is shown to hold there and not just in
        // the buttons.
        Assert.False(Manager.SelectBooster(BoosterType.Undo));
        Button<SkipBooster>().OnClickBooster();
        // The running booster refuses its own button too: a second tap neither cancels it nor
        // starts it again.
        unscrew.OnClickBooster();
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(BoosterType.Unscrew, Manager.boosterUsing);
        Assert.Equal(1, Count(BoosterType.Skip));

        // Closing frees the slot, and the skip tap that was refused before now wins the level.
        // That shows the running booster was the only thing holding it back.
        unscrew.Closed();
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Button<SkipBooster>().OnClickBooster();
        Assert.Equal(GameState.GameWin, State);
    }

    [Fact]
    public void Unscrew_is_charged_only_when_a_screw_is_removed()
    {
        PlayLevel(12);
        var unscrew = Button<UnScrewBooster>();
        unscrew.OnClickBooster();
        Assert.True(Scene.Holder.IsRemovingScrew);
        Assert.All(Board.screws, s => Assert.True(s.EnableGlow));
        Assert.True(unscrew.blackPanel!.ActiveSelf);
        Assert.True(unscrew.btnClosed!.GameObject.ActiveSelf);
        // Closing without choosing a screw undoes the whole mode: the glow, the dark panel and the
        // removal state go, and nothing is charged or reported.
        unscrew.Closed();
        Assert.False(Scene.Holder.IsRemovingScrew);
        Assert.All(Board.screws, s => Assert.False(s.EnableGlow));
        Assert.False(unscrew.blackPanel.ActiveSelf);
        Assert.Equal(1, Count(BoosterType.Unscrew));
        Assert.Empty(Reports("resource_spend"));

        unscrew.OnClickBooster();
        var screw = Board.screws[0];
        // The charge comes from this tap on the board. The button tap before it only entered the
        // removal mode.
        Tap(screw.XYPosition);
        Assert.False(screw.GameObject.ActiveSelf);
        Assert.Equal(0, Count(BoosterType.Unscrew));
        Assert.False(Scene.Holder.IsRemovingScrew);
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        var spend = Assert.Single(Reports("resource_spend"));
        Assert.Contains("resource_currency = unscrew, amount = 1, ballance = 1, item = using_booster", spend);
        // The last one has been used, so the button changes to its add badge.
        Assert.True(unscrew.addMore!.ActiveSelf);
    }

    [Fact]
    public void More_time_frees_the_board_at_once_adds_20_seconds_when_its_icon_lands_and_is_spent_then()
    {
        PlayLevel(12);
        var timer = Scene.Timer;
        Host.Advance(2f);
        var before = timer.duration;
        Button<MoreTimeBooster>().OnClickBooster();
        // More time gives up the slot at the tap but is charged only when the icon lands, so a
        // free slot does not mean that the booster has been paid for.
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        // a move while the icon flies is played
        var screw = Board.screws[0];
        Move(screw, W(new Vector2(-3, -4)));
        Assert.Equal(W(new Vector2(-3, -4)), screw.XYPosition);
        Assert.Equal(1, Count(BoosterType.MoreTime));
        Assert.True(timer.duration < before, "the timer keeps running while the icon flies");
        // The drop in the count marks the landing; 120 steps at 60 a second allow two seconds for
        // it.
        Assert.True(Host.StepUntil(() => Count(BoosterType.MoreTime) == 0, 120), "the icon lands");
        // The timer loses the flight time before it gains 20 seconds: a flight of 0.8 seconds
        // would leave a difference of 19.2. The range therefore also limits the time lost to one
        // second.
        Assert.InRange(timer.duration - before, 19f, 20f);
        Assert.Equal(0, Count(BoosterType.MoreTime));
        Assert.Contains("resource_currency = moretime, amount = 1, ballance = 1, item = using_booster", Assert.Single(Reports("resource_spend")));
    }

    // a booster icon eases out sideways and swings back a little before it drops onto its target
    [Theory]
    [InlineData("more time")]
    [InlineData("unlimited undo hint")]
    [InlineData("introduction card")]
    public void A_booster_icon_swings_back_before_it_lands_on_its_target(string flight)
    {
        // Each branch starts one flight and stores where it should end, so the measuring below is
        // the same for all three.
        Transform target;
        if (flight == "introduction card")
        {
            PlayLevel(3, windows: true, waitForPlaying: false);
            // The popup can be found before it is showing, so its parent must be active as well.
            Assert.True(Host.StepUntil(() => Find<TutorialBoosterPopup>() is { parent.ActiveSelf: true }, 600), "the card opens");
            Host.Advance(0.6f);
            target = Button<MoreTimeBooster>().Transform;
            Find<TutorialBoosterPopup>()!.OnClickClose();
        }
        else
        {
            PlayLevel(12);
            if (flight == "more time")
            {
                target = Scene.Timer.txtTimeCountDown!.Transform;
                Button<MoreTimeBooster>().OnClickBooster();
            }
            else
            {
                // The hint flies to the button in slot 2 of the bar.
                target = Manager.boosters[2]!.Transform;
                DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitUndo(30);
                // This call starts the flight as well as reporting that there is a hint to show;
                // nothing else in this branch sets the icon off.
                Assert.True(Scene.Timer.IsShowUnlimitUndoItem());
            }
        }
        var effects = Pinwood.Screens.RewardEffectManager.instance!;
        // Icons that are not in use may also hang under the effects object, so only one active in
        // the hierarchy counts as flying. The result is null before the start and after the
        // landing.
        Pinwood.Screens.ConfigRewardIcon? Flying() => effects.GameObject.GetComponentsInChildren<Pinwood.Screens.ConfigRewardIcon>().FirstOrDefault(i => i.GameObject.ActiveInHierarchy);
        Assert.True(Host.StepUntil(() => Flying() is not null, 60), "the icon sets off");
        var icon = Flying()!;
        var start = icon.Transform.Position;
        var farthest = 0f;
        var last = start;
        while (icon.GameObject.ActiveInHierarchy)
        {
            // The position is read before the step, so when the icon is hidden on landing, last
            // still holds its final visible place. Only the vertical distance is measured, because
            // the sideways easing would blur the swing.
            last = icon.Transform.Position;
            farthest = Math.Max(farthest, Math.Abs(last.Y - target.Position.Y));
            Host.Step();
        }
        var away = Math.Abs(start.Y - target.Position.Y);
        // For an icon starting 4 units from its target, the swing must reach beyond 4.2 units, and
        // the last visible frame must be within 1 unit.
        Assert.True(farthest > away * 1.05f, $"the icon first swings away from its target ({farthest} against {away})");
        // the last frame before the landing: the drop is at its steepest there
        Assert.InRange(Math.Abs(last.Y - target.Position.Y), 0f, away * 0.25f);
    }

    [Fact]
    public void More_time_is_not_spent_when_the_level_ends_while_its_icon_flies()
    {
        PlayLevel(12);
        Button<MoreTimeBooster>().OnClickBooster();
        // A tenth of a second leaves the icon in the air when the level is lost.
        Host.Advance(0.1f);
        Scene.Controller.GameLose();
        // The time is read after the loss. If it has not changed two seconds later, the clock has
        // stopped and the landing icon has added nothing.
        var left = Scene.Timer.duration;
        Host.Advance(2f);
        Assert.Equal(left, Scene.Timer.duration);
        Assert.Equal(1, Count(BoosterType.MoreTime));
        Assert.Empty(Reports("resource_spend"));
    }

    [Fact]
    public void On_an_untimed_level_the_more_time_button_is_not_there()
    {
        // The setting still lists times, so isUseTime alone takes the button away. It has to be
        // stored before the level starts.
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"isUseTime\":false,\"data\":[{\"levelEnd\":980,\"times\":\"120,150,180\"}]}");
        PlayLevel(12);
        Assert.False(Button<MoreTimeBooster>().GameObject.ActiveSelf);
    }

    [Fact]
    public void Skip_wins_a_one_stage_level_and_is_spent()
    {
        // Two are owned so that the tap after the win still has one to spend; the count staying at
        // 1 then shows a refusal and not a lack of skips.
        SetCount(BoosterType.Skip, 2);
        PlayLevel(12);
        Button<SkipBooster>().OnClickBooster();
        Assert.Equal(GameState.GameWin, State);
        Assert.Contains(Pinwood.Screens.Placement.Win, Windows);
        Assert.Equal(1, Count(BoosterType.Skip));
        Assert.Equal(12, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.Contains("resource_currency = skip, amount = 1, ballance = 2, item = using_booster", Assert.Single(Reports("resource_spend")));
        // a won level takes no further skip
        Button<SkipBooster>().OnClickBooster();
        Assert.Equal(1, Count(BoosterType.Skip));
    }

    [Fact]
    public void Skip_on_the_first_stage_of_a_two_stage_level_ends_that_stage_only()
    {
        // One skip is needed for each of the two stages.
        SetCount(BoosterType.Skip, 2);
        Prefs.SetInt(KeyUtils.RemoteDoubleStage, 1);
        // A new folder name for each run keeps runs from meeting each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-skip-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "Levels/DoubleStage/Stage_1/Level_12.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonFormat.Serialize(TwoScrews()));
        var root = Resources.Root;
        // Everything except Levels is linked to the real resources, so only the level files differ
        // from a normal run.
        foreach (var dir in Directory.GetDirectories(root))
            if (Path.GetFileName(dir) != "Levels") Directory.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(dir)), dir);
        try
        {
            // the double-stage decision reads the first stage's asset; the boards come from the test
            Resources.Root = folder;
            PlayLevel(12);
        }
        finally
        {
            // Resources.Root is shared by the whole process, so it is restored even when PlayLevel
            // throws; otherwise later tests would read from a deleted folder. The recursive delete
            // removes the links themselves and leaves the folders they point to.
            Resources.Root = root;
            Directory.Delete(folder, true);
        }
        Assert.True(Scene.Manager.IsHaveMultiStageLevel);
        Assert.Equal("Skip 1 stage.", BoosterTexts.Description(BoosterType.Skip, false, Scene.Manager.IsHaveMultiStageLevel));
        var skip = Button<SkipBooster>();
        skip.OnClickBooster();
        // The first skip is spent but does not win, because a second stage is still to come.
        Assert.NotEqual(GameState.GameWin, State);
        Assert.Equal(1, Count(BoosterType.Skip));
        // Both conditions are needed: isLoadEndStage says that the second stage is the one loaded,
        // and the state says that it can be played.
        Assert.True(Host.StepUntil(() => Scene.Manager.isLoadEndStage && State == GameState.Playing, 600), "the second stage plays");
        Assert.DoesNotContain(Pinwood.Screens.Placement.Win, Windows);
        skip.OnClickBooster();
        Assert.Equal(GameState.GameWin, State);
        Assert.Equal(0, Count(BoosterType.Skip));
    }

    [Fact]
    public void The_hammer_smashes_the_tapped_plank_and_its_close_leaves_the_count()
    {
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, 1);
        SetCount(BoosterType.Skip, 1);
        PlayLevel(12);
        var hammer = Button<SkipBooster>();
        // Unlike the plain skip, the hammer waits for a target, so it keeps the slot until a plank
        // is tapped or it is closed.
        hammer.OnClickBooster();
        Assert.Equal(BoosterType.Skip, Manager.boosterUsing);
        Assert.True(HammerTaps.IsOn);
        Assert.True(hammer.btnClosed!.GameObject.ActiveSelf);
        hammer.btnClosed.OnClick.Invoke();
        Assert.False(HammerTaps.IsOn);
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.Equal(1, Count(BoosterType.Skip));
        Assert.Empty(Reports("resource_spend"));

        // a tap beside a screw, inside its tap circle but on the plank's wood, reaches the plank
        hammer.OnClickBooster();
        var plank = Board.shapes[0];
        Tap(Board.screws[0].XYPosition + new Vector2(0.33f, 0));
        Assert.False(plank.GameObject.ActiveSelf);
        // The screw next to the tap stays: the hammer takes the plank and ignores the screw whose
        // tap circle was hit.
        Assert.True(Board.screws[0].GameObject.ActiveSelf);
        Assert.False(HammerTaps.IsOn);
        Assert.Equal(0, Count(BoosterType.Skip));
        Assert.Contains("resource_currency = hammer, amount = 1, ballance = 1, item = using_booster", Assert.Single(Reports("resource_spend")));
        // The win follows some frames after the smash, so the state is polled instead of being
        // read at once.
        Assert.True(Host.StepUntil(() => State == GameState.GameWin, 120), "the last plank smashed wins the level");
    }
}
