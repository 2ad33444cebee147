/*
 * Compile-time names under which game code meets on the message bus: one side passes a constant to
 * MessageSystem.StartListening, the other passes the same constant to TriggerEvent, and neither
 * needs a reference to the other. Nothing here runs or holds state; the nested classes only group
 * the texts, and the text alone is the dictionary key. No two constants share a text, so each
 * leads to its own listeners. The payload is not declared here: listeners and senders of a name
 * must agree on the number and exact types of the values, and the bus checks this only at run
 * time.
 */
namespace Pinwood.Frame;

/// <summary>
/// The names of the message bus, by group. A name is the group, a dot and the constant's name, except
/// four whose stored names are older ones that other parts already use.
/// </summary>
public static class MessageKey
{
    /// <summary>
    /// The bus holds a separate table for each payload count. If a listener is added to one of
    /// these names as Action&lt;int&gt;, a trigger with a string finds the entry, logs a type
    /// mismatch and calls nobody, while a trigger with no value looks in another table, finds
    /// nothing and returns without a log line.
    /// </summary>
    public static class Leaderboard
    {
        public const string ChangeAvatarUse = "Leaderboard.ChangeAvatarUse";
        public const string SetAvatarID = "Leaderboard.SetAvatarID";
        public const string UpdateUserRankPanel = "Leaderboard.UpdateUserRankPanel";
        public const string HideProfileTut = "Leaderboard.HideProfileTut";
    }

    public static class Windows
    {
        /// <summary>
        /// The bus stores no messages: a trigger sent while nobody listens is lost, and a listener
        /// added later does not receive it. Whoever reacts to a show request must therefore have
        /// called StartListening before it is sent.
        /// </summary>
        public const string ShowWindows = "Windows.ShowWindows";
        public const string HideWindows = "Windows.HideWindows";
    }

    public static class Home
    {
        public const string UpdateViewButtonPlay = "Home.UpdateViewButtonPlay";
    }

    /// <summary>
    /// Callers write the group as MessageKey.Events, since Pinwood.Events is also a namespace.
    /// </summary>
    public static class Events
    {
        public const string AddHalloweenProgress = "Events.AddHalloweenProgress";
        public const string ChangeThemeEvent = "Events.ChangeThemeEvent";
        public const string HideIAPHalloweenButton = "Events.HideIAPHalloweenButton";
    }

    public static class DailyQuest
    {
        public const string UpdateStarProgress = "DailyQuest.UpdateStarProgress";
        public const string SortQuest = "DailyQuest.SortQuest";
        public const string UpdateQuestLayout = "DailyQuest.UpdateQuestLayout";
        public const string ActiveNoti = "DailyQuest.ActiveNoti";
        public const string UpdateQuestState = "DailyQuest.UpdateQuestState";
    }

    public static class BattlePass
    {
        /// <summary>
        /// The four steps are independent entries, and the bus neither orders them nor notices a
        /// skipped one; the order comes from whoever sends them. A trigger returns only after its
        /// listeners have returned, so sending Step1 and then Step2 runs the Step1 listeners first,
        /// but work they leave running for later frames is not waited for.
        /// </summary>
        public const string MoveToNextLevelStep1 = "BattlePass.MoveToNextLevelStep1";
        public const string MoveToNextLevelStep2 = "BattlePass.MoveToNextLevelStep2";
        public const string MoveToNextLevelStep3 = "BattlePass.MoveToNextLevelStep3";
        public const string MoveToNextLevelStep4 = "BattlePass.MoveToNextLevelStep4";
        public const string UnlockReward = "BattlePass.UnlockReward";
        public const string ScrollingPanel = "BattlePass.ScrollingPanel";
        public const string ScrollingLoadData = "BattlePass.ScrollingLoadData";
        public const string AddScrewProgress = "BattlePass.AddScrewProgress";
        public const string UpdateScrewProgress = "BattlePass.UpdateScrewProgress";
        public const string StartCountDownEndEvent = "BattlePass.StartCountDownEndEvent";
        public const string UpdateNoti = "BattlePass.UpdateNoti";
        public const string ShowOrHideCollectAllButton = "BattlePass.ShowOrHideCollectAllButton";
        public const string UpdateViewClaimSlotReward = "BattlePass.UpdateViewClaimSlotReward";
        public const string UnlockGoldPassReward = "BattlePass.UnlockGoldPassReward";
        public const string UpdateScrewCollect = "BattlePass.UpdateScrewCollect";
    }

