using Pinwood.Frame;

namespace Pinwood.Economy;

/// <summary>The shop during a level: play pauses while it is open and goes back to the state it found when it closes.</summary>
public sealed class ShopGameplayUI : ShopWindow
{
    public GameState lastGameState = GameState.Playing;

    public override void Show()
    {
        if (isOpen) return;
        if (GameManager.Existing is { } gm)
        {
            lastGameState = gm.gameState;
            gm.gameState = GameState.Pause;
        }
        Open();
        base.Show();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (!isOpen) return;
        if (GameManager.Existing is { } gm) gm.gameState = lastGameState;
        Hide();
    }

    public override void Hide()
    {
        isOpen = false;
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.Hide();
    }
}
