using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Draws a sprite at its transform, in world units from the sprite's pixels-per-unit.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Drawn size in world units; when null, the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public override bool IsVisible => base.IsVisible && Sprite is not null;

    /// <summary>The four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var sprite = Sprite;
        var size = Size ?? sprite?.Size ?? Vector2.One;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        var max = min + size;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(min.X, min.Y), m);
        corners[1] = Vector2.Transform(new Vector2(max.X, min.Y), m);
        corners[2] = Vector2.Transform(new Vector2(max.X, max.Y), m);
        corners[3] = Vector2.Transform(new Vector2(min.X, max.Y), m);
    }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(corners);
        context.DrawSpriteQuad(sprite, corners, Color, FlipX, FlipY);
    }
}
