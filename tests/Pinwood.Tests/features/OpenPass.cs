using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Features;

/// <summary>The pass controller of a test run, open for earning: unlock level 25 won and one more, a season running.</summary>
public static class OpenPass
{
    public static BattlePassManager Make(int levelCurrent = 0, int currentScrew = 0)
    {
        Prefs.SetString(KeyUtils.RemoteBattlePass, "1,25");
        if (Prefs.GetInt(KeyUtils.PlayerLevelCompleted) < 26) Prefs.SetInt(KeyUtils.PlayerLevelCompleted, 26);
        var pass = Controller();
        pass.StartEvent(BattlePassManager.SeasonSeconds);
        pass.playerBattlePassData.Record.levelCurrent = levelCurrent;
        pass.playerBattlePassData.Record.currentScrew = currentScrew;
        pass.playerBattlePassData.Save();
        return pass;
    }

    /// <summary>The controller as the root scene makes it, on the store as the test has set it.</summary>
    public static BattlePassManager Controller() => new GameObject("BattlePassManager").AddComponent<BattlePassManager>();
}
