/*
 * Tests the refills of the more-lives window and what follows them. Each test stores lives and
 * balances, opens the window as the bar does and taps a refill button; an ad is answered through a
 * stored callback. The checks compare balances, lives, messages and records. Outside the home
 * screen a refill closes the window; at home it runs the opener's action or asks for the gameplay
 * scene.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Economy.Lives;

/// <summary>The more-lives window's refills: by ticket, by coins, by a watched ad.</summary>
public sealed class MoreLivesTests : LivesTest
{
    /// <summary>
    /// A coin refill costs 2000 and fills the lives to 5 whatever is missing, so 1999 is the last
    /// amount refused. A ticket buys a single life, 2 to 3.
    /// </summary>
    [Theory]
    //          heart coin  coins  tickets  lives  coins after  tickets after  lives after  message
    [InlineData(true,       1999,  0,       1,     1999,        0,             1,           "Not Enough Coin")]
    [InlineData(true,       2000,  0,       1,     0,           0,             5,           "")]
    [InlineData(true,       5000,  3,       4,     3000,        3,             5,           "")]
    [InlineData(true,       5000,  0,       5,     5000,        0,             5,           "")] // full: nothing to buy, nothing charged
    [InlineData(false,      0,     1,       2,     0,           0,             3,           "")]
    [InlineData(false,      0,     0,       2,     0,           0,             2,           "Not Enough Ticket")]
    [InlineData(false,      0,     1,       5,     0,           1,             5,           "")]
    public void A_refill_charges_only_for_lives_it_adds(bool heartCoin, int coins, int tickets, int lives, int coinsAfter, int ticketsAfter, int livesAfter, string message)
    {
        // The setting is stored before the window opens, because it decides which of the two
        // prices the window shows.
        Prefs.SetInt(KeyUtils.RemoteHeartCoin, heartCoin ? 1 : 0);
        StoreLives(lives, (5 - lives) * 30);
        Inventory.AddCoin(coins);
        Inventory.AddTicket(tickets);
        var popup = OpenMoreLives();
        Assert.Equal(heartCoin, popup.coinView!.ActiveSelf);
        Assert.Equal(!heartCoin, popup.ticketView!.ActiveSelf);

        // The same button pays in coins or with a ticket, depending on the view shown.
        Tap(popup.btnTicket!);
        Host.Advance(0.7f);

        Assert.Equal((coinsAfter, ticketsAfter, livesAfter), (Inventory.GetCoin(), Inventory.GetTicket(), Live.GetLiveCurrent()));
        Assert.Equal(message.Length == 0 ? [] : [message], Messages);
        // A moved balance stands for a refill that went through; the records and the closing must
        // agree with it.
        var paid = coinsAfter != coins || ticketsAfter != tickets;
        Assert.Equal(paid ? 1 : 0, Records("resource_spend", "more_live").Count());
        // A refill is logged as one record with the whole amount: going from 1 life to 5 gives a
        // single record of 4.
        Assert.Equal(paid ? 1 : 0, Records("resource_earn", "life_ticket_more_life").Count(r => r.Contains($"amount = {livesAfter - lives},", StringComparison.Ordinal)));
        // outside the home screen a refill closes the window
        Assert.Equal(paid, popup == null);
        Assert.Empty(Scenes);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void An_ad_refill_gives_a_life_only_for_a_watched_ad(bool watched, int livesAfter)
    {
        StoreLives(2, 90);
        var popup = OpenMoreLives();
        var asked = new List<Action<bool>>();
        popup.Ad.ShowAd = asked.Add;
        Tap(popup.btnAds!);
        // The second tap comes while the first ad is unanswered and must not ask for another.
        Tap(popup.btnAds!);
        Assert.Single(asked);
        // An ad not watched to the end leaves the 2 lives, writes no record and keeps the window
        // open for another try.
        asked[0](watched);
        Host.Advance(0.7f);
        Assert.Equal(livesAfter, Live.GetLiveCurrent());
        Assert.Equal(watched ? 1 : 0, Records("resource_earn", "video_ad_more_life").Count());
        Assert.Equal(watched, popup == null);
    }

    /// <summary>
    /// The opener's action takes the place of the level start, so with one no scene is asked for
    /// even when online. Offline without one, the life is still given but no level starts.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Gameplay")]
    [InlineData(true, true, "")]
    [InlineData(false, false, "")]
    public void At_home_a_refill_runs_the_openers_action_or_starts_a_level(bool withCallback, bool online, string scene)
    {
        Singleton<CustomSceneManager>.Existing!.CurrentScene = SceneName.Home;
        Prefs.SetInt(KeyUtils.RemoteCheckInternet, 1);
        Pinwood.Services.MediationAdsController.Reachability = () => online;
        try
        {
            // A full wait of 5 x 30 = 150 minutes means no life is due yet, so the one counted
            // below comes from the ticket.
            StoreLives(0, 150);
            Inventory.AddTicket(1);
            var ran = 0;
            var popup = OpenMoreLives(withCallback ? () => ran++ : null);
            Tap(popup.btnTicket!);
            Host.Advance(0.7f);
            Assert.Equal(1, Live.GetLiveCurrent());
            Assert.Equal(withCallback ? 1 : 0, ran);
            Assert.Equal(scene.Length == 0 ? [] : [SceneName.Gameplay], Scenes);
            Assert.True(popup != null); // at home the window stays until the scene changes
        }
        finally
        {
            // Reachability is static and would carry over to other tests, so it is put back even
            // when a check fails.
            Pinwood.Services.MediationAdsController.Reachability = TestRun.Online;
        }
    }

    [Fact]
    public void The_window_shows_the_lives_and_the_wait_for_the_next_one()
    {
        // Four lives are missing and the last three take 3 x 30 = 90 of the 100 minutes, which
        // leaves 10 for the next.
        StoreLives(1, 100); // next life in 10 minutes
        var popup = OpenMoreLives();
        Assert.Equal("1", popup.txtLives!.Text);
        Assert.Equal("10:00", popup.txtTimeCountDown!.Text);
        Pass(1.05f);
        Assert.Equal("09:59", popup.txtTimeCountDown.Text);
    }
}
