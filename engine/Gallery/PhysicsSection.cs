/*
 * Builds a static plank with three round holes and a component that keeps dropping bodies onto it.
 * Build makes the shelf, its collider and its masks once, then adds Dropper to the parent's game
 * object and hands it that parent as Area. Dropper's Start launches one endless coroutine, which
 * spawns a body, prunes its list of dropped bodies and waits before the next pass.
 */
using System.Collections;
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A stack falling onto a polygon with holes: a plank pinned as a static shelf, with three round holes cut
/// through it. Small discs drop through the holes, larger blocks land on the wood and pile up; what falls
/// out of the cell is taken away and dropped again.
/// </summary>
public static class PhysicsSection
{
    private const float HoleRadius = 0.3f;
    private static readonly float[] HoleXs = [-1.2f, 0f, 1.2f];

    public static void Build(Transform parent)
    {
        var shelf = GalleryParts.Sprite(parent, "Shelf", GalleryArt.Plank, new Vector2(0, -1f), Color.FromBytes(206, 150, 90), 2, new Vector2(4f, 0.9f));
        shelf.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var collider = shelf.AddComponent<PolygonCollider2D>();
        var half = new Vector2(2f, 0.45f);
        // Path 0 is the outer outline and hole i takes path i + 1, so three holes need 4 paths.
        collider.PathCount = 1 + HoleXs.Length;
        collider.SetPath(0, [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)]);
        for (var i = 0; i < HoleXs.Length; i++)
        {
            collider.SetPath(i + 1, Circle(new Vector2(HoleXs[i], 0), HoleRadius, 20));
            var hole = GameObject.Create($"Hole {i}", shelf.Transform);
            hole.Transform.LocalPosition = new Vector3(HoleXs[i], 0, 0);
            var mask = hole.AddComponent<SpriteMask>();
            mask.Sprite = GalleryArt.Disk;
            // The mask is as wide as the collider's circle, 0.6, so the hole you see is the hole
            // bodies fall through.
            mask.Size = new Vector2(HoleRadius * 2);
            // The shelf sorts at 2, between 1 and 3; falling bodies sort at 4, outside the mask's
            // range.
            mask.FrontSortingOrder = 3;
            mask.BackSortingOrder = 1;
        }
        parent.GameObject.AddComponent<Dropper>().Area = parent;
    }

    private static Vector2[] Circle(Vector2 centre, float radius, int points)
    {
        var p = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            // Stops one step short of a full turn, so the first point is not repeated; 20 points
            // are 18 degrees apart.
            var a = i * MathF.Tau / points;
            p[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return p;
    }

    /// <summary>Drops a disc or a block every little while, and clears what fell out of the cell.</summary>
    private sealed class Dropper : Component
    {
        /// <summary>
        /// Build sets this straight after AddComponent; Drop needs it from its first pass.
        /// </summary>
        public Transform Area = null!;
        private readonly List<GameObject> dropped = new();
        private readonly SeededRandom random = new(7);

        protected internal override void Start() => StartCoroutine(Drop());

        private IEnumerator Drop()
        {
            var wait = new WaitForSeconds(0.35f);
            for (var n = 0; ; n++)
            {
                // Two discs, then a block: n = 0 and 1 give discs, n = 2 a block.
                var disc = n % 3 != 2;
                var at = new Vector2(random.Range(-1.8f, 1.8f), 2f);
                // A 0.4 disc fits a 0.6 hole, while a block lying flat is at least 0.7 wide and is
                // held.
                var size = disc ? new Vector2(0.4f) : new Vector2(random.Range(0.7f, 1.1f), 0.35f);
                var body = GalleryParts.Sprite(Area, disc ? "Disc" : "Block", disc ? GalleryArt.Disk : GalleryArt.Panel, at,
                    disc ? Color.FromBytes(120, 190, 230) : Color.FromBytes(236, 196, 110), 4, size, random.Range(-30f, 30f));
                if (!disc) body.DrawMode = SpriteDrawMode.Sliced;
                var rb = body.AddComponent<Rigidbody2D>();
                rb.BodyType = RigidbodyType2D.Dynamic;
                if (disc) body.AddComponent<CircleCollider2D>().Radius = size.X / 2;
                else body.AddComponent<BoxCollider2D>().Size = size;
                dropped.Add(body.GameObject);
                // Runs backwards so that RemoveAt shifts only entries already visited.
                for (var i = dropped.Count - 1; i >= 0; i--)
                {
                    var go = dropped[i];
                    // Measured in Area's local space, so the lower limit moves with the section.
                    var y = Area.InverseTransformPoint(new Vector2(go.Transform.Position.X, go.Transform.Position.Y)).Y;
                    if (y < -2.6f || dropped.Count > 40)
                    {
                        Destroy(go);
                        dropped.RemoveAt(i);
                    }
                }
                yield return wait;
            }
        }
    }
}
