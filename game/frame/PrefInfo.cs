using System.Globalization;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Frame.Data;

namespace Pinwood.Frame;

/// <summary>
/// Typed readers of the remote settings copied into the preference store, with their defaults, and a few
/// local flags and counters. Nothing is cached: every call reads the store again. A stored list that is
/// malformed or shorter than its callers need gives the reader's default list (logged once per run).
/// </summary>
public static partial class PrefInfo
{
    public static int[] GetLeaderboardUnlock() => ReadList(KeyUtils.RemoteUnlockLeaderboard, "0,20", 2);
    public static int[] GetRemoteSpin() => ReadList(KeyUtils.RemoteLuckySpin, "1,3", 2);
    public static int[] GetRemoteIAPReplay() => ReadList(KeyUtils.RemoteIAPReplay, "5,5", 2);
    public static int[] GetRemoteIAPLife() => ReadList(KeyUtils.RemoteIAPLife, "12,12,12", 3);
    public static int[] GetDailyChallengeUnlock() => ReadList(KeyUtils.RemoteDailyChallengeUnlock, "30,180", 2);
    public static int[] GetRemoteDailyQuest() => ReadList(KeyUtils.RemoteDailyQuest, "1,11", 2);
    public static int[] GetRemoteBattlePass() => ReadList(KeyUtils.RemoteBattlePass, "1,25", 2);
    public static int[] GetRemoteIAPOutOfMove() => ReadList(KeyUtils.RemoteIAPOutOfMove, "5,6", 2);
    public static int[] GetFreeBooster() => ReadList(KeyUtils.RemoteAvailableBooster, "1,1,1,0", 4);
    public static int[] GetRemoteFlowGameEarly() => ReadList(KeyUtils.RemoteFlowGameEarly, "0", 1);
    public static int[] GetRemoteHalloweenEvent() => ReadList(KeyUtils.RemoteHalloween, "0,20", 2);

    /// <summary>The pack ids offered after interstitials, as texts: [1] after the first one, [2] after every third.</summary>
    public static string[] GetRemoteIAPAdsInter()
    {
        const string fallback = "1-5,11,11";
        var items = Prefs.GetString(KeyUtils.RemoteIAPAdsInter, fallback).Split(',');
        if (items.Length >= 3) return items;
        Notice(KeyUtils.RemoteIAPAdsInter, $"has {items.Length} item(s), 3 are needed");
        return fallback.Split(',');
    }

    public static bool IsEnableRemoteDailyChallenge() => Prefs.GetInt(KeyUtils.RemoteDailyChallenge) == 1;
    public static bool IsActiveHammer() => Prefs.GetInt(KeyUtils.RemoteBoosterHammer) == 1;
    public static bool IsEnableDoubleStage() => Prefs.GetInt(KeyUtils.RemoteDoubleStage) == 1;
    public static bool IsEnableWarningOutOfHole() => Prefs.GetInt(KeyUtils.RemoteOutOfHole) > 0;
    public static bool IsEnableDailyChallengeIntroduce() => Prefs.GetInt(KeyUtils.RemoteDailyChallengeIntroduce) > 0;
    public static bool IsEnableTutBoosterShowEarly() => Prefs.GetInt(KeyUtils.RemoteTutBoosterShowEarly) > 0;
    public static bool IsEnableWelcomeBackGift() => Prefs.GetInt(KeyUtils.RemoteWelcomeBackGift) > 0;
    public static bool IsEnableCheckInternet() => Prefs.GetInt(KeyUtils.RemoteCheckInternet) > 0;
    public static bool IsEnableChangeStaterPack() => Prefs.GetInt(KeyUtils.RemoteChangeStarterPack) == 1;
    public static bool IsEnableIAPGameplay() => Prefs.GetInt(KeyUtils.RemoteIAPGameplay) == 1;
    public static bool IsEnableBoosterTips() => Prefs.GetInt(KeyUtils.RemoteBoosterTips) == 1;
    public static bool IsEnableHeartCoin() => Prefs.GetInt(KeyUtils.RemoteHeartCoin) == 1;
    public static bool IsEnableABTestv121() => Prefs.GetInt(KeyUtils.RemoteABTestv121) == 1;

    private static int LevelCompleted => Prefs.GetInt(KeyUtils.PlayerLevelCompleted);

    public static bool IsUnlockDailyQuest()
    {
        var q = GetRemoteDailyQuest();
        return q[0] != 0 && LevelCompleted >= q[1];
    }

    public static bool IsUnlockBattlePass()
    {
        var p = GetRemoteBattlePass();
        return p[0] == 1 && LevelCompleted >= p[1];
    }

    /// <summary>True when a win goes straight on to the next level.</summary>
    public static bool IsEnableFlowGameEarly(int levelCurrent)
    {
        var f = GetRemoteFlowGameEarly();
        return f[0] > 0 && f.Length >= 2 && levelCurrent < f[1];
    }

    public static bool IsEnableHalloweenEvent()
    {
        var h = GetRemoteHalloweenEvent();
        if (LevelCompleted < h[1]) return false;
        return h[0] > 0 || DataPlayer.GetModule<PlayerHalloweenEventData>().IsEventStarting();
    }

    public static bool IsActiveHalloweenPack()
    {
        var h = GetRemoteHalloweenEvent();
        var e = DataPlayer.GetModule<PlayerHalloweenEventData>();
        if (h[0] <= 0 && !e.IsEventStarting()) return false;
        if (Prefs.GetInt(KeyUtils.PlayerDayOnline, 1) <= 1 && LevelCompleted < 6) return false;
        return e.GetAvailable() > 0;
    }

    /// <summary>
    /// Splits the stored text at every comma and parses each item as a decimal integer. A malformed or
    /// short list gives the default list instead.
    /// </summary>
    internal static int[] ReadList(string key, string defaultText, int minimum)
    {
        var text = Prefs.GetString(key, defaultText);
        var parsed = TryParseList(text, out var items);
        if (parsed && items.Length >= minimum) return items;
        Notice(key, parsed ? $"has {items.Length} item(s), {minimum} are needed" : "is not a list of whole numbers");
        TryParseList(defaultText, out var fallback);
        return fallback;
    }

    /// <summary>Parses "1, 2,-3" into its numbers; false when any item is not a whole number.</summary>
    public static bool TryParseList(string text, out int[] items)
    {
        var parts = text.Split(',');
        items = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out items[i]))
            {
                items = [];
                return false;
            }
        }
        return true;
    }

    private static void Notice(string key, string problem)
    {
        if (OncePerRun.First("remote:" + key))
            Logger.LogError($"Remote setting '{key}' = \"{Prefs.GetString(key)}\" {problem}; its default is used");
    }
}
