/*
 * Checks the win gift box on two levels: the table functions, which parse a weight setting and
 * turn a draw into a gift index, and the grants, which change the player's saved data. The grant
 * tests put an in-memory store into Prefs and then reset DataPlayer, because both are static and
 * would carry values over from another test. The device clock and the running host outlive a test
 * as well, so a finally block restores the one and shuts down the other.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Win;

public sealed class WinGiftTests
{
    // With the built-in weights the running sums are 79, 83, 87, 91, 95, 99, 100.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(78, 0)]
    [InlineData(79, 1)]
    [InlineData(94, 4)]
    [InlineData(95, 5)]
    [InlineData(98, 5)]
    [InlineData(99, 6)]
    public void A_draw_lands_on_the_first_gift_whose_running_sum_exceeds_it(int draw, int gift) =>
        Assert.Equal(gift, WinGifts.Pick(WinGifts.Weights(WinGifts.DefaultWeights), draw));

    // A remote table the box cannot draw from falls back to the built-in weights instead of granting nothing.
    [Theory]
    [InlineData("")]
    [InlineData("79,4,4")]
    [InlineData("79,4,4,4,4,4,x")]
    [InlineData("0,0,0,0,0,0,0")]
    [InlineData("79,4,4,4,4,4,1,9")]
    [InlineData("-5,4,4,4,4,4,1")]
    [InlineData("79,2147483647,4,4,4,4,1")] // a sum past what a count holds
    public void A_broken_weight_table_gives_the_built_in_weights(string setting) =>
        Assert.Equal([79, 4, 4, 4, 4, 4, 1], WinGifts.Weights(setting));

    /// <summary>
    /// Seven weights of 1 have the running sums 1 to 7: draw 6 passes the first six sums and lands
    /// on index 6, while draw 0 is already below the first sum. The valid draws are those from 0 up
    /// to the table's own sum minus one.
    /// </summary>
    [Fact]
    public void Weights_that_do_not_sum_to_a_hundred_still_draw_over_their_whole_sum()
    {
        var weights = WinGifts.Weights("1,1,1,1,1,1,1");
        Assert.Equal(6, WinGifts.Pick(weights, 6));
        Assert.Equal(0, WinGifts.Pick(weights, 0));
    }

    [Fact]
    public void The_first_box_gives_unlimited_lives_for_the_remote_minutes_and_marks_the_first_gift()
    {
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        var clock = new ManualClock(new DateTime(2026, 12, 29, 9, 0, 0));
        var previous = DeviceClock.Current;
        DeviceClock.Current = clock;
        try
        {
            Prefs.SetInt(KeyUtils.RemoteTimeUnlimitLive, 90);
            Assert.Equal(90, WinGifts.GrantFirst());
            Assert.Equal(1, Prefs.GetInt(KeyUtils.PlayerTakeFirstGift));
            // GetTimeRemaining answers with the moment the offer ends, not with a duration: 9:00
            // plus 90 minutes gives 10:30.
            Assert.Equal(clock.Now.AddMinutes(90), DataPlayer.GetModule<PlayerLiveOfferData>().GetTimeRemaining());
        }
        finally { DeviceClock.Current = previous; }
    }

    [Theory]
    [InlineData(DifficultyType.Easy, 15)]
    [InlineData(DifficultyType.Hard, 30)]
    [InlineData(DifficultyType.SuperHard, 45)]
    public void A_win_pays_by_difficulty(DifficultyType difficulty, int coins) => Assert.Equal(coins, WinPopup.CoinsOf(difficulty));

    // A full box stays full in the saved data until its gift has been given: a player who quits in between finds it again.
    [Fact]
    public void A_full_box_keeps_its_progress_until_its_gift_is_given()
    {
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        var host = new HeadlessHost();
        host.Start();
        try
        {
            var level = DataPlayer.GetModule<PlayerLevelData>();
            level.AddLevelPassProgress(100);
            Prefs.SetInt(KeyUtils.PlayerTakeFirstGift, 1);
            Assert.True(level.IsLevelPassProgressFull());
            DataPlayer.Reset(); // the game was closed with the box full
            // The module is fetched anew after the reset instead of going through the old level
            // variable, so the 100 has to come from the saved data.
            Assert.Equal(100, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());

            // Random is fixed at 0 so that the gift does not depend on chance, and the first-gift
            // mark set above keeps this from being the player's first box.
            var box = new GameObject("gift").AddComponent(new WinGiftReward { Random = _ => 0 });
            box.GetReward();
            Assert.Equal(WinGifts.CoinGift, box.Granted);
            Assert.Equal(100, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
            Assert.Equal(0, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());
        }
        finally { host.Runtime!.Shutdown(); }
    }
}
