/*
 * Builds an animated screw from a rig document and pictures painted at run time, then loops its
 * one clip. Build joins ScrewRig's data with the lookup from MakeSprites, gives the rig to a
 * RigRenderer and starts the clip. The clip's event comes back through OnEvent, where a captured
 * flag picks the next skin. Bones, slots, attachments, sprites and events refer to each other by
 * name strings, so a rename must be made on both sides.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Engine;

/// <summary>
/// The gallery's skeletal rig: a screw made in code, its head turning while the thread drives in and out,
/// a glint swapped in at the bottom of each stroke, and the head skin changed on every pass by the clip's
/// event. Shows bones, slots, rotation, translation, scale, alpha, sprite swaps, skins, loops and events.
/// </summary>
public static class RigSection
{
    /// <summary>Builds the section under <paramref name="parent"/>: about 2 world units tall around its origin.</summary>
    public static void Build(Transform parent)
    {
        var go = GameObject.Create("Rig section", parent);
        go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var rig = Rig.FromData(ScrewRig(), MakeSprites());
        var renderer = go.AddComponent<RigRenderer>();
        renderer.Rig = rig;
        // Captured by the handler, so it lasts between events: the first "seated" gives gold, the
        // second goes back to default.
        var gold = false;
        renderer.OnEvent += e =>
        {
            if (e != "seated") return;
            gold = !gold;
            renderer.SetSkin(gold ? "gold" : "default");
        };
        // Started only once the rig and the handler are in place, so the handler is there for the
        // first event.
        renderer.Play("turn", loop: true);
    }

    /// <summary>The rig document, as the content tools would write it.</summary>
    internal static RigData ScrewRig() => new()
    {
        Name = "gallery screw",
        Bones =
        [
            new RigBoneData { Name = "root" },
            new RigBoneData { Name = "thread", Parent = "root", Y = -0.35f },
            new RigBoneData { Name = "head", Parent = "root", Y = 0.25f },
        ],
        Slots =
        [
            new RigSlotData { Name = "thread", Bone = "thread", Attachment = "thread" },
            new RigSlotData { Name = "head", Bone = "head", Attachment = "head" },
            new RigSlotData { Name = "glint", Bone = "head", Color = "#FFFFFF00" },
        ],
        Skins =
        [
            new RigSkinData
            {
                // The gold skin lists just the head, under the same slot and attachment name as
                // here, so the slot's "head" attachment stays valid when the skin changes. The
                // thread and glint are defined only in this skin.
                Name = "default",
                Attachments =
                [
                    new RigAttachmentData { Slot = "thread", Name = "thread", Sprite = "thread", Width = 0.22f, Height = 0.9f },
                    new RigAttachmentData { Slot = "head", Name = "head", Sprite = "head", Width = 0.7f, Height = 0.7f },
                    new RigAttachmentData { Slot = "glint", Name = "glint", Sprite = "glint", X = -0.12f, Y = 0.12f, Width = 0.3f, Height = 0.3f },
                ],
            },
            new RigSkinData { Name = "gold", Attachments = [new RigAttachmentData { Slot = "head", Name = "head", Sprite = "gold head", Width = 0.7f, Height = 0.7f }] },
        ],
        Clips =
        [
            new RigClipData
            {
                // The head and thread bones have equal first and last keys, so the loop closes
                // without a jump. Time 1 is the bottom of the stroke: the offsets reach 0,
                // "seated" fires and the glint appears, to be taken away at 1.5.
                Name = "turn",
                Duration = 2f,
                Bones =
                [
                    new RigBoneTimelineData
                    {
                        // Turns from 0 to 720 degrees, two full turns, while the offset falls from
                        // 0.4 to 0, then unwinds on the way up. Head and thread are sibling bones,
                        // so the thread repeats these Translate keys to keep up; change both
                        // together.
                        Bone = "head",
                        Rotate = [Key(0, 0, "EaseInOut"), Key(1, 720, "EaseInOut"), Key(2, 0)],
                        Translate = [Vec(0, 0, 0.4f, "EaseInOut"), Vec(1, 0, 0, "EaseInOut"), Vec(2, 0, 0.4f)],
                        Scale = [Vec(0, 1.15f, 1.15f, "EaseInOut"), Vec(1, 1, 1, "EaseInOut"), Vec(2, 1.15f, 1.15f)],
                    },
                    new RigBoneTimelineData { Bone = "thread", Translate = [Vec(0, 0, 0.4f, "EaseInOut"), Vec(1, 0, 0, "EaseInOut"), Vec(2, 0, 0.4f)] },
                ],
                Slots =
                [
                    new RigSlotTimelineData { Slot = "thread", Alpha = [Key(0, 1), Key(1, 0.35f), Key(2, 1)] },
                    new RigSlotTimelineData
                    {
                        Slot = "glint",
                        Attachment = [new RigAttachmentKeyData { Time = 1f, Name = "glint" }, new RigAttachmentKeyData { Time = 1.5f, Name = null }],
                        Alpha = [Key(1, 1, "EaseOut"), Key(1.5f, 0)],
                    },
                ],
                Events = [new RigEventKeyData { Time = 1f, Name = "seated" }],
            },
        ],
    };

    private static RigFloatKeyData Key(float t, float v, string? curve = null) => new() { Time = t, Value = v, Curve = curve };

    private static RigVectorKeyData Vec(float t, float x, float y, string? curve = null) => new() { Time = t, X = x, Y = y, Curve = curve };

    /// <summary>The pictures of the screw, painted in code.</summary>
    private static Func<string, Sprite?> MakeSprites()
    {
        // All four pictures are painted here, once per Build, and the returned lookup keeps them.
        // The keys must match the Sprite names in ScrewRig.
        var sprites = new Dictionary<string, Sprite>
        {
            ["thread"] = Paint("thread", 32, 128, Thread),
            ["head"] = Paint("head", 128, 128, img => Head(img, new RColor(196, 200, 208, 255), new RColor(120, 124, 134, 255))),
            ["gold head"] = Paint("gold head", 128, 128, img => Head(img, new RColor(232, 190, 80, 255), new RColor(160, 118, 30, 255))),
            ["glint"] = Paint("glint", 64, 64, img => Raylib.ImageDrawCircle(ref img, 32, 32, 24, new RColor(255, 255, 255, 220))),
        };
        // An unknown name gives null instead of throwing.
        return path => sprites.GetValueOrDefault(path);
    }

    private static Sprite Paint(string name, int w, int h, Action<Raylib_cs.Image> paint)
    {
        // Starts fully transparent, so whatever the painter leaves untouched stays see-through.
        var img = Raylib.GenImageColor(w, h, new RColor(0, 0, 0, 0));
        // a copy of the image still points at the same pixels, so the painters draw into this one
        paint(img);
        // Using the pixel width as the scale makes each picture one unit wide at any resolution:
        // 32 by 128 pixels become 1 by 4 units.
        return Sprite.Create(Texture.FromImage(name, img), pixelsPerUnit: w);
    }

    private static void Thread(Raylib_cs.Image img)
    {
        Raylib.ImageDrawRectangle(ref img, 6, 0, 20, 128, new RColor(150, 154, 162, 255));
        // Nine slanted ridges, from y = 4 to y = 116. Each ends 8 pixels lower, so the last stops
        // at 124, inside the 128-pixel picture.
        for (var y = 4; y < 128; y += 14)
            Raylib.ImageDrawLineEx(ref img, new Vector2(2, y), new Vector2(30, y + 8), 4, new RColor(92, 96, 106, 255));
    }

    private static void Head(Raylib_cs.Image img, RColor face, RColor rim)
    {
        // Painted back to front: the smaller face leaves an 8-pixel rim, and the centred bar goes
        // on top. Without the bar the round head would look the same at every angle and its
        // turning would not show.
        Raylib.ImageDrawCircle(ref img, 64, 64, 62, rim);
        Raylib.ImageDrawCircle(ref img, 64, 64, 54, face);
        Raylib.ImageDrawRectangle(ref img, 20, 56, 88, 16, rim);
    }
}
