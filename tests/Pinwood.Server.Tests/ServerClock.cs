using System.Diagnostics;

namespace Pinwood.Server.Tests;

/// <summary>
/// The test servers' clock: it runs at the machine's pace from noon (UTC) of a set day, so the leaderboard's day
/// never ends between two uploads of a test, whatever the hour the test runs at.
/// </summary>
internal sealed class ServerClock : TimeProvider
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    private readonly Stopwatch elapsed = Stopwatch.StartNew();

    public override DateTimeOffset GetUtcNow() => Noon + elapsed.Elapsed;
}
