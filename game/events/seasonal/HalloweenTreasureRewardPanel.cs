using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The window listing what the last intake granted. It only shows: the grant was made with the level reached.
/// Closing lets the bars count up and hands the home back its introduction or pack offer.
/// </summary>
public sealed class HalloweenTreasureRewardPanel : Popup
{
    public List<RewardDisplay> rewardDisplays = new();
    public List<EventRewardData> eventRewardDatas = new();
    public Func<RewardDisplay>? MakeCell { get; set; }

    /// <summary>Lays the shown cells out (the window's own layout).</summary>
    public Action<IReadOnlyList<RewardDisplay>>? Arrange { get; set; }
    private List<ResourcesData> shown = new();

    protected override void OnEnable() => MessageSystem.StartListening<List<EventRewardData>>(MessageKey.Panel.ShowHalloweenTreasureReward, Show);

    protected override void OnDisable() => MessageSystem.StopListening<List<EventRewardData>>(MessageKey.Panel.ShowHalloweenTreasureReward, Show);

    public void Show(List<EventRewardData> lines)
    {
        PushPlacement(Placement.Panel_Reward_Event_Halloween);
        AudioManager.instance?.PlaySfx(SoundSfx.CollectReward);
        // a copy: the sender may reuse its list
        eventRewardDatas = [.. lines];
        shown = RewardCells.Fill(rewardDisplays, eventRewardDatas.Select(l => new ResourcesData { rewardType = l.rewardType, boosterType = l.boosterType, value = l.value }), MakeCell);
        var cells = rewardDisplays.Where(c => c.GameObject.ActiveSelf).ToList();
        // timed rewards read as time ("30m", "1h 30m"), not as a count of the coins or undos on their icons
        for (var i = 0; i < cells.Count && i < shown.Count; i++)
            if (cells[i].dayRewardView.txtValue is { } text) text.Text = UtilityManager.ConvertRewardValueType2(shown[i].rewardType, shown[i].value);
        Arrange?.Invoke(cells);
        Show();
    }

    public override void Show() => PlayShowAnimation(base.Show, ShowSeconds);

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isHiding) Hide();
    }

    public override void Hide()
    {
        PlayHideAnimation(() =>
        {
            base.Hide();
            if (HomeUIHandle.instance is { } home && !home.IsShowNewFeaturPopup()) home.ShowIAPPack();
        });
        if (eventRewardDatas.Any(l => l.rewardType == RewardType.UnlimitX2Reward)) MessageSystem.TriggerEvent(MessageKey.Home.UpdateViewButtonPlay);
        RewardCells.CountUp(shown);
    }
}
