using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

public sealed partial class HomeUIHandle
{
    /// <summary>Days away after which the welcome-back panel, not the home, greets the player.</summary>
    public const int WelcomeBackDays = 6;

    private static int LevelCompleted => Prefs.GetInt(KeyUtils.PlayerLevelCompleted);

    private static GameMode LastMode => GameManager.Existing?.lastGameModePlay ?? GameMode.None;

    /// <summary>
    /// The entry greeting, in its fixed order: the welcome-back panel and the daily reward take the entry
    /// themselves; then a feature introduction or the end of a battle-pass season; otherwise a pack offer.
    /// </summary>
    public HomeGreeting ShowPopup()
    {
        if (PrefInfo.IsEnableWelcomeBackGift() && DataPlayer.GetModule<PlayerDayOfflineData>().GetDayOffline() > WelcomeBackDays)
            return Greet(new HomeGreeting(HomeGreetingKind.WelcomeBack));
        if (PrefInfo.IsNewDayCheckIn()) return Greet(new HomeGreeting(HomeGreetingKind.DailyReward));
        if (IsShowOtherPopup()) return LastGreeting;
        return Greet(ShowIAPPack());
    }

    /// <summary>A feature introduction, else the end of a battle-pass season; true when one of them greets.</summary>
    public bool IsShowOtherPopup()
    {
        if (IsShowNewFeaturPopup()) return true;
        if (!IsShowEndBattlePassEvent()) return false;
        HomeSeams.EndBattlePassSeason?.Invoke();
        Greet(new HomeGreeting(HomeGreetingKind.BattlePassEnd));
        return true;
    }

    /// <summary>The battle pass is unlocked and its started season is over.</summary>
    public bool IsShowEndBattlePassEvent() => PrefInfo.IsUnlockBattlePass() && HomeSeams.IsBattlePassSeasonOver();

    /// <summary>Introduces the first feature that is due; true when something took the entry.</summary>
    public bool IsShowNewFeaturPopup()
    {
        if (PrefInfo.IsNewDayCheckIn() || LastMode == GameMode.Daily) return false;
        if (HomeSeams.HasSeasonalProgress())
        {
            Greet(new HomeGreeting(HomeGreetingKind.SeasonalProgress));
            return true;
        }
        var feature = DueFeature();
        if (feature == HomeFeature.None) return false;
        HomeSeams.Introduce?.Invoke(feature);
        Greet(new HomeGreeting(HomeGreetingKind.Introduction, feature));
        return true;
    }

    private HomeFeature DueFeature()
    {
        bool Ready(HomeFeature f) => HomeSeams.IsFeatureInGame(f);
        bool NotShown(string key) => Prefs.GetInt(key) != 1;

        if (Ready(HomeFeature.DailyQuest) && PrefInfo.GetRemoteDailyQuest()[0] == 1 && PrefInfo.IsUnlockDailyQuest() && NotShown(KeyUtils.ShowDailyQuestUnlockFeature))
            return HomeFeature.DailyQuest;
        if (Ready(HomeFeature.EventHalloween) && PrefInfo.IsEnableHalloweenEvent() && NotShown(KeyUtils.ShowEventHalloweenUnlockFearture))
            return HomeFeature.EventHalloween;
        var (passOn, passLevel) = HomeSeams.BattlePassUnlock();
        if (Ready(HomeFeature.BattlePass) && passOn && levelCurrent >= (long)passLevel + 1 && NotShown(KeyUtils.PlayerFirstShowBattlePass))
            return HomeFeature.BattlePass;
        if (Ready(HomeFeature.DailyChallenge) && PrefInfo.IsEnableDailyChallengeIntroduce() && NotShown(KeyUtils.ShowUnlockDailyChallengeFeature)
            && LevelCompleted >= PrefInfo.GetDailyChallengeUnlock()[0])
            return HomeFeature.DailyChallenge;
        var board = PrefInfo.GetLeaderboardUnlock();
        if (Ready(HomeFeature.Leaderboard) && board[0] > 0 && NotShown(KeyUtils.ShowIntroductionUnlockLeaderboard) && LevelCompleted >= board[1])
            return HomeFeature.Leaderboard;
        return HomeFeature.None;
    }

    /// <summary>The home's pack offer: the login pack on the first home screen of the run, the later-visit pack otherwise.</summary>
    public HomeGreeting ShowIAPPack()
    {
        if ((GameManager.Existing?.gameState ?? GameState.Home) != GameState.Loading) return ShowIAPPopup();
        var day = Prefs.GetInt(KeyUtils.PlayerDayOnline, 1);
        int? pack;
        if (PrefInfo.IsUsingAd())
        {
            var list = OfferLists.LoginWithAds();
            pack = day == Prefs.GetInt(KeyUtils.PlayerDayType1, 1) ? list[0]
                : day == Prefs.GetInt(KeyUtils.PlayerDayType2, 2) ? list[1]
                : day == Prefs.GetInt(KeyUtils.PlayerDayType3, 3) ? list[2]
                : null;
        }
        else
        {
            var list = OfferLists.LoginWithoutAds();
            pack = day % 2 != 0 ? list[0] : list[1];
        }
        return pack is { } id ? Offer(id, true) : HomeGreeting.Nothing;
    }

    /// <summary>The later-visit pack: the lives pack when lives are out, else by the current level's difficulty.</summary>
    public HomeGreeting ShowIAPPopup()
    {
        var list = OfferLists.Home();
        if (playerLiveData!.GetLiveCurrent() == 0 && !playerLiveOfferData!.GetIsUsing()) return Offer(list[0], false);
        switch (UtilityManager.GetLevelType(levelCurrent))
        {
            case LevelType.SuperHard:
                var threshold = Prefs.GetInt(KeyUtils.PlayerLevelShowSuperHardIAP, 29);
                if (levelCurrent < threshold) return HomeGreeting.Nothing;
                // The next super-hard offer waits ten levels past the old threshold, not past this level.
                Prefs.SetInt(KeyUtils.PlayerLevelShowSuperHardIAP, threshold + 10);
                return Offer(list[1], false);
            case LevelType.Hard:
                IAPPackManager.Instance?.ShowIAPHardPack(levelCurrent - 1);
                return new HomeGreeting(HomeGreetingKind.HardPackOffer, PackId: levelCurrent - 1);
            default:
                return HomeGreeting.Nothing;
        }
    }

    private static HomeGreeting Offer(int pack, bool withSeasonalPack)
    {
        IAPPackManager.Instance?.ShowPackPopup(pack, withSeasonalPack);
        return new HomeGreeting(HomeGreetingKind.PackOffer, PackId: pack);
    }

    private HomeGreeting Greet(HomeGreeting greeting)
    {
        LastGreeting = greeting;
        return greeting;
    }
}
