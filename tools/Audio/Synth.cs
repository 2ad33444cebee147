using Pinwood.Engine;

namespace Pinwood.Tools.Audio;

/// <summary>
/// A tiny additive synthesiser: voices are written into a float buffer at a time offset. With
/// <see cref="Wrap"/> set, anything past the end continues at the start, so a loop has no seam.
/// </summary>
public sealed class Synth(int sampleRate, double seconds)
{
    public int Rate { get; } = sampleRate;

    public float[] Buffer { get; } = new float[(int)Math.Round(sampleRate * seconds)];

    public bool Wrap { get; init; }

    private void Add(int i, double v)
    {
        if (Wrap) Buffer[((i % Buffer.Length) + Buffer.Length) % Buffer.Length] += (float)v;
        else if (i >= 0 && i < Buffer.Length) Buffer[i] += (float)v;
    }

    /// <summary>A struck tone: partials (frequency ratio, gain, decay per second) over an exponential decay with a short attack.</summary>
    public void Strike(double at, double freq, double gain, double length, params (double ratio, double gain, double decay)[] partials)
    {
        int start = (int)(at * Rate), n = (int)(length * Rate);
        const double attack = 0.004;
        for (var k = 0; k < n; k++)
        {
            var t = (double)k / Rate;
            double v = 0;
            foreach (var (ratio, g, decay) in partials)
                if (freq * ratio < Rate * 0.45) v += g * Math.Exp(-decay * t) * Math.Sin(2 * Math.PI * freq * ratio * t);
            var env = Math.Min(1, t / attack) * Math.Min(1, (length - t) / 0.01);
            Add(start + k, gain * env * v);
        }
    }

    /// <summary>A marimba-like note: a warm fundamental with a quickly fading fourth harmonic.</summary>
    public void Marimba(double at, double freq, double gain, double length = 0.9) =>
        Strike(at, freq, gain, length, (1, 1, 5.5), (4, 0.35, 22), (9.9, 0.08, 45), (2, 0.12, 9));

    /// <summary>A bell: inharmonic partials ringing longer.</summary>
    public void Bell(double at, double freq, double gain, double length = 1.2) =>
        Strike(at, freq, gain, length, (1, 1, 3.5), (2.76, 0.45, 6), (5.4, 0.25, 10), (8.93, 0.12, 16));

    /// <summary>A tone gliding from one frequency to another, with a gain envelope over its life (0..1).</summary>
    public void Glide(double at, double length, double f0, double f1, double gain, Func<double, double> envelope, double brightness = 0)
    {
        int start = (int)(at * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (var k = 0; k < n; k++)
        {
            var u = (double)k / n;
            var f = f0 * Math.Pow(f1 / f0, u);
            phase += 2 * Math.PI * f / Rate;
            var v = Math.Sin(phase) + brightness * (Math.Sin(2 * phase) / 2 + Math.Sin(3 * phase) / 3);
            Add(start + k, gain * envelope(u) * v);
        }
    }

    /// <summary>Filtered noise: a band around a centre frequency that may move over the sound's life.</summary>
    public void Noise(double at, double length, double gain, Func<double, double> centre, double q, Func<double, double> envelope, ulong seed)
    {
        var rng = new SeededRandom(seed);
        int start = (int)(at * Rate), n = (int)(length * Rate);
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var k = 0; k < n; k++)
        {
            var u = (double)k / n;
            var w0 = 2 * Math.PI * Math.Min(centre(u), Rate * 0.45) / Rate;
            var alpha = Math.Sin(w0) / (2 * q);
            var x = rng.Value() * 2.0 - 1;
            // band-pass with a peak gain of one; the centre may move from sample to sample
            var y = (alpha * x - alpha * x2 + 2 * Math.Cos(w0) * y1 - (1 - alpha) * y2) / (1 + alpha);
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            Add(start + k, gain * envelope(u) * y * 3);
        }
    }

    /// <summary>Scales the buffer so that its loudest sample sits at the given peak; fades the last few milliseconds unless it loops.</summary>
    public float[] Normalised(double peak = 0.89)
    {
        var max = Buffer.Max(Math.Abs);
        if (max > 0)
            for (var i = 0; i < Buffer.Length; i++) Buffer[i] = (float)(Buffer[i] / max * peak);
        if (!Wrap)
        {
            var fade = Math.Min(Buffer.Length, Rate / 200);
            for (var i = 0; i < fade; i++) Buffer[Buffer.Length - 1 - i] *= (float)i / fade;
        }
        return Buffer;
    }

    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Rises over the first part of the life and decays exponentially after.</summary>
    public static Func<double, double> Hit(double rise = 0.02, double decay = 6) => u => u < rise ? u / rise : Math.Exp(-decay * (u - rise));

    public static Func<double, double> Swell(double peakAt = 0.5) => u => u < peakAt ? Math.Sin(u / peakAt * Math.PI / 2) : Math.Cos((u - peakAt) / (1 - peakAt) * Math.PI / 2);
}
