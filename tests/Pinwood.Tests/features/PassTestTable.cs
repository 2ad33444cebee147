namespace Pinwood.Tests.Features;

/// <summary>A small reward table for the pass's tests: six levels, levels 1 to 5 cost 10, 20, 30, 40 and 50 screws.</summary>
public static class PassTestTable
{
    public const string Small = """
        {"data":[
        {"level":0,"screw":0,"rewardsFree":"10","rewardsGoldPass":"0,1"},
        {"level":1,"screw":10,"rewardsFree":"0,0,1","rewardsGoldPass":"0,0,2"},
        {"level":2,"screw":20,"rewardsFree":"20","rewardsGoldPass":"0,1"},
        {"level":3,"screw":30,"rewardsFree":"0,1","rewardsGoldPass":"100"},
        {"level":4,"screw":40,"rewardsFree":"30","rewardsGoldPass":"0,0,0,0,0,0,30"},
        {"level":5,"screw":50,"rewardsFree":"40","rewardsGoldPass":"200"}
        ]}
        """;
}
