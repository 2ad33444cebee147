using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The remove-ads window (<see cref="Placement.Popup_IAP_RemoveAds"/>): the cards that sell the end of ads.
/// Each card closes the window once its grant has landed; a card whose pack is owned hides itself.
/// </summary>
public sealed class RemoveAdsPopup : Popup
{
    public ShopPack[] shopPacks = [];

    private bool loaded;

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowRemoveAdsPack, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowRemoveAdsPack, Show);

    protected override void Start() => LoadCards();

    private void LoadCards()
    {
        if (loaded) return;
        loaded = true;
        foreach (var card in shopPacks) card.LoadData(PackCards.Row(card), Hide);
    }

    /// <summary>The listener of "Popup.ShowRemoveAdsPack".</summary>
    public override void Show()
    {
        LoadCards();
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_IAP_RemoveAds);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide() => PlayHideAnimation(base.Hide);

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }
}
