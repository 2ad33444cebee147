/*
 * Makes one named step throw through BoosterGuard.Step, brings the game to that step, then checks
 * that the error was logged and no mode, lock, window or lifted button is left behind. Steps of
 * the card and the panel are reached through the introduction on level 5 with real windows, the
 * others by using the booster on level 12. BoosterTest.Dispose takes the hook off again.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Puzzle.Boosters;

/// <summary>A failure at any step of a booster or of its introduction is logged, and play is handed back.</summary>
public sealed class BoosterFailureTests : BoosterTest
{
    [Theory]
    [InlineData("moretime.fly")]
    [InlineData("moretime.land")]
    [InlineData("unscrew.enter")]
    [InlineData("unscrew.removed")]
    [InlineData("undo.apply")]
    [InlineData("skip.apply")]
    [InlineData("hammer.enter")]
    [InlineData("hammer.hit")]
    [InlineData("card.hide")]
    [InlineData("card.collect")]
    [InlineData("panel.putback")]
    public void A_failing_step_leaves_no_booster_running_and_play_going(string step)
    {
        var introduction = step.StartsWith("card", StringComparison.Ordinal) || step.StartsWith("panel", StringComparison.Ordinal);
        // With this setting the Skip button works as the hammer; "skip.apply" leaves it unset to
        // reach the plain skip.
        if (step.StartsWith("hammer", StringComparison.Ordinal)) Prefs.SetInt(KeyUtils.RemoteBoosterHammer, 1);
        SetCount(BoosterType.Skip, 1);
        // Set before the level is played, so that steps run during the introduction are caught
        // too. The thrown text carries the step's name, which the log check looks for.
        BoosterGuard.Step = s => { if (s == step) throw new InvalidOperationException("broken " + s); };
        // An introduction holds the level in Pause behind its card, so waiting for Playing would
        // fail.
        PlayLevel(introduction ? 5 : 12, windows: introduction, waitForPlaying: !introduction);
        if (introduction)
        {
            Assert.True(Host.StepUntil(() => Find<TutorialBoosterPopup>() is { parent.ActiveSelf: true }, 600));
            Host.Advance(0.6f);
            Find<TutorialBoosterPopup>()!.OnClickClose();
            Host.Advance(2f);
            Button<UnScrewBooster>().OnClickBooster(); // the lifted button's tap, or a plain one without the panel
            Host.Advance(1f);
            // The tap may have started the removal mode and no screw is tapped here, so the mode
            // is closed by hand before the checks.
            Button<UnScrewBooster>().Closed();
        }
        else
        {
            switch (step.Split('.')[0])
            {
                case "moretime": Button<MoreTimeBooster>().OnClickBooster(); break;
                case "unscrew":
                    Button<UnScrewBooster>().OnClickBooster();
                    // Pressing the button is enough for "unscrew.enter"; the removal step runs
                    // only once a screw is tapped.
                    if (step == "unscrew.removed") Tap(Board.screws[0].XYPosition);
                    break;
                case "undo":
                    // Undo needs a landed move to take back, or its step would not be reached.
                    Move(Board.screws[0], W(new Vector2(-3, -4)));
                    Button<UndoBooster>().OnClickBooster();
                    break;
                case "skip": Button<SkipBooster>().OnClickBooster(); break;
                case "hammer":
                    Button<SkipBooster>().OnClickBooster();
                    if (step == "hammer.hit") Tap(W(new Vector2(0, 2)));
                    break;
            }
        }
        Host.Advance(3f);
        // This also proves that the step ran: a name that no step uses would leave no such line.
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken " + step));
        Assert.Equal(BoosterType.None, Manager.boosterUsing);
        Assert.False(Scene.Holder.IsRemovingScrew);
        Assert.False(HammerTaps.IsOn);
        Assert.False(TouchLock.IsLocked);
        Assert.Null(Find<TutorialBoosterPanel>());
        Assert.Null(Find<TutorialBoosterPopup>());
        // A used booster can finish the level, so a win counts as play handed back too.
        Assert.True(State is GameState.Playing or GameState.GameWin, $"the level is {State}");
        Assert.All(Manager.boosters, b => Assert.False(TutorialBoosterPanel.IsLifted(b!)));
        if (introduction) Assert.True(Button<UnScrewBooster>().isUnlock);
    }
}
