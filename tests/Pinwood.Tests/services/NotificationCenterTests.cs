/*
 * Tests the notification center alone, over a store in memory and with times passed in by hand.
 * One test schedules through one center and posts through a second on the same store, which shows
 * that the schedule lives in the store. The other starts from saved text that is not JSON.
 */
using Pinwood.Engine;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class NotificationCenterTests
{
    private sealed class FakeNotifier(bool available) : IDesktopNotifier
    {
        public readonly List<string> Shown = new();
        public Task<bool> ShowAsync(string title, string text, string icon)
        {
            // Title and text are joined, so one comparison covers both.
            lock (Shown) Shown.Add($"{title}|{text}");
            return Task.FromResult(available);
        }
    }

    private static readonly DateTime T0 = new(2026, 12, 29, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void TheScheduleSurvivesAReopenedStoreAndPostsOnlyWhatIsDue()
    {
        var store = new MemoryPreferenceStore();
        var notifier = new FakeNotifier(true);
        var center = new NotificationCenter(store, notifier);
        center.Schedule("Come back", "Your planks wait; a \"quote\" & $(rm -rf)", "s", "l", T0.AddHours(1), "default_channel_id");
        center.Schedule("Later", "b", "s", "l", T0.AddHours(5), "default_channel_id");

        var reopened = new NotificationCenter(store, notifier);
        // The bound is inclusive: nothing is posted at 59 minutes, and the entry is posted at
        // exactly one hour. The quotes and shell characters in its text must arrive unchanged.
        Assert.Equal(0, reopened.PostDue(T0.AddMinutes(59)));
        Assert.Equal(1, reopened.PostDue(T0.AddHours(1)));
        Assert.Equal(["Come back|Your planks wait; a \"quote\" & $(rm -rf)"], notifier.Shown);
        Assert.Single(reopened.Scheduled);
        reopened.CancelAll();
        // The five-hour entry would be due by now, so 0 proves the cancelling.
        Assert.Equal(0, reopened.PostDue(T0.AddDays(1)));
    }

    [Fact]
    public void ABrokenSavedScheduleStartsEmpty()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(NotificationCenter.ScheduleKey, "{not json");
        var center = new NotificationCenter(store, new FakeNotifier(false));
        Assert.Empty(center.Scheduled);
        center.Schedule("a", "b", "s", "l", T0, "c");
        // The broken text does not block later use: a new entry is still accepted.
        Assert.Single(center.Scheduled);
    }
}
