/*
 * Builds the free-sale window, the in-level flash-sale panel and its side button out of UI pieces
 * made in code. Register ties each of the two windows to its builder and to a tap that requests
 * the window and then sends its show message. The free-sale window and its slots share one
 * FreeSaleChain, so a claim made from a slot's button reaches the same chain the popup holds. The
 * side button is not registered; it is built by a direct call to BuildSideButton.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Store;

namespace Pinwood.Economy;

/// <summary>Puts the free-sale window into the windows table and connects the router to the timed packs.</summary>
public static class SaleWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Free_Sale, BuildFreeSale);
        WindowTaps.Register(Placement.Free_Sale, () => WindowsManager.Request(Placement.Free_Sale, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowFreeSale)));
        WindowBuilders.Register(Placement.Sales_Pack, BuildSalePanel);
        // The message goes out from the request's callback because the panel listens only while
        // enabled. A tap here passes the full 60 seconds, whereas the side button passes the
        // seconds it still shows.
        WindowTaps.Register(Placement.Sales_Pack, () => WindowsManager.Request(Placement.Sales_Pack,
            () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowSalePackGameplay, SalePack.Length.TotalSeconds)));
        SaleCards.ConnectRouter();
    }

    public static Popup BuildSalePanel(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "SalePackGameplayPanel", "Flash Sale!", new Vector2(1000, 760), WindowsManager.IsWindownLayer2(Placement.Sales_Pack));
        OfferPictures.Place(frame.Body, OfferPictures.Rays, new Vector2(720, 720), new Vector2(0.5f, 0.5f), new Vector2(0, 10));
        // The holder has the card's size after scaling, and the card itself is scaled below by the
        // same CardScale, so the two must change together.
        var holder = UiBuild.Rect(frame.Body, "Card", PackCardView.WideSize * OfferWindows.CardScale, new Vector2(0.5f, 0.5f), new Vector2(0, 10));
        // The cast relies on the make argument: SaleCards.Make answers FlashSale with a
        // FlashSalePack, which would fail it.
        var card = (FlashSalePackGameplay)PackCardView.Build(holder, ShopType.FlashSale, PackPosition.IAPPopup, make: () => new FlashSalePackGameplay());
        card.Transform.LocalScale = new Vector3(OfferWindows.CardScale, OfferWindows.CardScale, 1);
        card.ID = PackNumbers.FlashSale;
        var popup = frame.Window.AddComponent(new SalePackGameplayPanel { flashSalePackGameplay = card });
        frame.Attach(popup);
        return popup;
    }

    /// <summary>The in-level side button, hidden off the right edge until the level runs out of holes.</summary>
    public static SalePack BuildSideButton()
    {
        var go = new GameObject("SalePack", new RectTransform());
        go.AddComponent<Canvas>().SortingOrder = 40;
        var root = (RectTransform)go.Transform;
        root.Stretch();
        var holder = UiBuild.Rect(root, "Holder", new Vector2(160, 210), new Vector2(1f, 0.5f), new Vector2(-80, 120));
        // SalePack slides and hides the first child of its own transform, so the face must stay
        // the holder's first child.
        var face = UiBuild.Rect(holder, "Face", new Vector2(160, 210));
        UiBuild.Picture(face, UiKit.Card, takesTouches: true);
        ScreenPictures.Place(face, SaleArtNames.Folder + "/" + SaleArtNames.FlashSale, new Vector2(124, 124), new Vector2(0.5f, 1f), new Vector2(0, -72));
        var time = UiBuild.Title(UiBuild.Rect(face, "Time", new Vector2(150, 52), new Vector2(0.5f, 0f), new Vector2(0, 38)), "01:00", 40);
        time.WordWrap = false;
        var button = face.GameObject.AddComponent<Button>();
        // Only the face is switched off; SalePack sits on the holder, which stays active to hear
        // the show message and tick.
        face.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new SalePack { flashSalePack = button, txtTimeLeft = time });
    }

    /// <summary>
    /// Places lie 290 apart across and 420 down, so this size leaves gaps of 40 and 80 between
    /// slots.
    /// </summary>
    private static readonly Vector2 SlotSize = new(250, 340);

    /// <summary>The chain's six places: three along the top, then back along the bottom.</summary>
    public static readonly Vector2[] Places =
    [
        new(-290, 190), new(0, 190), new(290, 190), new(290, -230), new(0, -230), new(-290, -230),
    ];

    public static Popup BuildFreeSale(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "FreeSalePopup", "Free Sale", new Vector2(1000, 1200), WindowsManager.IsWindownLayer2(Placement.Free_Sale));
        var body = frame.Body;
        var line = UiBuild.Rect(body, "Line", new Vector2(820, 70), new Vector2(0.5f, 1f), new Vector2(0, -40));
        UiBuild.Text(line, "Claim each gift in turn!", 44);
        var chainArea = UiBuild.Rect(body, "Chain", new Vector2(860, 860), new Vector2(0.5f, 0.5f), new Vector2(0, -50));
        var chain = new FreeSaleChain();
        var arrows = new List<GameObject>();
        // Arrow i sits midway between places i and i + 1, so six places give five arrows; the
        // first lands at (-145, 190).
        for (var i = 0; i < Places.Length - 1; i++)
        {
            var at = (Places[i] + Places[i + 1]) / 2;
            // Step 2 goes from (290, 190) to (290, -230), straight down; earlier steps run right
            // and later ones left. These indexes follow the order of Places and must change with
            // it.
            var down = i == 2;
            var arrow = UiBuild.Rect(chainArea, "Arrow" + i, new Vector2(60, 60), new Vector2(0.5f, 0.5f), at);
            UiBuild.Title(arrow, down ? "v" : i < 2 ? ">" : "<", 56);
            arrows.Add(arrow.GameObject);
        }
        // ToList builds the slots once, here; a lazy query would build new ones at each
        // enumeration.
        var displays = chain.Slots.Select(s => Slot(chainArea, chain, s)).ToList();
        var popup = frame.Window.AddComponent(new FreeSalePopup { chain = chain, saleSlotDisplays = displays, places = Places.ToList(), arrows = arrows });
        frame.Attach(popup);
        return popup;
    }

    private static SaleSlotDisplay Slot(RectTransform parent, FreeSaleChain chain, SaleSlot slot)
    {
        // The position is left at zero because SlideTo jumps to its first place only while the
        // position is still default; any other start would turn that first placement into a slide.
        var rt = UiBuild.Rect(parent, "Slot" + slot.ID, SlotSize, new Vector2(0.5f, 0.5f), Vector2.Zero);
        UiBuild.Picture(rt, UiKit.Card);
        var icon = UiBuild.Rect(rt, "Icon", new Vector2(130, 130), new Vector2(0.5f, 1f), new Vector2(0, -95)).GameObject.AddComponent<Image>();
        icon.Sprite = PackCardView.RewardIcon(slot.rewardType);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        UiBuild.Title(UiBuild.Rect(rt, "Value", new Vector2(220, 64), new Vector2(0.5f, 1f), new Vector2(0, -195)), "x" + slot.valueReward.ToString(CultureInfo.InvariantCulture), 50);
        // An ad slot also reads "Free" and is told apart by its ad mark. The paid slot shows the
        // store's price text, or the list's USD price when there is no adapter or it returns null.
        var caption = slot.saleType switch
        {
            SaleType.Free => "Free",
            SaleType.ADS => "Free",
            _ => StoreAdapter.Instance?.PriceText(FreeSaleChain.ProductId) ?? StorePriceList.PriceText(FreeSaleChain.ProductId, "USD"),
        };
        var get = UiBuild.Button(rt, "BtnGet", slot.saleType == SaleType.Cost ? "purple" : "green", caption, new Vector2(210, 96), new Vector2(0.5f, 0f), new Vector2(0, 62));
        var image = get.GameObject.GetComponent<Image>();
        // Stays null for slots without an ad, which LoadView skips.
        GameObject? ads = null;
        if (slot.saleType == SaleType.ADS)
        {
            var mark = ScreenPictures.Place(get.Transform, LossPictures.Folder + "/" + LossPictures.AdMark, new Vector2(56, 56), new Vector2(0f, 1f), new Vector2(8, -8));
            ads = mark.GameObject;
        }
        // The shade covers the whole slot and carries the lock picture as its child, so LoadView
        // shows or hides both with one switch.
        var lockRt = UiBuild.Rect(rt, "Lock", SlotSize);
        UiBuild.Flat(lockRt, new Color(0.2f, 0.14f, 0.1f, 0.45f), false);
        ScreenPictures.Place(lockRt, SaleArtNames.Path(SaleArtNames.Lock), new Vector2(84, 84), new Vector2(1f, 1f), new Vector2(-30, -30));
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        // The fields are set before the component is added, since its Awake and LoadView use them.
        // The button's own sprite is kept as the "on" picture, so LoadView can restore green or
        // purple after grey.
        return rt.GameObject.AddComponent(new SaleSlotDisplay
        {
            slot = slot, chain = chain, btnGet = get, btnImage = image, lockIcon = lockRt.GameObject, adsIcon = ads, canvasGroup = group,
            onButton = image?.Sprite, offButton = UiKit.Get(UiKit.Button("grey")),
        });
    }
}
