namespace Pinwood.Engine;

/// <summary>
/// A rig as our content tools write it: a JSON document read with <see cref="JsonFormat"/> (member names as
/// written here, unknown members ignored, comments and trailing commas allowed). Build the runtime model
/// with <see cref="Rig.FromData"/>, or load a content file with <see cref="Rig.Load"/>.
/// <code>
/// {
///   "Name": "screw",
///   "Bones": [                       // parents before children; the first bone is the root
///     { "Name": "root" },
///     { "Name": "thread", "Parent": "root", "Y": -0.2, "Rotation": 0, "ScaleX": 1, "ScaleY": 1 }
///   ],
///   "Slots": [                       // listed in drawing order, back to front
///     { "Name": "thread", "Bone": "thread", "Attachment": "thread" },
///     { "Name": "head", "Bone": "root", "Attachment": "head", "Color": "#FFFFFFFF" }
///   ],
///   "Skins": [                       // "default" backs every other skin
///     { "Name": "default", "Attachments": [
///       { "Slot": "thread", "Name": "thread", "Sprite": "Screws/thread" },
///       { "Slot": "head", "Name": "head", "Sprite": "Screws/head_1", "Y": 0.1, "Width": 0.6, "Height": 0.6 } ] },
///     { "Name": "-2", "Attachments": [ { "Slot": "head", "Name": "head", "Sprite": "Screws/head_2" } ] }
///   ],
///   "Clips": [
///     { "Name": "screw", "Duration": 0.4,
///       "Bones": [ { "Bone": "thread",
///         "Rotate": [ { "Time": 0, "Value": 0 }, { "Time": 0.4, "Value": 720, "Curve": "EaseOut" } ],
///         "Translate": [ { "Time": 0, "X": 0, "Y": 0.3 }, { "Time": 0.4, "X": 0, "Y": 0 } ],
///         "Scale": [ { "Time": 0, "X": 1.2, "Y": 1.2, "Bezier": [0.25, 0.1, 0.25, 1] }, { "Time": 0.4, "X": 1, "Y": 1 } ] } ],
///       "Slots": [ { "Slot": "head",
///         "Alpha": [ { "Time": 0, "Value": 0 }, { "Time": 0.1, "Value": 1 } ],
///         "Color": [ { "Time": 0, "Color": "#FF8080FF", "Curve": "Stepped" }, { "Time": 0.2, "Color": "#FFFFFFFF" } ],
///         "Attachment": [ { "Time": 0.3, "Name": "head_shine" }, { "Time": 0.35, "Name": null } ] } ],
///       "Events": [ { "Time": 0.4, "Name": "seated" } ] }
///   ]
/// }
/// </code>
/// Bone values are the set-up pose: position in rig units (world units on a world rig), rotation in degrees
/// counter-clockwise, scale as factors. Clip keys act relative to it: rotation keys add degrees, translate
/// keys add an offset, scale keys multiply. Slot keys replace: colour and alpha of the slot, and the
/// attachment name it shows (null hides it). A key's curve shapes the way to the next key: "Linear" (the
/// default), "Stepped" (hold until the next key), "EaseIn", "EaseOut", "EaseInOut", or a cubic "Bezier"
/// [x1, y1, x2, y2] between (0, 0) and (1, 1). Before a timeline's first key the set-up pose holds, after
/// its last key the last value. A clip's duration is its "Duration", or its last key's time.
/// An attachment's sprite is a content path; its offset, rotation and scale place it on the bone, and its
/// size is "Width" and "Height" in rig units, or the sprite's own size.
/// </summary>
public sealed class RigData
{
    public string Name { get; set; } = "";
    public List<RigBoneData> Bones { get; set; } = new();
    public List<RigSlotData> Slots { get; set; } = new();
    public List<RigSkinData> Skins { get; set; } = new();
    public List<RigClipData> Clips { get; set; } = new();

    /// <summary>The document as indented JSON.</summary>
    public string ToJson() => JsonFormat.Serialize(this, indented: true);

    /// <summary>Reads a document; null with an error line when it is not a rig.</summary>
    public static RigData? FromJson(string json, string source = "rig")
    {
        if (!JsonFormat.TryDeserialize<RigData>(json, out var data, out var error))
        {
            Log.Error($"Rig '{source}' could not be read: {error}");
            return null;
        }
        return data;
    }
}
