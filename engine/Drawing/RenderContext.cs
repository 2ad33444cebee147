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
    private float maskCode; // vertex depth code of the masked quads being drawn; 0 when plain
    private bool maskedShaderOn;
    private int maskedLayer, maskedOrder;

    public Camera? Camera { get; internal set; }

    /// <summary>Quads drawn this frame (for the benchmarks).</summary>
    public int QuadCount { get; internal set; }

    internal MaskBuffer Masks { get; } = new();

    /// <summary>Times this frame the mask coverage was redrawn.</summary>
    public int MaskRebuilds => Masks.Rebuilds;

    public Vector2 WorldToScreen(Vector2 world) =>
        Camera is null ? world : Camera.WorldToScreen(world);

    /// <summary>Starts a frame: gathers the enabled sprite masks.</summary>
    public void BeginFrame(Camera? camera)
    {
        Camera = camera;
        QuadCount = 0;
        Masks.BeginFrame();
        maskCode = 0;
        maskedShaderOn = false;
    }

    /// <summary>Ends a frame: back to the plain shader.</summary>
    public void EndFrame()
    {
        maskCode = 0;
        maskedShaderOn = false;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Sets how the next quads react to the sprite masks acting on this sorting layer rank and order.
    /// Gives false when nothing of them can show (inside-only with no mask acting there).
    /// </summary>
    public bool UseMask(SpriteMaskInteraction interaction, int sortingLayerIndex, int sortingOrder)
    {
        maskCode = 0;
        if (interaction == SpriteMaskInteraction.None || !Masks.HasMasks || !Masks.Prepare(this, sortingLayerIndex, sortingOrder))
        {
            // Plain quads draw faster with the plain shader, but each shader change costs a batch: plain
            // sprites sharing a masked sprite's layer and order stay on the masking shader.
            if (maskedShaderOn && (sortingLayerIndex != maskedLayer || sortingOrder != maskedOrder))
            {
                Raylib.EndShaderMode();
                maskedShaderOn = false;
            }
            return interaction != SpriteMaskInteraction.VisibleInsideMask;
        }
        // a no-op while the shader is on already (a mask redraw or an item's own shader may have ended it)
        Raylib.BeginShaderMode(Masks.SpriteShader());
        maskedShaderOn = true;
        maskedLayer = sortingLayerIndex;
        maskedOrder = sortingOrder;
        maskCode = interaction == SpriteMaskInteraction.VisibleInsideMask ? MaskBuffer.InsideCode : MaskBuffer.OutsideCode;
        return true;
    }

    /// <summary>Draws a sprite's region onto four world corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void DrawSpriteQuad(Sprite sprite, ReadOnlySpan<Vector2> worldCorners, Color tint, bool flipX = false, bool flipY = false)
    {
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) screen[i] = WorldToScreen(worldCorners[i]);
        DrawRegion(sprite.Texture, sprite.Region, screen, tint, flipX, flipY);
    }

    /// <summary>Draws a texture region (pixels, top-left origin) onto four picture corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void DrawRegion(Texture texture, Rect region, ReadOnlySpan<Vector2> screenCorners, Color tint, bool flipX = false, bool flipY = false) =>
        DrawRegion(texture, region, screenCorners, tint, flipX, flipY, countQuad: true);

    internal void DrawRegion(Texture texture, Rect region, ReadOnlySpan<Vector2> screenCorners, Color tint, bool flipX, bool flipY, bool countQuad)
    {
        float w = texture.Width, h = texture.Height;
        var u0 = region.X / w;
        var u1 = region.XMax / w;
        var vTop = region.Y / h;
        var vBottom = region.YMax / h;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (vTop, vBottom) = (vBottom, vTop);
        Span<Vector2> uv = [new(u0, vBottom), new(u1, vBottom), new(u1, vTop), new(u0, vTop)];
        DrawQuad(texture, screenCorners, uv, tint, countQuad);
    }

    /// <summary>Draws a textured quad: corners in picture pixels, texture coordinates from 0 to 1.</summary>
    public void DrawQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uv, Color tint) =>
        DrawQuad(texture, corners, uv, tint, countQuad: true);

    internal void DrawQuad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uv, Color tint, bool countQuad)
    {
        var c = tint.ToRaylib();
        Rlgl.SetTexture(texture.Gpu.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
            if (maskCode == 0) Rlgl.Vertex2f(corners[i].X, corners[i].Y);
            else Rlgl.Vertex3f(corners[i].X, corners[i].Y, maskCode);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (countQuad) QuadCount++;
    }

    /// <summary>
    /// Draws a sprite nine-sliced into a rectangle of the picture: the corners keep their pixel size, the edges
    /// stretch one way and the centre both. Borders larger than the rectangle shrink to fit it.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect screenRect, Color color)
    {
        var (l, b, r, t) = FitBorders(sprite.Border, screenRect.Width, screenRect.Height);
        Span<float> xs = [screenRect.X, screenRect.X + l, screenRect.XMax - r, screenRect.XMax];
        Span<float> ys = [screenRect.YMax, screenRect.YMax - b, screenRect.Y + t, screenRect.Y]; // bottom to top
        Span<Vector2> grid = stackalloc Vector2[16];
        for (var j = 0; j < 4; j++)
            for (var i = 0; i < 4; i++) grid[j * 4 + i] = new Vector2(xs[i], ys[j]);
        DrawSlicedGrid(sprite, grid, color);
    }

    /// <summary>Shrinks borders (left, bottom, right, top) in proportion so that opposite ones fit in the size.</summary>
    public static (float l, float b, float r, float t) FitBorders(Vector4 border, float width, float height)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        var sx = l + r > width && l + r > 0 ? Math.Max(0, width) / (l + r) : 1f;
        var sy = b + t > height && b + t > 0 ? Math.Max(0, height) / (b + t) : 1f;
        return (l * sx, b * sy, r * sx, t * sy);
    }

    /// <summary>
    /// Draws the nine cells of a sprite between 16 picture points: <paramref name="grid"/>[row * 4 + column],
    /// columns left to right and rows bottom to top at the sprite's border lines.
    /// </summary>
    public void DrawSlicedGrid(Sprite sprite, ReadOnlySpan<Vector2> grid, Color color)
    {
        var region = sprite.Region;
        var border = sprite.Border;
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        Span<float> us = [region.X / w, (region.X + border.X) / w, (region.XMax - border.Z) / w, region.XMax / w];
        Span<float> vs = [region.YMax / h, (region.YMax - border.Y) / h, (region.Y + border.W) / h, region.Y / h];
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                quad[0] = grid[j * 4 + i];
                quad[1] = grid[j * 4 + i + 1];
                quad[2] = grid[(j + 1) * 4 + i + 1];
                quad[3] = grid[(j + 1) * 4 + i];
                if (Vector2.DistanceSquared(quad[0], quad[2]) < 1e-6f && Vector2.DistanceSquared(quad[1], quad[3]) < 1e-6f) continue;
                uv[0] = new Vector2(us[i], vs[j]);
                uv[1] = new Vector2(us[i + 1], vs[j]);
                uv[2] = new Vector2(us[i + 1], vs[j + 1]);
                uv[3] = new Vector2(us[i], vs[j + 1]);
                DrawQuad(sprite.Texture, quad, uv, color);
            }
        }
    }

    /// <summary>Fills a rectangle of the picture with a colour.</summary>
    public void FillRect(Rect rect, Color color) =>
        Raylib.DrawRectangleV(new Vector2(rect.X, rect.Y), rect.Size, color.ToRaylib());

    /// <summary>Sends what is batched to the card (before a shader, blend or target change).</summary>
    public void Flush() => Rlgl.DrawRenderBatchActive();
}
