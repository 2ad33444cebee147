using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Draws quads and triangles given in a rect transform's local units.</summary>
internal static class UIMesh
{
    /// <summary>Texture coordinates of a sprite region: left, top, right, bottom (0 to 1, top-down).</summary>
    public static Vector4 Uv(Sprite? sprite)
    {
        if (sprite is null) return new Vector4(0, 0, 1, 1);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Region;
        return new Vector4(r.X / w, r.Y / h, r.XMax / w, r.YMax / h);
    }

    /// <summary>A local rectangle (y up) with texture coordinates (left, top, right, bottom).</summary>
    public static void Quad(RenderContext ctx, Texture tex, in Matrix3x2 m, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(min.X, min.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(new Vector2(max.X, max.Y), m), Vector2.Transform(new Vector2(min.X, max.Y), m),
        ];
        Span<Vector2> uvs = [new(uv.X, uv.W), new(uv.Z, uv.W), new(uv.Z, uv.Y), new(uv.X, uv.Y)];
        ctx.DrawQuad(tex, corners, uvs, color);
    }

    public static void Triangle(RenderContext ctx, Texture tex, in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Span<Vector2> corners = [Vector2.Transform(a, m), Vector2.Transform(b, m), Vector2.Transform(c, m), Vector2.Transform(c, m)];
        Span<Vector2> uvs = [uvA, uvB, uvC, uvC];
        ctx.DrawQuad(tex, corners, uvs, color);
    }

    /// <summary>
    /// A nine-slice: corners keep their size, edges stretch along one axis, the centre both ways.
    /// Borders are left, bottom, right, top in local units and in texture fractions.
    /// </summary>
    public static void Sliced(RenderContext ctx, Texture tex, in Matrix3x2 m, Vector2 min, Vector2 max, Vector4 uv,
        Vector4 border, Vector4 borderUv, Color color, bool fillCenter = true)
    {
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        // a rectangle smaller than its borders shrinks them in proportion
        var sx = border.X + border.Z > w && border.X + border.Z > 0 ? w / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > h && border.Y + border.W > 0 ? h / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + border.X * sx, max.X - border.Z * sx, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y * sy, max.Y - border.W * sy, max.Y];
        Span<float> us = [uv.X, uv.X + borderUv.X, uv.Z - borderUv.Z, uv.Z];
        Span<float> vs = [uv.W, uv.W - borderUv.Y, uv.Y + borderUv.W, uv.Y];
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            if (!fillCenter && i == 1 && j == 1) continue;
            Quad(ctx, tex, m, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), color);
        }
    }
}
