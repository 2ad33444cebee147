/*
 * Tests how the event's reward table is read from JSON text and turned into reward lines. TryParse
 * accepts or refuses a text as a whole, Read falls back to the built-in table when the text is
 * refused, and each row expands its nine comma-separated amounts into rewards. The malformed texts
 * differ from a good one in a single respect, so a failing case names the rule that broke.
 */
using Pinwood.Economy;
using Pinwood.Events.Seasonal;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The event's reward table: its parse, its fallback and its rows' reward lines.</summary>
public sealed class EventRewardTableTests : FrameTest
{
    /// <summary>
    /// The second row's target of 0 is deliberate: zero is allowed, while a negative target is
    /// refused below.
    /// </summary>
    private const string Good = """{"data":[{"level":1,"target":20,"rewards":"50,0,0,0,0,0,0,0,0"},{"level":2,"target":0,"rewards":"0,1,0,0,0,0,0,0,0"}]}""";

    /// <summary>
    /// One bad row discards the good ones with it. Eight or ten amounts, a target that is text,
    /// fractional or negative, and a missing level are refused; spaces around an amount and a
    /// negative amount are accepted.
    /// </summary>
    [Theory]
    [InlineData(Good, 2)]
    [InlineData("""{"data":[{"level":1,"target":20,"rewards":" 5, 0,0,0,0,0,0,0,-1"}]}""", 1)]
    [InlineData("", 0)]
    [InlineData("not json", 0)]
    [InlineData("""{"rows":[]}""", 0)]
    [InlineData("""{"data":[]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":20,"rewards":"50,0,0,0,0,0,0,0,0"},{"level":2,"target":30,"rewards":"50,1,x,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":20,"rewards":"50,0,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":20,"rewards":"50,0,0,0,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":"20","rewards":"50,0,0,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":2.5,"rewards":"50,0,0,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"level":1,"target":-4,"rewards":"50,0,0,0,0,0,0,0,0"}]}""", 0)]
    [InlineData("""{"data":[{"target":20,"rewards":"50,0,0,0,0,0,0,0,0"}]}""", 0)]
    public void ATableReadsOnlyWhenEveryRowIsWhole(string text, int rows)
    {
        Assert.Equal(rows > 0, EventRewardRemoteConfig.TryParse(text, out var table, out _));
        if (rows > 0) Assert.Equal(rows, table.RewardLength);
    }

    [Fact]
    public void AMalformedTableGivesTheBuiltInTableAndIsLoggedOnce()
    {
        // The first row is sound, so a reader that kept the good rows would return a mix and fail
        // the comparison.
        const string broken = """{"data":[{"level":1,"target":20,"rewards":"50,0,0,0,0,0,0,0,0"},{"level":2,"target":30,"rewards":"1,2,three,0,0,0,0,0,0"}]}""";
        var builtIn = EventRewardRemoteConfig.BuiltIn();
        // Reads the same text three times, because the error must be logged once and not at each
        // read.
        for (var i = 0; i < 3; i++)
        {
            var table = EventRewardRemoteConfig.Read(broken);
            Assert.Equal(builtIn.data.Select(r => (r.level, r.target, r.rewards)), table.data.Select(r => (r.level, r.target, r.rewards)));
        }
        Assert.Single(Errors, e => e.Contains("reward table", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBuiltInTableReadsAndHasAWholeTrack()
    {
        var table = EventRewardRemoteConfig.BuiltIn();
        // Levels have to run from 1 upwards without a gap or a repeat.
        Assert.Equal(Enumerable.Range(1, table.RewardLength), table.data.Select(r => r.level));
        Assert.All(table.data, r => Assert.True(r.target > 0 && r.GetEventRewardData().Count > 0, $"level {r.level}"));
    }

    /// <summary>
    /// The position of an amount decides its reward: for example position 0 is coins, 4 is Undo and
    /// 7 is UnlimitX2Reward. Zero and negative amounts give no line, and one unreadable amount
    /// empties the whole row.
    /// </summary>
    [Theory]
    [InlineData("50,1,0,0,2,0,0,30,0", "Coin None 50|Ticket None 1|Booster Undo 2|UnlimitX2Reward None 30")]
    [InlineData("0,0,3,4,0,5,60,0,15", "Booster MoreTime 3|Booster Unscrew 4|Booster Skip 5|LiveUnlimit None 60|UnlimitUndo None 15")]
    [InlineData("0,0,0,0,0,0,0,0,0", "")]
    [InlineData("-5,0,0,0,0,0,0,0,7", "UnlimitUndo None 7")]
    [InlineData("50,1,x,0,0,0,0,0,0", "")]
    public void ARowExpandsIntoOneLinePerSlotAboveZero(string rewards, string lines)
    {
        var row = new EventRewardConfig { level = 1, target = 10, rewards = rewards };
        Assert.Equal(lines, string.Join("|", row.GetEventRewardData().Select(l => $"{l.rewardType} {l.boosterType} {l.value}")));
    }

    [Fact]
    public void ALevelNoRowCarriesIsServedByTheLastRowAndSlotsPastTheEndAreNothing()
    {
        Assert.True(EventRewardRemoteConfig.TryParse(Good, out var table, out _));
        Assert.Equal(20, table.GetEventRewardConfig(1).target);
        // Level 7 is not in the table, so the last row answers instead of null.
        Assert.Same(table.data[^1], table.GetEventRewardConfig(7));
        Assert.Equal(0, table.GetTargetMaxLevel());
        // Positions run from 0 to 8, so 9 is the first one past the end.
        Assert.Equal((RewardType.None, BoosterType.None), (EventRewardConfig.GetRewardType(9), EventRewardConfig.GetBoosterType(9)));
    }
}
