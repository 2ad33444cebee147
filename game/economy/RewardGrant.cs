using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Economy;

/// <summary>A reward line that was granted, with the analytics record it made.</summary>
public sealed record GrantedReward(ResourcesData Line, ResourceCostCenter Record);

/// <summary>
/// Puts reward lines into the saved inventory: tickets, coins, skins and boosters. Each line's earn record is
/// reported before its change, so the record's balance is the balance before the grant. A line this grant does
/// not handle (a timed reward, a screw, a booster that cannot be kept, a skin the tables do not have) is
/// logged as an error and left out of the result, so no view shows it as granted.
/// </summary>
public static class RewardGrant
{
    /// <summary>The boosters a player keeps in the inventory.</summary>
    private static readonly BoosterType[] KeptBoosters = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];

    /// <summary>Grants the lines in order; gives back those that were granted.</summary>
    public static IReadOnlyList<GrantedReward> Grant(IEnumerable<ResourcesData?>? lines, string itemCostCenter, string boosterCostCenter)
    {
        var granted = new List<GrantedReward>();
        if (lines is null) return granted;
        foreach (var line in lines)
        {
            if (Grant(line, itemCostCenter, boosterCostCenter) is { } done) granted.Add(done);
        }
        return granted;
    }

    /// <summary>Grants one line; null (logged) when the line is not one this grant handles.</summary>
    public static GrantedReward? Grant(ResourcesData? line, string itemCostCenter, string boosterCostCenter)
    {
        if (line is null)
        {
            Logger.LogError($"A reward list of {itemCostCenter} has an empty line; it is skipped");
            return null;
        }
        if (Refusal(line) is { } why)
        {
            Logger.LogError($"The reward {line} of {itemCostCenter} is not granted: {why}");
            return null;
        }
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        ResourceCostCenter Record(string currency, int balance) =>
            new(currency, line.value, balance, itemCostCenter, "reward", boosterCostCenter);

        ResourceCostCenter record;
        switch (line.rewardType)
        {
            case RewardType.Ticket:
                record = Report(Record("ticket", inventory.GetTicket()));
                inventory.AddTicket(line.value);
                break;
            case RewardType.Coin:
                record = Report(Record("coin", inventory.GetCoin()));
                inventory.AddCoin(line.value);
                break;
            case RewardType.Skin:
                record = Report(Record("skin", 0));
                DataPlayer.GetModule<PlayerSkinsData>().GetSkin(line.skinType, line.skinID);
                break;
            default:
                record = Report(Record(line.boosterType.ToString().ToLowerInvariant(), inventory.GetBoosterInInventory(line.boosterType)));
                inventory.AddBooster(line.boosterType, line.value);
                break;
        }
        return new GrantedReward(line, record);
    }

    /// <summary>Whether a line can be granted here; null when it can, else the reason.</summary>
    public static string? Refusal(ResourcesData line)
    {
        if (!Enum.IsDefined(line.rewardType)) return $"there is no reward type {(int)line.rewardType}";
        switch (line.rewardType)
        {
            case RewardType.Ticket or RewardType.Coin:
                return line.value < 0 ? "a negative amount" : null;
            case RewardType.Booster:
                if (Array.IndexOf(KeptBoosters, line.boosterType) < 0) return $"the booster {line.boosterType} cannot be kept";
                return line.value < 0 ? "a negative amount" : null;
            case RewardType.Skin:
                if (!Enum.IsDefined(line.skinType)) return $"there is no skin type {(int)line.skinType}";
                var count = Math.Max(UtilityManager.GetSkinDisplayDatas(line.skinType).Length, 1);
                return line.skinID >= 0 && line.skinID < count ? null : $"the {line.skinType} skins table has no skin {line.skinID}";
            default:
                return $"{line.rewardType} rewards are given by their own feature";
        }
    }

    private static ResourceCostCenter Report(ResourceCostCenter record)
    {
        ResourceReports.Earn(ResourceReports.Level, record);
        return record;
    }
}
