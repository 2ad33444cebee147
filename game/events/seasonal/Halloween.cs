using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The seasonal event's home button: the countdown to the run's end, the progress toward the next reward level
/// and that level's rewards. It shows only while a run is on; a tap opens the event window.
/// </summary>
public sealed class Halloween : Component
{
    public Button? btnClick;
    public Image? fillProgress;
    public Label? txtEventProgress, txtTimeEndEvent, txtLevel, txtValueAdd;

    /// <summary>The event's picture on the button, where the flying item lands.</summary>
    public Image? pumpkinIcon;

    /// <summary>The rewards of the next level to reach; none at the last level.</summary>
    public EventRewardDisplay? eventRewardDisplay;

    /// <summary>An intake is being shown: the bar and its text follow the animation, not the saved run.</summary>
    public bool isUpdating;
    private readonly EventCountdownTimer countdown = new();
    private static Func<HomeFeature, bool>? chained;

    protected override void Awake()
    {
        btnClick?.OnClick.AddListener(OnClick);
        // the home may now introduce the event while a run is on: its button is then shown to point at
        // (once: each home visit builds a new button)
        if (HomeSeams.IsFeatureInGame == chained) return;
        var before = HomeSeams.IsFeatureInGame;
        HomeSeams.IsFeatureInGame = chained = f => (f == HomeFeature.EventHalloween && HalloweenManager.IsRunning()) || before(f);
    }

    protected override void Start()
    {
        HalloweenManager.StartRunIfDue();
        var on = HalloweenManager.IsRunning();
        GameObject.SetActive(on);
        if (!on) return;
        // a hidden button is nothing to point at
        if (Transform is RectTransform rt) UnlockNewFeaturePanel.instance?.SetButton(HomeFeature.EventHalloween, rt);
        Refresh();
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Events.AddHalloweenProgress, Refresh);
        Refresh();
    }

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Events.AddHalloweenProgress, Refresh);

    /// <summary>Progress and countdown from the saved run; the countdown reads the clock afresh here.</summary>
    public void Refresh()
    {
        if (!HalloweenManager.IsRunning() || isUpdating) return;
        var record = DataPlayer.GetModule<PlayerHalloweenEventData>();
        var max = HalloweenManager.IsMaxLevel();
        var target = HalloweenManager.NextTarget();
        var progress = record.GetProgressCurrent();
        if (fillProgress is not null) fillProgress.FillAmount = max ? 1f : HalloweenManager.Fill(progress, target);
        if (txtEventProgress is not null) txtEventProgress.Text = max ? "Max" : $"{progress}/{target}";
        if (txtLevel is not null) txtLevel.Text = Math.Min(record.GetLevelCurrent() + 1, HalloweenManager.Table.RewardLength).ToString();
        LoadRewardDisplay(HalloweenManager.Table.GetEventRewardConfig(record.GetLevelCurrent() + 1).GetEventRewardData());
        countdown.Start(record.GetTimeEndEvent());
        countdown.Step(0, txtTimeEndEvent, RunActionEndEvent);
    }

    public void LoadRewardDisplay(IReadOnlyList<EventRewardData> lines) => eventRewardDisplay?.SetupViewReward(lines);

    protected override void Update() => countdown.Step(Time.DeltaTime, txtTimeEndEvent, RunActionEndEvent);

    // the run is over: the button leaves the column
    private void RunActionEndEvent() => GameObject.SetActive(false);

    /// <summary>Shows an intake already applied to the run, then calls <paramref name="done"/>.</summary>
    public void PlayIntake(SeasonalIntake intake, Action done)
    {
        isUpdating = true;
        // the home takes no taps while the bar fills, so the reward window that follows is not left behind; the
        // hold lapses by itself should the button go away or the animation break off
        var hold = TouchLock.Take("seasonal intake", 15f, () => IsAlive(this) && isUpdating);
        HalloweenIntakeView.Play(this, intake, () =>
        {
            isUpdating = false;
            hold.Release();
            Refresh();
            done();
        });
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        Services.CloudServicesManager.Instance?.LogEvent(Services.Tracking.EventName.HLW_Click);
        MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.EventHalloween);
        SeasonalEventWindows.Open();
    }
}
