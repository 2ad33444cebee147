using Pinwood.Engine;
using static Pinwood.Tools.Audio.Synth;

namespace Pinwood.Tools.Audio;

/// <summary>
/// The background tune: 24 bars at 90 beats a minute (64 s) of marimba arpeggios, a plucked bass, a light melody
/// and a soft shaker over a cheerful progression. It is rendered round a circle, so the tails of the last bar
/// ring on into the first and the loop has no seam.
/// </summary>
public static class MusicComposer
{
    public const int Rate = 22050;
    public const double Bpm = 90;
    public const int Bars = 24;

    private static readonly int[][] Chords =
    [
        [60, 64, 67], [67, 71, 74], [57, 60, 64], [65, 69, 72], // C G Am F
        [60, 64, 67], [67, 71, 74], [65, 69, 72], [67, 71, 74], // C G F G
        [57, 60, 64], [65, 69, 72], [60, 64, 67], [67, 71, 74], // Am F C G
        [57, 60, 64], [65, 69, 72], [62, 65, 69], [67, 71, 74], // Am F Dm G
        [60, 64, 67], [64, 67, 71], [57, 60, 64], [65, 69, 72], // C Em Am F
        [60, 64, 67], [67, 71, 74], [65, 69, 72], [67, 71, 74], // C G F G
    ];

    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84, 86, 88];

    public static double Seconds => Bars * 4 * 60 / Bpm;

    public static float[] Compose()
    {
        var s = new Synth(Rate, Seconds) { Wrap = true };
        var beat = 60 / Bpm;
        var rng = new SeededRandom(2026);
        var melodyIndex = 3;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            var t0 = bar * 4 * beat;
            // bass: root on one, fifth on three
            Bass(s, t0, Note(chord[0] - 24), 0.34, 1.3);
            Bass(s, t0 + 2 * beat, Note(chord[0] - 24 + 7), 0.26, 1.1);
            // arpeggio in eighths: root, third, fifth, octave, fifth, third...
            int[] pattern = [0, 1, 2, 3, 2, 1, 2, 1];
            for (var e = 0; e < 8; e++)
            {
                var idx = pattern[e];
                var midi = idx == 3 ? chord[0] + 12 : chord[idx];
                s.Marimba(t0 + e * beat / 2, Note(midi), e % 2 == 0 ? 0.16 : 0.11, 0.8);
            }
            // shaker on the off-beats
            for (var e = 1; e < 8; e += 2)
                s.Noise(t0 + e * beat / 2, 0.06, 0.026, _ => 7000, 1.2, Hit(0.15, 6), (ulong)(bar * 8 + e + 1));
            // melody: rests in the quiet bars, otherwise a step-wise walk on the pentatonic scale, landing on a chord tone
            if (bar % 8 is 0 or 7 && bar != 0) continue;
            double[][] rhythms = [[0, 1, 2, 3], [0, 1.5, 2, 3], [0, 0.5, 1, 2.5], [0, 2, 2.5, 3]];
            var rhythm = rhythms[(int)(rng.Value() * rhythms.Length) % rhythms.Length];
            foreach (var at in rhythm)
            {
                melodyIndex = Math.Clamp(melodyIndex + (int)Math.Round(rng.Value() * 4 - 2), 0, Pentatonic.Length - 1);
                var midi = Pentatonic[melodyIndex];
                if (at == rhythm[^1]) midi = ClosestChordTone(midi, chord);
                s.Marimba(t0 + at * beat, Note(midi), 0.2, 1.1);
                s.Bell(t0 + at * beat, Note(midi + 12), 0.025, 0.8);
            }
        }
        return s.Normalised(0.8);
    }

    /// <summary>A round plucked bass: a sine with a little second harmonic and a slow decay.</summary>
    private static void Bass(Synth s, double at, double freq, double gain, double length) =>
        s.Strike(at, freq, gain, length, (1, 1, 2.2), (2, 0.3, 5), (3, 0.08, 9));

    private static int ClosestChordTone(int midi, int[] chord)
    {
        var best = midi;
        var dist = int.MaxValue;
        foreach (var c in chord)
            for (var octave = -1; octave <= 2; octave++)
            {
                var m = c + 12 * octave;
                if (Math.Abs(m - midi) < dist) { dist = Math.Abs(m - midi); best = m; }
            }
        return best;
    }
}
