using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// The piggy bank: a saved amount of coins that can be collected into the balance from the first target on.
/// Nothing in the game puts coins into it; collecting empties it.
/// </summary>
public static class PiggyBank
{
    /// <summary>From this amount the bank can be collected.</summary>
    public static int FirstTarget => GameConstant.coinTarget[0];

    /// <summary>The full bank.</summary>
    public static int FullTarget => GameConstant.coinTarget[1];

    public static int Banked => Math.Max(0, Prefs.GetInt(KeyUtils.PlayerPiggyCoinBank));

    public const string FullText = "The Piggy Bank is full!\n Hurry to buy it at a great price!";
    public const string ReadyText = "You can buy the Piggy Bank now or keep saving gems";
    public const string SavingText = "Beat levels and earn at least {0} gems to buy the safe!";

    /// <summary>What the window shows for an amount: its line, whether collect is on, and the bar's fill (0 to 1).</summary>
    public static (string description, bool canCollect, float fill) View(int banked)
    {
        var fill = Math.Clamp(banked / (float)FullTarget, 0f, 1f);
        if (banked >= FullTarget) return (FullText, true, fill);
        if (banked >= FirstTarget) return (ReadyText, true, fill);
        return (string.Format(System.Globalization.CultureInfo.InvariantCulture, SavingText, FirstTarget), false, fill);
    }

    /// <summary>
    /// Collects the bank when it has reached the first target: the coins go to the balance with their earn
    /// record, the bank empties, and the coin bars show the new balance. Gives the coins collected (0 for none).
    /// </summary>
    public static int Collect()
    {
        var banked = Banked;
        if (banked < FirstTarget) return 0;
        // the coins and the empty bank land in one write: a crash between them neither loses nor doubles the bank
        Prefs.WriteTogether(() =>
        {
            RewardGrant.Grant(new ResourcesData { rewardType = RewardType.Coin, value = banked }, "piggy_bank", "");
            Prefs.SetInt(KeyUtils.PlayerPiggyCoinBank, 0);
        });
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
        return banked;
    }
}
