using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>The ticket counter at the top of the home and gameplay screens. Its count-up is a task resumed once per frame.</summary>
public sealed class TicketUIBar : CurrencyUIBar
{
    /// <summary>The value the bar last counted to.</summary>
    public int currentTicket => current;

    protected override int SavedBalance(PlayerInventoryData inventory) => inventory.GetTicket();

    protected override ShopGroup ShopGroup => ShopGroup.SkipAds;

    protected override void OnEnable()
    {
        CatchUp();
        MessageSystem.StartListening<Action?>(MessageKey.Player.UpdateTicketText, UpdateTicketText);
        MessageSystem.StartListening(MessageKey.Player.UpdateTicketTextNoAction, UpdateTicketTextNoAction);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<Action?>(MessageKey.Player.UpdateTicketText, UpdateTicketText);
        MessageSystem.StopListening(MessageKey.Player.UpdateTicketTextNoAction, UpdateTicketTextNoAction);
    }

    /// <summary>Counts up to the saved tickets in one second, waits a quarter second, runs the action.</summary>
    public void UpdateTicketText(Action? action) => _ = Count(BeginCount(), action);

    /// <summary>Shows the saved tickets at once.</summary>
    public void UpdateTicketTextNoAction() => ShowAtOnce();

    private async Task Count(CountUp count, Action? action)
    {
        try
        {
            var steps = DoCountText(count, action);
            while (steps.MoveNext())
            {
                if (steps.Current is WaitForSeconds wait) await MainLoop.Delay(wait.Seconds);
                else await MainLoop.NextFrame();
                // A bar that went with its scene stops counting.
                if (!IsAlive(this)) return;
            }
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }
}
