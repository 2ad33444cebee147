using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// The glyph pictures of a face at one pixel size, packed in one texture row by row as text first needs them:
/// a screen draws a few dozen characters of a size, not the hundreds a full atlas would hold. The texture starts
/// a few rows high and doubles in height when full, keeping what it holds in place.
/// </summary>
internal sealed class FontAtlas
{
    public readonly record struct Entry(Rect Region, float OffsetX, float OffsetY);

    private const int Padding = 2; // clear pixels around each glyph, so filtering never reads a neighbour
    private const int TallestPage = 8192;

    private readonly FontFace face;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly int width;
    private int height, x, y, rowHeight;

    public int Size { get; }

    /// <summary>The texture the glyphs are in; replaced when it grows, so read it after <see cref="TryGet"/>.</summary>
    public Texture Texture { get; private set; }

    public FontAtlas(int size, FontFace face)
    {
        Size = size;
        this.face = face;
        width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(size * 8));
        height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(size + 2 * Padding) * 2);
        Texture = NewPage(width, height);
    }

    /// <summary>True when the character's glyph is in the atlas already.</summary>
    internal bool Holds(int codepoint) => entries.ContainsKey(codepoint);

    /// <summary>The glyph of a character, drawn into the atlas on first use; characters outside the atlases' set show as '?'.</summary>
    public bool TryGet(int codepoint, out Entry entry)
    {
        if (entries.TryGetValue(codepoint, out entry)) return true;
        if (!FontFace.Holds(codepoint)) return codepoint != '?' && TryGet('?', out entry);
        // a glyph that cannot be had (no picture, or no room left) draws nothing and is not tried again
        if (!Add(codepoint, out entry)) entry = default;
        entries[codepoint] = entry;
        return true;
    }

    private unsafe bool Add(int codepoint, out Entry entry)
    {
        entry = default;
        var info = face.Rasterize(codepoint, Size);
        if (info == null) return false;
        try
        {
            var glyph = *info;
            var w = glyph.Image.Width;
            var h = glyph.Image.Height;
            if (w <= 0 || h <= 0)
            {
                entry = new Entry(new Rect(0, 0, 0, 0), glyph.OffsetX, glyph.OffsetY); // a space: advance only
                return true;
            }
            var (cellW, cellH) = (w + 2 * Padding, h + 2 * Padding);
            if (cellW > width) return false;
            if (x + cellW > width) { y += rowHeight; x = 0; rowHeight = 0; }
            while (y + cellH > height)
                if (!Grow()) return false;
            var cell = Clear(cellW, cellH);
            var source = (byte*)glyph.Image.Data;
            for (var row = 0; row < h; row++)
                for (var col = 0; col < w; col++)
                    cell[((row + Padding) * cellW + col + Padding) * 2 + 1] = source[row * w + col];
            Raylib.UpdateTextureRec(Texture.Gpu, new Rectangle(x, y, cellW, cellH), cell);
            entry = new Entry(new Rect(x + Padding, y + Padding, w, h), glyph.OffsetX, glyph.OffsetY);
            x += cellW;
            rowHeight = Math.Max(rowHeight, cellH);
            return true;
        }
        finally { FontFace.Release(info); }
    }

    /// <summary>Doubles the texture's height, the glyphs drawn so far copied to where they were.</summary>
    private unsafe bool Grow()
    {
        if (height * 2 > TallestPage) return false;
        // quads of this frame may still sample the old texture: they are drawn before it goes
        Rlgl.DrawRenderBatchActive();
        var old = Texture;
        var held = Raylib.LoadImageFromTexture(old.Gpu);
        height *= 2;
        Texture = NewPage(width, height);
        if (held.Data != null)
            Raylib.UpdateTextureRec(Texture.Gpu, new Rectangle(0, 0, held.Width, held.Height), held.Data);
        Raylib.UnloadImage(held);
        old.Dispose();
        return true;
    }

    /// <summary>
    /// Pixels of white at no coverage: glyphs are white with their coverage as alpha, and the clear around them is
    /// white too, so filtering at a glyph's edge fades it out rather than darkening it.
    /// </summary>
    private static byte[] Clear(int w, int h)
    {
        var pixels = new byte[w * h * 2];
        for (var i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        return pixels;
    }

    private unsafe Texture NewPage(int w, int h)
    {
        // the clear page is only handed to the card: made outside the collected heap, a large page would be garbage
        // there that only a full collection takes back, and the large-object heap keeps the hole it leaves
        var size = (nuint)(w * h * 2);
        var clear = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(size);
        uint id;
        try
        {
            new Span<ushort>(clear, w * h).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            id = Rlgl.LoadTexture(clear, w, h, PixelFormat.UncompressedGrayAlpha, 1);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(clear); }
        var gpu = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return new Texture($"{face.Name}@{Size}", gpu);
    }
}
