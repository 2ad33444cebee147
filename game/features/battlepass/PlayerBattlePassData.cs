using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// The saved season of the pass. Every change is written at once, except a won level, which the intake that
/// follows writes. A record that does not read is kept under a backup key and started again.
/// </summary>
public sealed class PlayerBattlePassData
{
    private BattlePassData battlePassData = new();

    public PlayerBattlePassData() => Load();

    public void Load() => battlePassData = SavedDocument.Load(KeyUtils.PlayerBattlePassData, () => new BattlePassData
    {
        timeEndEvent = DeviceClock.Now,
        timeStartNewEvent = DeviceClock.Now,
    }, Repair);

    private static void Repair(BattlePassData d, List<string> fixes)
    {
        d.battlePassRewardData ??= new();
        if (d.levelCurrent < 0) { fixes.Add($"levelCurrent {d.levelCurrent} became 0"); d.levelCurrent = 0; }
        if (d.currentScrew < 0) { fixes.Add($"currentScrew {d.currentScrew} became 0"); d.currentScrew = 0; }
        if (d.levelCompleted < 0) { fixes.Add($"levelCompleted {d.levelCompleted} became 0"); d.levelCompleted = 0; }
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerBattlePassData, battlePassData);

    /// <summary>The record's level fitted to a table of <paramref name="rows"/> rows, with claim flags for each.</summary>
    public void SyncRows(int rows)
    {
        battlePassData.SyncBattlePassRewardData(rows);
        battlePassData.levelCurrent = Math.Min(battlePassData.levelCurrent, rows - 1);
        Save();
    }

    public BattlePassData Record => battlePassData;

    public void StartEvent(int seconds)
    {
        battlePassData.isHasEvent = true;
        battlePassData.isUsingGoldPass = false;
        battlePassData.timeEndEvent = DeviceClock.Now.AddSeconds(seconds);
        battlePassData.timeStartNewEvent = battlePassData.timeEndEvent;
        Save();
    }

    public bool IsHasEvent() => battlePassData.isHasEvent;
    public bool IsHasTimeEvent() => battlePassData.timeEndEvent > DeviceClock.Now;
    public DateTime GetTimeEndEvent() => battlePassData.timeEndEvent;
    public DateTime GetTimeStartNewEvent() => battlePassData.timeStartNewEvent;

    public void UnlockGoldPass()
    {
        battlePassData.isUsingGoldPass = true;
        Save();
    }

    public bool IsHasGoldPass() => battlePassData.isUsingGoldPass;

    /// <summary>
    /// Pays screws in: while a next level exists and its cost is covered, the cost is paid and the level gained
    /// (one quest event each). Screws beyond the last level stay held. Gives the levels gained.
    /// </summary>
    public int AddScrew(int value, BattlePassRemoteRewardData table, string itemCostCenter)
    {
        var last = table.data.Length - 1;
        var gained = 0;
        battlePassData.currentScrew += Math.Max(0, value);
        while (battlePassData.levelCurrent < last)
        {
            var cost = table.GetBattlePassRewardConfig(battlePassData.levelCurrent + 1).screw;
            if (battlePassData.currentScrew < cost) break;
            battlePassData.currentScrew -= cost;
            CloudServicesManager.Instance?.LogResourceSpend(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
                new ResourceCostCenter("screw", value, battlePassData.currentScrew, itemCostCenter, "level_up_battle_pass", ""));
            battlePassData.levelCurrent++;
            gained++;
            PublisherService.NotifyListener(new LevelUpBattlePassListenerData(1));
        }
        Save();
        return gained;
    }

    /// <summary>Raises the level directly, up to the last one; the quest event counts the raise asked for.</summary>
    public void AddLevelPass(int value, int rows)
    {
        battlePassData.levelCurrent = Math.Min(battlePassData.levelCurrent + value, rows - 1);
        PublisherService.NotifyListener(new LevelUpBattlePassListenerData(value));
        Save();
    }

    public void AddLevelCompleted() => battlePassData.levelCompleted++;

    public int GetLevelCompleted() => battlePassData.levelCompleted;
    public int GetLevelCurrent() => battlePassData.levelCurrent;
    public int GetCurrentScrew() => battlePassData.currentScrew;

    public void CollectFreeReward(int id) { battlePassData.CollectFreeReward(id); Save(); }
    public void CollectGoldReward(int id) { battlePassData.CollectGoldReward(id); Save(); }
    public bool IsCollectedFreeReward(int id) => battlePassData.IsCollectedFreeReward(id);
    public bool IsCollectedGoldPassReward(int id) => battlePassData.IsCollectedGoldPassReward(id);
    public bool IsHaveRewardUnlockNotCollected() => battlePassData.IsHaveRewardUnlockNotCollected();
    public int GetLevelCanTakeRewardUnlock() => battlePassData.GetLevelCanTakeRewardUnlock();

    public void ResetBattlePass() { battlePassData.ResetBattlePass(); Save(); }

    /// <summary>The ended season whose windows are still to close, if any.</summary>
    public BattlePassSeasonEnd? GetSeasonEnd() => battlePassData.seasonEnd;

    /// <summary>Closes the ended season's windows for good.</summary>
    public void ClearSeasonEnd() { battlePassData.seasonEnd = null; Save(); }

    /// <summary>Removes the saved record (a developer tool; the record in memory stays).</summary>
    public void DeleteData()
    {
        Prefs.DeleteKey(KeyUtils.PlayerBattlePassData);
        Logger.Log("Delete Data Success!!");
    }
}
