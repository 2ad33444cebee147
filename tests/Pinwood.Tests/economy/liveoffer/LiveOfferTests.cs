/*
 * Tests the live-offer window together with the stored times behind it. StoreOffer writes those
 * times and resets the data modules, Open brings the window up through the windows manager, and
 * the popup's ad call is replaced by one that puts the answer callbacks in adRequests. A test then
 * pays, answers or lets time pass, and reads what is left of the unlimited lives and of the
 * cooldown. The last tests cover the hour pack, including a purchase taken but not yet granted.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Economy.Lives;

namespace Pinwood.Tests.Economy.LiveOffers;

/// <summary>The live-offer window on the set clock: the 15-minute offer by ad or ticket, its cooldown, the hour pack.</summary>
public sealed class LiveOfferTests : LivesTest
{
    private readonly List<Action<bool>> adRequests = new();

    public LiveOfferTests() => LiveOfferWindows.Register();

    private static PlayerLiveOfferData Offer => DataPlayer.GetModule<PlayerLiveOfferData>();

    /// <summary>Unlimited lives for that many minutes, the offer resting that many minutes more.</summary>
    private void StoreOffer(double unlimitedMinutes, double cooldownMinutes)
    {
        // Both times count from now, not one after the other: StoreOffer(15, 0.05) ends the rest
        // in three seconds while the unlimited lives run on for 15 minutes.
        Prefs.SetString(KeyUtils.LiveOfferData, JsonFormat.Serialize(new LiveOfferData
        {
            timeRemainingUsing = Clock.Now.AddMinutes(unlimitedMinutes), timeCountDown = Clock.Now.AddMinutes(cooldownMinutes),
        }));
        // Modules keep what they have read, so they are reset to make the next access load the
        // text just stored.
        DataPlayer.Reset();
    }

    private LiveOfferPopup Open()
    {
        WindowsManager.Request(Placement.Popup_Live_Offer, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowLiveOffer));
        Host.Step();
        Host.Advance(0.6f);
        var popup = GameObject.FindObjectOfType<LiveOfferPopup>();
        Assert.NotNull(popup);
        // Asking for an ad now only stores the callback, and the test decides when to answer and
        // with what.
        popup!.Ad.ShowAd = adRequests.Add;
        return popup;
    }

    /// <summary>
    /// A moment already past counts as zero, so a run-out timer and one that was not started
    /// compare alike.
    /// </summary>
    private double MinutesLeft => Math.Max(0, (Offer.GetTimeRemaining() - Clock.Now).TotalMinutes);
    private double CooldownHours => Math.Max(0, (Offer.GetTimeCountDown() - Clock.Now).TotalHours);

    [Theory]
    //          unlimited  cooldown  tickets  pay        minutes after  cooldown after  tickets after  message
    [InlineData(0,         0,        0,       "ad yes",  15,            6,              0,             "")]
    [InlineData(10,        0,        0,       "ad yes",  25,            6,              0,             "")]
    [InlineData(0,         0,        0,       "ad no",   0,             0,              0,             "")] // an ad not watched to the end gives nothing
    [InlineData(10,        0,        1,       "ticket",  25,            6,              0,             "")]
    [InlineData(0,         0,        0,       "ticket",  0,             0,              0,             "Not Enough Ticket")]
    [InlineData(0,         60,       1,       "ad yes",  0,             1,              1,             "")] // resting: the buttons are hidden and ignored
    [InlineData(0,         60,       1,       "ticket",  0,             1,              1,             "")]
    public void TheFifteenMinutesComeForAWatchedAdOrATicketAndThenTheOfferRests(
        double unlimited, double cooldown, int tickets, string pay, double minutesAfter, double cooldownAfter, int ticketsAfter, string message)
    {
        // The time is stored before the window opens, because the window chooses between its
        // buttons and its count-down from it.
        StoreOffer(unlimited, cooldown);
        Inventory.AddTicket(tickets);
        var popup = Open();
        Assert.Equal(cooldown == 0, popup.buttonGroup!.ActiveSelf);
        Assert.Equal(cooldown > 0, popup.timeCountDownGroup!.ActiveSelf);

        if (pay == "ticket") popup.OnClickTicket(); // called directly: a resting offer must ignore it even so
        else
        {
            popup.OnClickAds();
            // While the offer rests no ad is asked for, so the list is empty and there is nothing
            // to answer.
            foreach (var answer in adRequests) answer(pay == "ad yes");
        }
        // Leaves time for the window to close before it is looked for below.
        Host.Advance(0.7f);

        // Time bought is added to what is still running: 10 minutes left plus 15 gives 25. The
        // cooldown is then 6 hours from now.
        Assert.Equal(minutesAfter, MinutesLeft, 3);
        Assert.Equal(cooldownAfter, CooldownHours, 3);
        Assert.Equal(ticketsAfter, Inventory.GetTicket());
        Assert.Equal(message.Length == 0 ? [] : [message], Messages);
        // In these rows the minutes change exactly when the offer is taken, so the checks below
        // use that instead of one more column.
        var taken = minutesAfter != unlimited;
        // The variable still holds the popup that Open checked; it equals null once the engine has
        // destroyed the object.
        Assert.Equal(taken, popup == null); // the window closes once the offer is taken
        Assert.Equal(pay == "ad yes" && taken ? 1 : 0, Prefs.GetInt(KeyUtils.CountBuyUnlimitHeartAds));
        Assert.Equal(pay == "ticket" && taken ? 1 : 0, Records("resource_spend", "buy_unlimt_life_15m").Count());
    }

    [Fact]
    public void ADoubleTapAsksForOneAdAndTheRestingOfferCountsDownUntilItComesBack()
    {
        StoreOffer(0, 0);
        var popup = Open();
        popup.OnClickAds();
        // The first request has no answer yet, so the second tap must not ask for another ad,
        // which could pay the 15 minutes twice.
        popup.OnClickAds();
        Assert.Single(adRequests);
        adRequests[0](true);
        Host.Advance(0.7f);
        Assert.Equal(15, MinutesLeft, 3);

        var reopened = Open();
        Assert.False(reopened.buttonGroup!.ActiveSelf);
        Assert.Equal("06:00:00", reopened.txtTimeCountDown!.Text);
        Pass(1);
        Assert.Equal("05:59:59", reopened.txtTimeCountDown!.Text);
        reopened.OnClickClose();
        Host.Advance(0.7f);

        StoreOffer(15, 3.0 / 60); // three seconds of rest left
        reopened = Open();
        Assert.False(reopened.buttonGroup!.ActiveSelf);
        // Four seconds outlast the three of rest, and the open window swaps its count-down for the
        // buttons by itself.
        Pass(4);
        Assert.True(reopened.buttonGroup!.ActiveSelf);
        Assert.False(reopened.timeCountDownGroup!.ActiveSelf);
    }

    /// <summary>
    /// The hour starts where the running time ends, 10 + 60 = 70, and the record gives the minutes
    /// held before it as its balance.
    /// </summary>
    [Theory]
    [InlineData(10, 70, 10)]
    [InlineData(0, 60, 0)]
    public void TheHourPackAddsAnHourAfterTheRunningWindowLeavesTheCooldownAndClosesItsWindow(double unlimited, double minutesAfter, int balance)
    {
        StoreOffer(unlimited, 60);
        var popup = Open();
        UnlimitHeartPack.Grant();
        // The grant and the window's own reaction are separate calls: Grant adds the hour and
        // Landed tells the open window that the purchase came through.
        popup.hourPack!.Landed();
        Host.Advance(0.7f);
        Assert.Equal(minutesAfter, MinutesLeft, 3);
        Assert.Equal(1, CooldownHours, 3);
        Assert.True(popup == null);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.CountBuyUnlimitHeartPack));
        Assert.Contains(Records("resource_earn", ShopCatalogue.ItemKey(UnlimitHeartPack.ProductId)), r => r.Contains($"ballance = {balance},", StringComparison.Ordinal));
    }

    [Fact]
    public void AnHourTakenBeforeACrashIsGrantedOnceAtTheNextStart()
    {
        StoreOffer(0, 0);
        // The purchase is put in the ledger as taken but not granted, and before the manager
        // exists, so its first step finds it waiting.
        DataPlayer.GetModule<PurchaseLedgerData>().RecordTaken("T-7", UnlimitHeartPack.ProductId);
        var manager = new GameObject("Store").AddComponent<GamePurchasingManager>();
        Host.Step();
        Assert.Equal(60, MinutesLeft, 3);
        Assert.True(DataPlayer.GetModule<PurchaseLedgerData>().IsGranted("T-7"));
        // The ledger now marks the purchase as granted, so a second pass leaves 60 minutes and
        // does not make them 120.
        manager.HealUngranted();
        Assert.Equal(60, MinutesLeft, 3);
    }
}
