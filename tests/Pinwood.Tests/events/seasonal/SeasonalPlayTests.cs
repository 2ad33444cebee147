/*
 * Checks how falling planks become event items, by playing a tiny two-plank level on simulated
 * time. The play tests write the remote settings to Prefs, call StartRunIfDue, then Play the level
 * and move its screws so that the planks drop. The controller's numberShapeCollect holds the count
 * during the level, GameWin turns it into the record's pending items, and SeasonalEventHome.Intake
 * later turns those into levels and coins. The pop-up test needs no run: it calls
 * EffectEventCollected.ShowAt directly and follows the items from appearing to reuse.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Seasonal;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The seasonal event in play: each falling plank gives an item, and a won level banks them for the home.</summary>
public sealed class SeasonalPlayTests : PuzzleTest
{
    /// <summary>
    /// Each plank hangs on one screw at its own centre, so moving that screw to a free hole drops
    /// the plank. Two moves clear the board, for a count of exactly 2.
    /// </summary>
    private static LevelData TwoPlanks() => Level(
        [Plank(Shape.Type.I3, PhysicalLayer.Layer_1, -2, 2), Plank(Shape.Type.I3, PhysicalLayer.Layer_2, 2, 2)],
        [Fixtures.Hole(-3, -4), Fixtures.Hole(3, -4)],
        [Screw(-2, 2), Screw(2, 2)]);

    [Fact]
    public void AWonLevelBanksAnItemPerFallenPlankAndTheHomeGrantsThemOnceAfterARestart()
    {
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,3");
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 3);
        // Level 1's target equals the two planks, so the intake lands exactly on the boundary: 2
        // pending - 2 = 0 left over, level 1 reached, 25 coins granted and level 2 untouched.
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, """{"data":[{"level":1,"target":2,"rewards":"25,0,0,0,0,0,0,0,0"},{"level":2,"target":5,"rewards":"0,1,0,0,0,0,0,0,0"}]}""");
        Assert.True(HalloweenManager.StartRunIfDue());
        Play(4, TwoPlanks());
        Assert.True(HalloweenManager.IsCounting());
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
        Move(Board.screws[0], W(new Vector2(-3, -4)));
        Move(Board.screws[1], W(new Vector2(3, -4)));
        Assert.True(Host.StepUntil(() => Windows.Contains(Pinwood.Screens.Placement.Win), 900), "the level was never won");
        Assert.Equal(2, Scene.Controller.numberShapeCollect);
        Assert.InRange(EffectEventCollected.instance!.Transform.Children.Count(), 1, 2); // a pop-up per plank, reused once done
        Scene.Controller.GameWin(); // what the win window books as it opens

        var afterRestart = new PlayerHalloweenEventData(); // what the next start reads from the store
        Assert.Equal(2, afterRestart.GetPending());
        var intake = SeasonalEventHome.Intake()!;
        Assert.Equal([1], intake.levelsReached);
        // The first intake emptied the pending items, so a second call returns null. The coin
        // check after it would expose a double grant.
        Assert.Null(SeasonalEventHome.Intake());
        Assert.Equal(coins + 25, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal((1, 0, 0), (new PlayerHalloweenEventData().GetLevelCurrent(), Record.GetProgressCurrent(), Record.GetPending()));
    }

    /// <summary>
    /// StartRunIfDue's result is not asserted because it differs between the two cases. Both must
    /// end with nothing counted, nothing pending and no pop-up host created.
    /// </summary>
    [Theory]
    [InlineData("0,3", false)] // no run
    [InlineData("1,3", true)]  // a run, but the daily challenge's planks do not count
    public void NoItemsCountWithoutARunOrInTheDailyChallenge(string remote, bool daily)
    {
        Prefs.SetString(KeyUtils.RemoteHalloween, remote);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 3);
        HalloweenManager.StartRunIfDue();
        Play(4, TwoPlanks());
        if (daily)
        {
            // Set after Play but before the first screw moves, so the mode must be respected when
            // a plank falls, not just when the level loads.
            GameManager.Existing!.gameMode = GameMode.Daily;
            Move(Board.screws[0], W(new Vector2(-3, -4)));
            Move(Board.screws[1], W(new Vector2(3, -4)));
            // This branch waits a fixed time instead of for a win. The planks need time to fall,
            // or the zero checks would pass without testing anything.
            Host.Advance(4f);
            Assert.Equal((0, 0), (Scene.Controller.numberShapeCollect, Record.GetPending()));
            Assert.Null(EffectEventCollected.instance);
            return;
        }
        Move(Board.screws[0], W(new Vector2(-3, -4)));
        Move(Board.screws[1], W(new Vector2(3, -4)));
        Assert.True(Host.StepUntil(() => Windows.Contains(Pinwood.Screens.Placement.Win), 900), "the level was never won");
        Scene.Controller.GameWin();
        Assert.Equal((0, 0), (Scene.Controller.numberShapeCollect, Record.GetPending()));
        Assert.Null(EffectEventCollected.instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the booster bar stands higher, over the banner's strip
    public void TenPlanksAtOnceShowTenItemsThatRiseFadeAndAreReused(bool banner)
    {
        if (banner) new GameObject("Ads").AddComponent<Pinwood.Services.Ads.AdScreen>().SetBannerVisible(true);
        Play(4, TwoPlanks());
        Host.Step();
        // Asks for x from -12 to 15 with no step in between, so no item finishes early and ten
        // separate objects are needed.
        for (var i = 0; i < 10; i++) EffectEventCollected.ShowAt(i * 3f - 12f);
        var host = EffectEventCollected.instance!;
        var items = host.Transform.Children.Select(c => c.GameObject.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(10, items.Count(i => i.GameObject.ActiveSelf));
        var half = GameplayScene.PlayArea.X / 2;
        Assert.All(items, i => Assert.InRange(i.Transform.Position.X, -half, half)); // planks off the side still show on screen
        // the item pops up over the board, clear above the booster buttons (which draw over it)
        var camera = Camera.Main!;
        // World Y grows upward and screen Y downward, so subtracting half the size gives the
        // item's lower edge, and a button lies clear below it when its Y is greater.
        var rim = camera.WorldToScreen(new Vector2(0, items[0].Transform.Position.Y - EffectEventCollected.Size / 2)).Y;
        var buttons = All(GameObject.FindObjectOfType<BoosterBarPlace>()!.Transform).OfType<RectTransform>().Where(r => r.Name.StartsWith("Booster_"));
        // Assert.All passes on an empty sequence, so a renamed button would otherwise go
        // unnoticed.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.PictureRect.Y > rim, $"the booster {b.Name} at {b.PictureRect} covers the item's rim at {rim}"));
        var start = items[0].Transform.Position.Y;

        Host.Advance(EffectEventCollected.AppearSeconds + 0.05f);
        Assert.Equal(1f, items[0].Transform.LocalScale.X, 2); // swelled in
        Assert.InRange(items[0].Alpha, 0.8f, 1f);              // and just starting to fade as it rises
        Host.Advance(EffectEventCollected.RiseSeconds);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(start + EffectEventCollected.Rise, items[0].Transform.Position.Y, 2);
        Assert.Equal(10, host.queueEffect.Count);

        // One of the ten waiting items is taken from the queue: still 10 children, 9 queued, and
        // no new object.
        EffectEventCollected.ShowAt(0);
        Assert.Equal((10, 9), (host.Transform.Children.Count(), host.queueEffect.Count));
    }

    /// <summary>
    /// Walks depth first and lists each child before its own descendants, leaving out the starting
    /// transform.
    /// </summary>
    private static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(c => All(c).Prepend(c));

    private static PlayerHalloweenEventData Record => DataPlayer.GetModule<PlayerHalloweenEventData>();
}
