using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Planks on a board, each on its own layer L (drawn at order 2L), with holes cut by masks acting on orders
/// 2L - 1 to 2L + 1: through a hole the planks below and the board show, never the plank itself.
/// </summary>
public static class MasksSection
{
    private const float HoleSize = 0.42f;

    public static void Build(Transform parent)
    {
        var board = GalleryParts.Sprite(parent, "Board", GalleryArt.Panel, new Vector2(0, -0.3f), Color.FromBytes(222, 184, 135), 0, new Vector2(4.4f, 3.8f));
        board.DrawMode = SpriteDrawMode.Sliced;
        BoardHole(parent, new Vector2(-1.45f, 0.75f));
        BoardHole(parent, new Vector2(1.2f, -1.55f));

        var a = Plank(parent, 1, new Vector2(0, 0.75f), 0f, Color.FromBytes(214, 120, 60), -1.45f, 1.45f);
        Plank(parent, 2, new Vector2(0.1f, -0.35f), 32f, Color.FromBytes(70, 170, 160), -1.3f, 1.3f);
        Plank(parent, 3, new Vector2(0.45f, -0.55f), -62f, Color.FromBytes(150, 110, 200), -1.1f, 1.1f);

        // a screw still holds the first plank: its hole has no mask while the screw covers it
        GalleryParts.Sprite(a.Transform, "Screw", GalleryArt.Screw, new Vector2(-1.45f, 0), Color.White, 40, new Vector2(0.5f));
        var covered = a.Transform.Find("Hole 0")?.GameObject.GetComponent<SpriteMask>();
        if (covered is not null) covered.Enabled = false;
    }

    private static void BoardHole(Transform parent, Vector2 at)
    {
        GalleryParts.Sprite(parent, "Board hole", GalleryArt.Disk, at, Color.FromBytes(60, 38, 22), 1, new Vector2(HoleSize));
    }

    private static SpriteRenderer Plank(Transform parent, int layer, Vector2 at, float rotation, Color color, params float[] holes)
    {
        var plank = GalleryParts.Sprite(parent, $"Plank {layer}", GalleryArt.Plank, at, color, 2 * layer, rotation: rotation);
        plank.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        for (var i = 0; i < holes.Length; i++)
        {
            var hole = GameObject.Create($"Hole {i}", plank.Transform);
            hole.Transform.LocalPosition = new Vector3(holes[i], 0, 0);
            var mask = hole.AddComponent<SpriteMask>();
            mask.Sprite = GalleryArt.Disk;
            mask.Size = new Vector2(HoleSize);
            mask.FrontSortingOrder = 2 * layer + 1;
            mask.BackSortingOrder = 2 * layer - 1;
            var rim = hole.AddComponent<SpriteRenderer>();
            rim.Sprite = GalleryArt.Ring;
            rim.Size = new Vector2(HoleSize + 0.06f);
            rim.Color = color * new Color(0.6f, 0.6f, 0.6f);
            rim.SortingOrder = 2 * layer + 1;
        }
        return plank;
    }
}
