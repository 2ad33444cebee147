using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// A list of pass rewards, one cell per reward index with its count: the gift box's bubble on the track, and
/// the reward lists of the season-end windows. The skip booster shows as the hammer where the hammer is on.
/// The cells sit in rows of <see cref="perRow"/>, centred, and the bubble (when there is one) fits around them.
/// </summary>
public sealed class BattlePassBoxRewardToolTip : Component
{
    public List<RewardDisplay> rewardDisplays = new();

    /// <summary>The picture of each reward index.</summary>
    public List<Sprite?> icons = new();

    public Sprite? hammerIcon;
    public Dictionary<int, int> dictionary = new();

    /// <summary>Makes another cell when a list is longer than the cells made so far.</summary>
    public Func<RewardDisplay>? make;

    public int perRow = 4;
    public Vector2 cellStep = new(120, 140);

    /// <summary>The bubble around the cells, sized to them; null for a bare list.</summary>
    public RectTransform? bubble;

    public Vector2 bubblePadding = new(48, 64);

    public void LoadData(IReadOnlyList<int> arrayReward)
    {
        dictionary.Clear();
        for (var i = 0; i < arrayReward.Count; i++)
            if (arrayReward[i] > 0) dictionary[i] = arrayReward[i];
        UpdateViewReward(dictionary);
    }

    public void UpdateViewReward(IReadOnlyDictionary<int, int> rewards)
    {
        DeActiveAllRewardDisplay();
        var i = 0;
        // in the map's order: index order for a level's list, the order first met for a season's missed rewards
        foreach (var (index, count) in rewards)
        {
            if (i == rewardDisplays.Count)
            {
                if (make is null)
                {
                    Logger.LogError($"The pass's reward list has {rewardDisplays.Count} cells for {rewards.Count} rewards; the rest are not shown");
                    break;
                }
                rewardDisplays.Add(make());
            }
            var (icon, kind) = Look(index);
            rewardDisplays[i++].LoadData(icon, null, kind, count);
        }
        Arrange(i);
    }

    /// <summary>The picture and kind a reward index shows as.</summary>
    public (Sprite? icon, RewardType kind) Look(int index) =>
        index == DefaultRewardDisplay.HammerPosition && PrefInfo.IsActiveHammer() && hammerIcon is not null
            ? (hammerIcon, RewardType.Booster)
            : (index >= 0 && index < icons.Count ? icons[index] : null, GetRewardType(index));

    public void DeActiveAllRewardDisplay()
    {
        foreach (var display in rewardDisplays) display.GameObject.SetActive(false);
    }

    /// <summary>The display kind of a reward index: coins, tickets, the four boosters, minutes of unlimited lives.</summary>
    public static RewardType GetRewardType(int id) => id switch
    {
        1 => RewardType.Ticket,
        2 or 3 or 4 or 5 => RewardType.Booster,
        6 => RewardType.LiveUnlimit,
        _ => RewardType.Coin,
    };

    private void Arrange(int shown)
    {
        var rows = Math.Max(1, (shown + perRow - 1) / perRow);
        for (var i = 0; i < shown; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, shown - row * perRow);
            var x = (i % perRow - (inRow - 1) / 2f) * cellStep.X;
            var y = ((rows - 1) / 2f - row) * cellStep.Y;
            if (rewardDisplays[i].Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(x, y);
        }
        if (bubble is not null)
            bubble.SizeDelta = new Vector2(Math.Min(shown, perRow) * cellStep.X, rows * cellStep.Y) + bubblePadding;
    }
}
