/*
 * Tests the lives bar against stored lives and a clock the tests set. StoreLives writes the lives
 * and the moment they will be full, Bar builds and starts the display, and Pass moves the device's
 * clock and the frame loop. The checks read the bar's texts and groups, the stored lives and the
 * earn records. Two tests go further, to the more-lives window and to the heart shown when a life
 * is spent.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Tests.Economy.Lives;

/// <summary>The lives bar: the lives that came due while away, its count-down and the lives it credits.</summary>
public sealed class LivesBarTests : LivesTest
{
    /// <summary>
    /// A life takes 30 minutes and 5 is full, so the lives still missing follow from the time left.
    /// With 10 minutes left only one is missing: 2 lives become 4 and the next comes in 10:00. With
    /// 120 minutes left four are missing, so 0 becomes 1.
    /// </summary>
    [Theory]
    //          lives  full in (min)  lives after  shown    lives credited
    [InlineData(2,     10,            4,           "10:00", 2)]
    [InlineData(2,     -5,            5,           "Max",   3)]
    [InlineData(0,     150,           0,           "30:00", 0)]
    [InlineData(0,     120,           1,           "30:00", 1)]
    [InlineData(4,     0.5,           4,           "00:30", 0)]
    [InlineData(5,     0,             5,           "Max",   0)]
    [InlineData(3,     9000,          3,           "30:00", 0)] // a clock set back asks no longer than the missing lives need
    public void The_bar_catches_up_on_the_lives_due_by_now(int lives, double fullIn, int livesAfter, string shown, int credited)
    {
        StoreLives(lives, fullIn);
        var bar = Bar();
        Assert.Equal(livesAfter, Live.GetLiveCurrent());
        Assert.Equal(livesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.txtLive!.Text);
        Assert.Equal(shown, bar.txtTimeCountDown!.Text);
        Assert.Equal(shown != LivesText.Max, bar.IsCountingDown);
        // Lives that came due while away are logged one record each, so the count of records
        // equals the lives credited.
        Assert.Equal(credited, Records("resource_earn", "life_count_down_done").Count(r => r.Contains("item_type = start_game", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_life_comes_when_the_clock_says_so_not_when_the_count_ends()
    {
        StoreLives(3, 30.0 + 10.0 / 60); // the next life in 10 s, the one after 30 minutes later
        var bar = Bar();
        Assert.Equal("00:10", bar.txtTimeCountDown!.Text);
        Pass(4);
        Assert.Equal("00:06", bar.txtTimeCountDown.Text);

        // the frame loop runs ahead of the device's clock: the count ends, the life is not due yet
        Pass(3, loopSeconds: 6.5f);
        // The clock stands at 4 + 3 = 7 s but the loop at 10.5 s, past the 10 s count. The bar
        // must ask the clock again and show the 3 s that remain.
        Assert.Equal(3, Live.GetLiveCurrent());
        Assert.Equal("00:03", bar.txtTimeCountDown.Text);
        // The clock reaches 10.5 s, half a second past the due moment, so the next 30 minutes have
        // already begun to run down.
        Pass(3.5f);
        Assert.Equal(4, Live.GetLiveCurrent());
        Assert.Equal("4", bar.txtLive!.Text);
        Assert.StartsWith("29:", bar.txtTimeCountDown.Text, StringComparison.Ordinal);
        // A life that arrives while the bar is on screen is logged as boost, unlike the start_game
        // of the lives caught up at start.
        Assert.Single(Records("resource_earn", "life_count_down_done"), r => r.Contains("item_type = boost", StringComparison.Ordinal));
    }

    [Fact]
    public void The_unlimited_timer_shows_hours_from_one_hour_up()
    {
        StoreLives(2, 90, unlimitedMinutes: 90);
        var bar = Bar();
        Assert.False(bar.liveOn!.ActiveSelf);
        Assert.True(bar.liveUnlimit!.ActiveSelf);
        Assert.Equal("01:30:00", bar.txtTimeUnlimitCountDown!.Text);
        Pass(1.05f);
        Assert.Equal("01:29:59", bar.txtTimeUnlimitCountDown.Text);
        // 1.05 + 1801 = 1802.05 s have passed of 5400, leaving 3597.95 s. That is under an hour,
        // so the hours are dropped and 59:58 is shown.
        Pass(30 * 60 + 1);
        Assert.Equal("59:58", bar.txtTimeUnlimitCountDown.Text);
        Pass(60 * 60);
        Assert.True(bar.liveOn.ActiveSelf);
        Assert.False(bar.liveUnlimit.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(2, 15, false)]
    public void The_bar_opens_the_more_lives_window_only_when_lives_can_be_added(int lives, double unlimited, bool opens)
    {
        // Every missing life gets its full 30 minutes, so none falls due at the start and the bar
        // keeps the number given.
        StoreLives(lives, (5 - lives) * 30, unlimited);
        var bar = Bar();
        Tap(bar.btnMoreLive!);
        Host.Advance(0.6f);
        Assert.Equal(opens, GameObject.FindObjectOfType<MoreLivesPopup>() is not null);
        if (!opens) return;
        Assert.Equal(Placement.Popup_Morelives, Manager().GetCurrentPlacement());
        Tap(bar.btnMoreLive!); // already on top: nothing more opens
        Host.Advance(0.6f);
        Assert.Single(GameObject.FindObjectsOfType<MoreLivesPopup>());
    }

    [Fact]
    public void A_spent_life_redraws_the_bar_and_its_heart_rises_while_touches_wait()
    {
        StoreLives(5, 0);
        var bar = Bar();
        Assert.Equal("Max", bar.txtTimeCountDown!.Text);
        Assert.True(LifeAccount.SpendLife("give_up"));
        // The loop has not moved since the life was spent, so the bar must redraw within the call
        // itself.
        Assert.Equal("4", bar.txtLive!.Text);
        Assert.Equal("30:00", bar.txtTimeCountDown.Text);
        Assert.True(bar.lifeDrop!.GameObject.ActiveSelf);
        Assert.True(TouchLock.IsLocked);
        // The heart's rise ends within 0.6 s and must let go of the touch lock, or input would
        // stay blocked.
        Host.Advance(0.6f);
        Assert.False(bar.lifeDrop.GameObject.ActiveSelf);
        Assert.False(TouchLock.IsLocked);
    }
}
