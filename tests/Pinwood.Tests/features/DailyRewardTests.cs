using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Daily;
using Pinwood.Features.Quests;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

public class DailyRewardTests : AdTest
{
    private static PlayerDailyRewardDatas Record => DataPlayer.GetModule<PlayerDailyRewardDatas>();
    private static int Coins => DataPlayer.GetModule<PlayerInventoryData>().GetCoin();
    private static DailyRewardClaims Claims() => new(Record, DailyRewardDatasSO.BuiltIn());

    /// <summary>The first home screen of a new day: the day cycle's mark, then the window's start check.</summary>
    private static bool NewDay()
    {
        Prefs.SetInt(KeyUtils.NewDayCheckIn, 1);
        return DailyRewardClaims.StartDay(Record);
    }

    private static string State(PlayerDailyRewardDatas r) =>
        $"card {r.GetDayOnlineOnWeek()} claimed {r.GetDayCollectedRewardOnWeek()} days {r.GetDayOnline()} chest {r.GetDayOnlineCollectedReward()}";

    // Each letter is a day: f free claim, a ad claim answered true, x ad answered false, - no claim.
    [Theory]
    [InlineData("f", "card 1 claimed 1 days 1 chest 0")]
    [InlineData("ff", "card 2 claimed 2 days 2 chest 0")]
    [InlineData("f-f", "card 2 claimed 2 days 2 chest 0")]     // a missed day offers the same card again
    [InlineData("x", "card 1 claimed 0 days 0 chest 0")]       // an ad that fails pays nothing
    [InlineData("a", "card 1 claimed 1 days 1 chest 0")]
    [InlineData("fffffff", "card 7 claimed 7 days 7 chest 7")] // the seventh day opens the first chest
    [InlineData("ffffffff", "card 1 claimed 1 days 8 chest 7")] // a new week starts at card 1
    public void TheSevenDayCardsAndTheThirtyDayBarFollowTheClaimDays(string days, string expected)
    {
        for (var i = 0; i < days.Length; i++)
        {
            NewDay();
            var claims = Claims();
            if (days[i] == 'f') claims.ClaimFree();
            if (days[i] is 'a' or 'x')
            {
                Assert.True(claims.ClaimByAd(_ => { }));
                asked[^1](days[i] == 'a');
            }
            claims.OpenDueChest();
        }
        Assert.Equal(expected, State(Record));
    }

    [Fact]
    public void FreeThenAdPaysTwiceButChecksInOnceAndADoubleTapAsksOnce()
    {
        var logins = new List<int>();
        Action<BaseListenerData> watch = e => logins.Add(e.number);
        PublisherService.RegisterListener(SubjectType.Login, watch);
        try
        {
            NewDay();
            var claims = Claims();
            var before = Coins;
            Assert.NotNull(claims.ClaimFree());
            Assert.Null(claims.ClaimFree());
            DailyClaim? byAd = null;
            Assert.True(claims.ClaimByAd(c => byAd = c));
            Assert.False(claims.ClaimByAd(c => byAd = c)); // the second tap while the ad is out
            Assert.Single(asked);
            asked[0](true);
            asked[0](true); // an ad that answers twice pays once
            Assert.Equal(before + 40, Coins);
            Assert.False(byAd!.FirstOfDay);
            Assert.Equal([1], logins);
            Assert.Equal(1, Record.GetDayOnline());
            Assert.False(claims.ClaimByAd(_ => { }));
        }
        finally { PublisherService.UnregisterListener(SubjectType.Login, watch); }
    }

