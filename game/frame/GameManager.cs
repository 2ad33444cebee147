using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Spin;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Frame;

/// <summary>
/// The game's global state for the run: the state of play, the game mode, the open-window list, the lives cap
/// and the run counters that open pack offers. It also counts the seconds spent in the game each day for the
/// daily quests, and charges one life when a level was left by sending the game to the background and the
/// player comes back outside a level. Lives in the root scene.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>Online seconds counted per day at most.</summary>
    public const int MaxOnlineSecondsPerDay = 900;

    private int maxLiveValue = GameConstant.maxLive;

    public GameState gameState = GameState.Loading;
    public GameMode gameMode = GameMode.None;
    public GameMode lastGameModePlay = GameMode.None;
    public PlayerLuckySpinData? playerLuckySpinData;
    public int playCount;
    public int countShowInter;
    public int spinCount;
    public int lastLevel;
    public int replayCount;
    public int timeOnline;
    public bool isInit;
    public Routine? countTimeOnline;

    /// <summary>The alternative level list.</summary>
    public LevelsDataSO? levelsVN;

    public int PlayCount => playCount;
    public int CountShowInter => countShowInter;
    public int SpinCount { get => spinCount; set => spinCount = value; }

    /// <summary>
    /// The lives cap: 5 until the battle pass sets it (8 with the gold pass). A cap below 1 would take every
    /// life away, so it is refused.
    /// </summary>
    public int maxLive
    {
        get => maxLiveValue;
        set
        {
            if (value < 1)
            {
                Logger.LogError($"A lives cap of {value} was refused; the cap stays {maxLiveValue}");
                return;
            }
            maxLiveValue = value;
        }
    }

    /// <summary>The cap the lives follow: the manager's, or 5 when there is no manager.</summary>
    public static int LiveCap => Existing?.maxLive ?? GameConstant.maxLive;

    public bool isLoadingCompleted { get; set; }
    public int CountBackHome { get; set; }
    public bool IsHaveNewLevel { get; set; }
    public bool isWinLevel { get; set; }

    protected override void Awake()
    {
        Screen.TargetFrameRate = 60;
        playerLuckySpinData = DataPlayer.GetModule<PlayerLuckySpinData>();
        spinCount = playerLuckySpinData.GetLuckyCount();
        Prefs.SetInt(KeyUtils.GameStartCount, Prefs.GetInt(KeyUtils.GameStartCount) + 1);
    }

    protected override void Start()
    {
        StartCountTimeOnline();
        isInit = true;
    }

    /// <summary>A level start counts toward the next interstitial once the player is past the first ad level.</summary>
    public void AddPlayCount()
    {
        if (MasterControl.Instance is not null && Prefs.GetInt(KeyUtils.PlayerLevelInit) < MasterAdsController.GetFirstLevelShowInter()) return;
        playCount += 1;
    }

    public void ResetPlayCount() => playCount = 0;

    /// <summary>
    /// Counts an interstitial: the first one ever is followed by the remove-ads offer, and after that every
    /// third one of a run.
    /// </summary>
    public void AddCountShowInter()
    {
        const string firstTimeKey = "FirstTimeShowRemoveAdsPopup";
        var packs = OfferLists.AfterInterstitial();
        if (Prefs.GetInt(firstTimeKey) != 1)
        {
            OpenPack(packs.first);
            Prefs.SetInt(firstTimeKey, 1);
            return;
        }
        countShowInter += 1;
        if (countShowInter < 3) return;
        OpenPack(packs.everyThird);
        countShowInter = 0;
    }

    /// <summary>Counts a replay; a replay of another level starts the count again.</summary>
    public void AddReplayCount(int level)
    {
        if (level == lastLevel)
        {
            replayCount += 1;
        }
        else
        {
            lastLevel = level;
            replayCount = 1;
        }
    }

    /// <summary>
    /// At a level's timer set-up: after the third replay in a row the replay offer opens and play waits for it
    /// to close; a pack the router refuses opens nothing and play starts at once.
    /// </summary>
    public void ShowIAPPack()
    {
        if (replayCount > 2)
        {
            replayCount = 0;
            gameState = OpenPack(OfferLists.Replay()[1]) ? GameState.Pause : GameState.Playing;
        }
        else
        {
            gameState = GameState.Playing;
        }
    }

    /// <summary>The entry of the alternative level list for a level number; a random one from 11 on past its end.</summary>
    public LevelData? GetLevelVN(int level)
    {
        var levels = levelsVN?.levels;
        var n = levels?.Count ?? 0;
        if (levels is not null && level >= 1 && level < n) return levels[level - 1];
        if (levels is not null && level >= 1 && n > 11) return levels[SeededRandom.Shared.Range(11, n)];
        Logger.LogError($"The alternative level list ({n} levels) has no level {level}");
        return null;
    }

    public bool IsGameplayScene() =>
        Singleton<CustomSceneManager>.Existing?.CurrentScene is SceneName.Gameplay or SceneName.Gameplay_Daily or SceneName.Gameplay_Daily2;

    private static bool OpenPack(int id) => Singleton<IAPPackManager>.Instance?.ShowPackPopup(id, false) == true;
}
