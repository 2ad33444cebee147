using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The card of the hour of unlimited lives: a cream card with the heart and its loop, the hour written beside
/// it and the buy button with the store's price. The live-offer window and the one-card slots carry it.
/// </summary>
public static class UnlimitHeartPackView
{
    public static readonly Vector2 Size = new(760, 250);

    public static UnlimitHeartPack Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var card = UiBuild.Rect(parent, "UnlimitHeartPack", Size, anchor, position);
        UiBuild.Picture(card, UiKit.Card);
        OfferPictures.Place(card, OfferPictures.HeartInfinity, new Vector2(200, 200), new Vector2(0f, 0.5f), new Vector2(120, 0));
        UiBuild.Text(UiBuild.Rect(card, "Title", new Vector2(280, 70), new Vector2(0.5f, 0.5f), new Vector2(-60, 40)), "1 Hour", 56);
        UiBuild.Text(UiBuild.Rect(card, "Caption", new Vector2(280, 60), new Vector2(0.5f, 0.5f), new Vector2(-60, -30)), "Unlimited Lives", 38, bold: false);
        var buy = UiBuild.Button(card, "BtnIAP", "purple", "", new Vector2(240, 140), new Vector2(1f, 0.5f), new Vector2(-150, 0));
        var price = buy.Transform.GetComponentInChildren<Label>(includeInactive: true);
        return card.GameObject.AddComponent(new UnlimitHeartPack { btnIAP = buy, txtCost = price });
    }
}
