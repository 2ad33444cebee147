using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// Base of every board piece (holes, screws, planks): its transform, sprite renderer and rigid body, looked up
/// once and kept, with 2D access to position, size and transparency.
/// </summary>
public class TwoDimensionObject : Component
{
    private SpriteRenderer? _renderer;
    private Transform? _transform;
    private Rigidbody2D? _rigidbody2D;

    /// <summary>The piece's transform.</summary>
    public new Transform Transform => IsAlive(_transform) ? _transform! : _transform = base.Transform;

    /// <summary>The piece's own rigid body, or null when it has none.</summary>
    public Rigidbody2D? Rigidbody2D => IsAlive(_rigidbody2D) ? _rigidbody2D : _rigidbody2D = GetComponent<Rigidbody2D>();

    /// <summary>The piece's own sprite renderer, or null when it has none.</summary>
    public SpriteRenderer? Renderer => IsAlive(_renderer) ? _renderer : _renderer = GetComponent<SpriteRenderer>();

    public Sprite? Sprite
    {
        get => Renderer?.Sprite;
        set { if (Renderer is { } r) r.Sprite = value; }
    }

    /// <summary>The sprite's size in the piece's local units (zero without a sprite).</summary>
    public Vector2 SpriteSize => Renderer is { } r ? r.Size ?? r.Sprite?.Size ?? Vector2.Zero : Vector2.Zero;

    /// <summary>The drawn size; writing it scales the piece so the sprite covers that size.</summary>
    public Vector2 Size
    {
        get
        {
            var s = Transform.LocalScale;
            return SpriteSize * new Vector2(s.X, s.Y);
        }
        set
        {
            var sprite = SpriteSize;
            if (sprite.X == 0 || sprite.Y == 0) return;
            Transform.LocalScale = new Vector3(value.X / sprite.X, value.Y / sprite.Y, 0);
            OnChangedSize();
        }
    }

    public float Alpha
    {
        get => Renderer?.Color.A ?? 0f;
        set { if (Renderer is { } r) r.Color = r.Color with { A = value }; }
    }

    public Vector2 LocalXYPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    public Vector2 XYPosition
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public float ZPosition
    {
        get => Transform.Position.Z;
        set { var p = Transform.Position; Transform.Position = p with { Z = value }; }
    }

    /// <summary>Called after <see cref="Size"/> rescales the piece.</summary>
    public virtual void OnChangedSize() { }
}
