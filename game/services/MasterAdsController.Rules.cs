using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Services;

public sealed partial class MasterAdsController
{
    /// <summary>Preference: local date and time of the last ad break (round-trip text).</summary>
    public const string TimeToShowAdsKey = "TimeToShowAds";

    /// <summary>Preference: 1 once the first interstitial was shown.</summary>
    public const string FirstTimeKey = "IsShowInterFirstTime";

    private static readonly DateTime NoAdBreak = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>First level of each interstitial tier.</summary>
    public int[] adSettingLevel = [3, 3, 3, 3, 3];

    /// <summary>Seconds since the last ad break after which an interstitial is allowed, per tier.</summary>
    public float[] adSettingTimeLevel = [90, 90, 90, 90, 90];

    /// <summary>Levels started since the last ad break after which an interstitial is allowed, per tier.</summary>
    public int[] adSettingPlay = [3, 3, 3, 3, 3];

    /// <summary>The first level from which interstitials may show: the first tier's level, 3 without rules.</summary>
    public static int GetFirstLevelShowInter() => FirstLevel(MasterControl.Instance?.adsController?.adSettingLevel);

    private static int FirstLevel(int[]? levels) => levels is { Length: > 0 } ? levels[0] : 3;

    /// <summary>
    /// Reloads the ad rules from the stored remote settings (numbers in the invariant culture). A list that
    /// does not parse is logged and keeps its previous values; the other lists are read all the same.
    /// </summary>
    public void LoadRule()
    {
        masterControl?.CheckOpenAdsControl();
        adSettingLevel = ReadList(KeyUtils.RemoteAdsSettingLevel, "3,3,3,3,3", adSettingLevel, ParseInt);
        adSettingTimeLevel = ReadList(KeyUtils.RemoteAdsSettingTimeLevel, "90,90,90,90,90", adSettingTimeLevel, ParseFloat);
        adSettingPlay = ReadList(KeyUtils.RemoteAdSettingPlay, "3,3,3,3,3", adSettingPlay, ParseInt);
    }

    private static T[] ReadList<T>(string key, string defaultText, T[] current, Func<string, T?> parse) where T : struct
    {
        var text = Prefs.GetString(key, defaultText);
        var parts = text.Split(',');
        var list = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parse(parts[i].Trim()) is not { } v)
            {
                Logger.LogError($"The ad rule {key} \"{text}\" does not parse; the rule in force stays");
                return current;
            }
            list[i] = v;
        }
        return list;
    }

    private static int? ParseInt(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    private static float? ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    /// <summary>Whether the rules allow an interstitial now (reads only).</summary>
    public bool isAllowShowInter() => Decide(out _);

    /// <summary>The interstitial decision; <paramref name="firstEver"/> tells that it is the first interstitial of the installation.</summary>
    private bool Decide(out bool firstEver)
    {
        firstEver = false;
        try
        {
            if (AdsBlocked) return false;
            var elapsed = (DeviceClock.Now - LastAdBreak()).TotalSeconds;
            var level = Prefs.GetInt(KeyUtils.PlayerLevelInit);
            if (level < FirstLevel(adSettingLevel)) return false;
            if (Prefs.GetInt(FirstTimeKey) != 1)
            {
                firstEver = true;
                return true;
            }
            var idx = 0;
            for (var i = 0; i < adSettingPlay.Length && level >= TierLevel(i); i++) idx = i;
            if ((Singleton<GameManager>.Existing?.PlayCount ?? 0) >= adSettingPlay[idx]) return true;
            if (idx >= adSettingTimeLevel.Length) throw new InvalidOperationException($"no time rule for tier {idx}");
            return elapsed >= adSettingTimeLevel[idx];
        }
        catch (Exception e)
        {
            Logger.Log("Error: " + e.Message);
            return false;
        }
    }

    private int TierLevel(int i) =>
        i < adSettingLevel.Length ? adSettingLevel[i] : throw new InvalidOperationException($"the level rule has no tier {i}");

    /// <summary>An ad break happened now: the time rule counts from here.</summary>
    public static void StampAdBreak() => Prefs.SetString(TimeToShowAdsKey, DeviceClock.Now.ToString("o", CultureInfo.InvariantCulture));

    private static DateTime LastAdBreak()
    {
        var text = Prefs.GetString(TimeToShowAdsKey, "");
        if (text.Length == 0) return NoAdBreak;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
            return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
        Logger.LogError($"The last ad break \"{text}\" is not a date; counting as long ago");
        return NoAdBreak;
    }
}
