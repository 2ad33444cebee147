using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Features.WelcomeBack;

/// <summary>The welcome-back tiers, in ascending order of days away; the gift is the last tier the days reach.</summary>
public sealed class WelcomeBackRewardConfig
{
    /// <summary>Cells of the welcome-back window: every tier has this many lines, in this order of kinds.</summary>
    public static readonly (RewardType type, BoosterType booster)[] Cells =
    [
        (RewardType.Coin, BoosterType.None), (RewardType.Booster, BoosterType.Unscrew),
        (RewardType.Booster, BoosterType.Undo), (RewardType.LiveUnlimit, BoosterType.None),
    ];

    public List<WelcomeBackReward> welcomeBackRewards = new();

    /// <summary>The tiers as they ship; the content build writes them to the data file.</summary>
    public static WelcomeBackRewardConfig BuiltIn() => new()
    {
        welcomeBackRewards = [Tier(7, 200, 1, 1, 30), Tier(14, 400, 2, 2, 60), Tier(30, 800, 3, 3, 120)],
    };

    private static WelcomeBackReward Tier(int days, int coins, int unscrew, int undo, int minutes) => new()
    {
        dayOffline = days,
        rewardDatas =
        [
            new() { rewardType = RewardType.Coin, value = coins },
            new() { rewardType = RewardType.Booster, boosterType = BoosterType.Unscrew, value = unscrew },
            new() { rewardType = RewardType.Booster, boosterType = BoosterType.Undo, value = undo },
            new() { rewardType = RewardType.LiveUnlimit, value = minutes },
        ],
    };

    public static WelcomeBackRewardConfig Load()
    {
        var table = LoadResourceController.LoadFromResource<WelcomeBackRewardConfig>(PathUtils.welcomeBackRewardConfig, " ");
        if (table is { welcomeBackRewards.Count: > 0 }) return table;
        if (OncePerRun.First("welcome-back tiers"))
            Logger.LogError($"The welcome-back tiers '{PathUtils.welcomeBackRewardConfig}' are missing; the built-in ones are used");
        return BuiltIn();
    }

    /// <summary>The lines of the last tier the days away reach; null when every tier needs more days.</summary>
    public List<WelcomeBackRewardData>? GetWelcomBackRewardData(int dayOffline)
    {
        for (var i = welcomeBackRewards.Count - 1; i >= 0; i--)
        {
            if (welcomeBackRewards[i] is { } tier && tier.dayOffline <= dayOffline) return tier.rewardDatas;
        }
        return null;
    }
}
