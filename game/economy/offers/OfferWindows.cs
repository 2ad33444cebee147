/*
 * Register ties each placement to the function that builds its window and to the action that opens
 * it on a tap. Both builders take the layer, make a frame, fill its body, then add the popup
 * component with its cards and attach the frame to it.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>Puts the single-pack window and the remove-ads window into the windows table.</summary>
public static class OfferWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_IAP, BuildSinglePack);
        WindowBuilders.Register(Placement.Popup_IAP_RemoveAds, BuildRemoveAds);
        // With no pack manager instance the tap does nothing.
        WindowTaps.Register(Placement.Popup_IAP, () => IAPPackManager.Instance?.ShowPackPopup(PackNumbers.Popular, false));
        WindowTaps.Register(Placement.Popup_IAP_RemoveAds, NoAds.OpenWindow);
    }

    /// <summary>The scale of a big pack card inside a window's body.</summary>
    public const float CardScale = 0.88f;

    public static Popup BuildSinglePack(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "IAPPackPopup", "Great Deal!", new Vector2(1000, 780), WindowsManager.IsWindownLayer2(Placement.Popup_IAP));
        var body = frame.Body;
        OfferPictures.Place(body, OfferPictures.Rays, new Vector2(760, 760), new Vector2(0.5f, 0.5f), new Vector2(0, 10));
        // The holder has the size of a scaled card, so it and the cards below must use the same
        // CardScale.
        var holder = UiBuild.Rect(body, "Card", PackCardView.WideSize * CardScale, new Vector2(0.5f, 0.5f), new Vector2(0, 10));
        // BundleNumbers must stay in front: IAPPackPopup falls back to shopPacks[0]. Cards leaves
        // each card hidden until ShowSelectedPack activates one.
        var cards = OfferViews.Cards(holder, OfferViews.BundleNumbers.Concat(SaleCards.Numbers), PackPosition.IAPPopup, CardScale);
        var popup = frame.Window.AddComponent(new IAPPackPopup { shopPacks = cards });
        frame.Attach(popup);
        return popup;
    }

    public static Popup BuildRemoveAds(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "RemoveAdsPopup", "Remove Ads", new Vector2(1000, 1120), WindowsManager.IsWindownLayer2(Placement.Popup_IAP_RemoveAds));
        var body = frame.Body;
        OfferPictures.Place(body, OfferPictures.Rays, new Vector2(520, 520), new Vector2(0.5f, 1f), new Vector2(0, -200));
        // Shares its centre with the rays, 200 below the top; its lower edge at 350 just clears
        // the text line, which starts at 355 (400 - 90 / 2).
        OfferPictures.Place(body, OfferPictures.NoAds, new Vector2(300, 300), new Vector2(0.5f, 1f), new Vector2(0, -200));
        var line = UiBuild.Rect(body, "Line", new Vector2(800, 90), new Vector2(0.5f, 1f), new Vector2(0, -400));
        UiBuild.Text(line, "Play on without ad breaks!", 50);
        var card = PackCardView.Build(body, ShopType.NoAds, PackPosition.RemoveAds, new Vector2(0.5f, 0f), new Vector2(0, 220));
        card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        // Set by hand because this card does not come from OfferViews.Cards, which also would have
        // hidden it.
        card.ID = PackNumbers.RemoveAds;
        var popup = frame.Window.AddComponent(new RemoveAdsPopup { shopPacks = [card] });
        frame.Attach(popup);
        return popup;
    }
}
