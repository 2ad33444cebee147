namespace Pinwood.Engine;

/// <summary>A keyframed clip of a <see cref="RigData"/>: bone and slot timelines and named events.</summary>
public sealed class RigClipData
{
    public string Name { get; set; } = "";

    /// <summary>Length in seconds; null or 0: the last key's time.</summary>
    public float? Duration { get; set; }

    public List<RigBoneTimelineData> Bones { get; set; } = new();
    public List<RigSlotTimelineData> Slots { get; set; } = new();
    public List<RigEventKeyData> Events { get; set; } = new();
}

/// <summary>The keys of one bone: rotation (degrees added), translation (offset added), scale (factors).</summary>
public sealed class RigBoneTimelineData
{
    public string Bone { get; set; } = "";
    public List<RigFloatKeyData>? Rotate { get; set; }
    public List<RigVectorKeyData>? Translate { get; set; }
    public List<RigVectorKeyData>? Scale { get; set; }
}

/// <summary>The keys of one slot: colour, alpha and attachment swaps.</summary>
public sealed class RigSlotTimelineData
{
    public string Slot { get; set; } = "";
    public List<RigColorKeyData>? Color { get; set; }
    public List<RigFloatKeyData>? Alpha { get; set; }
    public List<RigAttachmentKeyData>? Attachment { get; set; }
}

/// <summary>A key of one number; its curve leads to the next key.</summary>
public sealed class RigFloatKeyData
{
    public float Time { get; set; }
    public float Value { get; set; }
    public string? Curve { get; set; }
    public float[]? Bezier { get; set; }
}

/// <summary>A key of two numbers (translation or scale); its curve leads to the next key.</summary>
public sealed class RigVectorKeyData
{
    public float Time { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public string? Curve { get; set; }
    public float[]? Bezier { get; set; }
}

/// <summary>A colour key, "#RRGGBB" or "#RRGGBBAA"; its curve leads to the next key.</summary>
public sealed class RigColorKeyData
{
    public float Time { get; set; }
    public string Color { get; set; } = "#FFFFFFFF";
    public string? Curve { get; set; }
    public float[]? Bezier { get; set; }
}

/// <summary>From this time on the slot shows the named attachment (null: nothing).</summary>
public sealed class RigAttachmentKeyData
{
    public float Time { get; set; }
    public string? Name { get; set; }
}

/// <summary>A named moment of a clip, reported once each time the clip passes it.</summary>
public sealed class RigEventKeyData
{
    public float Time { get; set; }
    public string Name { get; set; } = "";
}
