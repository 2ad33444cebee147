/*
 * Checks how the manager turns its list of countdowns into scheduled notifications when the game
 * pauses. Manager builds one over its own NotificationCenter and a silent desktop; the tests then
 * pause, resume and move the clock, and read the center's schedule. A pause clears the old
 * schedule and writes a new one from the current time, and due entries are posted while the host
 * runs.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Tests.Services;

public class LocalNotificationTests : ServicesTest
{
    private sealed class SilentDesktop : IDesktopNotifier
    {
        public readonly List<string> Shown = new();
        public Task<bool> ShowAsync(string title, string text, string icon)
        {
            // The same lock is taken by the test that reads the list, so a post from another
            // thread cannot collide with the read.
            lock (Shown) Shown.Add(title);
            return Task.FromResult(true);
        }
    }

    private readonly SilentDesktop desktop = new();

    private (LocalNotificationManager manager, NotificationCenter center) Manager(params int[] countdowns)
    {
        var center = new NotificationCenter(Prefs.Store, desktop);
        var go = new GameObject("Notifications");
        SceneManager.MoveToRoot(go);
        var manager = go.AddComponent<LocalNotificationManager>();
        // The center and the list are set after AddComponent but before the first step, so the
        // start-up work, such as registering the channel, finds them in place.
        manager.center = center;
        // Entry i gets id i and the keys "Ti" and "Ci", so a scheduled title tells which entry it
        // came from.
        manager.notificationDatas = countdowns.Select((c, i) => new NotificationData { Id = i, Countdown = c, TitleKey = $"T{i}", ContentKey = $"C{i}" }).ToList();
        Host.Step();
        return (manager, center);
    }

    [Fact]
    public void StartingRegistersTheDefaultChannel()
    {
        var (_, center) = Manager();
        Host.Step();
        var channel = Assert.Single(center.Channels);
        Assert.Equal(new NotificationChannel("default_channel_id", "Default Channel", "Generic Notifications", 3), channel);
        Assert.True(center.PermissionGranted);
    }

    [Fact]
    public void AnEmptyListOnlyCancels()
    {
        var (_, center) = Manager();
        // An entry that the manager's list does not hold: the pause removes it and, with no
        // countdowns, adds nothing.
        center.Schedule("old", "x", "s", "l", Start.AddDays(1), "default_channel_id");
        Runtime.SetPaused(true);
        Assert.Empty(center.Scheduled);
    }

    [Fact]
    public void TwoPausesLeaveOneNotificationPerEntryTimedFromTheSecond()
    {
        var (_, center) = Manager(24, 0);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Equal(2, center.Scheduled.Count); // coming back cancels nothing
        // The 40 s between the pauses make a leftover from the first one visible: it would fire 40
        // s too early, or raise the count from 2 to 4.
        Clock.Advance(TimeSpan.FromSeconds(40));
        Runtime.SetPaused(true);
        var scheduled = center.Scheduled;
        Assert.Equal(["T0", "T1"], scheduled.Select(n => n.title));
        Assert.Equal(Clock.Now.AddHours(24), scheduled[0].fireTime);
        Assert.Equal(Clock.Now, scheduled[1].fireTime); // countdown 0: the moment of the pause
        Assert.All(scheduled, n => Assert.Equal(("icon_notification_small", "icon_notification_big", "default_channel_id"), (n.smallIcon, n.largeIcon, n.channel)));
    }

    [Fact]
    public void LosingTheFocusIsNotAPause()
    {
        var (_, center) = Manager(24);
        Runtime.SetFocused(false);
        Runtime.SetFocused(true);
        Assert.Empty(center.Scheduled);
    }

    [Fact]
    public void DueNotificationsArePostedWhileTheGameRuns()
    {
        var (_, center) = Manager(1);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        // The clock makes the one-hour entry due; the host must then run a little longer for it to
        // be posted.
        Clock.Advance(TimeSpan.FromHours(1));
        Host.Advance(1.1f);
        Assert.Empty(center.Scheduled);
        lock (desktop.Shown) Assert.Equal(["T0"], desktop.Shown);
    }
}
