using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// A sound decoded into memory (WAV or OGG), for short effects. Its samples are read at load, with no audio
/// device needed, so its length is known in silent runs too; the device copy is made the first time it plays
/// on a device. Load it with <c>Resources.Load&lt;AudioClip&gt;("Audio/click")</c> once an
/// <see cref="AudioSystem"/> exists (it registers the loaders).
/// </summary>
public class AudioClip
{
    private Wave wave;
    private bool hasWave;
    private Sound sound;
    private bool hasSound;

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

    private AudioClip(string name, string filePath, Wave wave) : this(name, filePath, LengthOf(wave), (int)wave.Channels, (int)wave.SampleRate)
    {
        this.wave = wave;
        hasWave = true;
    }

    /// <summary>Decodes a WAV or OGG file; null (with an error line) when it is missing or not a sound.</summary>
    public static AudioClip? FromFile(string path)
    {
        var w = DecodeFile(path);
        return w is null ? null : new AudioClip(Path.GetFileNameWithoutExtension(path), path, w.Value);
    }

    /// <summary>Reads a file into samples, checking that it holds a sound; logs why when it does not.</summary>
    protected static Wave? DecodeFile(string path)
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

    protected static float LengthOf(Wave w) => w.SampleRate == 0 ? 0f : (float)w.SampleCount / w.SampleRate;

    /// <summary>The device copy of the samples; made on first use. Only with an open device.</summary>
    internal Sound DeviceSound
    {
        get
        {
            if (!hasSound && hasWave)
            {
                sound = Raylib.LoadSoundFromWave(wave);
                hasSound = true;
                AudioSystem.TrackDeviceClip(this);
            }
            return sound;
        }
    }

    internal bool HasSamples => hasWave;

    /// <summary>Frees the device copy (the device is closing); the samples stay for the next run.</summary>
    internal virtual void ReleaseDevice()
    {
        if (hasSound) Raylib.UnloadSound(sound);
        hasSound = false;
    }

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s)";
}
