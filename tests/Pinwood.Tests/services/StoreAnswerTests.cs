using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Services.Store;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Services;

/// <summary>
/// The store's answers through the adapter to the pack grants, each checked by the saved inventory, the
/// ledger and the store's books: what is granted, what is recorded, and what the store will report again.
/// </summary>
public sealed class StoreAnswerTests : StoreTest
{
    private int grants, views;

    /// <summary>A buy control's press: its grant adds the row's coins, its view counts.</summary>
    private void Press(string productId, int coins = 1000) =>
        manager.BuyPack(productId, () => { grants++; Inventory.AddCoin(coins); }, () => views++);


    [Theory]
    [InlineData(StoreAnswer.Take, 1000, "pinwood.coin1:granted")]
    [InlineData(StoreAnswer.Cancel, 0, "")]
    [InlineData(StoreAnswer.Fail, 0, "")]
    public void EachAnswerEndsWithItsGrantItsLedgerAndNothingLeftWaiting(StoreAnswer answer, int coins, string ledger)
    {
        StartStore(answer);
        Press(Coin1);
        Assert.True(manager.HasWaitingGrant(Coin1));
        Steps(1);

        Assert.Equal(coins, Inventory.GetCoin());
        Assert.Equal(coins > 0 ? (1, 1) : (0, 0), (grants, views));
        Assert.Equal(ledger, LedgerText);
        Assert.False(manager.HasWaitingGrant(Coin1));
        Assert.Empty(adapter.store!.Open); // a taking that was granted is finished; the others never opened
        Assert.Equal(coins > 0 ? 1 : 0, Prefs.GetInt(KeyUtils.PlayerBuyIAPPack));
    }

    [Fact]
    public void APendingPurchaseKeepsItsGrantWaitingUntilTheTakingComesLater()
    {
        StartStore(StoreAnswer.Pend);
        Press(Coin1);
        Steps(1);
        Assert.Equal((0, ""), (Inventory.GetCoin(), LedgerText));
        Assert.True(manager.HasWaitingGrant(Coin1));
        Assert.Single(adapter.store!.Open, t => t.pending);

        Steps(2);
        Assert.Equal((1000, 1, "pinwood.coin1:granted"), (Inventory.GetCoin(), grants, LedgerText));
        Assert.Empty(adapter.store.Open);
    }

    [Fact]
    public void APurchaseStillPendingAtTheQuitIsTakenAtTheNextStartAndGrantsItsRow()
    {
        StartStore(StoreAnswer.Pend);
        manager.BuyPack(Ticket1, () => Inventory.AddTicket(999)); // this run's grant goes with the run
        Steps(1);
        StopStore();

        StartStore(StoreAnswer.Ask);
        Steps(0.1f);
        Assert.Equal((5, "pinwood.ticket1:granted"), (Inventory.GetTicket(), LedgerText));
        Assert.Empty(adapter.store!.Open);
    }

    [Fact]
    public void BrokenBooksAreLoggedOnceAndTheStoreStillSells()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, PurchaseStore.FileName), "{ not json");
        StartStore(StoreAnswer.Take);
        Assert.Single(Errors, e => e.Contains("could not be read"));
        Press(Coin1);
        Steps(1);
        Assert.Equal((1000, "pinwood.coin1:granted"), (Inventory.GetCoin(), LedgerText));
    }

    [Fact]
    public void ATakingGrantsThePackThatWasTakenNotTheLastOnePressed()
    {
        StartStore(StoreAnswer.Take);
        var tickets = 0;
        Press(Coin1);
        // a second press while the store is busy: its purchase fails and only its own grant is dropped
        manager.BuyPack(Ticket1, () => tickets += 5);
        Steps(1);
        Assert.Equal((1000, 0), (Inventory.GetCoin(), tickets));
        Assert.False(manager.HasWaitingGrant(Ticket1));
        Assert.Equal("pinwood.coin1:granted", LedgerText);
    }

    [Fact]
    public void ATakingWithNothingWaitingGrantsThatProductsRowAndShowsIt()
    {
        StartStore(StoreAnswer.Take);
        var shown = new List<ShopData>();
        RunWindowRequests();
        Listen<ShopData>(Pinwood.Frame.MessageKey.Popup.ShowPurchasingCompleted, shown.Add);
        Assert.True(manager.OnPurchased(new TakenPack(Ticket1, "T-1", 0.99m, "USD")));
        Assert.Equal((5, 0), (Inventory.GetTicket(), Inventory.GetCoin()));
        Assert.Equal("pinwood.ticket1:granted", LedgerText);
        Assert.Equal(ShopType.SkipAds_Pack_1, Assert.Single(shown).shopType);

        // a product the game does not sell is recorded and grants nothing
        Assert.True(manager.OnPurchased(new TakenPack("pinwood.unknown", "T-2", 1m, "USD")));
        Assert.Equal(5, Inventory.GetTicket());
        Assert.Contains(Errors, e => e.Contains("does not sell"));
    }

    [Fact]
    public void TheSameTakingReportedTwiceIsGrantedOnce()
    {
        StartStore(StoreAnswer.Take);
        Press(Coin1);
        var pack = new TakenPack(Coin1, "T-9", 1.99m, "USD");
        Assert.True(manager.OnPurchased(pack));
        Press(Coin1); // a new press must not be spent on the repeat
        Assert.True(manager.OnPurchased(pack));
        Assert.Equal((1000, 1), (Inventory.GetCoin(), grants));
        Assert.True(manager.HasWaitingGrant(Coin1));
        Assert.Equal("pinwood.coin1:granted", LedgerText);
    }

    [Fact]
    public void AGrantThatBreaksIsUndoneKeptAsTakenAndGrantedOnceAtTheNextStart()
    {
        StartStore(StoreAnswer.Take);
        manager.BuyPack(Coin1, () =>
        {
            Inventory.AddCoin(1000);
            throw new InvalidOperationException("the disk is full");
        });
        Steps(1);
        Assert.Equal((0, "pinwood.coin1:taken"), (Inventory.GetCoin(), LedgerText));
        Assert.Single(adapter.store!.Open); // the store will report it again

        // the next start grants the row from the ledger, and the store's report of it grants nothing more
        StopStore();
        StartStore(StoreAnswer.Take);
        Assert.Equal((1000, "pinwood.coin1:granted"), (Inventory.GetCoin(), LedgerText));
        Assert.Empty(adapter.store!.Open);
        Assert.Contains(Lines, l => l.Text.Contains("was granted already"));
    }

    [Fact]
    public void AFailureInTheViewNeverLosesTheGrant()
    {
        StartStore(StoreAnswer.Take);
        manager.BuyPack(Coin1, () => Inventory.AddCoin(1000), () => throw new InvalidOperationException("the card is gone"));
        Steps(1);
        Assert.Equal((1000, "pinwood.coin1:granted"), (Inventory.GetCoin(), LedgerText));
        Assert.Empty(adapter.store!.Open);
        Assert.Contains(Errors, e => e.Contains("the grant stands"));
    }
}
