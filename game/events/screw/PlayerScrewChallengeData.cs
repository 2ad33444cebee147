using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Events.Screw;

/// <summary>
/// The screw challenge's saved ladder of five milestones (10 to 50 gold screws). Gold screws come in only
/// through <see cref="AddGoldScrew"/>, which no feature calls yet. A reached milestone is received when its
/// reward is claimed: the reward and the step up are one write.
/// </summary>
public sealed class PlayerScrewChallengeData
{
    private ScrewChallengeData screwChallengeData = new();

    public static int[] Targets => GameConstant.targetsScrewChallengeReward;

    public static int LastIndex => Targets.Length - 1;

    public PlayerScrewChallengeData() => Load();

    public void Load() => screwChallengeData = SavedDocument.Load(KeyUtils.ScrewChallengeData, Defaults, (d, fixes) =>
    {
        d.screwChallengeRewardData ??= new();
        d.indexCurrent = InRange.Check(d.indexCurrent, 0, LastIndex, nameof(d.indexCurrent), fixes);
        d.goldScrewCurrentNumber = InRange.Check(d.goldScrewCurrentNumber, 0, int.MaxValue / 2, nameof(d.goldScrewCurrentNumber), fixes);
        d.previousGoldScrewNumber = InRange.Check(d.previousGoldScrewNumber, 0, d.goldScrewCurrentNumber, nameof(d.previousGoldScrewNumber), fixes);
    });

    private static ScrewChallengeData Defaults()
    {
        var data = new ScrewChallengeData();
        for (var i = 0; i < Targets.Length; i++) data.screwChallengeRewardData[i] = false;
        return data;
    }

    public void Save() => SavedDocument.Save(KeyUtils.ScrewChallengeData, screwChallengeData);

    public void AddGoldScrew(int value)
    {
        if (value <= 0) return;
        screwChallengeData.goldScrewCurrentNumber += value;
        Save();
    }

    public int GetCurrentGoldScrew() => screwChallengeData.goldScrewCurrentNumber;
    public int GetPreviousGoldScrewNumber() => screwChallengeData.previousGoldScrewNumber;
    public int GetIndexCurrent() => screwChallengeData.indexCurrent;
    public int Target => Targets[screwChallengeData.indexCurrent];

    public bool IsCanUpdatePreviousGoldScrew() => screwChallengeData.previousGoldScrewNumber < screwChallengeData.goldScrewCurrentNumber;

    public void UpdatePreviousGoldScrewNumber()
    {
        if (!IsCanUpdatePreviousGoldScrew()) return;
        screwChallengeData.previousGoldScrewNumber = screwChallengeData.goldScrewCurrentNumber;
        Save();
    }

    public bool GetIsReceivedReward(int index) => screwChallengeData.screwChallengeRewardData.GetValueOrDefault(index);

    /// <summary>The current milestone is reached and its reward not yet received.</summary>
    public bool IsCurrentReached => screwChallengeData.goldScrewCurrentNumber >= Target && !GetIsReceivedReward(screwChallengeData.indexCurrent);

    /// <summary>Marks the current milestone received, clears both counts and steps to the next (the last stays).</summary>
    public void ReceivedReward()
    {
        var d = screwChallengeData;
        if (d.screwChallengeRewardData.ContainsKey(d.indexCurrent)) d.screwChallengeRewardData[d.indexCurrent] = true;
        d.goldScrewCurrentNumber = 0;
        d.previousGoldScrewNumber = 0;
        if (d.indexCurrent < LastIndex) d.indexCurrent++;
        Save();
    }

    public void UpdateIndex()
    {
        if (screwChallengeData.indexCurrent >= LastIndex) return;
        screwChallengeData.indexCurrent++;
        Save();
    }

    /// <summary>
    /// Claims milestone <paramref name="index"/>: only the current one, reached and not yet received. Its reward
    /// and the step up are one write, so the reward shown is granted once. Gives what was granted.
    /// </summary>
    public IReadOnlyList<GrantedReward> Claim(int index, RewardData? reward)
    {
        if (index != screwChallengeData.indexCurrent || !IsCurrentReached || reward is null) return [];
        var line = new ResourcesData { rewardType = reward.rewardType, value = reward.value };
        IReadOnlyList<GrantedReward> granted = [];
        try
        {
            Prefs.WriteTogether(() =>
            {
                granted = RewardGrant.Grant([line], "screw_challenge", "");
                ReceivedReward();
            });
            return granted;
        }
        catch (Exception e)
        {
            Logger.LogError($"The screw challenge's milestone {index + 1} could not be saved ({e.Message}); it stays to claim");
            Load();
            DataPlayer.GetModule<PlayerInventoryData>().Load();
            return [];
        }
    }
}
