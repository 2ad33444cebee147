namespace Pinwood.Engine;

/// <summary>A bone of a built <see cref="Rig"/>: its index, its parent's index (-1 for a root) and its set-up pose.</summary>
public sealed record RigBone(string Name, int Index, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

/// <summary>A slot of a built <see cref="Rig"/>: the bone it rides on and its set-up attachment and colour. Slots draw in index order.</summary>
public sealed record RigSlot(string Name, int Index, int Bone, string? Attachment, Color Color);
