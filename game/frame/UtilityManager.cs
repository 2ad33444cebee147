using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Frame;

/// <summary>
/// The routine host of the root scene: timed routines that must outlive their own object run on
/// <see cref="Instance"/>, and the scene change stops them all. Also the shared formatting and lookups,
/// which need no instance.
/// </summary>
public sealed class UtilityManager : Component
{
    private static UtilityManager? instance;

    private static readonly string[] shortNames =
        ["k", "M", "B", "T", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao", "ap"];

    private static readonly string[] monthTextShort = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    /// <summary>The suffixes of <see cref="FormatNumber"/>: none, k, M, B, T, then aa to az and ba to bz.</summary>
    private static readonly string[] NumberSuffixes = BuildSuffixes();

    /// <summary>The host in use, or null before the root scene has woken it.</summary>
    public static UtilityManager? Instance => IsAlive(instance) ? instance : null;

    /// <summary>The short names of large numbers ("k" to "ap").</summary>
    public static IReadOnlyList<string> ShortNames => shortNames;

    protected override void Awake() => instance = this;

    /// <summary>Stops every routine running on the host (the scene change does this after each unload).</summary>
    public void StopAll() => StopAllCoroutines();

    /// <summary>"Jan" to "Dec" for months 1 to 12; an empty text (logged) for any other number.</summary>
    public static string GetMonthTitle(int month)
    {
        if (month is >= 1 and <= 12) return monthTextShort[month - 1];
        Logger.LogError($"There is no month {month}");
        return "";
    }

    /// <summary>The difficulty of a normal level; Normal when the level has no asset.</summary>
    public static LevelType GetLevelType(int levelID) => LoadResourceController.GetLevelNormal(levelID)?.levelType ?? LevelType.Normal;

    /// <summary>The skins table of a type, read afresh; empty (logged) when the table is missing or broken.</summary>
    public static SkinDisplayData[] GetSkinDisplayDatas(SkinType type)
    {
        var path = "SkinsData/" + type;
        var file = Resources.FullPath<TextAsset>(path);
        if (file is null)
        {
            Logger.LogError($"The skins table '{path}' is missing");
            return [];
        }
        string text;
        try { text = File.ReadAllText(file); }
        catch (IOException e)
        {
            Logger.LogError($"The skins table '{path}' cannot be read: {e.Message}");
            return [];
        }
        if (JsonFormat.TryDeserialize<SkinsDataSO>(text, out var table, out var error)) return table!.skinDisplayDatas ?? [];
        Logger.LogError($"The skins table '{path}' is not valid: {error}");
        return [];
    }

    /// <summary>"3,9,7" to its numbers; an empty array (logged) when an item is not a whole number.</summary>
    public static int[] ConvertArrayByString(string text)
    {
        if (PrefInfo.TryParseList(text, out var items)) return items;
        Logger.LogError($"\"{text}\" is not a list of whole numbers");
        return [];
    }

    /// <summary>A reward's amount as a cell shows it: "x5", "30m", "2h", "45min".</summary>
    public static string ConvertRewardValue(RewardType type, int value) => type switch
    {
        RewardType.Ticket or RewardType.Coin or RewardType.Booster => "x" + Num(value),
        RewardType.LiveUnlimit or RewardType.NoAds_LimitTime => value < 60 ? Num(value) + "m" : Num(value / 60) + "h",
        RewardType.UnlimitX2Reward or RewardType.UnlimitUndo => value < 60 ? Num(value) + "min" : Num(value / 60) + "h",
        _ => "",
    };

    /// <summary>A reward's amount with hours and minutes: "x5", "45m", "2h", "1h 30m".</summary>
    public static string ConvertRewardValueType2(RewardType type, int value) => type switch
    {
        RewardType.Ticket or RewardType.Coin or RewardType.Booster => "x" + Num(value),
        RewardType.LiveUnlimit or RewardType.NoAds_LimitTime or RewardType.UnlimitX2Reward or RewardType.UnlimitUndo =>
            value < 60 ? Num(value) + "m" : value % 60 == 0 ? Num(value / 60) + "h" : $"{Num(value / 60)}h {Num(value % 60)}m",
        _ => "",
    };

    /// <summary>Whole numbers below 10,000 in full; above, in thousands with one decimal and a suffix (12.3k, 10M).</summary>
    public static string FormatNumber(double value)
    {
        var c = (float)Math.Truncate(value);
        var i = 0;
        while (c >= 10_000 && i < NumberSuffixes.Length)
        {
            c = MathF.Floor(c / 100) / 10;
            i++;
        }
        var text = c % 1 != 0 ? c.ToString("F1", CultureInfo.InvariantCulture) : c.ToString(CultureInfo.InvariantCulture);
        return text + NumberSuffixes[Math.Min(i, NumberSuffixes.Length - 1)];
    }

    /// <summary>Shuffles the list in place and gives it back.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = SeededRandom.Shared.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildSuffixes()
    {
        var list = new List<string> { "", "k", "M", "B", "T" };
        foreach (var first in "ab")
            for (var second = 'a'; second <= 'z'; second++) list.Add($"{first}{second}");
        return [.. list];
    }
}
