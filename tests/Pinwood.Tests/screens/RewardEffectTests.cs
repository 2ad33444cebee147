/*
 * Checks bursts of coin icons that fly from a start point to a target, pulse it and return to a
 * pool, while the burst's end action runs on its own clock of 0.1 s per icon plus 0.5 s. The
 * constructor builds a canvas with the effect manager and a counter to land on, and Coins fills
 * the burst data, with or without a target. Each test advances the host past the last landing
 * before it counts pooled icons.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class RewardEffectTests : FrameTest
{
    private readonly RewardEffectManager effects;
    private readonly RectTransform counter;

    public RewardEffectTests()
    {
        PinwoodGame.Boot(Runtime);
        Host.Step();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        effects = RewardEffectManager.Create(canvas.Transform);
        counter = UiBuild.Rect(canvas.Transform, "CoinCounter", new Vector2(100, 100), new Vector2(0.5f, 1f), new Vector2(0, -100));
        Host.Step();
    }

    private GameEffectData Coins(Action end, Transform? target = null) => new()
    {
        easeIn = EaseCurves.OutQuart, easeIn2 = EaseCurves.InQuart, easeOut = EaseCurves.Linear,
        rewardType = RewardEffectType.Coin, startPos = new Vector3(540, 900, 0), endTrans = target, endAction = end,
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void TheEndActionRunsAtATenthPerIconPlusHalfASecondAndTouchesComeBackFirst(int icons)
    {
        double? endedAt = null;
        // Starts as true so that the later check passes only if the end action itself ran and saw
        // touches unlocked.
        var lockedAtEnd = true;
        var start = Time.TimeSinceStart;
        effects.ShowEffect(Coins(() => { endedAt = Time.TimeSinceStart; lockedAtEnd = TouchLock.IsLocked; }, counter), null, icons, true);
        Assert.True(TouchLock.IsLocked);

        // Ten icons give 10 * 0.1 + 0.5 = 1.5 s and none give 0.5 s, so an empty burst still ends.
        // The range below allows for the clock moving in whole steps.
        var expected = icons * 0.1 + 0.5;
        Host.StepUntil(() => endedAt is not null, 600);
        Assert.NotNull(endedAt);
        Assert.InRange(endedAt!.Value - start, expected - 0.02, expected + 0.04);
        Assert.False(lockedAtEnd);
        Assert.False(TouchLock.IsLocked);

        Host.Advance(1f); // the last icons land 0.3 s after the end action
        var made = effects.GameObject.GetComponentsInChildren<ConfigRewardIcon>(includeInactive: true);
        Assert.Equal(made.Count, effects.PooledCount); // every icon is back, and the first ones flew twice
        // A burst with icons makes at least one object and at most one per icon; zero icons must
        // make none.
        Assert.InRange(made.Count, Math.Min(icons, 1), icons);
        Assert.All(made, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(new Vector3(1, 1, 1), counter.LocalScale);
    }

    // A booster button rests at three quarters: ten icons landing on it, pulse on pulse, leave it at its own size.
    [Fact]
    public void ATargetSmallerThanOneSettlesBackToItsOwnScale()
    {
        counter.LocalScale = new Vector3(0.76f, 0.76f, 1f);
        var ended = false;
        effects.ShowEffect(Coins(() => ended = true, counter), null, 10, true);
        var largest = 0f;
        Host.StepUntil(() => { largest = Math.Max(largest, counter.LocalScale.X); return ended; }, 600);
        Host.Advance(1f);
        // The lower bound proves a pulse happened. The upper one, 0.76 * 1.3 = 0.988, ties its
        // height to the target's own scale, not to a scale of one.
        Assert.InRange(largest, 0.8f, 0.76f * 1.3f);
        Assert.Equal(new Vector3(0.76f, 0.76f, 1f), counter.LocalScale);
    }

    [Fact]
    public void WithoutATargetTheIconsFlyToTheKindsOwnCounterAndPulseIt()
    {
        // The burst carries no target of its own, so the manager must fall back to this end
        // position, set per reward type.
        effects.GetGameEffectProperties(RewardEffectType.Coin)!.endPos = counter;
        var ended = 0;
        effects.ShowEffect(Coins(() => ended++), null, 3, false);
        Assert.False(TouchLock.IsLocked);

        var pulsed = false;
        // The steps have to cover the end action at 3 * 0.1 + 0.5 = 0.8 s and the last landing
        // about 0.3 s later.
        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            pulsed |= counter.LocalScale.X > 1.05f;
            Assert.Equal(1f, counter.LocalScale.Z);
        }
        Assert.True(pulsed);
        Assert.Equal(1, ended);
        Assert.Equal(3, effects.PooledCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABurstWithNoTargetAtAllStillEndsAndGivesItsIconsBack()
    {
        var ended = 0;
        effects.ShowEffect(Coins(() => ended++), null, 2, true);
        Host.Advance(1.5f);
        Assert.Equal(1, ended);
        Assert.Equal(2, effects.PooledCount);
        Assert.False(TouchLock.IsLocked);
        Assert.Contains(Lines, l => l.Text.Contains("have no target"));
    }

    [Fact]
    public void IconsArePooledAcrossBursts()
    {
        effects.ShowEffect(Coins(() => { }, counter), null, 4, false);
        // Four icons end at 0.9 s and land by about 1.2 s, so the first burst is wholly back in
        // the pool before the second starts and the second needs no new objects.
        Host.Advance(1.5f);
        effects.ShowEffect(Coins(() => { }, counter), null, 4, false);
        Host.Advance(1.5f);
        Assert.Equal(4, effects.PooledCount);
        Assert.Equal(4, effects.GameObject.GetComponentsInChildren<ConfigRewardIcon>(includeInactive: true).Count);
    }
}
