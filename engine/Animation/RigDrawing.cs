using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Draws a posed rig, slots back to front, each tinted by its slot colour times a tint. The world form goes
/// through the camera; the picture form takes a matrix from rig space to picture pixels (y down), for
/// drawers of interface rigs.
/// </summary>
public static class RigDrawing
{
    /// <summary>Draws in the world: <paramref name="rigToWorld"/> places rig units in world units.</summary>
    public static void DrawWorld(RenderContext context, RigPose pose, Matrix3x2 rigToWorld, Color tint) =>
        Draw(context, pose, rigToWorld, tint, world: true);

    /// <summary>Draws onto the picture: <paramref name="rigToPicture"/> maps rig units to picture pixels.</summary>
    public static void DrawPicture(RenderContext context, RigPose pose, Matrix3x2 rigToPicture, Color tint) =>
        Draw(context, pose, rigToPicture, tint, world: false);

    private static void Draw(RenderContext context, RigPose pose, Matrix3x2 m, Color tint, bool world)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < pose.Slots.Length; i++)
        {
            var color = tint * pose.Slots[i].Color;
            if (color.A <= 0f || !pose.GetSlotCorners(i, corners, out var sprite) || sprite is null) continue;
            for (var k = 0; k < 4; k++) corners[k] = Vector2.Transform(corners[k], m);
            if (world) context.DrawSpriteQuad(sprite, corners, color);
            else context.DrawRegion(sprite.Texture, sprite.Region, corners, color);
        }
    }
}
