using System.Globalization;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Quests;
using Pinwood.Puzzle;

namespace Pinwood.Frame;

/// <summary>
/// Loads the assets that ship with the game (levels, data tables) by resource path and keeps each one, per path
/// and type: a path asked with another type is loaded for that type too. A path that held no asset is remembered
/// as empty and not tried again. Records without a loader of their own are read from JSON files. Data tables are
/// kept for the run; of the levels (nearly a thousand, one or a few played at a time) only the
/// <see cref="LevelsKept"/> asked for last are kept, so a long run does not hold every level it has seen.
/// </summary>
public static class LoadResourceController
{
    private static readonly Dictionary<(string path, Type type), object?> resourceCache = new();
    private static readonly Dictionary<(string path, Type type), Array> resourcesCache = new();
    private static readonly Dictionary<(string path, Type type), (object? asset, long used)> levelCache = new();
    private static long uses;
    private static string? cacheRoot;

    /// <summary>Level records kept at once: the board in play, the next ones and those the home's path shows.</summary>
    public const int LevelsKept = 16;

    /// <summary>The level records kept now (tests).</summary>
    internal static int LevelsHeld => levelCache.Count;

    /// <summary>The asset of type T at the path (a file name of a single space means the path alone), or null.</summary>
    public static T? LoadFromResource<T>(string path, string fileName) where T : class
    {
        CheckRoot();
        var key = (BuildPath(path, fileName), typeof(T));
        if (key.Item1.StartsWith(LevelFolder, StringComparison.Ordinal)) return LoadLevel<T>(key);
        if (!resourceCache.TryGetValue(key, out var asset))
        {
            asset = LoadOne<T>(key.Item1);
            resourceCache[key] = asset;
        }
        return asset as T;
    }

    private const string LevelFolder = "Levels/";

    // a level asked for again is kept longer; beyond the limit the one asked for longest ago goes
    private static T? LoadLevel<T>((string path, Type type) key) where T : class
    {
        var asset = levelCache.TryGetValue(key, out var kept) ? kept.asset : LoadOne<T>(key.path);
        levelCache[key] = (asset, ++uses);
        if (levelCache.Count > LevelsKept) levelCache.Remove(levelCache.MinBy(kv => kv.Value.used).Key);
        return asset as T;
    }

    /// <summary>Every asset of type T under the folder, kept for the run.</summary>
    public static T[] LoadFromResources<T>(string path, string fileName) where T : class
    {
        CheckRoot();
        var key = (BuildPath(path, fileName), typeof(T));
        if (resourcesCache.TryGetValue(key, out var stored)) return (T[])stored;
        var assets = LoadMany<T>(key.Item1);
        resourcesCache[key] = assets;
        return assets;
    }

    /// <summary>Every asset of type T under the folder, read again at each call.</summary>
    public static T[] LoadFromResourcesWithNoCache<T>(string path, string fileName) where T : class =>
        LoadMany<T>(BuildPath(path, fileName));

    public static LevelData? GetLevelNormal(int level) => LoadFromResource<LevelData>(Format(PathUtils.level, level), " ");

    public static LevelData? GetLevelABTestv121(int level) => LoadFromResource<LevelData>(Format(PathUtils.levelABTestv121, level), " ");

    public static LevelData? GetLevel2Stage(int level, int stage) =>
        LoadFromResource<LevelData>(Format(PathUtils.levelDoubleStage, level, stage), " ");

    public static LevelData? GetDailyChallengeLevel(int year, int month, int level) =>
        LoadFromResource<LevelData>(Format(PathUtils.levelDailyChallenge, year, month, level), " ");

    public static LevelsDataSO? GetLevelDailyChallengePool() => LoadFromResource<LevelsDataSO>(PathUtils.levelsDailyChallengeData, " ");

    public static DailyQuestConfigDatas? GetDailyQuestConfig() => LoadFromResource<DailyQuestConfigDatas>(PathUtils.dailyQuestConfigDatas, " ");

    /// <summary>Forgets every loaded asset (tests and tools).</summary>
    internal static void ClearCache()
    {
        resourceCache.Clear();
        resourcesCache.Clear();
        levelCache.Clear();
    }

    private static string BuildPath(string path, string fileName) => fileName == " " ? path : Path.Combine(path, fileName);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    // Assets belong to the content folder they came from; a new folder starts the caches again.
    private static void CheckRoot()
    {
        if (cacheRoot == Resources.Root) return;
        ClearCache();
        cacheRoot = Resources.Root;
    }

    private static T? LoadOne<T>(string path) where T : class
    {
        if (Resources.FullPath<T>(path) is not null) return Resources.Load<T>(path);
        if (Resources.FullPath<TextAsset>(path) is not null) return Resources.ReadJson<T>(path); // kept here, not twice
        Logger.LogWarning($"No {typeof(T).Name} asset at '{path}'");
        return null;
    }

    private static T[] LoadMany<T>(string folder) where T : class
    {
        var direct = Resources.LoadAll<T>(folder);
        if (direct.Count > 0 || typeof(T) == typeof(TextAsset)) return [.. direct];
        var list = new List<T>();
        foreach (var text in Resources.LoadAll<TextAsset>(folder))
        {
            if (JsonFormat.TryDeserialize<T>(text.Text, out var item, out var error)) list.Add(item!);
            else Logger.LogError($"Asset '{folder}/{text.Name}' is not a valid {typeof(T).Name}: {error}");
        }
        return [.. list];
    }
}
