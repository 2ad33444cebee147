using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinwood.Engine;

/// <summary>
/// A tween of one value (float, Vector2, Vector3 or <see cref="Color"/>) from its value at the first tick
/// to an end value, read and written through a getter and a setter.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? get;
    private readonly Action<T>? set;
    private readonly object? subject;
    private readonly Func<object, T>? getOn;
    private readonly Action<object, T>? setOn;
    private readonly T endSetting;
    private T from;
    private bool hasFrom;
    private T start, end;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
    {
        CheckType();
        get = getter ?? throw new ArgumentNullException(nameof(getter));
        set = setter ?? throw new ArgumentNullException(nameof(setter));
        endSetting = end = endValue;
        Register();
    }

    /// <summary>A tween of a property of <paramref name="subject"/> through static accessors (no closure to allocate).</summary>
    internal ValueTween(object subject, Func<object, T> getter, Action<object, T> setter, T endValue, float duration) : base(duration)
    {
        CheckType();
        this.subject = subject ?? throw new ArgumentNullException(nameof(subject));
        getOn = getter;
        setOn = setter;
        endSetting = end = endValue;
        Target = subject;
        Register();
    }

    /// <summary>The value taken at the start (meaningful once <see cref="Tween.IsStarted"/>).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on (the start plus the change for a relative tween, once started).</summary>
    public T EndValue => end;

    public bool IsRelative { get; private set; }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        if (IsStarted) Log.Warning("SetRelative after the tween started has no effect");
        else IsRelative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> rather than the current value; it is set at the first tick.</summary>
    public ValueTween<T> From(T value)
    {
        if (IsStarted) Log.Warning("From after the tween started has no effect");
        else { from = value; hasFrom = true; }
        return this;
    }

    private protected override void Startup()
    {
        start = hasFrom ? from : Read();
        end = IsRelative ? Add(start, endSetting) : endSetting;
    }

    private protected override void Render(long play, float local, bool beforeStart)
    {
        if (subject is EngineObject o && !EngineObject.IsAlive(o)) return;
        float p;
        if (beforeStart) p = 0f;
        else p = Duration > 0 ? local / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (play & 1) == 1 && !beforeStart) p = 1f - p;
        Write(Mix(start, end, EaseProgress(p)));
    }

    private T Read() => getOn is not null ? getOn(subject!) : get!();

    private void Write(T value)
    {
        if (setOn is not null) setOn(subject!, value);
        else set!(value);
    }

    private static void CheckType()
    {
        if (typeof(T) != typeof(float) && typeof(T) != typeof(Vector2) && typeof(T) != typeof(Vector3) && typeof(T) != typeof(Color))
            throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported");
    }

    // a * (1 - t) + b * t lands exactly on a at 0 and on b at 1.
    private static T Mix(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            var r = Unsafe.As<T, float>(ref a) * (1f - t) + Unsafe.As<T, float>(ref b) * t;
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Unsafe.As<T, Vector2>(ref a) * (1f - t) + Unsafe.As<T, Vector2>(ref b) * t;
            return Unsafe.As<Vector2, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Unsafe.As<T, Vector3>(ref a) * (1f - t) + Unsafe.As<T, Vector3>(ref b) * t;
            return Unsafe.As<Vector3, T>(ref r);
        }
        var ca = Unsafe.As<T, Color>(ref a);
        var cb = Unsafe.As<T, Color>(ref b);
        var c = new Color(
            ca.R * (1f - t) + cb.R * t, ca.G * (1f - t) + cb.G * t,
            ca.B * (1f - t) + cb.B * t, ca.A * (1f - t) + cb.A * t);
        return Unsafe.As<Color, T>(ref c);
    }

    private static T Add(T a, T b)
    {
        if (typeof(T) == typeof(float))
        {
            var r = Unsafe.As<T, float>(ref a) + Unsafe.As<T, float>(ref b);
            return Unsafe.As<float, T>(ref r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Unsafe.As<T, Vector2>(ref a) + Unsafe.As<T, Vector2>(ref b);
            return Unsafe.As<Vector2, T>(ref r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Unsafe.As<T, Vector3>(ref a) + Unsafe.As<T, Vector3>(ref b);
            return Unsafe.As<Vector3, T>(ref r);
        }
        var ca = Unsafe.As<T, Color>(ref a);
        var cb = Unsafe.As<T, Color>(ref b);
        var c = new Color(ca.R + cb.R, ca.G + cb.G, ca.B + cb.B, ca.A + cb.A);
        return Unsafe.As<Color, T>(ref c);
    }
}
