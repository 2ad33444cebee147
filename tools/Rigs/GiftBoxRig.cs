using System.Globalization;
using Pinwood.Engine;
using Pinwood.Tools.Art;

namespace Pinwood.Tools.Rigs;

/// <summary>
/// The gift box's rig for the interface (100 picture pixels a unit): a glow behind a box and its lid. Clips
/// "idle" (a slow breath, looped), "shake" (a wiggle that says the box is ready) and "animation" (the box shakes,
/// the lid flies off and the glow rises out; 1.5 s, then it holds open). Keys are written against the set-up pose.
/// Skins "0" (the win's blue box, as "default") to "4" dress the box and lid by the gift's worth.
/// </summary>
public static class GiftBoxRig
{
    public const string Path = "Win/GiftBox";
    public const string BoxSprite = "Win/gift_box", LidSprite = "Win/gift_lid", GlowSprite = "Win/gift_glow";

    public static RigData Build()
    {
        var rig = new RigData
        {
            Name = "GiftBox",
            Bones =
            [
                new() { Name = "root" },
                new() { Name = "glow", Parent = "root", Y = 0.6f },
                new() { Name = "box", Parent = "root", Y = -0.5f },
                new() { Name = "lid", Parent = "box", Y = 1.9f },
            ],
            Slots =
            [
                new() { Name = "glow", Bone = "glow", Attachment = "glow", Color = "#FFFFFF00" },
                new() { Name = "box", Bone = "box", Attachment = "box" },
                new() { Name = "lid", Bone = "lid", Attachment = "lid" },
            ],
        };
        rig.Skins.Add(new RigSkinData
        {
            Name = "default",
            Attachments =
            [
                new() { Slot = "glow", Name = "glow", Sprite = GlowSprite },
                new() { Slot = "box", Name = "box", Sprite = BoxSprite },
                new() { Slot = "lid", Name = "lid", Sprite = LidSprite },
            ],
        });
        // the numbered looks by worth; the glow comes from "default"
        foreach (var look in GiftLook.All)
            rig.Skins.Add(new RigSkinData
            {
                Name = look.Id.ToString(CultureInfo.InvariantCulture),
                Attachments =
                [
                    new() { Slot = "box", Name = "box", Sprite = "Win/" + look.BoxName },
                    new() { Slot = "lid", Name = "lid", Sprite = "Win/" + look.LidName },
                ],
            });
        rig.Clips.Add(Idle());
        rig.Clips.Add(Shake());
        rig.Clips.Add(Open());
        return rig;
    }

    private static RigFloatKeyData F(float t, float v, string? curve = "EaseInOut") => new() { Time = t, Value = v, Curve = curve };
    private static RigVectorKeyData V(float t, float x, float y, string? curve = "EaseInOut") => new() { Time = t, X = x, Y = y, Curve = curve };

    private static RigClipData Idle() => new()
    {
        Name = "idle",
        Duration = 1.6f,
        Bones =
        [
            new() { Bone = "box", Scale = [V(0, 1, 1), V(0.8f, 1.03f, 0.97f), V(1.6f, 1, 1)] },
            new() { Bone = "lid", Translate = [V(0, 0, 0), V(0.8f, 0, 0.06f), V(1.6f, 0, 0)] },
        ],
    };

    private static List<RigFloatKeyData> Wiggle(float start, float amplitude) =>
    [
        F(start, 0), F(start + 0.1f, -amplitude), F(start + 0.2f, amplitude), F(start + 0.3f, -amplitude * 0.7f),
        F(start + 0.4f, amplitude * 0.5f), F(start + 0.5f, 0),
    ];

    private static RigClipData Shake() => new()
    {
        Name = "shake",
        Duration = 0.6f,
        Bones = [new() { Bone = "root", Rotate = Wiggle(0, 7) }],
    };

    private static RigClipData Open() => new()
    {
        Name = "animation",
        Duration = 1.5f,
        Bones =
        [
            new() { Bone = "root", Rotate = Wiggle(0, 8) },
            new() { Bone = "box", Scale = [V(0, 1, 1), V(0.55f, 1, 1), V(0.65f, 1.08f, 0.9f), V(0.8f, 0.97f, 1.04f), V(0.95f, 1, 1)] },
            new()
            {
                Bone = "lid",
                Translate = [V(0, 0, 0), V(0.6f, 0, 0, "EaseOut"), V(1.0f, 0.5f, 2.2f, "EaseIn"), V(1.3f, 0.9f, 2.6f)],
                Rotate = [F(0, 0), F(0.6f, 0, "EaseOut"), F(1.3f, -28)],
            },
            new() { Bone = "glow", Scale = [V(0, 0.3f, 0.3f), V(0.6f, 0.3f, 0.3f, "EaseOut"), V(1.1f, 1.25f, 1.25f), V(1.5f, 1.1f, 1.1f)], Rotate = [F(0.6f, 0, null), F(1.5f, 20)] },
        ],
        Slots =
        [
            new() { Slot = "lid", Alpha = [F(0, 1, null), F(0.95f, 1, null), F(1.3f, 0)] },
            new() { Slot = "glow", Alpha = [F(0, 0, null), F(0.6f, 0, "EaseOut"), F(1.0f, 1)] },
        ],
    };
}
