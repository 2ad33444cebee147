using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Ads;

namespace Pinwood.Economy;

/// <summary>
/// Puts the store's windows into the windows table: the shop (the home's tab, or the kind that pauses play in a
/// level) and the purchase-completed window.
/// </summary>
public static class ShopWindows
{
    /// <summary>The bundles in the order the shop lists them, then the ticket and coin packs.</summary>
    public static readonly ShopType[] Bundles = [ShopType.Special, ShopType.Legendary, ShopType.Popular, ShopType.Super, ShopType.Mini, ShopType.NoAds];

    public static readonly ShopType[] Tickets =
        [ShopType.SkipAds_Pack_1, ShopType.SkipAds_Pack_2, ShopType.SkipAds_Pack_3, ShopType.SkipAds_Pack_4, ShopType.SkipAds_Pack_5, ShopType.SkipAds_Pack_6];

    public static readonly ShopType[] Coins = [ShopType.Coin_Pack_1, ShopType.Coin_Pack_2, ShopType.Coin_Pack_3];

    /// <summary>Where the list starts below the top of the screen (the currency bars and the title above it).</summary>
    public const float ListTop = 380f;

    public static void Register()
    {
        WindowBuilders.Register(Placement.Shop, BuildShop);
        WindowBuilders.Register(Placement.Popup_IAP_Reward, PurchasingCompletedPopup.Build);
        WindowTaps.Register(Placement.Shop, () => OpenShop(ShopGroup.Bundles));
        // no tap opens it alone: a taking does; this shows the largest pack as a taken one would be shown
        WindowTaps.Register(Placement.Popup_IAP_Reward, () =>
        {
            if ((GamePurchasingManager.instance?.shopDataSO ?? ShopDataSO.Built()).GetShopData(ShopType.Legendary) is { } row)
                WindowsManager.Request(Placement.Popup_IAP_Reward, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowPurchasingCompleted, row));
        });
    }

    /// <summary>Opens the shop scrolled to a group (the way every button that leads to the shop asks for it).</summary>
    public static void OpenShop(ShopGroup group) =>
        WindowsManager.Request(Placement.Shop, () => MessageSystem.TriggerEvent(MessageKey.UI.ShowShopGroup, group));

    private static bool InLevel => CustomSceneManager.Instance?.CurrentScene is SceneName.Gameplay or SceneName.Gameplay_Daily or SceneName.Gameplay_Daily2;

    public static Popup BuildShop(Transform layer)
    {
        var go = new GameObject("ShopPopup", new RectTransform(), layer);
        go.AddComponent<Canvas>().SortingOrder = WindowsManager.IsWindownLayer2(Placement.Shop) ? WindowFrame.UpperOrder : WindowFrame.NormalOrder;
        var parent = UiBuild.Fill(go.Transform, "Parent");
        UiBuild.Flat(UiBuild.Fill(parent, "Backdrop"), Color.FromBytes(246, 226, 190), takesTouches: true);
        var frame = UiBuild.Fill(parent, "Frame");
        frame.Stretch(12, 12, 12, 200);
        var panel = UiBuild.Picture(frame, UiKit.Panel);

        var ribbon = UiBuild.Rect(parent, "Ribbon", new Vector2(640, 150), new Vector2(0.5f, 1), new Vector2(0, -270));
        Events.Theme.EventLook.DressWindow(frame, panel, UiBuild.Picture(ribbon, UiKit.Ribbon));
        UiBuild.Title(UiBuild.Rect(ribbon, "Title", new Vector2(360, 86), position: new Vector2(0, 16)), "Shop", 64).WordWrap = false;
        var closeRect = UiBuild.Rect(parent, "Close", new Vector2(132, 132), new Vector2(1, 1), new Vector2(-96, -262));
        UiBuild.Picture(closeRect, UiKit.Close, takesTouches: true);
        var close = closeRect.GameObject.AddComponent<Button>();

        var viewport = UiBuild.Fill(parent, "Viewport");
        viewport.Stretch(30, AdScreen.BannerHeight + 40, 30, ListTop);
        viewport.GameObject.AddComponent<RectMask>();
        UiBuild.Flat(viewport, new Color(0, 0, 0, 0), takesTouches: true); // drags anywhere in the list scroll it
        var scroll = UiBuild.VerticalScroll(viewport, 100);
        var content = scroll.Content!;

        var cards = new List<ShopPack>();
        var signs = new RectTransform?[3];
        signs[(int)ShopGroup.Bundles] = Sign(content, "Bundles");
        foreach (var type in Bundles) cards.AddRange(Row(content, [type]));
        signs[(int)ShopGroup.SkipAds] = Sign(content, "Tickets");
        cards.AddRange(Row(content, Tickets[..3]));
        cards.AddRange(Row(content, Tickets[3..]));
        signs[(int)ShopGroup.Coin] = Sign(content, "Coins");
        cards.AddRange(Row(content, Coins));

        var shop = go.AddComponent(new Shop { shopPacks = cards.ToArray(), verticalRect = content, scrollRect = scroll, groupsPosition = signs });
        shop.LayoutRebuilders();
        Popup popup = InLevel ? go.AddComponent(new ShopGameplayUI { shop = shop }) : go.AddComponent(new ShopHomeUI { shop = shop });
        popup.parent = parent.GameObject;
        popup.btnClose = new CloseButton(close);
        parent.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The wooden sign at the head of a group.</summary>
    private static RectTransform Sign(RectTransform content, string title)
    {
        var row = UiBuild.Rect(content, "Sign " + title, new Vector2(760, 120), new Vector2(0.5f, 1), Vector2.Zero);
        ScreenPictures.Place(row, "Shop/group_sign", new Vector2(760, 120));
        UiBuild.Title(UiBuild.Rect(row, "Title", new Vector2(560, 80), position: new Vector2(0, 4)), title, 56).WordWrap = false;
        return row;
    }

    /// <summary>A row of cards side by side, centred.</summary>
    private static IEnumerable<ShopPack> Row(RectTransform content, ShopType[] types)
    {
        var size = PackCardView.SizeOf(types[0]);
        const float gap = 30f;
        var width = types.Length * size.X + (types.Length - 1) * gap;
        var row = UiBuild.Rect(content, "Row " + types[0], new Vector2(width, size.Y), new Vector2(0.5f, 1), Vector2.Zero);
        var cards = new List<ShopPack>();
        for (var i = 0; i < types.Length; i++)
            cards.Add(PackCardView.Build(row, types[i], PackPosition.Shop, new Vector2(0, 0.5f), new Vector2(size.X / 2 + i * (size.X + gap), 0)));
        return cards;
    }
}
