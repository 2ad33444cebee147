/*
 * Builds each sound effect in code from struck tones, glides and filtered noise. All pairs an enum
 * value with a delegate, and nothing is rendered until that delegate is called. A recipe makes its
 * own Synth through New, adds voices at offsets in seconds, and returns the normalised buffer.
 * Recipes share no mutable state, which lets AudioStep run them in parallel, and their random
 * seeds are fixed. Gains within a recipe set only the balance between its voices, since
 * normalising rescales the sum.
 */
using Pinwood.Frame;
using static Pinwood.Tools.Audio.Synth;

namespace Pinwood.Tools.Audio;

/// <summary>The recipe of every sound effect, in <see cref="SoundSfx"/> order; each gives normalised samples at <see cref="Rate"/>.</summary>
public static class SfxLibrary
{
    public const int Rate = 44100;

    /// <summary>
    /// The enum member, not the method, supplies the number and name of the output file, so Protome
    /// keeps that spelling there although Promote makes the sound.
    /// </summary>
    public static IReadOnlyList<(SoundSfx sfx, Func<float[]> make)> All { get; } =
    [
        (SoundSfx.Click, Click),
        (SoundSfx.WoodCollision, () => Knock(0.28, 170, 0.7, 11)),
        (SoundSfx.FireWork, FireWork),
        (SoundSfx.Win, Win),
        (SoundSfx.ClickGetCoin, ClickGetCoin),
        (SoundSfx.CoinUpdate, CoinUpdate),
        (SoundSfx.WoodHard, () => Knock(0.32, 240, 1.0, 12)),
        (SoundSfx.CollectTarget, CollectTarget),
        (SoundSfx.ScrewOut, () => Ratchet(0.42, rising: true, 13)),
        (SoundSfx.Protome, Promote),
        (SoundSfx.Woosh, Woosh),
        (SoundSfx.OpenGift, OpenGift),
        (SoundSfx.ScrewIn, () => Ratchet(0.42, rising: false, 14)),
        (SoundSfx.Lose, Lose),
        (SoundSfx.Warning, Warning),
        (SoundSfx.Rewind, Rewind),
        (SoundSfx.Unscrew, Unscrew),
        (SoundSfx.MoreTime, MoreTime),
        (SoundSfx.ShapeCollect, ShapeCollect),
        (SoundSfx.OpenPopup, OpenPopup),
        (SoundSfx.GiftFullProgress, GiftFullProgress),
        (SoundSfx.Spin, Spin),
        (SoundSfx.CollectReward, CollectReward),
        (SoundSfx.TimeOut, TimeOut),
        (SoundSfx.RingRing, RingRing),
        (SoundSfx.GetScrew, GetScrew),
        (SoundSfx.ShapeDestroy, ShapeDestroy),
    ];

    /// <summary>
    /// The buffer does not wrap, so samples past its length are dropped; a recipe has to be long
    /// enough for its last voice.
    /// </summary>
    private static Synth New(double seconds) => new(Rate, seconds);

    /// <summary>A dry wooden tap: a short bright knock with a click of noise.</summary>
    private static float[] Click()
    {
        var s = New(0.09);
        s.Strike(0, 1650, 0.6, 0.08, (1, 1, 60), (2.3, 0.4, 90));
        s.Noise(0, 0.012, 0.8, _ => 3200, 1.5, Hit(0.05, 8), 1);
        return s.Normalised();
    }

    /// <summary>A plank knocking: a hollow wooden body with inharmonic ringing; its loudness is scaled by the impact when played.</summary>
    private static float[] Knock(double length, double body, double crack, ulong seed)
    {
        // The partials are not whole multiples of the body, which keeps the knock from sounding
        // like a musical note: 170 gives 170, 445, 833 and 1241 Hz, the higher ones dying faster.
        var s = New(length);
        s.Strike(0, body, 1, length, (1, 1, 28), (2.62, 0.5, 40), (4.9, 0.25, 60), (7.3, 0.1, 80));
        s.Noise(0, 0.03, crack, _ => 900, 1.2, Hit(0.03, 6), seed);
        return s.Normalised();
    }

