namespace Pinwood.Server.Leaderboard;

/// <summary>The caps on what an upload may add.</summary>
public sealed record ScoreCaps(long PerUpload, long PerDay);

public enum UploadVerdict { Applied, AlreadyApplied, Decrease, OverUploadCap, OverDayCap, UnknownPlayer }

/// <summary>
/// How the server judges an upload of a cumulative score. The increase is worked out here from the stored
/// score, never taken from the client; an upload whose sequence number is not above the last one applied is a
/// repeat (a retry after a lost answer, a second window) and changes nothing.
/// </summary>
public static class ScoreRules
{
    public static (UploadVerdict verdict, long increase) Judge(PlayerScoreState row, ScoreUpload upload, DateOnly today, ScoreCaps caps)
    {
        if (upload.Sequence <= row.Sequence) return (UploadVerdict.AlreadyApplied, 0);
        if (upload.Score < row.Score) return (UploadVerdict.Decrease, 0);
        var increase = upload.Score - row.Score;
        if (increase > caps.PerUpload) return (UploadVerdict.OverUploadCap, 0);
        var todayTotal = row.Day == today ? row.DayTotal : 0;
        // no new points is never over a cap: a changed name or avatar still reaches the board
        if (increase > 0 && increase > caps.PerDay - todayTotal) return (UploadVerdict.OverDayCap, 0);
        return (UploadVerdict.Applied, increase);
    }

    /// <summary>The day's count after an applied increase.</summary>
    public static long DayTotalAfter(PlayerScoreState row, DateOnly today, long increase) => (row.Day == today ? row.DayTotal : 0) + increase;
}
