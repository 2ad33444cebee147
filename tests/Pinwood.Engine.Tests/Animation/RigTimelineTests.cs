/*
 * Checks what clip keys do to a pose at a given time: interpolation curves, key order, and how
 * bone and slot keys combine with the set-up values. PoseAt puts the clip on the screw rig,
 * applies it once to a fresh pose and returns that pose, so no clock or running host is involved.
 * Index 1 is the thread among the bones and the head among the slots.
 */
namespace Pinwood.Engine.Tests.Animation;

public class RigTimelineTests
{
    private static RigPose PoseAt(RigClipData clip, float time)
    {
        var rig = TestRigs.WithClip(clip);
        var pose = new RigPose(rig);
        rig.Clips[clip.Name].Apply(pose, time);
        return pose;
    }

    private static RigClipData Rotation(params RigFloatKeyData[] keys) =>
        new() { Name = "c", Bones = [new RigBoneTimelineData { Bone = "thread", Rotate = [.. keys] }] };

    // the thread bone's set-up rotation is 10 degrees; rotate keys add to it
    [Theory]
    [InlineData(null, 0.25f, 32.5f)]
    [InlineData(null, 1.5f, 100f)]
    [InlineData("Stepped", 0.99f, 10f)]
    [InlineData("Stepped", 1f, 100f)]
    [InlineData("EaseIn", 0.5f, 32.5f)]
    [InlineData("EaseOut", 0.5f, 77.5f)]
    [InlineData("EaseInOut", 0.25f, 24.0625f)]
    [InlineData("Bezier", 0.5f, 55f)]
    public void RotationBetweenTwoKeys(string? curve, float time, float expected)
    {
        // "Bezier" only marks the case here: the key gets control points and no curve name. With
        // keys 0 and 90, EaseIn at 0.5 gives 0.25 * 90 + 10 = 32.5, and EaseInOut at 0.25 gives
        // 0.15625 * 90 + 10 = 24.0625.
        var bezier = curve == "Bezier" ? new[] { 0.42f, 0f, 0.58f, 1f } : null;
        var pose = PoseAt(Rotation(TestRigs.Key(0, 0, bezier is null ? curve : null, bezier), TestRigs.Key(1, 90)), time);
        Assert.Equal(expected, pose.Bones[1].Rotation, 3);
    }

    [Fact]
    public void KeysOutOfOrderAreSortedByTime()
    {
        // The key at -2 has to count as time 0: halfway to 90 is 45, plus 10 makes 55.
        // Interpolating from -2 itself would give 85. The NaN key must not disturb this.
        var pose = PoseAt(Rotation(TestRigs.Key(1, 90), TestRigs.Key(-2, 0), TestRigs.Key(float.NaN, 0)), 0.5f);
        Assert.Equal(55f, pose.Bones[1].Rotation, 3);
    }

    [Fact]
    public void BeforeTheFirstKeyTheSetupPoseHolds()
    {
        // The first key's 45 is not carried backwards; that would give 55 instead of the set-up
        // 10.
        var pose = PoseAt(Rotation(TestRigs.Key(0.5f, 45), TestRigs.Key(1, 90)), 0.25f);
        Assert.Equal(10f, pose.Bones[1].Rotation, 3);
    }

    [Fact]
    public void TranslateAddsAndScaleMultiplies()
    {
        var clip = new RigClipData
        {
            Name = "c",
            Bones =
            [
                new RigBoneTimelineData
                {
                    Bone = "thread",
                    Translate = [new RigVectorKeyData { Time = 0, X = 0, Y = 0 }, new RigVectorKeyData { Time = 1, X = 2, Y = 1 }],
                    Scale = [new RigVectorKeyData { Time = 0, X = 1, Y = 1 }, new RigVectorKeyData { Time = 1, X = 3, Y = 0 }],
                },
            ],
        };
        // Halfway, the translation (1, 0.5) is added to the set-up position (0, -1), and the scale
        // (2, 0.5) multiplies a set-up scale of 1.
        var pose = PoseAt(clip, 0.5f);
        Assert.Equal(1f, pose.Bones[1].X, 4);
        Assert.Equal(-0.5f, pose.Bones[1].Y, 4);
        Assert.Equal(2f, pose.Bones[1].ScaleX, 4);
        Assert.Equal(0.5f, pose.Bones[1].ScaleY, 4);
    }

    [Theory]
    [InlineData(0.1f, "head", 0.25f)]
    [InlineData(0.3f, "head", 0.75f)]
    [InlineData(0.5f, "shine", 1f)]
    [InlineData(0.9f, null, 1f)]
    public void SlotKeysSwapTheSpriteAndFadeIt(float time, string? attachment, float alpha)
    {
        var clip = new RigClipData
        {
            Name = "c",
            Slots =
            [
                new RigSlotTimelineData
                {
                    Slot = "head",
                    Alpha = [TestRigs.Key(0, 0), TestRigs.Key(0.4f, 1)],
                    Color = [new RigColorKeyData { Time = 0, Color = "#FF0000", Curve = "Stepped" }, new RigColorKeyData { Time = 0.2f, Color = "#00FF00" }],
                    Attachment = [new RigAttachmentKeyData { Time = 0.4f, Name = "shine" }, new RigAttachmentKeyData { Time = 0.8f, Name = null }],
                },
            ],
        };

        // Keyed alpha replaces the head's set-up alpha of 80 hex and is not overridden by the
        // colour keys, so 0.1 of the way to 0.4 seconds reads 0.25. Before the first attachment
        // key the set-up "head" shows; a key with a null name empties the slot.
        var pose = PoseAt(clip, time);

        Assert.Equal(attachment, pose.GetAttachment(1)?.Name);
        Assert.Equal(alpha, pose.Slots[1].Color.A, 3);
        Assert.Equal(time < 0.2f ? 1f : 0f, pose.Slots[1].Color.R, 3);
    }
}
