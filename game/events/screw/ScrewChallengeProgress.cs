using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Screw;

/// <summary>
/// The ladder's bar: the current milestone's reward, "count/target" and the fill. Gold screws gained since the
/// bar last showed fill in with a short tween; on the home button a full bar then offers the milestone's reward.
/// </summary>
public sealed class ScrewChallengeProgress : Component
{
    public Image? fillProgress, rewardIcon;
    public Label? txtProgress, txtValue;

    public void UpdateView(PlayerScrewChallengeData data, bool isCanShowRewardPanel)
    {
        var index = data.GetIndexCurrent();
        var reward = ScrewChallengeRewards.GetScrewChallengeRewardData(index);
        if (reward is not null)
        {
            if (rewardIcon is not null && RewardIcons.PathOf(reward.rewardType, default) is { } path) rewardIcon.Sprite = ScreenPictures.Get(path);
            if (txtValue is not null) txtValue.Text = UtilityManager.ConvertRewardValue(reward.rewardType, reward.value);
        }
        var target = (float)data.Target;
        if (fillProgress is not null) fillProgress.FillAmount = Math.Min(1f, data.GetPreviousGoldScrewNumber() / target);
        if (txtProgress is not null)
            txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.GetCurrentGoldScrew(), data.Target);
        if (!data.IsCanUpdatePreviousGoldScrew()) return;
        data.UpdatePreviousGoldScrewNumber();
        var to = Math.Min(1f, data.GetCurrentGoldScrew() / target);
        if (fillProgress is null) { Reached(data, index, isCanShowRewardPanel); return; }
        fillProgress.TweenFill(to, 0.25f).SetDelay(0.05f).SetTarget(this).OnComplete(() => Reached(data, index, isCanShowRewardPanel));
    }

    /// <summary>A full bar on the home button offers the milestone's reward; the reward panel's claim grants it.</summary>
    private static void Reached(PlayerScrewChallengeData data, int index, bool isCanShowRewardPanel)
    {
        if (!isCanShowRewardPanel || !data.IsCurrentReached) return;
        MessageSystem.TriggerEvent(MessageKey.Panel.ShowScrewChallengeReward, index);
    }
}
