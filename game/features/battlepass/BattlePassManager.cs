using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// The pass for the whole run: a fourteen-day season of pass levels paid for with the screws of won levels,
/// each with a free and a gold reward; the gold pass also raises the lives cap to 8. It takes the screws of
/// every win (<see cref="ScrewPass.Current"/>). Lives in the root scene.
/// </summary>
public sealed partial class BattlePassManager : Component, IScrewPass
{
    /// <summary>Length of a season.</summary>
    public const int SeasonSeconds = 1_209_600;

    public const int LiveCap = 5, GoldPassLiveCap = 8;

    public static BattlePassManager? Instance { get; private set; }

    public BattlePassRemoteRewardData rewardsDataConfig = BattlePassRemoteRewardData.BuiltIn();
    public EventIconRewardDisplay iconRewardDisplay = new();
    public int maxSlotReward;
    public int[] remoteBattlePass = [1, 25];
    public PlayerBattlePassData playerBattlePassData = null!;
    public int numberTicketInChest;
    private bool ready;

    public int valueScrewAdd { get; set; }
    public bool isUpdateScrewProgress { get; set; }
    public int levelUnlock { get; set; }
    public int screwCurrent { get; set; }
    public int totalScrewNextLevel { get; set; }

    /// <summary>Cached pass level of <see cref="screwCurrent"/>: what the home button shows until a waiting intake lands.</summary>
    public int levelScrewCurrent { get; set; }
    public int levelEnd { get; set; }
    public bool isEnableBattlePassRemote { get; private set; }
    public int levelUnlockBattlePass { get; private set; } = 25;

    /// <summary>The gold rewards missed in the season just ended (index → count), for its windows.</summary>
    public Dictionary<int, int> rewardDictionary = new();

    protected override void Awake()
    {
        Instance = this;
        ScrewPass.Current = this;
        HookHome();
        // the saved gold pass sets the cap before the first frame; the remote pair is read again once it arrives
        Setup();
    }

    protected override void Update()
    {
        if (ready) return;
        if (CloudServicesManager.Instance is { IsLoadRemoteCompleted: false } && MediationAdsController.HasInternet) return;
        Setup();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (ReferenceEquals(ScrewPass.Current, this)) ScrewPass.Current = new ClosedScrewPass();
    }

    /// <summary>Reads the remote pair and the reward table, loads the saved season and sets the lives cap.</summary>
    private void Setup()
    {
        ready = CloudServicesManager.Instance is not { IsLoadRemoteCompleted: false } || !MediationAdsController.HasInternet;
        remoteBattlePass = PrefInfo.GetRemoteBattlePass();
        isEnableBattlePassRemote = remoteBattlePass[0] == 1;
        levelUnlockBattlePass = remoteBattlePass[1];
        rewardsDataConfig = BattlePassRemoteRewardData.Load();
        maxSlotReward = rewardsDataConfig.data.Length;
        playerBattlePassData = DataPlayer.GetModule<PlayerBattlePassData>();
        playerBattlePassData.SyncRows(maxSlotReward);
        levelUnlock = levelEnd = playerBattlePassData.GetLevelCurrent();
        CacheScrewProgress();
        UpdateMaxLive();
    }

    /// <summary>The home button's progress follows the saved season.</summary>
    private void CacheScrewProgress()
    {
        levelScrewCurrent = playerBattlePassData.GetLevelCurrent();
        screwCurrent = playerBattlePassData.GetCurrentScrew();
        totalScrewNextLevel = Cost(levelScrewCurrent + 1);
    }

    /// <summary>
    /// Gives the home what it asks of the pass: the season's end (or the windows of an end a quit left open)
    /// and the unlock rule for the introduction,
    /// and the pass as a feature to introduce once its button is on the home.
    /// </summary>
    public static void HookHome()
    {
        HomeSeams.IsBattlePassSeasonOver = () => Instance?.IsSeasonEndDue() ?? false;
        HomeSeams.EndBattlePassSeason = () => Instance?.EndOrShowSeasonEnd();
        HomeSeams.BattlePassUnlock = () => Instance is { } p ? (p.isEnableBattlePassRemote, p.levelUnlockBattlePass) : (false, int.MaxValue);
    }

    public bool IsEnableBattlePass() => remoteBattlePass[0] == 1;

    /// <summary>Screws are earned from the win after the unlock level on, while a season runs.</summary>
    public bool IsUnlockBattlePass() => isEnableBattlePassRemote
        && Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= levelUnlockBattlePass + 1
        && playerBattlePassData.IsHasTimeEvent() && playerBattlePassData.IsHasEvent();

    /// <summary>The home button shows once the unlock level is won.</summary>
    public bool IsButtonUnlocked() => isEnableBattlePassRemote
        && DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent() >= levelUnlockBattlePass + 1;

    public void AddLevelCompleted() => playerBattlePassData.AddLevelCompleted();

    public void AddScrew(int value, string itemCostCenter, string boosterCostCenter)
    {
        if (!IsUnlockBattlePass()) return;
        valueScrewAdd = value;
        isUpdateScrewProgress = true;
        CloudServicesManager.Instance?.LogResourceEarn(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
            new ResourceCostCenter("screw", value, playerBattlePassData.GetCurrentScrew(), itemCostCenter, "reward", boosterCostCenter));
        playerBattlePassData.AddScrew(value, rewardsDataConfig, itemCostCenter);
    }

    public void AddLevel(int value, bool isMovingCar)
    {
        playerBattlePassData.AddLevelPass(value, maxSlotReward);
        if (isMovingCar) MoveCarAnimation();
    }

    public int GetTotalRewardSlot() => maxSlotReward;
    public BattlePassRewardConfig GetBattlePassRewardConfig(int level) => rewardsDataConfig.GetBattlePassRewardConfig(level);
    public int Cost(int level) => GetBattlePassRewardConfig(level).screw;

    /// <summary>One picture per reward index, in order (null for an index without one).</summary>
    public List<Sprite?> GetIconsReward(List<int> indexes) => indexes.Select(iconRewardDisplay.GetIcon).ToList();

    /// <summary>Sets the lives cap: 8 with the gold pass, else 5.</summary>
    public void UpdateMaxLive()
    {
        if (GameManager.Existing is { } gm) gm.maxLive = playerBattlePassData.IsHasGoldPass() ? GoldPassLiveCap : LiveCap;
    }

    /// <summary>The gold pass's grant: its rewards open, the cap goes to 8 and three lives come at once.</summary>
    public void OnRewardGoldPass()
    {
        playerBattlePassData.UnlockGoldPass();
        UpdateMaxLive();
        DataPlayer.GetModule<PlayerLiveData>().BreakLifeLimit();
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, false);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ShowOrHideCollectAllButton);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UnlockGoldPassReward);
    }

    /// <summary>The home progress takes the latest intake; gives the screws to fly, 0 when there is nothing new.</summary>
    public int UpdateCurrentScrew()
    {
        if (!isUpdateScrewProgress) return 0;
        isUpdateScrewProgress = false;
        var n = valueScrewAdd;
        valueScrewAdd = 0;
        CacheScrewProgress();
        return n;
    }

    /// <summary>Starts the track's animation toward the level reached, when levels were gained since it last showed.</summary>
    public void UpdateLevelUnlock()
    {
        if (playerBattlePassData.GetLevelCurrent() - levelUnlock < 1 || levelUnlock > maxSlotReward) return;
        levelEnd = playerBattlePassData.GetLevelCurrent();
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ScrollingPanel);
    }

    public void MoveCarAnimation()
    {
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ScrollingLoadData);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateScrewProgress);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ShowOrHideCollectAllButton);
    }
}
