using Pinwood.Engine;
using Pinwood.Events.Daily;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events;

/// <summary>A frame run with a daily pool of a set size (null: the shipped pool) and a fixed deck order.</summary>
public abstract class DailyTest : FrameTest
{
    protected DailyTest()
    {
        DailyChallengeManager.DeckSeed = 7;
        UsePool(40);
    }

    /// <summary>A pool of <paramref name="count"/> blank levels; null reads the shipped pool.</summary>
    protected static void UsePool(int? count) =>
        DailyChallengeManager.PoolSource = count is { } n ? () => Enumerable.Range(0, n).Select(_ => new LevelData()).ToList() : null;

    /// <summary>The record as a first start at <paramref name="now"/> makes it.</summary>
    protected PlayerDailyChallengeData FreshRecord(DateTime now)
    {
        Clock.Now = now;
        return DataPlayer.GetModule<PlayerDailyChallengeData>();
    }

    /// <summary>The record read again as a new start at <paramref name="now"/> does.</summary>
    protected PlayerDailyChallengeData Restart(DateTime now)
    {
        Clock.Now = now;
        DataPlayer.Reset();
        return DataPlayer.GetModule<PlayerDailyChallengeData>();
    }

    public new void Dispose()
    {
        DailyChallengeManager.PoolSource = null;
        DailyChallengeManager.DeckSeed = null;
        base.Dispose();
    }
}
