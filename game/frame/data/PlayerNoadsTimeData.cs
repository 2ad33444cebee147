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
        if (!noadsTimeData.isHaveTimeNoads) return false;
        noadsTimeData.isHaveTimeNoads = false;
        Save();
        MasterControl.Instance?.ShowAds();
        MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_IAP_RemoveAds,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRemoveAdsPack));
        return false;
    }

    public DateTime GetTimeRemaining() => noadsTimeData.remainingNoads;
}
