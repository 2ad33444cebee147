namespace Pinwood.Server.Leaderboard;

/// <summary>A player's row as the lists show it.</summary>
public sealed record PlayerEntry(string Id, string Name, long Score, string Country, int Avatar);

/// <summary>A country's total as the lists show it.</summary>
public sealed record CountryEntry(string Country, long Total);

/// <summary>What a player's row holds for judging an upload.</summary>
public sealed record PlayerScoreState(long Score, long Sequence, DateOnly Day, long DayTotal);

/// <summary>An upload of a player's cumulative score, with the profile as it is now.</summary>
public sealed record ScoreUpload(long Sequence, long Score, string Name, int Avatar, string Country);

/// <summary>
/// Where the leaderboard lives. Every operation is one transaction of the store, so that any number of
/// server processes over one store agree: nothing about the leaderboard is kept in memory.
/// </summary>
public interface ILeaderboardStore
{
    /// <summary>Adds a player with no points under a new id; only the hash of the secret is kept.</summary>
    Task RegisterAsync(string id, byte[] secretHash, string name, string country, int avatar);

    /// <summary>
    /// Checks the secret against the player's row (an unknown id or a wrong secret: <see cref="UploadVerdict.UnknownPlayer"/>),
    /// judges the upload by <see cref="ScoreRules"/> and, when it is applied, moves the row, the day's count and the
    /// country totals, all in one transaction; the player's score after it.
    /// </summary>
    Task<(UploadVerdict verdict, long score, long sequence)> UploadAsync(string id, string? secret, ScoreUpload upload, DateOnly today, ScoreCaps caps);

    /// <summary>The players with the most points, best first; ties in the order they registered.</summary>
    Task<List<PlayerEntry>> TopPlayersAsync(int limit);

    /// <summary>A player's row and rank (how many have more points, plus one), or null for an unknown id.</summary>
    Task<(PlayerEntry player, long rank)?> PlayerRankAsync(string id);

    /// <summary>The countries with the highest totals, best first.</summary>
    Task<List<CountryEntry>> TopCountriesAsync(int limit);

    /// <summary>A country's total and rank, or null when no player of it has scored.</summary>
    Task<(CountryEntry country, long rank)?> CountryRankAsync(string country);
}
