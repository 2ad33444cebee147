using Pinwood.Economy;

namespace Pinwood.Features.Spin;

/// <summary>One slot of the wheel: its roll range [startRate, endRate) out of 100 and its reward list (the first is used).</summary>
public sealed class LuckySpinRewardConfig
{
    public int startRate;
    public int endRate;
    public ResourcesConfig[] resourcesConfigs = [];

    /// <summary>The slot's reward list; null when it has none or none of its lines can be granted.</summary>
    public ResourcesConfig? Reward =>
        resourcesConfigs.FirstOrDefault() is { } r && r.resourcesDatas.Any(l => l is not null && RewardGrant.Refusal(l) is null) ? r : null;

    /// <summary>The slot's share of the rolls (its range's width; 0 for a slot that grants nothing).</summary>
    public int Weight => Reward is null ? 0 : Math.Max(0, endRate - startRate);
}
