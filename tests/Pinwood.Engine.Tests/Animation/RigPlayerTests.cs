/*
 * Pins how a RigPlayer spends frame time: which events and completions it reports and in what
 * order, and what happens at the end of a pass when a clip loops, holds, hands over to a queued
 * clip or is replaced by a handler. The tests share MakePlayer, whose handlers write each report
 * to one list. The expected angles follow from the "turn" clip, which lasts one second and takes
 * bone 1 from 10 to 370 degrees, so its rotation is 10 + 360 × time.
 */
namespace Pinwood.Engine.Tests.Animation;

public class RigPlayerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = new();

    /// <summary>
    /// Replaces the events of "turn" with the given ones and adds "pop", which doubles the head's
    /// scale in half a second.
    /// </summary>
    private RigPlayer MakePlayer(params RigEventKeyData[] events)
    {
        var data = TestRigs.Screw();
        data.Clips[0].Events = [.. events];
        data.Clips.Add(new RigClipData
        {
            Name = "pop",
            Bones = [new RigBoneTimelineData { Bone = "head", Scale = [new RigVectorKeyData { Time = 0, X = 1, Y = 1 }, new RigVectorKeyData { Time = 0.5f, X = 2, Y = 2 }] }],
        });
        var player = new RigPlayer(Rig.FromData(data, TestRigs.NoSprites));
        player.OnEvent += e => heard.Add("event " + e);
        player.OnComplete += c => heard.Add("complete " + c);
        return player;
    }

    private static void Run(RigPlayer player, float seconds, float frame)
    {
        // The small tolerance keeps rounding in the summed time from adding one frame too many.
        for (var t = 0f; t < seconds - 1e-4f; t += frame) player.Update(frame);
    }

    private static RigEventKeyData Event(float time, string name) => new() { Time = time, Name = name };

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void EventsFireOncePerPassWhateverTheFrameLength(float frame)
    {
        var player = MakePlayer(Event(0, "start"), Event(0.25f, "tick"), Event(1, "end"));
        player.Play("turn", loop: true);

        // into the third pass, past its tick and short of its end
        var frames = (int)(2.95f / frame);
        // The frames add up to 2.9, 2.7 or 2.5 seconds, each past the tick at 2.25 and short of
        // the end at 3.
        for (var i = 0; i < frames; i++) player.Update(frame);

        // Starts fall at 0, 1 and 2 and ticks at 0.25, 1.25 and 2.25, but ends only at 1 and 2.
        Assert.Equal(3, heard.Count(h => h == "event start"));
        Assert.Equal(3, heard.Count(h => h == "event tick"));
        Assert.Equal(2, heard.Count(h => h == "event end"));
        Assert.Equal(2, heard.Count(h => h == "complete turn"));
    }

    [Fact]
    public void OneLongFrameReportsEveryPassInOrder()
    {
        var player = MakePlayer(Event(0.25f, "tick"));
        player.Play("turn", loop: true);

        player.Update(2.5f);

        // The single update covers two full passes and half of a third, so the time left is 0.5
        // and the angle 10 + 180 = 190.
        Assert.Equal(["event tick", "complete turn", "event tick", "complete turn", "event tick"], heard);
        Assert.Equal(0.5f, player.Time, 3);
        Assert.Equal(190f, player.Pose.Bones[1].Rotation, 2);
    }

    [Fact]
    public void AClipThatDoesNotLoopCompletesOnceAndHoldsItsLastPose()
    {
        var player = MakePlayer(Event(1, "end"));
        player.Play("turn");

        Run(player, 1.5f, 0.1f);

        // An event on the clip's last moment comes before the completion, and the half second run
        // past the end adds no reports.
        Assert.Equal(["event end", "complete turn"], heard);
        Assert.True(player.IsComplete);
        Assert.Equal(370f, player.Pose.Bones[1].Rotation, 2);
    }

    [Fact]
    public void QueuedClipFollowsTheEndOfThePassWithTheTimeLeftOver()
    {
        var player = MakePlayer();
        player.Play("turn", loop: true);
        player.AddToQueue("pop");

        player.Update(0.8f);
        Assert.Equal("turn", player.Current!.Name);
        player.Update(0.4f);

        // The updates total 1.2 seconds: "turn" ends at 1 and the remaining 0.2 goes to "pop",
        // whose scale is then 1 + 0.2 / 0.5 = 1.4.
        Assert.Equal("pop", player.Current!.Name);
        Assert.Equal(0.2f, player.Time, 3);
        Assert.Equal(1.4f, player.Pose.Bones[2].ScaleX, 3);
    }

    [Fact]
    public void PlayInsideACompletionHandlerTakesOver()
    {
        var player = MakePlayer(Event(0.25f, "tick"));
        player.OnComplete += c => { if (c == "turn") player.Play("pop"); };
        player.Play("turn", loop: true);

        player.Update(1.6f);

        Assert.Equal(["event tick", "complete turn"], heard);
        Assert.Equal("pop", player.Current!.Name);
        // Unlike a queued clip, one started from the handler does not receive the 0.6 seconds left
        // of the frame.
        Assert.Equal(0f, player.Time);
    }

    [Fact]
    public void TimeScaleSpeedsThePlayAndZeroHoldsIt()
    {
        var player = MakePlayer();
        player.Play("turn", loop: true);
        player.TimeScale = 2f;
        player.Update(0.125f);
        // 0.125 seconds at double speed is 0.25 of the clip, so 10 + 90 = 100 degrees.
        Assert.Equal(100f, player.Pose.Bones[1].Rotation, 2);

        player.TimeScale = 0f;
        player.Update(1f);
        Assert.Equal(0.25f, player.Time, 4);
    }

    [Fact]
    public void UnknownClipChangesNothingAndLogsAnError()
    {
        var errors = new List<string>();
        void OnLine(LogLevel l, string t) { if (l == LogLevel.Error) errors.Add(t); }
        Log.Line += OnLine;
        try
        {
            var player = MakePlayer();
            player.Play("turn");
            player.Update(0.5f);

            // Play and AddToQueue each refuse the name and log one error, while "turn" stays at
            // its time.
            Assert.False(player.Play("spin"));
            Assert.False(player.AddToQueue("spin"));

            Assert.Equal("turn", player.Current!.Name);
            Assert.Equal(0.5f, player.Time);
            Assert.Equal(2, errors.Count(e => e.Contains("spin")));
            Assert.Null(player.GetDuration("spin"));
            Assert.Equal(1f, player.GetDuration("turn"));
        }
        finally { Log.Line -= OnLine; }
    }

    [Fact]
    public void StopReturnsToTheSetupPose()
    {
        var player = MakePlayer();
        player.Play("turn", loop: true);
        player.Update(0.5f);
        player.Stop();
        Assert.Null(player.Current);
        // The angle was 190 before Stop; the setup value is back without another Update.
        Assert.Equal(10f, player.Pose.Bones[1].Rotation);
    }
}
