using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features.Spin;

/// <summary>
/// One opening of the wheel: a free spin (it takes the ten counted wins), then at most one spin bought with a
/// rewarded ad, paid only when the ad answers true. Each spin is granted at once and turns the wheel to the
/// slot of the reward that was granted.
/// </summary>
public sealed class LuckySpinSession
{
    private readonly PlayerLuckySpinData record;
    private readonly LuckySpinConfig config;
    private readonly SeededRandom random;
    private readonly RewardedAdGate ad = new();

    public bool FreeSpun { get; private set; }
    public bool AdSpun { get; private set; }

    public LuckySpinSession(PlayerLuckySpinData record, LuckySpinConfig config, SeededRandom? random = null)
    {
        this.record = record;
        this.config = config;
        this.random = random ?? SeededRandom.Shared;
    }

    /// <summary>The free spin; null when no spin is ready or it was made.</summary>
    public SpinResult? SpinFree()
    {
        if (FreeSpun || !record.CanSpin()) return null;
        FreeSpun = true;
        Tracking.SendEventSpin(Tracking.EventName.spinFree);
        var result = DoSpin("spin", "spin");
        record.ReduceLuckyCount();
        return result;
    }

    /// <summary>Asks for the ad of the extra spin after the free one; <paramref name="spun"/> runs when the ad answers true.</summary>
    public bool SpinByAd(Action<SpinResult?> spun)
    {
        if (!FreeSpun || AdSpun) return false;
        return ad.Ask(() =>
        {
            if (AdSpun) return;
            AdSpun = true;
            Tracking.SendEventSpin(Tracking.EventName.adsRewardSpin);
            spun(DoSpin("video_ad_spin", "spin_ad"));
        });
    }

    public bool IsAdWaiting => ad.IsWaiting;

    private SpinResult? DoSpin(string itemCostCenter, string boosterCostCenter)
    {
        Prefs.SetInt(KeyUtils.PlayerSpinCountOnDay, Prefs.GetInt(KeyUtils.PlayerSpinCountOnDay) + 1);
        PublisherService.NotifyListener(new SpinListenerData(1));
        var slot = config.Draw(random);
        if (slot < 0 || config.luckySpinRewardConfigs[slot].Reward is not { } reward)
        {
            Logger.LogError("The wheel has no slot that grants anything; the spin gives nothing");
            return null;
        }
        var granted = reward.AddRewardToInventory(itemCostCenter, boosterCostCenter);
        Tracking.SendEventSpin(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tracking.EventName.spinReward, slot + 1));
        var range = LuckySpinConfig.WheelRange(slot, config.SlotCount);
        var angle = range.start + (float)random.Range(0, 1000) / 1000f * (range.end - range.start);
        return new SpinResult(slot, granted, angle + LuckySpinConfig.ExtraTurns);
    }
}
