/*
 * Checks the easing curves as plain functions first, then through running tweens. Easing.Evaluate
 * is compared with known values and at its limits, and the tween tests step a TweenFixture at 60
 * frames a second to see the same curves applied to a value.
 */
using Pinwood.Engine;

namespace Pinwood.Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void CurvesGiveKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// The ends are compared without tolerance, because a tween must not stop slightly short. Input
    /// above one is held at one, and NaN gives zero instead of spreading into the tweened value.
    /// </summary>
    [Fact]
    public void EveryCurveStartsAtZeroAndEndsExactlyAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
            Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        }
    }

    /// <summary>
    /// The tween runs from 0 to 10 in 60 frames, so 30 frames of OutQuad give 0.75 * 10 = 7.5.
    /// OutBack goes past 10 on the way, which shows that the eased value is not clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.OutQuad, 30, 7.5f)]
    [InlineData(Ease.InQuad, 30, 2.5f)]
    [InlineData(Ease.OutBack, 30, 10.876975f)]
    public void TweenValueFollowsItsEase(Ease ease, int frames, float expected)
    {
        using var f = new TweenFixture();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        f.Frames(frames);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void CompletedTweenSitsExactlyOnItsEndValue()
    {
        using var f = new TweenFixture();
        var value = 0.1f;
        var completions = 0;
        var t = Tween.To(() => value, v => value = v, 0.3f, 1f).SetEase(Ease.InOutSine).OnComplete(() => completions++);
        // Frame 59 is the last one before the end. Frame 60 must write 0.3 itself, not an
        // interpolated value near it, and the later frames must not complete the tween again.
        f.Frames(59);
        Assert.True(t.IsActive);
        Assert.Equal(0, completions);
        f.Frames(1);
        Assert.Equal(0.3f, value);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
        f.Frames(5);
        Assert.Equal(1, completions);
    }
}
