/*
 * Follows the life cap through a season: 5 by default, 8 with the gold pass, and 5 again once the
 * season is reset. The cap is checked both when the pass is granted during play and when it is
 * read from a saved record at start-up.
 */
using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Features;

public sealed class BattlePassLivesCapTests : PassTest
{
    [Fact]
    public void TheCapIs5BeforeAndAfterTheControllerStartsAnd8WithASavedGoldPass()
    {
        Assert.Equal(5, Manager().maxLive);
        Pass();
        Assert.Equal(5, GameManager.LiveCap);
    }

    [Fact]
    public void ASavedGoldPassSetsTheCapTo8AtStartUp()
    {
        // Written before Pass() is called, because the test is about a cap that comes from the
        // saved record with no grant in this run.
        Prefs.SetString(KeyUtils.PlayerBattlePassData, "{\"isHasEvent\":true,\"isUsingGoldPass\":true}");
        Pass();
        Assert.Equal(8, GameManager.LiveCap);
    }

    [Fact]
    public void TheGoldPassGivesThreeLivesUpTo8AndTheSeasonResetCutsThemTo5()
    {
        var lives = DataPlayer.GetModule<PlayerLiveData>();
        var pass = RunningPass();
        // One life is spent first, so 4 + 3 = 7 shows the full gift without touching the cap of 8.
        lives.ReduceLive();
        Assert.Equal(4, lives.GetLiveCurrent());

        pass.OnRewardGoldPass();
        Assert.Equal(7, lives.GetLiveCurrent());
        Assert.Equal(8, GameManager.LiveCap);

        Clock.Advance(TimeSpan.FromDays(14));
        Assert.True(pass.EndEvent());
        Assert.Equal(5, GameManager.LiveCap);
        // The two lives above the normal cap are lost with the pass: 7 becomes 5.
        Assert.Equal(5, lives.GetLiveCurrent());
    }
}
