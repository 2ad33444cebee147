using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Text in a UI rectangle: aligned, wrapped to the width, optionally shrunk to fit, with rich-text tags
/// (see <see cref="RichText"/>), an outline and a shadow. It takes no touches unless asked.
/// </summary>
public class Label : Graphic
{
    private TextLayout? cached;
    private (string text, float size, Vector2 box, Look look, bool rich, bool auto) cacheKey;

    /// <summary>What the style is made of, compared before a style is built: a label is asked for its layout several times a frame.</summary>
    private readonly record struct Look(FontFace Font, FontFace Bold, Color Color, float LineSpacing, HorizontalAlignment Horizontal, VerticalAlignment Vertical, bool Wrap)
    {
        public TextStyle Style(float size) => new()
        {
            Font = Font, BoldFont = Bold, Size = size, Color = Color, LineSpacing = LineSpacing,
            Horizontal = Horizontal, Vertical = Vertical, Wrap = Wrap,
        };
    }

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    private string text = "";

    /// <summary>The size in canvas units (ascent to descent).</summary>
    public float FontSize { get; set; } = 40f;

    public FontFace? Font { get; set; }

    /// <summary>The face for &lt;b&gt; runs; the game's bold face unless set.</summary>
    public FontFace? BoldFont { get; set; }

    public HorizontalAlignment Horizontal { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Middle;
    public bool WordWrap { get; set; } = true;
    public bool RichTextEnabled { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink the size (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 12f;

    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The size the text is set at after auto-sizing.</summary>
    public float ResolvedFontSize => Layout().size;

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public TextLayout CurrentLayout => Layout().layout;

    private Look CurrentLook() => new(Font ?? Fonts.Regular, BoldFont ?? Fonts.Bold, Color with { A = 1f }, LineSpacing, Horizontal, Vertical, WordWrap);

    private IReadOnlyList<TextRun> Runs(float size) =>
        RichTextEnabled ? RichText.Parse(Text, size) : [new TextRun(Text)];

    private (TextLayout layout, float size) Layout()
    {
        var box = RectTransform?.Size ?? Vector2.Zero;
        var look = CurrentLook();
        var key = (Text, FontSize, box, look, RichTextEnabled, AutoSize);
        if (cached is not null && key == cacheKey) return (cached, cachedSize);
        cacheKey = key;
        var style = look.Style(FontSize);
        var size = FontSize;
        var layout = TextLayout.Build(Runs(size), style, box.X, box.Y);
        if (AutoSize && !Fits(layout, box))
        {
            // the largest size that fits, by halving the range
            float lo = MathF.Min(MinFontSize, FontSize), hi = FontSize;
            var best = TextLayout.Build(Runs(lo), look.Style(lo), box.X, box.Y);
            for (var i = 0; i < 8; i++)
            {
                var mid = (lo + hi) / 2f;
                var l = TextLayout.Build(Runs(mid), look.Style(mid), box.X, box.Y);
                if (Fits(l, box)) { lo = mid; best = l; } else hi = mid;
            }
            layout = best;
            size = lo;
        }
        cached = layout;
        cachedSize = size;
        return (layout, size);
    }

    private float cachedSize;

    private bool Fits(TextLayout l, Vector2 box) => l.Height <= box.Y + 0.5f && (WordWrap || l.Width <= box.X + 0.5f)
        && l.Lines.Count > 0;

    // the sizes asked for by layout groups, which ask every frame (the height for the width it was measured at)
    private (string text, float size, Look look, bool rich) wideKey;
    private (string text, float size, Look look, bool rich, float width) tallKey;
    private float wide = float.NaN, tall = float.NaN;

    public override float? PreferredSize(int axis)
    {
        var look = CurrentLook();
        if (axis == 0)
        {
            var key = (Text, FontSize, look, RichTextEnabled);
            if (float.IsNaN(wide) || key != wideKey)
            {
                wideKey = key;
                wide = TextLayout.Build(Runs(FontSize), look.Style(FontSize) with { Wrap = false }, 0, 0).Width;
            }
            return wide;
        }
        var width = RectTransform?.Size.X ?? 0;
        var tallFor = (Text, FontSize, look, RichTextEnabled, width);
        if (float.IsNaN(tall) || tallFor != tallKey)
        {
            tallKey = tallFor;
            tall = TextLayout.Build(Runs(FontSize), look.Style(FontSize), width, 0).Height;
        }
        return tall;
    }

    private TextLayout? prepared;
    private float preparedScale;

    /// <summary>Labels switched on since the last frame was drawn, whose glyphs are put in place before the next.</summary>
    private static readonly HashSet<Label> Fresh = new();

    protected internal override void OnEnable()
    {
        if (Runtime.IsRunning && Runtime.Current.CanDraw) Fresh.Add(this);
    }

    protected internal override void OnDisable() => Fresh.Remove(this);

    /// <summary>
    /// The glyphs of the text as it will draw are put in their atlases before the frame's drawing starts, here and
    /// for a label switched on after this: a glyph added to an atlas that this frame's drawing has already used
    /// makes a software renderer finish everything drawn so far first, several milliseconds a frame as new text shows.
    /// </summary>
    protected internal override void LateUpdate() => PrepareGlyphs();

    /// <summary>Puts the glyphs of the labels switched on since the last frame in place; called as drawing begins.</summary>
    internal static void PrepareFresh()
    {
        if (Fresh.Count == 0) return;
        foreach (var label in Fresh.ToArray()) label.PrepareGlyphs();
        Fresh.Clear();
    }

    private void PrepareGlyphs()
    {
        if (IsDestroyed || !Runtime.IsRunning || !Runtime.Current.CanDraw || RectTransform is not { } rt) return;
        var (layout, _) = Layout();
        var scale = PictureScale(rt, out _);
        if (ReferenceEquals(layout, prepared) && scale == preparedScale) return;
        TextDrawer.Prepare(layout, scale);
        prepared = layout;
        preparedScale = scale;
    }

    private static float PictureScale(RectTransform rt, out Matrix3x2 toPicture)
    {
        var r = rt.Rect;
        toPicture = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(r.X, r.YMax) * rt.LocalToPicture;
        return MathF.Sqrt(MathF.Abs(toPicture.M11 * toPicture.M22 - toPicture.M12 * toPicture.M21));
    }

    protected override void OnDraw(RenderContext context, RectTransform rt, Color color)
    {
        var (layout, _) = Layout();
        var scale = PictureScale(rt, out var m);
        // the label's own colour is in the layout, so rich-text colours are not darkened by it
        var tint = StateTint with { A = StateTint.A * Color.A * GroupAlpha };
        TextDrawer.Draw(context, layout, m, scale, tint, new TextEffects(OutlineColor, OutlineWidth, ShadowColor, ShadowOffset));
    }
}
