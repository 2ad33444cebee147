using System.Globalization;
using Pinwood.Engine;
using Pinwood.Tools.Art;

namespace Pinwood.Tools.Rigs;

/// <summary>
/// The screw's rig: a head over its shadow. Skins "-1", "-2", … give the heads of screw skins 0, 1, …;
/// clips "screw" (turned in when it appears), "up" (turned out when picked) and "down" (turned back in when released).
/// Clip keys are written against the set-up pose, as the engine's rigs read them: rotations add, offsets add.
/// </summary>
public static class ScrewRig
{
    public static string HeadSprite(int skin) => $"Skins/Screw/screw_{skin}_head";

    public const string ShadowSprite = "Skins/Screw/screw_shadow";

    private const float RestShadowX = 0.02f, RestShadowY = -0.035f, RestShadowAlpha = 0.55f;

    public static RigData Build(int skinCount)
    {
        _ = ScrewArt.PixelsPerUnit; // attachments take the sprites' own size at the screw art's pixels per unit
        var rig = new RigData
        {
            Name = "Screw",
            Bones =
            [
                new() { Name = "root" },
                new() { Name = "shadow", Parent = "root", X = RestShadowX, Y = RestShadowY },
                new() { Name = "head", Parent = "root" },
            ],
            Slots =
            [
                new() { Name = "shadow", Bone = "shadow", Attachment = "shadow", Color = Alpha(RestShadowAlpha) },
                new() { Name = "head", Bone = "head", Attachment = "head" },
            ],
        };
        rig.Skins.Add(new RigSkinData
        {
            Name = "default",
            Attachments =
            [
                new() { Slot = "shadow", Name = "shadow", Sprite = ShadowSprite },
                new() { Slot = "head", Name = "head", Sprite = HeadSprite(0) },
            ],
        });
        for (var i = 0; i < skinCount; i++)
            rig.Skins.Add(new RigSkinData { Name = $"-{i + 1}", Attachments = [new() { Slot = "head", Name = "head", Sprite = HeadSprite(i) }] });

        rig.Clips.Add(Clip("screw", 0.4f, "EaseOut",
            head: (rotation: (540, 0), y: (0, 0), scale: (1.15f, 1)),
            shadow: (x: (0.06f, RestShadowX), y: (-0.1f, RestShadowY), alpha: (0.25f, RestShadowAlpha))));
        rig.Clips.Add(Clip("up", 0.18f, "EaseOut",
            head: (rotation: (0, 180), y: (0, 0.1f), scale: (1, 1.15f)),
            shadow: (x: (RestShadowX, 0.07f), y: (RestShadowY, -0.15f), alpha: (RestShadowAlpha, 0.3f))));
        rig.Clips.Add(Clip("down", 0.2f, "EaseIn",
            head: (rotation: (180, 0), y: (0.1f, 0), scale: (1.15f, 1)),
            shadow: (x: (0.07f, RestShadowX), y: (-0.15f, RestShadowY), alpha: (0.3f, RestShadowAlpha))));
        return rig;
    }

    /// <summary>A two-key clip from each value at its start to its value at the end.</summary>
    private static RigClipData Clip(string name, float duration, string curve,
        ((float, float) rotation, (float, float) y, (float, float) scale) head,
        ((float, float) x, (float, float) y, (float, float) alpha) shadow) => new()
    {
        Name = name,
        Duration = duration,
        Bones =
        [
            new()
            {
                Bone = "head",
                Rotate = [new() { Time = 0, Value = head.rotation.Item1, Curve = curve }, new() { Time = duration, Value = head.rotation.Item2 }],
                Translate = [new() { Time = 0, Y = head.y.Item1, Curve = curve }, new() { Time = duration, Y = head.y.Item2 }],
                Scale =
                [
                    new() { Time = 0, X = head.scale.Item1, Y = head.scale.Item1, Curve = curve },
                    new() { Time = duration, X = head.scale.Item2, Y = head.scale.Item2 },
                ],
            },
            new()
            {
                Bone = "shadow",
                Translate =
                [
                    new() { Time = 0, X = shadow.x.Item1 - RestShadowX, Y = shadow.y.Item1 - RestShadowY, Curve = curve },
                    new() { Time = duration, X = shadow.x.Item2 - RestShadowX, Y = shadow.y.Item2 - RestShadowY },
                ],
            },
        ],
        Slots =
        [
            new()
            {
                Slot = "shadow",
                Alpha = [new() { Time = 0, Value = shadow.alpha.Item1, Curve = curve }, new() { Time = duration, Value = shadow.alpha.Item2 }],
            },
        ],
    };

    private static string Alpha(float a) => "#FFFFFF" + ((int)MathF.Round(a * 255)).ToString("X2", CultureInfo.InvariantCulture);
}
