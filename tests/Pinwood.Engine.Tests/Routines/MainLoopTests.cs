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
        e.Step(10);
        Assert.True(cancelled.IsCanceled);
        Assert.IsType<InvalidOperationException>(broken.Exception?.InnerException);
        Assert.True(fine.IsCompletedSuccessfully);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        using var e = new EngineFixture();
        var main = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        long ranAt = -1;
        var worker = Task.Run(() => MainLoop.Post(() => { ranOn = Environment.CurrentManagedThreadId; ranAt = Time.FrameCount; }));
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
        Assert.True(ran);
        Assert.Contains(e.Errors, l => l.Contains("posted failure"));
    }
}
