/*
 * Checks the play state of audio sources when the audio system is disabled, so that only the
 * host's clock moves them. The constructor writes a half-second clip that the sources share, and
 * tests advance the host by chosen amounts around the moment it should end. The margins leave room
 * for time moving in frames.
 */
namespace Pinwood.Engine.Tests.Audio;

/// <summary>Sources in a run without a sound device: their state follows the frame clock.</summary>
public class AudioSourceSilentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-audio-").FullName;
    private readonly HeadlessHost host = new();
    private readonly List<(LogLevel level, string text)> lines = new();
    private readonly AudioClip clip;

    public AudioSourceSilentTests()
    {
        // Listening starts before the host does, so messages from starting up are also seen by the
        // logging test.
        Log.Line += OnLine;
        host.Start(r => r.AddSystem(new AudioSystem(enabled: false)));
        var file = Path.Combine(folder, "half.wav");
        WavFile.Write(file, 0.5f);
        clip = AudioClip.FromFile(file)!;
    }

    private void OnLine(LogLevel level, string text) => lines.Add((level, text));

    public void Dispose()
    {
        Log.Line -= OnLine;
        Directory.Delete(folder, recursive: true);
    }

    private AudioSource MakeSource(string name = "source")
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Theory]
    [InlineData(false, 1f, 0.45f, true)]
    [InlineData(false, 1f, 0.55f, false)]
    [InlineData(false, 2f, 0.2f, true)]
    [InlineData(false, 2f, 0.3f, false)]
    [InlineData(true, 1f, 3.3f, true)]
    public void PlaysForTheClipLengthOverPitchUnlessLooping(bool loop, float pitch, float after, bool playing)
    {
        var s = MakeSource();
        s.Loop = loop;
        s.Pitch = pitch;
        s.Play();
        Assert.True(s.IsPlaying);

        // A pass lasts 0.5 / pitch seconds: at pitch 2 the clip ends at 0.25, between the tested
        // 0.2 and 0.3.
        host.Advance(after);

        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void StopRewindsAndFreesTheSource()
    {
        var s = MakeSource();
        s.Loop = true;
        s.Play();
        host.Advance(0.7f);
        // 0.7 seconds is one full pass of 0.5 plus 0.2 of the next, and Time counts within the
        // pass.
        Assert.InRange(s.Time, 0.15f, 0.25f);

        s.Stop();

        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void ChangesAfterTheClipEndedDoNotRevivePlaying()
    {
        var s = MakeSource();
        s.Play();
        host.Advance(0.6f);
        // Looping or a slower pitch would stretch the end past 0.6 seconds if the state were
        // merely recomputed from the start time; an ended clip must stay ended.
        s.Loop = true;
        s.Pitch = 0.5f;
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void SwitchingLoopOffMidPlayFinishesTheCurrentPass()
    {
        var s = MakeSource();
        s.Loop = true;
        s.Play();
        host.Advance(1.2f);
        // The third pass began at 1.0 and ends at 1.5, so the source still plays at 1.4 and has
        // stopped at 1.6.
        s.Loop = false;
        host.Advance(0.2f);
        Assert.True(s.IsPlaying);
        host.Advance(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PlayRestartsAPlayingClip()
    {
        var s = MakeSource();
        s.Play();
        host.Advance(0.4f);
        // The restart moves the end from 0.5 to 0.9, so the source is still playing at 0.7.
        s.Play();
        host.Advance(0.3f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void PoolOfSourcesFreesTheOneWhoseClipEnded()
    {
        var pool = new[] { MakeSource("a"), MakeSource("b"), MakeSource("c") };
        pool[0].Play();
        host.Advance(0.3f);
        pool[1].Play();
        pool[2].Play();
        Assert.All(pool, s => Assert.True(s.IsPlaying));

        // At 0.6 the first source has passed its end at 0.5, while the two started at 0.3 run
        // until 0.8.
        host.Advance(0.3f);

        Assert.Equal([false, true, true], pool.Select(s => s.IsPlaying));
    }

    [Fact]
    public void PauseHoldsTheClipUntilUnpaused()
    {
        var s = MakeSource();
        s.Play();
        host.Advance(0.2f);
        s.Pause();
        host.Advance(1f);
        // A paused source reports not playing, so IsPaused is what tells it from a stopped one.
        // The second spent paused uses up none of the clip: 0.2 + 0.2 is still short of 0.5.
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);

        s.UnPause();
        host.Advance(0.2f);
        Assert.True(s.IsPlaying);
        host.Advance(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void DisablingTheObjectOrChangingTheClipStops()
    {
        var a = MakeSource();
        var b = MakeSource();
        a.Play();
        b.Play();

        a.GameObject.SetActive(false);
        b.Clip = null;

        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
    }

    [Fact]
    public void WithoutAClipPlayStaysSilent()
    {
        var s = new GameObject("empty").AddComponent<AudioSource>();
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void VolumeIsKeptBetweenZeroAndOne()
    {
        var s = MakeSource();
        s.Volume = 0.25f;
        Assert.Equal(0.25f, s.Volume);
        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        // NaN compares false with both limits, so an ordinary clamp would let it through; it has
        // to become silence.
        s.Volume = float.NaN;
        Assert.Equal(0f, s.Volume);
    }

    [Fact]
    public void SilentRunLogsNothingAlarming()
    {
        var s = MakeSource();
        s.Loop = true;
        s.Play();
        host.Advance(1f);
        s.Stop();
        // Shutting down comes before the check so that its messages are covered too.
        host.Runtime!.Shutdown();

        Assert.DoesNotContain(lines, l => l.level != LogLevel.Info);
    }
}
