using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// The coin counter at the top of the home and gameplay screens. Its count-up runs on the utility host, so
/// it ends at the next scene change.
/// </summary>
public sealed class CoinUIBar : CurrencyUIBar
{
    /// <summary>The value the bar last counted to.</summary>
    public int currentCoin => current;

    protected override int SavedBalance(PlayerInventoryData inventory) => inventory.GetCoin();

    protected override ShopGroup ShopGroup => ShopGroup.Coin;

    protected override void OnEnable()
    {
        CatchUp();
        MessageSystem.StartListening<Action?>(MessageKey.Player.UpdateCoinText, UpdateCoinText);
        MessageSystem.StartListening(MessageKey.Player.UpdateCoinTextNoAction, UpdateCoinTextNoAction);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<Action?>(MessageKey.Player.UpdateCoinText, UpdateCoinText);
        MessageSystem.StopListening(MessageKey.Player.UpdateCoinTextNoAction, UpdateCoinTextNoAction);
    }

    /// <summary>Counts up to the saved coins in one second, waits a quarter second, runs the action.</summary>
    public void UpdateCoinText(Action? action)
    {
        var routine = DoCountText(BeginCount(), action);
        if (UtilityManager.Instance is { } host) host.StartCoroutine(routine);
        else StartCoroutine(routine);
    }

    /// <summary>Shows the saved coins at once.</summary>
    public void UpdateCoinTextNoAction() => ShowAtOnce();
}
