using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Services;

/// <summary>
/// The 50 remote values copied into the preference store after a successful fetch, in copy order. Their
/// defaults (and the operator's starting file) ship in content/Datas/RemoteSettings.json; the readers in
/// <see cref="PrefInfo"/> hold the defaults the game actually falls back to.
/// </summary>
public static class RemoteSettings
{
    private const RemoteForm T = RemoteForm.Text;
    private const RemoteForm I = RemoteForm.Integer;

    public static readonly IReadOnlyList<RemoteSetting> Table =
    [
        new("OpenAd", KeyUtils.RemoteOpenAds, T),
        new("Setting_HomeShowIAP", KeyUtils.RemoteCountHomeShowIAPPoup, T),
        new("AdSetting_level", KeyUtils.RemoteAdsSettingLevel, T),
        new("AdSetting_play", KeyUtils.RemoteAdSettingPlay, T, "adSettingPlay: "),
        new("AdSetting_time_normal", KeyUtils.RemoteAdsSettingTimeLevel, T),
        new("first_gift_freelive", KeyUtils.RemoteTimeUnlimitLive, I),
        new("Booster_Available", KeyUtils.RemoteAvailableBooster, T),
        new("Popup_IAP_Home", KeyUtils.RemoteShowHomeIapPack, I),
        new("Out_Of_Move_Pack", KeyUtils.RemoteLoseBundle, T),
        new("Booster_IAP", KeyUtils.RemoteBoosterIAP, I),
        new("Rate", KeyUtils.RemoteShowRateUs, T),
        new("Setting_RandomPackIAP", KeyUtils.RemoteSettingRandomPackIAP, T),
        new("Daily_Gift", KeyUtils.RemoteDailyGift, I),
        new("Spin", KeyUtils.RemoteLuckySpin, T, "Spin : "),
        new("RandomIAP_OpenGame", KeyUtils.RemoteRandomIAP_OpenGame, T),
        new("level_country", KeyUtils.RemoteLevelCountry, I),
        new("Battle_Pass", KeyUtils.RemoteBattlePass, T, "battlePass: "),
        new("Battle_Pass_Reward", KeyUtils.RemoteBattlePassReward, T),
        new("Progress_Gift_Rate", KeyUtils.RemoteRateGiftProgressEndGame, T),
        new("DailyChallenge_Unlock", KeyUtils.RemoteDailyChallengeUnlock, T),
        new("Daily_Challenge", KeyUtils.RemoteDailyChallenge, I),
        new("Double_Stage", KeyUtils.RemoteDoubleStage, I),
        new("Time_Level", KeyUtils.RemoteTimeLevel, T),
        new("Time_Level_DoubleStage", KeyUtils.RemoteTimeDoubleStageLevel, T),
        new("Booster_Hammer", KeyUtils.RemoteBoosterHammer, I),
        new("IAP_Home", KeyUtils.RemoteIAPHome, T),
        new("IAP_Home_2", KeyUtils.RemoteIAPHome2, T),
        new("IAP_Out_Of_Move", KeyUtils.RemoteIAPOutOfMove, T),
        new("IAP_Level_Fail", KeyUtils.RemoteIAPLevelFail, I),
        new("IAP_Replay", KeyUtils.RemoteIAPReplay, T),
        new("IAP_Ads_Inter", KeyUtils.RemoteIAPAdsInter, T),
        new("IAP_Life", KeyUtils.RemoteIAPLife, T),
        new("IAP_Not_Enough_Coin", KeyUtils.RemoteNotEnoughCoin, T),
        new("IAP_Login_Not_Removeads", KeyUtils.RemoteIAPLoginNotRemoveAds, T),
        new("IAP_Login_Removeads", KeyUtils.RemoteIAPLoginRemoveAds, T),
        new("Daily_Quest", KeyUtils.RemoteDailyQuest, T),
        new("WarningOutOfHole", KeyUtils.RemoteOutOfHole, I),
        new("DailyChallengeIntroduce", KeyUtils.RemoteDailyChallengeIntroduce, I),
        new("TutBooster_ShowEarly", KeyUtils.RemoteTutBoosterShowEarly, I),
        new("WelcomeBackGift", KeyUtils.RemoteWelcomeBackGift, I),
        new("Check_internet", KeyUtils.RemoteCheckInternet, I),
        new("Flow_GameEarly", KeyUtils.RemoteFlowGameEarly, T),
        new("Event_Halloween", KeyUtils.RemoteHalloween, T, "Event_Halloween : "),
        new("Event_Halloween_Reward", KeyUtils.RemoteHalloweenReward, T, "Event_Halloween_Reward : "),
        new("Starter_Pack_Change", KeyUtils.RemoteChangeStarterPack, I),
        new("IAP_Play", KeyUtils.RemoteIAPGameplay, I),
        new("BoosterTips", KeyUtils.RemoteBoosterTips, I),
        new("HeartCoin", KeyUtils.RemoteHeartCoin, I),
        new("Leaderboard", KeyUtils.RemoteUnlockLeaderboard, T, "Leaderboard : "),
        new("Level_ABTest_v121_1Stage", KeyUtils.RemoteABTestv121, I, "Level_ABTest_v121_1Stage : "),
    ];

    /// <summary>
    /// Copies every row from <paramref name="read"/> (the remote text of a name, "" when the service has
    /// none). Each row stands alone: an empty text leaves the stored value, and a row that cannot be stored
    /// (an integer row whose text is not a whole number) is logged and left as it was.
    /// </summary>
    /// <returns>How many rows were stored.</returns>
    public static int CopyAll(Func<string, string> read)
    {
        var stored = 0;
        foreach (var row in Table)
        {
            try
            {
                var text = read(row.Name) ?? "";
                Logger.Log(row.LogLabel + text);
                if (text.Length == 0) continue;
                if (row.Form == RemoteForm.Text)
                {
                    Prefs.SetString(row.Key, text);
                }
                else
                {
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    {
                        Logger.LogWarning($"Remote value {row.Name} = \"{text}\" is not a whole number; {row.Key} keeps its stored value");
                        continue;
                    }
                    Prefs.SetInt(row.Key, value);
                }
                stored++;
            }
            catch (Exception e)
            {
                Logger.LogError($"Remote value {row.Name} could not be stored: {e.Message}");
            }
        }
        return stored;
    }

    /// <summary>True when the service marks this player for the alternative level set.</summary>
    public static bool IsUserVN() => Prefs.GetInt(KeyUtils.RemoteLevelCountry) == 1;
}
