using Pinwood.Events.Seasonal;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The event's countdown text and the places of its reward levels in the list.</summary>
public sealed class SeasonalViewTests
{
    [Theory]
    [InlineData(90061, "1d 1h")]      // a day, an hour and a second
    [InlineData(86401, "1d 0h")]
    [InlineData(86400, "24:00:00")]   // exactly one day left counts down in hours
    [InlineData(3725, "01:02:05")]
    [InlineData(0.5, "00:00:00")]
    [InlineData(-30, "00:00:00")]
    public void TheCountdownText(double seconds, string text) => Assert.Equal(text, EventCountdown.Text(seconds));

    [Theory]
    [InlineData(0, 20, EEventRewardMilestoneState.Lock)]
    [InlineData(13, 7, EEventRewardMilestoneState.Lock)]
    [InlineData(14, 6, EEventRewardMilestoneState.Unlock)]
    [InlineData(15, 5, EEventRewardMilestoneState.Collected)]
    [InlineData(19, 1, EEventRewardMilestoneState.Collected)]
    public void TwentyLevelsWithFiveReached(int dataIndex, int level, EEventRewardMilestoneState state) =>
        Assert.Equal(new EventMileRewardDataConfig(level, state), EventMileRewardDataConfig.At(dataIndex, 5, 20));

    [Theory]
    [InlineData(5, 20, 0, 2250)]      // fifteen rows up
    [InlineData(5, 20, 1000, 2000)]   // kept inside the list
    [InlineData(20, 20, 0, 0)]        // all reached: the top
    [InlineData(0, 3, 900, 0)]        // a short list does not scroll
    public void TheListOpensAtTheLevelsReached(int reached, int count, float viewport, float offset) =>
        Assert.Equal(offset, HalloweenRewardScrolling.JumpOffset(reached, count, 150, viewport));
}
