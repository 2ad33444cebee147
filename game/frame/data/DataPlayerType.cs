namespace Pinwood.Frame.Data;

/// <summary>Kinds of saved data of an older scheme; no module bears these names.</summary>
public enum DataPlayerType
{
    PlayerMoney = 0,
    PlayerInventory = 1,
    PlayerCharacter = 2,
    PlayerShop = 3,
    PlayerDailyReward = 4,
    PlayerGacha = 5,
    PlayerAds = 6,
}
