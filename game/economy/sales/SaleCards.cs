using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The timed pack cards: the component behind each pack's card, and the count-down or copies label that the
/// timed cards carry under their picture. Also sets the router's hooks to the packs' saved records.
/// </summary>
public static class SaleCards
{
    /// <summary>The pack numbers of the single-pack window's timed cards.</summary>
    public static readonly int[] Numbers = [PackNumbers.FlashSale, PackNumbers.LimitedOffer, PackNumbers.Summer, PackNumbers.EventPack];

    /// <summary>The card component of a pack.</summary>
    public static ShopPack Make(ShopType type) => type switch
    {
        ShopType.FlashSale => new FlashSalePack(),
        ShopType.LimitedOffer => new LimitedOfferPack(),
        ShopType.Starter => new StarterPack(),
        ShopType.HalloweenPack => new HalloweenPack(),
        _ => new ShopPack(),
    };

    /// <summary>The timer (or copies) label of a wide card, on a dark pill under the picture.</summary>
    public static void AddTimer(RectTransform card, ShopPack pack)
    {
        if (pack is not (FlashSalePack or FlashSalePackGameplay or LimitedOfferPack or StarterPack or HalloweenPack)) return;
        var pill = UiBuild.Rect(card, "Timer", new Vector2(280, 50), new Vector2(0, 0), new Vector2(190, 36));
        UiBuild.Flat(pill, new Color(0.23f, 0.16f, 0.12f, 0.82f), false);
        var label = UiBuild.Text(pill, "", 36, Color.FromBytes(255, 236, 150));
        label.WordWrap = false;
        switch (pack)
        {
            case FlashSalePack f: f.timeCountDown = label; break;
            case FlashSalePackGameplay g: g.timeCountDown = label; break;
            case LimitedOfferPack l: l.timeCountDown = label; break;
            case StarterPack s: s.timeCountDown = label; break;
            case HalloweenPack h: h.txtAvailable = label; break;
        }
    }

    /// <summary>The contents a pack is sold with now: the starter pack's second set while its switch is on, else the row.</summary>
    public static ShopData? Sold(ShopType type, ShopData? row) =>
        type == ShopType.Starter && Frame.PrefInfo.IsEnableChangeStaterPack() ? StarterPack.SecondContents : row;

    /// <summary>The router asks the packs' own records from now on.</summary>
    public static void ConnectRouter()
    {
        LaterPacks.IsStarterPackOver = () => Frame.Data.DataPlayer.GetModule<PlayerStarterPackData>().IsEndEvent();
        LaterPacks.IsLimitedOfferReady = () => Frame.Data.DataPlayer.GetModule<PlayerLimitedOfferData>().CanOffer();
        LaterPacks.IsEventPackActive = () => EventPackRecord.IsActive();
    }
}
