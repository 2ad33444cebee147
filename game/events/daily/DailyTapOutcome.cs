namespace Pinwood.Events.Daily;

/// <summary>What a tap on a play button leads to.</summary>
public enum DailyTapOutcome
{
    Nothing,
    MoreLives,
    Offline,
    Unplayable,
    NotEnoughTickets,
    StartFree,
    WatchAd,
    SpendTicket,
}