    public static class DailyChallenge
    {
        public const string UpdateButtonGroup = "DailyChallenge.UpdateButtonGroup";
        public const string UpdateDayView = "DailyChallenge.UpdateDayView";
    }

    public static class ObjectsInGame
    {
        public const string ShapeActiveStaticType = "ObjectsInGame.ShapeActiveStaticType";
    }

    public static class LuckySpin
    {
        public const string UpdateProgress = "LuckySpin.UpdateProgress";
        public const string ShowToolTip = "LuckySpin.ShowToolTip";
    }

    public static class Skin
    {
        public const string LoadSkinBG = "Skin.LoadSkinBG";
    }

    public static class Shop
    {
        public const string UpdateLayoutRebuilder = "Shop.UpdateLayoutRebuilder";
    }

    public static class Player
    {
        public const string UpdateCoinText = "Player.UpdateCoinText";
        public const string UpdateTicketText = "Player.UpdateTicketText";
        /// <summary>
        /// A separate entry, not a variant of UpdateCoinText: triggering one does not reach
        /// listeners of the other, so a display that must react to both has to register under both
        /// names. The ticket pair works the same way.
        /// </summary>
        public const string UpdateCoinTextNoAction = "Player.UpdateCoinTextNoAction";
        public const string UpdateTicketTextNoAction = "Player.UpdateTicketTextNoAction";
    }

    public static class GameConsole
    {
        public const string EnableCanvasRaycast = "GameConsole.EnableCanvasRaycast";
        public const string IgnoreRaycastObjects = "GameConsole.IgnoreRaycastObjects";
    }

    public static class Booster
    {
        public const string UnScrewActive = "Booster.UnScrewActive";
        public const string UpdateTxtValue = "Booster.UpdateTxtValue";
        public const string UsingHammer = "Booster.UsingHammer";
        public const string ShowViewValue = "Booster.ShowViewValue";
        /// <summary>
        /// Names are compared letter by letter and case-sensitively, so a literal text spelled any
        /// other way addresses a different entry and raises no error. Using the constant rules that
        /// out.
        /// </summary>
        public const string HightlightBooster = "Booster.HightlightBooster";
        public const string UpdateViewUnlimitUndo = "Booster.UpdateViewUnlimitUndo";
    }

    public static class IAP
    {
        public const string DisableNoAds = "IAP.DisableNoAds";
        public const string DisableStarterPack = "IAP.DisableStarterPack";
        /// <summary>
        /// Distinct from Panel.ShowSalePackGameplay, which has the same words in another order. The
        /// two texts differ, so listeners of one are not called by the other; the same holds for
        /// the two hide names.
        /// </summary>
        public const string ShowGameplaySalePack = "IAP.ShowGameplaySalePack";
        public const string HideGameplaySalePack = "IAP.HideGameplaySalePack";
    }

    public static class Level
    {
        /// <summary>
        /// One of the four names whose text differs from the constant: listeners are stored under
        /// "Level.CheckScrewNutTargetDone". That text is what appears in the bus's log lines, so
        /// search for it as well as for the constant.
        /// </summary>
        public const string UpdateValueScrewNutCollect = "Level.CheckScrewNutTargetDone";
    }

