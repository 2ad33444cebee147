/*
 * Checks how a pose turns rig data into world positions, slot corners and attachments, and how
 * building a rig copes with faulty data. The tests fill in a RigData, pass it through Rig.FromData
 * with a sprite lookup that finds nothing, and read the result from the rig or from a RigPose made
 * on it. Bones and slots are addressed by their index in the data's lists.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Animation;

public class RigPoseTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void BoneWorldPoseFollowsTheParentChain()
    {
        var data = new RigData
        {
            Name = "arm",
            Bones =
            [
                new RigBoneData { Name = "root", X = 1, Rotation = 90 },
                new RigBoneData { Name = "upper", Parent = "root", X = 2, ScaleX = 2, ScaleY = 2 },
                new RigBoneData { Name = "lower", Parent = "upper", X = 1, Rotation = -90 },
            ],
            Slots = [new RigSlotData { Name = "hand", Bone = "lower", Attachment = "hand" }],
            Skins = [new RigSkinData { Attachments = [new RigAttachmentData { Slot = "hand", Name = "hand", Sprite = "x", X = 0.5f, Width = 1, Height = 2 }] }],
        };
        var pose = new RigPose(Rig.FromData(data, TestRigs.NoSprites));

        // Root turns its children by 90 degrees, so upper's offset (2, 0) becomes (0, 2) and lands
        // on (1, 2) when added to root's (1, 0).
        Near(new Vector2(1, 0), pose.BonePosition(0));
        Near(new Vector2(1, 2), pose.BonePosition(1));
        // the lower bone's offset is scaled by its parent: 1 unit becomes 2, rotated up
        Near(new Vector2(1, 4), pose.BonePosition(2));

        Span<Vector2> c = stackalloc Vector2[4];
        Assert.True(pose.GetSlotCorners(0, c, out _));
        // hand: 1x2 box centred 0.5 along the lower bone (scale 2, world rotation 0): centre (2, 4), size 2x4
        Near(new Vector2(1, 2), c[0]);
        // Corners 0 and 2 are diagonal opposites, so these two fix both place and size; the bounds
        // then give the same box as minimum corner plus size.
        Near(new Vector2(3, 6), c[2]);
        Assert.Equal(new Rect(1, 2, 2, 4), pose.GetBounds());
    }

    [Fact]
    public void SkinsSwapAttachmentsAndFallBackToTheDefault()
    {
        var pose = new RigPose(Rig.FromData(TestRigs.Screw(), TestRigs.NoSprites));
        Assert.Equal("head_1", pose.GetAttachment(1)!.SpritePath);

        Assert.True(pose.SetSkin("-2"));
        Assert.Equal("head_2", pose.GetAttachment(1)!.SpritePath);
        // Skin "-2" holds only a head, so the thread must still be found in the default skin.
        Assert.Equal("thread", pose.GetAttachment(0)!.SpritePath);

        // An unknown name is refused and the skin chosen before stays in force.
        Assert.False(pose.SetSkin("-9"));
        Assert.Equal("-2", pose.Skin!.Name);
    }

    [Fact]
    public void FaultyPartsOfADocumentAreLeftOutWithWarnings()
    {
        var warnings = new List<string>();
        void OnLine(LogLevel l, string t) { if (l == LogLevel.Warning) warnings.Add(t); }
        // Log.Line outlives the test, so the handler has to come off in the finally even when an
        // assertion fails.
        Log.Line += OnLine;
        try
        {
            var data = TestRigs.Screw();
            data.Bones.Add(new RigBoneData { Name = "orphan", Parent = "nobody" });
            data.Slots.Add(new RigSlotData { Name = "lost", Bone = "nowhere", Color = "pink" });
            data.Clips[0].Bones.Add(new RigBoneTimelineData { Bone = "ghost", Rotate = [TestRigs.Key(0, 1)] });
            data.Clips[0].Bones[0].Rotate![0].Curve = "Wobbly";

            var rig = Rig.FromData(data, TestRigs.NoSprites);

            Assert.Equal(-1, rig.Bones[rig.FindBone("orphan")].Parent);
            Assert.Equal(0, rig.Slots[rig.FindSlot("lost")].Bone);
            Assert.Equal(Color.White, rig.Slots[rig.FindSlot("lost")].Color);
            Assert.Single(rig.Clips["turn"].Timelines);
            // One warning for each fault: orphan's parent, lost's bone, lost's colour, the ghost
            // timeline and the Wobbly curve.
            Assert.Equal(5, warnings.Count);
        }
        finally { Log.Line -= OnLine; }
    }
}
