namespace Pinwood.Engine;

/// <summary>The glyph pictures of a face at one pixel size, packed in one texture.</summary>
internal sealed class FontAtlas(int size, Texture texture, Dictionary<int, FontAtlas.Entry> entries)
{
    public readonly record struct Entry(Rect Region, float OffsetX, float OffsetY);

    public int Size { get; } = size;
    public Texture Texture { get; } = texture;

    public bool TryGet(int codepoint, out Entry entry) =>
        entries.TryGetValue(codepoint, out entry) || entries.TryGetValue('?', out entry);
}
