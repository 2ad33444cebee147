using Pinwood.Puzzle;

namespace Pinwood.Frame;

/// <summary>Fixed numbers of the game and the analytics names of the boosters.</summary>
public static class GameConstant
{
    /// <summary>The lives cap before the battle pass has set one.</summary>
    public static readonly int maxLive = 5;

    /// <summary>The last designed normal level; random levels are drawn below it.</summary>
    public static readonly int maxLevel = 980;

    /// <summary>Gold-screw targets of the screw challenge's rewards.</summary>
    public static readonly int[] targetsScrewChallengeReward = [10, 20, 30, 40, 50];

    public static readonly int piggyBankCoinBonus = 100;

    /// <summary>Coin thresholds of the piggy bank.</summary>
    public static readonly int[] coinTarget = [700, 1500];

    /// <summary>The booster's resource name in analytics: "hammer" for Skip while the hammer switch is on.</summary>
    public static string BoosterName(BoosterType type) =>
        type == BoosterType.Skip && PrefInfo.IsActiveHammer() ? "hammer" : type.ToString().ToLowerInvariant();
}
