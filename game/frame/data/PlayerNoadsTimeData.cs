using Pinwood.Engine;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Frame.Data;

/// <summary>
/// The timed window without ads. Its expiry is handled by the first ad decision that asks after the end:
/// the banner comes back and the remove-ads offer opens once.
/// </summary>
public sealed class PlayerNoadsTimeData
{
    private NoadsTimeData noadsTimeData = new();

    // the remove-ads offer of an ended window that no windows manager could open yet
    private bool offerOwed;

    public PlayerNoadsTimeData() => Load();

    public void Load() => noadsTimeData = SavedDocument.Load(KeyUtils.PlayerNoAdsTimeData,
        () => new NoadsTimeData { isHaveTimeNoads = false, remainingNoads = DeviceClock.Now },
        (d, fixes) => d.remainingNoads = InRange.Moment(d.remainingNoads, DeviceClock.Now, nameof(d.remainingNoads), fixes));

    public void Save() => SavedDocument.Save(KeyUtils.PlayerNoAdsTimeData, noadsTimeData);

    public void AddMoreNoAdsTime(int minutes)
    {
        var now = DeviceClock.Now;
        var start = now < noadsTimeData.remainingNoads ? noadsTimeData.remainingNoads : now;
        noadsTimeData.remainingNoads = start.AddMinutes(minutes);
        noadsTimeData.isHaveTimeNoads = true;
        Save();
    }

    /// <summary>True while the window is open; the first call after its end brings the ads back and offers remove-ads.</summary>
    public bool IsHaveNoAdsTime()
    {
        if (DeviceClock.Now < noadsTimeData.remainingNoads) return true;
        if (noadsTimeData.isHaveTimeNoads)
        {
            noadsTimeData.isHaveTimeNoads = false;
            Save();
            MasterControl.Instance?.ShowAds();
            offerOwed = true;
        }
        if (offerOwed) OfferRemoveAds();
        return false;
    }

    /// <summary>
    /// Opens the remove-ads offer of an ended window. Windows open only where a windows manager listens: an end
    /// found on the loading screen (a window that ran out while the game was closed) keeps the offer for the
    /// next ad decision, which the home screen asks for as it starts.
    /// </summary>
    private void OfferRemoveAds()
    {
        if (MessageSystem.ListenerCount(MessageKey.Windows.ShowWindows, typeof(Placement), typeof(Action)) == 0) return;
        offerOwed = false;
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_IAP_RemoveAds,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
    }

    public DateTime GetTimeRemaining() => noadsTimeData.remainingNoads;
}
