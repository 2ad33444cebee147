using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The board's sounds: each request goes to the audio manager (silent while there is none) and is announced on
/// <see cref="Played"/>, which tests and tools can watch.
/// </summary>
public static class BoardAudio
{
    /// <summary>Raised for every sound the board asks for.</summary>
    public static event Action<SoundSfx>? Played;

    public static void Play(SoundSfx sfx, float volume = 1f)
    {
        AudioManager.instance?.PlaySfx(sfx, volume);
        Played?.Invoke(sfx);
    }

    /// <summary>Plays the sound and keeps every further delayed board sound quiet for the given seconds; nothing
    /// while an earlier one still holds.</summary>
    public static void PlayWithDelay(SoundSfx sfx, float seconds)
    {
        var audio = AudioManager.instance;
        if (audio is null || audio.isHaveDelayPlaySFX) return;
        audio.DelayToPlaySound(sfx, seconds);
        Played?.Invoke(sfx);
    }
}
