/*
 * Checks the sound recipes, the WAV files in the repository's content folder and the WAV writer.
 * The clip tests decode the files on disk, so those must be present and a changed recipe shows
 * there only once the content is built again.
 */
using Pinwood.Frame;
using Pinwood.Tools.Audio;
using Pinwood.Tools.Build;

namespace Pinwood.Tools.Tests;

public class SoundTests
{
    private static readonly string Content = Path.Combine(RepoRoot.Find(), "content");

    public static TheoryData<SoundSfx> Effects => new(Enum.GetValues<SoundSfx>().Where(s => s != SoundSfx.None));

    [Fact]
    public void The_recipes_follow_the_effect_index_order()
    {
        Assert.Equal(27, SfxLibrary.All.Count);
        // A recipe's place in the list must equal its effect's number.
        for (var i = 0; i < SfxLibrary.All.Count; i++) Assert.Equal(i, (int)SfxLibrary.All[i].sfx);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_has_a_clip_that_is_heard_and_does_not_clip(SoundSfx sfx)
    {
        var (samples, rate) = WavWriter.Decode(File.ReadAllBytes(Path.Combine(Content, AudioStep.SfxPath(sfx) + ".wav")));
        Assert.Equal(SfxLibrary.Rate, rate);
        // Allows from a twentieth of a second to five seconds. The peak must then lie between
        // about half and 96% of the 16-bit maximum, 32767.
        Assert.InRange(samples.Length, rate / 20, rate * 5);
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 16000, 31500);
        Assert.True(Math.Abs((int)samples[^1]) < 400, "the clip ends with a jump");
    }

    [Fact]
    public void The_tune_lasts_a_minute_and_loops_without_a_click()
    {
        var (samples, rate) = WavWriter.Decode(File.ReadAllBytes(Path.Combine(Content, AudioStep.MusicPath + ".wav")));
        Assert.True(samples.Length >= 60 * rate, $"{samples.Length / (double)rate:0.0} s");
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 16000, 31500);
        // the step across the loop point must look like any step inside the tune, not a jump
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // After sorting, this is the step that about 99.9% of the others do not exceed. With
        // 1,000,000 steps it is the one at index 999,000, so a few extreme steps cannot loosen the
        // limit.
        var typicalLargeStep = steps[(int)(steps.Length * 0.999)];
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= typicalLargeStep, $"seam step {Math.Abs(samples[0] - samples[^1])}, inner steps up to {typicalLargeStep}");
    }

    [Fact]
    public void The_wav_writer_round_trips_and_clamps()
    {
        var wav = WavWriter.Encode([0f, 0.5f, -0.5f, 1.5f, -2f], 22050);
        // A 44-byte header and five samples of two bytes each.
        Assert.Equal(44 + 10, wav.Length);
        var (samples, rate) = WavWriter.Decode(wav);
        Assert.Equal(22050, rate);
        // Half of 32767 is 16383.5, which is rounded to 16384. Inputs of 1.5 and -2 are held to
        // full scale, ±32767, instead of wrapping round.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767 }, samples);
    }
}