    public static class UI
    {
        public const string OnClickButtonSwitchSkinTitle = "UI.OnClickButtonSwitchSkinTitle";
        public const string OnClickButtonSwitchBottomTitle = "UI.OnClickButtonSwitchBottomTitle";
        public const string LightSwitchBottomMove = "UI.LightSwitchBottomMove";
        /// <summary>
        /// The text is "UI.ShowUnlimitLiveSetup". A new constant ShowUnlimitLiveSetup in this
        /// group, given its text by the usual rule, would share this entry and its listeners.
        /// </summary>
        public const string UpdateLiveGroup = "UI.ShowUnlimitLiveSetup";
        public const string ShowCurrencyGroup = "UI.ShowCurrencyGroup";
        public const string CurrencyResetParent = "UI.CurrencyResetParent";
        public const string MoreLivesUpdateTimeCountDown = "UI.MoreLivesUpdateTimeCountDown";
        public const string UpdateDisplaySaleSlot = "UI.UpdateDisplaySaleSlot";
        public const string ShowShopGroup = "UI.ShowShopGroup";
        public const string PlayDropLifeAnimation = "UI.PlayDropLifeAnimation";
        public const string ShowShopSkin = "UI.ShowShopSkin";
    }

    public static class DailyReward
    {
        public const string AutoShowDailyReward = "DailyReward.AutoShowDailyReward";
    }

    public static class Popup
    {
        public const string ShowSettings = "Popup.ShowSettings";
        public const string ShowLiveOffer = "Popup.ShowLiveOffer";
        public const string ShowPiggyBank = "Popup.ShowPiggyBank";
        public const string ShowScrewChallenge = "Popup.ShowScrewChallenge";
        public const string ShowBuyBooster = "Popup.ShowBuyBooster";
        public const string ShowLevelFailed = "Popup.ShowLevelFailed";
        public const string ShowGiveUp = "Popup.ShowGiveUp";
        public const string ShowMoveLives = "Popup.ShowMoveLives";
        public const string ShowFreeSale = "Popup.ShowFreeSale";
        public const string ShowPurchasingCompleted = "Popup.ShowPurchasingCompleted";
        public const string ShowMessage = "Popup.ShowMessage";
        public const string ShowIAPPack = "Popup.ShowIAPPack";
        public const string ShowIAPRandomPackOpen = "Popup.ShowIAPRandomPackOpen";
        public const string ShowSelectedPack = "Popup.ShowSelectedPack";
        public const string ShowHalloweenPack = "Popup.ShowHalloweenPack";
        public const string ShowRemoveAdsPack = "Popup.ShowRemoveAdsPack";
        public const string ShowTutorialBooster = "Popup.ShowTutorialBooster";
        public const string ShowCompletedAllLevel = "Popup.ShowCompletedAllLevel";
        public const string ShowRateUs = "Popup.ShowRateUs";
        public const string ShowDailyReward = "Popup.ShowDailyReward";
        public const string ShowReward = "Popup.ShowReward";
        public const string ShowLuckySpin = "Popup.ShowLuckySpin";
        public const string ShowDailyChallenge = "Popup.ShowDailyChallenge";
        public const string ShowBuyGoldBattlePass = "Popup.ShowBuyGoldBattlePass";
        /// <summary>
        /// The spelling is the same in the constant, in its text and in the matching hide name
        /// below. Changing the text alone cuts off any code that uses it as a literal, and
        /// assemblies compiled separately keep the old value until they are rebuilt, because
        /// constants are copied into their users.
        /// </summary>
        public const string ShowEndBalltePassEvent = "Popup.ShowEndBalltePassEvent";
        public const string ShowBattlePassLostReward = "Popup.ShowBattlePassLostReward";
        public const string ShowBattlePassEventConcluded = "Popup.ShowBattlePassEventConcluded";
        public const string ShowMessageBuyGoldPassCompleted = "Popup.ShowMessageBuyGoldPassCompleted";
        public const string ShowBattlePassCongratulation = "Popup.ShowBattlePassCongratulation";
        public const string ShowNoInternetConnection = "Popup.ShowNoInternetConnection";
        public const string ShowEditProfile = "Popup.ShowEditProfile";
        public const string HideIAPPack = "Popup.HideIAPPack";
        public const string HideLiveOffer = "Popup.HideLiveOffer";
        public const string HideEndBalltePassEvent = "Popup.HideEndBalltePassEvent";
    }

