using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Services;

namespace Pinwood.Screens;

/// <summary>
/// What a full gift box of the win window gives. The very first box gives unlimited lives for a remotely set
/// time; every later box draws one of seven gifts by remotely set weights:
/// 0 100 coins, 1 more time, 2 unscrew, 3 undo, 4 skip (the hammer while the hammer is on), 5 15 minutes of
/// unlimited lives, 6 a ticket.
/// </summary>
public static class WinGifts
{
    public const int Count = 7;
    public const int CoinGift = 0, LivesGift = 5, TicketGift = 6;
    public const int GiftCoins = 100, GiftLiveMinutes = 15;
    public const string DefaultWeights = "79,4,4,4,4,4,1";
    public const int DefaultFirstGiftMinutes = 60;

    /// <summary>The reward of a gift index: its kind, booster and amount.</summary>
    public static (RewardType type, BoosterType booster, int value) Of(int index) => index switch
    {
        CoinGift => (RewardType.Coin, BoosterType.None, GiftCoins),
        1 => (RewardType.Booster, BoosterType.MoreTime, 1),
        2 => (RewardType.Booster, BoosterType.Unscrew, 1),
        3 => (RewardType.Booster, BoosterType.Undo, 1),
        4 => (RewardType.Booster, BoosterType.Skip, 1),
        LivesGift => (RewardType.LiveUnlimit, BoosterType.None, GiftLiveMinutes),
        TicketGift => (RewardType.Ticket, BoosterType.None, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "there are seven gifts"),
    };

    /// <summary>
    /// The weights of the seven gifts from the remote setting. A setting that is not seven whole, non-negative
    /// numbers summing to more than 0 (and no more than a count holds) is logged and the built-in weights are
    /// used, so a draw always lands on a gift the box can give.
    /// </summary>
    public static int[] Weights(string? setting)
    {
        var parts = (setting ?? "").Split(',', StringSplitOptions.TrimEntries);
        var weights = new int[Count];
        var ok = parts.Length == Count;
        for (var i = 0; ok && i < Count; i++)
            ok = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out weights[i]) && weights[i] >= 0;
        if (ok && weights.Sum(w => (long)w) is > 0 and <= int.MaxValue) return weights;
        Logger.LogError($"The gift weights \"{setting}\" are not seven numbers; the built-in weights {DefaultWeights} are used");
        return DefaultWeights.Split(',').Select(int.Parse).ToArray();
    }

    /// <summary>The gift of a draw <paramref name="r"/> in 0 to the weights' sum − 1: the first whose running sum exceeds it.</summary>
    public static int Pick(int[] weights, int r)
    {
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > r) return i;
        }
        return weights.Length - 1;
    }

    /// <summary>Draws a gift by the remote weights (the draw covers the whole sum of the weights).</summary>
    public static int Draw(Func<int, int> random)
    {
        var weights = Weights(Prefs.GetString(KeyUtils.RemoteRateGiftProgressEndGame, DefaultWeights));
        return Pick(weights, random(weights.Sum()));
    }

    /// <summary>The first box's minutes of unlimited lives (remote "first_gift_freelive").</summary>
    public static int FirstGiftMinutes() => Prefs.GetInt(KeyUtils.RemoteTimeUnlimitLive, DefaultFirstGiftMinutes) is var m and > 0 ? m : DefaultFirstGiftMinutes;

    /// <summary>Gives the first box's unlimited lives and marks the first gift taken; gives the minutes.</summary>
    public static int GrantFirst()
    {
        var minutes = FirstGiftMinutes();
        DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(minutes);
        Prefs.SetInt(KeyUtils.PlayerTakeFirstGift, 1);
        MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
        return minutes;
    }

    /// <summary>Gives the gift of an index with its analytics record (the coins through the level's coin payment).</summary>
    public static void Grant(int index)
    {
        var level = Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1);
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var (type, booster, value) = Of(index);
        switch (type)
        {
            case RewardType.Coin:
                if (GameplayController.instance is { } controller) controller.PlayerAddCoin(value, "win_gift", "");
                else
                {
                    CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("coin", value, inventory.GetCoin(), "win_gift", "reward", ""));
                    inventory.AddCoin(value);
                }
                break;
            case RewardType.Booster:
                inventory.AddBooster(booster, value);
                break;
            case RewardType.LiveUnlimit:
                var offer = DataPlayer.GetModule<PlayerLiveOfferData>();
                var left = offer.GetIsUsing() ? (int)(offer.GetTimeRemaining() - DeviceClock.Now).TotalMinutes : 0;
                CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("life_unlimit", value, left, "win_gift", "reward", ""));
                offer.AddMoreTimeUnlimitLive(value);
                MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                break;
            case RewardType.Ticket:
                CloudServicesManager.Instance?.LogResourceEarn(level, new ResourceCostCenter("ticket", value, inventory.GetTicket(), "win_gift", "reward", ""));
                inventory.AddTicket(value);
                MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
                break;
        }
    }
}
