/*
 * Checks the saved record of daily challenges: which days it holds, which level each day gets, how
 * a win is paid, and how it survives restarts and failed writes. FreshRecord sets the clock and
 * then asks for the module, which creates or reads the record, so a pool, store or saved text must
 * be put in place before that call. Restart drops the loaded modules and reads them again, which
 * shows what was really written. The level order comes from a shuffled deck whose seed the base
 * class fixes.
 */
using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events;

/// <summary>
/// Naming IDisposable again makes the interface call reach the Dispose of DailyTest, which clears
/// the static pool and seed.
/// </summary>
public sealed class DailyRecordTests : DailyTest, IDisposable
{
    [Fact]
    public void A_first_start_in_December_holds_December_only_with_a_level_for_each_of_its_31_days()
    {
        // A start in the middle of the month still holds the whole month, and the time of day is
        // kept in the start date.
        var record = FreshRecord(new DateTime(2026, 12, 20, 10, 0, 0));
        Assert.True(record.HasDay(2026, 12, 31));
        Assert.False(record.HasDay(2026, 11, 30));
        Assert.Equal(0, record.GetProgress(2026, 12));
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(record.IsChestOpened(2026, 12, c)));
        Assert.Equal(new DateTime(2026, 12, 20, 10, 0, 0), record.GetDateTimeInit());
    }

    [Fact]
    public void Days_take_the_decks_order_and_a_spent_deck_starts_the_same_order_again()
    {
        // As many levels as December has days, so filling the month draws each index once and
        // leaves the deck spent.
        UsePool(31);
        var record = FreshRecord(new DateTime(2026, 12, 1));
        var order = DailyChallengeManager.Instance!.deck.Order;
        // Sorted, the deck is exactly 0 to 30, so no index is missing or doubled.
        Assert.Equal(Enumerable.Range(0, 31), order.Order());
        Assert.NotEqual(Enumerable.Range(0, 31), order); // shuffled
        for (var d = 1; d <= 31; d++) Assert.Equal(order[d - 1], record.GetIdLevelLoad(2026, 12, d));
        // the next draw (January of a later year) starts the order again
        Assert.Equal(order[0], DailyChallengeManager.Instance!.GetIDLevel());
    }

    [Fact]
    public void The_same_seed_deals_the_same_deck_and_no_index_repeats_before_the_deck_is_spent()
    {
        var a = new DailyLevelDeck();
        var b = new DailyLevelDeck();
        a.Build(45, new SeededRandom(3));
        b.Build(45, new SeededRandom(3));
        Assert.Equal(a.Order, b.Order);
        var draws = Enumerable.Range(0, 45).Select(_ => a.Draw()).ToList();
        Assert.Equal(45, draws.Distinct().Count());
        // The 46th draw from 45 cards wraps round to the first one.
        Assert.Equal(draws[0], a.Draw());
        Assert.Equal(0, new DailyLevelDeck().Draw()); // an empty deck never draws from nothing
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void An_empty_or_short_pool_gives_way_to_the_built_in_pool_with_a_log_line(int size)
    {
        UsePool(size);
        var manager = DailyChallengeManager.Instance!;
        Assert.Equal(DailyChallengeManager.MinimumPool, manager.levelsPool.Count);
        Assert.Contains(Errors, e => e.Contains($"holds {size} levels", StringComparison.Ordinal));
        // Index 30 is the 31st level, which neither a pool of 0 nor one of 5 could supply, so a
        // level here must come from the built-in pool.
        manager.idLevelLoad = 30;
        Assert.NotNull(manager.GetLevelData());
    }

    [Fact]
    public void A_new_year_adds_all_twelve_months_and_keeps_the_old_year_as_it_was()
    {
        var first = FreshRecord(new DateTime(2026, 3, 10));
        first.WinDay(2026, 3, 10, 50);
        var level = first.GetIdLevelLoad(2026, 3, 10);
        var later = Restart(new DateTime(2027, 1, 2));
        // 2027 is not a leap year, so February ends at the 28th.
        Assert.True(later.HasDay(2027, 1, 1) && later.HasDay(2027, 2, 28) && !later.HasDay(2027, 2, 29));
        Assert.True(later.GetDayCompleted(2026, 3, 10));
        Assert.Equal(level, later.GetIdLevelLoad(2026, 3, 10));
        // The months before the first play stay absent; a new year does not fill them in
        // afterwards.
        Assert.False(later.HasDay(2026, 2, 1));
    }

    [Fact]
    public void A_clock_set_back_before_the_first_play_adds_no_earlier_year()
    {
        FreshRecord(new DateTime(2026, 6, 1));
        // The clock goes back a whole year, and the record must not grow backwards to meet it.
        var back = Restart(new DateTime(2025, 6, 1));
        Assert.False(back.HasDay(2025, 6, 1));
        Assert.False(back.IsAllLevelCompletedOnMonth(2025, 6));
    }

    [Fact]
    public void A_win_marks_the_day_and_pays_once_in_one_write()
    {
        var record = FreshRecord(new DateTime(2026, 3, 14, 9, 0, 0));
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var coins = inventory.GetCoin();
        Assert.True(record.WinDay(2026, 3, 14, 50));
        // The second call finds the day already won and returns false, so the 50 coins are added
        // once and the progress stays at 1.
        Assert.False(record.WinDay(2026, 3, 14, 50));
        Assert.Equal(coins + 50, inventory.GetCoin());
        Assert.Equal(1, record.GetProgress(2026, 3));
        // the win and the coins were both written: a new start reads them back
        var again = Restart(new DateTime(2026, 3, 14, 9, 5, 0));
        Assert.True(again.GetDayCompleted(2026, 3, 14));
        Assert.Equal(coins + 50, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.False(again.WinDay(2026, 2, 1, 50)); // a day before the first play pays nothing
    }

    [Theory]
    [InlineData(KeyUtils.PlayerInventoryData)]      // the coins' write fails after the day's
    [InlineData(KeyUtils.PlayerDailyChallengeData)] // the day's write fails
    public void A_win_whose_write_fails_keeps_neither_the_day_nor_the_coins_and_can_be_paid_again(string failing)
    {
        var store = new WatchedStore();
        // The store is swapped before the record is made, so that the record and the inventory
        // both write through it.
        Prefs.Store = store;
        var record = FreshRecord(new DateTime(2026, 3, 14, 9, 0, 0));
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var coins = inventory.GetCoin();
        // Set only now, because the writes that create the record have to succeed first.
        store.FailKey = failing;
        Assert.False(record.WinDay(2026, 3, 14, 50));
        // Asked of the same object without a restart: the win must be undone in memory too, not
        // just be missing from the store.
        Assert.False(record.GetDayCompleted(2026, 3, 14));
        Assert.Equal(coins, inventory.GetCoin());
        Assert.Contains(Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        // The retry is paid in full, which it could not be if the failed win had left the day
        // marked.
        Assert.True(record.WinDay(2026, 3, 14, 50));
        Assert.Equal(coins + 50, inventory.GetCoin());
    }

    /// <summary>
    /// The ranges are days of March whichever month is asked about. In the first row 15 to 31 March
    /// are not won and the answer is still true. The last two rows have no day to count, and that
    /// must give false rather than count as all won.
    /// </summary>
    public static TheoryData<string, int, bool> MonthWonCases => new()
    {
        // won days (d..d ranges), the month asked (Mar = 3 of 2026, today 14 March), expected
        { "1-14", 3, true },          // the current month counts up to today
        { "1-13", 3, false },
        { "", 4, false },             // a month still to come
        { "", 2, false },             // a month the record does not hold
    };

    [Theory]
    [MemberData(nameof(MonthWonCases))]
    public void Every_day_of_a_month_won_counts_only_held_days_up_to_today(string won, int month, bool expected)
    {
        var record = FreshRecord(new DateTime(2026, 3, 14, 9, 0, 0));
        if (won.Length > 0)
        {
            // "1-14" becomes 1 and 14, both ends included. An empty text skips this, as it would
            // not parse as a number.
            var parts = won.Split('-').Select(int.Parse).ToArray();
            for (var d = parts[0]; d <= parts[1]; d++) record.SetDayCompleted(2026, 3, d);
        }
        Assert.Equal(expected, record.IsAllLevelCompletedOnMonth(2026, month));
    }

    [Fact]
    public void A_record_that_does_not_read_is_kept_aside_and_a_new_one_starts()
    {
        // JSON cut off in the middle, saved before the first read so that loading meets it.
        Prefs.SetString(KeyUtils.PlayerDailyChallengeData, "{\"dateInit\": 12, \"dailyPuzzles\": [");
        var record = FreshRecord(new DateTime(2026, 3, 14));
        Assert.True(record.HasDay(2026, 3, 31));
        // The unreadable text is kept letter for letter under the backup key, so starting anew
        // does not destroy it.
        Assert.Equal("{\"dateInit\": 12, \"dailyPuzzles\": [", Prefs.GetString(KeyUtils.PlayerDailyChallengeData + ".Backup"));
        Assert.Single(Errors, e => e.Contains("daily challenge record", StringComparison.Ordinal));
    }
}
