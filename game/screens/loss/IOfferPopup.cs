namespace Pinwood.Screens;

/// <summary>A window that sells its item for a ticket or a rewarded ad.</summary>
public interface IOfferPopup
{
    /// <summary>The rewarded-ad button.</summary>
    void OnClickAds();

    /// <summary>The ticket (or coin) button.</summary>
    void OnClickTicket();

    /// <summary>Gives the item; runs after a payment or a watched ad.</summary>
    void OnReward();
}
