using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// The controller of the home scene. Before its first frame it decides which one thing greets the player,
/// sets the game state to home, prepares the play button and the level path, reopens the daily calendar
/// after a daily game and shows the banner. It owns the lives and internet gates in front of a level.
/// Other screens reach the home through <see cref="instance"/>.
/// </summary>
public sealed partial class HomeUIHandle : Component
{
    private static HomeUIHandle? current;

    /// <summary>The home controller of the loaded home scene, or null.</summary>
    public static HomeUIHandle? instance => IsAlive(current) ? current : null;

    /// <summary>The selected bottom tab.</summary>
    public HomeState homeState = HomeState.Home;

    /// <summary>The shop button (the bottom bar's shop tab); dim until the shop is in the windows table.</summary>
    public Button? btnShop;

    /// <summary>The skin-shop button; hidden until the skin shop is in the windows table.</summary>
    public Button? btnSkin;

    public HomePlayButton? homePlayButton;

    /// <summary>The offer buttons that the offer cards reach.</summary>
    public FlashSale? flashSale;
    public LimitedOffer? limitedOffer;
    public FreeSale? freeSale;

    /// <summary>The nodes of the level path, bottom first.</summary>
    public LevelSelectDisplay[] levelSelectDisplays = [];

    /// <summary>The moving content that holds the nodes.</summary>
    public RectTransform? contentLevels;

    /// <summary>The player's current level, read at start.</summary>
    public int levelCurrent;

    public PlayerLiveData? playerLiveData;
    public PlayerLevelData? playerLevelData;
    public PlayerLiveOfferData? playerLiveOfferData;

    /// <summary>Raised when a home screen has finished starting; its first frame follows (start-up timing).</summary>
    public static event Action? Started;

    /// <summary>What greeted the player on arrival.</summary>
    public HomeGreeting LastGreeting { get; private set; } = HomeGreeting.Nothing;

    protected override void Awake()
    {
        current = this;
        playerLiveData = DataPlayer.GetModule<PlayerLiveData>();
        playerLevelData = DataPlayer.GetModule<PlayerLevelData>();
        playerLiveOfferData = DataPlayer.GetModule<PlayerLiveOfferData>();
        btnShop?.OnClick.AddListener(OnClickShop);
        btnSkin?.OnClick.AddListener(OnClickSkin);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    // The greeting reads the game state before it turns to Home, so the order of these steps matters.
    protected override void Start()
    {
        levelCurrent = playerLevelData!.GetLevelCurrent();
        ShowCompletedLevel();
        ShowPopup();
        var gm = GameManager.Instance;
        if (gm is not null)
        {
            gm.gameState = GameState.Home;
            gm.gameMode = GameMode.None;
            gm.AddPlacement(Placement.Home);
        }
        homePlayButton?.SetUpview(GetDifficultyType(UtilityManager.GetLevelType(levelCurrent)));
        SetupViewLevelSelect();
        if (gm is not null)
        {
            if (gm.lastGameModePlay == GameMode.Daily) MessageSystem.TriggerEvent(MessageKey.Popup.ShowDailyChallenge);
            gm.lastGameModePlay = GameMode.None;
        }
        MasterControl.Instance?.ShowBanner();
        Started?.Invoke();
    }

    /// <summary>A level's difficulty as the home shows it: Hard and SuperHard as they are, anything else Easy.</summary>
    public static DifficultyType GetDifficultyType(LevelType type) => type switch
    {
        LevelType.SuperHard => DifficultyType.SuperHard,
        LevelType.Hard => DifficultyType.Hard,
        _ => DifficultyType.Easy,
    };

    /// <summary>
    /// Random-level mode: entered when the saved level has no asset (every level is done, and the all-levels
    /// message opens), left as soon as an asset for it is there again.
    /// </summary>
    private void ShowCompletedLevel()
    {
        var hasLevel = LoadResourceController.GetLevelNormal(levelCurrent) is not null;
        var random = Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel) != 0;
        if (random && hasLevel)
        {
            Prefs.SetInt(KeyUtils.PlayerPlayRandomLevel, 0);
        }
        else if (!random && !hasLevel)
        {
            Prefs.SetInt(KeyUtils.PlayerPlayRandomLevel, 1);
            WindowsManager.Request(Placement.Popup_Message_GameCompleted, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowCompletedAllLevel));
        }
    }

    /// <summary>The play button's handler.</summary>
    public void OnClickPlay()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        PlayGame();
    }

    /// <summary>The lives gate: a life or unlimited lives start the level; otherwise the more-lives window opens.</summary>
    public void PlayGame()
    {
        if (playerLiveData!.GetLiveCurrent() > 0 || playerLiveOfferData!.GetIsUsing())
        {
            StartLevel();
            return;
        }
        var pack = PrefInfo.GetRemoteIAPLife()[2];
        WindowsManager.Request(Placement.Popup_Morelives, () => MessageSystem.TriggerEvent<Action?, int>(MessageKey.Popup.ShowMoveLives, null, pack));
    }

    /// <summary>The internet gate and the change to the gameplay scene, which plays the saved current level. No life is taken here.</summary>
    public void StartLevel()
    {
        CloudServicesManager.Instance?.Init();
        if (!PrefInfo.IsEnableCheckInternet() || MediationAdsController.HasInternet)
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
            return;
        }
        WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
    }

    /// <summary>Opens the shop on its bundles.</summary>
    public void OnClickShop()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Economy.ShopWindows.OpenShop(Economy.ShopGroup.Bundles);
    }

    /// <summary>Opens the skin shop.</summary>
    public void OnClickSkin()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Economy.SkinShopWindows.Open();
    }
}
