using Pinwood.Economy;
using Pinwood.Puzzle;

namespace Pinwood.Events;

/// <summary>One row of the event icon table: a reward kind (and booster) and the picture that shows it.</summary>
public sealed class EventIcon
{
    public RewardType rewardType;
    public BoosterType boosterType;

    /// <summary>The picture's content path; empty for a kind without a picture.</summary>
    public string icon = "";
}