    [Fact]
    public void CardSevenPaysItsOwnRowOnceThenTheLaterReward()
    {
        var table = DailyRewardDatasSO.BuiltIn();
        for (var day = 1; day <= 6; day++)
        {
            NewDay();
            Claims().ClaimFree();
        }
        NewDay();
        var first = Claims().ClaimFree()!;
        Assert.Equal((7, table.dailyRewardDatas[6].resourcesDatas.Length), (first.MarkedCard, first.Row.resourcesDatas.Length));
        Claims().ClaimByAd(_ => { });
        asked[^1](true);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerTakeFirstReward7Day));
        Assert.Equal(table.day7Sub.resourcesDatas.Length, Claims().CurrentReward().resourcesDatas.Length);
        Assert.NotEqual(table.day7Sub.resourcesDatas.Length, table.dailyRewardDatas[6].resourcesDatas.Length);
    }

    [Fact]
    public void DayThirtyOpensTheLastChestAndTheNextCheckInStartsANewCycle()
    {
        var opened = new List<int>();
        for (var day = 1; day <= 30; day++)
        {
            NewDay();
            var claims = Claims();
            claims.ClaimFree();
            if (claims.OpenDueChest() is { } chest) opened.Add(chest.Row.day);
        }
        Assert.Equal([7, 15, 22, 30], opened);
        Assert.Equal((30, 30), (Record.GetDayOnline(), Record.GetDayOnlineCollectedReward()));
        NewDay();
        Assert.Equal((0, 0), (Record.GetDayOnline(), Record.GetDayOnlineCollectedReward()));
        Claims().ClaimFree();
        Assert.Equal(1, Record.GetDayOnline());
    }

    [Fact]
    public void TheCheckInMarkClearsAtTheFirstStartCheckAlsoWithTheDailyRewardOff()
    {
        Assert.True(NewDay());
        Assert.False(DailyRewardClaims.StartDay(Record)); // the next home screen of the same day
        Prefs.SetInt(KeyUtils.RemoteDailyGift, 0);
        Assert.False(NewDay());
        Assert.Equal(0, Prefs.GetInt(KeyUtils.NewDayCheckIn));
    }

    [Theory]
    [InlineData(19, new[] { "Locked", "Locked", "Locked" })]
    [InlineData(20, new[] { "Ready", "Locked", "Locked" })]
    [InlineData(40, new[] { "Ready", "Ready", "Locked" })]
    [InlineData(95, new[] { "Ready", "Ready", "Ready" })]
    public void TheStarChestsOpenAtTheirThresholds(int points, string[] states)
    {
        var quests = DataPlayer.GetModule<PlayerDailyQuestData>();
        quests.AddQuestPoint(points);
        Assert.Equal(states, QuestChest.All.Select(c => c.StateAt(points, quests.IsReceivedChest(c.idGift)).ToString()));
        foreach (var chest in QuestChest.All) Assert.Equal(chest.target <= points, chest.Open(quests) is not null);
        Assert.All(QuestChest.All, c => Assert.Equal(c.target <= points, quests.IsReceivedChest(c.idGift)));
        Assert.All(QuestChest.All, c => Assert.Null(c.Open(quests))); // each opens once
    }

    // Each letter is a line of the day: c coins, t tickets, u an unscrew booster, h a more-hole booster.
    [Theory]
    [InlineData("c", 0)]
    [InlineData("cut", 1)]  // day 7: the booster's icon, not the tickets'
    [InlineData("uc", 1)]   // the last coin or booster line wins
    [InlineData("uh", 0)]   // a more-hole booster leaves the icon as it was
    [InlineData("t", -1)]
    public void TheAdButtonShowsTheIconOfTheLastCoinOrBoosterLine(string day, int expected)
    {
        var lines = day.Select(c => c switch
        {
            'c' => RewardLines.Coin(10),
            't' => RewardLines.Ticket(1),
            'u' => RewardLines.Booster(Pinwood.Puzzle.BoosterType.Unscrew, 1),
            _ => RewardLines.Booster(Pinwood.Puzzle.BoosterType.MoreHole, 1),
        }).ToArray();
        var shown = DailyRewardClaims.AdButtonIconLine(lines);
        Assert.Equal(expected, shown is null ? -1 : Array.IndexOf(lines, shown));
    }
}
