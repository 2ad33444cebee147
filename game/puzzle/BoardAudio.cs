using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The board's sounds. They go to the audio manager once it is part of the game; until then each request is only
/// announced on <see cref="Played"/> (which tests and tools can watch).
/// </summary>
public static class BoardAudio
{
    /// <summary>Raised for every sound the board asks for.</summary>
    public static event Action<SoundSfx>? Played;

    public static void Play(SoundSfx sfx, float volume = 1f)
    {
        // MERGE: AudioManager.Instance?.PlaySfx(sfx, volume) once the audio manager is in this branch.
        _ = volume;
        Played?.Invoke(sfx);
    }
}
