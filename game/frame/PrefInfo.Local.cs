using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;

namespace Pinwood.Frame;

public static partial class PrefInfo
{
    private const string OpenCountKey = "OPEN_COUNT";
    private const string AdEnabledKey = "AdEnabled";

    public static int GetOpenCount() => Prefs.GetInt(OpenCountKey);

    /// <summary>Counts one more return of the game to the foreground.</summary>
    public static void CountGameOpen() => Prefs.SetInt(OpenCountKey, GetOpenCount() + 1);

    public static bool IsUsingAd() => Prefs.GetInt(AdEnabledKey, 1) == 1;

    public static void SetAd(int active) => Prefs.SetInt(AdEnabledKey, active);

    /// <summary>One more level won in a row; the new count goes to the daily quests.</summary>
    public static void AddWinstreak()
    {
        Prefs.SetInt(KeyUtils.PlayerWinStreakOnDay, Prefs.GetInt(KeyUtils.PlayerWinStreakOnDay) + 1);
        PublisherService.NotifyListener(new WinStreakListenerData(Prefs.GetInt(KeyUtils.PlayerWinStreakOnDay)));
    }

    /// <summary>The streak ends (a loss, or a new day of quests); 0 goes to the daily quests.</summary>
    public static void ResetWinStreak()
    {
        Prefs.SetInt(KeyUtils.PlayerWinStreakOnDay, 0);
        PublisherService.NotifyListener(new WinStreakListenerData(0));
    }

    public static bool IsNewDayCheckIn() => Prefs.GetInt(KeyUtils.NewDayCheckIn) == 1;

    public static bool IsEnableEventThemeUI() => Prefs.GetInt(KeyUtils.EventThemeUI) == 1;

    public static bool IsPlayerCompletedProfileTut() => Prefs.GetInt(KeyUtils.PlayerCompletedEditProfile) == 1;
}
