/*
 * Checks when coroutines resume, wait and stop, counted in frames. Routines belong to a Probe and
 * note the frames they run at in a list or variable, which is compared after stepping an
 * EngineFixture whose clock moves 1/60 second a frame. StartCoroutine runs the body up to its
 * first yield at once, so a routine started before any step notes frame 0; later resumptions
 * happen inside e.Step.
 */
using System.Collections;

namespace Pinwood.Engine.Tests.Routines;

public class RoutineTests
{
    private static Probe Owner(string name = "owner") => Probe.Make(name, []);

    /// <summary>
    /// Notes the frame of each pass and marks the end with a negative frame number: Steps(frames,
    /// 3) started at frame 0 leaves 0, 1, 2, -3.
    /// </summary>
    private static IEnumerator Steps(List<long> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
        frames.Add(-Time.FrameCount);
    }

    [Theory]
    [InlineData("boot")]
    [InlineData("start")]
    [InlineData("update")]
    public void YieldingNullResumesOncePerFrameWhereverTheRoutineStarted(string where)
    {
        using var e = new EngineFixture();
        var frames = new List<long>();
        var owner = Owner();
        switch (where)
        {
            case "boot": owner.StartCoroutine(Steps(frames, 3)); break;
            case "start": owner.OnStart = p => p.StartCoroutine(Steps(frames, 3)); break;
            default: owner.OnUpdate = p => { if (Time.FrameCount == 1) p.StartCoroutine(Steps(frames, 3)); }; break;
        }
        e.Step(5);
        // Start and the first Update run in frame 1, so routines begun there give 1, 2, 3, -4,
        // while one begun before the first step gives 0, 1, 2, -3.
        var first = where == "boot" ? 0 : 1;
        Assert.Equal([first, first + 1, first + 2, -(first + 3)], frames);
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroWhileRealTimeWaitsRunOn()
    {
        using var e = new EngineFixture();
        var owner = Owner();
        long scaledDone = 0, realDone = 0;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); scaledDone = Time.FrameCount; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); realDone = Time.FrameCount; }
        owner.StartCoroutine(Scaled());
        owner.StartCoroutine(Real());
        Time.TimeScale = 0;
        e.Step(60);
        Assert.Equal(0, scaledDone);
        Assert.Equal(30, realDone);
        // At scale 2 the 0.5 s take 15 frames, and 60 + 15 = 75: nothing of the wait ran off
        // during the 60 frames at scale 0.
        Time.TimeScale = 2;
        e.Step(15);
        Assert.Equal(75, scaledDone);
    }

    [Fact]
    public void OneCachedWaitServesSeveralRoutines()
    {
        using var e = new EngineFixture();
        var owner = Owner();
        var wait = new WaitForSeconds(1f);
        var done = new List<(string, long)>();
        IEnumerator Body(string name) { yield return wait; done.Add((name, Time.FrameCount)); }
        owner.StartCoroutine(Body("first"));
        e.Step(30);
        owner.StartCoroutine(Body("second"));
        e.Step(120);
        // One second is 60 frames, counted from each routine's own yield: 0 + 60 and 30 + 60. An
        // end time kept in the shared wait object would let the two disturb each other.
        Assert.Equal([("first", 60L), ("second", 90L)], done);
    }

    [Fact]
    public void WaitUntilAndWaitWhileCheckOncePerFrame()
    {
        using var e = new EngineFixture();
        var owner = Owner();
        var flag = false;
        var log = new List<string>();
        IEnumerator Until() { yield return new WaitUntil(() => flag); log.Add($"until@{Time.FrameCount}"); }
        IEnumerator While() { yield return new WaitWhile(() => !flag); log.Add($"while@{Time.FrameCount}"); }
        owner.StartCoroutine(Until());
        owner.StartCoroutine(While());
        e.Step(3);
        Assert.Empty(log);
        // Set between steps, so frame 4 is the first whose check can see it.
        flag = true;
        e.Step();
        Assert.Equal(["until@4", "while@4"], log);
    }

    [Fact]
    public void NestedRoutinesAndYieldedRoutinesRunToTheEndBeforeTheOuterGoesOn()
    {
        using var e = new EngineFixture();
        var owner = Owner();
        var log = new List<string>();
        IEnumerator Inner(string tag) { log.Add($"{tag}-in@{Time.FrameCount}"); yield return null; log.Add($"{tag}-out@{Time.FrameCount}"); }
        IEnumerator Outer()
        {
            yield return Inner("nested");
            log.Add($"between@{Time.FrameCount}");
            yield return owner.StartCoroutine(Inner("routine"));
            log.Add($"end@{Time.FrameCount}");
        }
        owner.StartCoroutine(Outer());
        e.Step(4);
        // A directly yielded IEnumerator hands back in the frame it ends in (between@1), whereas a
        // routine from StartCoroutine ends in frame 2 and lets the outer one go on a frame later
        // (end@3).
        Assert.Equal(["nested-in@0", "nested-out@1", "between@1", "routine-in@1", "routine-out@2", "end@3"], log);
    }

    [Fact]
    public void WaitForEndOfFrameResumesAfterTheLateUpdatesOfTheSameFrame()
    {
        using var e = new EngineFixture();
        var journal = new List<string>();
        var owner = Probe.Make("p", journal);
        IEnumerator Body() { yield return new WaitForEndOfFrame(); journal.Add($"end@{Time.FrameCount}"); }
        owner.OnUpdate = p => { if (Time.FrameCount == 1) p.StartCoroutine(Body()); };
        e.Step(2);
        // Skips the three entries journaled before the first Update. The routine begins inside
        // Update@1, so its wait must end behind LateUpdate@1 and ahead of Update@2.
        Assert.Equal(["p.Update@1", "p.LateUpdate@1", "end@1", "p.Update@2", "p.LateUpdate@2"], journal.Skip(3));
    }

    [Fact]
    public void StopOneStopAllAndAThrowingRoutineEndOnlyWhatTheyShould()
    {
        using var e = new EngineFixture();
        var owner = Owner();
        var other = Owner("other");
        var a = new List<long>();
        var b = new List<long>();
        var c = new List<long>();
        var ra = owner.StartCoroutine(Steps(a, 100));
        owner.StartCoroutine(Steps(b, 100));
        other.StartCoroutine(Steps(c, 100));
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("broken routine"); }
        // Throws at frame 1; the lists of b and c, which grow past that frame, show that the other
        // routines go on.
        var bad = owner.StartCoroutine(Throws());
        e.Step(2);
        owner.StopCoroutine(ra);
        e.Step(2);
        owner.StopAllCoroutines();
        e.Step(2);
        // a was stopped after frame 2 and b with its owner's remaining routines after frame 4,
        // while c, on another owner, ran in frames 0 to 6, which makes seven entries.
        Assert.Equal([0, 1, 2], a);
        Assert.Equal([0, 1, 2, 3, 4], b);
        Assert.Equal(7, c.Count);
        Assert.False(ra!.IsRunning);
        Assert.False(bad!.IsRunning);
        Assert.Contains(e.Errors, l => l.Contains("broken routine"));
    }

    [Theory]
    [InlineData("deactivate self")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void RoutinesStopWithTheirObjectAndDoNotComeBack(string how)
    {
        using var e = new EngineFixture();
        var parent = Owner("parent");
        var owner = Probe.Make("owner", [], parent: parent.Transform);
        var frames = new List<long>();
        var routine = owner.StartCoroutine(Steps(frames, 100));
        e.Step(2);
        switch (how)
        {
            case "deactivate self": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.GameObject.SetActive(false); break;
            default: EngineObject.Destroy(owner.GameObject); break;
        }
        e.Step(2);
        if (how != "destroy")
        {
            // Shows that the stop is final: a routine that was merely paused would add frames
            // after this.
            owner.GameObject.SetActive(true);
            parent.GameObject.SetActive(true);
            e.Step(2);
        }
        Assert.False(routine!.IsRunning);
        // Destroy lets the routine run once more, in frame 3, before it takes hold; deactivation
        // stops it at once, after frame 2.
        Assert.Equal(how == "destroy" ? [0, 1, 2, 3] : [0, 1, 2], frames.Take(4));
        Assert.True(frames.Count <= 4);
        Assert.Equal(0, e.Runtime.Routines.Count);
    }

    [Fact]
    public void AnInactiveObjectCannotStartARoutine()
    {
        using var e = new EngineFixture();
        var owner = Probe.Make("asleep", [], active: false);
        // The refusal shows as a null routine and a warning that names the object, not as an
        // exception, so a caller has to allow for null.
        Assert.Null(owner.StartCoroutine(Steps([], 3)));
        Assert.Contains(e.Lines, l => l.level == LogLevel.Warning && l.text.Contains("asleep"));
    }
}
