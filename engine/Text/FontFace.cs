using System.Buffers.Binary;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// A TrueType font. Glyph metrics are read from the file without a window, so text lays out headless; the
/// glyph pictures are drawn into atlases at a few pixel sizes, each glyph the first time it is drawn at that size.
/// Sizes are the height from the font's ascent to its descent.
/// </summary>
public sealed class FontFace
{
    /// <summary>The pixel sizes atlases are made at; text draws from the nearest one at or above its size.</summary>
    private static readonly int[] AtlasSizes = [24, 40, 64, 100, 160];
    private const int MetricSize = 100;

    private readonly byte[] data;
    private readonly Dictionary<int, GlyphMetrics> metrics = new();
    private readonly Dictionary<int, FontAtlas> atlases = new();

    public string Name { get; }

    /// <summary>The ascent as a fraction of the size: where the baseline lies below the top of a line.</summary>
    public float Ascent { get; }

    /// <summary>True for the stand-in used when no font file could be read: it measures text but draws nothing.</summary>
    public bool IsFallback { get; }

    /// <summary>Every character the atlases can hold: printable ASCII, Latin-1 and common punctuation.</summary>
    internal static readonly int[] Codepoints = MakeCodepoints();

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192]);
        return list.ToArray();
    }

    private FontFace(string name, byte[] data, bool fallback)
    {
        Name = name;
        this.data = data;
        IsFallback = fallback;
        Ascent = 0.8f;
        if (fallback) return;
        Ascent = ReadAscent(data) ?? 0.8f;
        var glyphs = Rasterize(MetricSize, out var count);
        if (count == 0) { IsFallback = true; return; }
        foreach (var g in glyphs)
            metrics[g.Codepoint] = new GlyphMetrics(g.Advance / MetricSize, g.OffsetX / MetricSize, g.OffsetY / MetricSize, g.Width / MetricSize, g.Height / MetricSize);
    }

    /// <summary>Reads a font file; a missing or broken file gives the fallback face and an error line.</summary>
    public static FontFace Load(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var face = new FontFace(Path.GetFileNameWithoutExtension(path), bytes, fallback: false);
            if (face.IsFallback) Log.Error($"Font '{path}' has no usable glyphs; text will not show");
            return face;
        }
        catch (Exception e)
        {
            Log.Error($"Font '{path}' could not be read ({e.Message}); text will not show");
            return Fallback;
        }
    }

    /// <summary>A face that measures every character as half its size wide and draws nothing.</summary>
    public static FontFace Fallback { get; } = new("fallback", [], fallback: true);

    /// <summary>The metrics of a character at size 1; missing characters measure as '?'.</summary>
    internal GlyphMetrics Metrics(int codepoint)
    {
        if (metrics.TryGetValue(codepoint, out var m)) return m;
        if (metrics.TryGetValue('?', out m)) return m;
        return new GlyphMetrics(0.5f, 0, 0, 0, 0);
    }

    /// <summary>The width of a character at the given size.</summary>
    public float Advance(int codepoint, float size) => Metrics(codepoint).Advance * size;

    /// <summary>The atlas to draw glyphs of the given pixel size from; null for the fallback face.</summary>
    internal FontAtlas? AtlasFor(float pixelSize)
    {
        if (IsFallback) return null;
        var pick = AtlasSizes[^1];
        foreach (var s in AtlasSizes)
            if (s >= pixelSize * 0.95f) { pick = s; break; }
        if (atlases.TryGetValue(pick, out var atlas)) return atlas;
        return atlases[pick] = new FontAtlas(pick, this);
    }

    internal readonly record struct RawGlyph(int Codepoint, float Advance, float OffsetX, float OffsetY, float Width, float Height);

    private unsafe RawGlyph[] Rasterize(int size, out int count)
    {
        count = 0;
        fixed (byte* d = data)
        fixed (int* cps = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, size, cps, Codepoints.Length, FontType.Default);
            if (glyphs == null) return [];
            var list = new RawGlyph[Codepoints.Length];
            for (var i = 0; i < Codepoints.Length; i++)
            {
                var g = glyphs[i];
                list[i] = new RawGlyph(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height);
            }
            Raylib.UnloadFontData(glyphs, Codepoints.Length);
            count = list.Length;
            return list;
        }
    }

    private static readonly HashSet<int> Held = [.. Codepoints];

    /// <summary>Whether the atlases draw this character (others show as '?').</summary>
    internal static bool Holds(int codepoint) => Held.Contains(codepoint);

    /// <summary>
    /// The picture (one byte of coverage a pixel) and offsets of one character at a pixel size; null when the font
    /// gives none. Free it with <see cref="Release"/>.
    /// </summary>
    internal unsafe GlyphInfo* Rasterize(int codepoint, int size)
    {
        fixed (byte* d = data)
            return Raylib.LoadFontData(d, data.Length, size, &codepoint, 1, FontType.Default);
    }

    internal static unsafe void Release(GlyphInfo* glyph) => Raylib.UnloadFontData(glyph, 1);

    /// <summary>The ascent over the ascent-to-descent height, from the file's horizontal header.</summary>
    private static float? ReadAscent(byte[] ttf)
    {
        if (ttf.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            if (rec + 16 > ttf.Length) return null;
            if (ttf[rec] != 'h' || ttf[rec + 1] != 'h' || ttf[rec + 2] != 'e' || ttf[rec + 3] != 'a') continue;
            var off = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 8));
            if (off + 8 > ttf.Length) return null;
            float ascent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(off + 4));
            float descent = BinaryPrimitives.ReadInt16BigEndian(ttf.AsSpan(off + 6));
            return ascent - descent > 0 ? ascent / (ascent - descent) : null;
        }
        return null;
    }
}

/// <summary>A glyph's advance, offset from the top-left of its line, and picture size, at size 1.</summary>
internal readonly record struct GlyphMetrics(float Advance, float OffsetX, float OffsetY, float Width, float Height);
