using System.Numerics;

namespace Pinwood.Engine;

/// <summary>The local pose of a bone and its matrix in rig space, made by <see cref="RigPose.UpdateWorld"/>.</summary>
public struct RigBonePose
{
    public float X, Y, Rotation, ScaleX, ScaleY;
    public Matrix3x2 World;

    public readonly Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
}

/// <summary>What a slot shows now: an attachment name (null: nothing) and its colour.</summary>
public struct RigSlotPose
{
    public string? Attachment;
    public Color Color;
}

/// <summary>
/// One posed instance of a <see cref="Rig"/>: bone poses, slot states and the skin in use. It knows nothing
/// of drawing; world and UI drawers read <see cref="GetSlotCorners"/> and map rig space to their own.
/// </summary>
public sealed class RigPose
{
    public Rig Rig { get; }
    public RigBonePose[] Bones { get; }
    public RigSlotPose[] Slots { get; }

    /// <summary>The skin attachments are looked up in first; the rig's "default" skin backs it.</summary>
    public RigSkin? Skin { get; private set; }

    public RigPose(Rig rig)
    {
        Rig = rig;
        Bones = new RigBonePose[rig.Bones.Count];
        Slots = new RigSlotPose[rig.Slots.Count];
        Skin = rig.DefaultSkin;
        SetToSetupPose();
    }

    /// <summary>Puts every bone and slot back to the rig's set-up values and works out the bone matrices.</summary>
    public void SetToSetupPose()
    {
        ResetLocal();
        UpdateWorld();
    }

    internal void ResetLocal()
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            var b = Rig.Bones[i];
            Bones[i] = new RigBonePose { X = b.X, Y = b.Y, Rotation = b.Rotation, ScaleX = b.ScaleX, ScaleY = b.ScaleY };
        }
        for (var i = 0; i < Slots.Length; i++)
            Slots[i] = new RigSlotPose { Attachment = Rig.Slots[i].Attachment, Color = Rig.Slots[i].Color };
    }

    /// <summary>Works out every bone's matrix from its local pose and its parent's matrix.</summary>
    public void UpdateWorld()
    {
        // bones are stored parents first
        for (var i = 0; i < Bones.Length; i++)
        {
            var parent = Rig.Bones[i].Parent;
            var local = Bones[i].Local;
            Bones[i].World = parent < 0 ? local : local * Bones[parent].World;
        }
    }

    /// <summary>Chooses the skin by name; an unknown name keeps the skin in use and gives false (with a warning).</summary>
    public bool SetSkin(string name)
    {
        var skin = Rig.FindSkin(name);
        if (skin is null)
        {
            Log.Warning($"Rig '{Rig.Name}' has no skin '{name}'; keeping '{Skin?.Name}'");
            return false;
        }
        Skin = skin;
        return true;
    }

    /// <summary>The attachment a slot shows now, from the skin in use or else the default skin; null when none.</summary>
    public RigAttachment? GetAttachment(int slot)
    {
        var name = Slots[slot].Attachment;
        if (name is null) return null;
        return Skin?.Find(slot, name) ?? Rig.DefaultSkin?.Find(slot, name);
    }

    /// <summary>A bone's position in rig space.</summary>
    public Vector2 BonePosition(int bone) => Bones[bone].World.Translation;

    /// <summary>
    /// The four rig-space corners of what a slot shows (bottom-left, bottom-right, top-right, top-left), and
    /// its sprite; false when the slot shows nothing.
    /// </summary>
    public bool GetSlotCorners(int slot, Span<Vector2> corners, out Sprite? sprite)
    {
        sprite = null;
        var a = GetAttachment(slot);
        if (a is null) return false;
        sprite = a.Sprite;
        var size = a.Size;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        var max = min + size;
        var m = a.LocalMatrix * Bones[Rig.Slots[slot].Bone].World;
        corners[0] = Vector2.Transform(new Vector2(min.X, min.Y), m);
        corners[1] = Vector2.Transform(new Vector2(max.X, min.Y), m);
        corners[2] = Vector2.Transform(new Vector2(max.X, max.Y), m);
        corners[3] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        return true;
    }

    /// <summary>The rig-space box around everything the slots show now; empty at the origin when nothing shows.</summary>
    public Rect GetBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < Slots.Length; i++)
        {
            if (!GetSlotCorners(i, c, out _)) continue;
            foreach (var p in c)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }
}
