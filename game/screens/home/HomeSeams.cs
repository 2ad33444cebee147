namespace Pinwood.Screens;

/// <summary>
/// Where the home screen meets features that are not in the game yet. Each one answers as a feature that is
/// not there: nothing to introduce, no season to end, no event progress, and a pack offer that is logged and
/// shows nothing. The feature, once it is in, sets its hook here (tests set them to watch the greeting).
/// </summary>
public static class HomeSeams
{
    /// <summary>
    /// Whether a feature that the home introduces is in the game; the daily quests answer true. MERGE: the seasonal
    /// event, the battle pass, the daily challenge and the leaderboard answer true here once their buttons exist;
    /// until then introducing one would point at nothing and hold back every pack offer.
    /// </summary>
    public static Func<HomeFeature, bool> IsFeatureInGame { get; set; } = _ => false;

    /// <summary>MERGE: the seasonal event's pending progress (HalloweenManager.progressAddValue > 0).</summary>
    public static Func<bool> HasSeasonalProgress { get; set; } = () => false;

    /// <summary>
    /// MERGE: the battle pass's season end: unlocked, its saved season over and a season started
    /// (PlayerBattlePassData.IsHasTimeEvent false, IsHasEvent true).
    /// </summary>
    public static Func<bool> IsBattlePassSeasonOver { get; set; } = () => false;

    /// <summary>MERGE: BattlePassManager.EndEvent, which opens the season-end windows.</summary>
    public static Action? EndBattlePassSeason { get; set; }

    /// <summary>MERGE: the battle pass's remote switch and unlock level (BattlePassManager.isEnableBattlePassRemote, levelUnlockBattlePass).</summary>
    public static Func<(bool enabled, int unlockLevel)> BattlePassUnlock { get; set; } = () => (false, int.MaxValue);

    /// <summary>
    /// MERGE: the shop's offer routing (IAPPackManager.ShowPackPopup with the pack and the seasonal-pack flag).
    /// Null until the pack windows are in the windows table: the offer is logged and nothing opens.
    /// </summary>
    public static Action<int, bool>? OfferPack { get; set; }

    /// <summary>MERGE: IAPPackManager.ShowIAPHardPack with the level before the current hard level.</summary>
    public static Action<int>? OfferHardPack { get; set; }

    /// <summary>MERGE: the feature-introduction panel ("Panel.ShowNewFeatureUnlock" with the feature).</summary>
    public static Action<HomeFeature>? Introduce { get; set; }

    /// <summary>Puts every hook back to the state of features that are not there (tests).</summary>
    public static void Reset()
    {
        IsFeatureInGame = _ => false;
        HasSeasonalProgress = () => false;
        IsBattlePassSeasonOver = () => false;
        EndBattlePassSeason = null;
        BattlePassUnlock = () => (false, int.MaxValue);
        OfferPack = null;
        OfferHardPack = null;
        Introduce = null;
    }
}
