/*
 * Holds the pass's levels as a single JSON constant, one row per level with its screw cost and its
 * free and gold rewards. There is no logic here, so any change to costs or rewards is an edit of
 * the text itself.
 */
namespace Pinwood.Features;

/// <summary>
/// The pass's built-in reward table: thirty levels whose cost grows by five screws every three levels, with
/// coins, boosters and tickets on the free track and richer rewards, unlimited lives among them, on the gold one.
/// </summary>
public static class BattlePassDefaultTable
{
    /// <summary>
    /// Rows run in order from level 0 to 29, and each reward string has seven counts whose position
    /// tells the kind, so a zero must stay as a placeholder. Level 0 costs nothing, and a reset
    /// season starts at level 0, so its free reward can be claimed at once. From level 1 the cost
    /// is 10 + 5 * ((level - 1) / 3) in whole numbers: level 16 gives 10 + 5 * 5 = 35. All the
    /// costs add up to 920. The kinds repeat every five levels while some amounts grow, as in the
    /// free 20, 30, 40 at levels 0, 5 and 10; level 29 breaks the pattern with a larger final
    /// reward.
    /// </summary>
    public const string Text = """
        {"data":[
        {"level":0,"screw":0,"rewardsFree":"20,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":1,"screw":10,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"44,0,0,0,0,0,0"},
        {"level":2,"screw":10,"rewardsFree":"34,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":3,"screw":10,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":4,"screw":15,"rewardsFree":"0,1,0,0,0,0,0","rewardsGoldPass":"0,0,1,0,0,1,0"},
        {"level":5,"screw":15,"rewardsFree":"30,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":6,"screw":15,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"64,0,0,0,0,0,0"},
        {"level":7,"screw":20,"rewardsFree":"44,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":8,"screw":20,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":9,"screw":20,"rewardsFree":"0,1,0,0,0,0,0","rewardsGoldPass":"0,0,1,0,0,1,0"},
        {"level":10,"screw":25,"rewardsFree":"40,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":11,"screw":25,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"84,0,0,0,0,0,0"},
        {"level":12,"screw":25,"rewardsFree":"54,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":13,"screw":30,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":14,"screw":30,"rewardsFree":"0,1,0,0,0,0,0","rewardsGoldPass":"0,0,1,0,0,1,0"},
        {"level":15,"screw":30,"rewardsFree":"50,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":16,"screw":35,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"104,0,0,0,0,0,0"},
        {"level":17,"screw":35,"rewardsFree":"64,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":18,"screw":35,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":19,"screw":40,"rewardsFree":"0,1,0,0,0,0,0","rewardsGoldPass":"0,0,1,0,0,1,0"},
        {"level":20,"screw":40,"rewardsFree":"60,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":21,"screw":40,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"124,0,0,0,0,0,0"},
        {"level":22,"screw":45,"rewardsFree":"74,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":23,"screw":45,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":24,"screw":45,"rewardsFree":"0,1,0,0,0,0,0","rewardsGoldPass":"0,0,1,0,0,1,0"},
        {"level":25,"screw":50,"rewardsFree":"70,0,0,0,0,0,0","rewardsGoldPass":"0,1,0,0,0,0,0"},
        {"level":26,"screw":50,"rewardsFree":"0,0,1,0,0,0,0","rewardsGoldPass":"144,0,0,0,0,0,0"},
        {"level":27,"screw":50,"rewardsFree":"84,0,0,0,0,0,0","rewardsGoldPass":"0,0,0,0,0,0,15"},
        {"level":28,"screw":55,"rewardsFree":"0,0,0,0,1,0,0","rewardsGoldPass":"50,0,0,1,0,0,0"},
        {"level":29,"screw":55,"rewardsFree":"200,1,0,0,0,0,30","rewardsGoldPass":"500,3,1,1,1,1,60"}
        ]}
        """;
}
