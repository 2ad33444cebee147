using Pinwood.Engine;
using Pinwood.Economy;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// The gold pass for sale, bought through the store's pack path: the gold pass, the ultimate gold pass (two
/// pass levels more), and the gold pass at a season's end, which grants the gold rewards that season missed.
/// Each grant runs inside the store's durable write with the taking's granted mark.
/// </summary>
public static class BattlePassGoldPass
{
    public const string GoldProductId = ShopCatalogue.Prefix + "goldpass";
    public const string UltimateProductId = ShopCatalogue.Prefix + "ultimategoldpass";
    public const string SeasonEndProductId = ShopCatalogue.Prefix + "goldpassseasonend";

    /// <summary>The item the grant's resource record names: the pack's product id as the store's item key.</summary>
    public static readonly string GoldItem = ShopCatalogue.ItemKey(GoldProductId), UltimateItem = ShopCatalogue.ItemKey(UltimateProductId);

    /// <summary>Pass levels the ultimate gold pass adds.</summary>
    public const int UltimateLevels = 2;

    public static bool IsProduct(string productId) => productId is GoldProductId or UltimateProductId or SeasonEndProductId;

    /// <summary>The pack's name and contents as the store's sheet shows them.</summary>
    public static (string name, IReadOnlyList<string> contents) Describe(string productId) => productId switch
    {
        UltimateProductId => ("Ultimate Gold Pass", ["Gold rewards of the season", $"{UltimateLevels} pass levels", "Lives up to 8"]),
        SeasonEndProductId => ("Gold Pass", ["The gold rewards of the season just ended"]),
        _ => ("Gold Pass", ["Gold rewards of the season", "Lives up to 8"]),
    };

    /// <summary>Asks the store for the pack; <paramref name="landed"/> runs once its grant is written.</summary>
    public static void Buy(string productId, Action? landed) =>
        GamePurchasingManager.instance?.BuyPack(productId, () => Grant(productId), landed);

    /// <summary>The grant of a taken pack (also of one a restart found ungranted).</summary>
    public static void Grant(string productId)
    {
        if (BattlePassManager.Instance is not { } pass) return;
        var level = Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);
        switch (productId)
        {
            case SeasonEndProductId:
                pass.GrantMissedGoldRewards();
                CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("gold_pass", 1, 0, GoldItem, "purchase", ""));
                LiveAnalytics.Log(Tracking.EventName.Battle_Pass_Gold_Active_End);
                return;
            case UltimateProductId:
                pass.OnRewardGoldPass();
                pass.playerBattlePassData.AddLevelPass(UltimateLevels, pass.GetTotalRewardSlot());
                CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("ultimate_gold_pass", 1, 0, UltimateItem, "purchase", ""));
                LiveAnalytics.Log(GoldActive(2));
                return;
            default:
                pass.OnRewardGoldPass();
                CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("gold_pass", 1, 0, GoldItem, "purchase", ""));
                LiveAnalytics.Log(GoldActive(1));
                return;
        }
    }

    /// <summary>The gold pass taken, by how it was taken: 1 the gold pass, 2 the ultimate one.</summary>
    private static string GoldActive(int kind) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Tracking.EventName.Battle_Pass_Gold_Active_X, kind);
}
