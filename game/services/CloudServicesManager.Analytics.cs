using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

public sealed partial class CloudServicesManager
{
    public const string LOG_CONTENT_LEVEL_MODE = "level_mode";
    public const string LOG_CONTENT_LEVEL_AD_REVENUE = "ad_revenue_sdk";
    public const string LOG_CONTENT_LEVEL_IAP = "iap_sdk";
    public const string LOG_CONTENT_LEVEL_SUCCESS = "True";
    public const string LOG_CONTENT_LEVEL_FAIL = "False";

    /// <summary>The mediation platform the ad-revenue reports name.</summary>
    public const string AdPlatformName = "PinwoodMediation";

    /// <summary>Real seconds between handing an event over and sending it.</summary>
    public const float SendDelaySeconds = 1f;

    /// <summary>Further seconds a loose event waits for the services before it is sent anyway.</summary>
    public const float ReadyBudgetSeconds = 4f;

    /// <summary>
    /// The daily challenge's level position (its idLevelLoad). Set by the daily challenge when it is in the
    /// game; a Daily-mode report without it is dropped with an error.
    /// </summary>
    public static Func<int>? DailyLevelLoad { get; set; }

    private static DevelopementState BuildState => DevelopementManager.Instance?.DevelopementState ?? DevelopementManager.ConfiguredState;

    private static bool IsTrackAdRevenue => DevelopementManager.Instance?.IsTrackAdRevenue ?? DevelopementManager.ConfiguredState == DevelopementState.Product;

    internal static bool IsDailyMode => Singleton<GameManager>.Existing?.gameMode == GameMode.Daily;

    /// <summary>The level a report gives: the daily level's number in Daily mode, else the one passed.</summary>
    internal static int ReportedLevel(int level)
    {
        if (!IsDailyMode) return level;
        var daily = DailyLevelLoad ?? throw new InvalidOperationException("a Daily-mode report needs the daily challenge, which is not in the game");
        return daily() + 1;
    }

    internal static string LevelMode => IsDailyMode ? "Daily" : "Normal";

    internal static string CurrentPlacement => (Singleton<GameManager>.Existing?.GetCurrentPlacement() ?? Placement.Home).ToString();

    /// <summary>Sends a name-only event about a second from now; it waits up to 4 more seconds for the services.</summary>
    public void LogEvent(string eventName)
    {
        if (BuildState == DevelopementState.Unlock) return;
        try { StartCoroutine(SendLoose(eventName, [])); }
        catch (Exception e) { Engine.Log.Warning($"Event {eventName} not handed over: {e.Message}"); }
    }

    /// <summary>Sends an event with the caller's parameters about a second from now; it waits up to 4 more seconds for the services.</summary>
    public void PostEventCustoms(string eventName, params AnalyticsParameter[] parameters)
    {
        if (BuildState == DevelopementState.Unlock) return;
        try { StartCoroutine(SendLoose(eventName, parameters)); }
        catch (Exception e) { Engine.Log.Warning($"Event {eventName} not handed over: {e.Message}"); }
    }

    /// <summary>Sends an event with the caller's parameters now, without the second's wait (the caller has checked the services are ready).</summary>
    public void PostEventNow(string eventName, params AnalyticsParameter[] parameters)
    {
        if (BuildState == DevelopementState.Unlock) return;
        SendNow(eventName, parameters);
    }

    private IEnumerator SendLoose(string name, AnalyticsParameter[] parameters)
    {
        yield return new WaitForSecondsRealtime(SendDelaySeconds);
        var budget = ReadyBudgetSeconds;
        while (!isReady)
        {
            budget -= Time.UnscaledDeltaTime;
            if (budget < 0) break;
            yield return null;
        }
        SendNow(name, parameters);
    }

    private void SendNow(string name, AnalyticsParameter[] parameters)
    {
        Logger.Log(parameters.Length == 0 ? "LOG EVENT: " + name : "LOG event: " + name + "\nParam[]");
        try { Platform.Analytics.LogEvent(name, parameters); }
        catch (Exception e) { Engine.Log.Warning($"Event {name} was not sent: {e.Message}"); }
    }

    /// <summary>The level-start report; dropped unless the services are ready a second from now.</summary>
    public void LogLevelStart(int level) => Structured(BuildGate, () => true, () =>
        Send(AnalyticsClient.EventLevelStart, LevelParameters(level)));

    /// <summary>The level-end report with its outcome and the caller's reason ("game_win", "time_out", "quit_home", "replay").</summary>
    public void LogLevelEnd(int level, bool isWin, string reason) => Structured(BuildGate, () => true, () =>
        Send(AnalyticsClient.EventLevelEnd, [.. LevelParameters(level),
            AnalyticsParameter.Text(AnalyticsClient.ParameterSuccess, isWin ? LOG_CONTENT_LEVEL_SUCCESS : LOG_CONTENT_LEVEL_FAIL),
            AnalyticsParameter.Text("reason", reason)]));

