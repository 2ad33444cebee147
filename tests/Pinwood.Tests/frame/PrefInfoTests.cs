/*
 * Checks how settings stored as text or numbers are read, and what the game gets when they are
 * missing or malformed. List readers split a comma-separated text and return a default list when
 * it cannot be used; switch readers turn one number into yes or no. The unlock tests combine such
 * a setting with the completed level count. Each row writes Prefs first and then calls the reader,
 * and a null row writes nothing so that the default shows.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

public class PrefInfoTests : FrameTest
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so the rows name a key and this table supplies
    /// the reader for it.
    /// </summary>
    private static readonly Dictionary<string, Func<int[]>> Readers = new()
    {
        [KeyUtils.RemoteUnlockLeaderboard] = PrefInfo.GetLeaderboardUnlock,
        [KeyUtils.RemoteLuckySpin] = PrefInfo.GetRemoteSpin,
        [KeyUtils.RemoteIAPReplay] = PrefInfo.GetRemoteIAPReplay,
        [KeyUtils.RemoteIAPLife] = PrefInfo.GetRemoteIAPLife,
        [KeyUtils.RemoteDailyChallengeUnlock] = PrefInfo.GetDailyChallengeUnlock,
        [KeyUtils.RemoteDailyQuest] = PrefInfo.GetRemoteDailyQuest,
        [KeyUtils.RemoteBattlePass] = PrefInfo.GetRemoteBattlePass,
        [KeyUtils.RemoteIAPOutOfMove] = PrefInfo.GetRemoteIAPOutOfMove,
        [KeyUtils.RemoteAvailableBooster] = PrefInfo.GetFreeBooster,
        [KeyUtils.RemoteFlowGameEarly] = PrefInfo.GetRemoteFlowGameEarly,
        [KeyUtils.RemoteHalloween] = PrefInfo.GetRemoteHalloweenEvent,
    };

    /// <summary>
    /// A bad or short text is dropped as a whole, with an error: "7,8" gives 12,12,12 and not
    /// 7,8,12. A missing key gives the default silently, but a stored empty text counts as
    /// malformed. Spaces and signs are accepted, and a longer list is kept whole: five booster
    /// values stay five. The shortest allowed length depends on the key, since a single "1" is
    /// enough for the early flow setting.
    /// </summary>
    [Theory]
    [InlineData(KeyUtils.RemoteBattlePass, null, "1,25", false)]
    [InlineData(KeyUtils.RemoteUnlockLeaderboard, null, "0,20", false)]
    [InlineData(KeyUtils.RemoteIAPReplay, "3", "5,5", true)]
    [InlineData(KeyUtils.RemoteIAPReplay, "", "5,5", true)]
    [InlineData(KeyUtils.RemoteAvailableBooster, "1,2,3,4,5", "1,2,3,4,5", false)]
    [InlineData(KeyUtils.RemoteAvailableBooster, "1,2,3", "1,1,1,0", true)]
    [InlineData(KeyUtils.RemoteIAPLife, "7,8", "12,12,12", true)]
    [InlineData(KeyUtils.RemoteIAPLife, "7,8,9", "7,8,9", false)]
    [InlineData(KeyUtils.RemoteLuckySpin, "1", "1,3", true)]
    [InlineData(KeyUtils.RemoteLuckySpin, "0,12", "0,12", false)]
    [InlineData(KeyUtils.RemoteDailyQuest, " 0, 99", "0,99", false)]
    [InlineData(KeyUtils.RemoteDailyQuest, "1,eleven", "1,11", true)]
    [InlineData(KeyUtils.RemoteIAPOutOfMove, "5,,6", "5,6", true)]
    [InlineData(KeyUtils.RemoteDailyChallengeUnlock, "+30,-1", "30,-1", false)]
    [InlineData(KeyUtils.RemoteDailyChallengeUnlock, "30.5,180", "30,180", true)]
    [InlineData(KeyUtils.RemoteFlowGameEarly, "1", "1", false)]
    [InlineData(KeyUtils.RemoteHalloween, "99999999999,20", "0,20", true)]
    public void ListReadersFallBackOnMalformedOrShortValues(string key, string? stored, string expected, bool logged)
    {
        if (stored is not null) Prefs.SetString(key, stored);
        Assert.Equal(expected, string.Join(",", Readers[key]()));
        // The second read must give the same list without a second error, which the count below
        // checks.
        Assert.Equal(expected, string.Join(",", Readers[key]()));
        Assert.Equal(logged ? 1 : 0, Errors.Count(e => e.Contains(key)));
    }

    /// <summary>
    /// The entries stay text, so "1-5" survives and letters are not rejected. Only the length is
    /// tested: two entries are too few and bring back the default, while four are kept.
    /// </summary>
    [Fact]
    public void TheInterstitialPackListKeepsItsTexts()
    {
        Assert.Equal(["1-5", "11", "11"], PrefInfo.GetRemoteIAPAdsInter());
        Prefs.SetString(KeyUtils.RemoteIAPAdsInter, "0,4");
        Assert.Equal(["1-5", "11", "11"], PrefInfo.GetRemoteIAPAdsInter());
        Prefs.SetString(KeyUtils.RemoteIAPAdsInter, "x,y,z,w");
        Assert.Equal(["x", "y", "z", "w"], PrefInfo.GetRemoteIAPAdsInter());
    }

    /// <summary>
    /// The readers do not share one rule: 2 switches the hole warning on but leaves the hammer off.
    /// Without a stored value ads are on and the hammer is off.
    /// </summary>
    [Theory]
    [InlineData(KeyUtils.RemoteOutOfHole, 2, true)]
    [InlineData(KeyUtils.RemoteBoosterHammer, 2, false)]
    [InlineData(KeyUtils.RemoteBoosterHammer, 1, true)]
    [InlineData(KeyUtils.RemoteBoosterHammer, null, false)]
    [InlineData(KeyUtils.RemoteCheckInternet, -1, false)]
    [InlineData(KeyUtils.RemoteHeartCoin, 1, true)]
    [InlineData("AdEnabled", null, true)]
    [InlineData("AdEnabled", 0, false)]
    public void SwitchReaders(string key, int? stored, bool expected)
    {
        var readers = new Dictionary<string, Func<bool>>
        {
            [KeyUtils.RemoteOutOfHole] = PrefInfo.IsEnableWarningOutOfHole,
            [KeyUtils.RemoteBoosterHammer] = PrefInfo.IsActiveHammer,
            [KeyUtils.RemoteCheckInternet] = PrefInfo.IsEnableCheckInternet,
            [KeyUtils.RemoteHeartCoin] = PrefInfo.IsEnableHeartCoin,
            ["AdEnabled"] = PrefInfo.IsUsingAd,
        };
        if (stored is { } v) Prefs.SetInt(key, v);
        Assert.Equal(expected, readers[key]());
    }

    /// <summary>
    /// The first number is the switch and the second the level. A switch of 0 wins over any level,
    /// here 500 against 99. Level 11 itself unlocks and 10 does not, both with the stored list and
    /// with the default.
    /// </summary>
    [Theory]
    [InlineData("0,99", 500, false)]
    [InlineData("1,11", 10, false)]
    [InlineData("1,11", 11, true)]
    [InlineData(null, 11, true)]
    public void DailyQuestsUnlockByLevelAndSwitch(string? stored, int completed, bool unlocked)
    {
        if (stored is not null) Prefs.SetString(KeyUtils.RemoteDailyQuest, stored);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        Assert.Equal(unlocked, PrefInfo.IsUnlockDailyQuest());
    }

    /// <summary>
    /// The early flow ends at its level: with 10 stored, level 9 has it and level 10 does not. A
    /// lone "1" is a valid list but names no level, so the flow stays off.
    /// </summary>
    [Theory]
    [InlineData("1", 0, false)]
    [InlineData("1,10", 9, true)]
    [InlineData("1,10", 10, false)]
    [InlineData("0,10", 1, false)]
    public void FlowGameEarly(string stored, int level, bool expected)
    {
        Prefs.SetString(KeyUtils.RemoteFlowGameEarly, stored);
        Assert.Equal(expected, PrefInfo.IsEnableFlowGameEarly(level));
    }

    /// <summary>
    /// With the switch at 0 both answers are no, although level 25 is past 20.
    /// </summary>
    [Theory]
    [InlineData("0,20", 25, false, false)]
    [InlineData("1,20", 25, true, true)]
    [InlineData("1,20", 19, false, true)] // the pack asks for the switch and a few levels, not the event's level
    [InlineData("1,20", 5, false, false)]
    public void TheSeasonalEventNeedsItsSwitchAndLevel(string stored, int completed, bool expected, bool pack)
    {
        Prefs.SetString(KeyUtils.RemoteHalloween, stored);
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, completed);
        Assert.Equal(expected, PrefInfo.IsEnableHalloweenEvent());
        Assert.Equal(pack, PrefInfo.IsActiveHalloweenPack());
    }

    [Fact]
    public void TheWinStreakReachesTheQuestsAndTheCountersKeepCount()
    {
        var heard = new List<int>();
        Action<BaseListenerData> listener = d => heard.Add(d.number);
        // The listener is kept in a variable because the same delegate is needed to unregister it.
        // This happens in the finally block, so a failed check does not leave it in the static
        // service for later tests.
        PublisherService.RegisterListener(SubjectType.WinStreak, listener);
        try
        {
            PrefInfo.AddWinstreak();
            PrefInfo.AddWinstreak();
            PrefInfo.ResetWinStreak();
        }
        finally { PublisherService.UnregisterListener(SubjectType.WinStreak, listener); }
        // Each change sends the new streak, and the reset sends 0 as well.
        Assert.Equal([1, 2, 0], heard);

        Assert.Equal(0, PrefInfo.GetOpenCount());
        PrefInfo.CountGameOpen();
        PrefInfo.CountGameOpen();
        Assert.Equal(2, PrefInfo.GetOpenCount());
    }
}
