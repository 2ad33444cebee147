namespace Pinwood.Engine;

/// <summary>Values at times from 0 to 1, joined by straight lines; the end values hold outside the keys.</summary>
public sealed class FloatCurve
{
    private readonly (float time, float value)[] keys;

    public FloatCurve(params (float time, float value)[] keys)
    {
        this.keys = keys.Length == 0 ? [(0f, 1f)] : keys.OrderBy(k => k.time).ToArray();
    }

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].value;
    }
}
