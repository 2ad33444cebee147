using Pinwood.Engine;
using Pinwood.Services;

namespace Pinwood.Frame.Data;

/// <summary>
/// The player's lives. One life comes back every 30 minutes up to the cap (<see cref="GameManager.LiveCap"/>);
/// the record keeps the moment T when all lives are back, and life k below the cap comes due 30 minutes
/// apart before T. A device clock set backwards never stretches a wait beyond what the missing lives need.
/// </summary>
public sealed class PlayerLiveData
{
    /// <summary>Minutes for one life to come back.</summary>
    public const int MinutesPerLife = 30;

    private LiveData liveData = new();

    public PlayerLiveData() => Load();

    public void Load() => liveData = SavedDocument.Load(KeyUtils.LiveData, Defaults, Repair);

    private static LiveData Defaults() => new() { liveCurrent = 5, timeRegenFullLive = DeviceClock.Now };

    private static void Repair(LiveData d, List<string> fixes)
    {
        d.liveCurrent = InRange.Check(d.liveCurrent, 0, Cap, nameof(d.liveCurrent), fixes);
        d.timeRegenFullLive = InRange.Moment(d.timeRegenFullLive, DeviceClock.Now, nameof(d.timeRegenFullLive), fixes);
    }

    public void Save() => SavedDocument.Save(KeyUtils.LiveData, liveData);

    private static int Cap => GameManager.LiveCap;

    public int GetLiveCurrent() => liveData.liveCurrent;

    /// <summary>Spends one life; gives false (and writes nothing) when there was none to spend.</summary>
    public bool ReduceLive()
    {
        if (liveData.liveCurrent <= 0) return false;
        liveData.liveCurrent -= 1;
        if (liveData.liveCurrent <= 0)
        {
            Prefs.SetInt(KeyUtils.PlayerZeroLife, Prefs.GetInt(KeyUtils.PlayerZeroLife) + 1);
            Tracking.SendEventLifeOut(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1));
        }
        AddTime();
        Save();
        return true;
    }

    /// <summary>Pushes the full-lives moment 30 minutes on, from now when it has passed.</summary>
    public void AddTime()
    {
        var now = DeviceClock.Now;
        // T belongs to the count before the loss, which missed one life fewer.
        var t = Clamped(liveData.timeRegenFullLive, now, Math.Max(0, Cap - liveData.liveCurrent - 1));
        liveData.timeRegenFullLive = (t > now ? t : now).AddMinutes(MinutesPerLife);
        Save();
    }

    /// <summary>Gains lives: a bought or revived life takes 30 minutes off the wait; regeneration does not.</summary>
    public void AddLive(bool isCanReduceTime, int value)
    {
        var now = DeviceClock.Now;
        var cap = Cap;
        if (liveData.liveCurrent < cap) Anchor(cap);
        liveData.liveCurrent += value;
        if (isCanReduceTime) liveData.timeRegenFullLive = liveData.timeRegenFullLive.AddMinutes(-MinutesPerLife);
        if (liveData.liveCurrent >= cap)
        {
            liveData.liveCurrent = cap;
            liveData.timeRegenFullLive = now;
        }
        Save();
    }

    /// <summary>Fits the lives to a changed cap; below it, regeneration starts again from now.</summary>
    public void UpdateNewLive()
    {
        var now = DeviceClock.Now;
        var cap = Cap;
        if (liveData.liveCurrent > cap)
        {
            liveData.liveCurrent = cap;
            liveData.timeRegenFullLive = now;
        }
        else
        {
            liveData.timeRegenFullLive = now.AddMinutes((cap - liveData.liveCurrent) * MinutesPerLife);
        }
        Save();
    }

    /// <summary>The gold pass's gift: three lives, up to the cap.</summary>
    public void BreakLifeLimit()
    {
        var now = DeviceClock.Now;
        var cap = Cap;
        liveData.liveCurrent += 3;
        if (liveData.liveCurrent < cap)
        {
            liveData.timeRegenFullLive = now.AddMinutes((cap - liveData.liveCurrent) * MinutesPerLife);
        }
        else
        {
            liveData.liveCurrent = cap;
            liveData.timeRegenFullLive = now;
        }
        Save();
    }

    /// <summary>When the next life is due.</summary>
    public DateTime GetTimeRegenNewLive()
    {
        var cap = Cap;
        if (liveData.liveCurrent < cap) Anchor(cap);
        return liveData.timeRegenFullLive.AddMinutes(-(cap - liveData.liveCurrent - 1) * MinutesPerLife);
    }

    /// <summary>
    /// A full-lives moment further away than the missing lives need means the clock was set back: the wait
    /// starts again from now, and is stored so that it runs from there.
    /// </summary>
    private void Anchor(int cap)
    {
        var clamped = Clamped(liveData.timeRegenFullLive, DeviceClock.Now, cap - liveData.liveCurrent);
        if (clamped == liveData.timeRegenFullLive) return;
        liveData.timeRegenFullLive = clamped;
        Save();
    }

    /// <summary>The moment all lives are back.</summary>
    public DateTime GetTimeRegenFullLive() => liveData.timeRegenFullLive;

    /// <summary>Seconds until the next life: 0 when lives are full or a life is already due, never negative.</summary>
    public double GetSecondsToNextLive()
    {
        if (liveData.liveCurrent >= Cap) return 0;
        return Math.Max(0, (GetTimeRegenNewLive() - DeviceClock.Now).TotalSeconds);
    }

    /// <summary>Adds every life that has come due (one per 30 minutes, up to the cap); gives how many.</summary>
    public int RegenerateDueLives()
    {
        var gained = 0;
        while (liveData.liveCurrent < Cap && DeviceClock.Now >= GetTimeRegenNewLive())
        {
            AddLive(false, 1);
            gained++;
        }
        return gained;
    }

    private static DateTime Clamped(DateTime full, DateTime now, int missing)
    {
        var latest = now.AddMinutes(missing * MinutesPerLife);
        return full > latest ? latest : full;
    }
}
