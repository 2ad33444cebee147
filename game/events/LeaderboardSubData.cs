namespace Pinwood.Events;

/// <summary>The saved copy of the last loaded lists, with a loaded-today flag for each.</summary>
public sealed class LeaderboardSubData
{
    public bool isLoadLeaderboardEntries { get; set; }
    public bool isLoadLeaderboardCountries { get; set; }
    public List<LeaderboardEntry> leaderboardEntries { get; set; } = [];
    public List<LeaderboardCountry> leaderboardCountries { get; set; } = [];
}
