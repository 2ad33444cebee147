using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// A short sound effect (WAV or OGG). The file is decoded at load to check it and to learn its length, so
/// lengths are known in silent runs too, and then its samples are let go: a run without a sound device holds
/// none. The device copy is decoded from the file the first time the clip plays on a device. Load it with
/// <c>Resources.Load&lt;AudioClip&gt;("Audio/click")</c> once an <see cref="AudioSystem"/> exists (it registers
/// the loaders).
/// </summary>
public class AudioClip
{
    private Sound sound;
    private bool hasSound;
    private bool deviceFailed;

    public string Name { get; }

    /// <summary>The file the clip was read from (streams reopen it).</summary>
    public string FilePath { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>True for music read from its file while it plays (<see cref="MusicStream"/>).</summary>
    public virtual bool IsStreamed => false;

    protected AudioClip(string name, string filePath, float length, int channels, int sampleRate)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Checks a WAV or OGG file; null (with an error line) when it is missing or not a sound.</summary>
    public static AudioClip? FromFile(string path) =>
        Check(path, (name, length, channels, rate) => new AudioClip(name, path, length, channels, rate));

    /// <summary>
    /// Decodes a file to check that it holds a sound (logging why when it does not) and makes the clip from what
    /// it learnt; the samples are let go either way.
    /// </summary>
    protected static T? Check<T>(string path, Func<string, float, int, int, T> make) where T : AudioClip
    {
        if (DecodeFile(path) is not { } wave) return null;
        try { return make(Path.GetFileNameWithoutExtension(path), LengthOf(wave), (int)wave.Channels, (int)wave.SampleRate); }
        finally { Raylib.UnloadWave(wave); }
    }

    private static Wave? DecodeFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Sound '{path}' is missing; it stays silent");
            return null;
        }
        var w = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(w) || w.SampleCount == 0 || w.SampleRate == 0)
        {
            Raylib.UnloadWave(w);
            Log.Error($"Sound '{path}' could not be decoded; it stays silent");
            return null;
        }
        return w;
    }

    private static float LengthOf(Wave w) => w.SampleRate == 0 ? 0f : (float)w.SampleCount / w.SampleRate;

    /// <summary>
    /// The device copy of the samples, decoded from the file on first use; false (with one error line) when the
    /// file no longer reads. Only with an open device.
    /// </summary>
    internal bool TryDeviceSound(out Sound deviceSound)
    {
        if (!hasSound && !deviceFailed)
        {
            var loaded = Raylib.LoadSound(FilePath);
            if (Raylib.IsSoundValid(loaded))
            {
                sound = loaded;
                hasSound = true;
                AudioSystem.TrackDeviceClip(this);
            }
            else
            {
                deviceFailed = true;
                Log.Error($"Sound '{FilePath}' could not be read for the sound device; it stays silent");
            }
        }
        deviceSound = sound;
        return hasSound;
    }

    /// <summary>Frees the device copy (the device is closing); the next run on a device reads the file again.</summary>
    internal virtual void ReleaseDevice()
    {
        if (hasSound) Raylib.UnloadSound(sound);
        hasSound = false;
    }

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s)";
}
