using System.Numerics;

namespace Pinwood.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite (or a flat colour without one) drawn in its rectangle: stretched, nine-sliced by the sprite's
/// border, or filled part way horizontally, vertically or around the centre.
/// </summary>
public class Image : Graphic, IFillTarget
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 to 1: how much of the image shows when filled.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled types).</summary>
    public bool PreserveAspect { get; set; }

    public bool FillCenter { get; set; } = true;

    /// <summary>Scales the nine-slice borders: 2 halves them.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rt) return;
        rt.Size = SpriteSize;
    }

    private Vector2 SpriteSize => Sprite is null ? Vector2.Zero : Sprite.Region.Size * (100f / Sprite.PixelsPerUnit);

    public override float? PreferredSize(int axis) => Sprite is null ? null : axis == 0 ? SpriteSize.X : SpriteSize.Y;

    protected override void OnDraw(RenderContext context, RectTransform rt, Color color)
    {
        var tex = Sprite?.Texture ?? Texture.White;
        var uv = UIMesh.Uv(Sprite);
        var r = rt.Rect;
        var m = rt.LocalToPicture;
        var min = r.Min;
        var max = r.Max;
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced) (min, max) = FitAspect(min, max);

        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true } s:
                var b = s.Border;
                var k = 100f / s.PixelsPerUnit / Math.Max(0.01f, PixelsPerUnitMultiplier);
                var borderUv = new Vector4(b.X / tex.Width, b.Y / tex.Height, b.Z / tex.Width, b.W / tex.Height);
                UIMesh.Sliced(context, tex, m, min, max, uv, b * k, borderUv, color, FillCenter);
                break;
            case ImageType.Filled:
                DrawFilled(context, tex, m, min, max, uv, color);
                break;
            default:
                UIMesh.Quad(context, tex, m, min, max, uv, color);
                break;
        }
    }

    private (Vector2, Vector2) FitAspect(Vector2 min, Vector2 max)
    {
        var size = max - min;
        var sprite = SpriteSize;
        if (sprite.X <= 0 || sprite.Y <= 0 || size.X <= 0 || size.Y <= 0) return (min, max);
        var scale = MathF.Min(size.X / sprite.X, size.Y / sprite.Y);
        var fit = sprite * scale;
        var centre = (min + max) / 2f;
        return (centre - fit / 2f, centre + fit / 2f);
    }

    private void DrawFilled(RenderContext ctx, Texture tex, in Matrix3x2 m, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        var f = Math.Clamp(FillAmount, 0f, 1f);
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) { min.X = max.X - (max.X - min.X) * f; uv.X = uv.Z - (uv.Z - uv.X) * f; }
                else { max.X = min.X + (max.X - min.X) * f; uv.Z = uv.X + (uv.Z - uv.X) * f; }
                UIMesh.Quad(ctx, tex, m, min, max, uv, color);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) { min.Y = max.Y - (max.Y - min.Y) * f; uv.W = uv.Y + (uv.W - uv.Y) * f; }
                else { max.Y = min.Y + (max.Y - min.Y) * f; uv.Y = uv.W - (uv.W - uv.Y) * f; }
                UIMesh.Quad(ctx, tex, m, min, max, uv, color);
                break;
            default:
                DrawRadial(ctx, tex, m, min, max, uv, color, f);
                break;
        }
    }

    /// <summary>A pie from the origin's side, cut at the square's corners so every piece is a flat triangle.</summary>
    private void DrawRadial(RenderContext ctx, Texture tex, in Matrix3x2 m, Vector2 min, Vector2 max, Vector4 uv, Color color, float f)
    {
        var start = (FillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var dir = FillClockwise ? -1f : 1f;
        var sweep = f * 360f;
        Span<float> angles = stackalloc float[8];
        var n = 0;
        angles[n++] = 0f;
        // the corners of the square lie at 45 degrees plus quarter turns
        var firstCorner = dir > 0 ? Mod(45f - start, 90f) : Mod(start - 45f, 90f);
        for (var a = firstCorner == 0 ? 90f : firstCorner; a < sweep && n < 7; a += 90f) angles[n++] = a;
        angles[n++] = sweep;
        var centre = Point(0, 0, min, max, uv, out var uvCentre);
        for (var i = 0; i + 1 < n; i++)
        {
            var a0 = (start + dir * angles[i]) * MathF.PI / 180f;
            var a1 = (start + dir * angles[i + 1]) * MathF.PI / 180f;
            var p0 = Boundary(a0, min, max, uv, out var uv0);
            var p1 = Boundary(a1, min, max, uv, out var uv1);
            UIMesh.Triangle(ctx, tex, m, centre, p0, p1, uvCentre, uv0, uv1, color);
        }
    }

    private static float Mod(float a, float b) => ((a % b) + b) % b;

    private static Vector2 Boundary(float angle, Vector2 min, Vector2 max, Vector4 uv, out Vector2 uvOut)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Point(d.X * t, d.Y * t, min, max, uv, out uvOut);
    }

    /// <summary>A point of the rectangle given from -1 to 1 on each axis, with its texture coordinate.</summary>
    private static Vector2 Point(float nx, float ny, Vector2 min, Vector2 max, Vector4 uv, out Vector2 uvOut)
    {
        var fx = (nx + 1f) / 2f;
        var fy = (ny + 1f) / 2f;
        uvOut = new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy);
        return new Vector2(min.X + (max.X - min.X) * fx, min.Y + (max.Y - min.Y) * fy);
    }
}
