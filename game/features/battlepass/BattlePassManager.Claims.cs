using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// Claiming: a level's free reward once it is reached, its gold reward once it is reached with the gold pass.
/// Each grant is written together with its claim flag, so a failure halfway never grants a reward twice.
/// </summary>
public sealed partial class BattlePassManager
{
    private BattlePassData Record => playerBattlePassData.Record;

    /// <summary>Claims a level's free reward; false when it is not reached or already claimed.</summary>
    public bool ClaimFreeReward(int id)
    {
        if (id < 0 || id > Record.levelCurrent || playerBattlePassData.IsCollectedFreeReward(id)) return false;
        Prefs.WriteTogether(() => GrantFree(id));
        AfterClaim();
        return true;
    }

    /// <summary>Claims a level's gold reward; false without the gold pass, when not reached or already claimed.</summary>
    public bool ClaimGoldReward(int id)
    {
        if (!Record.isUsingGoldPass || id < 0 || id > Record.levelCurrent || playerBattlePassData.IsCollectedGoldPassReward(id)) return false;
        Prefs.WriteTogether(() => GrantGold(id));
        AfterClaim();
        return true;
    }

    /// <summary>Claims every reached reward not claimed yet, level by level; gives how many rewards were granted.</summary>
    public int ClaimAllReward()
    {
        var granted = 0;
        for (var id = 0; id <= Record.levelCurrent; id++)
        {
            var level = id;
            Prefs.WriteTogether(() =>
            {
                if (!playerBattlePassData.IsCollectedFreeReward(level)) { GrantFree(level); granted++; }
                if (Record.isUsingGoldPass && !playerBattlePassData.IsCollectedGoldPassReward(level)) { GrantGold(level); granted++; }
            });
        }
        if (granted > 0) AfterClaim();
        return granted;
    }

    private void GrantFree(int id)
    {
        GetBattlePassRewardConfig(id).AddFreeRewardToInventory();
        playerBattlePassData.CollectFreeReward(id);
        LiveAnalytics.Log(string.Format(CultureInfo.InvariantCulture, Tracking.EventName.Battle_Pass_Free_Reward_X, id));
    }

    private void GrantGold(int id)
    {
        GetBattlePassRewardConfig(id).AddGoldPassRewardToInventory();
        playerBattlePassData.CollectGoldReward(id);
        LiveAnalytics.Log(string.Format(CultureInfo.InvariantCulture, Tracking.EventName.Battle_Pass_Gold_Reward_X, id));
    }

    private static void AfterClaim()
    {
        MessageSystem.TriggerEvent(MessageKey.BattlePass.UpdateNoti);
        MessageSystem.TriggerEvent(MessageKey.BattlePass.ShowOrHideCollectAllButton);
    }

    /// <summary>The gold rewards of the levels reached, summed by reward index in the order they first appear.</summary>
    public Dictionary<int, int> GetDictionaryGoldPassRewardUnlock()
    {
        var sum = new Dictionary<int, int>();
        for (var id = 0; id <= Record.levelCurrent; id++)
            foreach (var (index, count) in BattlePassRewardConfig.GetRewardDictionary(GetBattlePassRewardConfig(id).GetGoldPassReward()))
                sum[index] = sum.GetValueOrDefault(index) + count;
        return sum;
    }
}