    public static class Panel
    {
        public const string ShowWin = "Panel.ShowWin";
        public const string ShowLose = "Panel.ShowLose";
        public const string ShowScrewChallengeReward = "Panel.ShowScrewChallengeReward";
        public const string ShowCongratulationReward = "Panel.ShowCongratulationReward";
        public const string ShowWarningPanel = "Panel.ShowWarningPanel";
        public const string ShowStartPanel = "Panel.ShowStartPanel";
        /// <summary>
        /// The text is "Panel.ShowRewardPanel", without "Gift". It is also separate from
        /// Popup.ShowReward, so the two reach different listeners.
        /// </summary>
        public const string ShowGiftRewardPanel = "Panel.ShowRewardPanel";
        public const string ShowBattlePass = "Panel.ShowBattlePass";
        public const string ShowBattlePassCollectScrew = "Panel.ShowBattlePassCollectScrew";
        public const string ShowBattlePassChestReward = "Panel.ShowBattlePassChestReward";
        public const string ShowRoundCompleted = "Panel.ShowRoundCompleted";
        public const string ShowDailyQuest = "Panel.ShowDailyQuest";
        public const string ShowDailyQuestCompletedTask = "Panel.ShowDailyQuestCompletedTask";
        public const string ShowTutorial = "Panel.ShowTutorial";
        public const string ShowNewFeatureUnlock = "Panel.ShowNewFeatureUnlock";
        public const string ShowWelcomeBack = "Panel.ShowWelcomeBack";
        public const string ShowHalloween = "Panel.ShowHalloween";
        public const string ShowHalloweenTreasureReward = "Panel.ShowHalloweenTreasureReward";
        public const string ShowSalePackGameplay = "Panel.ShowSalePackGameplay";
        public const string ShowIntroductionEventTheme = "Panel.ShowIntroductionEventTheme";
        public const string ShowSkin = "Panel.ShowSkin";
        public const string ShowLeaderboard = "Panel.ShowLeaderboard";
        public const string HideBattlePass = "Panel.HideBattlePass";
        public const string HideBattlePassCollectScrew = "Panel.HideBattlePassCollectScrew";
        public const string HideDailyQuest = "Panel.HideDailyQuest";
        /// <summary>
        /// The only constant whose text carries another group's prefix. Adding HideNewFeatureUnlock
        /// to the Popup group by the usual rule would produce this same text, and each trigger
        /// would then call the listeners of both.
        /// </summary>
        public const string HideNewFeatureUnlock = "Popup.HideNewFeatureUnlock";
        public const string HideSalePackGameplay = "Panel.HideSalePackGameplay";
        public const string HideTutorial = "Panel.HideTutorial";
    }

    public static class SceneManager
    {
        public const string ShowLoading = "SceneManager.ShowLoading";
        public const string HideLoading = "SceneManager.HideLoading";
        public const string ChangeScene = "SceneManager.ChangeScene";
        /// <summary>
        /// The bus removes no listeners when this is sent. Its lists are static and hold on to a
        /// listener's owner until StopListening is called with the same name, payload types and
        /// method, so an owner that goes away with its scene has to unregister itself or it will
        /// still be called.
        /// </summary>
        public const string UnloadScene = "SceneManager.UnloadScene";
        public const string LoadSceneComplete = "SceneManager.LoadSceneComplete";
    }

    public static class Ads
    {
        /// <summary>
        /// Showing and hiding are two unrelated entries to the bus, which keeps no shown state and
        /// does not pair or count them. Two show messages followed by one hide simply call the show
        /// listeners twice and the hide listeners once.
        /// </summary>
        public const string ShowBreakAds = "Ads.ShowBreakAds";
        public const string HideBreakAds = "Ads.HideBreakAds";
    }
}
