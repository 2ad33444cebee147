/*
 * Tests the piggy bank from three sides: the view worked out from an amount, the collect that
 * moves banked gems into the coin balance, and what a collect tells analytics and the coin bar.
 * The banked amount lives in Prefs, so each collecting test writes it there first. The reporting
 * test also needs services and a game started before it collects.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Sales;

/// <summary>The piggy bank's view by amount and its collect.</summary>
public sealed class PiggyBankTests : ServicesTest
{
    public PiggyBankTests() : base(DevelopementState.Product) { }

    /// <summary>
    /// Cases sit on both sides of 700 and 1500. The fill is the amount over 1500, so 700 gives
    /// about 0.4667, and it stops at 1 for 4000.
    /// </summary>
    [Theory]
    [InlineData(0, "Beat levels and earn at least 700 gems to buy the safe!", false, 0f)]
    [InlineData(699, "Beat levels and earn at least 700 gems to buy the safe!", false, 699 / 1500f)]
    [InlineData(700, "You can buy the Piggy Bank now or keep saving gems", true, 700 / 1500f)]
    [InlineData(1499, "You can buy the Piggy Bank now or keep saving gems", true, 1499 / 1500f)]
    [InlineData(1500, "The Piggy Bank is full!\n Hurry to buy it at a great price!", true, 1f)]
    [InlineData(4000, "The Piggy Bank is full!\n Hurry to buy it at a great price!", true, 1f)]
    public void TheViewByAmount(int banked, string description, bool canCollect, float fill)
    {
        var view = PiggyBank.View(banked);
        Assert.Equal((description, canCollect), (view.description, view.canCollect));
        Assert.Equal(fill, view.fill, 4);
    }

    /// <summary>
    /// Below 700 nothing moves: 699 returns 0 and stays banked. The 1500 cap limits only the fill,
    /// so 2000 is paid out whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(699, 0, 699)]
    [InlineData(900, 900, 0)]
    [InlineData(2000, 2000, 0)]
    public void CollectingEmptiesTheBankIntoTheBalanceFromTheFirstTargetOn(int banked, int collected, int left)
    {
        Prefs.SetInt(KeyUtils.PlayerPiggyCoinBank, banked);
        Assert.Equal(collected, PiggyBank.Collect());
        Assert.Equal((collected, left), (DataPlayer.GetModule<PlayerInventoryData>().GetCoin(), PiggyBank.Banked));
    }

    [Fact]
    public void ACollectIsReportedAsAnEarnAndTheCoinBarIsTold()
    {
        ReadyServices();
        Game();
        var told = 0;
        MessageSystem.StartListening(MessageKey.Player.UpdateCoinTextNoAction, Told);
        try
        {
            Prefs.SetInt(KeyUtils.PlayerPiggyCoinBank, 900);
            // With 40 coins held beforehand, the report's balance can be told apart: it is 40, the
            // sum before the 900 arrive.
            DataPlayer.GetModule<PlayerInventoryData>().AddCoin(40);
            PiggyBank.Collect();
            // Reports leave about a second after the event, so the wait has to pass that.
            Host.Advance(1.1f);
        }
        finally { MessageSystem.StopListening(MessageKey.Player.UpdateCoinTextNoAction, Told); }
        Assert.Equal(1, told);
        var earn = Assert.Single(Sent(), e => e.Name == "resource_earn");
        Assert.Equal(("coin", "900", "40", "piggy_bank"), (earn.Text("resource_currency"), earn.Text("amount"), earn.Text("balance"), earn.Text("item")));

        void Told() => told++;
    }
}
