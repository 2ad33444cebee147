/*
 * Turns a pack type into a new card object with a ShopPack component attached. Build makes the
 * backing, has Wide or Cell lay out the inner parts, and then stamps the pack's identity on the
 * component they return. Both layouts hand the pack its labels and buy button before attaching it,
 * and leave amounts and price blank for a later LoadData call. The class keeps no state between
 * calls, so building a type twice gives two independent cards.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Builds the card of a pack: a wide card for the bundles and the remove-ads pack (picture on the left, the
/// contents in rows on the right, the buy button with the price below them) and a tall cell for the coin and
/// ticket packs (name band, pile, amount, price button). The card's parts are wired to its <see cref="ShopPack"/>;
/// <see cref="ShopPack.LoadData"/> fills the values.
/// </summary>
public static class PackCardView
{
    /// <summary>
    /// The offsets in Wide and Cell are fixed numbers measured against these sizes, so changing a
    /// size means checking those offsets again.
    /// </summary>
    public static readonly Vector2 WideSize = new(940, 440), CellSize = new(300, 480);

    /// <summary>True for the packs shown as a tall cell.</summary>
    public static bool IsCell(ShopType type) => type is >= ShopType.SkipAds_Pack_1 and <= ShopType.Coin_Pack_3 or ShopType.FreeSale;

    public static Vector2 SizeOf(ShopType type) => IsCell(type) ? CellSize : WideSize;

    /// <summary>The card of a pack under the parent, placed by its centre at the anchor; its values are filled by LoadData.</summary>
    public static ShopPack Build(Transform parent, ShopType type, PackPosition position, Vector2? anchor = null, Vector2? at = null, Func<ShopPack>? make = null)
    {
        var size = SizeOf(type);
        var rt = UiBuild.Rect(parent, "Pack " + type, size, anchor, at);
        UiBuild.Picture(rt, UiKit.Card, takesTouches: true);
        // The optional maker reaches only wide cards; for a cell type it is ignored and a plain
        // ShopPack is made.
        var pack = IsCell(type) ? Cell(rt, type) : Wide(rt, type, make);
        // The component is already attached here, so code that runs while it is being added does
        // not yet see the values set by this and the next three lines.
        pack.shopType = type;
        pack.packPosition = position;
        pack.ID = (int)type;
        pack.productKey = ShopCatalogue.ProductId(type);
        return pack;
    }

    /// <summary>The tint of a pack's name band.</summary>
    public static Color BandColour(ShopType type) => type switch
    {
        ShopType.Special => Color.FromBytes(236, 96, 72),
        ShopType.Starter => Color.FromBytes(112, 196, 82),
        ShopType.Mini => Color.FromBytes(88, 168, 236),
        ShopType.Super => Color.FromBytes(168, 112, 232),
        ShopType.Popular => Color.FromBytes(255, 160, 60),
        ShopType.Legendary => Color.FromBytes(232, 72, 96),
        ShopType.NoAds => Color.FromBytes(96, 136, 196),
        >= ShopType.SkipAds_Pack_1 and <= ShopType.SkipAds_Pack_6 or ShopType.FreeSale => Color.FromBytes(255, 140, 72),
        >= ShopType.Coin_Pack_1 and <= ShopType.Coin_Pack_3 => Color.FromBytes(240, 184, 48),
        ShopType.FlashSale => Color.FromBytes(240, 96, 160),
        ShopType.LimitedOffer => Color.FromBytes(48, 176, 168),
        ShopType.SummerPack => Color.FromBytes(250, 200, 40),
        _ => Color.FromBytes(140, 90, 200),
    };

    /// <summary>The icon of a reward line.</summary>
    public static Sprite? RewardIcon(RewardType type) => type switch
    {
        RewardType.Ticket => Icon("ticket"),
        RewardType.Coin => Icon("coin"),
        RewardType.LiveUnlimit => Icon("life_unlimited"),
        RewardType.NoAds or RewardType.NoAds_LimitTime => Icon("no_ads"),
        _ => null,
    };

    /// <summary>The icon of a booster; the skip booster shows as the hammer while the hammer is on.</summary>
    public static Sprite? BoosterIcon(BoosterType type) => type switch
    {
        BoosterType.MoreTime => Icon("booster_moretime"),
        BoosterType.Unscrew => Icon("booster_unscrew"),
        BoosterType.Undo => Icon("booster_undo"),
        BoosterType.Skip => Icon(PrefInfo.IsActiveHammer() ? "booster_hammer" : "booster_skip"),
        BoosterType.MoreHole => Icon("booster_morehole"),
        _ => null,
    };

    /// <summary>
    /// Looks before loading, so a missing picture gives null. In Wide that drops a reward's slot
    /// altogether, while a booster keeps its slot with an empty icon.
    /// </summary>
    private static Sprite? Icon(string name) => Resources.Exists<Sprite>("Icons/" + name) ? Resources.Load<Sprite>("Icons/" + name) : null;

    private static ShopPack Wide(RectTransform card, ShopType type, Func<ShopPack>? make)
    {
        Band(card, "bundle_band", new Vector2(880, 96), type, 50);
        // The shine and the picture share the centre (190, -270); move them together.
        ScreenPictures.Place(card, "Shop/shine", new Vector2(300, 300), new Vector2(0, 1), new Vector2(190, -270));
        ScreenPictures.Place(card, type == ShopType.NoAds ? "Icons/no_ads" : "Shop/chest", type == ShopType.NoAds ? new Vector2(200, 200) : new Vector2(260, 220), new Vector2(0, 1), new Vector2(190, -270));

        // The row decides only which icons get a slot, not the amounts. Without a row both lists
        // stay empty and the card shows just its band, picture and button.
        var row = ShopDataSO.Built().GetShopData(type);
        var rewards = new List<ShopPackRewardDisplay>();
        var boosters = new List<ShopBoosterDisplay>();
        // The remove-ads card has a fixed sentence in place of slots, so its pack receives two
        // empty display arrays.
        if (type == ShopType.NoAds)
        {
            var text = UiBuild.Text(UiBuild.Rect(card, "Description", new Vector2(540, 190), new Vector2(0, 1), new Vector2(620, -210)), "No more ad breaks or banners. Rewarded ads stay yours to choose.", 40);
            text.MinFontSize = 28;
        }
        else
        {
            // Lines of the same type share one slot, and only the first three types are shown.
            // Slots are 176 wide and centred at 440, 620 and 800, so the third ends at 888 on a
            // 940 wide card. Cutting the list affects the display only; granting walks the whole
            // row.
            var lines = row?.rewardDatas.Where(r => r is not null && RewardIcon(r.rewardType) is not null).Select(r => r.rewardType).Distinct().Take(3).ToArray() ?? [];
            for (var i = 0; i < lines.Length; i++)
            {
                var label = Value(card, RewardIcon(lines[i]), new Vector2(440 + i * 180, -160), 64, 112, 44);
                if (lines[i] == RewardType.NoAds) label.Text = "No Ads"; // a no-ads label keeps its own words
                rewards.Add(new ShopPackRewardDisplay { rewardType = lines[i], txtValue = label });
            }
            // Four kinds at most: slots are 128 wide at steps of 135, so the fourth is centred at
            // 827 and ends at 891, still inside the card.
            var kinds = row?.shopBoosterRewards.Where(b => b is not null).Select(b => b.boosterType).Distinct().Take(4).ToArray() ?? [];
            for (var i = 0; i < kinds.Length; i++)
                boosters.Add(new ShopBoosterDisplay { boosterType = kinds[i], txtValue = Value(card, BoosterIcon(kinds[i]), new Vector2(422 + i * 135, -248), 58, 70, 40) });
        }
        var (buy, cost) = BuyButton(card, new Vector2(340, 120), new Vector2(1, 0), new Vector2(-210, 80));
        var pack = make?.Invoke() ?? SaleCards.Make(type);
        (pack.shopPackRewardDisplays, pack.shopBoosterDisplays, pack.btnBuy, pack.txtCost) = (rewards.ToArray(), boosters.ToArray(), buy, cost);
        // The timer is added between wiring the pack and attaching it, so it gets a pack that
        // already has its labels and button.
        SaleCards.AddTimer(card, pack);
        return card.GameObject.AddComponent(pack);
    }

    private static ShopPack Cell(RectTransform card, ShopType type)
    {
        Band(card, "cell_band", new Vector2(268, 76), type, 36);
        var ticket = type is >= ShopType.SkipAds_Pack_1 and <= ShopType.SkipAds_Pack_6 or ShopType.FreeSale;
        // Ticket packs share a pile picture in pairs through whole-number division: offsets 0 and
        // 1 give step 0, 2 and 3 give 1, 4 and 5 give 2. Coin packs use their offset directly.
        // Picture names count from one, so a ticket offset of 3 shows ticket_pile_2. A type that
        // is not a ticket is taken for a coin pack, which relies on IsCell choosing what comes
        // here.
        var step = ticket ? (type == ShopType.FreeSale ? 0 : (type - ShopType.SkipAds_Pack_1) / 2) : type - ShopType.Coin_Pack_1;
        ScreenPictures.Place(card, "Shop/shine", new Vector2(250, 250), new Vector2(0.5f, 1), new Vector2(0, -175));
        ScreenPictures.Place(card, $"Shop/{(ticket ? "ticket" : "coin")}_pile_{step + 1}", new Vector2(220, 180), new Vector2(0.5f, 1), new Vector2(0, -175));
        var amount = UiBuild.Title(UiBuild.Rect(card, "Amount", new Vector2(260, 64), new Vector2(0.5f, 1), new Vector2(0, -300)), "", 52);
        amount.WordWrap = false;
        var (buy, cost) = BuyButton(card, new Vector2(250, 110), new Vector2(0.5f, 0), new Vector2(0, 75));
        // A cell has a single display, whose reward type must match the pile shown, and no booster
        // slots or timer.
        return card.GameObject.AddComponent(new ShopPack
        {
            shopPackRewardDisplays = [new ShopPackRewardDisplay { rewardType = ticket ? RewardType.Ticket : RewardType.Coin, txtValue = amount }],
            btnBuy = buy, txtCost = cost,
        });
    }

    private static void Band(RectTransform card, string picture, Vector2 size, ShopType type, float fontSize)
    {
        // Half the height plus 12 keeps the band's top edge 12 below the card's top whatever its
        // height: a 96 high band is centred at -60, a 76 high one at -50.
        var band = ScreenPictures.Place(card, "Shop/" + picture, size, new Vector2(0.5f, 1), new Vector2(0, -size.Y / 2 - 12));
        band.Color = BandColour(type);
        var name = UiBuild.Title(UiBuild.Rect(band.Transform, "Name", new Vector2(size.X - 40, size.Y - 20), position: new Vector2(0, 3)), ShopCatalogue.Name(type), fontSize);
        name.WordWrap = false;
    }

    /// <summary>An icon with its value to the right, centred on a point of the card (from its top left).</summary>
    private static Label Value(RectTransform card, Sprite? icon, Vector2 at, float iconSize, float textWidth, float fontSize)
    {
        // The holder spans icon and text together, so the given point is the middle of the pair:
        // with 64 and 112 it reaches 88 to each side.
        var holder = UiBuild.Rect(card, "Value", new Vector2(iconSize + textWidth, iconSize), new Vector2(0, 1), at);
        var image = UiBuild.Rect(holder, "Icon", new Vector2(iconSize, iconSize), new Vector2(0, 0.5f), new Vector2(iconSize / 2, 0)).GameObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The text is 6 narrower than its share and flush with the right edge, which leaves a gap
        // of 6 after the icon: with 64 and 112 it starts at 70.
        var label = UiBuild.Text(UiBuild.Rect(holder, "Text", new Vector2(textWidth - 6, iconSize), new Vector2(1, 0.5f), new Vector2(-(textWidth - 6) / 2, 0)), "", fontSize);
        label.Horizontal = HorizontalAlignment.Left;
        label.WordWrap = false;
        return label;
    }

    private static (Button buy, Label cost) BuyButton(RectTransform card, Vector2 size, Vector2 anchor, Vector2 at)
    {
        var buy = UiBuild.Button(card, "BtnBuy", "green", "", size, anchor, at);
        // The button's own label, created blank, becomes the price label. Inactive objects are
        // searched too, so a card built in a hidden window still finds it; a button without a
        // label would fail on the next line.
        var cost = buy.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        cost.WordWrap = false;
        return (buy, cost);
    }
}
