namespace Pinwood.Events.Daily;

/// <summary>
/// The rules of the play buttons. Every gate that can refuse a start (lives, the online check, a level that
/// cannot be read) is passed before anything is charged.
/// </summary>
public static class DailyPlayRules
{
    public static DailyPrice Price(DateTime day, DateTime today, PlayerDailyChallengeData data, bool livesMode, bool playedToday)
    {
        if (DailyCalendar.DayState(day, today, data) != DayDailyChallengeState.DayPrevious) return DailyPrice.Closed;
        return day.Date == today.Date && (livesMode || !playedToday) ? DailyPrice.Free : DailyPrice.Paid;
    }

    /// <param name="ticketTap">The ticket button (else the play button, which plays an ad on a paid day).</param>
    public static DailyTapOutcome Decide(DailyPrice price, bool ticketTap, bool livesMode, bool hasLife, bool online, bool levelReadable, bool hasTicket)
    {
        if (price == DailyPrice.Closed || ticketTap && price == DailyPrice.Free) return DailyTapOutcome.Nothing;
        if (livesMode && !hasLife) return DailyTapOutcome.MoreLives;
        if (!online) return DailyTapOutcome.Offline;
        if (!levelReadable) return DailyTapOutcome.Unplayable;
        if (price == DailyPrice.Free) return DailyTapOutcome.StartFree;
        if (!ticketTap) return DailyTapOutcome.WatchAd;
        return hasTicket ? DailyTapOutcome.SpendTicket : DailyTapOutcome.NotEnoughTickets;
    }
}
