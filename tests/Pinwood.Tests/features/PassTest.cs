using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

/// <summary>A run with the pass controller on a small table: levels 1 to 4 cost 10, 20, 30 and 40 screws.</summary>
public abstract class PassTest : FrameTest, IDisposable
{
    /// <summary>Six rows; level 0 gives 10 coins free and a ticket gold, and so on up the track.</summary>
    protected const string SmallTable = """
        {"data":[
        {"level":0,"screw":0,"rewardsFree":"10","rewardsGoldPass":"0,1"},
        {"level":1,"screw":10,"rewardsFree":"0,0,1","rewardsGoldPass":"0,0,2"},
        {"level":2,"screw":20,"rewardsFree":"20","rewardsGoldPass":"0,1"},
        {"level":3,"screw":30,"rewardsFree":"0,1","rewardsGoldPass":"100"},
        {"level":4,"screw":40,"rewardsFree":"30","rewardsGoldPass":"0,0,0,0,0,0,30"},
        {"level":5,"screw":50,"rewardsFree":"40","rewardsGoldPass":"200"}
        ]}
        """;

    protected PassTest() => Prefs.SetString(KeyUtils.RemoteBattlePassReward, SmallTable);

    /// <summary>The controller, made now (after the test has set up the store).</summary>
    protected BattlePassManager Pass()
    {
        Manager();
        return OpenPass.Controller();
    }

    /// <summary>A running season with the pass open for earning: the unlock level (25) and one more won.</summary>
    protected BattlePassManager RunningPass(bool goldPass = false)
    {
        Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = Pass();
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        if (goldPass) pass.OnRewardGoldPass();
        return pass;
    }

    protected static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();

    public new void Dispose()
    {
        ScrewPass.Current = new ClosedScrewPass();
        base.Dispose();
    }
}
