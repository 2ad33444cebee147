/*
 * Builds a two-layer coin and a sliced card and gives each its own ShineEffect, with separate
 * timings so the two sweeps drift apart.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>A coin and a card with a highlight sweeping over them, clipped to their pictures.</summary>
public static class ShineSection
{
    public static void Build(Transform parent)
    {
        var coin = GalleryParts.Sprite(parent, "Coin", GalleryArt.Disk, new Vector2(-1.05f, -0.3f), Color.FromBytes(240, 180, 40), 0, new Vector2(1.9f));
        var face = GalleryParts.Sprite(coin.Transform, "Coin face", GalleryArt.Disk, Vector2.Zero, Color.FromBytes(255, 214, 90), 1, new Vector2(1.5f));
        // The effect sits on the 1.5-wide face, not on the 1.9-wide coin, so a plain rim of 0.2
        // stays around it.
        var s = face.AddComponent<ShineEffect>();
        s.Period = 2.6f;
        s.SweepTime = 2.6f;
        s.Width = 0.35f;

        var card = GalleryParts.Sprite(parent, "Card", GalleryArt.Panel, new Vector2(1.2f, -0.3f), Color.FromBytes(90, 190, 110), 0, new Vector2(1.8f, 2.6f));
        card.DrawMode = SpriteDrawMode.Sliced;
        var c = card.AddComponent<ShineEffect>();
        c.Period = 3.2f;
        c.SweepTime = 3.2f;
        c.Angle = 35f;
    }
}
