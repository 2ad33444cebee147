namespace Pinwood.Engine;

/// <summary>The shapes a key's way to the next key can take.</summary>
public enum RigCurveKind { Linear, Stepped, EaseIn, EaseOut, EaseInOut, Bezier }

/// <summary>How a key leads to the next: maps the fraction of time between them to a fraction of the change.</summary>
public readonly struct RigCurve
{
    private readonly float x1, y1, x2, y2;

    public RigCurveKind Kind { get; }

    public RigCurve(RigCurveKind kind)
    {
        Kind = kind;
        x1 = y1 = x2 = y2 = 0;
    }

    /// <summary>A cubic Bezier from (0, 0) to (1, 1) with control points (x1, y1) and (x2, y2); x kept within 0 to 1.</summary>
    public RigCurve(float x1, float y1, float x2, float y2)
    {
        Kind = RigCurveKind.Bezier;
        this.x1 = Math.Clamp(x1, 0f, 1f);
        this.y1 = y1;
        this.x2 = Math.Clamp(x2, 0f, 1f);
        this.y2 = y2;
    }

    public static RigCurve Linear => new(RigCurveKind.Linear);
    public static RigCurve Stepped => new(RigCurveKind.Stepped);

    /// <summary>Reads a key's curve name and Bezier points; an unknown name is linear, with a warning.</summary>
    public static RigCurve Parse(string? name, float[]? bezier, string where)
    {
        if (bezier is { Length: 4 }) return new RigCurve(bezier[0], bezier[1], bezier[2], bezier[3]);
        if (bezier is not null) Log.Warning($"Rig {where}: a Bezier curve needs 4 numbers; using a straight line");
        if (string.IsNullOrEmpty(name)) return Linear;
        if (Enum.TryParse<RigCurveKind>(name, ignoreCase: true, out var kind) && kind != RigCurveKind.Bezier) return new RigCurve(kind);
        Log.Warning($"Rig {where}: unknown curve '{name}'; using a straight line");
        return Linear;
    }

    /// <summary>The fraction of the change reached at time fraction <paramref name="t"/> (0 to 1).</summary>
    public float Apply(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (Kind)
        {
            case RigCurveKind.Stepped: return t >= 1f ? 1f : 0f;
            case RigCurveKind.EaseIn: return t * t;
            case RigCurveKind.EaseOut: return t * (2f - t);
            case RigCurveKind.EaseInOut: return t * t * (3f - 2f * t);
            case RigCurveKind.Bezier: return Bezier(t);
            default: return t;
        }
    }

    private float Bezier(float x)
    {
        // find the curve parameter whose x is the time fraction; x(s) rises since both control x lie in 0..1
        float lo = 0f, hi = 1f, s = x;
        for (var i = 0; i < 24; i++)
        {
            var bx = Cubic(s, x1, x2);
            if (MathF.Abs(bx - x) < 1e-5f) break;
            if (bx < x) lo = s; else hi = s;
            s = (lo + hi) / 2f;
        }
        return Cubic(s, y1, y2);
    }

    private static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
