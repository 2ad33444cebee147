/*
 * Supplies the rig data shared by the animation tests. Screw builds the full description, WithClip
 * swaps its clips for one given clip and turns it into a Rig, and Key shortens the writing of
 * float keys. Tests rely on the list order, because they address bones and slots by index.
 */
namespace Pinwood.Engine.Tests.Animation;

/// <summary>Small rigs for the tests: a screw with a head over a turning thread.</summary>
internal static class TestRigs
{
    /// <summary>
    /// Builds new objects on each call, so a test may alter the data without touching another's.
    /// Order matters: bones are root 0, thread 1, head 2; slots are thread 0, head 1.
    /// </summary>
    public static RigData Screw() => new()
    {
        Name = "screw",
        Bones =
        [
            new RigBoneData { Name = "root" },
            new RigBoneData { Name = "thread", Parent = "root", Y = -1f, Rotation = 10f },
            new RigBoneData { Name = "head", Parent = "root", Y = 0.5f },
        ],
        Slots =
        [
            new RigSlotData { Name = "thread", Bone = "thread", Attachment = "thread" },
            new RigSlotData { Name = "head", Bone = "head", Attachment = "head", Color = "#FFFFFF80" },
        ],
        Skins =
        [
            new RigSkinData
            {
                // No slot starts with "shine", so it appears only when an attachment key names it.
                Name = "default",
                Attachments =
                [
                    new RigAttachmentData { Slot = "thread", Name = "thread", Sprite = "thread", Width = 0.2f, Height = 1f },
                    new RigAttachmentData { Slot = "head", Name = "head", Sprite = "head_1", Width = 0.6f, Height = 0.6f },
                    new RigAttachmentData { Slot = "head", Name = "shine", Sprite = "shine", Width = 0.6f, Height = 0.6f },
                ],
            },
            new RigSkinData
            {
                Name = "-2",
                Attachments = [new RigAttachmentData { Slot = "head", Name = "head", Sprite = "head_2" }],
            },
        ],
        Clips =
        [
            new RigClipData
            {
                Name = "turn",
                Duration = 1f,
                Bones = [new RigBoneTimelineData { Bone = "thread", Rotate = [Key(0, 0), Key(1, 360)] }],
                Events = [new RigEventKeyData { Time = 0.25f, Name = "tick" }],
            },
        ],
    };

    public static RigFloatKeyData Key(float time, float value, string? curve = null, float[]? bezier = null) =>
        new() { Time = time, Value = value, Curve = curve, Bezier = bezier };

    /// <summary>A rig of one bone with one clip made of the given bone and slot keys.</summary>
    public static Rig WithClip(RigClipData clip)
    {
        // The whole three-bone screw stays, so a clip can key "thread" and "head" by name; only
        // the "turn" clip is dropped.
        var data = Screw();
        data.Clips = [clip];
        return Rig.FromData(data, NoSprites);
    }

    /// <summary>
    /// Finds nothing for any path, which lets a rig be built without image files.
    /// </summary>
    public static Sprite? NoSprites(string path) => null;
}
