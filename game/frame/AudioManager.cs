using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Frame;

/// <summary>
/// Plays the music track on one looping source and the sound effects on a small pool of sources: each effect
/// goes to the first idle source from the one used last, so a few effects overlap and an effect is dropped
/// when every source is busy. The player's sound switch is read at every effect; the music is started and
/// stopped by whoever knows the music switch. Clips that are missing from the content are reported once and
/// stay silent. Lives in the root scene.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>One clip per <see cref="SoundSfx"/> value from Click on.</summary>
    public const int SfxCount = (int)SoundSfx.ShapeDestroy + 1;

    private static AudioManager? current;
    private double blockedUntil = double.NegativeInfinity;

    /// <summary>The audio manager of the run; null before the root scene has woken one.</summary>
    public static AudioManager? instance => IsAlive(current) ? current : null;

    /// <summary>The music track; read from the content at start when not set.</summary>
    public AudioClip? bgmClip;

    public float bgmVolume = 0.6f;

    /// <summary>The music source, made at start.</summary>
    public AudioSource? bgmPlayer;

    /// <summary>The effect clips by <see cref="SoundSfx"/> index; read from the content at start when not set.</summary>
    public AudioClip?[]? sfxClips;

    /// <summary>The volume every effect source gets at start.</summary>
    public float sfxVolume = 1f;

    /// <summary>How many effect sources the pool has (at least one).</summary>
    public int channels = 8;

    /// <summary>The effect pool, made at start.</summary>
    public AudioSource[] sfxPlayers = [];

    /// <summary>The effect source used last.</summary>
    public int channelIndex;

    public PlayerSettingData? settingsData;

    /// <summary>True while a delayed gameplay effect blocks further ones.</summary>
    public bool isHaveDelayPlaySFX => Time.TimeSinceStart < blockedUntil - 1e-6;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        settingsData = DataPlayer.GetModule<PlayerSettingData>();
        if (sfxClips is null || bgmClip is null) LoadClips();

        var music = new GameObject("BGM Music", new Transform(), Transform);
        bgmPlayer = music.AddComponent<AudioSource>();
        bgmPlayer.PlayOnAwake = false;
        bgmPlayer.Loop = true;
        bgmPlayer.Volume = bgmVolume;
        bgmPlayer.Clip = bgmClip;

        if (channels < 1)
        {
            Logger.LogError($"The sound effects need at least one source, not {channels}; one is made");
            channels = 1;
        }
        var effects = new GameObject("SFX Music", new Transform(), Transform);
        sfxPlayers = new AudioSource[channels];
        for (var i = 0; i < channels; i++)
        {
            var source = effects.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Volume = sfxVolume;
            sfxPlayers[i] = source;
        }
        SetSound(settingsData.GetIsSound());
    }

    /// <summary>Plays an effect on a free source; nothing while the sound switch is off or every source is busy.</summary>
    public void PlaySfx(SoundSfx sfx, float volume = 1f)
    {
        if (settingsData is null || !settingsData.GetIsSound()) return;
        var clip = ClipOf(sfx);
        if (clip is null) return;
        var n = sfxPlayers.Length;
        for (var i = 0; i < n; i++)
        {
            var k = (channelIndex + i) % n;
            var source = sfxPlayers[k];
            if (source.IsPlaying) continue;
            channelIndex = k;
            Tweens.Kill(source); // a fade-out left over from an earlier effect must not fade this one
            source.Volume = volume;
            source.Clip = clip;
            source.Play();
            return;
        }
    }

    /// <summary>True: the music starts from the beginning of the track; false: it stops.</summary>
    public void PlayBgm(bool isPlay)
    {
        if (bgmPlayer is null) return;
        bgmPlayer.Stop();
        if (isPlay) bgmPlayer.Play();
    }

    /// <summary>Plays the effect now and blocks delayed gameplay effects for the given seconds of game time.</summary>
    public void DelayToPlaySound(SoundSfx sfx, float seconds)
    {
        var until = Time.TimeSinceStart + (float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
        if (until > blockedUntil) blockedUntil = until;
        PlaySfx(sfx, 1f);
    }

    /// <summary><see cref="DelayToPlaySound"/> unless a delayed effect still blocks.</summary>
    public void PlayGamePlaySfxHaveDelay(SoundSfx sfx, float seconds)
    {
        if (!isHaveDelayPlaySFX) DelayToPlaySound(sfx, seconds);
    }

    /// <summary>Fades out and stops the first source that plays the effect.</summary>
    public void StopGamePlaySfx(SoundSfx sfx, float fadeSeconds)
    {
        if (settingsData is null || !settingsData.GetIsSound()) return;
        var source = GetAudioSource(sfx);
        if (source is null) return;
        if (!(fadeSeconds > 0f))
        {
            source.Stop();
            return;
        }
        // Stopped when the fade ends or is cut short (a scene change kills every tween).
        source.TweenVolume(0f, fadeSeconds).SetEase(Ease.Linear).OnKill(source.Stop);
    }

    /// <summary>The first source, in pool order, that plays the effect's clip.</summary>
    public AudioSource? GetAudioSource(SoundSfx sfx)
    {
        var clip = ClipOf(sfx);
        if (clip is null) return null;
        foreach (var source in sfxPlayers)
            if (source.IsPlaying && ReferenceEquals(source.Clip, clip)) return source;
        return null;
    }

    /// <summary>Stores the sound switch; switching it on also stops every effect source.</summary>
    public void SetSound(bool isOn)
    {
        (settingsData ??= DataPlayer.GetModule<PlayerSettingData>()).SetSound(isOn);
        if (!isOn) return;
        foreach (var source in sfxPlayers) source.Stop();
    }

    private AudioClip? ClipOf(SoundSfx sfx)
    {
        var clips = sfxClips;
        var i = (int)sfx;
        return clips is not null && i >= 0 && i < clips.Length ? clips[i] : null;
    }

    private void LoadClips()
    {
        AudioSystem.RegisterLoaders();
        var missing = new List<string>();
        if (sfxClips is null)
        {
            sfxClips = new AudioClip?[SfxCount];
            for (var i = 0; i < SfxCount; i++)
            {
                var path = PathUtils.SfxPath((SoundSfx)i);
                if (Resources.Exists<AudioClip>(path)) sfxClips[i] = Resources.Load<AudioClip>(path);
                else missing.Add(path);
            }
        }
        if (bgmClip is null)
        {
            if (Resources.Exists<MusicStream>(PathUtils.music)) bgmClip = Resources.Load<MusicStream>(PathUtils.music);
            else missing.Add(PathUtils.music);
        }
        if (missing.Count > 0)
            Logger.LogWarning($"{missing.Count} sound(s) are missing from the content and stay silent: {string.Join(", ", missing)}");
    }
}
