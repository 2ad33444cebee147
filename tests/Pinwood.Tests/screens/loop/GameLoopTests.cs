using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>The game played from its first start to the home screen and on, as a new player plays it.</summary>
public sealed class GameLoopTests : LoopFixture
{
    private static PlayerInventoryData Inventory => DataPlayer.GetModule<PlayerInventoryData>();
    private static PlayerLiveData Lives => DataPlayer.GetModule<PlayerLiveData>();

    private void AtHome() =>
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 20, "the home screen never came");

    private static string Shown<T>() where T : CurrencyUIBar => GameObject.FindObjectOfType<T>()!.Label!.Text;

    /// <summary>Wins the level on the board, then takes the win window's coins and arrives home.</summary>
    private void WinAndTakeCoins(int level, string coins, string progress)
    {
        WinDesigned(level);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.GameObject.ActiveSelf && win.canvasButtonGroup.Alpha >= 1, 10, "the win buttons never came");
        Assert.Equal(coins, win.txtCoin!.Text);
        Assert.Equal(coins.TrimStart('+'), win.txtCoinContinue!.Text);
        Assert.Equal(progress, win.txtGiftProgress!.Text);
        Tap(win.btnContinue!);
        AtHome();
    }

    private void TapPlay()
    {
        Wait(1);
        Tap(HomeUIHandle.instance!.homePlayButton!.btnPlay!);
    }

    [Fact]
    public void A_new_player_wins_the_first_levels_and_comes_home_with_what_the_win_window_paid()
    {
        // the first run goes from the loading screen straight into level 1, with its guiding hand
        Start();
        WinAndTakeCoins(1, "+15", "20%");
        Assert.Equal("15", Shown<CoinUIBar>());
        Assert.Equal(2, HomeUIHandle.instance!.levelCurrent);

        TapPlay();
        WinAndTakeCoins(2, "+15", "40%");
        Assert.Equal("30", Shown<CoinUIBar>());
        Assert.Equal(3, HomeUIHandle.instance!.levelCurrent);

        // what is saved is what the player was shown
        Quit();
        Reopen();
        Assert.Equal((30, 5), (Inventory.GetCoin(), Lives.GetLiveCurrent()));
        Assert.Equal(3, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(40, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());
    }
}
