namespace Pinwood.Engine;

/// <summary>How a block of text is set: faces, size, colour, spacing, alignment in its box, wrapping.</summary>
public sealed record TextStyle
{
    public FontFace Font { get; init; } = FontFace.Fallback;

    /// <summary>The face for bold runs; without one bold is drawn twice, a little apart.</summary>
    public FontFace? BoldFont { get; init; }

    public float Size { get; init; } = 36f;
    public Color Color { get; init; } = Color.White;

    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public float LineSpacing { get; init; } = 1f;

    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Center;
    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Middle;

    /// <summary>Break lines at spaces (or inside a word too long for a line) to stay within the box width.</summary>
    public bool Wrap { get; init; } = true;
}
