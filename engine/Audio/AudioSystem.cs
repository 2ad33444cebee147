using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// The sound device and the audio loaders. Enabled, it opens the device once and closes it when the run
/// ends; disabled (headless runs and tests), or when no device can be opened, the game plays silently:
/// sources keep their state on the frame clock and nothing is sent to a device. Each frame it feeds the
/// music streams and restarts looping sounds.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static readonly HashSet<AudioSource> Sources = new();
    private static readonly List<AudioClip> DeviceClips = new();
    private static readonly List<AudioSource> Snapshot = new();
    private static bool deviceOpen;

    /// <summary>True while a sound device is open and sounds are heard.</summary>
    public static bool DeviceReady => deviceOpen;

    /// <summary>Registers the loaders and, when <paramref name="enabled"/>, opens the sound device.</summary>
    public AudioSystem(bool enabled)
    {
        RegisterLoaders();
        if (!enabled || deviceOpen) return;
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // no sound card at all: skip the device, whose native search only fills the console with errors
            Log.Info("No sound device on this machine; the game plays silently");
            return;
        }
        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        if (!deviceOpen) Log.Info("No sound device could be opened; the game plays silently");
    }

    /// <summary>Before the frame's updates, so a clip that ended last frame reads as free.</summary>
    public override int Order => -50;

    /// <summary>Overall loudness, 0 to 1, over every source.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (deviceOpen) Raylib.SetMasterVolume(masterVolume);
        }
    }

    private static float masterVolume = 1f;

    /// <summary>WAV and OGG files load as in-memory clips and as music streams.</summary>
    public static void RegisterLoaders()
    {
        Resources.Register<AudioClip>([".wav", ".ogg"], AudioClip.FromFile);
        Resources.Register<MusicStream>([".ogg", ".wav"], MusicStream.FromFile);
    }

    public override void EarlyUpdate()
    {
        if (!deviceOpen || Sources.Count == 0) return;
        Snapshot.Clear();
        Snapshot.AddRange(Sources);
        foreach (var s in Snapshot)
        {
            if (s.IsDestroyed) { Sources.Remove(s); continue; }
            s.Pump();
        }
    }

    public override void Shutdown()
    {
        foreach (var s in Sources) s.ReleaseVoice();
        Sources.Clear();
        foreach (var c in DeviceClips) c.ReleaseDevice();
        DeviceClips.Clear();
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }

    internal static void Attach(AudioSource source) => Sources.Add(source);
    internal static void Detach(AudioSource source) => Sources.Remove(source);
    internal static void TrackDeviceClip(AudioClip clip) => DeviceClips.Add(clip);
}
