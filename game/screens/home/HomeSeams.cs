using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Where the home screen meets features that are not in the game yet. Each one answers as a feature that is
/// not there: nothing to introduce, no season to end, no event progress. The feature, once it is in, sets its
/// hook here (tests set them to watch the greeting). The introduction of a feature already goes to the home's
/// unlock panel, which points at the feature's button.
/// </summary>
public static class HomeSeams
{
    /// <summary>
    /// Whether a feature that the home introduces is in the game: the leaderboard's rank tab here; the daily quests,
    /// the battle pass and the daily challenge add themselves as they register. MERGE: the seasonal event answers
    /// true once its button exists; until then introducing it would point at nothing and hold back every pack offer.
    /// </summary>
    public static Func<HomeFeature, bool> IsFeatureInGame { get; set; } = InGame;

    private static bool InGame(HomeFeature feature) => feature == HomeFeature.Leaderboard;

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
    /// The feature-introduction panel of the home: "Panel.ShowNewFeatureUnlock" with the feature. MERGE: each
    /// feature gives the panel its home button (<see cref="UnlockNewFeaturePanel.SetButton"/>) when it builds it,
    /// and sends "Popup.HideNewFeatureUnlock" with itself when the button is tapped.
    /// </summary>
    public static Action<HomeFeature>? Introduce { get; set; } = ShowIntroduction;

    private static void ShowIntroduction(HomeFeature feature) => MessageSystem.TriggerEvent(MessageKey.Panel.ShowNewFeatureUnlock, feature);

    /// <summary>Puts every hook back to the state of features that are not there (tests).</summary>
    public static void Reset()
    {
        IsFeatureInGame = InGame;
        HasSeasonalProgress = () => false;
        IsBattlePassSeasonOver = () => false;
        EndBattlePassSeason = null;
        BattlePassUnlock = () => (false, int.MaxValue);
        Introduce = ShowIntroduction;
    }
}