    private static float[] FireWork()
    {
        // A whistle climbs from 600 to 3600 Hz, the burst comes as it ends at 0.45 s, and crackles
        // follow from 0.5 s.
        var s = New(1.5);
        s.Noise(0, 0.45, 0.5, u => 600 + 3000 * u, 2, Swell(0.8), 21);
        s.Noise(0.45, 0.12, 1, _ => 500, 0.8, Hit(0.02, 5), 22);
        var rng = new Engine.SeededRandom(23);
        for (var i = 0; i < 26; i++)
        {
            var at = 0.5 + rng.Value() * 0.9;
            var gain = 0.35 + rng.Value() * 0.3;
            // Drawn outside the lambda so that a crackle keeps one centre; inside, it would be
            // drawn anew for each sample. An extra draw in this loop would shift all the later
            // crackles.
            var centre = 2500 + rng.Value() * 3000.0;
            s.Noise(at, 0.02, gain, _ => centre, 2, Hit(0.05, 7), 100 + (ulong)i);
        }
        return s.Normalised();
    }

    private static float[] Win()
    {
        var s = New(2.0);
        int[] notes = [72, 76, 79, 84];
        // Four short notes climb and end by 0.59 s, just before the same four sound together at
        // 0.6 s.
        for (var i = 0; i < notes.Length; i++) Brass(s, i * 0.13, Note(notes[i]), 0.5, 0.2);
        foreach (var m in new[] { 72, 76, 79, 84 }) Brass(s, 0.6, Note(m), 0.35, 1.3);
        s.Bell(0.6, Note(96), 0.15, 1.3);
        return s.Normalised();
    }

    /// <summary>A soft brassy note: a glide-free tone with a few harmonics and a gentle swell.</summary>
    private static void Brass(Synth s, double at, double freq, double gain, double length) =>
        s.Glide(at, length, freq, freq * 1.002, gain, u => Math.Min(1, u * 12) * Math.Exp(-1.6 * u) * Math.Min(1, (1 - u) * 10), 0.8);

    private static float[] ClickGetCoin()
    {
        var s = New(0.45);
        s.Bell(0, 1975.5, 0.5, 0.2);
        s.Bell(0.07, 2637, 0.6, 0.38);
        return s.Normalised();
    }

    private static float[] CoinUpdate()
    {
        var s = New(0.75);
        // Steps up in threes, each group starting a semitone higher: notes 88, 90, 92, then 89,
        // 91, 93, then 90.
        for (var i = 0; i < 7; i++) s.Bell(i * 0.07, Note(88 + (i % 3) * 2 + i / 3), 0.35, 0.25);
        return s.Normalised();
    }

    private static float[] CollectTarget()
    {
        var s = New(0.6);
        s.Marimba(0, Note(88), 0.6, 0.3);
        s.Marimba(0.09, Note(93), 0.7, 0.5);
        s.Bell(0.09, Note(105), 0.12, 0.5);
        return s.Normalised();
    }

    /// <summary>A screw turning: a run of thread clicks whose pitch climbs (out) or falls (in), ending in a seat or a lift.</summary>
    private static float[] Ratchet(double length, bool rising, ulong seed)
    {
        // Seven clicks 0.038 s apart put the ending at 0.266 s. The longer ending, the seat, stops
        // at 0.406 s, so a length of 0.42 holds either; a shorter one would cut it.
        var s = New(length);
        const int clicks = 7;
        for (var i = 0; i < clicks; i++)
        {
            var f = rising ? 2200 + i * 260 : 3800 - i * 260;
            // Multiplying the seed by 100 keeps the noise of the two screw sounds apart: 1300 to
            // 1306 for out, 1400 to 1406 for in.
            s.Noise(i * 0.038, 0.014, 0.55, _ => f, 4, Hit(0.1, 7), seed * 100 + (ulong)i);
            s.Strike(i * 0.038, f * 0.5, 0.12, 0.03, (1, 1, 120));
        }
        if (rising) s.Glide(clicks * 0.038, 0.12, 700, 1500, 0.35, Hit(0.1, 4));
        else s.Strike(clicks * 0.038, 320, 0.7, 0.14, (1, 1, 35), (2.4, 0.4, 50));
        return s.Normalised();
    }

