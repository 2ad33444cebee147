using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Plays one clip at a time on its object. Its state runs on the frame clock whether or not a sound device is
/// open: <see cref="IsPlaying"/> stays true for the clip's length (divided by the pitch), or until stopped,
/// so game logic that waits for a free source behaves the same in silent runs. Audio keeps real time: the
/// game's time scale does not slow it. A source stops when its object is disabled.
/// </summary>
public sealed class AudioSource : Component, IVolumeTarget
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool playing;
    private bool paused;
    private double startedAt;
    private double offset;

    private Sound voice;
    private bool hasVoice;
    private Music stream;
    private bool hasStream;
    private AudioClip? voiceClip;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>0 (silent) to 1 (full); takes effect at once, on a playing sound too.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolume();
        }
    }

    /// <summary>Speed of playing: 1 is the clip's own speed, 2 an octave up and twice as fast. Kept from 0.05 to 4.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var p = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f;
            if (p == pitch) return;
            Rebase();
            pitch = p;
            if (hasVoice) Raylib.SetSoundPitch(voice, pitch);
            if (hasStream) Raylib.SetMusicPitch(stream, pitch);
        }
    }

    /// <summary>Starts again from the beginning when the clip ends, until stopped.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            Rebase();
            loop = value;
            if (hasStream) stream.Looping = value;
        }
    }

    /// <summary>Plays the clip when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the source is stopped; false while paused.</summary>
    public bool IsPlaying => playing && !paused && (loop || Elapsed < LengthOr0);

    public bool IsPaused => playing && paused && (loop || Elapsed < LengthOr0);

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get
        {
            if (!playing || clip is null || clip.Length <= 0) return 0f;
            var e = Elapsed;
            return (float)(loop ? e % clip.Length : Math.Min(e, clip.Length));
        }
    }

    private float LengthOr0 => clip?.Length ?? 0f;

    private double Elapsed => paused ? offset : offset + (Now - startedAt) * pitch;

    private static double Now => Pinwood.Engine.Time.RealTimeSinceStart;

    /// <summary>Plays the clip from its beginning (restarting it when it plays). A missing clip stays silent.</summary>
    public void Play()
    {
        if (clip is null || clip.Length <= 0f) return;
        playing = true;
        paused = false;
        offset = 0;
        startedAt = Now;
        AudioSystem.Attach(this);
        if (!AudioSystem.DeviceReady) return;
        EnsureVoice();
        ApplyVolume();
        if (hasVoice)
        {
            Raylib.SetSoundPitch(voice, pitch);
            Raylib.PlaySound(voice);
        }
        else if (hasStream)
        {
            stream.Looping = loop;
            Raylib.SetMusicPitch(stream, pitch);
            Raylib.StopMusicStream(stream);
            Raylib.PlayMusicStream(stream);
        }
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop()
    {
        var was = playing;
        playing = false;
        paused = false;
        offset = 0;
        if (was) StopVoice();
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        offset = Elapsed;
        paused = true;
        if (hasVoice) Raylib.PauseSound(voice);
        if (hasStream) Raylib.PauseMusicStream(stream);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        startedAt = Now;
        if (hasVoice) Raylib.ResumeSound(voice);
        if (hasStream) Raylib.ResumeMusicStream(stream);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        ReleaseVoice();
        AudioSystem.Detach(this);
    }

    /// <summary>Once a frame, with a device: feeds the stream, restarts a looping sound, ends a finished one.</summary>
    internal void Pump()
    {
        if (!playing) return;
        if (!loop && Elapsed >= LengthOr0)
        {
            playing = false;
            StopVoice();
            return;
        }
        if (paused) return;
        if (hasStream) Raylib.UpdateMusicStream(stream);
        else if (hasVoice && loop && !Raylib.IsSoundPlaying(voice)) Raylib.PlaySound(voice);
    }

    /// <summary>A clip that has run out stays ended, whatever is changed afterwards.</summary>
    private void Settle()
    {
        if (playing && !loop && Elapsed >= LengthOr0) playing = false;
    }

    /// <summary>Keeps the elapsed time when speed or looping changes mid-play.</summary>
    private void Rebase()
    {
        Settle();
        if (!playing || paused) return;
        var e = Elapsed;
        if (clip is not null && clip.Length > 0 && loop) e %= clip.Length;
        offset = e;
        startedAt = Now;
    }

    private void EnsureVoice()
    {
        if (clip is null || ReferenceEquals(voiceClip, clip) && (hasVoice || hasStream)) return;
        ReleaseVoice();
        if (clip.IsStreamed)
        {
            var m = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(m))
            {
                Log.Error($"Music '{clip.FilePath}' could not be opened; it stays silent");
                return;
            }
            stream = m;
            hasStream = true;
        }
        else if (clip.TryDeviceSound(out var sound))
        {
            voice = Raylib.LoadSoundAlias(sound);
            hasVoice = true;
        }
        voiceClip = clip;
    }

    private void ApplyVolume()
    {
        if (hasVoice) Raylib.SetSoundVolume(voice, volume);
        if (hasStream) Raylib.SetMusicVolume(stream, volume);
    }

    private void StopVoice()
    {
        if (hasVoice) Raylib.StopSound(voice);
        if (hasStream) Raylib.StopMusicStream(stream);
    }

    /// <summary>Frees the device side (the clip changed, the source went, or the device is closing).</summary>
    internal void ReleaseVoice()
    {
        if (hasVoice)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
        if (hasStream)
        {
            Raylib.StopMusicStream(stream);
            Raylib.UnloadMusicStream(stream);
        }
        hasVoice = hasStream = false;
        voiceClip = null;
    }
}
