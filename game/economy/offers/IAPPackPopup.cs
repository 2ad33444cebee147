using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The single-pack window (<see cref="Placement.Popup_IAP"/>): one card, the one of the asked pack number (the
/// window's first card when none has it). In a level it holds play while it shows and gives it back when it
/// closes. The event pack shown in front of another pack brings that pack when the player closes it at home.
/// </summary>
public sealed class IAPPackPopup : Popup
{
    public ShopPack[] shopPacks = [];

    /// <summary>Runs after the window closes by its close control on the home screen.</summary>
    public Action? doHideAction;

    /// <summary>The current close came from the close control.</summary>
    public bool isClickClose;

    /// <summary>The card shown.</summary>
    public ShopPack? Shown { get; private set; }

    protected override void OnEnable()
    {
        MessageSystem.StartListening<int>(MessageKey.Popup.ShowSelectedPack, ShowSelectedPack);
        MessageSystem.StartListening<Action>(MessageKey.Popup.ShowHalloweenPack, ShowHalloweenPack);
        MessageSystem.StartListening(MessageKey.Popup.HideIAPPack, Hide);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<int>(MessageKey.Popup.ShowSelectedPack, ShowSelectedPack);
        MessageSystem.StopListening<Action>(MessageKey.Popup.ShowHalloweenPack, ShowHalloweenPack);
        MessageSystem.StopListening(MessageKey.Popup.HideIAPPack, Hide);
    }

    /// <summary>The listener of "Popup.ShowSelectedPack": shows the card of the pack number.</summary>
    public void ShowSelectedPack(int IDPack)
    {
        Show();
        PackCards.HideAll(shopPacks);
        var card = PackCards.Pick(shopPacks, IDPack);
        if (card is not null)
        {
            card.GameObject.SetActive(true);
            card.LoadData(PackCards.Row(card), Hide);
            // a card that hides itself (an owned pack) leaves the window to the first card
            if (!card.GameObject.ActiveSelf && shopPacks.Length > 0 && !ReferenceEquals(card, shopPacks[0]))
            {
                card = shopPacks[0];
                card.GameObject.SetActive(true);
                card.LoadData(PackCards.Row(card), Hide);
            }
            card.DoSomethingAction();
        }
        Shown = card;
    }

    /// <summary>The listener of "Popup.ShowHalloweenPack": the event pack, and what follows it.</summary>
    public void ShowHalloweenPack(Action action)
    {
        ShowSelectedPack(PackNumbers.EventPack);
        doHideAction = action;
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.RingRing);
        PushPlacement(Placement.Popup_IAP);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        isClickClose = true;
        Hide();
    }

    /// <summary>
    /// Closes: the cards go, the window's own place leaves the list; in a level a pause this window held ends,
    /// and at home a close by the close control runs the follow-up.
    /// </summary>
    public override void Hide() => PlayHideAnimation(() =>
    {
        PackCards.HideAll(shopPacks);
        base.Hide();
        var follow = isClickClose ? doHideAction : null;
        doHideAction = null;
        isClickClose = false;
        if (CustomSceneManager.Existing?.CurrentScene != SceneName.Home)
        {
            if (GameManager.Existing is { gameState: GameState.Pause } gm) gm.gameState = GameState.Playing;
            return;
        }
        follow?.Invoke();
    });
}
