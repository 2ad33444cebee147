using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The event window: the current level's progress and rewards, the countdown to the run's end (the window closes
/// by itself when it runs out) and the list of every reward level, opened at the levels reached.
/// </summary>
public sealed class HalloweenTresurePanel : Popup
{
    public Label? txtTimeEndEvent, txtEventProgress, txtLevel;
    public Image? fillProgress;
    public EventRewardDisplay? eventRewardDisplay;
    public HalloweenRewardScrolling? eventRewardGroupScrolling;
    private readonly EventCountdownTimer countdown = new();

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowHalloween, Show);

    protected override void OnDisable()
    {
        countdown.Stop();
        MessageSystem.StopListening(MessageKey.Panel.ShowHalloween, Show);
    }

    public override void Show()
    {
        PushPlacement(Placement.Panel_Event_Halloween);
        var record = DataPlayer.GetModule<PlayerHalloweenEventData>();
        var table = HalloweenManager.Table;
        var row = table.GetEventRewardConfig(record.GetLevelCurrent() + 1);
        var current = record.GetProgressCurrent();
        var max = HalloweenManager.IsMaxLevel();
        if (txtEventProgress is not null) txtEventProgress.Text = max ? "Max" : $"{current}/{row.target}";
        if (fillProgress is not null) fillProgress.FillAmount = max ? 1f : HalloweenManager.Fill(current, row.target);
        if (txtLevel is not null) txtLevel.Text = max ? "All levels reached" : $"Level {row.level}";
        eventRewardDisplay?.SetupViewReward(row.GetEventRewardData());
        countdown.Start(record.GetTimeEndEvent());
        countdown.Step(0, txtTimeEndEvent, RunActionEndEvent);
        eventRewardGroupScrolling?.LoadData(record.GetLevelCurrent(), table.RewardLength);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    protected override void Update() => countdown.Step(Time.DeltaTime, txtTimeEndEvent, RunActionEndEvent);

    // the run is over: nothing more to show
    private void RunActionEndEvent() => Hide();

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public override void Hide()
    {
        countdown.Stop();
        PlayHideAnimation(base.Hide);
    }
}
