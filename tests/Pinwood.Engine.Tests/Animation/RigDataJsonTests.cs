/*
 * Pins how RigData is written to and read from JSON: a full document survives the round trip, a
 * sparse hand-written one is accepted, and a malformed one gives null with a logged error. The
 * first two tests also build a Rig from the result, to show that the data is usable and not merely
 * parsed.
 */
namespace Pinwood.Engine.Tests.Animation;

public class RigDataJsonTests
{
    [Fact]
    public void RoundTripKeepsTheDocumentAndItsPoses()
    {
        var data = TestRigs.Screw();
        // Puts easing names, an attachment key and a Bezier curve into the document, so these
        // members pass through JSON too.
        data.Clips[0].Slots = [new RigSlotTimelineData { Slot = "head", Alpha = [TestRigs.Key(0, 0, "EaseOut"), TestRigs.Key(1, 1)], Attachment = [new RigAttachmentKeyData { Time = 0.5f, Name = "shine" }] }];
        data.Clips[0].Bones[0].Rotate![0].Bezier = [0.1f, 0.2f, 0.3f, 0.4f];
        var json = data.ToJson();

        var back = RigData.FromJson(json);

        Assert.NotNull(back);
        // A member the writer dropped would be missing from both texts, so the poses below are
        // compared with those of the original object as well.
        Assert.Equal(json, back.ToJson());
        var a = new RigPlayer(Rig.FromData(data, TestRigs.NoSprites));
        var b = new RigPlayer(Rig.FromData(back, TestRigs.NoSprites));
        // At 0.6 seconds the attachment key at 0.5 has already been passed.
        foreach (var p in new[] { a, b }) { p.Play("turn"); p.Update(0.6f); }
        Assert.Equal(a.Pose.Bones[1].Rotation, b.Pose.Bones[1].Rotation);
        Assert.Equal(a.Pose.Slots[1].Color, b.Pose.Slots[1].Color);
        Assert.Equal("shine", b.Pose.Slots[1].Attachment);
    }

    [Fact]
    public void HandWrittenDocumentReadsWithDefaults()
    {
        // The comment, the trailing comma and the unknown member "Extra" must all be tolerated by
        // the reader.
        const string json = """
            {
              // a hand-written rig: missing members take their defaults
              "Name": "sign",
              "Bones": [ { "Name": "root" } ],
              "Slots": [ { "Name": "board", "Bone": "root", "Attachment": "board" } ],
              "Skins": [ { "Name": "default", "Attachments": [ { "Slot": "board", "Name": "board", "Sprite": "Ui/sign" } ] } ],
              "Clips": [ { "Name": "animation", "Bones": [ { "Bone": "root", "Scale": [ { "Time": 0, "X": 0, "Y": 0 }, { "Time": 0.3, "X": 1, "Y": 1 } ] } ] } ],
              "Extra": true,
            }
            """;

        var data = RigData.FromJson(json);

        Assert.NotNull(data);
        Assert.Equal(1f, data.Bones[0].ScaleX);
        var rig = Rig.FromData(data, TestRigs.NoSprites);
        // The document states no duration; it comes from the last key, at 0.3.
        Assert.Equal(0.3f, rig.Clips["animation"].Duration, 4);
        Assert.Equal(Color.White, rig.Slots[0].Color);
    }

    [Fact]
    public void MalformedDocumentGivesNullAndAnError()
    {
        var errors = new List<string>();
        void OnLine(LogLevel l, string t) { if (l == LogLevel.Error) errors.Add(t); }
        // Log.Line is shared by the whole process, so the handler is removed in the finally block
        // even when an assertion fails.
        Log.Line += OnLine;
        try
        {
            // Bones is a number where a list is expected, and the name passed in must appear in
            // the error.
            Assert.Null(RigData.FromJson("{ \"Bones\": 3 }", "Rigs/broken"));
            Assert.Contains(errors, e => e.Contains("Rigs/broken"));
        }
        finally { Log.Line -= OnLine; }
    }
}
