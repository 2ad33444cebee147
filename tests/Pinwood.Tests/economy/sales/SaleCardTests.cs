/*
 * Runs sale cards, the in-level side button and the hard-level schedule against a store that takes
 * every purchase. StartStore comes before a card is built, because the card's row is read from the
 * manager's table. Time moves in two ways: Clock.Advance changes the time the sales read, while
 * Steps runs the frames in which labels are redrawn and the store's answer arrives. A check on
 * either therefore follows a Steps call. Event pack tests replace static callbacks and put them
 * back in a finally block.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Store;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Sales;

/// <summary>The timed cards bought through the store, and the hard-level schedule's call between its levels.</summary>
public sealed class SaleCardTests : StoreTest
{
    /// <summary>
    /// Builds a card on its own canvas and loads its row, which sets the labels. Any preference
    /// that changes the contents must be written before this call. The cast fails if the view built
    /// for the type is not a T.
    /// </summary>
    private T Card<T>(ShopType type) where T : ShopPack
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var card = (T)PackCardView.Build(canvas.Transform, type, PackPosition.IAPPopup);
        card.LoadData(manager.shopDataSO.GetShopData(type), null);
        return card;
    }

    /// <summary>
    /// Joins the reward labels first and the booster labels after them; the starter test relies on
    /// that order when it looks for the boosters at the end of the string.
    /// </summary>
    private static string Labels(ShopPack card) =>
        string.Join(" ", card.shopPackRewardDisplays.Select(d => d.txtValue!.Text).Concat(card.shopBoosterDisplays.Select(d => d.txtValue!.Text)));

    /// <summary>
    /// Switch 0 sells 500 coins, 5 tickets and one of each booster; switch 1 sells 1000, 8 and two
    /// of each. The same numbers are checked on the labels and in the inventory, so a card that
    /// shows one set and grants the other fails.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 5, 1)]
    [InlineData(1, 1000, 8, 2)]
    public void TheStarterSwitchPicksTheContentsShownAndGranted(int change, int coins, int tickets, int boosters)
    {
        Prefs.SetInt(KeyUtils.RemoteChangeStarterPack, change);
        StartStore(StoreAnswer.Take);
        var card = Card<StarterPack>(ShopType.Starter);
        Assert.Equal(change == 1, card.isUsingPack2);
        // the card's labels are those of the row it sells (the reward lines show where their icons are in the content)
        Assert.Same(card.Selected(manager.shopDataSO.GetShopData(ShopType.Starter)), card.shopData);
        // Three boosters are expected with equal counts, so switch 1 must end in "x2 x2 x2".
        Assert.EndsWith(string.Join(" ", Enumerable.Repeat($"x{boosters}", 3)), Labels(card));
        Assert.All(card.shopPackRewardDisplays, d => Assert.Equal(UtilityManager.ConvertRewardValue(d.rewardType, card.shopData!.GetValue(d.rewardType)), d.txtValue!.Text));

        card.btnBuy!.OnClick.Invoke();
        Steps(1);
        Assert.Equal((coins, tickets, 1), (Inventory.GetCoin(), Inventory.GetTicket(), Prefs.GetInt(KeyUtils.PlayerBuyStarterPack)));
    }

    [Fact]
    public void TheLimitedOfferIsTakenOnceInAShowing()
    {
        StartStore(StoreAnswer.Take);
        var card = Card<LimitedOfferPack>(ShopType.LimitedOffer);
        // Starts the offer's showing, the period within which the pack can be taken only once.
        card.DoSomethingAction();
        card.btnBuy!.OnClick.Invoke();
        card.btnBuy!.OnClick.Invoke(); // a double tap while the store answers
        Steps(1);
        // 2500 is one grant; if the second tap had counted, the balance would be 5000.
        Assert.Equal(2500, Inventory.GetCoin());
        Assert.False(card.GameObject.ActiveSelf);
        card.OnClickBuy(); // the card's button, reached again in the same showing
        Steps(1);
        Assert.Equal(2500, Inventory.GetCoin());
        // The offer needs all three conditions at once, so a single one turning false is enough to
        // keep it from coming back in this showing.
        Assert.False(IAPPackManager.CanOffer(PackNumbers.LimitedOffer) && LaterPacks.IsLimitedOfferReady() && !DataPlayer.GetModule<PlayerLimitedOfferData>().IsTakenInShowing());
        // The ledger holds one record after three attempts to buy, so the extra ones left no
        // purchase behind.
        Assert.Single(Ledger.Records);
    }

    [Fact]
    public void TheFlashSaleCardStartsItsMinuteOnceAndTakingItEndsTheSaleAndClosesTheWindow()
    {
        StartStore(StoreAnswer.Take);
        var closed = 0;
        Listen(MessageKey.Popup.HideIAPPack, () => closed++);
        var card = Card<FlashSalePack>(ShopType.FlashSale);
        card.DoSomethingAction();
        // Ten seconds pass before the second showing. If that showing restarted the minute, the
        // label would read 60s instead of 50s.
        Clock.Advance(TimeSpan.FromSeconds(10));
        card.DoSomethingAction();
        Steps(0.1f); // shown again within the minute: the first end holds
        Assert.Equal("50s", card.timeCountDown!.Text);
        card.btnBuy!.OnClick.Invoke();
        Steps(1);
        // About 50 seconds were still left, so it is the purchase and not the clock that ends the
        // sale.
        Assert.False(DataPlayer.GetModule<PlayerFlashSaleData>().IsHaveCountDownPack());
        Assert.Equal((1, 3000), (closed, Inventory.GetCoin()));
    }

    [Fact]
    public void TheInLevelSideButtonHandsItsSecondsToThePanelAndAClockSetBackAddsNone()
    {
        Runtime.AddSystem(new TweenSystem()); // the panel's show animation
        StartStore(StoreAnswer.Take);
        // Lets window requests be carried out, which the side button depends on to open the panel
        // when it is clicked.
        RunWindowRequests();
        var side = SaleWindows.BuildSideButton();
        var canvas = new GameObject("Windows", new RectTransform());
        canvas.AddComponent<Canvas>();
        var panel = (SalePackGameplayPanel)SaleWindows.BuildSalePanel(canvas.Transform);
        Steps(0.1f);

        MessageSystem.TriggerEvent(MessageKey.IAP.ShowGameplaySalePack);
        Steps(0.6f);
        Assert.True(side.flashSalePack!.Interactable);
        Clock.Advance(TimeSpan.FromSeconds(25));
        Steps(0.1f);
        // 60 seconds less the 25 that passed leave 35, both in the label and in the field that is
        // handed to the panel.
        Assert.Equal(("00:35", 35d), (side.txtTimeLeft!.Text, side.timeLeft));
        // Ten minutes back would give 10:35 if the time left were simply the end minus the current
        // time. The button must keep the 35 seconds it had.
        Clock.Advance(TimeSpan.FromMinutes(-10)); // set back
        Steps(0.1f);
        Assert.Equal("00:35", side.txtTimeLeft.Text);

        side.flashSalePack.OnClick.Invoke();
        Steps(0.6f);
        var card = panel.flashSalePackGameplay!;
        Assert.Equal("00:35", card.timeCountDown!.Text);

        // the taking grants the pack, closes the panel and takes the side button away; the home sale is untouched
        card.btnBuy!.OnClick.Invoke();
        Steps(1);
        Assert.Equal(3000, Inventory.GetCoin());
        Assert.False(side.flashSalePack.Interactable);
        // The in-level sale counts its own seconds. Buying there must not start the home sale's
        // minute, so no countdown is expected.
        Assert.False(DataPlayer.GetModule<PlayerFlashSaleData>().IsHaveCountDownPack());
        // Gives the side button's hiding time to finish; it stops being clickable earlier than it
        // becomes inactive.
        Steps(0.6f);
        Assert.False(side.Transform.Children[0].GameObject.ActiveSelf);
    }

    public static TheoryData<string, ShopType, int, int, string> Unattended => new()
    {
        // what, pack, starter switch, tickets after, what else holds
        { "the starter pack, switch off", ShopType.Starter, 0, 5, "starter owned" },
        { "the starter pack, switch on", ShopType.Starter, 1, 8, "starter owned" },
        { "the free sale's paid slot", ShopType.FreeSale, 0, 10, "paid slot claimed" },
        { "the limited offer", ShopType.LimitedOffer, 0, 0, "limited taken" },
        { "the event pack", ShopType.HalloweenPack, 0, 10, "one event copy fewer" },
    };

    /// <summary>
    /// Each case hands the manager a taken pack without building a card, as when a store answer
    /// arrives after a restart. The grant and the pack's own mark must then come from the manager
    /// alone. Tickets show which contents were given: 5 or 8 for the starter pack by its switch,
    /// and 0 for the limited offer, whose row has none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unattended))]
    public void ATakingGrantedWithNoCardBehindItGrantsWhatTheCardSold(string what, ShopType type, int change, int tickets, string holds)
    {
        Prefs.SetInt(KeyUtils.RemoteChangeStarterPack, change);
        // Begins a limited offer showing, so that the purchase has a showing to be marked as taken
        // in. It runs in every case and does not affect the other packs' checks.
        DataPlayer.GetModule<PlayerLimitedOfferData>().SetTimeCountDownPack();
        var eventCopies = 2;
        // These callbacks are static and outlive the test, so the finally block must reset them or
        // later tests would read this local counter.
        EventPackRecord.GetAvailable = () => eventCopies;
        EventPackRecord.BuyHalloweenPackCompleted = () => eventCopies--;
        try
        {
            StartStore(StoreAnswer.Take);
            Assert.True(manager.OnPurchased(new TakenPack(ShopCatalogue.ProductId(type), "T-1", 1m, "USD")), what);
            Assert.Equal(tickets, Inventory.GetTicket());
            // The text in the table selects the check. The last arm catches everything else, so a
            // mistyped text would silently test the limited offer's mark.
            var held = holds switch
            {
                "starter owned" => Prefs.GetInt(KeyUtils.PlayerBuyStarterPack) == 1,
                "paid slot claimed" => DataPlayer.GetModule<PlayerFreeSaleData>().IsClaim(FreeSaleChain.PaidSlot.ID),
                // a taking answered after a restart is still one of the run's two copies
                "one event copy fewer" => eventCopies == 1,
                _ => DataPlayer.GetModule<PlayerLimitedOfferData>().IsTakenInShowing(),
            };
            Assert.True(held, holds);
            // Only the event pack may use up a copy: 2 falls to 1 for it and stays 2 for the
            // others.
            Assert.Equal(type == ShopType.HalloweenPack ? 1 : 2, eventCopies);
        }
        finally { EventPackRecord.Reset(); }
    }

    [Fact]
    public void TheFlashSaleWindowClosesWithoutAGrantWhenTheMinuteRunsOut()
    {
        StartStore(StoreAnswer.Take);
        var closed = 0;
        Listen(MessageKey.Popup.HideIAPPack, () => closed++);
        var card = Card<FlashSalePack>(ShopType.FlashSale);
        card.DoSomethingAction();
        Clock.Advance(TimeSpan.FromSeconds(59));
        // At 59 seconds the window must still be open with 1s showing; the next second closes it,
        // which pins the end to exactly 60.
        Steps(0.1f);
        Assert.Equal(("1s", 0), (card.timeCountDown!.Text, closed));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Steps(0.1f);
        Assert.Equal((1, 0), (closed, Inventory.GetCoin()));
    }

    /// <summary>
    /// The label counts copies left out of two. One purchase takes it from 1/2 to 0/2, and reaching
    /// zero is what also hides the event button. Both messages are expected once.
    /// </summary>
    [Fact]
    public void TheEventPackTakenWithOneCopyLeftShowsNoneLeftHidesItsButtonAndClosesTheWindow()
    {
        var available = 1;
        EventPackRecord.GetAvailable = () => available;
        EventPackRecord.BuyHalloweenPackCompleted = () => available--;
        try
        {
            StartStore(StoreAnswer.Take);
            var (closed, hidden) = (0, 0);
            Listen(MessageKey.Popup.HideIAPPack, () => closed++);
            Listen(MessageKey.Events.HideIAPHalloweenButton, () => hidden++);
            var card = Card<HalloweenPack>(ShopType.HalloweenPack);
            Assert.Equal("1/2 Available", card.txtAvailable!.Text);
            card.btnBuy!.OnClick.Invoke();
            Steps(1);
            Assert.Equal(("0/2 Available", 1, 1, 3000), (card.txtAvailable.Text, hidden, closed, Inventory.GetCoin()));
        }
        finally { EventPackRecord.Reset(); }
    }

    [Fact]
    public void AScheduleCallBetweenItsLevelsDoesNotSkipTheNextOffer()
    {
        var opened = new List<int>();
        // Runs the requested window's action straight away. Without this listener the pack number
        // would not reach ShowSelectedPack and the list would stay empty.
        Listen<Placement, Action?>(MessageKey.Windows.ShowWindows, (_, show) => show?.Invoke());
        Listen<int>(MessageKey.Popup.ShowSelectedPack, opened.Add);
        var router = IAPPackManager.Instance!;
        foreach (var level in new[] { 7, 9, 12, 14, 27, 34 }) router.ShowIAPHardPack(level);
        Assert.Equal(3, opened.Count); // 9, 14 and 34 offer; 7, 12 and 27 only move the threshold to the next level
        // The last offer, at level 34, leaves the saved threshold at 44, ten levels on.
        Assert.Equal(44, Prefs.GetInt(KeyUtils.PlayerLevelShowHardIAP));
    }
}
