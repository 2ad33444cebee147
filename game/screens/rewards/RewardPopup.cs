using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// The window that lists the rewards just granted by the daily reward or the lucky spin (<see cref="Placement.Popup_Reward"/>,
/// "Popup.ShowReward"). It only shows: the grant is the sender's. Closing lets the coin and ticket bars count up.
/// </summary>
public sealed class RewardPopup : Popup
{
    public List<RewardDisplay> rewardDisplays = new();
    public List<ResourcesData> resourcesDatas = new();
    public bool isDailyReward;

    /// <summary>Makes a cell when a list has more lines than the window has cells.</summary>
    public Func<RewardDisplay>? MakeCell { get; set; }

    /// <summary>Places the shown cells (rows centred, as every window that lists rewards has them).</summary>
    public Action<IReadOnlyList<RewardDisplay>>? Arrange { get; set; }

    protected override void OnEnable() => MessageSystem.StartListening<List<ResourcesData>, bool>(MessageKey.Popup.ShowReward, Show);

    protected override void OnDisable() => MessageSystem.StopListening<List<ResourcesData>, bool>(MessageKey.Popup.ShowReward, Show);

    /// <summary>The listener of "Popup.ShowReward": one cell per line that has something to show.</summary>
    public void Show(List<ResourcesData> lines, bool isDailyReward)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_Reward);
        this.isDailyReward = isDailyReward;
        resourcesDatas = RewardCells.Fill(rewardDisplays, lines, MakeCell);
        Arrange?.Invoke(rewardDisplays.Take(resourcesDatas.Count).ToList());
        Show();
    }

    public override void Show()
    {
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void OnClickClose()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.CollectReward);
        if (isHiding) return;
        if (isDailyReward) Features.Daily.DailyRewardManager.UpdateDailyProgress();
        Hide();
        RewardCells.CountUp(resourcesDatas);
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }
}
