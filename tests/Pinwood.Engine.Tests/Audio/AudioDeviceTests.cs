namespace Pinwood.Engine.Tests.Audio;

/// <summary>
/// An enabled audio system on this machine: with a sound device the sounds go to it, without one the run
/// goes on silently. Either way the sources behave the same and nothing alarming is logged.
/// </summary>
public class AudioDeviceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-audio-").FullName;
    private readonly List<(LogLevel level, string text)> lines = new();

    public AudioDeviceTests() => Log.Line += OnLine;

    private void OnLine(LogLevel level, string text) => lines.Add((level, text));

    public void Dispose()
    {
        Log.Line -= OnLine;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EnabledSystemPlaysOrFallsBackToSilence()
    {
        var host = new HeadlessHost();
        host.Start(r => r.AddSystem(new AudioSystem(enabled: true)));
        var file = Path.Combine(folder, "tone.wav");
        WavFile.Write(file, 0.3f);
        var effect = AudioClip.FromFile(file)!;
        var music = MusicStream.FromFile(file)!;
        var a = new GameObject("a").AddComponent<AudioSource>();
        var b = new GameObject("b").AddComponent<AudioSource>();
        var m = new GameObject("m").AddComponent<AudioSource>();
        a.Clip = b.Clip = effect;
        m.Clip = music;
        m.Loop = true;

        a.Play();
        b.Play();
        m.Play();
        host.Advance(0.2f);
        Assert.True(a.IsPlaying && b.IsPlaying && m.IsPlaying);
        host.Advance(0.2f);
        Assert.False(a.IsPlaying || b.IsPlaying);
        Assert.True(m.IsPlaying);

        host.Runtime!.Shutdown();
        Assert.False(AudioSystem.DeviceReady);
        Assert.DoesNotContain(lines, l => l.level != LogLevel.Info);
    }
}
