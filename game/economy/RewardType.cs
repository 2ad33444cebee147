namespace Pinwood.Economy;

/// <summary>The kinds of reward a pack, gift or event can grant.</summary>
public enum RewardType
{
    None = -1,
    Ticket = 0,
    Coin = 1,
    LiveUnlimit = 2,
    NoAds = 3,
    Skin = 4,
    Booster = 5,
    NoAds_LimitTime = 6,
    Screw = 7,
    UnlimitX2Reward = 8,
    UnlimitUndo = 9,
}
