/*
 * Checks how the screws left on a won board fly to the pass's counter, and that the Win window
 * follows even when something in between fails. The constructor's listeners log messages with the
 * test's own time, Run steps the engine and adds the moments screws leave and land, and At and
 * Near read that log. The timing test calls Board.CollectScews directly, while the others win
 * through WinNow with a pass set up by OpenPass. Listeners, ScrewPass.Current and
 * ScrewCollection.Step are static, so they are put back after use.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Features;
using Pinwood.Tests.Features;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Collect;

/// <summary>
/// IDisposable is listed again although the base class has a Dispose of its own. Together with the
/// new Dispose below, this makes a call through the interface, as the test runner makes it, reach
/// this class first.
/// </summary>
public sealed class ScrewCollectionTests : PuzzleTest, IDisposable
{
    /// <summary>
    /// Must equal the time one Host.Step advances, or the logged times would drift from the
    /// engine's.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly List<(string What, float At)> events = new();
    /// <summary>
    /// Moves only in Run and WinNow, so frames stepped while a level starts are not counted. It
    /// grows after each step, which stamps messages sent during a step one frame earlier than the
    /// leave and land events of that step.
    /// </summary>
    private float now;

    public ScrewCollectionTests()
    {
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewCollect, OnArrival);
        MessageSystem.StartListening(MessageKey.Panel.HideBattlePassCollectScrew, OnHide);
        MessageSystem.StartListening(MessageKey.Panel.ShowBattlePassCollectScrew, OnShow);
        // This hears the request to show a window, so the logged time is that of the request and
        // not of the finished opening.
        MessageSystem.StartListening<Placement, Action>(MessageKey.Windows.ShowWindows, OnWindow);
    }

    /// <summary>
    /// The listeners go first, so nothing sent while the base class cleans up reaches this object.
    /// The closed pass keeps an open or broken one from leaking into later tests.
    /// </summary>
    public new void Dispose()
    {
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewCollect, OnArrival);
        MessageSystem.StopListening(MessageKey.Panel.HideBattlePassCollectScrew, OnHide);
        MessageSystem.StopListening(MessageKey.Panel.ShowBattlePassCollectScrew, OnShow);
        MessageSystem.StopListening<Placement, Action>(MessageKey.Windows.ShowWindows, OnWindow);
        ScrewPass.Current = new ClosedScrewPass();
        base.Dispose();
    }

    private void OnArrival() => events.Add(("arrive", now));
    private void OnHide() => events.Add(("hide", now));
    private void OnShow() => events.Add(("show", now));
    private void OnWindow(Placement p, Action _) => events.Add((p.ToString(), now));

    /// <summary>A plank held by three screws, with a free hole.</summary>
    private static LevelData ThreeScrews() =>
        Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(-1.05f, 2), Screw(0, 2), Screw(1.05f, 2)]);

    /// <summary>Steps the engine clock, noting when each screw starts to fly and when it has gone.</summary>
    private void Run(float seconds)
    {
        var starts = Board.screws.Select(s => s.XYPosition).ToArray();
        var left = new bool[starts.Length];
        // Screws already removed count as gone from the start, so they produce no land event.
        var gone = Board.screws.Select(s => !s.GameObject.ActiveSelf).ToArray();
        // Rounding keeps a quotient such as 239.99 from losing the last of 240 frames.
        for (var f = 0; f < (int)MathF.Round(seconds / Frame); f++)
        {
            Host.Step();
            now += Frame;
            for (var i = 0; i < starts.Length; i++)
            {
                var s = Board.screws[i];
                // Only a change of position counts as leaving; the swelling before it changes the
                // scale and not the place.
                if (!left[i] && Vector2.Distance(s.XYPosition, starts[i]) > 0.001f) { left[i] = true; events.Add(($"leave{i}", now)); }
                if (!gone[i] && !s.GameObject.ActiveSelf) { gone[i] = true; events.Add(($"land{i}", now)); }
            }
        }
    }

    /// <summary>
    /// Single throws when the event is missing or logged twice, so reading a time also checks that
    /// it happened exactly once.
    /// </summary>
    private float At(string what) => events.Single(e => e.What == what).At;

    /// <summary>
    /// The margin of 0.05 seconds is three frames, enough for the one-frame difference between the
    /// ways events are stamped.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.05f);

    private Transform Target()
    {
        var go = GameObject.Create("Counter");
        go.Transform.Position = new Vector3(-3, 6, 0);
        return go.Transform;
    }

    /// <summary>Removed screws, and for each screw that takes part its times of leaving and landing; then the end.</summary>
    public static TheoryData<int, float[], float[], float> Timings => new()
    {
        { 0, [1.0f, 1.5f, 2.0f], [1.5f, 2.0f, 2.5f], 2.5f },
        { 2, [2.0f], [3.5f], 2.5f },
        { 3, [], [], 1.0f },
    };

    /// <summary>
    /// With all three screws, they leave half a second apart from 1.0 and fly for 0.5, so the last
    /// lands at 2.5 as the window opens. With only the third left, it still leaves at 2.0 but flies
    /// for 1.5 and lands at 3.5, a second after the window. With none left, the window comes at
    /// 1.0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timings))]
    public void Screws_swell_then_leave_evenly_and_the_Win_window_follows(int removed, float[] leave, float[] land, float end)
    {
        Play(2, ThreeScrews());
        // the collection runs once the level is won; the plank that falls when its screws go wins nothing more
        GameManager.Existing!.gameState = GameState.GameWin;
        for (var i = 0; i < removed; i++) Board.screws[i].GameObject.SetActive(false);
        Assert.True(Board.CollectScews(Target()));
        Assert.True(TouchLock.IsLocked);
        Run(4f);
        // Touches are locked as soon as the collection starts and must be free again at its end,
        // or the Win window could not be used.
        Assert.False(TouchLock.IsLocked);
        for (var k = 0; k < leave.Length; k++)
        {
            // The removed screws are the first on the board, so entry k of the expected times
            // belongs to screw removed + k.
            var i = removed + k;
            Near(leave[k], At($"leave{i}"));
            Near(land[k], At($"land{i}"));
            // A screw keeps its swollen size through the flight; the 3 is the number of decimals
            // compared.
            Assert.Equal(ScrewCollection.SwellScale, Board.screws[i].Transform.LocalScale.X, 3);
        }
        for (var i = 0; i < removed; i++) Assert.Equal(1f, Board.screws[i].Transform.LocalScale.X, 3);
        Assert.Equal(leave.Length, events.Count(e => e.What == "arrive"));
        Near(end, At("hide"));
        Near(end, At(nameof(Placement.Win)));
        // Both events fall in the same moment, so their order is taken from the log and not from
        // their times.
        Assert.True(events.FindIndex(e => e.What == "hide") < events.FindIndex(e => e.What == nameof(Placement.Win)));
    }

    /// <summary>
    /// Wins the level and runs one frame. A Win window that does not wait for a flight is logged by
    /// then, while a collection has only just begun.
    /// </summary>
    private void WinNow(bool skip = false)
    {
        Scene.Manager.LevelCompleted(skip);
        Host.Step();
        now += Frame;
    }

    /// <summary>
    /// A newly built record reads what has been stored, so the checks show that the payment was
    /// saved and not just held in memory.
    /// </summary>
    private static PlayerBattlePassData SavedPass() => new();

    [Fact]
    public void A_win_with_the_pass_open_pays_the_screws_then_opens_the_Win_window()
    {
        OpenPass.Make(levelCurrent: 2, currentScrew: 4);
        Play(30, ThreeScrews());
        WinNow();
        Assert.Equal(GameState.GameWin, State);
        Assert.DoesNotContain(events, e => e.What == nameof(Placement.Win));
        Assert.Contains(events, e => e.What == "show");
        // The 4 screws held plus the 3 on the board give 7, already saved after one frame while
        // the screws have yet to fly. The payment does not depend on the animation finishing.
        Assert.Equal(7, SavedPass().GetCurrentScrew());
        Assert.Equal(1, SavedPass().GetLevelCompleted());
        Assert.Equal(3, ScrewPass.Current.valueScrewAdd);
        Assert.Equal(2, SavedPass().GetLevelCurrent());
        Run(3f);
        Assert.Single(events, e => e.What == nameof(Placement.Win));
        Assert.Equal(3, events.Count(e => e.What == "arrive"));
    }

    /// <summary>
    /// Three separate reasons for no collection: the pass is switched off, the level was won by a
    /// skip, or the game is in daily mode.
    /// </summary>
    public static TheoryData<string> NoFlight => new() { "pass locked", "skip booster", "daily" };

    [Theory]
    [MemberData(nameof(NoFlight))]
    public void Without_the_pass_the_Win_window_opens_at_once_and_no_screw_moves(string why)
    {
        OpenPass.Make();
        if (why == "pass locked")
        {
            Prefs.SetString(KeyUtils.RemoteBattlePass, "0,25");
            OpenPass.Controller(); // a start-up with the pass switched off remotely
        }
        Play(30, ThreeScrews());
        // The mode is changed on the running level, just before the win that has to take it into
        // account.
        if (why == "daily") GameManager.Existing!.gameMode = GameMode.Daily;
        var before = Board.screws.Select(s => s.XYPosition).ToArray();
        WinNow(skip: why == "skip booster");
        Assert.Single(events, e => e.What == nameof(Placement.Win));
        Run(3f);
        // The positions must be exactly equal after three seconds, so even the start of a flight
        // would fail here.
        Assert.Equal(before, Board.screws.Select(s => s.XYPosition));
        Assert.DoesNotContain(events, e => e.What is "show" or "hide");
        Assert.Equal(0, SavedPass().GetCurrentScrew());
    }

    /// <summary>
    /// The first three are names of steps inside the collection, "counter" fails in a listener of
    /// the show message, and "pass" fails while the screws are being paid.
    /// </summary>
    public static TheoryData<string> Faults => new() { "swell", "fly", "end", "counter", "pass" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_error_inside_the_collection_still_opens_the_Win_window(string fault)
    {
        OpenPass.Make();
        Play(30, ThreeScrews());
        Action broken = () => throw new InvalidOperationException("broken counter");
        if (fault == "counter") MessageSystem.StartListening(MessageKey.Panel.ShowBattlePassCollectScrew, broken);
        if (fault == "pass") ScrewPass.Current = new BrokenPass();
        // The hook gets the name of the step about to run and throws only when it equals the
        // fault, so the other steps go on as usual.
        ScrewCollection.Step = s => { if (s == fault) throw new InvalidOperationException("broken step"); };
        try
        {
            WinNow();
            // Four seconds are well past the 2.5 a full collection takes, so a late or repeated
            // Win window would be logged too.
            Run(4f);
        }
        finally
        {
            ScrewCollection.Step = null;
            MessageSystem.StopListening(MessageKey.Panel.ShowBattlePassCollectScrew, broken);
        }
        // Exactly one request is allowed: the recovery must not lose the window, nor open it again
        // after the normal end has done so.
        Assert.Single(events, e => e.What == nameof(Placement.Win));
        Assert.Equal(GameState.GameWin, State);
        Assert.False(TouchLock.IsLocked);
        // Each exception text used here contains "broken", so this one check fits every fault.
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken", StringComparison.Ordinal));
        // A failure while swelling or flying stops the screws before they reach the counter; the
        // later faults make no such promise.
        if (fault is "swell" or "fly") Assert.DoesNotContain(events, e => e.What == "arrive");
    }

    [Fact]
    public void A_broken_pass_record_is_kept_aside_and_the_screws_are_counted_afresh()
    {
        // The stored text cannot be parsed as JSON, so the pass has no earlier count to build on.
        Prefs.SetString(KeyUtils.PlayerBattlePassData, "{not json");
        DataPlayer.Reset(); // the pass's record is read afresh, as at a start
        OpenPass.Make();
        Play(30, ThreeScrews());
        WinNow();
        // Counting starts again from 0, so the total is just the three screws of this level, and
        // the unreadable text is kept under the Backup key.
        Assert.Equal(3, SavedPass().GetCurrentScrew());
        Assert.Equal("{not json", Prefs.GetString(KeyUtils.PlayerBattlePassData + ".Backup"));
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains(KeyUtils.PlayerBattlePassData, StringComparison.Ordinal));
    }

    /// <summary>
    /// Reports itself unlocked so that the win goes on to pay the screws, and fails only there, in
    /// AddScrew.
    /// </summary>
    private sealed class BrokenPass : IScrewPass
    {
        public bool IsUnlockBattlePass() => true;
        public void AddLevelCompleted() { }
        public void AddScrew(int value, string itemCostCenter, string boosterCostCenter) => throw new InvalidOperationException("broken pass");
        public int valueScrewAdd => 0;
    }
}
