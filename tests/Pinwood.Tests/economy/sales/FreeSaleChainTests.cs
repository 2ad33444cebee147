/*
 * Walks the six-slot sale chain from a fresh record to its end, first on the chain alone and then
 * through its window. A slot opens once the one before it is claimed, so tests claim in order and
 * read the state back as a six-letter text. Ad requests are caught in a list and answered by
 * calling the stored callback, while the paid slot goes through the test store and needs time to
 * pass. Claims live in the saved player data, which the chain and the window both read.
 */
using Pinwood.Economy;
using Pinwood.Frame.Data;
using Pinwood.Services.Store;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Sales;

/// <summary>The free-sale chain: order, each payment, the paid slot through the store, double taps, the last slot.</summary>
public sealed class FreeSaleChainTests : StoreTest
{
    /// <summary>
    /// Callbacks in the order the ads were asked for. In a full run ads[0] belongs to slot 1 and
    /// ads[1] to slot 4.
    /// </summary>
    private readonly List<Action<bool>> ads = new();

    private FreeSaleChain Chain()
    {
        var chain = new FreeSaleChain { AdRequest = ads.Add };
        return chain;
    }

    /// <summary>
    /// Fetched anew at each use, so after DataPlayer.Reset it returns the record as loaded from
    /// storage.
    /// </summary>
    private static PlayerFreeSaleData Saved => DataPlayer.GetModule<PlayerFreeSaleData>();

    /// <summary>
    /// One letter per slot: x claimed, - locked, o open. "xxo---" means two claimed and the third
    /// next in line.
    /// </summary>
    private static string Claims(FreeSaleChain chain) => string.Concat(chain.Slots.Select(s => chain.IsClaim(s) ? "x" : chain.IsLock(s) ? "-" : "o"));

    [Fact]
    public void AFreshRecordHasSixUnclaimedSlotsAndOnlyTheFirstIsOpen()
    {
        var chain = Chain();
        Assert.Equal("o-----", Claims(chain));
        Assert.False(chain.IsClaimAll());
        // Reads the raw stored text, so creating the chain must already have written the record.
        Assert.Contains("\"saleSlots\":{\"0\":false", Engine.Prefs.GetString(KeyUtils.FreeSaleData));
    }

    /// <summary>
    /// Coins add up along the chain: 50 from the free slot plus 100 from the ad slot make 150. An
    /// ad answered false leaves the 50 and the slot open.
    /// </summary>
    public static TheoryData<string, bool?, string, int, int> Claiming => new()
    {
        // what, the ad's answer (null: no ad asked), claims after, coins, tickets
        { "a locked slot is not claimed", null, "o-----", 0, 0 },
        { "the free first slot", null, "xo----", 50, 0 },
        { "the ad slot answered true", true, "xxo---", 150, 0 },
        { "the ad slot answered false", false, "xo----", 50, 0 },
    };

    [Theory]
    [MemberData(nameof(Claiming))]
    public void SlotsAreClaimedInOrderAndAnAdSlotOnlyOnATrueAnswer(string what, bool? answer, string claims, int coins, int tickets)
    {
        var chain = Chain();
        // The row's description also picks the branch, so rewording the locked row changes what is
        // tested.
        if (what.StartsWith("a locked"))
        {
            chain.OnClickGetReward(chain.Slots[1]);
            Assert.Empty(ads);
        }
        else
        {
            chain.OnClickGetReward(chain.Slots[0]);
            if (answer is { } a)
            {
                chain.OnClickGetReward(chain.Slots[1]);
                chain.OnClickGetReward(chain.Slots[1]); // a double tap while the ad plays asks once
                // Assert.Single returns the one element it finds, so this proves that two taps
                // asked once and then gives the ad's answer.
                Assert.Single(ads)(a);
            }
        }
        Assert.Equal((claims, coins, tickets), (Claims(chain), Inventory.GetCoin(), Inventory.GetTicket()));
    }

