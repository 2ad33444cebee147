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
    /// <summary>The remote switch is on.</summary>
    public static bool IsOpen() => PrefInfo.GetLeaderboardUnlock()[0] > 0;

    public static bool IsUnlocked() => Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= PrefInfo.GetLeaderboardUnlock()[1];

    /// <summary>Gives the home's rank tab its tap and, while the leaderboard is on, its locked look.</summary>
    public static void Attach(RectTransform tab, Image icon, Button button)
    {
        var locked = IsOpen() ? LockedTab.Attach(tab, icon) : null;
        locked?.Apply(!IsUnlocked(), PrefInfo.GetLeaderboardUnlock()[1]);
        button.OnClick.AddListener(() => OnClick(locked));
    }

    public static void OnClick(LockedTab? lockedView = null)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!IsOpen() || !WindowBuilders.Has(Placement.LeaderboardPanel))
        {
            ComingSoon.Show();
            return;
        }
        if (!IsUnlocked())
        {
            if (lockedView is not null) lockedView.ShowToolTip();
            else ComingSoon.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, LockedTab.ToolTipText, PrefInfo.GetLeaderboardUnlock()[1]));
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
