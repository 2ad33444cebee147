using Pinwood.Economy;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A reward cell on screen; it owns one <see cref="DayRewardView"/>.</summary>
public sealed class RewardDisplay : Component
{
    public DayRewardView dayRewardView = new();

    /// <summary>Switches the cell on and shows the reward.</summary>
    public void LoadData(Sprite? icon, Sprite? glow, RewardType type, int value)
    {
        GameObject.SetActive(true);
        dayRewardView.LoadData(icon, glow, type, value);
    }
}
