/*
 * Supplies the strings that the operations of Tracking send: parameter keys in one nested class,
 * event names in the other, so one identifier can stand in both, as level does ("Level" as a key,
 * "LEVEL_" as a name prefix). A name is sent either unchanged or after string.Format has filled
 * its slots, and the sending operation decides which parameters go with it. The values are
 * compile-time constants, so another assembly that uses them keeps the old text until it is
 * rebuilt.
 */
namespace Pinwood.Services;

public static partial class Tracking
{
    /// <summary>The parameter names of the named events.</summary>
    public static class Param
    {
        /// <summary>
        /// Carries two value types: an integer from SendEventAds and SendPurchased, but zero-padded
        /// text from SendEventLifeOut and SendEventSpin, where level 7 becomes "007".
        /// </summary>
        public const string level = "Level";
        /// <summary>
        /// Position sends "shop" for pack position 0 and "popup" for any other number.
        /// </summary>
        public const string positionBought = "position_bought";
        /// <summary>
        /// Text padded to at least two digits: 3 is sent as "03", 120 stays "120".
        /// </summary>
        public const string count = "count";
        public const string play = "play";
    }

    /// <summary>
    /// The event names. A "{0}" is filled in by the sender; a name ending in "_" is completed with a number.
    /// </summary>
    public static class EventName
    {
        // booster used, ad watched for a reward (SendEventAds)
        public const string boosterMoreTime = "Booster_MoreTime";
        public const string boosterUnScrew = "Booster_Unscrew";
        public const string boosterUndo = "Booster_Undo";
        public const string boosterSkip = "Booster_Skip";
        public const string boosterMoreHole = "Booster_Hole";
        public const string adsRewardEndgame = "Ads_Rewarded_EndGame";
        public const string adsRewardRevive = "Ads_Rewarded_Revive";
        public const string adsBoosterHole = "Ads_Booster_Hole";
        public const string adsBoosterMoreTime = "Ads_Booster_MoreTime";
        public const string adsBoosterUnscrew = "Ads_Booster_Unscrew";
        public const string adsBoosterUndo = "Ads_Booster_Undo";
        public const string adsBoosterSkip = "Ads_Booster_Skip";

        // lucky spin (SendEventSpin)
        public const string spinClick = "Spin_Click";
        public const string spinFree = "Spin_Free";
        public const string adsRewardSpin = "Ads_Rewarded_Spin";
        /// <summary>
        /// SendEventSpin posts its name as given, so the caller must fill the slot first.
        /// </summary>
        public const string spinReward = "Spin_Reward_{0}";
        public const string spinAvaiable = "Spin_Available";

        // SendEventPurchase
        public const string purchaseBundle = "Purchase_Bundle_";

        // built by the operations themselves
        public const string lifeOutLevel = "Life_Out";
        /// <summary>
        /// Slots in order: pack name, count in two digits, level in three; pack "A", 5 lives at
        /// level 12 gives "Life_A_05_Level_012".
        /// </summary>
        public const string lifeBuyLevel = "Life_{0}_{1}_Level_{2}";
        /// <summary>
        /// The slot takes the bucket from GetLevelUser, not a game level: 5 lost plays give
        /// "User_Level1", 6 give "User_Level2".
        /// </summary>
        public const string user = "User_Level{0}";
        public const string firstPurchased = "First_Purchased";
        /// <summary>
        /// Adds firstProductId, read back from the value stored with the first purchase; a third
        /// purchase sends neither event.
        /// </summary>
        public const string secondPurchased = "Second_Purchased";
        public const string IAPShow = "IAPShow_{0}";

        // bare names sent by the features through LogEvent
        public const string level = "LEVEL_";
        public const string purchaseSkipAds = "Purchase_SkipAds_";
        public const string purchaseCoin = "Purchase_Coin_";
        public const string purchaseRemoveAd = "Purchase_RemoveAd";
        public const string freeSaleShow = "FREE_SALE_SHOW";
        public const string freeSaleClaim = "FREE_SALE_CLAIM_{0}";
        public const string dailyGiftOpen = "DailyGift_Open";
        public const string dailyGiftGet = "DailyGift_Get_{0}";
        public const string adsRewardDailyGift = "Ads_Rewarded_DailyGift_{0}";
        public const string dailyChallengeClick = "Daily_Challenge_Click";
        public const string dailyChallengePlay = "Daily_Challenge_Play_{0}";
        public const string dailyChallengePlayBack = "Daily_Challenge_Play_Back_{0}";
        public const string dailyChallengeReward = "Daily_Challenge_Reward_{0}";
        public const string adsDailyChallengeEndgame = "Ads_Daily_Challenge_Endgame";
        public const string Battle_Pass_Click = "Battle_Pass_Click";
        /// <summary>
        /// In the names from here on, the suffix _X marks a "{0}" to fill before sending.
        /// </summary>
        public const string Battle_Pass_Free_Reward_X = "Battle_Pass_Free_Reward_{0}";
        public const string Battle_Pass_Gold_Reward_X = "Battle_Pass_Gold_Reward_{0}";
        public const string Battle_Pass_Gold_Click = "Battle_Pass_Gold_Click";
        public const string Battle_Pass_Gold_Active_X = "Battle_Pass_Gold_Active_{0}";
        public const string Battle_Pass_Gold_Active_End = "Battle_Pass_Gold_Active_End";
        public const string Daily_Quest_Click = "Daily_Quest_Click";
        public const string Daily_Quest_Reward_X = "Daily_Quest_Reward_{0}";
        public const string Daily_Quest_Show_X = "Daily_Quest_Show_{0}";
        public const string Daily_Quest_Complete_X = "Daily_Quest_Complete_{0}";
        public const string HLW_Click = "HLW_Click";
        public const string HLW_Reward_X = "HLW_Reward_{0}";
        public const string Leader_Board_Click = "Leader_Board_Click";
    }
}
