/*
 * Feeds saved schedules in various states of damage to a new NotificationCenter and checks how
 * many entries post and what is logged. Each case writes its text to the store, opens a center
 * over it, posts at one fixed time and compares the count and the error lines.
 */
using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

/// <summary>A damaged saved notification schedule: empty entries are dropped, the others still come due.</summary>
public sealed class NotificationScheduleHealingTests
{
    private sealed class Desktop : IDesktopNotifier
    {
        public readonly List<string> Shown = new();
        public Task<bool> ShowAsync(string title, string text, string icon)
        {
            lock (Shown) Shown.Add(title + "/" + text);
            return Task.FromResult(true);
        }
    }

    /// <summary>
    /// Due one hour before the time at which the test posts.
    /// </summary>
    private const string Due = """{"id":1,"title":"Lives are full","text":"Play","smallIcon":"","largeIcon":"","fireTime":"2026-03-14T09:00:00","channel":"lives"}""";

    // the stored schedule → how many entries post, what the log says (null: nothing)
    [Theory]
    [InlineData("[" + Due + "]", 1, null)]
    [InlineData("[null]", 0, "1 empty entries")]
    [InlineData("[null," + Due + ",null]", 1, "2 empty entries")]
    [InlineData("""[{"id":2,"title":null,"text":null,"largeIcon":null,"fireTime":"2026-03-14T09:00:00"}]""", 1, null)]
    [InlineData("""[{"id":3,"fireTime":"0001-01-01T00:00:00"}]""", 1, null)]
    [InlineData("{", 0, "does not parse")]
    public void ADamagedScheduleStillPostsWhatItCan(string stored, int posted, string? logged)
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        // Log.Line outlives the test, so the sink is taken off in the finally block even when an
        // assertion fails.
        Log.Line += Sink;
        try
        {
            var store = new MemoryPreferenceStore();
            store.SetString(NotificationCenter.ScheduleKey, stored);
            var desktop = new Desktop();
            var center = new NotificationCenter(store, desktop);
            // An entry with null or missing texts still posts, and so does one dated to the year
            // 1, since that lies in the past.
            Assert.Equal(posted, center.PostDue(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)));
            // Neither posted nor empty entries may stay in the schedule.
            Assert.Empty(center.Scheduled);
            // Dropping empty entries gives one error line for the whole load, not one for each:
            // "[null,…,null]" logs a single line that names 2.
            if (logged is null) Assert.Empty(errors);
            else Assert.Contains(logged, Assert.Single(errors));
        }
        finally { Log.Line -= Sink; }
    }
}
