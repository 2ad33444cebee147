using Pinwood.Economy;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features.WelcomeBack;

/// <summary>
/// The welcome-back gift's rules: a player away more than six days gets the tier of the days away, once its
/// lines match the window's cells; the claim grants it and ends the absence.
/// </summary>
public static class WelcomeBackGift
{
    /// <summary>Days away the gift needs more than.</summary>
    public const int AwayMoreThan = 6;

    /// <summary>The tier to show for the days away; null when there is no gift (too few days, or a tier that does not fit the cells).</summary>
    public static List<WelcomeBackRewardData>? Due(WelcomeBackRewardConfig config, int daysAway)
    {
        if (daysAway <= AwayMoreThan) return null;
        var tier = config.GetWelcomBackRewardData(daysAway);
        return tier is not null && tier.Count == WelcomeBackRewardConfig.Cells.Length ? tier : null;
    }

    /// <summary>Grants the tier's lines in order and restarts the days-away count.</summary>
    public static void Claim(IEnumerable<WelcomeBackRewardData> lines)
    {
        DataPlayer.GetModule<PlayerDayOfflineData>().ResetLastDayOnline();
        foreach (var line in lines)
        {
            if (line.rewardType == RewardType.LiveUnlimit)
            {
                var offer = DataPlayer.GetModule<PlayerLiveOfferData>();
                var left = offer.GetIsUsing() ? (int)(offer.GetTimeRemaining() - Engine.DeviceClock.Now).TotalMinutes : 0;
                ResourceReports.Earn(ResourceReports.Level, new ResourceCostCenter("life_unlimit", line.value, left, "welcomback", "purchase", ""));
                offer.AddMoreTimeUnlimitLive(line.value);
                MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                continue;
            }
            RewardGrant.Grant(new ResourcesData { rewardType = line.rewardType, boosterType = line.boosterType, value = line.value }, "welcomback", "");
        }
    }
}
