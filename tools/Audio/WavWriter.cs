/*
 * Converts between float samples and a WAV file with a fixed 44-byte header; Decode reads fields
 * at the offsets where Encode puts them, so the layout must change in both together.
 */
namespace Pinwood.Tools.Audio;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
public static class WavWriter
{
    /// <summary>The samples (−1 to 1, clamped) as a WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        // The stream sits directly on the array, so the writes fill it in place and cannot grow
        // it.
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: two samples take 4 bytes, giving 40 here
        // and a 48-byte file.
        w.Write(36 + dataBytes);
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
        w.Write(dataBytes);
        // Scaling by 32767 keeps both ends symmetric: 1 becomes 32767 and -1 becomes -32767.
        foreach (var s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        w.Flush();
        return bytes;
    }

    /// <summary>Reads the samples and rate of a file written by <see cref="Encode"/> (16-bit mono PCM).</summary>
    public static (short[] samples, int sampleRate) Decode(byte[] wav)
    {
        if (wav.Length < 44 || System.Text.Encoding.ASCII.GetString(wav, 0, 4) != "RIFF" || System.Text.Encoding.ASCII.GetString(wav, 8, 4) != "WAVE")
            throw new InvalidDataException("not a WAV file");
        var rate = BitConverter.ToInt32(wav, 24);
        var channels = BitConverter.ToInt16(wav, 22);
        var bits = BitConverter.ToInt16(wav, 34);
        if (channels != 1 || bits != 16) throw new InvalidDataException($"expected 16-bit mono, found {bits}-bit with {channels} channels");
        var count = BitConverter.ToInt32(wav, 40) / 2;
        var samples = new short[count];
        Buffer.BlockCopy(wav, 44, samples, 0, count * 2);
        return (samples, rate);
    }
}
