/*
 * Draws a string at its transform through the camera. Layout sets the text in world units with y
 * down and keeps the result until an input changes; Draw then builds one matrix that flips y,
 * shifts the block by its alignment, and goes through the world to picture pixels. Layout aligns
 * lines against each other, while Draw aligns the whole block to the transform.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Text in the world, in world units, placed at the transform by its alignment (centred by default).
/// With a box width it wraps; rich-text tags work as on labels.
/// </summary>
public class TextRenderer : Renderer
{
    private TextLayout? cached;
    /// <summary>
    /// Holds what the layout was built from; an input that affects layout must be part of it, or a
    /// change would keep showing the old text.
    /// </summary>
    private (string, float, float, TextStyle, bool) cacheKey;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    private string text = "";

    /// <summary>Size in world units (ascent to descent).</summary>
    public float FontSize { get; set; } = 0.5f;

    public FontFace? Font { get; set; }
    public FontFace? BoldFont { get; set; }
    public HorizontalAlignment Horizontal { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Middle;

    /// <summary>Wrap width in world units; 0 keeps each line whole.</summary>
    public float BoxWidth { get; set; }

    public bool RichTextEnabled { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 ShadowOffset { get; set; }

    public override bool IsVisible => base.IsVisible && Text.Length > 0;

    /// <summary>The text as set now (sizes in world units).</summary>
    public TextLayout Layout()
    {
        // Alpha is forced to 1 so that fading does not rebuild the layout; Draw applies it through
        // the tint. Vertical stays at Top because Draw shifts the block itself.
        var style = new TextStyle
        {
            Font = Font ?? Fonts.Regular,
            BoldFont = BoldFont ?? Fonts.Bold,
            Size = FontSize,
            Color = Color with { A = 1f },
            LineSpacing = LineSpacing,
            Horizontal = Horizontal,
            Vertical = VerticalAlignment.Top,
            Wrap = BoxWidth > 0,
        };
        var key = (Text, FontSize, BoxWidth, style, RichTextEnabled);
        if (cached is not null && key == cacheKey) return cached;
        cacheKey = key;
        IReadOnlyList<TextRun> runs = RichTextEnabled ? RichText.Parse(Text, FontSize) : [new TextRun(Text)];
        // Without a box width the text is measured first, then set in its own widest line, so
        // centred lines of 4 and 2 start at 0 and 1.
        var width = BoxWidth > 0 ? BoxWidth : TextLayout.Build(runs, style with { Wrap = false }, 0, 0).Width;
        return cached = TextLayout.Build(runs, style, width, 0);
    }

    public override void Draw(RenderContext context)
    {
        var layout = Layout();
        var w = BoxWidth > 0 ? BoxWidth : layout.Width;
        var h = layout.Height;
        var hx = Horizontal switch { HorizontalAlignment.Left => 0f, HorizontalAlignment.Right => 1f, _ => 0.5f };
        var vy = Vertical switch { VerticalAlignment.Top => 0f, VerticalAlignment.Bottom => 1f, _ => 0.5f };
        // Transforms apply from left to right. A centred block 4 wide and 1 high moves by (-2,
        // 0.5) after the flip, which puts its middle on the transform.
        var toWorld = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(-w * hx, h * vy) * Transform.LocalToWorld;
        var m = toWorld * CameraMatrix(context.Camera);
        // The root of the determinant gives pixels per unit whatever the rotation; the absolute
        // value is needed because a flip turns it negative.
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var tint = Color.White with { A = Color.A };
        TextDrawer.Draw(context, layout, m, scale, tint, new TextEffects(OutlineColor, OutlineWidth, ShadowColor, ShadowOffset));
    }

    /// <summary>World units to picture pixels, as <see cref="Camera.WorldToScreen"/>.</summary>
    private static Matrix3x2 CameraMatrix(Camera? camera)
    {
        // Without a camera, world units are taken as picture pixels.
        if (camera is null) return Matrix3x2.Identity;
        var p = camera.Transform.Position;
        var ppu = camera.PixelsPerUnit;
        // The camera's position lands at the middle of the screen, and y is negated because
        // picture y runs down.
        return new Matrix3x2(ppu, 0, 0, -ppu, Screen.Width / 2f - p.X * ppu, Screen.Height / 2f + p.Y * ppu);
    }
}
