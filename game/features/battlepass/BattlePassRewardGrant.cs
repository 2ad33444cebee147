using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Features;

/// <summary>
/// What each reward index of the pass grants: 0 coins, 1 tickets, 2 to 5 the MoreTime, Unscrew, Undo and Skip
/// boosters, 6 minutes of unlimited lives. Any other index grants nothing: it is refused with a log line.
/// </summary>
public static class BattlePassRewardGrant
{
    /// <summary>The highest reward index that grants something.</summary>
    public const int LastIndex = 6;

    private static readonly BoosterType[] Boosters = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];
    private static readonly string[] Currencies = ["coin", "ticket", "moretime", "unscrew", "undo", "skip", "life_unlimit"];

    public static bool IsKnownIndex(int index) => index is >= 0 and <= LastIndex;

    /// <summary>The kind a reward index is labelled with on the track and in the tip.</summary>
    public static RewardType DisplayKind(int index) => index switch
    {
        0 => RewardType.Coin,
        1 => RewardType.Ticket,
        >= 2 and <= 5 => RewardType.Booster,
        6 => RewardType.LiveUnlimit,
        _ => RewardType.None,
    };

    /// <summary>
    /// Grants <paramref name="value"/> of one reward index; false (and a log line) for an unknown index. A grant that
    /// does not <paramref name="report"/> writes the inventory alone: no earn record and no bar refresh (the season
    /// end's missed gold rewards, whose window counts the bars up when it closes).
    /// </summary>
    public static bool AddRewardToInventory(int index, int value, bool report = true)
    {
        if (!IsKnownIndex(index))
        {
            Logger.LogError($"The pass has no reward of index {index}; {value} of it were not granted");
            return false;
        }
        if (value <= 0) return true;
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var lives = DataPlayer.GetModule<PlayerLiveOfferData>();
        if (report)
        {
            var balance = index switch
            {
                0 => inventory.GetCoin(),
                1 => inventory.GetTicket(),
                6 => Math.Max(0, (int)(lives.GetTimeRemaining() - DeviceClock.Now).TotalMinutes),
                _ => inventory.GetBoosterInInventory(Boosters[index - 2]),
            };
            CloudServicesManager.Instance?.LogResourceEarn(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1),
                new ResourceCostCenter(Currencies[index], value, balance, "screw_pass", "reward", ""));
        }
        switch (index)
        {
            case 0:
                inventory.AddCoin(value);
                if (report) MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
                break;
            case 1:
                inventory.AddTicket(value);
                if (report) MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
                break;
            case 6:
                lives.AddMoreTimeUnlimitLive(value);
                if (report) MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                break;
            default:
                inventory.AddBooster(Boosters[index - 2], value);
                break;
        }
        return true;
    }
}
