using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// What a draw item draws with: the camera for world items and quad drawing in picture pixels
/// (1080x1920, origin top-left). Only used inside the draw phase, where a GL context exists.
/// </summary>
public sealed class RenderContext
{
    private const int Quads = 0x0007;

    public Camera? Camera { get; internal set; }

    /// <summary>Quads drawn this frame (for the benchmarks).</summary>
    public int QuadCount { get; internal set; }

    public Vector2 WorldToScreen(Vector2 world) =>
        Camera is null ? world : Camera.WorldToScreen(world);

    /// <summary>Draws a sprite's region onto four world corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void DrawSpriteQuad(Sprite sprite, ReadOnlySpan<Vector2> worldCorners, Color tint, bool flipX = false, bool flipY = false)
    {
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) screen[i] = WorldToScreen(worldCorners[i]);
        DrawRegion(sprite.Texture, sprite.Region, screen, tint, flipX, flipY);
    }

    /// <summary>Draws a texture region (pixels, top-left origin) onto four picture corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void DrawRegion(Texture texture, Rect region, ReadOnlySpan<Vector2> screenCorners, Color tint, bool flipX = false, bool flipY = false)
    {
        float w = texture.Width, h = texture.Height;
        var u0 = region.X / w;
        var u1 = region.XMax / w;
        var vTop = region.Y / h;
        var vBottom = region.YMax / h;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (vTop, vBottom) = (vBottom, vTop);
        Span<Vector2> uv = [new(u0, vBottom), new(u1, vBottom), new(u1, vTop), new(u0, vTop)];
        DrawQuad(texture, screenCorners, uv, tint);
    }

    /// <summary>Draws a textured quad: corners in picture pixels, texture coordinates from 0 to 1.</summary>
    public void DrawQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uv, Color tint)
    {
        var c = tint.ToRaylib();
        Rlgl.SetTexture(texture.Gpu.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        QuadCount++;
    }

    /// <summary>Fills a rectangle of the picture with a colour.</summary>
    public void FillRect(Rect rect, Color color) =>
        Raylib.DrawRectangleV(new Vector2(rect.X, rect.Y), rect.Size, color.ToRaylib());
}
