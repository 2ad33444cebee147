using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// The gameplay scene's level loader: chooses the level, fetches its record from the right source, builds the
/// board, fixes the time limit, hands over to the level flow, and turns an empty board into a stage change or a win.
/// </summary>
public sealed partial class LevelManager : Component
{
    public const string DefaultTimeLevelText =
        "{\"isUseTime\":true,\"data\":[{\"levelEnd\":2,\"times\":\"120,150,180\"},{\"levelEnd\":10,\"times\":\"90,120,150\"},{\"levelEnd\":980,\"times\":\"120,150,180\"}]}";

    public const string DefaultTimeDoubleStageText = "{\"data\":[{\"levelEnd\":980,\"stage1\":\"60,60,60\",\"stage2\":\"180,240,300\"}]}";

    public static LevelManager? Instance { get; private set; }

    public LevelHolder levelHolder = null!;
    public bool isTestScene;
    public Transform? collectScrewTrans;
    public Transform? board;
    public string remotePlayTimeConfig = DefaultTimeLevelText;
    public string remotePlayTimeDoubleStageConfig = DefaultTimeDoubleStageText;
    public int levelIndex;
    public bool isLoadEndStage;
    public LevelType levelType;
    public LevelData? levelData;
    public PlayerLevelData playerLevelData = null!;
    private TimeLevelConfig playTime = new();
    public TimeLevelDoubleStageConfig playTimeDoubleStage = new();
    private bool isHaveMultiStage;
    public bool dontUseTime;

    /// <summary>Where the records come from in place of the game's sources (tests and tools); null: the game's sources.</summary>
    public Func<int, bool, LevelData?>? levelSource;

    /// <summary>The saved level before a level asked on the command line took its place; null when none was asked.</summary>
    public int? levelBeforeAsked;

    public TimeLevelConfig PlayTime => playTime;
    public bool IsHaveMultiStageLevel => isHaveMultiStage;

    /// <summary>Time limit of the loaded level or stage, seconds.</summary>
    public float Duraction { get; private set; }

    /// <summary>Set when a load could not give a playable board and the player was sent home.</summary>
    public bool LoadFailed { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        PlayWarmUp.Begin();
        playerLevelData = DataPlayer.GetModule<PlayerLevelData>();
        playTime = ReadTable(KeyUtils.RemoteTimeLevel, remotePlayTimeConfig, "Time_Level",
            t => t.data.Count > 0, () => new TimeLevelConfig { data = [new TimeLevel { levelEnd = 980, times = "120,150,180" }] });
        playTimeDoubleStage = ReadTable(KeyUtils.RemoteTimeDoubleStageLevel, remotePlayTimeDoubleStageConfig, "Time_Level_DoubleStage",
            t => t.data.Count > 0, () => new TimeLevelDoubleStageConfig { data = [new TimeLevelDoubleStage { levelEnd = 980, stage1 = "60,60,60", stage2 = "180,240,300" }] });
        dontUseTime = !playTime.isUseTime;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        if (isTestScene) return;
        // A level asked for on the command line is played once, as if it were the saved one.
        if (GameManager.StartLevel is { } asked)
        {
            // the scene's builder has already put the asked level in place and kept the saved one
            if (levelBeforeAsked is null && playerLevelData.GetLevelCurrent() != asked) levelBeforeAsked = playerLevelData.GetLevelCurrent();
            playerLevelData.SetLevelCurrent(asked);
            GameManager.StartLevel = null;
        }
        isHaveMultiStage = IsHaveMultiStage();
        var level = Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel) == 1
            ? SeededRandom.Shared.Range(50, GameConstant.maxLevel)
            : playerLevelData.GetLevelCurrent();
        LoadLevel(level, false);
    }

    /// <summary>Re-reads the double-stage decision (tests and the builder, which skip the scene start).</summary>
    public void RefreshMultiStage() => isHaveMultiStage = IsHaveMultiStage();

    /// <summary>A remote table, else the scene's default, else the built-in rows; a table that does not read is logged.</summary>
    private static T ReadTable<T>(string key, string fallbackText, string remoteName, Func<T, bool> usable, Func<T> builtIn) where T : class
    {
        if (Prefs.HasKey(key))
        {
            var text = Prefs.GetString(key);
            if (JsonFormat.TryDeserialize<T>(text, out var remote, out _) && remote is not null && usable(remote)) return remote;
            Logger.LogError($"The remote time table \"{remoteName}\" does not read; the built-in one is used");
        }
        if (JsonFormat.TryDeserialize<T>(fallbackText, out var local, out _) && local is not null && usable(local)) return local;
        return builtIn();
    }

    public bool IsHaveMultiStage() =>
        PrefInfo.IsEnableDoubleStage() && !IsUserVN && LoadResourceController.GetLevel2Stage(playerLevelData.GetLevelCurrent(), 1) is not null;

    private static bool IsUserVN => Prefs.GetInt(KeyUtils.RemoteLevelCountry) == 1;

    public void ClearLevel()
    {
        UndoManager.Instance?.ClearStates();
        levelHolder.Level?.CleanLevel();
    }

    public LevelData? GetLevelData(bool isSub)
    {
        if (levelSource is not null) return levelSource(levelIndex, isSub);
        if (isTestScene) return LoadResourceController.GetLevelNormal(levelIndex);
        if (GameManager.Existing?.gameMode == GameMode.Daily)
        {
            return Events.Daily.DailyChallengeManager.Instance?.GetLevelData();
        }
        if (IsUserVN)
        {
            if (GameManager.Existing is { levelsVN.levels.Count: > 0 } gm) return gm.GetLevelVN(levelIndex);
            // the region's list ships with no build yet: its players play the main list rather than no level at all
            Logger.LogWarning($"The region level list is switched on but empty; level {levelIndex} comes from the main list");
        }
        if (isHaveMultiStage) return LoadResourceController.GetLevel2Stage(levelIndex, isSub ? 2 : 1);
        return GetLevel1Stage();
    }

    public LevelData? GetLevel1Stage()
    {
        if (PrefInfo.IsEnableABTestv121() && LoadResourceController.GetLevelABTestv121(levelIndex) is { } ab) return ab;
        return LoadResourceController.GetLevelNormal(levelIndex);
    }

    public float GetDurationLevel(bool isStage1)
    {
        if (GameManager.Existing?.gameMode == GameMode.Daily)
        {
            // the daily level's clock follows the daily setting alone, whatever the level table says
            var daily = (float)PrefInfo.GetDailyChallengeUnlock()[1];
            dontUseTime = daily < 1;
            return daily;
        }
        var level = playerLevelData.GetLevelCurrent();
        var limit = isHaveMultiStage ? playTimeDoubleStage.GetTime(level, levelType, isStage1) : playTime.GetTime(level, levelType);
        // A limit below one second cannot be played against; it means the level is untimed, in every mode.
        if (limit < 1) dontUseTime = true;
        return limit;
    }

    /// <summary>The timer stands still: untimed, or level 1 outside a second stage.</summary>
    public bool IsCanNotReduceTime() => dontUseTime || (levelIndex < 2 && !isLoadEndStage);
}
