/*
 * Checks the order in which pause and resume reach the parts of the game, and that one failing
 * handler does not stop the others. Recorder handlers append to a shared list, so the list shows
 * the order of the calls. A further test builds the real roots and reads the order from
 * LifeCycle.Ordered.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class LifeCycleTests : ServicesTest
{
    private sealed class Recorder(string name, int order, List<string> calls, bool fail = false) : ILifeCycleHandler
    {
        public int LifeCycleOrder => order;
        /// <summary>
        /// The call is recorded before the throw, so a failing handler still shows up in the list.
        /// </summary>
        public void OnGamePause() { calls.Add(name + " pause"); if (fail) throw new InvalidOperationException("boom"); }
        public void OnGameResume() => calls.Add(name + " resume");
    }

    [Fact]
    public void HandlersRunByRankWhateverTheOrderTheyCameIn()
    {
        var calls = new List<string>();
        // Registered out of rank on purpose, with the failing one in the middle of the final
        // order: the notifications must still be paused after it, and it must itself still be
        // resumed.
        LifeCycle.Register(new Recorder("notifications", LifeCycle.Notifications, calls));
        LifeCycle.Register(new Recorder("ads", LifeCycle.Ads, calls, fail: true));
        LifeCycle.Register(new Recorder("day", LifeCycle.DayCycle, calls));
        LifeCycle.Register(new Recorder("services", LifeCycle.Services, calls));
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Equal(["day pause", "services pause", "ads pause", "notifications pause",
            "day resume", "services resume", "ads resume", "notifications resume"], calls);
        // The exception is not lost: its message reaches the error log.
        Assert.Contains(Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void TheBuiltRootOrdersTheDayCycleBeforeTheServicesAndTheNotifications()
    {
        IsOnline = false;
        FrameRoot.Build(Runtime);
        var hub = ServicesRoot.Build(Runtime);
        Host.Step();
        var ordered = LifeCycle.Ordered.Select(h => h.GetType().Name).ToList();
        // The frame's TimeManager and the handlers of the services root end up in one list,
        // although two separate builds create them.
        Assert.Equal(["TimeManager", "CloudServicesManager", "MasterControl", "LocalNotificationManager"], ordered);
        Assert.NotNull(hub.GetComponent<MasterControl>());
        Assert.NotNull(hub.GetComponentInChildren<SocialManager>());
        Assert.NotNull(hub.GetComponentInChildren<GameReviewController>());
        Assert.True(CloudServicesManager.Instance!.isInitFirstTime);
        Assert.Single(GameObject.FindObjectsOfType<LifeCycle>());
    }

    [Fact]
    public void QuittingPausesFirst()
    {
        var calls = new List<string>();
        LifeCycle.Register(new Recorder("day", LifeCycle.DayCycle, calls));
        Runtime.Shutdown();
        // Shutdown sends a pause and no resume.
        Assert.Equal(["day pause"], calls);
    }
}
