/*
 * Wins a two-screw level and checks what the HUD and the windows do around that moment. One test
 * completes the level and follows the screws to the counter; the other registers a quest listener
 * that throws and expects the win to come out regardless, from a plain level and from an end
 * stage. Each test lays its level out with Play, then moves time on through Host, so asserts
 * placed before Host.Advance see the instant of completion and those after it the settled result.
 * The constructor records the canvas raycast messages in hudTouches until Dispose stops listening.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Features;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle.Collect;

/// <summary>The win around the collection: the counter on the HUD, and failures that must not leave the level stuck.</summary>
public sealed class WinFlowTests : PuzzleTest, IDisposable
{
    private readonly List<bool> hudTouches = new();

    public WinFlowTests()
    {
        MessageSystem.StartListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, hudTouches.Add);
    }

    /// <summary>
    /// Hides the base method, and since the class lists IDisposable again, a call through the
    /// interface lands here; the base teardown therefore has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        // This second hudTouches.Add delegate equals the one the constructor passed, having the
        // same target and method.
        MessageSystem.StopListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, hudTouches.Add);
        ScrewPass.Current = new ClosedScrewPass();
        base.Dispose();
    }

    private static LevelData TwoScrews() => Level([Plank(Shape.Type.I4, PhysicalLayer.Layer_1, 0, 2)], [Fixtures.Hole(3, -4)], [Screw(-1.05f, 2), Screw(1.05f, 2)]);

    [Fact]
    public void The_screws_land_on_the_HUD_counter_which_counts_each_arrival()
    {
        OpenPass.Make();
        Play(30, TwoScrews());
        Scene.Manager.LevelCompleted(false);
        var counter = GameObject.FindObjectOfType<ScrewCounterBadge>()!;
        Assert.True(counter.body!.ActiveSelf);
        Assert.Equal("0", counter.txtScrewCollect!.Text);
        Assert.False(GameplayUI.instance!.boosterGroup!.GameObject.ActiveSelf); // the booster bar goes while the screws fly
        // the board draws over the HUD while its screws fly to the counter, under the windows
        var group = Scene.Level.screws[0].GetComponentInParent<SortingGroup>()!;
        Assert.Same(counter.levelSortingGroup, group);
        // While the screws fly, the board's group must sort strictly between the HUD canvas and
        // the normal windows.
        Assert.Equal(("UI", true), (group.SortingLayerName, group.SortingOrder > GameplayHud.CanvasOrder && group.SortingOrder < WindowFrame.NormalOrder));
        var target = Scene.Manager.collectScrewTrans!;
        var expected = Scene.Camera.ScreenToWorld(ScrewCounterBadge.IconPicturePoint);
        Assert.True(Vector2.Distance(expected, new Vector2(target.Position.X, target.Position.Y)) < 0.01f);
        Host.Advance(3.2f);
        Assert.Equal("2", counter.txtScrewCollect.Text);
        Assert.Contains(Placement.Win, Windows);
        // The board's group is back on its ordinary layer and order once the win is shown.
        Assert.Equal(("Default", 0), (group.SortingLayerName, group.SortingOrder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_quest_listener_at_the_win_still_ends_in_the_Win_window_with_the_HUD_on(bool secondStage)
    {
        Prefs.SetString(KeyUtils.RemoteBattlePass, "0,25");
        OpenPass.Controller();
        Play(4, TwoScrews());
        Action<BaseListenerData> broken = _ => throw new InvalidOperationException("broken quest");
        // Registered with a shared service, so the finally block must take it out again or it
        // would go on throwing in later tests.
        PublisherService.RegisterListener(SubjectType.WinLevelNormalMode, broken);
        try
        {
            if (secondStage)
            {
                Scene.Manager.isLoadEndStage = true;
                Scene.Manager.CompletedStage(false);
            }
            else Scene.Manager.LevelCompleted(false);
            Host.Advance(0.5f);
        }
        finally { PublisherService.UnregisterListener(SubjectType.WinLevelNormalMode, broken); }
        Assert.Equal(GameState.GameWin, State);
        Assert.Single(Windows, Placement.Win);
        // The played level, 4, is stored as completed although the listener threw.
        Assert.Equal(4, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken quest", StringComparison.Ordinal));
        if (secondStage) Assert.True(hudTouches[^1]);
    }
}
