/*
 * Keeps the physics world matched to the scene's rigid bodies, colliders and transforms. Adding or
 * removing members mostly sets marks: attachDirty when the owner of colliders may have changed,
 * and the dirty list when a collider's pieces must be remade. Flush settles these in a fixed
 * order: owners first, then moved transforms, which can mark more colliders, and the pieces last.
 * A collider belongs to the nearest rigid body at or above it that has a Handle, or else to a
 * static body made for it alone. Mass is spread again whenever a rigid body's pieces change.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pinwood.Engine;

// Bodies and colliders joining and leaving the world, and keeping them in step with their transforms.
public sealed partial class PhysicsSystem
{
    internal void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.Handle is not null) return;
        var (pos, angle) = ReadPose(rb.Transform, rb.Name);
        var body = world.CreateBody(pos.ToAether(), angle, Rigidbody2D.ToAether(rb.BodyType));
        rb.ConfigureBody(body);
        var handle = new PhysicsBody(body, rb, rb.Transform);
        handle.ResetPoses();
        // Read after ReadPose, which may itself write the transform; otherwise that write would
        // look like a move at the next Flush.
        handle.SyncedVersion = rb.Transform.WorldVersion;
        rb.Handle = handle;
        bodies.Add(handle);
        // Colliders at or below this object may now belong to this body, so the next Flush looks
        // up their owners again.
        attachDirty = true;
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        var handle = rb.Handle;
        if (handle is null) return;
        // Detaching comes before the body leaves the world, because it removes pieces from that
        // body. The colliders stay registered without a body until Flush attaches them to a rigid
        // body further up or to static ones of their own.
        foreach (var c in handle.Colliders.ToArray()) Detach(c);
        world.Remove(handle.Body);
        bodies.Remove(handle);
        rb.Handle = null;
        attachDirty = true;
    }

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        var b = rb.Handle!;
        b.Body.BodyType = Rigidbody2D.ToAether(rb.BodyType);
        UpdateMass(b);
        if (rb.BodyType != RigidbodyType2D.Static) b.Body.Awake = true;
        // Both interpolation ends jump to the present pose, so no blend starts from a pose of the
        // former body type.
        b.ResetPoses();
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        // Each registration takes a new serial, so a collider that leaves and returns goes to the
        // end of the joining order.
        c.Serial = nextSerial++;
        colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        Detach(c);
        dirty.Remove(c);
        c.Dirty = false;
    }

    internal void MarkDirty(Collider2D c)
    {
        // The flag stops a second entry. A collider without a body has nowhere to put pieces, and
        // Attach marks it once it has one.
        if (c.Dirty || c.Body is null) return;
        c.Dirty = true;
        dirty.Add(c);
    }

    /// <summary>The collider's layer changed: its pieces take the new layer's filter.</summary>
    internal void Refilter(Collider2D c)
    {
        foreach (var f in c.Fixtures) ApplyFilter(f, c.Layer);
    }

    private void ApplyFilter(Fixture f, int layer)
    {
        // A layer is one category bit, so layer 3 becomes 8; the collision mask is that layer's
        // row of the matrix.
        f.CollisionCategories = (Category)(int)(1u << layer);
        f.CollidesWith = (Category)(int)layerMasks[layer];
    }

    private void Attach(Collider2D c)
    {
        var rb = FindRigidbody(c.Transform);
        PhysicsBody body;
        if (rb is not null) body = rb.Handle!;
        else
        {
            var (pos, angle) = ReadPose(c.Transform, c.Name);
            body = new PhysicsBody(world.CreateBody(pos.ToAether(), angle, BodyType.Static), null, c.Transform);
            body.ResetPoses();
            body.SyncedVersion = c.Transform.WorldVersion;
            bodies.Add(body);
        }
        // Keeps the body's list in joining order however late a collider is attached: serial 4
        // goes between 2 and 5.
        var at = body.Colliders.FindIndex(o => o.Serial > c.Serial);
        body.Colliders.Insert(at < 0 ? body.Colliders.Count : at, c);
        c.Body = body;
        c.ChainVersion = ChainVersion(c.Transform, body.Transform);
        // Cleared first because MarkDirty skips a flagged collider, and this one needs pieces on
        // its new body.
        c.Dirty = false;
        MarkDirty(c);
    }

    private void Detach(Collider2D c)
    {
        var body = c.Body;
        if (body is null) return;
        // Must run while c.Body is still set, since the pieces are removed through it.
        DestroyFixtures(c);
        body.Colliders.Remove(c);
        c.Body = null;
        if (body.Rigidbody is null)
        {
            world.Remove(body.Body);
            bodies.Remove(body);
        }
        else UpdateMass(body);
    }

    private void DestroyFixtures(Collider2D c)
    {
        // Neighbours are found through the body's contact list, so they are woken before the
        // pieces and their contacts go.
        if (c.Fixtures.Count > 0) WakeTouching(c.Body!);
        foreach (var f in c.Fixtures) c.Body!.Body.Remove(f);
        c.Fixtures.Clear();
    }

    /// <summary>Wakes the bodies touching this one: a screw that leaves or changes must not leave a plank asleep in the air.</summary>
    private static void WakeTouching(PhysicsBody b)
    {
        for (var edge = b.Body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
    }

    private static Rigidbody2D? FindRigidbody(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var rb = p.GameObject.GetComponent<Rigidbody2D>();
            // A rigid body without a Handle is passed over, and the search goes on to its parents.
            if (rb is not null && rb.Handle is not null) return rb;
        }
        return null;
    }

    /// <summary>Brings the world up to date with the scene: new bodies, changed shapes, moved transforms.</summary>
    internal void Flush()
    {
        if (attachDirty)
        {
            attachDirty = false;
            foreach (var c in colliders.ToArray())
            {
                var rb = FindRigidbody(c.Transform);
                // Two nulls also count as equal, so a collider on its own static body stays there
                // while no rigid body is found.
                if (c.Body is not null && ReferenceEquals(c.Body.Rigidbody, rb)) continue;
                Detach(c);
                Attach(c);
            }
        }
        foreach (var b in bodies) SyncFromTransform(b);
        if (dirty.Count > 0) RebuildDirty();
    }

    private void SyncFromTransform(PhysicsBody b)
    {
        var t = b.Transform;
        var version = t.WorldVersion;
        if (version != b.SyncedVersion)
        {
            b.SyncedVersion = version;
            var p3 = t.Position;
            var pos = new Vector2(p3.X, p3.Y);
            var deg = t.Rotation;
            if (!AetherConvert.IsFinite(pos) || !float.IsFinite(deg))
            {
                Log.Error($"'{t.GameObject.Name}' was moved to a position that is not a number ({pos}, {deg}°); the body stays where it was");
                t.Position = new Vector3(b.WrittenPosition, float.IsFinite(p3.Z) ? p3.Z : 0);
                t.Rotation = b.WrittenAngle * AetherConvert.RadToDeg;
                // Takes the version left by the two writes above, so the restored pose is not read
                // as a new move.
                b.SyncedVersion = t.WorldVersion;
            }
            else if (pos != b.WrittenPosition || deg * AetherConvert.DegToRad != b.WrittenAngle)
            {
                // Wakes what rests on the body at its old place, before the move takes the support
                // away.
                WakeTouching(b);
                b.Body.SetTransform(pos.ToAether(), deg * AetherConvert.DegToRad);
                if (b.Moves) b.Body.Awake = true;
                b.ResetPoses();
            }
            // Moving the body carries its colliders along and should leave their relative pose
            // alone. A change of scale does alter it, because the body's pose holds no scale, and
            // then the pieces must be rebuilt.
            foreach (var c in b.Colliders)
                if (!c.Dirty && PoseInBody(c.Transform, b.Transform) != c.PoseInBody) MarkDirty(c);
            return;
        }
        // The body's transform is unchanged here, so only colliders on objects below it can have
        // shifted. The chain number is compared first to spare the matrix work for those that did
        // not.
        foreach (var c in b.Colliders)
        {
            if (ReferenceEquals(c.Transform, t)) continue;
            var chain = ChainVersion(c.Transform, t);
            if (chain == c.ChainVersion) continue;
            c.ChainVersion = chain;
            if (PoseInBody(c.Transform, t) != c.PoseInBody) MarkDirty(c);
        }
    }

    private void RebuildDirty()
    {
        var batch = dirty.ToArray();
        dirty.Clear();
        var touched = new List<PhysicsBody>();
        foreach (var c in batch)
        {
            c.Dirty = false;
            var body = c.Body;
            if (body is null) continue;
            DestroyFixtures(c);
            c.PoseInBody = PoseInBody(c.Transform, body.Transform);
            c.ChainVersion = ChainVersion(c.Transform, body.Transform);
            // Fixtures prepared beforehand match CachedShapes index by index, so they are used
            // once and dropped if the shapes are built again below.
            var ready = c.ReadyFixtures;
            c.ReadyFixtures = null;
            // A collider switched off and on again, unchanged, keeps its pieces: no second triangulation.
            if (c.CachedShapes is null || c.CachedPose != c.PoseInBody)
            {
                var shapes = new List<Shape>();
                // After a failure the pieces added so far are kept and cached, so the build is not
                // tried again until the pose changes or CachedShapes is cleared.
                try { c.BuildShapes(c.PoseInBody, shapes); }
                catch (Exception e) { Log.Warning($"{c.GetType().Name} on '{c.Name}' could not be built: {e.Message}"); }
                c.CachedShapes = shapes;
                c.CachedPose = c.PoseInBody;
                ready = null;
            }
            for (var i = 0; i < c.CachedShapes.Count; i++)
            {
                // the same as the body's own making of a fixture: a copy of the piece, then added
                var f = ready?[i] ?? new Fixture(c.CachedShapes[i]);
                body.Body.Add(f);
                f.Tag = c;
                f.IsSensor = c.IsTrigger;
                f.Friction = c.Friction;
                f.Restitution = c.Bounciness;
                ApplyFilter(f, c.Layer);
                c.Fixtures.Add(f);
            }
            // Each rigid body is noted once, so its mass is spread a single time after the whole
            // batch.
            if (body.Rigidbody is not null && !touched.Contains(body)) touched.Add(body);
        }
        foreach (var b in touched) UpdateMass(b);
    }

    /// <summary>Spreads the body's mass over its solid pieces by area, so mass and turning inertia agree.</summary>
    internal void UpdateMass(PhysicsBody b)
    {
        var rb = b.Rigidbody;
        if (rb is null) return;
        float area = 0;
        foreach (var c in b.Colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var f in c.Fixtures)
            {
                // the library measures a piece only when it has a density: a new piece, or one left without mass, is measured at one
                if (!(f.Shape.Density > 0)) f.Shape.Density = 1f;
                area += f.Shape.MassData.Area;
            }
        }
        // With mass 6 over pieces of area 1 and 2 the density is 2, giving them masses 2 and 4.
        // Triggers add no area and get density 0; without solid area the density is 0 too.
        var density = area > 0 ? rb.Mass / area : 0f;
        foreach (var c in b.Colliders)
        foreach (var f in c.Fixtures)
            f.Shape.Density = c.IsTrigger ? 0f : density;
        b.Body.ResetMassData();
    }

    /// <summary>The matrix from the collider's own coordinates to its body's (position and angle only, no scale).</summary>
    private static Matrix3x2 PoseInBody(Transform collider, Transform body)
    {
        var p = body.Position;
        var bodyPose = Matrix3x2.CreateRotation(body.Rotation * AetherConvert.DegToRad) * Matrix3x2.CreateTranslation(p.X, p.Y);
        Matrix3x2.Invert(bodyPose, out var inverse);
        // Goes from local to world, then from world to body. With an unrotated body at (10, 0) and
        // an unrotated collider at (12, 0), the offset is (2, 0); the collider's scale stays in
        // the matrix.
        return collider.LocalToWorld * inverse;
    }

    /// <summary>A number that changes when any transform from the collider up to (not including) its body changes.</summary>
    private static long ChainVersion(Transform collider, Transform body)
    {
        long v = 17;
        // A collider on the body's own object gives the bare 17. InstanceId is mixed in so that a
        // new parent in the chain counts as well as a changed one.
        for (var t = collider; t is not null && !ReferenceEquals(t, body); t = t.Parent) v = v * 31 + t.Version + t.InstanceId;
        return v;
    }

    private static (Vector2 pos, float angle) ReadPose(Transform t, string name)
    {
        var p = t.Position;
        var pos = new Vector2(p.X, p.Y);
        var deg = t.Rotation;
        if (AetherConvert.IsFinite(pos) && float.IsFinite(deg)) return (pos, deg * AetherConvert.DegToRad);
        Log.Error($"'{name}' has a position that is not a number ({pos}, {deg}°); its body starts at the origin");
        // The transform is reset along with the body so that the two agree; a finite depth is
        // kept.
        t.Position = new Vector3(0, 0, float.IsFinite(p.Z) ? p.Z : 0);
        t.Rotation = 0;
        return (Vector2.Zero, 0f);
    }
}
