/*
 * Checks when a tween reads its start value and how loops, delays, pauses and the time scale move
 * its clock. Most tweens are linear and last half a second, which is 30 frames of the fixture, so
 * 15 frames mean half of the way. Several tests change the target between making the tween and its
 * first tick, or during a delay, to show which value it started from.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Tweening;

public class TimingTests
{
    // A linear tween of 0 -> 1 over 0.5 s.
    [Theory]
    [InlineData(3, LoopType.Restart, 45, 0.5f, true)]
    [InlineData(3, LoopType.Restart, 90, 1f, false)]
    [InlineData(2, LoopType.Yoyo, 45, 0.5f, true)]
    [InlineData(2, LoopType.Yoyo, 60, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 90, 1f, false)]
    [InlineData(-1, LoopType.Restart, 615, 0.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 615, 0.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 630, 1f, true)]
    [InlineData(-1, LoopType.Yoyo, 660, 0f, true)]
    public void LoopsRestartOrGoBackAndForth(int loops, LoopType type, int frames, float expected, bool active)
    {
        using var f = new TweenFixture();
        var value = 0f;
        var completed = false;
        var t = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnComplete(() => completed = true);
        // One play takes 30 frames. 615 frames are 20.5 plays, halfway in either mode; 630 end the
        // 21st play, which runs forwards and leaves 1; 660 end the 22nd, which runs back to 0.
        f.Frames(frames);
        Assert.Equal(expected, value, 3);
        Assert.Equal(active, t.IsActive);
        // Completion must go with the tween becoming inactive, so an endless loop does not report
        // it at any of these points.
        Assert.Equal(!active, completed);
    }

    [Fact]
    public void DelayWaitsAndTakesTheStartValueWhenItEnds()
    {
        using var f = new TweenFixture();
        var go = new GameObject("popup");
        var started = false;
        go.Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        f.Frames(15);
        Assert.False(started);
        go.Transform.LocalScale = Vector3.Zero; // set during the delay: the tween starts from here
        f.Frames(30); // 0.25 s after the delay
        Assert.True(started);
        // The delay takes 30 frames, and the other 15 are half of the tween: from 0 to 2 that is
        // 1. A start value of 1 taken before the delay would give 1.5.
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void StartValueIsTakenAtTheFirstTickNotWhenMade()
    {
        using var f = new TweenFixture();
        var fader = new GameObject("black").AddComponent<Fader>();
        fader.TweenFade(1f, 0.5f).SetEase(Ease.Linear);
        fader.Alpha = 0f; // set after making the tween, before its first tick
        f.Frames(15);
        // From 0 to 1 the halfway value is 0.5. Had the tween kept the alpha of 1 from when it was
        // made, it would not move at all.
        Assert.Equal(0.5f, fader.Alpha, 3);
    }

    [Fact]
    public void RelativeAndFromTweensWorkFromTheirOwnStart()
    {
        using var f = new TweenFixture();
        var icon = new GameObject("icon");
        icon.Transform.Position = new Vector3(1, 4, 0);
        var rise = icon.Transform.TweenMove(new Vector3(0, 2.5f, 0), 0.4f).SetEase(Ease.Linear).SetRelative();
        var seen = new List<float>();
        Tween.Value(10f, 20f, 0.5f, seen.Add).SetEase(Ease.Linear);
        f.Frames(12); // 0.2 s
        // Half of the 0.4 s has passed, so the height is 4 + 2.5 / 2 = 5.25. The other tween is at
        // 0.2 / 0.5 of its way from 10 to 20, which is 14.
        Assert.Equal(5.25f, icon.Transform.Position.Y, 3);
        Assert.Equal(14f, seen[^1], 3);
        f.Frames(18);
        // A relative tween turns its offset into an absolute end once it knows its start, and
        // EndValue then reports that sum.
        Assert.Equal(new Vector3(1, 6.5f, 0), rise.EndValue);
        Assert.Equal(new Vector3(1, 6.5f, 0), icon.Transform.Position);
        Assert.Equal(20f, seen[^1]);
    }

    [Fact]
    public void RealtimeTweensIgnoreTheTimeScale()
    {
        using var f = new TweenFixture();
        float scaled = 0, real = 0;
        var s = Tween.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(realtime: true);
        // Stops scaled time only. The scaled tween stays active without moving and uses its 15
        // frames after the scale is restored.
        Time.TimeScale = 0f;
        f.Frames(15);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 3);
        Assert.True(s.IsActive);
        Time.TimeScale = 1f;
        f.Frames(15);
        Assert.Equal(0.5f, scaled, 3);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void PausedTweenHoldsUntilPlayed()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var t = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        f.Frames(15);
        t.Pause();
        Assert.False(t.IsPlaying);
        // Long enough to finish the tween if it were still running. After Play it needs just the
        // 15 frames it had left.
        f.Frames(30);
        Assert.Equal(0.5f, value, 3);
        t.Play();
        f.Frames(15);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void RoutineWaitsForATween()
    {
        using var f = new TweenFixture();
        var host = new GameObject("host").AddComponent<Fader>();
        // Stays at -1 if the routine is never resumed, so a wait that does not end fails the
        // comparison.
        var frameDone = -1L;
        host.StartCoroutine(Wait());
        f.Frames(40);
        Assert.Equal(31, frameDone); // finished on frame 30, seen by the routine on the next frame
        return;

        System.Collections.IEnumerator Wait()
        {
            // The tween is made as the routine starts, before the first step, so its 30 ticks are
            // frames 1 to 30.
            yield return host.TweenFade(0f, 0.5f).WaitForCompletion();
            frameDone = Time.FrameCount;
        }
    }
}
