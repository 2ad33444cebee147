using Pinwood.Engine;

namespace Pinwood.Tools.Rigs;

/// <summary>
/// The warning banner's sign: a glow behind a rounded triangle that carries the "!" mark. Clip "alert" (looped by
/// the banner) shakes the sign and pulses the glow, then lets it rest. One rig unit is 100 picture pixels.
/// </summary>
public static class WarningRig
{
    public const string Folder = "Hud";
    public const string SignSprite = Folder + "/warning_sign", MarkSprite = Folder + "/warning_mark", GlowSprite = Folder + "/warning_glow";
    public const string Path = Folder + "/Warning";
    public const string Alert = "alert";

    public static RigData Build()
    {
        var rig = new RigData
        {
            Name = "Warning",
            Bones =
            [
                new() { Name = "root" },
                new() { Name = "glow", Parent = "root" },
                new() { Name = "sign", Parent = "root", Y = -0.9f },
                new() { Name = "mark", Parent = "sign", Y = 0.72f },
            ],
            Slots =
            [
                new() { Name = "glow", Bone = "glow", Attachment = "glow", Color = "#FFFFFF80" },
                new() { Name = "sign", Bone = "sign", Attachment = "sign" },
                new() { Name = "mark", Bone = "mark", Attachment = "mark" },
            ],
        };
        // The sign turns about its foot, so the shake reads as a wobble on a post.
        rig.Skins.Add(new RigSkinData
        {
            Name = "default",
            Attachments =
            [
                new() { Slot = "glow", Name = "glow", Sprite = GlowSprite, Width = 3.3f, Height = 3.3f },
                new() { Slot = "sign", Name = "sign", Sprite = SignSprite, Y = 1.05f, Width = 2.5f, Height = 2.27f },
                new() { Slot = "mark", Name = "mark", Sprite = MarkSprite, Width = 0.6f, Height = 1.25f },
            ],
        });
        rig.Clips.Add(new RigClipData
        {
            Name = Alert,
            Duration = 1.2f,
            Bones =
            [
                new()
                {
                    Bone = "sign",
                    Rotate = [Key(0, 0), Key(0.12f, -8), Key(0.3f, 7), Key(0.45f, -4), Key(0.6f, 0), Key(1.2f, 0)],
                    Scale = [Vec(0, 1, 1), Vec(0.3f, 1.08f, 1.08f), Vec(0.6f, 1, 1), Vec(1.2f, 1, 1)],
                },
                new() { Bone = "mark", Translate = [Vec(0, 0, 0), Vec(0.2f, 0, 0.1f), Vec(0.45f, 0, -0.02f), Vec(0.6f, 0, 0), Vec(1.2f, 0, 0)] },
                new() { Bone = "glow", Scale = [Vec(0, 0.9f, 0.9f), Vec(0.6f, 1.12f, 1.12f), Vec(1.2f, 0.9f, 0.9f)] },
            ],
            Slots = [new() { Slot = "glow", Alpha = [Key(0, 0.3f), Key(0.6f, 0.85f), Key(1.2f, 0.3f)] }],
        });
        return rig;
    }

    private static RigFloatKeyData Key(float time, float value) => new() { Time = time, Value = value, Curve = "EaseInOut" };

    private static RigVectorKeyData Vec(float time, float x, float y) => new() { Time = time, X = x, Y = y, Curve = "EaseInOut" };
}
