using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Pinwood.Engine;

/// <summary>
/// Makes its object a body of the physics world. Colliders on the object and its children (up to the next
/// body) move with it. After the fixed steps the body's pose is written to the transform, interpolated
/// between the last two steps when <see cref="Interpolate"/> is on; moving the transform moves the body.
/// Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool simulated = true;
    private bool sleepingAllowed = true;
    private bool? interpolate;
    private Vector2 linearVelocity;
    private float angularVelocity;

    internal PhysicsSystem? System;
    internal PhysicsBody? Handle;
    internal Vector2? MoveTarget;
    internal float? RotateTarget;
    internal Vector2 LinearVelocityBeforeMove;
    internal float AngularVelocityBeforeMove;

    /// <summary>Dynamic (moved by forces), kinematic (moved only by the game) or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Handle is not null) System!.ApplyBodyType(this);
        }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"Gravity scale {value} refused on '{Name}'"); return; }
            gravityScale = value;
            if (Handle is not null) Handle.Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The body's mass, spread over its solid colliders by their areas.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Log.Error($"Mass {value} refused on '{Name}'"); return; }
            mass = value;
            if (Handle is not null) System!.UpdateMass(Handle);
        }
    }

    /// <summary>Slows the body's travel, per second (0 by default).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (Handle is not null) Handle.Body.LinearDamping = value; }
    }

    /// <summary>Slows the body's turning, per second (0.05 by default).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (Handle is not null) Handle.Body.AngularDamping = value; }
    }

    /// <summary>World units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => Handle is null ? linearVelocity : Handle.Body.LinearVelocity.ToEngine();
        set
        {
            if (!AetherConvert.IsFinite(value)) { Log.Error($"Velocity {value} refused on '{Name}'"); return; }
            linearVelocity = value;
            if (Handle is not null && bodyType != RigidbodyType2D.Static) Handle.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Handle is null ? angularVelocity : Handle.Body.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"Angular velocity {value} refused on '{Name}'"); return; }
            angularVelocity = value;
            if (Handle is not null && bodyType != RigidbodyType2D.Static) Handle.Body.AngularVelocity = value * AetherConvert.DegToRad;
        }
    }

    /// <summary>A body that is not simulated keeps its colliders out of the world until it is again.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Handle is not null) Handle.Body.Enabled = value; }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest.</summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set { sleepingAllowed = value; if (Handle is not null) Handle.Body.SleepingAllowed = value; }
    }

    /// <summary>Draw the pose between the last two steps (on by default for dynamic bodies).</summary>
    public bool Interpolate
    {
        get => interpolate ?? bodyType == RigidbodyType2D.Dynamic;
        set => interpolate = value;
    }

    /// <summary>False while the body rests asleep (or before it joins the world).</summary>
    public bool IsAwake => Handle is not null && Handle.Body.Awake;

    /// <summary>Sets a sleeping body moving again, as after a change that the world cannot see.</summary>
    public void WakeUp() { if (Handle is not null && bodyType != RigidbodyType2D.Static) Handle.Body.Awake = true; }

    /// <summary>Puts the body to sleep until something touches or wakes it.</summary>
    public void Sleep() { if (Handle is not null) Handle.Body.Awake = false; }

    /// <summary>The body's world position as the physics has it (the transform may show an interpolated one).</summary>
    public Vector2 Position
    {
        get
        {
            if (Handle is not null) { System!.Flush(); return Handle.Body.Position.ToEngine(); }
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The body's world rotation in degrees as the physics has it.</summary>
    public float Rotation
    {
        get
        {
            if (Handle is not null) { System!.Flush(); return Handle.Body.Rotation * AetherConvert.RadToDeg; }
            return Transform.Rotation;
        }
    }

    /// <summary>Moves a kinematic body to the point over the next step, pushing what it meets; other bodies are placed there.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!AetherConvert.IsFinite(position)) { Log.Error($"Position {position} refused on '{Name}'"); return; }
        MoveTarget = position;
    }

    /// <summary>Turns a kinematic body to the angle (degrees) over the next step; other bodies are turned at once.</summary>
    public void MoveRotation(float degrees)
    {
        if (!float.IsFinite(degrees)) { Log.Error($"Rotation {degrees} refused on '{Name}'"); return; }
        RotateTarget = degrees;
    }

    /// <summary>Pushes the body at its centre of mass for the next step (newtons).</summary>
    public void AddForce(Vector2 force)
    {
        if (!AetherConvert.IsFinite(force)) { Log.Error($"Force {force} refused on '{Name}'"); return; }
        if (Handle is null || bodyType != RigidbodyType2D.Dynamic) return;
        Handle.Body.ApplyForce(force.ToAether(), Handle.Body.WorldCenter);
    }

    protected internal override void OnEnable()
    {
        System = PhysicsSystem.For(Runtime.Current);
        System.AddRigidbody(this);
    }

    protected internal override void OnDisable()
    {
        if (Handle is not null)
        {
            linearVelocity = Handle.Body.LinearVelocity.ToEngine();
            angularVelocity = Handle.Body.AngularVelocity * AetherConvert.RadToDeg;
        }
        System?.RemoveRigidbody(this);
    }

    /// <summary>Copies the settings to a new body of the world.</summary>
    internal void ConfigureBody(Body body)
    {
        body.BodyType = ToAether(bodyType);
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.SleepingAllowed = sleepingAllowed;
        body.Enabled = simulated;
        if (bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = linearVelocity.ToAether();
            body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
        }
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
