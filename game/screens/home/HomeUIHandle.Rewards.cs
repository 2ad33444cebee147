using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

public sealed partial class HomeUIHandle
{
    /// <summary>Reward icons by <see cref="RewardType"/> value, for the views that show rewards on the home screen.</summary>
    public Sprite?[] iconRewards = [];

    /// <summary>The icon of a reward type, or null past the table's end (or before its start).</summary>
    public Sprite? GetIconReward(int rewardType) => rewardType >= 0 && rewardType < iconRewards.Length ? iconRewards[rewardType] : null;

    /// <summary>A reward's amount as a cell shows it.</summary>
    public static string GetStringValue(RewardData reward) => UtilityManager.ConvertRewardValue(reward.rewardType, reward.value);

    /// <summary>Shows a reward on an icon at its own size and a label.</summary>
    public void SetRewardView(Image image, Label label, RewardData reward)
    {
        image.Sprite = GetIconReward((int)reward.rewardType);
        if (image.Sprite is not null) image.SetNativeSize();
        label.Text = GetStringValue(reward);
    }
}
