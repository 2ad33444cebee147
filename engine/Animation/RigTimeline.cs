namespace Pinwood.Engine;

/// <summary>What a timeline drives.</summary>
public enum RigTimelineKind { Rotate, Translate, Scale, Color, Alpha, Attachment }

/// <summary>
/// The keys of one property of one bone or slot, sorted by time. Before the first key the set-up pose
/// holds, after the last key its value; between two keys the earlier key's curve leads to the later one.
/// </summary>
public sealed class RigTimeline
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly RigCurve[] curves;
    private readonly string?[] names;
    private readonly int stride;

    public RigTimelineKind Kind { get; }

    /// <summary>The bone or slot index the timeline drives.</summary>
    public int Target { get; }

    public int KeyCount => times.Length;

    public float LastTime => times.Length == 0 ? 0f : times[^1];

    internal RigTimeline(RigTimelineKind kind, int target, float[] times, float[] values, RigCurve[] curves, string?[]? names = null)
    {
        Kind = kind;
        Target = target;
        this.times = times;
        this.values = values;
        this.curves = curves;
        this.names = names ?? [];
        stride = kind switch { RigTimelineKind.Translate or RigTimelineKind.Scale => 2, RigTimelineKind.Color => 4, RigTimelineKind.Attachment => 0, _ => 1 };
    }

    /// <summary>Sets the driven property of the pose to its value at <paramref name="time"/>.</summary>
    public void Apply(RigPose pose, float time)
    {
        if (times.Length == 0) return;
        var i = KeyAt(time);
        if (i < 0) return;
        if (Kind == RigTimelineKind.Attachment)
        {
            pose.Slots[Target].Attachment = names[i];
            return;
        }
        Span<float> v = stackalloc float[4];
        Sample(i, time, v);
        switch (Kind)
        {
            case RigTimelineKind.Rotate:
                pose.Bones[Target].Rotation += v[0];
                break;
            case RigTimelineKind.Translate:
                pose.Bones[Target].X += v[0];
                pose.Bones[Target].Y += v[1];
                break;
            case RigTimelineKind.Scale:
                pose.Bones[Target].ScaleX *= v[0];
                pose.Bones[Target].ScaleY *= v[1];
                break;
            case RigTimelineKind.Color:
                pose.Slots[Target].Color = new Color(v[0], v[1], v[2], v[3]);
                break;
            case RigTimelineKind.Alpha:
                pose.Slots[Target].Color = pose.Slots[Target].Color.WithAlpha(Math.Clamp(v[0], 0f, 1f));
                break;
        }
    }

    private void Sample(int i, float time, Span<float> v)
    {
        var a = i * stride;
        if (i >= times.Length - 1 || time <= times[i])
        {
            for (var k = 0; k < stride; k++) v[k] = values[a + k];
            return;
        }
        var span = times[i + 1] - times[i];
        var e = span <= 0 ? 1f : curves[i].Apply((time - times[i]) / span);
        var b = a + stride;
        for (var k = 0; k < stride; k++) v[k] = values[a + k] + (values[b + k] - values[a + k]) * e;
    }

    /// <summary>The last key at or before the time; -1 before the first key.</summary>
    private int KeyAt(float time)
    {
        int lo = 0, hi = times.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
