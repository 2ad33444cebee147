using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

/// <summary>A run with the pass controller on the small test table.</summary>
public abstract class PassTest : FrameTest, IDisposable
{
    protected const string SmallTable = PassTestTable.Small;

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