    [Fact]
    public void ADoubleTapOnAFreeSlotGrantsOnceAndAnAdAnsweredTwiceGrantsOnce()
    {
        var chain = Chain();
        chain.OnClickGetReward(chain.Slots[0]);
        chain.OnClickGetReward(chain.Slots[0]);
        Assert.Equal(50, Inventory.GetCoin());
        chain.OnClickGetReward(chain.Slots[1]);
        ads[0](true);
        // The slot is already claimed when the second answer arrives; paying again would give 250.
        ads[0](true);
        Assert.Equal(150, Inventory.GetCoin());
    }

    [Fact]
    public void ThePaidSlotGrantsItsOwnContentsThroughTheStoreAndTheLastSlotEndsTheSale()
    {
        StartStore(StoreAnswer.Take);
        var chain = Chain();
        var claimed = new List<int>();
        chain.Claimed += s => claimed.Add(s.ID);
        chain.OnClickGetReward(chain.Slots[0]);
        chain.OnClickGetReward(chain.Slots[1]);
        ads[0](true);
        // This slot is free and holds the 2 tickets counted in the sums below.
        chain.OnClickGetReward(chain.Slots[2]);
        var paid = chain.Slots[3];
        Assert.Equal(SaleType.Cost, paid.saleType);
        // what the slot shows is what the store sells under its product
        Assert.Equal(paid.valueReward, manager.shopDataSO.GetShopData(ShopType.FreeSale)!.GetValue(paid.rewardType));

        chain.OnClickGetReward(paid);
        chain.OnClickGetReward(paid); // the store is still asked: no second buy
        Steps(1);
        // The store's answer needs time, so the claim shows up after the step. A second purchase
        // would add the paid tickets twice and leave a longer ledger.
        Assert.Equal(("xxxxo-", 2 + paid.valueReward), (Claims(chain), Inventory.GetTicket()));
        Assert.Equal(FreeSaleChain.ProductId + ":granted", LedgerText);

        chain.OnClickGetReward(chain.Slots[4]);
        ads[1](true);
        chain.OnClickGetReward(chain.Slots[5]);
        Assert.Equal([0, 1, 2, 3, 4, 5], claimed);
        Assert.True(chain.IsClaimAll());
        // The last two slots add 200 coins and 5 tickets: 50 + 100 + 200 makes 350.
        Assert.Equal((350, 2 + paid.valueReward + 5), (Inventory.GetCoin(), Inventory.GetTicket()));

        // the claims are saved: a new run reads the sale as over
        DataPlayer.Reset();
        Assert.True(Saved.IsClaimAll());
    }

    [Fact]
    public void ACancelledPaidSlotStaysOpenForAnotherTry()
    {
        StartStore(StoreAnswer.Cancel);
        var chain = Chain();
        // Slots 0 to 2 are claimed to reach the paid one; of these just slot 1 waits for an ad's
        // answer.
        foreach (var i in new[] { 0, 1, 2 })
        {
            chain.OnClickGetReward(chain.Slots[i]);
            if (i == 1) ads[0](true);
        }
        chain.OnClickGetReward(chain.Slots[3]);
        Steps(1);
        Assert.Equal("xxxo--", Claims(chain));
        // A cancelled purchase must also end the waiting state that blocks double taps, or the
        // slot would look open yet refuse the next try.
        Assert.True(chain.CanClaim(chain.Slots[3]));
    }

