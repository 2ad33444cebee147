/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline and plays them
 * forwards, in loops and backwards. The tests step a fixed number of 1/60 s frames and compare the
 * values with the position that time gives on the timeline. Values live in float arrays written by
 * the nested tweens, so several pieces can be read at one moment.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Tweens one array slot, so the closures and the test share the same storage. The linear ease
    /// makes the expected value the elapsed share of the duration.
    /// </summary>
    private static ValueTween<float> Linear(float[] box, int i, float to, float duration) =>
        Tween.To(() => box[i], v => box[i] = v, to, duration).SetEase(Ease.Linear);

    [Fact]
    public void PiecesRunAtTheirPlacesAndCallbacksInTimeOrder()
    {
        using var f = new TweenFixture();
        var v = new float[4];
        var log = new List<string>();
        var seq = new Sequence()
            .Append(Linear(v, 0, 1, 0.5f).OnComplete(() => log.Add("a done")))   // 0 .. 0.5
            .Join(Linear(v, 1, 1, 0.25f).OnComplete(() => log.Add("b done")))    // 0 .. 0.25
            .AppendInterval(0.25f)                                               // 0.5 .. 0.75
            .AppendCallback(() => log.Add("call"))                               // 0.75
            .Insert(0.25f, Linear(v, 2, 1, 0.25f))                               // 0.25 .. 0.5
            .Append(Linear(v, 3, 1, 0.5f))                                       // 0.75 .. 1.25
            .InsertCallback(0.1f, () => log.Add("early"))
            .OnComplete(() => log.Add("sequence done"));
        // Join and Insert place pieces inside the time already taken and add no length. The last
        // Append therefore starts at 0.75 and ends at 1.25.
        Assert.Equal(1.25f, seq.Duration, 5);
        Assert.Equal(1, Tweens.Count); // nested tweens run inside the sequence only

        f.Frames(15); // 0.25 s
        // The inserted piece begins at exactly this moment, so its slot is still zero.
        Assert.Equal(new[] { 0.5f, 1f, 0f, 0f }, v.Select(x => MathF.Round(x, 3)));
        f.Frames(15); // 0.5 s
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, v.Select(x => MathF.Round(x, 3)));
        Assert.DoesNotContain("call", log);
        f.Frames(15); // 0.75 s
        Assert.Contains("call", log);
        Assert.Equal(0f, v[3], 3);
        f.Frames(15); // 1.0 s
        Assert.Equal(0.5f, v[3], 3);
        f.Frames(15);
        Assert.False(seq.IsActive);
        // The order follows the timeline, not the order of the building calls: the callback
        // inserted last comes first.
        Assert.Equal(new[] { "early", "b done", "a done", "call", "sequence done" }, log);
        Assert.Equal(1f, v[3]);
    }

    [Fact]
    public void EachPieceStartsFromTheValueLeftByThePieceBefore()
    {
        using var f = new TweenFixture();
        var go = new GameObject("mover");
        new Sequence()
            .Append(go.Transform.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(go.Transform.TweenLocalMove(new Vector3(3, 0, 0), 0.5f).SetEase(Ease.Linear));
        f.Frames(45);
        // At 0.75 s the second move is halfway from 1 to 3, which gives 2. Had it taken its start
        // of 0 when it was made, the result would be 1.5.
        Assert.Equal(2f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void LoopingSequenceRestartsItsPiecesAndRepeatsItsCallbacks()
    {
        using var f = new TweenFixture();
        var v = new float[1];
        var calls = 0;
        var seq = new Sequence()
            .AppendCallback(() => calls++)
            .Append(Linear(v, 0, 1, 0.5f))
            .SetLoops(3);
        f.Frames(15);
        Assert.Equal(1, calls);
        f.Frames(30); // 0.75 s: second play, a quarter in
        Assert.Equal(2, calls);
        // The second play must start from 0 again. If the piece took its start anew from the 1
        // left by the first play, it would stay at 1.
        Assert.Equal(0.5f, v[0], 3);
        f.Frames(45);
        Assert.False(seq.IsActive);
        Assert.Equal(3, calls);
        Assert.Equal(1f, v[0]);
    }

    [Fact]
    public void BackAndForthSequenceRunsItsPiecesBackwards()
    {
        using var f = new TweenFixture();
        var v = new float[2];
        var seq = new Sequence()
            .Append(Linear(v, 0, 1, 0.5f))
            .Append(Linear(v, 1, 1, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // One play lasts 1 s, so 1.25 s is position 0.75 on the way back: the second piece is half
        // undone and the first not yet touched. At 1.75 s the position is 0.25, where the first is
        // half undone.
        f.Frames(75); // 1.25 s: a quarter into the way back
        Assert.Equal(1f, v[0], 3);
        Assert.Equal(0.5f, v[1], 3);
        f.Frames(30); // 1.75 s
        Assert.Equal(0.5f, v[0], 3);
        Assert.Equal(0f, v[1], 3);
        f.Frames(15);
        Assert.False(seq.IsActive);
        Assert.Equal(new[] { 0f, 0f }, v);
    }

    /// <summary>
    /// A sequence refuses a tween that has already ticked and also refuses itself. Each refusal
    /// logs one error and leaves the length unchanged.
    /// </summary>
    [Fact]
    public void StartedOrNestedTweensCannotJoin()
    {
        using var f = new TweenFixture();
        var v = new float[1];
        var started = Linear(v, 0, 1, 1f);
        f.Frames(1);
        var seq = new Sequence().Append(started);
        Assert.Null(started.Parent);
        Assert.Equal(0f, seq.Duration);
        var self = new Sequence();
        self.Append(self);
        Assert.Equal(2, f.Errors.Count);
        var inner = new Sequence();
        var outer = new Sequence().Append(inner);
        inner.AppendInterval(1f); // its place in the outer sequence is already fixed
        Assert.Equal(0f, inner.Duration);
        // The outer sequence has no length, so it ends as soon as it is ticked and takes the inner
        // one with it.
        f.Frames(2);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }
}
