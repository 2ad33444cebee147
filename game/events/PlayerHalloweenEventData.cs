using Pinwood.Engine;
using Pinwood.Events.Seasonal;
using Pinwood.Frame.Data;

namespace Pinwood.Events;

/// <summary>
/// The seasonal event's saved run. A run lasts ten days from its start; a clock set back neither lengthens one
/// nor starts another before the last one's end, and the items of won levels are saved the moment they are
/// banked, so a quit before the home screen loses none.
/// </summary>
public sealed class PlayerHalloweenEventData
{
    /// <summary>How long a run lasts.</summary>
    public static readonly TimeSpan RunLength = TimeSpan.FromDays(10);

    private HalloweenEventData halloweenEventData = new();

    public PlayerHalloweenEventData() => Load();

    public void Load() => halloweenEventData = SavedDocument.Load(KeyUtils.PlayerHalloweenEventData,
        () => new HalloweenEventData { timeStart = DeviceClock.Now, timeEnd = DeviceClock.Now },
        (d, fixes) =>
        {
            d.levelCurrent = InRange.Check(d.levelCurrent, 0, int.MaxValue, nameof(d.levelCurrent), fixes);
            d.progressCurrent = InRange.Check(d.progressCurrent, 0, int.MaxValue, nameof(d.progressCurrent), fixes);
            d.progressPending = InRange.Check(d.progressPending, 0, int.MaxValue, nameof(d.progressPending), fixes);
            d.available = InRange.Check(d.available, 0, int.MaxValue, nameof(d.available), fixes);
            if (d.timeEnd - d.timeStart > RunLength || d.timeEnd < d.timeStart)
            {
                fixes.Add("the run was longer than ten days; it ends ten days after its start");
                d.timeEnd = d.timeStart + RunLength;
            }
        });

    public void Save() => SavedDocument.Save(KeyUtils.PlayerHalloweenEventData, halloweenEventData);

    /// <summary>A run is in progress: now lies between its start and its end.</summary>
    public bool IsEventStarting()
    {
        var now = DeviceClock.Now;
        return now >= halloweenEventData.timeStart && now < halloweenEventData.timeEnd;
    }

    /// <summary>A new run may start: the last one's end has been reached (a clock set back inside or before it does not count).</summary>
    public bool CanStartEvent() => DeviceClock.Now >= halloweenEventData.timeEnd;

    /// <summary>
    /// Starts a fresh run from level 0 when the last one is over; false (nothing changes) while it is not. The
    /// pending items of the last run belong to it and go with it; the event packs left carry over.
    /// </summary>
    public bool StartEvent()
    {
        if (!CanStartEvent()) return false;
        var now = DeviceClock.Now;
        halloweenEventData.timeStart = now;
        halloweenEventData.timeEnd = now + RunLength;
        halloweenEventData.levelCurrent = 0;
        halloweenEventData.progressCurrent = 0;
        halloweenEventData.progressPending = 0;
        Save();
        return true;
    }

    /// <summary>Banks the items of a won level, saved at once; they wait for the home screen.</summary>
    public void AddPending(int value)
    {
        if (value <= 0) return;
        halloweenEventData.progressPending += value;
        Save();
    }

    public int GetPending() => halloweenEventData.progressPending;

    /// <summary>
    /// Applies the pending items to the track: each level whose target the progress reaches is passed, and at
    /// the last level the bar stays full. Gives the levels passed, in order (1-based). Saved; the caller holds
    /// the write together with the rewards of those levels.
    /// </summary>
    public List<int> ApplyPending(EventRewardConfig[] rows)
    {
        var reached = new List<int>();
        var value = halloweenEventData.progressPending;
        halloweenEventData.progressPending = 0;
        var d = halloweenEventData;
        var n = rows.Length;
        if (d.levelCurrent < n) d.progressCurrent += value;
        while (d.levelCurrent < n && d.progressCurrent >= rows[d.levelCurrent].target)
        {
            d.progressCurrent -= rows[d.levelCurrent].target;
            d.levelCurrent++;
            reached.Add(d.levelCurrent);
            if (d.levelCurrent == n) d.progressCurrent = rows[n - 1].target;
        }
        Save();
        return reached;
    }

    public DateTime GetTimeEndEvent() => halloweenEventData.timeEnd;
    public int GetLevelCurrent() => halloweenEventData.levelCurrent;
    public int GetProgressCurrent() => halloweenEventData.progressCurrent;

    /// <summary>How many event packs may still be bought.</summary>
    public int GetAvailable() => halloweenEventData.available;

    /// <summary>One event pack fewer, saved.</summary>
    public void BuyHalloweenPackCompleted()
    {
        halloweenEventData.available = Math.Max(0, halloweenEventData.available - 1);
        Save();
    }
}
