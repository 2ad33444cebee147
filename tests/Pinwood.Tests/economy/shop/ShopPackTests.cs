/*
 * Buys pack cards one at a time from a store told in advance whether to take or cancel a purchase,
 * and checks what each buy leaves in the inventory, the preferences and the ledger. A test starts
 * the store first, because Card looks its row up in the manager's table, then builds a card and
 * presses its button through Buy. The grant and the action handed to the card are checked apart,
 * since the grant must stand even when that action throws.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services.Store;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Shop;

/// <summary>Pack cards bought through the store: what lands in the saved data, and when the card's view follows.</summary>
public sealed class ShopPackTests : StoreTest
{
    /// <summary>
    /// Stays empty unless a test subscribes its Add to the purchase message; xUnit makes a new
    /// instance for each test, so nothing carries over.
    /// </summary>
    private readonly List<ShopData> shown = new();

    /// <summary>
    /// LoadData also settles visibility, so the returned card may already be hidden, as an owned or
    /// rowless one is.
    /// </summary>
    private ShopPack Card(ShopType type, Action? action = null)
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var card = PackCardView.Build(canvas.Transform, type, PackPosition.Shop);
        card.LoadData(manager.shopDataSO.GetShopData(type), action);
        return card;
    }

    /// <summary>
    /// Invokes the click without a tap, then runs one step so that the store's answer has arrived
    /// before the caller asserts.
    /// </summary>
    private void Buy(ShopPack card)
    {
        card.btnBuy!.OnClick.Invoke();
        Steps(1);
    }

    [Fact]
    public void ACoinCardShowsItsRowAndPriceAndItsBuyGrantsTheRowAndOpensThePurchaseWindow()
    {
        StartStore(StoreAnswer.Take);
        RunWindowRequests();
        Listen<ShopData>(MessageKey.Popup.ShowPurchasingCompleted, shown.Add);
        var card = Card(ShopType.Coin_Pack_2);
        Assert.Equal(("pinwood.coin2", "x5000", "$7.99"), (card.productKey, card.shopPackRewardDisplays[0].txtValue!.Text, card.txtCost!.Text));

        Buy(card);
        Assert.Equal((5000, "pinwood.coin2:granted"), (Inventory.GetCoin(), LedgerText));
        Assert.Equal(ShopType.Coin_Pack_2, Assert.Single(shown).shopType);
        Assert.True(card.GameObject.ActiveSelf); // a coin pack can be bought again
    }

    [Fact]
    public void TheSpecialOfferSetsItsFlagAndTurnsAdsOffInTheGrantAndHidesOnlyAfterTheGrantHasLanded()
    {
        StartStore(StoreAnswer.Take);
        (bool hidden, string ledger)? atAction = null;
        ShopPack card = null!;
        // The lambda reads the variable, not its value at this point, so card is declared first
        // and is set by the time the action runs. If the action never ran, atAction would stay
        // null and the comparison below would fail.
        card = Card(ShopType.Special, () => atAction = (!card.GameObject.ActiveSelf, LedgerText));

        Buy(card);
        Assert.Equal((true, "pinwood.specialoffer:granted"), atAction);
        Assert.Equal((1, false), (Prefs.GetInt(KeyUtils.PlayerBuySpecailOffer), PrefInfo.IsUsingAd()));
        Assert.Equal((1500, 10, 1 + 2, 1), (Inventory.GetCoin(), Inventory.GetTicket(), Inventory.GetBoosterInInventory(BoosterType.Undo), Inventory.GetBoosterInInventory(BoosterType.Skip)));

        // (the undo count holds the free one of a first run) owned for good: a later load hides the card at once
        var again = Card(ShopType.Special);
        Assert.False(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWindowActionThatFailsAfterTheGrantLosesNothing()
    {
        StartStore(StoreAnswer.Take);
        var card = Card(ShopType.NoAds, () => throw new InvalidOperationException("the window is gone"));
        // The exception must not escape from here, or the test would end before its checks.
        Buy(card);
        Assert.False(PrefInfo.IsUsingAd());
        Assert.Equal("pinwood.removeads:granted", LedgerText);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Contains(Errors, e => e.Contains("the grant stands"));
    }

    [Fact]
    public void ABundleCountsItsPurchasesAndACancelledBuyChangesNothing()
    {
        StartStore(StoreAnswer.Cancel);
        var card = Card(ShopType.Mini);
        Buy(card);
        Assert.Equal((0, 0, ""), (Inventory.GetCoin(), Prefs.GetInt(KeyUtils.CountBuyMiniPack), LedgerText));
        Assert.False(manager.HasWaitingGrant(card.productKey));

        // The answer is fixed when the store starts, so going from Cancel to Take needs a restart
        // and a newly loaded card.
        StopStore();
        StartStore(StoreAnswer.Take);
        card = Card(ShopType.Mini);
        Buy(card);
        Buy(card);
        // Totals of two buys: 800 coins and 3 tickets each make 1600 and 6.
        Assert.Equal((1600, 6, 2), (Inventory.GetCoin(), Inventory.GetTicket(), Prefs.GetInt(KeyUtils.CountBuyMiniPack)));
        Assert.True(DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing());
        Assert.Equal(2, Prefs.GetInt("pinwood_minipack"));
    }

    [Fact]
    public void ACardWithoutARowHidesAndItsButtonDoesNothing()
    {
        StartStore(StoreAnswer.Take);
        // Must come after the store starts and before the card is built, because Card looks the
        // row up while loading.
        manager.shopDataSO = new ShopDataSO();
        var card = Card(ShopType.Coin_Pack_1);
        Assert.False(card.GameObject.ActiveSelf);
        // Calls the handler directly, so the handler itself has to cope with the missing row,
        // hidden card or not.
        card.OnClickBuy();
        Steps(1);
        Assert.Equal((0, ""), (Inventory.GetCoin(), LedgerText));
    }
}
