using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Puts the windows of the screens into the windows table, one builder per placement.</summary>
public static class ScreenWindows
{
    public static void RegisterAll()
    {
        WindowBuilders.Register(Placement.Popup_Message, MessagePopup.Build);
        // the message as a skin the player cannot pay for brings it up, with its way to the shop
        WindowTaps.Register(Placement.Popup_Message, () => WindowsManager.Request(Placement.Popup_Message,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, Economy.SkinPurchase.NotEnoughCoin, true)));
        WindowBuilders.Register(Placement.Popup_Message_No_Internet_Connection, NoInternetConnectionPopup.Build);
        WindowTaps.Register(Placement.Popup_Message_No_Internet_Connection, () => WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection)));
        Economy.ShopWindows.Register();
        WinWindows.Register();
        RewardWindows.Register();
        SettingsWindows.Register();
        RateWindows.Register();
        LossWindows.Register();
        Economy.LivesWindows.Register();
        Economy.LiveOfferWindows.Register();
        Economy.OfferWindows.Register();
        Economy.SkinShopWindows.Register();
        Events.Daily.DailyChallengeWindows.Register();
        FeatureIntroViews.Register();
        Features.LiveWindows.Register();
        Economy.SaleWindows.Register();
        Features.BattlePassWindows.Register();
        Events.LeaderboardWindows.Register();
        Events.Seasonal.SeasonalEventHome.Register();
        Events.Seasonal.SeasonalEventWindows.Register();
        Events.Theme.EventLook.Register();
    }
}
