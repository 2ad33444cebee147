using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pinwood.Engine;

/// <summary>
/// A shape that takes part in the physics. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its
/// object or a parent, at its pose relative to that body; without one it is static scenery. Its layer is its
/// object's <see cref="GameObject.Layer"/>, its tag the object's <see cref="GameObject.Tag"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    internal PhysicsSystem? System;
    internal PhysicsBody? Body;
    internal readonly List<Fixture> Fixtures = new();
    internal int Serial;
    internal bool Registered;
    internal bool Dirty;
    internal Matrix3x2 PoseInBody;
    internal long ChainVersion;
    internal List<Shape>? CachedShapes;
    internal Matrix3x2 CachedPose;
    /// <summary>Fixtures of <see cref="CachedShapes"/> made off the main thread and on no body yet; the next rebuild at <see cref="CachedPose"/> takes them once.</summary>
    internal List<Fixture>? ReadyFixtures;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; System?.MarkDirty(this); } }

    /// <summary>Shift of the shape in the object's own coordinates.</summary>
    public Vector2 Offset { get => offset; set { if (offset == value) return; offset = value; MarkDirty(); } }

    /// <summary>Sliding resistance against other colliders (0.4 by default).</summary>
    public float Friction { get => friction; set { friction = value; System?.MarkDirty(this); } }

    /// <summary>Restitution, 0 (dead) to 1 (fully elastic).</summary>
    public float Bounciness { get => bounciness; set { bounciness = value; System?.MarkDirty(this); } }

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The object's physics layer, 0 to 31.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>The object queries report for this collider: its body's object when it has one, else its own.</summary>
    public GameObject BodyObject => AttachedRigidbody?.GameObject ?? GameObject;

    /// <summary>The number of convex pieces the shape became (0 when it was skipped as degenerate).</summary>
    public int ShapeCount
    {
        get { System?.Flush(); return Fixtures.Count; }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        System?.Flush();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>True when the shape comes within the circle (what a circle query would find of this collider alone).</summary>
    public bool OverlapCircle(Vector2 centre, float radius) => System is { } system && Registered && system.Overlaps(this, centre, radius);

    /// <summary>The world box around the shape's pieces (min and max corners), or null when it has none.</summary>
    public (Vector2 min, Vector2 max)? WorldBounds => System is { } system && Registered ? system.Bounds(this) : null;

    protected internal override void OnEnable()
    {
        System = PhysicsSystem.For(Runtime.Current);
        System.AddCollider(this);
        GameObject.LayerChanged += OnLayerChanged;
    }

    protected internal override void OnDisable()
    {
        GameObject.LayerChanged -= OnLayerChanged;
        System?.RemoveCollider(this);
    }

    private void OnLayerChanged(GameObject _) => System?.Refilter(this);

    /// <summary>The geometry changed: rebuild the shapes before the next step or query.</summary>
    protected void MarkDirty()
    {
        CachedShapes = null;
        ReadyFixtures = null;
        System?.MarkDirty(this);
    }

    /// <summary>
    /// Adds the collider's convex shapes in body coordinates, given the matrix from its own coordinates to the body's.
    /// They come without density: the body's mass is spread over its pieces once they are all in (a piece added with a
    /// density makes the library weigh the whole body again, for every piece of a plank).
    /// </summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);
}
