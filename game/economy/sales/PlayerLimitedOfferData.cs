using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>
/// The limited offer's showings: a showing lasts a day, and the next one can begin three days after the
/// last one began. The offer can be taken once within a showing.
/// </summary>
public sealed class PlayerLimitedOfferData
{
    public static readonly TimeSpan ShowingLength = TimeSpan.FromHours(24), ReadyAfter = TimeSpan.FromHours(72);

    private LimitedOfferData limitedOfferData = new();
    private DateTime lastSeen = DeviceClock.Now;

    public PlayerLimitedOfferData() => Load();

    public void Load() => limitedOfferData = SavedDocument.Load(KeyUtils.PlayerLimitedOfferData,
        () => new LimitedOfferData { timeCount = DeviceClock.Now, timeReady = DeviceClock.Now, timeTaken = DateTime.MinValue },
        (d, fixes) =>
        {
            var now = DeviceClock.Now;
            d.timeCount = InRange.Moment(d.timeCount, now, nameof(d.timeCount), fixes);
            d.timeReady = InRange.Moment(d.timeReady, now, nameof(d.timeReady), fixes);
        });

    public void Save() => SavedDocument.Save(KeyUtils.PlayerLimitedOfferData, limitedOfferData);

    /// <summary>Begins a showing now.</summary>
    public void SetTimeCountDownPack()
    {
        var now = DeviceClock.Now;
        limitedOfferData.timeCount = now + ShowingLength;
        limitedOfferData.timeReady = now + ReadyAfter;
        Save();
    }

    /// <summary>The end of the current showing (a clock set back never stretches it).</summary>
    public DateTime GetTimeCount()
    {
        Cap();
        return limitedOfferData.timeCount;
    }

    /// <summary>A showing is running.</summary>
    public bool IsHaveCountDownPack() => DeviceClock.Now < GetTimeCount();

    /// <summary>The offer may be shown: a showing runs, or the rest after the last one is over.</summary>
    public bool IsReayToShow()
    {
        Cap();
        var now = DeviceClock.Now;
        return now <= limitedOfferData.timeCount || now >= limitedOfferData.timeReady;
    }

    /// <summary>The offer was taken in the showing that runs now.</summary>
    public bool IsTakenInShowing() => IsHaveCountDownPack() && limitedOfferData.timeTaken == limitedOfferData.timeCount;

    /// <summary>The offer can be offered now: ready, and not yet taken in the running showing.</summary>
    public bool CanOffer() => IsReayToShow() && !IsTakenInShowing();

    /// <summary>Marks the running showing as taken.</summary>
    public void Taken()
    {
        limitedOfferData.timeTaken = GetTimeCount();
        Save();
    }

    public long SecondsLeft() => SaleTimes.SecondsLeft(GetTimeCount(), DeviceClock.Now);

    private void Cap()
    {
        var now = DeviceClock.Now;
        var back = SaleTimes.SetBack(ref lastSeen, now);
        var end = SaleTimes.Capped(limitedOfferData.timeCount - back, now, ShowingLength);
        var ready = SaleTimes.Capped(limitedOfferData.timeReady - back, now, ReadyAfter);
        if (end == limitedOfferData.timeCount && ready == limitedOfferData.timeReady) return;
        if (limitedOfferData.timeTaken == limitedOfferData.timeCount) limitedOfferData.timeTaken = end;
        limitedOfferData.timeCount = end;
        limitedOfferData.timeReady = ready;
        Save();
    }
}