    /// <summary>The report of a taken shop pack.</summary>
    public void LogIapSdk(int level, IapProduct product) => Structured(BuildGate, () => true, () =>
        Send(LOG_CONTENT_LEVEL_IAP, [.. LevelParameters(level),
            AnalyticsParameter.Number(AnalyticsClient.ParameterValue, (float)product.localizedPrice),
            AnalyticsParameter.Text(AnalyticsClient.ParameterCurrency, product.isoCurrencyCode),
            AnalyticsParameter.Text("product_id", product.productId.Replace(".", "_"))]));

    /// <summary>A resource earned; the hand-over is written to the developer log in every build state.</summary>
    public void LogResourceEarn(int level, ResourceCostCenter record) => LogResource("resource_earn", level, record);

    /// <summary>A resource spent; the hand-over is written to the developer log in every build state.</summary>
    public void LogResourceSpend(int level, ResourceCostCenter record) => LogResource("resource_spend", level, record);

    private void LogResource(string name, int level, ResourceCostCenter record)
    {
        Logger.Log($"{name} level {level}: {record}");
        Structured(BuildGate, () => true, () => Send(name, ResourceParameters(level, record)));
    }

    /// <summary>"ad_impression" for a paid ad; a negative revenue is no revenue and is not reported.</summary>
    public void OnAdRevenuePaidEvent(AdInfo? info) => Structured(() => IsTrackAdRevenue, () => IsRevenue(info), () =>
        Send("ad_impression", [
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdPlatform, AdPlatformName),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdSource, info!.NetworkName),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdUnitName, info.AdUnitId),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdFormat, info.FormatName),
            AnalyticsParameter.Number(AnalyticsClient.ParameterValue, (float)info.Revenue),
            AnalyticsParameter.Text(AnalyticsClient.ParameterCurrency, "USD")]));

    /// <summary>"ad_revenue_sdk" for a paid ad, with the level and the place; a negative revenue is not reported.</summary>
    public void CostCenter_OnPaidEvent(AdInfo? info) => Structured(() => IsTrackAdRevenue, () => IsRevenue(info), () =>
        Send(LOG_CONTENT_LEVEL_AD_REVENUE, [
            AnalyticsParameter.Text(AnalyticsClient.ParameterLevel, Level(IsDailyMode ? 0 : Prefs.GetInt(Frame.Data.KeyUtils.PlayerLevelCompleted))),
            AnalyticsParameter.Text(LOG_CONTENT_LEVEL_MODE, LevelMode),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdPlatform, AdPlatformName),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdSource, info!.NetworkName),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdUnitName, info.AdUnitId),
            AnalyticsParameter.Text(AnalyticsClient.ParameterAdFormat, info.FormatName),
            AnalyticsParameter.Number(AnalyticsClient.ParameterValue, (float)info.Revenue),
            AnalyticsParameter.Text(AnalyticsClient.ParameterCurrency, "USD"),
            AnalyticsParameter.Text("placement", CurrentPlacement),
            AnalyticsParameter.Text("ad_network", info.NetworkName)]));

    private static bool BuildGate() => BuildState != DevelopementState.Unlock;

    private static bool IsRevenue(AdInfo? info)
    {
        if (info is null) return false;
        if (info.Revenue >= 0) return true;
        Logger.LogWarning($"A negative ad revenue ({info.Revenue.ToString(CultureInfo.InvariantCulture)}) from {info.NetworkName} is not reported");
        return false;
    }

    private static string Level(int level) => ReportedLevel(level).ToString(CultureInfo.InvariantCulture);

    private static AnalyticsParameter[] LevelParameters(int level) =>
    [
        AnalyticsParameter.Text(AnalyticsClient.ParameterLevel, Level(level)),
        AnalyticsParameter.Text(LOG_CONTENT_LEVEL_MODE, LevelMode),
    ];

    private static AnalyticsParameter[] ResourceParameters(int level, ResourceCostCenter r) =>
    [
        .. LevelParameters(level),
        AnalyticsParameter.Text("resource_currency", r.resource_currency),
        AnalyticsParameter.Integer("amount", r.amount),
        AnalyticsParameter.Integer("balance", r.ballance),
        AnalyticsParameter.Text("item", r.item),
        AnalyticsParameter.Text("item_type", r.item_type),
        AnalyticsParameter.Text("booster", r.booster),
    ];

    private void Send(string name, AnalyticsParameter[] parameters) => Platform.Analytics.LogEvent(name, parameters);

    /// <summary>
    /// A structured report: closed gate, nothing; else a second later it is built and sent when the
    /// services are ready and its condition holds, and dropped otherwise.
    /// </summary>
    private void Structured(Func<bool> gate, Func<bool> condition, Action send)
    {
        if (!gate()) return;
        StartCoroutine(SendStructured(condition, send));
    }

    private IEnumerator SendStructured(Func<bool> condition, Action send)
    {
        yield return new WaitForSecondsRealtime(SendDelaySeconds);
        if (!isReady) yield break;
        try
        {
            if (condition()) send();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"An analytics report was not sent: {e.Message}");
        }
    }
}
