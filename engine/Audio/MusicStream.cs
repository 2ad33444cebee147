namespace Pinwood.Engine;

/// <summary>
/// Music read from its file while it plays, so a long track never sits decoded in memory. At load the file is
/// decoded once to check it and to learn its length, then the samples are dropped. Play it on an
/// <see cref="AudioSource"/> like any clip; the <see cref="AudioSystem"/> feeds the stream every frame.
/// Load it with <c>Resources.Load&lt;MusicStream&gt;("Audio/music")</c>.
/// </summary>
public sealed class MusicStream : AudioClip
{
    private MusicStream(string name, string filePath, float length, int channels, int sampleRate)
        : base(name, filePath, length, channels, sampleRate) { }

    public override bool IsStreamed => true;

    /// <summary>Checks a WAV or OGG file; null (with an error line) when it is missing or not a sound.</summary>
    public static new MusicStream? FromFile(string path) =>
        Check(path, (name, length, channels, rate) => new MusicStream(name, path, length, channels, rate));
}
