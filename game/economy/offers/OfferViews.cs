using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Builds the offer views that other windows carry: the one-card slot and the swipeable two-card row, each
/// with the cards of its pack numbers (the first number's card is the one shown for a number with no card).
/// </summary>
public static class OfferViews
{
    /// <summary>The numbers of the big pack cards, the fallback first.</summary>
    public static readonly int[] BundleNumbers =
    [
        PackNumbers.Popular, PackNumbers.Legendary, PackNumbers.SpecialOffer, PackNumbers.Mini, PackNumbers.Super, PackNumbers.Starter,
    ];

    /// <summary>The numbers of the coin cards of the not-enough-coin row, the fallback first.</summary>
    public static readonly int[] CoinNumbers = [PackNumbers.CoinsLarge, PackNumbers.CoinsSmall];

    /// <summary>Makes the card of each number under the parent, all hidden, placed by their centre.</summary>
    public static ShopPack[] Cards(RectTransform parent, IEnumerable<int> numbers, PackPosition position, float scale)
    {
        var cards = new List<ShopPack>();
        foreach (var number in numbers)
        {
            if (PackNumbers.TypeOf(number) is not { } type) continue;
            var card = PackCardView.Build(parent, type, position);
            card.ID = number;
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            card.GameObject.SetActive(false);
            cards.Add(card);
        }
        return cards.ToArray();
    }

    /// <summary>The one-card slot, a big pack card or the hour of unlimited lives, at <paramref name="scale"/> of its size.</summary>
    public static BundleBoosterPopup Slot(Transform parent, Vector2 anchor, Vector2 position, float scale)
    {
        var size = PackCardView.WideSize * scale;
        var rt = UiBuild.Rect(parent, "BundleBoosterPopup", size, anchor, position);
        var hour = UnlimitHeartPackView.Build(rt, new Vector2(0.5f), Vector2.Zero);
        var hourScale = Math.Min(1f, size.X / UnlimitHeartPackView.Size.X);
        hour.Transform.LocalScale = new Vector3(hourScale, hourScale, 1);
        hour.GameObject.SetActive(false);
        return rt.GameObject.AddComponent(new BundleBoosterPopup
        {
            shopPacks = Cards(rt, BundleNumbers, PackPosition.BoosterPopup, scale), unlimitHeartPack = hour.GameObject,
        });
    }

    /// <summary>
    /// The two-card row: a clipped viewport one page wide with the cards of <paramref name="numbers"/> side by
    /// side, and the two page lights under it.
    /// </summary>
    public static BundleGameplayScroll Row(Transform parent, int[] numbers, Vector2 pageSize, float scale, Vector2 anchor, Vector2 position)
    {
        var rt = UiBuild.Rect(parent, "BundleGameplayScroll", pageSize + new Vector2(0, 70), anchor, position);
        var viewport = UiBuild.Rect(rt, "Viewport", pageSize, new Vector2(0.5f, 1f), new Vector2(0, -pageSize.Y / 2));
        viewport.GameObject.AddComponent<RectMask>();
        // the viewport takes the drags that start between the cards too
        UiBuild.Flat(viewport, new Color(1, 1, 1, 0), takesTouches: true);
        var content = UiBuild.Rect(viewport, "Content", pageSize);
        var cards = Cards(content, numbers, PackPosition.OutOfMovePopup, scale);
        var lights = new Image?[2];
        for (var i = 0; i < 2; i++)
        {
            lights[i] = OfferPictures.Place(rt, OfferPictures.LightOff, new Vector2(44, 44), new Vector2(0.5f, 0f), new Vector2(i == 0 ? -30 : 30, 26));
            lights[i]!.GameObject.SetActive(false);
        }
        var row = viewport.GameObject.AddComponent(new BundleGameplayScroll
        {
            lights = lights, lightOn = OfferPictures.Get(OfferPictures.LightOn), lightOff = OfferPictures.Get(OfferPictures.LightOff),
            shopPacks = cards, horizontalRect = content, xHonrizontal = pageSize.X, rangeDetect = pageSize.X / 8,
        });
        return row;
    }
}
