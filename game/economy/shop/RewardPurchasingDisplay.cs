using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>One row of the purchase-completed window: a reward's or a booster's icon and amount.</summary>
public sealed class RewardPurchasingDisplay : Component
{
    public Image? icon;
    public Image? background;
    public Label? txtValue;

    /// <summary>A reward: its amount as cards write it, "No ADS" for the remove-ads line. Without an icon the row stays hidden.</summary>
    public void Show(RewardType rewardType, Sprite? sprite, int value)
    {
        if (sprite is null) return;
        Show(sprite, rewardType == RewardType.NoAds ? "No ADS" : UtilityManager.ConvertRewardValue(rewardType, value));
    }

    /// <summary>A booster: "x" and its count.</summary>
    public void Show(Sprite? sprite, int value)
    {
        if (sprite is null) return;
        Show(sprite, "x" + value.ToString(CultureInfo.InvariantCulture));
    }

    private void Show(Sprite sprite, string text)
    {
        GameObject.SetActive(true);
        if (icon is not null) icon.Sprite = sprite;
        if (txtValue is not null) txtValue.Text = text;
    }
}
