using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>The unlimited-lives window and the live offer (15 minutes of unlimited lives, then a 6-hour cooldown).</summary>
public sealed class PlayerLiveOfferData
{
    private LiveOfferData liveOfferData = new();

    public PlayerLiveOfferData() => Load();

    /// <summary>Hours the live offer rests after it is used.</summary>
    public const int CooldownHours = 6;

    public void Load() => liveOfferData = SavedDocument.Load(KeyUtils.LiveOfferData,
        () => new LiveOfferData { timeRemainingUsing = DeviceClock.Now, timeCountDown = DeviceClock.Now },
        (d, fixes) =>
        {
            var now = DeviceClock.Now;
            d.timeRemainingUsing = InRange.Moment(d.timeRemainingUsing, now, nameof(d.timeRemainingUsing), fixes);
            // the rest never lasts longer than it does after a use now (a clock set back would stretch it)
            d.timeCountDown = InRange.Check(d.timeCountDown, InRange.EarliestMoment(now), now.AddHours(CooldownHours), now, nameof(d.timeCountDown), fixes);
        });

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
        liveOfferData.timeCountDown = DeviceClock.Now.AddHours(CooldownHours);
        Save();
    }

    public DateTime GetTimeRemaining() => liveOfferData.timeRemainingUsing;
    public DateTime GetTimeCountDown() => liveOfferData.timeCountDown;
    public bool GetCountDownCompleted() => DeviceClock.Now >= liveOfferData.timeCountDown;

    private DateTime WindowStart() => GetIsUsing() ? liveOfferData.timeRemainingUsing : DeviceClock.Now;
}
