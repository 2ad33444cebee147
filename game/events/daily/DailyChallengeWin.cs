using Pinwood.Frame.Data;

namespace Pinwood.Events.Daily;

/// <summary>
/// The win of a daily level: the selected day is marked won and its coins paid in one write, as the win window
/// opens. The window's buttons then only fly the coins (and the doubling ad adds the second half), so leaving
/// the game while the window is up loses nothing and a second win of the same day pays nothing.
/// </summary>
public static class DailyChallengeWin
{
    /// <summary>The coins of a daily win.</summary>
    public const int CoinGet = 50;

    /// <summary>Whether the last daily win paid (false: the day was won already, or the write failed).</summary>
    public static bool LastWinPaid { get; private set; }

    public static bool RecordWin()
    {
        var day = DailyChallengeManager.Instance?.timeChallange ?? new TimeChallange();
        LastWinPaid = DataPlayer.GetModule<PlayerDailyChallengeData>().WinDay(day.year, day.month, day.day, CoinGet);
        return LastWinPaid;
    }
}
