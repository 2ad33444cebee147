using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// The daily mode of the whole run: the day picked to play and its pool level, the level pool and the shuffled
/// deck new days take their levels from. The pool is the shipped daily pool; a pool too short to give a month
/// distinct levels gives way to the game's first levels (logged), so the deck never draws from nothing.
/// </summary>
public sealed class DailyChallengeManager : Singleton<DailyChallengeManager>
{
    /// <summary>The fewest levels that give every day of a month its own level.</summary>
    public const int MinimumPool = 31;

    /// <summary>Where the pool is read from; tests put their own here. Null: the shipped pool asset.</summary>
    public static Func<List<LevelData>?>? PoolSource { get; set; }

    /// <summary>The order of the deck's shuffle; null: a new order every run.</summary>
    public static ulong? DeckSeed { get; set; }

    public TimeChallange timeChallange = new();
    public int idLevelLoad;
    public List<LevelData> levelsPool = [];
    public readonly DailyLevelDeck deck = new();

    protected override void Awake()
    {
        timeChallange = new TimeChallange(DeviceClock.Now);
        levelsPool = LoadPool();
        deck.Build(levelsPool.Count, DeckSeed is { } seed ? new SeededRandom(seed) : SeededRandom.Shared);
    }

    private static List<LevelData> LoadPool()
    {
        var pool = (PoolSource is { } source ? source() : LoadResourceController.GetLevelDailyChallengePool()?.levels)?
            .Where(l => l is not null).ToList() ?? [];
        if (pool.Count >= MinimumPool) return pool;
        var builtIn = BuiltInPool();
        Logger.LogError($"The daily level pool holds {pool.Count} levels, fewer than {MinimumPool}; the game's first {builtIn.Count} levels stand in");
        return builtIn.Count > pool.Count ? builtIn : pool;
    }

    /// <summary>The built-in pool: the game's first levels, as many as a month has days.</summary>
    public static List<LevelData> BuiltInPool()
    {
        var levels = new List<LevelData>();
        for (var i = 1; i <= MinimumPool; i++)
            if (LoadResourceController.GetLevelNormal(i) is { } level) levels.Add(level);
        return levels;
    }

    /// <summary>One draw from the deck, for a new day of the record.</summary>
    public int GetIDLevel() => deck.Draw();

    /// <summary>The selected day's level; null when the pool has none at its index.</summary>
    public LevelData? GetLevelData()
    {
        CloudServicesManager.Instance?.LogEvent(string.Format(CultureInfo.InvariantCulture, Tracking.EventName.dailyChallengePlay, idLevelLoad + 1));
        return idLevelLoad >= 0 && idLevelLoad < levelsPool.Count ? levelsPool[idLevelLoad] : null;
    }

    /// <summary>Midnight of the selected day.</summary>
    public DateTime GetDateTime() => timeChallange.ToDate(DeviceClock.Now);

    /// <summary>Makes the day the selection, with its level from the record.</summary>
    public void Select(DateTime day, int levelId)
    {
        timeChallange = new TimeChallange(day);
        idLevelLoad = levelId;
    }
}
