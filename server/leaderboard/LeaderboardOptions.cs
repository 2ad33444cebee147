namespace Pinwood.Server.Leaderboard;

/// <summary>The operator's leaderboard settings (section "Pinwood:Leaderboard").</summary>
public sealed class LeaderboardOptions
{
    /// <summary>The SQLite file of the leaderboard.</summary>
    public string Database { get; set; } = "leaderboard.db";

    /// <summary>The most points one upload may add: one point is one won level.</summary>
    public long MaxScorePerUpload { get; set; } = 1000;

    /// <summary>The most points one player may add in a day (UTC).</summary>
    public long MaxScorePerDay { get; set; } = 2000;

    /// <summary>The avatars of the avatar table: ids 0 up to but not including this.</summary>
    public int AvatarCount { get; set; } = 24;

    /// <summary>The largest body of a leaderboard request, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 4096;
}
