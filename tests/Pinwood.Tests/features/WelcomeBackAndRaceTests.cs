/*
 * Checks which gift a number of days away earns and what claiming it changes, then how the race's
 * bots gain levels during an absence and during play. The tests move the manual clock of FrameTest
 * and read the results back from the DataPlayer modules. A module loads or stamps its state when
 * it is first fetched, so saved documents are written before that fetch and an absence is measured
 * from it.
 */
using Pinwood.Engine;
using Pinwood.Features.Race;
using Pinwood.Features.WelcomeBack;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Features;

public class WelcomeBackAndRaceTests : FrameTest
{
    /// <summary>
    /// Thirteen days still earn the 7-day tier, and 365 the 30-day one. Tier 0 in the first row
    /// matches nothing, so the lookup yields null and Due must do the same; elsewhere Assert.Same
    /// demands the configuration's own list.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 7)]
    [InlineData(13, 7)]
    [InlineData(14, 14)]
    [InlineData(30, 30)]
    [InlineData(365, 30)]
    public void TheGiftIsTheLastTierTheDaysAwayReach(int daysAway, int tierDays)
    {
        var config = WelcomeBackRewardConfig.BuiltIn();
        var due = WelcomeBackGift.Due(config, daysAway);
        var expected = config.welcomeBackRewards.FirstOrDefault(t => t.dayOffline == tierDays)?.rewardDatas;
        Assert.Same(expected, due);
    }

    [Fact]
    public void ATierThatDoesNotFitTheCellsGivesNoGift()
    {
        var config = WelcomeBackRewardConfig.BuiltIn();
        // Eight days away select this tier, now one line short, and get nothing in its place; 20
        // days select a tier left intact.
        config.welcomeBackRewards[0].rewardDatas.RemoveAt(0);
        Assert.Null(WelcomeBackGift.Due(config, 8));
        Assert.NotNull(WelcomeBackGift.Due(config, 20));
    }

    [Fact]
    public void TheClaimGrantsEveryLineAndEndsTheAbsence()
    {
        // Fetched before the clock moves, so the absence counts from Start.
        var away = DataPlayer.GetModule<PlayerDayOfflineData>();
        Clock.Now = Start.AddDays(40);
        Assert.Equal(40, away.GetDayOffline());
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        var (coins, unscrew) = (inventory.GetCoin(), inventory.GetBoosterInInventory(BoosterType.Unscrew));
        // Forty days earn the 30-day tier, whose 800 coins and 3 Unscrew boosters are added to the
        // stock read just before.
        WelcomeBackGift.Claim(WelcomeBackGift.Due(WelcomeBackRewardConfig.BuiltIn(), 40)!);
        Assert.Equal((coins + 800, unscrew + 3), (inventory.GetCoin(), inventory.GetBoosterInInventory(BoosterType.Unscrew)));
        Assert.True(DataPlayer.GetModule<PlayerLiveOfferData>().GetIsUsing());
        Assert.Equal(0, away.GetDayOffline());
    }

    private RaceManager Manager()
    {
        var go = new GameObject("Race");
        var race = go.AddComponent<RaceManager>();
        Host.Advance(0.05f);
        return race;
    }

    /// <summary>
    /// 95 minutes give 3 levels and the 5 left over are dropped.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(95, 3)]
    [InlineData(600, 20)]
    public void BotsGainALevelForEachFullHalfHourAway(int minutes, int levels)
    {
        PlayerRaceData.Random = new SeededRandom(9);
        var race = Manager();
        Runtime.SetPaused(true);
        Clock.Now = Start.AddMinutes(minutes);
        Runtime.SetPaused(false);
        var data = DataPlayer.GetModule<PlayerRaceData>();
        Assert.Equal(levels, data.raceData.levelBot);
        Assert.Equal(levels, race.GetLevelBot(BotType.Main));
        // The other bots trail the main one by 1 to 5 levels, floored at zero: at 20 levels they
        // lie between 15 and 19, at 1 level they stand at 0.
        for (var bot = 1; bot < 4; bot++) Assert.InRange(data.GetLevelBots()[bot], Math.Max(0, levels - 5), Math.Max(0, levels - 1));
        Assert.Equal(levels > 0 ? 0 : minutes, data.GetMinutesOffline()); // a short absence keeps counting
    }

    [Fact]
    public void BotLevelsAreReadFromTheSavedRaceAndSpeedUpNearThePlayer()
    {
        SavedDocument.Save(KeyUtils.PlayerRaceData, new RaceData { levelBot = 7.5f, levelBots = [7.5f, 6, 4, 3], levelPlayer = 3 });
        var race = Manager();
        Assert.Equal([7, 6, 4, 3], Enum.GetValues<BotType>().Select(race.GetLevelBot));
        race.AddLevelOnPlaying();
        // The bot leads the player by 4.5 levels here and gains 1.5; in the second case the lead
        // is 5.5 and the gain 1.
        Assert.Equal(9f, DataPlayer.GetModule<PlayerRaceData>().raceData.levelBot);

        SavedDocument.Save(KeyUtils.PlayerRaceData, new RaceData { levelBot = 7.5f, levelBots = [7.5f, 6, 4, 3], levelPlayer = 2 });
        DataPlayer.Reset();
        // The manager holds its own reference to the record, so this is cleared as well to make it
        // read the document just saved.
        race.playerRaceData = null;
        race.AddLevelOnPlaying();
        Assert.Equal(8.5f, DataPlayer.GetModule<PlayerRaceData>().raceData.levelBot);
    }

    [Fact]
    public void ANewRecordIsSavedAndARaceStartsWithTheBotsAtZero()
    {
        var data = DataPlayer.GetModule<PlayerRaceData>();
        Assert.True(Prefs.HasKey(KeyUtils.PlayerRaceData));
        Assert.Equal([0, 1, 2, 3, 4], data.GetPositions());
        data.AddLevelBot(1);
        Assert.Equal([1f, 0, 0, 0], data.GetLevelBots());
        Manager().StartRace();
        // The start may reorder the positions, so they are sorted before the comparison.
        Assert.Equal([0, 1, 2, 3, 4], data.GetPositions().OrderBy(v => v));
        Assert.Equal((0f, 0, true), (data.raceData.levelBot, data.GetLevelPlayer(), data.IsFirstRace()));
        data.StartEvent();
        // Dropping the modules makes the two days come from the saved record.
        DataPlayer.Reset();
        Assert.Equal(2 * 24 * 3600, DataPlayer.GetModule<PlayerRaceData>().GetTimeLeftEvent(), 1);
    }
}