    private static float[] Promote()
    {
        var s = New(1.1);
        int[] notes = [79, 83, 86, 91];
        for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.1, Note(notes[i]), 0.5, 0.7);
        return s.Normalised();
    }

    private static float[] Woosh()
    {
        var s = New(0.5);
        // The centre rises from 350 Hz to six times that, 2100, halfway through and returns, while
        // the loudness peaks slightly earlier, at 0.45 of the life.
        s.Noise(0, 0.5, 1, u => 350 * Math.Pow(6, Math.Sin(u * Math.PI)), 1.4, Swell(0.45), 31);
        return s.Normalised();
    }

    private static float[] OpenGift()
    {
        var s = New(1.1);
        s.Noise(0, 0.25, 0.5, u => 2500 + 1500 * u, 0.9, Swell(0.3), 41);
        // The pop starts at 0.22 s, before the rustle ends at 0.25 s, and the chord enters under
        // its tail, so no gap opens between them.
        s.Glide(0.22, 0.07, 300, 900, 0.8, Hit(0.1, 5));
        foreach (var m in new[] { 76, 79, 84 }) s.Bell(0.28, Note(m), 0.3, 0.8);
        return s.Normalised();
    }

    private static float[] Lose()
    {
        var s = New(1.8);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++) Soft(s, i * 0.32, Note(notes[i]), 0.3);
        var f = Note(64);
        // The fourth note keeps the 0.32 s spacing, as 3 * 0.32 = 0.96. It sags by 3 percent,
        // about half a semitone, while the sine term wavers its loudness about eight times a
        // second.
        s.Glide(0.96, 0.8, f, f * 0.97, 0.6, u => Math.Min(1, u * 20) * (1 - u) * (0.8 + 0.2 * Math.Sin(u * 40)), 0.6);
        return s.Normalised();
    }

    /// <summary>
    /// Equal start and end frequencies make Glide hold its pitch. The ramps over the first
    /// fifteenth and last sixth bring the note from and to silence without a click.
    /// </summary>
    private static void Soft(Synth s, double at, double freq, double length) =>
        s.Glide(at, length, freq, freq, 0.6, u => Math.Min(1, u * 15) * Math.Min(1, (1 - u) * 6), 0.6);

    private static float[] Warning()
    {
        var s = New(0.75);
        // The high and low tones are 0.02 s apart, and the pairs 0.04 s apart, so the ear groups
        // them in twos.
        for (var i = 0; i < 2; i++)
        {
            s.Glide(i * 0.36, 0.15, Note(81), Note(81), 0.5, u => Math.Min(1, u * 20) * Math.Min(1, (1 - u) * 8), 0.5);
            s.Glide(i * 0.36 + 0.17, 0.15, Note(76), Note(76), 0.5, u => Math.Min(1, u * 20) * Math.Min(1, (1 - u) * 8), 0.5);
        }
        return s.Normalised();
    }

    private static float[] Rewind()
    {
        var s = New(0.55);
        // The fast sine term makes the gain flutter about eleven times during the falling glide;
        // the noise band drops alongside it from 3000 to 800 Hz.
        s.Glide(0, 0.5, 1400, 300, 0.5, u => Math.Sin(u * Math.PI) * (0.6 + 0.4 * Math.Sin(u * 70)), 0.3);
        s.Noise(0, 0.5, 0.35, u => 3000 - 2200 * u, 1.2, Swell(0.3), 51);
        return s.Normalised();
    }

    private static float[] Unscrew()
    {
        var s = New(0.7);
        // The lambda reads the loop variable itself, which works because Noise calls it before the
        // loop moves on; a stored lambda would see the final value.
        for (var i = 0; i < 9; i++) s.Noise(i * 0.045, 0.014, 0.5, _ => 2000 + i * 200, 4, Hit(0.1, 7), 600 + (ulong)i);
        s.Glide(0.42, 0.18, 400, 1200, 0.8, Hit(0.08, 3));
        s.Bell(0.5, Note(91), 0.15, 0.2);
        return s.Normalised();
    }

    private static float[] MoreTime()
    {
        var s = New(0.95);
        s.Strike(0, 2400, 0.5, 0.05, (1, 1, 90), (1.7, 0.5, 120));
        s.Strike(0.18, 1800, 0.5, 0.05, (1, 1, 90), (1.7, 0.5, 120));
        // The third bell starts at 0.51 s and would last until 1.06 s; the buffer drops the part
        // after 0.95 s and the closing fade softens the cut.
        foreach (var (m, i) in new[] { 84, 88, 91 }.Select((m, i) => (m, i))) s.Bell(0.35 + i * 0.08, Note(m), 0.35, 0.55);
        return s.Normalised();
    }

    private static float[] ShapeCollect()
    {
        var s = New(0.5);
        s.Glide(0, 0.1, 260, 620, 0.8, Hit(0.1, 4));
        s.Marimba(0.06, Note(84), 0.5, 0.4);
        s.Bell(0.06, Note(96), 0.12, 0.4);
        return s.Normalised();
    }

    private static float[] OpenPopup()
    {
        var s = New(0.22);
        s.Glide(0, 0.08, 420, 950, 0.8, Hit(0.1, 4));
        s.Noise(0, 0.03, 0.2, _ => 1800, 1, Hit(0.1, 6), 71);
        return s.Normalised();
    }

    private static float[] GiftFullProgress()
    {
        var s = New(1.3);
        int[] scale = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96];
        // At 0.055 s apart and 0.7 s long, all eleven bells overlap for a while; the five-note
        // scale has no semitone steps to clash.
        for (var i = 0; i < scale.Length; i++) s.Bell(i * 0.055, Note(scale[i]), 0.25, 0.7);
        return s.Normalised();
    }

    /// <summary>A prize wheel: ticks that come quickly and then slow to a stop.</summary>
    private static float[] Spin()
    {
        var s = New(2.0);
        double t = 0, gap = 0.05;
        var i = 0;
        // Each gap is 9 percent longer than the one before, from 0.05 s to about 0.2 s. That gives
        // 18 ticks, the last near 1.85 s, leaving room for it to ring out.
        while (t < 1.85)
        {
            s.Strike(t, 2100, 0.5, 0.035, (1, 1, 110), (2.2, 0.3, 150));
            s.Noise(t, 0.01, 0.25, _ => 4000, 2, Hit(0.1, 8), 800 + (ulong)i++);
            t += gap;
            gap *= 1.09;
        }
        return s.Normalised();
    }

    private static float[] CollectReward()
    {
        var s = New(1.1);
        foreach (var m in new[] { 79, 84, 88 }) s.Marimba(0, Note(m), 0.4, 0.9);
        // The bells alternate between notes 96 and 99 over the chord, which is still ringing.
        for (var i = 0; i < 5; i++) s.Bell(0.12 + i * 0.07, Note(96 + (i % 2) * 3), 0.12, 0.4);
        return s.Normalised();
    }

    /// <summary>The last seconds of the clock: a tick each half second that grows more urgent, with a pip on each whole second.</summary>
    private static float[] TimeOut()
    {
        var s = New(4.5);
        for (var i = 0; i < 9; i++)
        {
            var t = i * 0.5;
            // Even ticks fall on whole seconds and get the higher pitch. The gain climbs from 0.55
            // to 0.87, a rise that survives normalising because the whole buffer is scaled by one
            // factor.
            s.Strike(t, i % 2 == 0 ? 2300 : 1750, 0.55 + i * 0.04, 0.05, (1, 1, 90), (1.7, 0.4, 120));
            if (i % 2 == 0) s.Glide(t, 0.09, Note(93), Note(93), 0.18 + i * 0.02, u => Math.Min(1, u * 20) * (1 - u), 0.2);
        }
        return s.Normalised();
    }

    private static float[] RingRing()
    {
        var s = New(1.3);
        // Bells 0.04 s apart blur into a trill. The first burst dies at 0.48 s and the second
        // starts at 0.6 s, and that silence makes it two rings.
        for (var r = 0; r < 2; r++)
            for (var k = 0; k < 10; k++)
                s.Bell(r * 0.6 + k * 0.04, k % 2 == 0 ? 2090 : 2350, 0.25, 0.12);
        return s.Normalised();
    }

    private static float[] GetScrew()
    {
        var s = New(0.35);
        // Decay rates far below those of Click let the uneven partials ring on, which gives metal
        // instead of wood.
        s.Strike(0, 2100, 0.7, 0.3, (1, 1, 18), (1.62, 0.6, 24), (2.48, 0.4, 30), (3.9, 0.2, 40));
        return s.Normalised();
    }

    /// <summary>A hammer blow: a heavy thud, a crack of splitting wood and a few falling splinters.</summary>
    private static float[] ShapeDestroy()
    {
        var s = New(0.7);
        s.Strike(0, 90, 1, 0.35, (1, 1, 14), (2.3, 0.4, 30));
        s.Noise(0, 0.12, 0.9, u => 1800 - 1000 * u, 0.8, Hit(0.02, 5), 91);
        var rng = new Engine.SeededRandom(92);
        for (var i = 0; i < 8; i++)
            s.Strike(0.12 + rng.Value() * 0.45, 600 + rng.Value() * 900, 0.18, 0.06, (1, 1, 60), (2.7, 0.4, 90));
        return s.Normalised();
    }
}
