/*
 * Covers small helpers and the content loading around them: reward and number texts, booster
 * names, list and bit functions, the level cache and the skin tables. The text helpers are checked
 * through tables of input and output. The level and skin tests first write a content folder, then
 * load through LoadResourceController or DataPlayer, and some change a file afterwards to tell a
 * cached result from a fresh read.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Frame;

public class UtilityTests : FrameTest
{
    /// <summary>
    /// Values of the timed rewards are minutes. The first text drops the rest of a started hour and
    /// the second keeps it: 90 gives "1h" and "1h 30m". Hours are not turned into days, so 1530 is
    /// 25h 30m. Coins and boosters are amounts, and the types that have no text give an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(RewardType.LiveUnlimit, 90, "1h", "1h 30m")]
    [InlineData(RewardType.LiveUnlimit, 120, "2h", "2h")]
    [InlineData(RewardType.LiveUnlimit, 1530, "25h", "25h 30m")]
    [InlineData(RewardType.NoAds_LimitTime, 1500, "25h", "25h")]
    [InlineData(RewardType.NoAds_LimitTime, 30, "30m", "30m")]
    [InlineData(RewardType.UnlimitUndo, 45, "45min", "45m")]
    [InlineData(RewardType.UnlimitX2Reward, 59, "59min", "59m")]
    [InlineData(RewardType.UnlimitX2Reward, 61, "1h", "1h 1m")]
    [InlineData(RewardType.Coin, 250, "x250", "x250")]
    [InlineData(RewardType.Booster, 3, "x3", "x3")]
    [InlineData(RewardType.Skin, 5, "", "")]
    [InlineData(RewardType.None, 5, "", "")]
    [InlineData(RewardType.Screw, 90, "", "")]
    public void RewardTexts(RewardType type, int value, string first, string second)
    {
        Assert.Equal(first, UtilityManager.ConvertRewardValue(type, value));
        Assert.Equal(second, UtilityManager.ConvertRewardValueType2(type, value));
    }

    /// <summary>
    /// The suffix changes at ten thousand of a unit, not at one thousand, so 1000000 is still
    /// "1000k" and 10000000 becomes "10M". Digits are cut and not rounded: 999999 gives "999.9k".
    /// After T the letters begin, so 1e16 is ten times 1e15, "10aa".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999.9, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12345, "12.3k")]
    [InlineData(999999, "999.9k")]
    [InlineData(1000000, "1000k")]
    [InlineData(10000000, "10M")]
    [InlineData(-250, "-250")]
    [InlineData(1e13, "10T")]
    [InlineData(1e16, "10aa")]
    public void LargeNumbers(double value, string text) => Assert.Equal(text, UtilityManager.FormatNumber(value));

    [Theory]
    [InlineData(1, "Jan")]
    [InlineData(12, "Dec")]
    [InlineData(0, "")]
    [InlineData(13, "")]
    public void MonthTitles(int month, string title) => Assert.Equal(title, UtilityManager.GetMonthTitle(month));

    [Theory]
    [InlineData(BoosterType.Skip, 1, "hammer")]
    [InlineData(BoosterType.Skip, 0, "skip")]
    [InlineData(BoosterType.MoreTime, 1, "moretime")]
    [InlineData(BoosterType.MoreHole, 0, "morehole")]
    [InlineData(BoosterType.None, 0, "none")]
    public void BoosterNames(BoosterType type, int hammer, string name)
    {
        // The stored flag decides the name of Skip, "hammer" at 1 and "skip" at 0, while MoreTime
        // keeps its name with the flag set.
        Prefs.SetInt(KeyUtils.RemoteBoosterHammer, hammer);
        Assert.Equal(name, GameConstant.BoosterName(type));
    }

    [Fact]
    public void ListsBitsAndShuffles()
    {
        Assert.Equal([3, 9, -7], UtilityManager.ConvertArrayByString("3, 9,-7"));
        // One empty piece voids the whole list instead of being skipped, and it logs the single
        // error checked next.
        Assert.Empty(UtilityManager.ConvertArrayByString("3,,9"));
        Assert.Single(Errors);
        // In two's complement -1 has all 32 bits set.
        Assert.Equal(32, FastMath.Bitmask.GetOnBitAmount(-1));
        Assert.Equal(0, FastMath.Bitmask.GetOnBitAmount(0));
        // C# takes the shift count of an int modulo 32, so asking for bit 33 sets bit 1.
        Assert.True(FastMath.Bitmask.IsOnBit(FastMath.Bitmask.OnBit(0, 33), 1));
        Assert.Equal("101", FastMath.Bitmask.ToString(5));
        Assert.Empty(UtilityManager.Shuffle(new List<int>()));
        Assert.Equal([4], UtilityManager.Shuffle(new List<int> { 4 }));
        var many = Enumerable.Range(0, 50).ToList();
        // The order is random, so the result is sorted before the comparison, which shows that no
        // element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 50), UtilityManager.Shuffle(many).Order());
        // Calendar days are compared, not elapsed time: these two are one hour apart but on
        // different dates, and the next two are 22 hours apart on the same date.
        Assert.Equal(1, FastMath.DMYComparision(new DateTime(2026, 3, 2), new DateTime(2026, 3, 1, 23, 0, 0)));
        Assert.Equal(0, FastMath.DMYComparision(new DateTime(2026, 3, 2, 1, 0, 0), new DateTime(2026, 3, 2, 23, 0, 0)));
    }

    [Fact]
    public void LevelsLoadByTheirPathsAndAMissOrAnotherTypeIsRemembered()
    {
        var root = ContentFolder(("Levels/DoubleStage/Stage_2/Level_12.json", """{"levelType":1}"""),
                                 ("Levels/NormalMode/Level_3.json", """{"levelType":2}"""));
        // The level comes first and the stage second, so this reads Stage_2/Level_12. With the
        // numbers swapped, the next call looks for Stage_12/Level_2, which does not exist.
        Assert.Equal(LevelType.Hard, LoadResourceController.GetLevel2Stage(12, 2)!.levelType);
        Assert.Null(LoadResourceController.GetLevel2Stage(2, 12));
        Assert.Equal(LevelType.SuperHard, UtilityManager.GetLevelType(3));
        // The same path has just been read as a level. Asking for its text must still succeed, so
        // a result for one type can't stand in for the other.
        Assert.NotNull(LoadResourceController.LoadFromResource<TextAsset>("Levels/NormalMode/Level_3", " "));
        // Both calls lead to the same path, one from a number and one from a folder and a name,
        // and must share one record.
        Assert.Same(LoadResourceController.GetLevelNormal(3), LoadResourceController.LoadFromResource<LevelData>("Levels/NormalMode", "Level_3"));

        // A missing level counts as Normal, and this first miss is what gets remembered: the file
        // written next stays unseen by GetLevelNormal, while loading the whole folder finds both
        // files.
        Assert.Equal(LevelType.Normal, UtilityManager.GetLevelType(981));
        File.WriteAllText(Path.Combine(root, "Levels/NormalMode/Level_981.json"), """{"levelType":1}""");
        Assert.Null(LoadResourceController.GetLevelNormal(981));
        Assert.Equal(2, LoadResourceController.LoadFromResources<LevelData>("Levels/NormalMode", " ").Length);
    }

    // a long run meets hundreds of levels: only the last few asked for stay, and a level's text is not kept beside its record
    [Fact]
    public void OnlyTheLevelsAskedForLastAreKeptAndTheirTextIsNot()
    {
        // Ten levels more than the cache keeps, so some have to be dropped.
        var count = LoadResourceController.LevelsKept + 10;
        var root = ContentFolder([.. Enumerable.Range(1, count).Select(n => ($"Levels/NormalMode/Level_{n}.json", $$"""{"levelType":{{n % 3}}}"""))]);
        var first = LoadResourceController.GetLevelNormal(1)!;
        var kept = LoadResourceController.GetLevelNormal(2)!;
        for (var n = 3; n <= count; n++)
        {
            Assert.Equal((LevelType)(n % 3), LoadResourceController.GetLevelNormal(n)!.levelType);
            // Asking for level 2 on each round keeps it recently used, so it outlives levels that
            // were loaded after it.
            Assert.Same(kept, LoadResourceController.GetLevelNormal(2)); // asked again, kept longer
        }
        Assert.Equal(LoadResourceController.LevelsKept, LoadResourceController.LevelsHeld);
        // Level 1 was not asked for since the start, so it has been dropped and is now read into a
        // new object with the same content.
        var again = LoadResourceController.GetLevelNormal(1)!;
        Assert.NotSame(first, again);
        Assert.Equal(first.levelType, again.levelType);

        // the record was read from the file, which is not held in the asset cache: a changed file reads anew once let go
        File.WriteAllText(Path.Combine(root, "Levels/NormalMode/Level_1.json"), """{"levelType":2}""");
        // Level 1 was loaded again just above and would still be held. These are LevelsKept + 8
        // different levels, enough to push it out, so the next request must read the changed file,
        // whose type goes from 1 to 2.
        for (var n = 3; n <= count; n++) LoadResourceController.GetLevelNormal(n);
        Assert.Equal(LevelType.SuperHard, LoadResourceController.GetLevelNormal(1)!.levelType);
    }

    [Fact]
    public void SkinsFollowTheTablesAndAMissingSkinFallsBackToAnOwnedOne()
    {
        // Builds a table of n empty entries; the number of entries decides which skin ids exist.
        static string Table(int n) => "{\"skinDisplayDatas\":[" + string.Join(",", Enumerable.Repeat("{}", n)) + "]}";
        ContentFolder(("SkinsData/Background.json", Table(4)), ("SkinsData/Screw.json", Table(2)), ("SkinsData/Board.json", Table(1)));
        Prefs.SetString(KeyUtils.PlayerSkinData,
            """{"idBackgroundSkinUsing":2,"idScrewSkinUsing":7,"idBoardSkinUsing":0,"skinsData":{"Background":{"skins":{"0":true,"1":false,"2":true}},"Screw":{"skins":{"0":false,"1":true}}}}""");

        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        // The saved record has flags for ids 0 to 2 but the table has four skins, so the load adds
        // id 3 as not owned and, as checked below, saves it.
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(id => skins.IsOwned(SkinType.Background, id)));
        // The saved record has no Board entry at all, and skin 0 is owned all the same.
        Assert.True(skins.IsOwned(SkinType.Board, 0));
        Assert.Contains("\"3\":false", Prefs.GetString(KeyUtils.PlayerSkinData));
        Assert.Equal(2, skins.GetIDSkinIsUsing(SkinType.Background));
        // The saved choice 7 is not in the table of two, and skin 0 is not owned, so the getter
        // falls back to 1. The choice itself is left alone, which is why IsUsingSkin still says
        // yes to 7.
        Assert.Equal(1, skins.GetIDSkinIsUsing(SkinType.Screw));
        Assert.True(skins.IsUsingSkin(SkinType.Screw, 7));

        // Taking an id outside the table makes it the chosen skin but not an owned one, whereas id
        // 3 of Background, which is in its table, becomes owned.
        skins.GetSkin(SkinType.Screw, 9);
        Assert.False(skins.IsOwned(SkinType.Screw, 9));
        Assert.True(skins.IsUsingSkin(SkinType.Screw, 9));
        skins.GetSkin(SkinType.Background, 3);
        Assert.True(skins.IsOwned(SkinType.Background, 3));
    }

    [Fact]
    public void MissingSkinTablesAreLoggedAndSkinZeroStands()
    {
        ContentFolder();
        var skins = DataPlayer.GetModule<PlayerSkinsData>();
        Assert.True(skins.IsOwned(SkinType.Screw, 0));
        Assert.Equal(0, skins.GetIDSkinIsUsing(SkinType.Background));
        // One error for each missing table: Background, Screw and Board.
        Assert.Equal(3, Errors.Count(e => e.Contains("SkinsData/")));
    }
}
