/*
 * Tests the daily challenge's calendar: the month grid and its day states, the month steps and
 * buttons, the chests earned by won days, and the window that shows them. The calendar and chest
 * rules are called directly with fixed dates, while the window tests build a panel on a bare layer
 * and let it read the time from Clock. The date given to FreshRecord sets the month of first play,
 * which bounds how far back days can be played. Tests that need a later day move the clock or
 * restart after making the record.
 */
using Pinwood.Events.Daily;
using S = Pinwood.Events.Daily.DayDailyChallengeState;

namespace Pinwood.Tests.Events;

public sealed class DailyCalendarTests : DailyTest, IDisposable
{
    // (year, month, first weekday, days, sixth week shown): Sunday to Saturday, 28 to 31 days
    [Theory]
    [InlineData(2026, 2, 0, 28, false)]  // Sunday, 28 days: four full weeks
    [InlineData(2027, 2, 1, 28, false)]  // Monday
    [InlineData(2028, 2, 2, 29, false)]  // Tuesday, leap year
    [InlineData(2026, 4, 3, 30, false)]  // Wednesday
    [InlineData(2027, 4, 4, 30, false)]  // Thursday
    [InlineData(2026, 5, 5, 31, true)]   // Friday, 31 days: day 31 is cell 35
    [InlineData(2026, 8, 6, 31, true)]   // Saturday: days 30 and 31 in the sixth week
    public void The_grid_puts_the_first_under_its_weekday_and_blanks_the_rest(int year, int month, int start, int days, bool sixth)
    {
        var record = FreshRecord(new DateTime(year, month, 1));
        var cells = DailyCalendar.Build(year, month, new DateTime(year, month, 1), record, null, out _);
        Assert.Equal(start, DailyCalendar.GetMonthStartDay(year, month));
        // Five weeks hold 35 cells, so a sixth is needed when blanks and days exceed that: 5 + 31
        // = 36 does, 4 + 30 = 34 does not.
        Assert.Equal(sixth, DailyCalendar.HasSixthWeek(year, month));
        // The blanks before the first carry day 0, which lets other tests filter them out by Day >
        // 0.
        Assert.All(cells.Take(start), c => Assert.Equal(new CalendarCell(0, S.None), c));
        Assert.Equal(Enumerable.Range(1, days), cells.Skip(start).Take(days).Select(c => c.Day));
        // Trailing cells are compared by state alone, so their day number is not pinned here.
        Assert.All(cells.Skip(start + days), c => Assert.Equal(S.None, c.State));
    }

    [Fact]
    public void On_the_15th_won_days_playable_days_and_coming_days_each_show_their_look()
    {
        var record = FreshRecord(new DateTime(2026, 3, 1)); // a Sunday: cell = day - 1
        for (var d = 1; d <= 10; d++) record.SetDayCompleted(2026, 3, d);
        // An evening hour, to show that the time of day drops out: the selected day below is the
        // bare date.
        Clock.Now = new DateTime(2026, 3, 15, 20, 0, 0);
        var cells = DailyCalendar.Build(2026, 3, Clock.Now, record, null, out var selected);
        // With no pick passed in, the selection falls on the latest playable day, here today.
        Assert.Equal(new DateTime(2026, 3, 15), selected);
        Assert.All(cells.Take(10), c => Assert.Equal(S.DayCompleted, c.State));
        Assert.All(cells.Skip(10).Take(4), c => Assert.Equal(S.DayPrevious, c.State));
        Assert.Equal(S.DayCurrent, cells[14].State);
        // Cells 15 to 30 are the 16th to the 31st, sixteen days still to come.
        Assert.All(cells.Skip(15).Take(16), c => Assert.Equal(S.DayComingSoon, c.State));
        // the player's pick of an earlier day stays selected; a pick of a won day does not
        DailyCalendar.Build(2026, 3, Clock.Now, record, new DateTime(2026, 3, 12), out selected);
        Assert.Equal(new DateTime(2026, 3, 12), selected);
        DailyCalendar.Build(2026, 3, Clock.Now, record, new DateTime(2026, 3, 3), out selected);
        Assert.Equal(new DateTime(2026, 3, 15), selected);
    }

