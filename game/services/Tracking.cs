using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// The game's named analytics events and the operations that add the standard parameters to them. Each
/// operation drops its event at the call while the services are not ready; otherwise it hands the event
/// to the loose senders of <see cref="CloudServicesManager"/>, which send it a second later.
/// </summary>
public static partial class Tracking
{
    /// <summary>Where the product id of the first taken pack is kept, for the second purchase's report.</summary>
    public const string FirstProductIdKey = "KeyUtils.ProductFirstProductId";

    /// <summary>The player's bucket by lost plays: below 6 is 1, to 20 is 2, to 40 is 3, to 100 is 4, above is 5.</summary>
    public static int GetLevelUser(int playerLoseCount) => playerLoseCount switch
    {
        < 6 => 1,
        <= 20 => 2,
        <= 40 => 3,
        <= 100 => 4,
        _ => 5,
    };

    /// <summary>A booster used or an ad watched for a reward, with the level and the mode.</summary>
    public static void SendEventAds(string eventName, int levelCurrent)
    {
        if (Ready() is not { } services || !TryLevel(levelCurrent, out var level)) return;
        services.PostEventCustoms(eventName,
            AnalyticsParameter.Integer(Param.level, level),
            AnalyticsParameter.Text(CloudServicesManager.LOG_CONTENT_LEVEL_MODE, CloudServicesManager.LevelMode));
    }

    /// <summary>"LEVEL_050", "LEVEL_100"... when the current level is a multiple of 50.</summary>
    public static void SendLevelMilestone()
    {
        if (Ready() is not { } services) return;
        var level = CurrentLevel;
        if (level % 50 != 0) return;
        services.LogEvent(string.Format(CultureInfo.InvariantCulture, EventName.level + "{0:000}", level));
    }

    /// <summary>A pack bought in the shop (position 0) or in a popup.</summary>
    public static void SendEventPurchase(string eventName, int packPosition)
    {
        if (Ready() is not { } services) return;
        services.PostEventCustoms(eventName, Position(packPosition));
    }

    /// <summary>"Life_Out" with the level (three digits) and the zero-life count (two digits).</summary>
    public static void SendEventLifeOut(int levelCurrent)
    {
        if (Ready() is not { } services) return;
        services.PostEventCustoms(EventName.lifeOutLevel,
            AnalyticsParameter.Text(Param.level, D(levelCurrent, 3)),
            AnalyticsParameter.Text(Param.count, D(Prefs.GetInt(KeyUtils.PlayerZeroLife), 2)));
    }

    /// <summary>"Life_{pack}_{count}_Level_{level}" with where the lives were bought.</summary>
    public static void SendEventLifeBuy(string namePack, int buyCount, int packPosition)
    {
        if (Ready() is not { } services) return;
        var name = string.Format(CultureInfo.InvariantCulture, EventName.lifeBuyLevel, namePack, D(buyCount, 2), D(CurrentLevel, 3));
        services.PostEventCustoms(name, Position(packPosition));
    }

    /// <summary>A lucky-spin event with the current level (three digits).</summary>
    public static void SendEventSpin(string nameEvent)
    {
        if (Ready() is not { } services) return;
        services.PostEventCustoms(nameEvent, AnalyticsParameter.Text(Param.level, D(CurrentLevel, 3)));
    }

    /// <summary>"User_Level1" to "User_Level5" by lost plays, with the count.</summary>
    public static void SendUserLevel()
    {
        if (Ready() is not { } services) return;
        var lost = Prefs.GetInt(KeyUtils.PlayerPlayLoseCount);
        services.PostEventCustoms(string.Format(CultureInfo.InvariantCulture, EventName.user, GetLevelUser(lost)),
            AnalyticsParameter.Integer(Param.play, lost));
    }

    /// <summary>
    /// The first and the second taken pack, each reported once. The flags are written before the event
    /// leaves, so a purchase counts even when its send is dropped later; a purchase made while the services
    /// are not ready is not counted.
    /// </summary>
    public static void SendPurchased(string product)
    {
        if (Ready() is not { } services || !TryLevel(CurrentLevel, out var level)) return;
        AnalyticsParameter[] common =
        [
            AnalyticsParameter.Text("productId", product),
            AnalyticsParameter.Integer(Param.level, level),
            AnalyticsParameter.Text("position", CloudServicesManager.CurrentPlacement),
        ];
        if (Prefs.GetInt(KeyUtils.PlayerFirstPurchase) == 0)
        {
            Prefs.SetString(FirstProductIdKey, product);
            Prefs.SetInt(KeyUtils.PlayerFirstPurchase, 1);
            services.PostEventCustoms(EventName.firstPurchased, common);
        }
        else if (Prefs.GetInt(KeyUtils.PlayerSecondPurchase) == 0)
        {
            var first = Prefs.GetString(FirstProductIdKey, "");
            Prefs.SetInt(KeyUtils.PlayerSecondPurchase, 1);
            services.PostEventCustoms(EventName.secondPurchased, [.. common, AnalyticsParameter.Text("firstProductId", first)]);
        }
    }

    /// <summary>"IAPShow_{name}" with the current place.</summary>
    public static void SendIAPShow(string iapName)
    {
        if (Ready() is not { } services) return;
        services.PostEventCustoms(string.Format(CultureInfo.InvariantCulture, EventName.IAPShow, iapName),
            AnalyticsParameter.Text("position", CloudServicesManager.CurrentPlacement));
    }

    private static CloudServicesManager? Ready() => CloudServicesManager.Instance is { isReady: true } s ? s : null;

    private static int CurrentLevel => Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);

    private static AnalyticsParameter Position(int packPosition) =>
        AnalyticsParameter.Text(Param.positionBought, packPosition == 0 ? "shop" : "popup");

    private static string D(int value, int digits) => value.ToString("D" + digits, CultureInfo.InvariantCulture);

    private static bool TryLevel(int level, out int reported)
    {
        try
        {
            reported = CloudServicesManager.ReportedLevel(level);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Logger.LogError($"An event was dropped: {e.Message}");
            reported = 0;
            return false;
        }
    }
}
