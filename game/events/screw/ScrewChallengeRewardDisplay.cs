/*
 * Draws one milestone row from the ladder data, the lock state and the reward its caller passes
 * in.
 */
using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Screw;

/// <summary>One milestone row: its number, its reward (or the done tick once received), the lock beyond the current one.</summary>
public sealed class ScrewChallengeRewardDisplay
{
    public required GameObject Root { get; init; }
    public required Image indexBg { get; init; }
    public required Label txtIndex { get; init; }
    public required Label txtTarget { get; init; }
    public required Image rewardIcon { get; init; }
    public required Label rewardValue { get; init; }
    public required GameObject rewardGroup { get; init; }
    public required GameObject lockIcon { get; init; }
    public required GameObject done { get; init; }
    public required GameObject effect { get; init; }

    /// <summary>
    /// Every switch is set on or off on each call, so a redraw after a claim leaves no old lock or
    /// tick behind.
    /// </summary>
    public void UpdateView(int index, PlayerScrewChallengeData data, bool isLock, RewardData reward)
    {
        txtIndex.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        // The index must lie within Targets, as it is read here without a check.
        txtTarget.Text = PlayerScrewChallengeData.Targets[index].ToString(CultureInfo.InvariantCulture) + " gold screws";
        var received = data.GetIsReceivedReward(index);
        rewardGroup.SetActive(!received);
        done.SetActive(received);
        lockIcon.SetActive(isLock);
        // The ladder stays on its last milestone after that is received, so the last row can show
        // the effect and the tick together.
        effect.SetActive(index == data.GetIndexCurrent());
        indexBg.Color = isLock ? new Color(0.75f, 0.7f, 0.62f, 1f) : Color.White;
        if (received) return;
        // A reward type without a picture path leaves the icon's sprite as it was.
        if (RewardIcons.PathOf(reward.rewardType, default) is { } path) rewardIcon.Sprite = ScreenPictures.Get(path);
        rewardValue.Text = UtilityManager.ConvertRewardValue(reward.rewardType, reward.value);
    }
}