    [Fact]
    public void A_clock_set_back_never_opens_a_later_day_or_reopens_a_won_one()
    {
        var record = FreshRecord(new DateTime(2026, 3, 20));
        record.SetDayCompleted(2026, 3, 20);
        var back = new DateTime(2026, 3, 5);
        // A win outranks the date: the 20th lies after the set-back 5th and still shows as
        // completed.
        Assert.Equal(S.DayCompleted, DailyCalendar.DayState(new DateTime(2026, 3, 20), back, record));
        Assert.Equal(S.DayComingSoon, DailyCalendar.DayState(new DateTime(2026, 3, 19), back, record));
        // The price follows the same rule as the look, so a day that is still to come cannot be
        // entered.
        Assert.Equal(DailyPrice.Closed, DailyPlayRules.Price(new DateTime(2026, 3, 19), back, record, false, false));
        // days before the first play have no level: not playable either
        Assert.Equal(S.DayComingSoon, DailyCalendar.DayState(new DateTime(2026, 2, 27), back, record));
    }

    /// <summary>
    /// Each row starts on a 31st, the day a shorter month lacks: one month after 31 January is the
    /// 28th in 2026 and the 29th in the leap year 2028.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31", -1, "2025-12-31")]
    [InlineData("2026-01-31", 1, "2026-02-28")]
    [InlineData("2028-01-31", 1, "2028-02-29")]
    [InlineData("2026-03-31", -1, "2026-02-28")]
    [InlineData("2026-12-31", 1, "2027-01-31")]
    public void Month_steps_clamp_the_day_across_month_and_year_ends(string from, int step, string to) =>
        Assert.Equal(DateTime.Parse(to, System.Globalization.CultureInfo.InvariantCulture),
            DailyCalendar.MoveMonth(DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture), step));

    [Fact]
    public void The_month_buttons_run_from_the_month_of_first_play_to_the_current_month_over_a_year_end()
    {
        var first = new DateTime(2025, 12, 20);
        var today = new DateTime(2026, 1, 3);
        Assert.False(DailyCalendar.CanGoBack(new DateTime(2025, 12, 1), first));
        // Years have to count here: by month number alone, December (12) would seem later than
        // January (1) and the button would be refused.
        Assert.True(DailyCalendar.CanGoForward(new DateTime(2025, 12, 1), today));
        // The limits compare whole months. First play on 20 December still allows a step back from
        // 1 January, and above, 1 December allows none although it lies before that day.
        Assert.True(DailyCalendar.CanGoBack(new DateTime(2026, 1, 1), first));
        Assert.False(DailyCalendar.CanGoForward(new DateTime(2026, 1, 1), today));
    }

    [Fact]
    public void December_looked_at_from_January_has_every_unwon_day_playable()
    {
        var record = FreshRecord(new DateTime(2025, 12, 20));
        record.SetDayCompleted(2025, 12, 20);
        // Continue with the record Restart returns, which holds the win as saved, now seen from
        // January.
        record = Restart(new DateTime(2026, 1, 3));
        var cells = DailyCalendar.Build(2025, 12, Clock.Now, record, null, out var selected);
        // Today is not in this month, so the selection falls on its last unwon day.
        Assert.Equal(new DateTime(2025, 12, 31), selected);
        var days = cells.Where(c => c.Day > 0).ToList();
        // December's 31 days less the one won. Days 1 to 19 count as well, although first play was
        // on the 20th, because play opens from the start of that month.
        Assert.Equal(30, days.Count(c => c.State is S.DayPrevious or S.DayCurrent));
        // The blanks are filtered out, so index 19 is day 20.
        Assert.Equal(S.DayCompleted, days[19].State);
    }

    // (won days, expected fill, chest looks 0..3)
    [Theory]
    [InlineData(0, 0f, "LLLL")]
    [InlineData(6, 6 / 27f, "LLLL")]
    [InlineData(7, 7 / 27f, "CLLL")]
    [InlineData(14, 14 / 27f, "CCLL")]
    [InlineData(21, 21 / 27f, "CCCL")]
    [InlineData(27, 1f, "CCCC")]
    [InlineData(31, 1f, "CCCC")]
    public void The_month_bar_fills_a_27th_a_day_and_opens_the_chests_at_their_thresholds(int won, float fill, string looks)
    {
        // The fill is capped: 31 wins would give 31 / 27, about 1.15, but the bar stops at 1.
        Assert.Equal(fill, DailyChest.Fill(won), 4);
        // Each look is cut to the first letter of its name. The false means no chest has been
        // claimed, so Opened cannot appear: 6 wins give L for the first chest and 7 give C.
        Assert.Equal(looks, string.Concat(DailyChest.Month.Select(c => c.Look(won, false).ToString()[0])));
    }

    [Fact]
    public void A_reached_chest_is_paid_at_the_tap_and_shows_its_rewards_in_the_gift_reveal_and_its_tick_half_a_second_later()
    {
        Pinwood.PinwoodGame.Boot(Runtime);
        Host.Step();
        var record = FreshRecord(new DateTime(2026, 3, 14, 9, 30, 0));
        // Seven wins are just enough for the first chest.
        for (var d = 1; d <= 7; d++) record.SetDayCompleted(2026, 3, d);
        var inventory = Pinwood.Frame.Data.DataPlayer.GetModule<Pinwood.Frame.Data.PlayerInventoryData>();
        var coins = inventory.GetCoin();
        var shown = 0;
        // Counts only requests for the gift reveal, so other windows opening do not disturb the
        // result.
        Listen<Pinwood.Screens.Placement, Action?>(Pinwood.Frame.MessageKey.Windows.ShowWindows, (p, _) => shown += p == Pinwood.Screens.Placement.Gift_Reward_Panel ? 1 : 0);
        var layer = new Pinwood.Engine.GameObject("Layer", new Pinwood.Engine.RectTransform());
        var panel = (DailyChallengePanel)DailyChallengeWindows.Build(layer.Transform);
        panel.Show();
        var chest = panel.chests[0];
        Assert.True(chest.Gift.ActiveSelf);

        panel.OnClickChest(chest);
        Assert.Equal(coins + 100, inventory.GetCoin()); // paid and saved with its flag at once
        Assert.True(record.IsChestOpened(2026, 3, 0));
        // The grant is complete, yet the chest still shows its gift and no reveal has been
        // requested; the look changes only after the delay.
        Assert.Equal((true, false, 0), (chest.Gift.ActiveSelf, chest.Tick.ActiveSelf, shown));
        // Stops 0.1 s short of the delay; the next 0.2 s carries it 0.1 s past, so the reveal is
        // caught between the two without relying on an exact frame.
        Host.Advance(Pinwood.Economy.GiftRewardBase.RevealDelay - 0.1f);
        Assert.Equal(0, shown);
        Host.Advance(0.2f);
        Assert.Equal((false, true, 1), (chest.Gift.ActiveSelf, chest.Tick.ActiveSelf, shown));
    }

    [Fact]
    public void A_reached_chest_grants_its_rewards_once_with_its_flag_and_a_chest_below_grants_nothing()
    {
        var record = FreshRecord(new DateTime(2026, 3, 31));
        var inventory = Pinwood.Frame.Data.DataPlayer.GetModule<Pinwood.Frame.Data.PlayerInventoryData>();
        for (var d = 1; d <= 7; d++) record.SetDayCompleted(2026, 3, d);
        var coins = inventory.GetCoin();
        var second = DailyChest.Month[1];
        // Seven wins are below this chest's milestone, and a refused claim returns an empty list
        // rather than throwing.
        Assert.Empty(record.ClaimChest(2026, 3, second.ID, second.MileStone, second.Rewards));
        var first = DailyChest.Month[0];
        Assert.Single(record.ClaimChest(2026, 3, first.ID, first.MileStone, first.Rewards));
        // The same claim again: the flag set by the first one blocks it, so the coins below rise
        // by 100 and not 200.
        Assert.Empty(record.ClaimChest(2026, 3, first.ID, first.MileStone, first.Rewards));
        Assert.Equal(coins + 100, inventory.GetCoin());
        // Reads the flag back after a restart, which shows that the claim was saved and not just
        // held in memory.
        Assert.True(Restart(new DateTime(2026, 3, 31)).IsChestOpened(2026, 3, 0));
        // Seven wins with the claimed flag set give Opened, where the same count without it gives
        // only the look of a chest that can be opened.
        Assert.Equal(ChestLook.Opened, first.Look(7, true));
    }

    [Fact]
    public void The_window_opens_and_turns_its_months_on_their_latest_playable_day_and_a_tap_picks_another()
    {
        // First play lies in February so that the previous button has a month to go back to.
        FreshRecord(new DateTime(2026, 2, 10));
        Clock.Now = new DateTime(2026, 3, 14, 9, 30, 0); // 1 March 2026 is a Sunday: cell = day - 1
        var layer = new Pinwood.Engine.GameObject("Layer", new Pinwood.Engine.RectTransform());
        var panel = (DailyChallengePanel)DailyChallengeWindows.Build(layer.Transform);
        var manager = DailyChallengeManager.Instance!;
        // Leaves an older selection in the manager, which Show must replace with the latest
        // playable day.
        manager.Select(new DateTime(2026, 3, 5), 0); // a day played earlier

        panel.Show();
        Assert.Equal(new DateTime(2026, 3, 14), panel.dateTimeSelect);
        Assert.Equal(new DateTime(2026, 3, 14), manager.GetDateTime());
        Assert.Equal("cell_selected", panel.cells[13].View.Sprite!.Name);

        // Takes the cell's index, not the day: cell 4 is 5 March.
        panel.OnClickDay(4);
        Assert.Equal(new DateTime(2026, 3, 5), manager.GetDateTime());
        Assert.Equal("March", panel.txtMonth!.Text);
        panel.btnPrevious!.OnClick.Invoke();
        // The 5th is not carried over; a past month opens on its latest playable day, here its
        // last.
        Assert.Equal(new DateTime(2026, 2, 28), manager.GetDateTime());
        Assert.Equal("February", panel.txtMonth.Text);
        panel.btnNext!.OnClick.Invoke();
        // Coming back to March lands on today again, not on the 5th picked before.
        Assert.Equal(new DateTime(2026, 3, 14), manager.GetDateTime());

        panel.OnClickDay(4);
        panel.Show(); // opened again, as the home does after the daily game
        Assert.Equal(new DateTime(2026, 3, 14), panel.dateTimeSelect);
    }

    // (seconds after the window opened, the reached chest's turn): three rocks to each side in 0.1 s steps, settled at 0.65 s, again
    [Theory]
    [InlineData(0.05f, -1.5f)]
    [InlineData(0.10f, -3f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.60f, 3f)]
    [InlineData(0.65f, 0f)]
    [InlineData(0.75f, -3f)]
    public void A_chest_that_can_open_rocks_to_each_side_three_times_settles_and_starts_again(float seconds, float turn)
    {
        Pinwood.PinwoodGame.Boot(Runtime);
        Host.Step();
        var record = FreshRecord(new DateTime(2026, 3, 14, 9, 30, 0));
        for (var d = 1; d <= 7; d++) record.SetDayCompleted(2026, 3, d);
        var layer = new Pinwood.Engine.GameObject("Layer", new Pinwood.Engine.RectTransform());
        var panel = (DailyChallengePanel)DailyChallengeWindows.Build(layer.Transform);
        panel.Show();
        // The rocking starts with Show, so this is the time into the movement.
        Host.Advance(seconds);
        // The turn runs evenly between -3 and 3: 0.05 s is halfway to the first side, -1.5, and
        // 0.15 s is halfway across, 0. A round lasts 0.65 s, so 0.75 s is 0.10 s into the second
        // and gives -3 again.
        Assert.Equal(turn, panel.chests[0].Gift.Transform.LocalRotation, 1);
        // Seven wins do not reach the second chest, so it must stay still at every sampled time.
        Assert.Equal(0f, panel.chests[1].Gift.Transform.LocalRotation); // still locked
    }
}
