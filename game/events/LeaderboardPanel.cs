using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events;

/// <summary>
/// The leaderboard window: the players' and the countries' tabs, each with its list and the player's own row.
/// A tab not loaded today loads from the server while the saved list shows under "Loading..."; a load that
/// fails, or takes longer than <see cref="LoadLimitSeconds"/>, leaves the saved list with "Offline" and a retry
/// button. The load runs on the main loop's awaits: input never waits for it. A tab already loaded today shows
/// its saved list after a short pause, as if it had just come; the first opening shows the introduction, and the
/// "?" button shows it again.
/// </summary>
public sealed class LeaderboardPanel : Popup
{
    public const float LoadLimitSeconds = 6f;
    /// <summary>The pause before a tab loaded today shows its saved list.</summary>
    public const float PauseMinSeconds = 0.25f, PauseMaxSeconds = 0.5f;
    public const string LoadingText = "Loading...", OfflineText = "Offline: the lists of your last visit", OnlineText = "";

    public Button btnPlayerRank = null!, btnCountryRank = null!, btnRetry = null!, btnTut = null!;
    public TutorialFeaturePanel tutorialFeaturePanel = null!;
    public LeaderboardTutProfile tutProfile = null!;
    public Image tabPlayer = null!, tabCountry = null!;
    public Label txtStatus = null!;
    public RecyclingListView list = null!;
    public LeaderboardRow userDisplay = null!;
    public Button btnUserRow = null!;
    public GameObject editIcon = null!;

    public RankType rankType = RankType.Player;

    /// <summary>The window's state: loading, shown from the server today, or offline with the saved lists.</summary>
    public enum LoadState { Loading, Online, Offline }

    public LoadState State { get; private set; } = LoadState.Online;

    private Task<bool>? loading;
    private double deadline;
    private double? pauseEnd;

    protected override void OnEnable()
    {
        MessageSystem.StartListening<RankType>(MessageKey.Panel.ShowLeaderboard, ShowLeaderboard);
        MessageSystem.StartListening<string, int>(MessageKey.Leaderboard.UpdateUserRankPanel, OnProfileChanged);
    }

    protected override void OnDisable()
    {
        tutorialFeaturePanel.Hide();
        MessageSystem.StopListening<RankType>(MessageKey.Panel.ShowLeaderboard, ShowLeaderboard);
        MessageSystem.StopListening<string, int>(MessageKey.Leaderboard.UpdateUserRankPanel, OnProfileChanged);
    }

