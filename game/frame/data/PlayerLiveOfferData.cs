using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>The unlimited-lives window and the live offer (15 minutes of unlimited lives, then a 6-hour cooldown).</summary>
public sealed class PlayerLiveOfferData
{
    private LiveOfferData liveOfferData = new();

    public PlayerLiveOfferData() => Load();

    public void Load()
    {
        var stored = SavedDocument.Load<LiveOfferData>(KeyUtils.LiveOfferData);
        if (stored is not null) { liveOfferData = stored; return; }
        var now = DeviceClock.Now;
        liveOfferData = new LiveOfferData { timeRemainingUsing = now, timeCountDown = now };
        Save();
    }

    public void Save() => SavedDocument.Save(KeyUtils.LiveOfferData, liveOfferData);

    /// <summary>True while the unlimited-lives window is open.</summary>
    public bool GetIsUsing() => DeviceClock.Now < liveOfferData.timeRemainingUsing;

    public void AddMoreTimeUnlimitLive(int minutes)
    {
        liveOfferData.timeRemainingUsing = WindowStart().AddMinutes(minutes);
        Save();
    }

    /// <summary>The live offer's reward: 15 more minutes of unlimited lives; the offer rests for 6 hours.</summary>
    public void UsingLiveOffer()
    {
        liveOfferData.timeRemainingUsing = WindowStart().AddMinutes(15);
        liveOfferData.timeCountDown = DeviceClock.Now.AddHours(6);
        Save();
    }

    public DateTime GetTimeRemaining() => liveOfferData.timeRemainingUsing;
    public DateTime GetTimeCountDown() => liveOfferData.timeCountDown;
    public bool GetCountDownCompleted() => DeviceClock.Now >= liveOfferData.timeCountDown;

    private DateTime WindowStart() => GetIsUsing() ? liveOfferData.timeRemainingUsing : DeviceClock.Now;
}
