using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pinwood.Engine;

// Splitting many changed polygon colliders into their pieces at once, on worker threads.
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Splits the changed paths of the colliders into convex pieces now, all at once on worker threads, and keeps the
    /// pieces for the world to take in on this thread at the next flush, in the same order and the same as ever. Only
    /// the geometry runs on the workers, on copies of the paths made here, and so does the making of each piece's
    /// fixture (the library copies the piece into it, touching nothing shared); the flush only adds them to the body
    /// and sets them up. A collider moved again before the flush is split there anew, and one whose split warns or
    /// fails is split there again, which reports it.
    /// </summary>
    internal void SplitAtOnce(IReadOnlyList<PolygonCollider2D> colliders)
    {
        var work = new List<(PolygonCollider2D collider, Matrix3x2 pose, List<Vector2[]> paths, string name)>(colliders.Count);
        foreach (var c in colliders)
        {
            if (!c.Dirty || c.Body is not { } body || c.CachedShapes is not null) continue;
            var pose = PoseInBody(c.Transform, body.Transform);
            work.Add((c, pose, c.PathsInBody(pose), c.Name));
        }
        if (work.Count == 0) return;
        var built = new List<Shape>?[work.Count];
        var fixtures = new List<Fixture>?[work.Count];
        SharedWork.Run(work.Count, i =>
        {
            if (PolygonCollider2D.BuildShapesQuietly(work[i].paths, work[i].name) is not { } shapes) return;
            var made = new List<Fixture>(shapes.Count);
            foreach (var shape in shapes) made.Add(new Fixture(shape));
            (built[i], fixtures[i]) = (shapes, made);
        });
        for (var i = 0; i < work.Count; i++)
        {
            if (built[i] is not { } shapes) continue;
            work[i].collider.CachedShapes = shapes;
            work[i].collider.CachedPose = work[i].pose;
            work[i].collider.ReadyFixtures = fixtures[i];
        }
    }
}
