/*
 * Covers the ways a tween ends early: killed by target, killed all together, completed by force,
 * or stopped because its object was destroyed or its setter threw. Each test starts tweens, steps
 * some frames, ends them, then steps well past their normal end to prove that nothing moves or
 * calls back afterwards. Callbacks count or log into locals, which separates a kill from a
 * completion.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Tweening;

public class KillTests
{
    /// <summary>
    /// The two tweens of a sit on different components, its transform and its fader, and both are
    /// found through the game object. The tween of b gets 15 + 45 = 60 frames, its full second, so
    /// it ends normally.
    /// </summary>
    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensWithoutCompleting()
    {
        using var f = new TweenFixture();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var log = new List<string>();
        a.Transform.TweenScale(2f, 1f).OnComplete(() => log.Add("a scale")).OnKill(() => log.Add("a killed"));
        a.AddComponent<Fader>().TweenFade(0f, 1f).OnComplete(() => log.Add("a fade"));
        var bMove = b.Transform.TweenLocalMove(Vector3.One, 1f).SetEase(Ease.Linear);
        f.Frames(15);

        Assert.Equal(2, Tweens.Kill(a)); // the game object stands for its components
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b.Transform));
        f.Frames(45);
        // OnKill runs for a killed tween, while OnComplete does not.
        Assert.Equal(new[] { "a killed" }, log);
        Assert.False(bMove.IsActive);
        Assert.Equal(Vector3.One, b.Transform.LocalPosition);
    }

    [Fact]
    public void KillAllStopsEverythingWithoutCompletionCallbacks()
    {
        using var f = new TweenFixture();
        var completions = 0;
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).OnComplete(() => completions++);
        var seq = new Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 1f).OnComplete(() => completions++))
            .AppendCallback(() => completions++);
        f.Frames(10);
        var fresh = Tween.Wait(0.1f, () => completions++); // not yet ticked
        // Counts the plain tween, the sequence and the fresh wait. The tween nested in the
        // sequence is not counted by itself, but it must stop as well.
        Assert.Equal(3, Tweens.KillAll());
        var held = value;
        f.Frames(120);
        Assert.Equal(0, completions);
        Assert.Equal(held, value);
        Assert.False(seq.IsActive);
        Assert.False(fresh.IsActive);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEnd()
    {
        using var f = new TweenFixture();
        var go = new GameObject("tip");
        var log = new List<string>();
        var t = go.Transform.TweenScale(0f, 0.35f).SetEase(Ease.InBack).OnComplete(() => log.Add("done"));
        var endless = go.Transform.TweenLocalRotate(90f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        f.Frames(3);
        // Completing writes the end value and calls OnComplete within this call, with no further
        // frame needed.
        t.Kill(complete: true);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Assert.Equal(new[] { "done" }, log);
        endless.Complete(); // an endless tween ends at the end of its current play
        // After three frames the tween is still in its first, forward play, whose end is 90.
        Assert.Equal(90f, go.Transform.LocalRotation);
        Assert.False(endless.IsActive);
    }

    /// <summary>
    /// Destroying the target ends its tweens without any callback, not even OnKill, since callbacks
    /// would likely touch the dead object. The OnUpdate that reads the transform would reveal calls
    /// made after the destruction.
    /// </summary>
    [Fact]
    public void TweenOfADestroyedObjectStopsSilently()
    {
        using var f = new TweenFixture();
        var go = new GameObject("board piece");
        var other = new GameObject("other");
        var fader = go.AddComponent<Fader>();
        var callbacks = 0;
        var move = go.Transform.TweenLocalMove(new Vector3(5, 0, 0), 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++)
            .OnUpdate(() => _ = go.Transform.LocalPosition.X);
        var rest = 0f;
        var seq = new Sequence()
            .Append(fader.TweenFade(0f, 0.5f).OnComplete(() => callbacks++))
            .Join(other.Transform.TweenScale(3f, 0.5f))
            .AppendCallback(() => rest = 1f);
        f.Frames(10);
        EngineObject.Destroy(go);
        f.Frames(1); // destroyed at the end of this frame
        // Sampled after the frame that destroyed the object, because the tweens may still have
        // moved it during that frame.
        var x = go.Transform.LocalPosition.X;
        var alpha = fader.Alpha;
        f.Frames(60);

        Assert.False(move.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Equal(x, go.Transform.LocalPosition.X);
        Assert.Equal(alpha, fader.Alpha);
        Assert.False(seq.IsActive); // the sequence itself went on with its other pieces
        Assert.Equal(new Vector3(3f), other.Transform.LocalScale);
        Assert.Equal(1f, rest);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// One tween belongs to an object of the root and one to an object built by the scene, so the
    /// unload has to tell them apart by their targets.
    /// </summary>
    [Fact]
    public void UnloadingAContentSceneStopsOnlyItsTweens()
    {
        using var f = new TweenFixture();
        var ui = new GameObject("root ui");
        var rootSpin = ui.Transform.TweenLocalRotate(360f, 2f).SetEase(Ease.Linear);
        GameObject? level = null;
        SceneManager.Register("Level", _ => level = new GameObject("level board"));
        var handle = SceneManager.LoadAsync("Level");
        Assert.True(f.Host.StepUntil(() => handle.IsActivated, 10));
        var completed = false;
        var levelMove = level!.Transform.TweenLocalMove(new Vector3(0, 10, 0), 1f).OnComplete(() => completed = true);
        f.Frames(10);

        var unloaded = false;
        SceneManager.UnloadAsync(handle, () => unloaded = true);
        f.Frames(2);
        Assert.True(unloaded);
        Assert.False(levelMove.IsActive);
        var angle = ui.Transform.LocalRotation;
        // The spin lasts two seconds. The 72 frames stepped since activation are 1.2 s, so it must
        // still be running and turning here.
        f.Frames(60);
        Assert.False(completed);
        Assert.True(rootSpin.IsActive);
        Assert.True(ui.Transform.LocalRotation > angle);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void ThrowingSetterIsLoggedAndStopped()
    {
        using var f = new TweenFixture();
        var t = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        f.Frames(3);
        Assert.False(t.IsActive);
        // One error after three frames means the tween was stopped at its first throw; left
        // running, it would log one in each frame.
        Assert.Single(f.Errors);
    }
}
