using Pinwood.Economy;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Tests.Screens.Loss;

namespace Pinwood.Tests.Economy.Offers;

/// <summary>The replay offer on the real board: with unlimited lives the replay button reloads at once, and the third reload in a row brings the offer.</summary>
public sealed class ReplayOfferTests : LossTest
{
    private static string Now() =>
        $"{GameManager.Existing!.gameState}, replays {GameManager.Existing.replayCount}, windows {string.Join(' ', GameManager.Existing.placementList)}";

    /// <summary>
    /// The level built by hand and the windows manager of the fixture live in the root scene, under the reloaded
    /// levels with their own manager: they go, so that each window and each level start happens once.
    /// </summary>
    private void DropHandBuiltLevel(Pinwood.Screens.WindowsManager fixtureWindows)
    {
        foreach (var part in new Pinwood.Engine.Component[] { Scene.Level, Scene.Holder, Scene.Manager, Scene.Controller, Scene.Undo, Scene.Timer, Scene.Pool, Scene.Wall, Scene.Hud, fixtureWindows })
            Pinwood.Engine.GameObject.Destroy(part.GameObject);
    }

    [Fact]
    public void WithUnlimitedLivesTheThirdReplayInARowOpensTheReplayOfferAndPlayResumesWhenItCloses()
    {
        SetLives(5, unlimited: true);
        Start();
        var fixtureWindows = Pinwood.Engine.GameObject.FindObjectOfType<Pinwood.Screens.WindowsManager>()!;
        for (var i = 1; i <= 3; i++)
        {
            Tap(GameplayUIHandle.instance!.btnReplay!);
            if (i == 1) DropHandBuiltLevel(fixtureWindows);
            var third = i == 3;
            // the first two reloads start play; the third brings the offer
            Assert.True(Host.StepUntil(() => Scenes.Count == i && GameplayUIHandle.instance is not null
                && (third ? Window<IAPPackPopup>() is { parent.ActiveSelf: true } : State == GameState.Playing && Window<IAPPackPopup>() is null), 1200), $"reload {i}: {Now()}");
        }
        Host.Advance(0.6f);
        Assert.Equal(GameState.Pause, State);
        var offer = Window<IAPPackPopup>()!;
        Assert.Equal(ShopType.Popular, offer.Shown!.shopType);
        var time = LevelProgress.Instance!.duration;
        Host.Advance(2f);
        Assert.Equal(time, LevelProgress.Instance!.duration); // the clock waits for the offer

        TapClose(offer);
        Host.Advance(0.7f);
        Assert.Null(Window<IAPPackPopup>());
        Assert.Equal(GameState.Playing, State);
        Host.Advance(2f);
        Assert.True(LevelProgress.Instance!.duration < time);
    }
}
