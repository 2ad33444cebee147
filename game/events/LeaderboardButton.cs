using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events;

/// <summary>
/// The home's rank tab: closed while the remote leaderboard switch is off, locked until enough levels are
/// completed, and then the way into the leaderboard window (online or not: offline the window shows the
/// saved lists and says so).
/// </summary>
public static class LeaderboardButton
{
    public const string LockedText = "Complete level {0} to unlock";

    /// <summary>The remote switch is on.</summary>
    public static bool IsOpen() => PrefInfo.GetLeaderboardUnlock()[0] > 0;

    public static bool IsUnlocked() => Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= PrefInfo.GetLeaderboardUnlock()[1];

    public static void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!IsOpen() || !WindowBuilders.Has(Placement.LeaderboardPanel))
        {
            ComingSoon.Show();
            return;
        }
        if (!IsUnlocked())
        {
            ComingSoon.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, LockedText, PrefInfo.GetLeaderboardUnlock()[1]));
            return;
        }
        // the window marks the introduction seen when it shows it; the home's own unlock panel goes away now
        if (Prefs.GetInt(KeyUtils.ShowIntroductionUnlockLeaderboard) == 0)
            MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, Screens.HomeFeature.Leaderboard);
        CloudServicesManager.Instance?.Init();
        CloudServicesManager.Instance?.LogEvent("Leader_Board_Click");
        WindowsManager.Request(Placement.LeaderboardPanel, () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowLeaderboard, RankType.Player));
    }
}
