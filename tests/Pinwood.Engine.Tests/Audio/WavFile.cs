/*
 * Writes a sine tone behind a 44-byte header, giving tests a sound file of known length without
 * stored assets.
 */
namespace Pinwood.Engine.Tests.Audio;

/// <summary>Writes small 16-bit mono PCM WAV files for the tests.</summary>
internal static class WavFile
{
    public static void Write(string path, float seconds, int sampleRate = 8000)
    {
        var samples = (int)(seconds * sampleRate);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 header bytes remain, so 2000 samples
        // give 4036.
        w.Write(36 + samples * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / sampleRate) * 8000));
    }
}
