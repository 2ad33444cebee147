namespace Pinwood.Engine;

/// <summary>Fluent options of a tween; each returns the tween itself.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.SetCustomEase(null);
        return tween;
    }

    /// <summary>A curve of our own: progress 0..1 to eased progress; the ends stay exactly 0 and 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tween
    {
        tween.SetCustomEase(ease);
        return tween;
    }

    /// <summary>Seconds to wait before the start values are taken and the tween moves.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.IsStarted || tween.Parent is not null) Log.Warning("SetDelay after the tween started or joined a sequence has no effect");
        else tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: for ever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.Parent is not null)
        {
            Log.Warning("SetLoops after the tween joined a sequence has no effect");
            return tween;
        }
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>With <paramref name="realtime"/> the tween runs on real time, unaffected by <see cref="Time.TimeScale"/>.</summary>
    public static T SetUpdate<T>(this T tween, bool realtime) where T : Tween
    {
        tween.IsRealtime = realtime;
        return tween;
    }

    /// <summary>The object the tween belongs to: killed with it, stopped when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs once, when the delay is over and the start values are taken.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnStart(callback);
        return tween;
    }

    /// <summary>Runs after every tick that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end; not when it is killed or its target destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    /// <summary>Runs when the tween stops (completed or killed); not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }
}
