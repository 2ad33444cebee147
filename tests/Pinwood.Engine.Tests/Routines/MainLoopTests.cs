/*
 * Checks the waits and posts of MainLoop by stepping frames by hand in an EngineFixture. Waits and
 * posts are made before or between steps; e.Step then moves the frame count and the clock on and
 * runs what is due on the calling thread, which the tests take as the main thread. A frame is 1/60
 * second here, so a wait in seconds turns into an exact number of frames.
 */
namespace Pinwood.Engine.Tests.Routines;

public class MainLoopTests
{
    [Fact]
    public void DelayWaitUntilAndNextFrameResumeOnTheFakeClock()
    {
        using var e = new EngineFixture();
        var log = new List<string>();
        var ready = false;
        async Task Body()
        {
            await MainLoop.NextFrame();
            log.Add($"next@{Time.FrameCount}");
            await MainLoop.Delay(0.5f);
            log.Add($"delay@{Time.FrameCount}");
            Time.TimeScale = 0;
            await MainLoop.Delay(0.25f, realtime: true);
            log.Add($"real@{Time.FrameCount}");
            await MainLoop.WaitUntil(() => ready);
            log.Add($"until@{Time.FrameCount}");
        }
        var task = Body();
        // Body runs to its first await at frame 0 and resumes at 1; 0.5 s adds 30 frames (31), and
        // 0.25 s of real time adds 15 although TimeScale is 0 (46). ready turns true after frame
        // 50, so the last wait ends at 51.
        e.Step(50);
        ready = true;
        e.Step();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["next@1", "delay@31", "real@46", "until@51"], log);
        Assert.Equal(0, MainLoop.PendingWaits);
    }

    [Fact]
    public void ACancelledOrThrowingWaitFaultsItsTaskOnly()
    {
        using var e = new EngineFixture();
        using var cancel = new CancellationTokenSource();
        var cancelled = MainLoop.WaitUntil(() => false, cancel.Token);
        var broken = MainLoop.WaitUntil(() => throw new InvalidOperationException("bad condition"));
        var fine = MainLoop.Delay(0.1f);
        cancel.Cancel();
        // The 0.1 s delay needs 6 of these 10 frames, and the two failing waits beside it must not
        // hold it up.
        e.Step(10);
        Assert.True(cancelled.IsCanceled);
        Assert.IsType<InvalidOperationException>(broken.Exception?.InnerException);
        Assert.True(fine.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitingCostsAFrameNoGarbageAndAWaitStartedAsOneEndsIsKept()
    {
        using var e = new EngineFixture();
        var waits = Enumerable.Range(0, 4).Select(_ => MainLoop.Delay(100f)).ToList();
        // These steps come before the measurement so that one-time allocations do not count
        // against it.
        e.Step(5);
        const int frames = 30;
        var before = GC.GetAllocatedBytesForCurrentThread();
        e.Step(frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        // Integer division drops the remainder, so up to 479 bytes over the 30 frames still pass.
        Assert.True(perFrame < 16, $"a frame with four waits allocated {perFrame} bytes");

        // a continuation run as its wait ends starts the next wait in the middle of the frame's walk
        var chained = MainLoop.NextFrame()
            .ContinueWith(_ => MainLoop.Delay(0.1f), TaskContinuationOptions.ExecuteSynchronously).Unwrap();
        // One frame for NextFrame and 6 for the 0.1 s delay fit into 10; the four 100 s waits are
        // still pending afterwards.
        e.Step(10);
        Assert.True(chained.IsCompletedSuccessfully);
        Assert.Equal(waits.Count, MainLoop.PendingWaits);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        using var e = new EngineFixture();
        var main = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        long ranAt = -1;
        var worker = Task.Run(() => MainLoop.Post(() => { ranOn = Environment.CurrentManagedThreadId; ranAt = Time.FrameCount; }));
        // Spins instead of calling Wait(), which may run a task that has not started yet inline on
        // this very thread.
        SpinWait.SpinUntil(() => worker.IsCompleted);
        Assert.Null(ranOn);
        e.Step();
        Assert.Equal(main, ranOn);
        Assert.Equal(1, ranAt);
    }

    [Fact]
    public void AnAwaitOnATaskCompletedByAnotherThreadResumesOnTheMainLoop()
    {
        using var e = new EngineFixture();
        var main = Environment.CurrentManagedThreadId;
        var gate = new TaskCompletionSource<int>();
        int? resumedOn = null;
        long resumedAt = -1;
        async Task Body()
        {
            var value = await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedAt = Time.FrameCount;
            Assert.Equal(7, value);
        }
        var task = Body();
        e.Step(2);
        var worker = new Thread(() => gate.SetResult(7));
        worker.Start();
        worker.Join();
        // After Join, SetResult has returned, so a continuation run inline on the worker would
        // already have set this.
        Assert.Null(resumedOn);
        e.Step();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(main, resumedOn);
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void AFailingPostIsLoggedAndTheRestStillRun()
    {
        using var e = new EngineFixture();
        var ran = false;
        MainLoop.Post(() => throw new InvalidOperationException("posted failure"));
        MainLoop.Post(() => ran = true);
        e.Step();
        // The failing post was queued first, so this shows that the queue goes on past it.
        Assert.True(ran);
        Assert.Contains(e.Errors, l => l.Contains("posted failure"));
    }
}
