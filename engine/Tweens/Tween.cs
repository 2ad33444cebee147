using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A running animation of values over time: a <see cref="ValueTween{T}"/> or a <see cref="Sequence"/> of them.
/// A tween is registered when it is made and advanced by the <see cref="TweenSystem"/> from its first tick on:
/// it captures its start values there, so values set before that tick are where it starts from.
/// Options are set with the fluent methods of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    internal const double Epsilon = 1e-6;

    private Action? onStart, onUpdate, onComplete, onKill;
    private Func<float, float>? customEase;
    private double position;

    private protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>Hands the fully built tween to the system; the last step of every constructor.</summary>
    private protected void Register() => Tweens.Add(this);

    /// <summary>The object the tween belongs to, for <see cref="Tweens.Kill"/>; a destroyed one stops the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one play, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of plays; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>The curve of a value tween's progress; OutQuad unless set.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Advanced by real time, whatever <see cref="Time.TimeScale"/> is.</summary>
    public bool IsRealtime { get; internal set; }

    /// <summary>False once the tween has completed or been killed (or its target destroyed).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>True once the tween has reached its end (not when it was killed).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start values are taken.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Seconds advanced since the first tick, the delay included.</summary>
    public double Elapsed => position;

    /// <summary>The sequence that drives this tween, if it was put in one.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay plus every play; infinity for an endless tween.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal bool IsTargetGone =>
        Target is EngineObject o && !EngineObject.IsAlive(o);

    internal bool IsRunnable => IsActive && Parent is null;

    /// <summary>Tweens a float from a getter to an end value through a setter.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration);

    /// <summary>Tweens a Vector2 from a getter to an end value through a setter.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration);

    /// <summary>Tweens a Vector3 from a getter to an end value through a setter.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration);

    /// <summary>Tweens a Color from a getter to an end value through a setter.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration);

    /// <summary>Runs <paramref name="onValue"/> with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        new ValueTween<float>(() => from, onValue, to, duration).From(from);

    /// <summary>Runs <paramref name="callback"/> after the given seconds (a tween, so Kill and KillAll stop it).</summary>
    public static Sequence Wait(float seconds, Action? callback = null)
    {
        var s = new Sequence().AppendInterval(seconds);
        if (callback is not null) s.OnComplete(callback);
        return s;
    }

    /// <summary>Stops the tween at once; with <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Parent is null) { Complete(); return; }
        Stop(callOnKill: true);
    }

    /// <summary>
    /// Jumps to the end, runs the completion callback and stops. An endless tween ends at the end of its
    /// current play. A tween inside a sequence is completed through its sequence.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Parent is not null)
        {
            Log.Warning("A tween inside a sequence completes with its sequence");
            return;
        }
        if (IsTargetGone) { Stop(callOnKill: false); return; }
        try
        {
            if (Loops < 0)
            {
                var t = Math.Max(0, position - Delay);
                var play = Duration > 0 ? (long)Math.Floor(t / Duration + Epsilon) : 0;
                position = Delay + (double)Duration * (play + 1);
                EnsureStarted();
                if (IsActive) Render(play, Duration, false);
            }
            else
            {
                position = FullDuration;
                Goto(position, false);
            }
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }
        if (IsActive) Finish();
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>For routines: waits until the tween has completed or been killed.</summary>
    public YieldInstruction WaitForCompletion() => new WaitUntil(() => !IsActive);

    /// <summary>For async code: completes when the tween has completed or been killed.</summary>
    public Task ToTask() => IsActive ? MainLoop.WaitUntil(() => !IsActive) : Task.CompletedTask;

    /// <summary>Captures the start values; called once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>
    /// Shows the state at <paramref name="local"/> seconds into play number <paramref name="play"/>;
    /// <paramref name="beforeStart"/> shows the state before the first play (sequences rewinding).
    /// </summary>
    private protected abstract void Render(long play, float local, bool beforeStart);

    /// <summary>Moves to <paramref name="u"/> seconds after the tween's start, the delay included.</summary>
    internal void Goto(double u, bool backward)
    {
        if (IsTargetGone) return;
        var t = u - Delay;
        if (t < 0)
        {
            // Only a sequence running backwards takes a started tween back before its start.
            if (backward && IsStarted) Render(0, 0, true);
            return;
        }
        EnsureStarted();
        if (!IsActive) return;
        long play;
        float local;
        if (Duration <= 0)
        {
            play = Loops < 0 ? 0 : Loops - 1;
            local = 0;
        }
        else
        {
            var p = Math.Floor(t / Duration + Epsilon);
            if (Loops >= 0 && p >= Loops)
            {
                play = Loops - 1;
                local = Duration;
            }
            else
            {
                play = (long)p;
                local = (float)Math.Clamp(t - p * Duration, 0, Duration);
            }
        }
        Render(play, local, false);
        if (IsActive) Invoke(onUpdate);
    }

    private void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        Startup();
        Invoke(onStart);
    }

    /// <summary>One tick of a top-level tween.</summary>
    internal void Advance(float delta)
    {
        if (IsPaused) return;
        if (IsTargetGone) { Stop(callOnKill: false); return; }
        position += delta;
        try { Goto(position, false); }
        catch (Exception e) { Fail(e); return; }
        if (IsActive && Loops >= 0 && position >= FullDuration - Epsilon) Finish();
    }

    /// <summary>A nested tween reached its end inside its sequence.</summary>
    internal void NestedComplete()
    {
        if (!IsTargetGone) Invoke(onComplete);
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(onComplete);
        Stop(callOnKill: true);
    }

    private void Fail(Exception e)
    {
        Log.Error($"A tween on {Target ?? "no target"} failed and was stopped: {e}");
        Stop(callOnKill: false);
    }

    /// <summary>Stops the tween; a tween whose target is gone stops without callbacks.</summary>
    internal void Stop(bool callOnKill)
    {
        if (!IsActive) return;
        IsActive = false;
        OnStopped();
        if (callOnKill && !IsTargetGone) Invoke(onKill);
    }

    private protected virtual void OnStopped() { }

    private protected float EaseProgress(float p) => customEase is null ? Easing.Evaluate(Ease, p) : SafeCustomEase(p);

    private float SafeCustomEase(float p)
    {
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        return customEase!(p);
    }

    internal void SetCustomEase(Func<float, float>? ease) => customEase = ease;
    internal void SetOnStart(Action? a) => onStart = a;
    internal void SetOnUpdate(Action? a) => onUpdate = a;
    internal void SetOnComplete(Action? a) => onComplete = a;
    internal void SetOnKill(Action? a) => onKill = a;


    private protected static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"A tween callback failed: {e}"); }
    }
}
