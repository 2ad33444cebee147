/*
 * Places two pairs of panels, stretched on the left and sliced on the right, with the same tint
 * and size within a pair so that only the draw mode differs.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>One small bordered picture at several sizes: stretched whole, and nine-sliced with its corners kept.</summary>
public static class NineSliceSection
{
    public static void Build(Transform parent)
    {
        var tint = Color.FromBytes(236, 120, 90);
        GalleryParts.Caption(parent, "simple", new Vector2(-1.1f, 1.55f));
        GalleryParts.Caption(parent, "sliced", new Vector2(1.1f, 1.55f));
        // The panel is 0.48 units square with 0.16 borders, so stretching to 1.8 by 0.9 turns its
        // corners into 0.6 by 0.3.
        GalleryParts.Sprite(parent, "Stretched", GalleryArt.Panel, new Vector2(-1.1f, 0.75f), tint, 0, new Vector2(1.8f, 0.9f));
        var wide = GalleryParts.Sprite(parent, "Wide", GalleryArt.Panel, new Vector2(1.1f, 0.75f), tint, 0, new Vector2(1.8f, 0.9f));
        // Sliced, the corners stay 0.16 square; two of them take 0.32, which fits even the 0.7
        // width of the tall panel.
        wide.DrawMode = SpriteDrawMode.Sliced;
        GalleryParts.Sprite(parent, "Tall stretched", GalleryArt.Panel, new Vector2(-1.1f, -1.0f), tint, 0, new Vector2(0.7f, 2.2f));
        var tall = GalleryParts.Sprite(parent, "Tall", GalleryArt.Panel, new Vector2(1.1f, -1.0f), tint, 0, new Vector2(0.7f, 2.2f));
        tall.DrawMode = SpriteDrawMode.Sliced;
    }
}
