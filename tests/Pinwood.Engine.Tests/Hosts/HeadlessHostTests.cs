/*
 * The headless host is tested for the order of calls within a frame, its clock, and how a run
 * ends. Small systems and components write their calls into lists or counters, and the tests
 * compare these after stepping the host, passing a frame length straight to the runtime, or
 * letting a whole run finish. Engine time is static, so each test starts its own host before
 * reading or changing it.
 */
namespace Pinwood.Engine.Tests.Hosts;

public class HeadlessHostTests
{
    /// <summary>
    /// Tags each call with the system's order, so one shared list shows both the phase and which
    /// system ran first.
    /// </summary>
    private sealed class Recorder(List<string> log, int order) : EngineSystem
    {
        public override int Order => order;
        public override void EarlyUpdate() => log.Add($"early{order}");
        public override void FixedUpdate(float step) => log.Add($"fixed{order}");
        public override void Update() => log.Add($"update{order}");
        public override void LateUpdate() => log.Add($"late{order}");
        public override void Draw() => log.Add($"draw{order}");
        public override void Shutdown() => log.Add($"shutdown{order}");
    }

    /// <summary>
    /// Notes its update before asking to quit on frame 3, so the third update is in the list.
    /// Inside this class Log means the list, not the engine's log.
    /// </summary>
    private sealed class QuitWatcher : Component
    {
        public List<string> Log = null!;
        protected internal override void Update() { Log.Add("update"); if (Time.FrameCount == 3) Runtime.Current.Quit(); }
        protected internal override void OnApplicationPause(bool paused) => Log.Add($"pause {paused}");
        protected internal override void OnApplicationQuit() => Log.Add("quit");
    }

    [Fact]
    public void SystemsRunInOrderAroundTheComponentsAndNothingDrawsHeadless()
    {
        using var e = new EngineFixture();
        var log = new List<string>();
        // Added in reverse, so the expected list holds only if the runtime sorts by Order.
        e.Runtime.AddSystem(new Recorder(log, 5));
        e.Runtime.AddSystem(new Recorder(log, 1));
        Probe.Make("p", []).OnUpdate = _ => log.Add("component");
        // Matching the fixed step to the host's frame of 1/60 second gives exactly one fixed
        // update in the step.
        Time.FixedDeltaTime = 1f / 60f;
        e.Step();
        Assert.Equal(["early1", "early5", "fixed1", "fixed5", "component", "update1", "update5", "late1", "late5"], log);
    }

    private sealed class BrokenPhysics : EngineSystem
    {
        public override void FixedUpdate(float step) => throw new InvalidOperationException("contact failed");
    }

    [Fact]
    public void AFailingFixedStepIsLoggedAndTheFrameGoesOn()
    {
        using var e = new EngineFixture();
        e.Runtime.AddSystem(new BrokenPhysics());
        var updates = 0;
        Probe.Make("p", []).OnUpdate = _ => updates++;
        e.Step(3);
        // The exception comes in each frame's fixed step, before the components update, so three
        // updates show that it did not end the frame.
        Assert.Equal(3, updates);
        Assert.Contains(e.Errors, l => l.Contains("contact failed"));
    }

    [Fact]
    public void TheClockIsFixedAndTheTimeScaleOnlyMovesScaledTime()
    {
        using var e = new EngineFixture();
        e.Host.Advance(1f);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1.0, Time.TimeSinceStart, 5);
        Time.TimeScale = 0.5f;
        e.Host.Advance(1f);
        // The second real second counts half, giving 1 + 0.5 scaled against 2 unscaled.
        Assert.Equal(1.5, Time.TimeSinceStart, 5);
        Assert.Equal(2.0, Time.RealTimeSinceStart, 5);
        Assert.Equal(1f / 120f, Time.DeltaTime, 5);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
        Assert.True(e.Host.StepUntil(() => Time.FrameCount == 200));
        // A condition that is never met gives false once the frame limit is used up.
        Assert.False(e.Host.StepUntil(() => false, maxFrames: 10));
    }

    private sealed class StepCounter : EngineSystem
    {
        public int Steps;
        public override void FixedUpdate(float step) => Steps++;
    }

    /// <summary>
    /// A 0.1 second frame holds five steps of 0.02. After a skip it is cut to 0.02, one step, while
    /// 0.01 is already below that limit and too short for any step.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 5, 0.1f)] // a long frame is stepped through
    [InlineData(true, 0.1f, 1, 0.02f)] // after a load it counts as one step
    [InlineData(true, 0.01f, 0, 0.01f)] // and a short one stays as it was
    public void AFrameAfterALoadCountsAsOneStepAtMostAndOnlyOnce(bool skip, float length, int steps, float delta)
    {
        using var e = new EngineFixture();
        var counter = e.Runtime.AddSystem(new StepCounter());
        Time.FixedDeltaTime = 0.02f;
        if (skip) Time.SkipLongFrame();
        e.Runtime.Frame(length);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(delta, Time.DeltaTime, 5);
        // The skip was used up by the frame before, so this long frame keeps its full length.
        e.Runtime.Frame(0.1f);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
    }

    [Fact]
    public void ARunEndsOnQuitWithThePauseAndQuitCallsThenStopping()
    {
        var log = new List<string>();
        // The limit of 100 lies far beyond frame 3, so it is the quit request that ends this run.
        var host = new HeadlessHost(new HostOptions { Frames = 100 });
        var exit = host.Run(r =>
        {
            GameObject.Create("watcher").AddComponent(new QuitWatcher { Log = log });
            r.Stopping += () => log.Add("stopping");
        });
        Assert.Equal(0, exit);
        Assert.Equal(["update", "update", "update", "pause True", "quit", "stopping"], log);
        Assert.False(Runtime.IsRunning);
    }

    [Fact]
    public void ARunWithAFrameCountStopsAfterThatManyFrames()
    {
        long frames = 0;
        // The count is read while the run is stopping, before control returns from Run.
        new HeadlessHost(new HostOptions { Frames = 7 }).Run(r => r.Stopping += () => frames = Time.FrameCount);
        Assert.Equal(7, frames);
    }
}
