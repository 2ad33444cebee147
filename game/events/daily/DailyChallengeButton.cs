using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// The home's way into the daily challenge (the Daily tab): open from the unlock level on, locked before it, when
/// a tap says which level unlocks it. It gives the unlock panel its button for the first introduction.
/// </summary>
public sealed class DailyChallengeButton : Component
{
    public Button? btnOnClick;
    public Image? icon;
    public RectTransform? target;
    public LockedTab? lockedView;
    public bool isUnlock;
    public int unlockLevel;

    protected override void Awake()
    {
        btnOnClick?.OnClick.AddListener(OnClick);
        if (lockedView is null && target is not null && icon is not null) lockedView = LockedTab.Attach(target, icon);
    }

    protected override void Start() => UpdateView();

    public void UpdateView()
    {
        unlockLevel = PrefInfo.GetDailyChallengeUnlock()[0];
        isUnlock = Prefs.GetInt(KeyUtils.PlayerLevelCompleted) >= unlockLevel;
        lockedView?.Apply(!isUnlock, unlockLevel);
        if (target is not null) UnlockNewFeaturePanel.instance?.SetButton(HomeFeature.DailyChallenge, target);
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (!isUnlock)
        {
            lockedView?.ShowToolTip();
            return;
        }
        if (Prefs.GetInt(KeyUtils.ShowUnlockDailyChallengeFeature) == 0)
            MessageSystem.TriggerEvent(MessageKey.Panel.HideNewFeatureUnlock, HomeFeature.DailyChallenge);
        CloudServicesManager.Instance?.LogEvent(Tracking.EventName.dailyChallengeClick);
        DailyChallengeOpener.Open();
    }

    protected override void OnDestroy() => btnOnClick?.OnClick.RemoveListener(OnClick);
}
