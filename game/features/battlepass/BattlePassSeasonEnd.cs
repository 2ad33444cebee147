namespace Pinwood.Features;

/// <summary>
/// A season that ended and whose windows are still to be closed. It is saved together with the reset of the
/// season, so a quit while its windows show loses nothing and grants nothing twice: the missed gold rewards
/// are granted from here by the season-end purchase, the chest's tickets by the concluded window, each once.
/// A player without the gold pass who lets the missed rewards go closes the season end without a chest.
/// </summary>
public sealed class BattlePassSeasonEnd
{
    /// <summary>The ended season was played with the gold pass.</summary>
    public bool hadGoldPass;

    /// <summary>Tickets in the season-end chest; 0 once granted.</summary>
    public int chestTickets;

    /// <summary>The gold pass was taken at the season's end and its rewards granted.</summary>
    public bool offerTaken;

    /// <summary>The gold rewards unlocked and missed without the gold pass, as index → count; emptied once granted.</summary>
    public Dictionary<int, int> missedGoldRewards = new();
}
