/*
 * Loads sound files through Resources, with an audio system that is switched off, so no sound
 * device is needed. The constructor starts the host with that system, points Resources.Root at a
 * temporary folder and then records log lines; Dispose reverses the last two and deletes the
 * folder. Files are asked for without their extension.
 */
namespace Pinwood.Engine.Tests.Audio;

public class AudioClipLoadingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pinwood-audio-").FullName;
    private readonly string oldRoot = Resources.Root;
    private readonly List<(LogLevel level, string text)> lines = new();

    public AudioClipLoadingTests()
    {
        new HeadlessHost().Start(r => r.AddSystem(new AudioSystem(enabled: false)));
        Resources.Root = folder;
        Log.Line += OnLine;
    }

    private void OnLine(LogLevel level, string text) => lines.Add((level, text));

    public void Dispose()
    {
        Log.Line -= OnLine;
        Resources.Root = oldRoot;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WavFileLoadsWithItsLength()
    {
        WavFile.Write(Path.Combine(folder, "click.wav"), 0.25f, sampleRate: 8000);

        var clip = Resources.Load<AudioClip>("click");
        // The same file is asked for as another type, which must give a streamed object and not
        // the cached clip.
        var music = Resources.Load<MusicStream>("click");

        Assert.NotNull(clip);
        Assert.Equal(0.25f, clip.Length, 3);
        Assert.Equal(8000, clip.SampleRate);
        Assert.False(clip.IsStreamed);
        Assert.NotNull(music);
        Assert.True(music.IsStreamed);
        Assert.Equal(0.25f, music.Length, 3);
        // Warnings count as failures too, not just errors.
        Assert.DoesNotContain(lines, l => l.level != LogLevel.Info);
    }

    [Theory]
    [InlineData("broken.wav")]
    [InlineData("broken.ogg")]
    public void BrokenFileGivesNullAndAnError(string file)
    {
        // Ten bytes are too few for a WAV header and do not start with an Ogg signature, so
        // decoding has to fail for either extension.
        File.WriteAllBytes(Path.Combine(folder, file), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);

        var clip = Resources.Load<AudioClip>("broken");

        Assert.Null(clip);
        Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains("broken"));
    }

    [Fact]
    public void MissingSoundGivesNullAndAnError()
    {
        Assert.Null(Resources.Load<AudioClip>("nothing/here"));
        Assert.Contains(lines, l => l.level == LogLevel.Error && l.text.Contains("nothing/here"));
    }
}
