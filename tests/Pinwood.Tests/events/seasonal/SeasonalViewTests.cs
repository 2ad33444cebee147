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

    // Rows of 20, 30 and 40 items. Each stretch of the home button's bar: fill from-to, count from-to, target.
    [Theory]
    [InlineData(0, 15, "", 25, "0.75-1 15-25/20")]                                     // no level: one stretch
    [InlineData(0, 15, "1,2", 5, "0.75-1 15-20/20|0-1 0-30/30|0-0.125 0-5/40")]      // two levels, then the third's
    [InlineData(2, 35, "3", 40, "0.875-1 35-40/40")]                                 // the last level: full, nothing after
    public void TheHomeButtonFillsItsBarLevelByLevel(int level, int progress, string reached, int after, string stretches)
    {
        EventRewardConfig[] rows = [new() { level = 1, target = 20 }, new() { level = 2, target = 30 }, new() { level = 3, target = 40 }];
        var levels = reached.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var intake = new SeasonalIntake(10, level, progress, levels, []);
        var shown = HalloweenIntakeView.Segments(intake, rows, after)
            .Select(s => FormattableString.Invariant($"{s.fillFrom:0.###}-{s.fillTo:0.###} {s.countFrom}-{s.countTo}/{s.target}"));
        Assert.Equal(stretches, string.Join("|", shown));
    }
}
