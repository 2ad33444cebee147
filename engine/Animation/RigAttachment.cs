using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A sprite shown in a slot: placed on the slot's bone by an offset, rotation and scale, and drawn at
/// <see cref="Width"/> by <see cref="Height"/> rig units or at the sprite's own size. The sprite is found
/// by the rig's resolver the first time it is needed.
/// </summary>
public sealed class RigAttachment
{
    private readonly Func<string, Sprite?> resolve;
    private Sprite? sprite;
    private bool resolved;

    public string Slot { get; }
    public string Name { get; }
    public string SpritePath { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float? Width { get; }
    public float? Height { get; }

    /// <summary>The attachment's place on its bone (scale, then rotation, then offset).</summary>
    public Matrix3x2 LocalMatrix { get; }

    internal RigAttachment(RigAttachmentData d, Func<string, Sprite?> resolve)
    {
        this.resolve = resolve;
        Slot = d.Slot;
        Name = d.Name;
        SpritePath = d.Sprite;
        X = d.X;
        Y = d.Y;
        Rotation = d.Rotation;
        ScaleX = d.ScaleX;
        ScaleY = d.ScaleY;
        Width = d.Width;
        Height = d.Height;
        LocalMatrix = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y);
    }

    /// <summary>The sprite, or null when the resolver has none (then nothing is drawn).</summary>
    public Sprite? Sprite
    {
        get
        {
            if (resolved) return sprite;
            resolved = true;
            try { sprite = resolve(SpritePath); }
            catch (Exception e) { Log.Error($"Rig sprite '{SpritePath}' could not be found: {e.Message}"); }
            return sprite;
        }
    }

    /// <summary>Drawn size in rig units.</summary>
    public Vector2 Size
    {
        get
        {
            var own = Sprite?.Size ?? Vector2.One;
            return new Vector2(Width ?? own.X, Height ?? own.Y);
        }
    }
}
