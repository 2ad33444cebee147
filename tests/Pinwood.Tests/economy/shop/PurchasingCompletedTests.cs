/*
 * Opens the purchase-completed window with made-up packs and follows it until it is gone. Closing
 * takes one of two ways: with nothing to fly it ends at once, otherwise coin and ticket icons fly
 * to their bars and the window waits for a bar to run the action it was sent. Tests play the bars
 * by listening to the count messages, and a time limit covers a bar that never answers.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens;

namespace Pinwood.Tests.Economy.Shop;

/// <summary>The purchase-completed window: its rows for any pack, and a close that always ends.</summary>
public sealed class PurchasingCompletedTests : WindowTest
{
    /// <summary>
    /// Registers the windows first so that the request can build one, sends the row inside the
    /// request's action, and waits 0.8 seconds for the window to open. An earlier window must be
    /// gone before this is called, or the search could return that one.
    /// </summary>
    private PurchasingCompletedPopup Show(ShopData row)
    {
        ShopWindows.Register();
        WindowsManager.Request(Placement.Popup_IAP_Reward, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowPurchasingCompleted, row));
        Host.Advance(0.8f);
        return GameObject.FindObjectOfType<PurchasingCompletedPopup>()!;
    }

    private static ShopData Pack(RewardData[] rewards, params ShopBoosterReward[] boosters) => new() { rewardDatas = rewards, shopBoosterRewards = boosters };

    private bool Gone => GameObject.FindObjectOfType<PurchasingCompletedPopup>() is null;

    [Fact]
    public void EveryRewardAndBoosterGetsARowAndThePanelGrowsWithThem()
    {
        var small = Show(Pack([new RewardData(RewardType.Coin, 1000)]));
        var smallHeight = small.bgRect!.SizeDelta.Y;
        Assert.False(small.boostersArea!.GameObject.ActiveSelf);
        // Closes the first window fully before the second is opened, so only the larger one is
        // found next.
        small.OnClickClose();
        Host.Advance(2f);

        var big = Show(Pack(
            [new(RewardType.Coin, 500), new(RewardType.Ticket, 5), new(RewardType.LiveUnlimit, 60), new(RewardType.NoAds, 1), new(RewardType.NoAds_LimitTime, 30), new(RewardType.Screw, 3)],
            new(BoosterType.MoreTime, 1), new(BoosterType.Unscrew, 2), new(BoosterType.Undo, 3), new(BoosterType.Skip, 4), new(BoosterType.MoreHole, 5)));
        string[] Shown(IEnumerable<RewardPurchasingDisplay> rows) => rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.txtValue!.Text).ToArray();
        // Values are written by type: 60 minutes of lives become "1h", 30 minutes without ads
        // become "30m", and a permanent removal has words in place of a number.
        Assert.Equal(["x500", "x5", "1h", "No ADS", "30m"], Shown(big.rewardPurchasingDisplays)); // a screw has no row of its own
        Assert.Equal(["x1", "x2", "x3", "x4", "x5"], Shown(big.boosterPurchasingDisplays));
        Assert.True(big.boostersArea!.GameObject.ActiveSelf);
        // One reward row against five, plus the boosters, so the panel must grow by more than a
        // single cell's height.
        Assert.True(big.bgRect!.SizeDelta.Y > smallHeight + PurchasingCompletedPopup.RewardCell.Y);
    }

    [Theory]
    [InlineData(RewardType.NoAds)]
    [InlineData(RewardType.LiveUnlimit)]
    public void APackWithNothingToFlyClosesAtOnce(RewardType type)
    {
        // The boosters are there to show that they do not hold the window open either.
        var window = Show(Pack([new RewardData(type, 60)], new ShopBoosterReward(BoosterType.Undo, 2)));
        window.OnClickClose();
        Host.Advance(0.7f);
        Assert.True(Gone);
        Assert.DoesNotContain(Placement.Popup_IAP_Reward, GameManager.Existing!.placementList);
    }

    [Fact]
    public void CoinsWithNoBarToFlyToCloseAtOnceAndABarThatNeverReportsClosesItLate()
    {
        // With the effect manager present, icons could fly; the missing bar alone is then the
        // reason for the quick close.
        RewardEffectManager.Create(new GameObject("Canvas", new RectTransform()).Transform);
        var window = Show(Pack([new RewardData(RewardType.Coin, 1000)]));
        window.OnClickClose(); // a screen without a coin bar
        Host.Advance(0.7f);
        Assert.True(Gone);

        // Having a listener makes the window treat the bar as present and wait for it.
        Listen<Action?>(MessageKey.Player.UpdateCoinText, _ => { }); // a bar that never runs its action
        window = Show(Pack([new RewardData(RewardType.Coin, 1000)]));
        window.OnClickClose();
        Host.Advance(2f);
        Assert.False(Gone); // the icons have landed, but no count came back
        // Once CloseWithin has also passed, the window must give up waiting, and it logs that it
        // closed by itself.
        Host.Advance(PurchasingCompletedPopup.CloseWithin);
        Assert.True(Gone);
        Assert.Contains(Lines, l => l.Text.Contains("closes by itself"));
    }

    [Fact]
    public void TheFirstCountThatEndsClosesTheWindowOnce()
    {
        RewardEffectManager.Create(new GameObject("Canvas", new RectTransform()).Transform);
        var counts = new List<Action?>();
        Listen<Action?>(MessageKey.Player.UpdateCoinText, counts.Add);
        Listen<Action?>(MessageKey.Player.UpdateTicketText, counts.Add);
        var window = Show(Pack([new RewardData(RewardType.Coin, 500), new RewardData(RewardType.Ticket, 5)]));
        window.OnClickClose();
        Host.Advance(2f);
        Assert.Equal(2, counts.Count);
        // Both actions run with no time between them, so the second comes while the window is
        // already closing and must do no harm.
        counts[0]!();
        counts[1]!();
        Host.Advance(0.7f);
        Assert.True(Gone);
    }
}
