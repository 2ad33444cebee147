namespace Pinwood.Features;

/// <summary>The saved season of the pass: its progress, the gold pass, its end and the claim flags per level.</summary>
public sealed class BattlePassData
{
    public bool isHasEvent;
    public int levelCompleted;
    public int currentScrew;
    public int levelCurrent;
    public bool isUsingGoldPass;
    public DateTime timeEndEvent;
    public DateTime timeStartNewEvent;
    public Dictionary<int, BattlePassRewardData> battlePassRewardData = new();

    /// <summary>The ended season whose windows are not closed yet; null when there is none.</summary>
    public BattlePassSeasonEnd? seasonEnd;

    /// <summary>Gives every level 0 .. rows - 1 its claim flags; entries of a longer earlier table stay.</summary>
    public void SyncBattlePassRewardData(int rows)
    {
        for (var id = 0; id < rows; id++)
            if (!battlePassRewardData.ContainsKey(id)) battlePassRewardData[id] = new BattlePassRewardData();
    }

    public bool IsCollectedFreeReward(int id) => battlePassRewardData.TryGetValue(id, out var r) && r.isCollectFree;
    public bool IsCollectedGoldPassReward(int id) => battlePassRewardData.TryGetValue(id, out var r) && r.isCollectGoldPass;

    public void CollectFreeReward(int id)
    {
        if (battlePassRewardData.TryGetValue(id, out var r)) r.isCollectFree = true;
    }

    public void CollectGoldReward(int id)
    {
        if (battlePassRewardData.TryGetValue(id, out var r)) r.isCollectGoldPass = true;
    }

    /// <summary>Rewards unlocked and not claimed: each free one, and each gold one with the gold pass.</summary>
    public int GetLevelCanTakeRewardUnlock() =>
        Unlocked().Sum(r => (r.isCollectFree ? 0 : 1) + (isUsingGoldPass && !r.isCollectGoldPass ? 1 : 0));

    public bool IsHaveRewardUnlockNotCollected() => GetLevelCanTakeRewardUnlock() > 0;

    /// <summary>A new season's start: no progress, no gold pass, nothing claimed; the two times stay.</summary>
    public void ResetBattlePass()
    {
        currentScrew = 0;
        levelCompleted = 0;
        levelCurrent = 0;
        isHasEvent = false;
        isUsingGoldPass = false;
        foreach (var r in battlePassRewardData.Values) r.Reset();
    }

    private IEnumerable<BattlePassRewardData> Unlocked() =>
        battlePassRewardData.Where(p => p.Key <= levelCurrent).Select(p => p.Value);
}
