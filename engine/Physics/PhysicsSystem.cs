using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pinwood.Engine;

/// <summary>
/// The 2D physics of a run: one world stepped at the fixed step, the bodies and colliders of the scenes, the
/// layer collision matrix and the contact callbacks, which reach components after the steps, on the main
/// loop. Every run has its own (a new <see cref="Runtime"/> starts an empty world). Game code reaches it
/// through <see cref="Physics2D"/>.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private static PhysicsSystem? cached;
    private static Runtime? cachedRuntime;

    private readonly World world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> dirty = new();
    private readonly uint[] layerMasks = new uint[32];
    private bool attachDirty;
    private int nextSerial;
    private float lastStep = 0.02f;

    /// <summary>The library's world under this system, for tools and measurements; game code uses the components.</summary>
    public World World => world;

    public override int Order => -100;

    public PhysicsSystem()
    {
        // a broad phase that knows a body's pieces move together: see PieceBroadPhase
        world = new World(new PieceBroadPhase()) { Gravity = new AVector2(0f, -9.81f) };
        // The library can split its solver over threads for large worlds; the game needs the same result on
        // every run, so it stays on one thread.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        Array.Fill(layerMasks, uint.MaxValue);
    }

    /// <summary>The physics of the given run, made on first use when the run's boot did not add one.</summary>
    internal static PhysicsSystem For(Runtime runtime)
    {
        if (ReferenceEquals(cachedRuntime, runtime) && cached is not null) return cached;
        var system = runtime.GetSystem<PhysicsSystem>() ?? runtime.AddSystem(new PhysicsSystem());
        cached = system;
        cachedRuntime = runtime;
        return system;
    }

    internal static PhysicsSystem Current => For(Runtime.Current);

    /// <summary>World gravity in units per second squared.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToEngine();
        set
        {
            if (!AetherConvert.IsFinite(value)) { Log.Error($"Gravity {value} refused"); return; }
            world.Gravity = value.ToAether();
            foreach (var b in bodies) if (b.Moves) b.Body.Awake = true;
        }
    }

    public override void FixedUpdate(float step)
    {
        Flush();
        lastStep = step;
        var g = world.Gravity;
        foreach (var b in bodies)
        {
            var rb = b.Rigidbody;
            if (rb is null || !b.Body.Enabled) continue;
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 1f && b.Body.Awake)
                b.Body.LinearVelocity += g * (rb.GravityScale * step);
            if (rb.MoveTarget is not null || rb.RotateTarget is not null) BeginMove(b, rb, step);
        }
        world.Step(step);
        foreach (var b in bodies)
        {
            if (!b.Moves) continue;
            var rb = b.Rigidbody!;
            if (rb.MoveTarget is not null || rb.RotateTarget is not null) EndMove(b, rb);
            b.PreviousPosition = b.CurrentPosition;
            b.PreviousAngle = b.CurrentAngle;
            b.CurrentPosition = b.Body.Position.ToEngine();
            b.CurrentAngle = b.Body.Rotation;
        }
        CollectContactChanges();
    }

    public override void AfterFixedUpdate()
    {
        WritePoses(Runtime.Current.FixedAlpha);
        DispatchEvents();
    }

    public override void Shutdown()
    {
        // The scenes are torn down after this; their components must find nothing left to undo.
        foreach (var b in bodies) if (b.Rigidbody is not null) b.Rigidbody.Handle = null;
        foreach (var c in colliders)
        {
            c.Body = null;
            c.Registered = false;
            c.Fixtures.Clear();
            c.Dirty = false;
        }
        world.Clear();
        bodies.Clear();
        colliders.Clear();
        dirty.Clear();
        pairs.Clear();
        changedPairs.Clear();
        events.Clear();
        if (ReferenceEquals(cached, this)) { cached = null; cachedRuntime = null; }
    }

    private static void BeginMove(PhysicsBody b, Rigidbody2D rb, float step)
    {
        if (rb.BodyType != RigidbodyType2D.Kinematic)
        {
            // Only a kinematic body sweeps to its target; any other body is placed there.
            var pos = rb.MoveTarget ?? b.Body.Position.ToEngine();
            var angle = rb.RotateTarget is { } r ? r * AetherConvert.DegToRad : b.Body.Rotation;
            b.Body.SetTransform(pos.ToAether(), angle);
            b.Body.Awake = true;
            rb.MoveTarget = null;
            rb.RotateTarget = null;
            b.CurrentPosition = b.Body.Position.ToEngine();
            b.CurrentAngle = b.Body.Rotation;
            return;
        }
        rb.LinearVelocityBeforeMove = b.Body.LinearVelocity.ToEngine();
        rb.AngularVelocityBeforeMove = b.Body.AngularVelocity;
        if (rb.MoveTarget is { } target)
            b.Body.LinearVelocity = ((target - b.Body.Position.ToEngine()) / step).ToAether();
        if (rb.RotateTarget is { } deg)
            b.Body.AngularVelocity = (deg * AetherConvert.DegToRad - b.Body.Rotation) / step;
    }

    private static void EndMove(PhysicsBody b, Rigidbody2D rb)
    {
        var pos = rb.MoveTarget ?? b.Body.Position.ToEngine();
        var angle = rb.RotateTarget is { } r ? r * AetherConvert.DegToRad : b.Body.Rotation;
        if (rb.MoveTarget is not null) b.Body.LinearVelocity = rb.LinearVelocityBeforeMove.ToAether();
        if (rb.RotateTarget is not null) b.Body.AngularVelocity = rb.AngularVelocityBeforeMove;
        // Land exactly on the target rather than where the rounding of the sweep left the body.
        b.Body.SetTransform(pos.ToAether(), angle);
        rb.MoveTarget = null;
        rb.RotateTarget = null;
    }

    /// <summary>Writes each moving body's pose to its transform (interpolated by <paramref name="alpha"/> where asked).</summary>
    private void WritePoses(float alpha)
    {
        foreach (var b in bodies)
        {
            if (!b.Moves || !b.Body.Enabled) continue;
            Vector2 pos;
            float angle;
            if (b.Rigidbody!.Interpolate)
            {
                pos = Vector2.Lerp(b.PreviousPosition, b.CurrentPosition, alpha);
                angle = b.PreviousAngle + (b.CurrentAngle - b.PreviousAngle) * alpha;
            }
            else
            {
                pos = b.CurrentPosition;
                angle = b.CurrentAngle;
            }
            var t = b.Transform;
            // A transform moved by hand since the last step keeps its pose; the next step takes it over.
            if (t.WorldVersion != b.SyncedVersion) continue;
            if (pos == b.WrittenPosition && angle == b.WrittenAngle) continue;
            t.Position = new Vector3(pos, t.Position.Z);
            t.Rotation = angle * AetherConvert.RadToDeg;
            b.WrittenPosition = pos;
            b.WrittenAngle = angle;
            b.SyncedVersion = t.WorldVersion;
        }
    }
}