    protected override void Awake()
    {
        base.Awake();
        btnPlayerRank.OnClick.AddListener(() => SwitchDisplay(RankType.Player));
        btnCountryRank.OnClick.AddListener(() => SwitchDisplay(RankType.Country));
        btnRetry.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            Load(force: true);
        });
        btnUserRow.OnClick.AddListener(() =>
        {
            if (rankType != RankType.Player) return;
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            WindowsManager.Request(Placement.LeaderboardEditProfile, () =>
            {
                if (!PrefInfo.IsPlayerCompletedProfileTut()) HideProfileTut();
                MessageSystem.TriggerEvent(MessageKey.Popup.ShowEditProfile);
            });
        });
        btnTut.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            tutorialFeaturePanel.Show();
        });
    }

    public override void Show()
    {
        // the window comes up at once, with no grow or fade, and closes the same way
        PushPlacement(Placement.LeaderboardPanel);
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        base.Show();
        if (Prefs.GetInt(KeyUtils.ShowIntroductionUnlockLeaderboard) != 0) return;
        tutorialFeaturePanel.Show();
        Prefs.SetInt(KeyUtils.ShowIntroductionUnlockLeaderboard, 1);
    }

    /// <summary>The player has gone to the profile editor from the own row: the hint is over for good.</summary>
    public void HideProfileTut()
    {
        tutProfile.OnHide();
        Prefs.SetInt(KeyUtils.PlayerCompletedEditProfile, 1);
    }

    public void ShowLeaderboard(RankType tab)
    {
        rankType = tab;
        Show();
        Load(force: false);
    }

    public void SwitchDisplay(RankType tab)
    {
        if (tab == rankType) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        ShowLeaderboard(tab);
    }

    private static LeaderboardService? Service => LeaderboardService.Instance;

    private void Load(bool force)
    {
        tutProfile.OnHide(); // the hint belongs to the players' tab once its list has come
        pauseEnd = null;
        loading = null;
        Fill();
        var service = Service;
        var loaded = service is not null && (rankType == RankType.Player ? service.IsLoadLeaderboardEntries() : service.IsLoadLeaderboardCountries());
        if (loaded && !force)
        {
            SetState(LoadState.Loading);
            pauseEnd = Time.RealTimeSinceStart + PauseMinSeconds + SeededRandom.Shared.Value() * (PauseMaxSeconds - PauseMinSeconds);
            return;
        }
        // the button restarts the services when they could not start before (offline at start-up)
        CloudServicesManager.Instance?.Init();
        service?.leaderboardManager?.Init();
        if (service?.leaderboardManager is not { IsStarted: true } client || !CloudServicesManager.Online())
        {
            Loaded(LoadState.Offline);
            return;
        }
        SetState(LoadState.Loading);
        deadline = Time.RealTimeSinceStart + LoadLimitSeconds;
        loading = client.LoadTab(rankType);
    }

    protected override void Update()
    {
        if (pauseEnd is { } end && Time.RealTimeSinceStart >= end)
        {
            pauseEnd = null;
            Loaded(LoadState.Online);
        }
        if (loading is null) return;
        if (loading.IsCompleted)
        {
            var ok = loading.IsCompletedSuccessfully && loading.Result;
            loading = null;
            Fill();
            Loaded(ok ? LoadState.Online : LoadState.Offline);
        }
        else if (Time.RealTimeSinceStart >= deadline)
        {
            // the load goes on in the background and saves what it gets; the window stops waiting for it
            loading = null;
            Logger.LogError($"The leaderboard did not answer within {LoadLimitSeconds} seconds");
            Loaded(LoadState.Offline);
        }
    }

    /// <summary>The wait is over: the state, and on the players' tab the profile hint until the player has used it.</summary>
    private void Loaded(LoadState state)
    {
        SetState(state);
        if (rankType == RankType.Player && !PrefInfo.IsPlayerCompletedProfileTut()) tutProfile.OnShow(userDisplay);
    }

    private void SetState(LoadState state)
    {
        State = state;
        txtStatus.Text = state switch { LoadState.Loading => LoadingText, LoadState.Offline => OfflineText, _ => OnlineText };
        btnRetry.GameObject.SetActive(state == LoadState.Offline);
        tabPlayer.Sprite = UiKit.Get(UiKit.Button(rankType == RankType.Player ? "orange" : "grey"));
        tabCountry.Sprite = UiKit.Get(UiKit.Button(rankType == RankType.Country ? "orange" : "grey"));
    }

    /// <summary>The saved list of the tab and the player's own row.</summary>
    private void Fill()
    {
        var service = Service;
        list.BindCell = (cell, i) => BindRow(cell.GameObject.GetComponent<LeaderboardRow>()!, i);
        list.ItemCount = service is null ? 0 : rankType == RankType.Player ? service.GetLeaderboardEntries().Count : service.GetLeaderboardCountries().Count;
        list.ScrollToIndex(0);
        editIcon.SetActive(rankType == RankType.Player);
        if (service is null) return;
        if (rankType == RankType.Player)
            userDisplay.Fill(RankType.Player, service.GetPlayerRank(), service.GetPlayerName(), service.GetPlayerScore(), service.GetAvatarID());
        else
            userDisplay.Fill(RankType.Country, service.GetCountryRank(), service.leaderboardManager?.countryName is { Length: > 0 } c ? c : DeviceRegion.Current(), service.GetCountryScore(), 0);
    }

    private void BindRow(LeaderboardRow row, int i)
    {
        if (Service is not { } service) return;
        if (rankType == RankType.Player)
        {
            var e = service.GetLeaderboardEntries()[i];
            row.Fill(RankType.Player, i, e.Name, e.Score, e.AvatarID);
        }
        else
        {
            var c = service.GetLeaderboardCountries()[i];
            row.Fill(RankType.Country, i, c.countryName, c.countryScore, 0);
        }
    }

    private void OnProfileChanged(string name, int avatarID)
    {
        if (rankType == RankType.Player && Service is { } service)
            userDisplay.Fill(RankType.Player, service.GetPlayerRank(), name, service.GetPlayerScore(), avatarID);
    }

    public override void OnClickClose()
    {
        loading = null;
        pauseEnd = null;
        base.OnClickClose();
        Hide();
    }
}
