/*
 * Turns a sprite with its tint, flips and optional size into draw calls, by one of two paths. Draw
 * hands four world corners to the context for a stretched quad, or passes a bordered sprite in
 * sliced mode to DrawSliced, which sends a 4 by 4 grid of screen points. Both paths take their
 * rectangle from SpriteGeometry, so pivot and size mean the same in each.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Draws a sprite at its transform, in world units from the sprite's pixels-per-unit.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Drawn size in world units; when null, the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public override bool IsVisible => base.IsVisible && Sprite is not null;

    /// <summary>The four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void WorldCorners(Span<Vector2> corners) => SpriteGeometry.WorldCorners(Transform, Sprite, Size, corners);

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        // Slicing needs a border to cut along; a sprite without one falls through to the stretched
        // quad.
        if (DrawMode == SpriteDrawMode.Sliced && sprite.HasBorder)
        {
            DrawSliced(context, sprite);
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(corners);
        context.DrawSpriteQuad(sprite, corners, Color, FlipX, FlipY);
    }

    private void DrawSliced(RenderContext context, Sprite sprite)
    {
        var (min, max) = SpriteGeometry.LocalBounds(sprite, Size);
        var size = max - min;
        // The border is in pixels: 16 at 100 pixels per unit becomes 0.16 world units.
        var (l, b, r, t) = RenderContext.FitBorders(sprite.Border / sprite.PixelsPerUnit, size.X, size.Y);
        Span<float> xs = [min.X, min.X + l, max.X - r, max.X];
        Span<float> ys = [min.Y, min.Y + b, max.Y - t, max.Y];
        // DrawSlicedGrid takes no flip flags, so the cut lines are mirrored here: -0.9, -0.74,
        // 0.74, 0.9 becomes 0.9, 0.74, -0.74, -0.9.
        if (FlipX) for (var i = 0; i < 4; i++) xs[i] = min.X + max.X - xs[i];
        if (FlipY) for (var i = 0; i < 4; i++) ys[i] = min.Y + max.Y - ys[i];
        var m = Transform.LocalToWorld;
        Span<Vector2> grid = stackalloc Vector2[16];
        for (var j = 0; j < 4; j++)
            for (var i = 0; i < 4; i++)
                grid[j * 4 + i] = context.WorldToScreen(Vector2.Transform(new Vector2(xs[i], ys[j]), m));
        context.DrawSlicedGrid(sprite, grid, Color);
    }
}