    [Fact]
    public void TheWindowSlidesTheChainAlongAfterAClaimAndReopensWithTheClaimedSlotsGone()
    {
        Runtime.AddSystem(new Engine.TweenSystem()); // the window's show animation
        // The two claims are saved before the window is built, so it has to start from slot 2.
        Saved.Claim(0);
        Saved.Claim(1);
        var layer = new Engine.GameObject("Windows", new Engine.RectTransform());
        layer.AddComponent<Engine.Canvas>();
        var popup = (FreeSalePopup)SaleWindows.BuildFreeSale(layer.Transform);
        // The window brings its own chain, so its ad requests are redirected here.
        popup.chain.AdRequest = ads.Add;
        Steps(0.1f);
        popup.Show();
        Steps(2);
        var shown = popup.saleSlotDisplays.Where(d => d.GameObject.ActiveSelf).ToList();
        Assert.Equal([2, 3, 4, 5], shown.Select(d => d.slot!.ID));
        Assert.Equal(SaleWindows.Places[..4], shown.Select(d => ((Engine.RectTransform)d.Transform).AnchoredPosition));
        // An arrow sits between two neighbouring slots: four visible slots need three, and three
        // need two after the claim.
        Assert.Equal([true, true, true, false, false], popup.arrows.Select(a => a.ActiveSelf));
        Assert.All(shown, d => Assert.Equal(1f, d.Transform.LocalScale.X, 3));

        shown[0].btnGet!.OnClick.Invoke();
        shown[0].btnGet!.OnClick.Invoke(); // a double tap
        Steps(1);
        // The double tap pays once: 2 tickets, not 4.
        Assert.Equal(2, Inventory.GetTicket());
        Assert.False(shown[0].GameObject.ActiveSelf);
        Assert.Equal(SaleWindows.Places[..3], shown.Skip(1).Select(d => ((Engine.RectTransform)d.Transform).AnchoredPosition));
        Assert.True(shown[1].btnGet!.Interactable); // the paid slot is next
        Assert.Equal([true, true, false, false, false], popup.arrows.Select(a => a.ActiveSelf));
    }

    /// <summary>
    /// The steps add up to a timeline after Show: 0.3 s, 0.7 s and 2.2 s. Changing one step moves
    /// the later checks too.
    /// </summary>
    [Fact]
    public void TheSlotsComeInOneByOneAndTakeNoTapUntilTheLastHasBegunAndAClaimSlidesTheChainAMomentLater()
    {
        Runtime.AddSystem(new Engine.TweenSystem());
        var layer = new Engine.GameObject("Windows", new Engine.RectTransform());
        layer.AddComponent<Engine.Canvas>();
        var popup = (FreeSalePopup)SaleWindows.BuildFreeSale(layer.Transform);
        Steps(0.1f);
        popup.Show();
        var slots = popup.saleSlotDisplays;
        bool[] Arrows() => popup.arrows.Select(a => a.ActiveSelf).ToArray();

        Steps(0.3f); // the first slot is coming in, faded with its scale; no arrow yet
        Assert.InRange(slots[0].canvasGroup!.Alpha, 0.1f, 0.9f);
        Assert.Equal(slots[0].Transform.LocalScale.X, slots[0].canvasGroup!.Alpha, 3);
        Assert.Equal(0f, slots[5].Transform.LocalScale.X);
        Assert.All(Arrows(), Assert.False);
        Steps(0.4f); // 0.7 s: the first slot is in, its arrow shows, but the chain is still coming in
        Assert.Equal(1f, slots[0].Transform.LocalScale.X, 3);
        Assert.Equal([true, false, false, false, false], Arrows());
        Assert.False(slots[0].btnGet!.IsInteractable());
        // By 2.2 s all six slots are in, so the five arrows show and the first slot takes taps.
        Steps(1.5f);
        Assert.True(slots[0].btnGet!.IsInteractable());
        Assert.All(Arrows(), Assert.True);
        Assert.All(slots, d => Assert.Equal(1f, d.canvasGroup!.Alpha, 3));

        slots[0].btnGet!.OnClick.Invoke();
        Steps(0.1f); // the claim lands at once, the chain waits a moment before it slides
        Assert.Equal(50, Inventory.GetCoin());
        Assert.Equal(SaleWindows.Places[1], ((Engine.RectTransform)slots[1].Transform).AnchoredPosition);
        // The next slot can be tapped before it has moved; the pause delays the slide, not the
        // unlocking.
        Assert.True(slots[1].btnGet!.IsInteractable());
        Steps(1);
        Assert.Equal(SaleWindows.Places[0], ((Engine.RectTransform)slots[1].Transform).AnchoredPosition);
        Assert.False(slots[0].GameObject.ActiveSelf);
    }
}
