using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;
using Pinwood.Services.Store;

namespace Pinwood.Economy;

/// <summary>
/// What a taken pack reports: the taken-counters (raised whether or not analytics is ready), "Purchase_All"
/// with where the pack was taken, the store report, the first and second purchase, the attribution revenue.
/// </summary>
public static class PurchaseTracking
{
    public const string BoughtCountIAP = "BoughtCountIAP", UserIAP = "UserIAP";

    /// <summary>The share of the price the attribution reports as revenue (the store keeps the rest).</summary>
    public const double RevenueShare = 0.85;

    public static void Taken(TakenPack pack)
    {
        Logger.Log("On Purchased");
        var itemKey = ShopCatalogue.ItemKey(pack.productId);
        var level = Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);
        TrackingPurchaseAll(itemKey, level);
        CloudServicesManager.Instance?.LogIapSdk(level, pack.Product);
        Tracking.SendPurchased(itemKey);
        Logger.Log("MASTERCONTROLL: ONPURCHASED " + pack.productId);
        Prefs.SetInt(UserIAP, 1);
        if (MasterControl.Instance is { } hub && !string.IsNullOrEmpty(hub.attributionIAP))
            AdServices.Link.TrackRevenue(hub.attributionIAP, RevenueShare * (double)pack.localizedPrice, pack.isoCurrencyCode);
    }

    /// <summary>Raises both counters, then sends "Purchase_All" at once when analytics is ready.</summary>
    public static void TrackingPurchaseAll(string idPack, int level)
    {
        var gm = GameManager.Existing;
        var daily = gm?.gameMode == GameMode.Daily;
        var (where, detail) = Status();
        var levelText = daily && CloudServicesManager.DailyLevelLoad is { } dailyLevel ? dailyLevel() + 1 : level;
        var boughtCount = Raise(BoughtCountIAP);
        var packBoughtCount = Raise(idPack);
        var position = (gm?.GetCurrentPlacement() ?? Placement.Home).ToString();
        if (CloudServicesManager.Instance is not { isReady: true } services) return;
        string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        services.PostEventNow("Purchase_All",
            AnalyticsParameter.Text("idPack", idPack),
            AnalyticsParameter.Text("level", N(levelText)),
            AnalyticsParameter.Text("mode", daily ? "Daily" : "Normal"),
            AnalyticsParameter.Text("position", position),
            AnalyticsParameter.Text("boughtCount", N(boughtCount)),
            AnalyticsParameter.Text("packBoughtCount", N(packBoughtCount)),
            AnalyticsParameter.Text("status", where + "," + detail));
    }

    /// <summary>Adds one to an integer preference and gives the new value.</summary>
    public static int Raise(string key)
    {
        var n = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, n);
        return n;
    }

    /// <summary>Where the pack was taken, and a detail of the level there.</summary>
    private static (string where, string detail) Status()
    {
        var scene = CustomSceneManager.Existing?.CurrentScene;
        var top = GameManager.Existing?.GetCurrentPlacement() ?? Placement.Home;
        switch (scene)
        {
            case SceneName.Gameplay_Daily or SceneName.Gameplay_Daily2:
                return ("Daily", "");
            case SceneName.Home:
                return ("Home", "");
            case SceneName.Gameplay:
                break;
            default:
                return ("", "");
        }
        var controller = GameplayController.instance;
        string Pref(string what) => controller is { } c ? Prefs.GetInt(string.Format(CultureInfo.InvariantCulture, "Level_{0}_{1}", c.levelID, what)).ToString(CultureInfo.InvariantCulture) : "";
        // in play: the seconds left on the level timer and whether a screw still has a hole to go to
        string Play() => GameplayUI.instance?.levelProgress is { } timer && EngineObject.IsAlive(timer)
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", timer.GetTimeLeft(), controller?.IsOutOfHole() == true ? "OutOfHole" : "HoleAvailable")
            : "";
        return top switch
        {
            Placement.Win or Placement.Win_Gift_Panel => ("Win", Pref("Play")),
            Placement.Popup_Lose => ("Revive", Pref("Lose")),
            Placement.Popup_Level_Failed => ("EndGameLose", Pref("Lose")),
            // the remove-ads window opened from the level's end tells which end it came from
            Placement.Popup_IAP_RemoveAds => (controller?.trackingStatus ?? TrackingStatus.None) switch
            {
                TrackingStatus.Revive => ("Revive", Pref("Play")),
                TrackingStatus.Lose => ("EndGameLose", Pref("Play")),
                TrackingStatus.Win => ("Win", Pref("Play")),
                _ => ("GameUI", Play()),
            },
            Placement.Gameplay or Placement.Shop or Placement.Popup_Morelives or Placement.Popup_Give_Up
                or >= Placement.Popup_Booster_Moretime and <= Placement.Popup_Booster_Morehole => ("GameUI", Play()),
            _ => ("", ""),
        };
    }
}
