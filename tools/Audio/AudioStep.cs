/*
 * Renders the effects in parallel, then writes them one at a time in library order, with the music
 * last if wanted.
 */
using Pinwood.Tools.Build;

namespace Pinwood.Tools.Audio;

/// <summary>Writes every sound effect ("Sounds/Sfx/NN_Name.wav", in index order) and the looping tune ("Sounds/Music/bgm.wav").</summary>
public static class AudioStep
{
    public static string SfxPath(Pinwood.Frame.SoundSfx sfx) => $"Sounds/Sfx/{(int)sfx:00}_{sfx}";

    public const string MusicPath = "Sounds/Music/bgm";

    public static List<string> Write(ContentWriter w, bool includeMusic = true)
    {
        var clips = new (string path, byte[] wav)[SfxLibrary.All.Count];
        // Each recipe fills only its own slot, so the order holds whichever finishes first and the
        // writer is used from one thread.
        Parallel.For(0, clips.Length, i =>
        {
            var (sfx, make) = SfxLibrary.All[i];
            clips[i] = (SfxPath(sfx), WavWriter.Encode(make(), SfxLibrary.Rate));
        });
        foreach (var (path, wav) in clips) w.Write(path + ".wav", wav);
        if (includeMusic) w.Write(MusicPath + ".wav", WavWriter.Encode(MusicComposer.Compose(), MusicComposer.Rate));
        // Paths go back without ".wav", and the music is not among them.
        return clips.Select(c => c.path).ToList();
    }
}
