namespace Pinwood.Engine;

/// <summary>A bone of a <see cref="RigData"/>: its parent (null for a root) and its set-up pose.</summary>
public sealed class RigBoneData
{
    public string Name { get; set; } = "";
    public string? Parent { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
}

/// <summary>A drawing place on a bone: the attachment it shows at set-up (null: nothing) and its colour "#RRGGBBAA".</summary>
public sealed class RigSlotData
{
    public string Name { get; set; } = "";
    public string Bone { get; set; } = "";
    public string? Attachment { get; set; }
    public string? Color { get; set; }
}

/// <summary>A named set of attachments; a skin's entry replaces the "default" skin's entry of the same slot and name.</summary>
public sealed class RigSkinData
{
    public string Name { get; set; } = "default";
    public List<RigAttachmentData> Attachments { get; set; } = new();
}

/// <summary>A sprite shown in a slot under a name: its content path, its place on the bone and its size in rig units.</summary>
public sealed class RigAttachmentData
{
    public string Slot { get; set; } = "";
    public string Name { get; set; } = "";
    public string Sprite { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Drawn size; null keeps the sprite's own size.</summary>
    public float? Width { get; set; }
    public float? Height { get; set; }
}
