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

    private static string LivesShown() =>
        GameObject.FindObjectsOfType<LiveGroupDisplay>().First(d => d.IsActiveAndEnabled).txtLive!.Text;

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

    /// <summary>The home's pack offer (the live offer when the lives are out) comes first; the player closes it.</summary>
    private void TapPlay()
    {
        Wait(1);
        CloseOffers();
        Tap(HomeUIHandle.instance!.homePlayButton!.btnPlay!);
    }

    private LosePopup RunOut()
    {
        var lose = Opened<LosePopup>(90);
        Until(() => !lose.isHiding && lose.btnTicket!.Interactable, 5, "the lose window takes no taps");
        return lose;
    }

    [Fact]
    public void A_new_player_plays_from_the_first_level_to_the_home_screen_and_on_behind_the_lives_gate()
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

        // level 3 is timed (the remote settings make it short); the player holds one ticket from a gift
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"isUseTime\":true,\"data\":[{\"levelEnd\":980,\"times\":\"20,20,20\"}]}");
        Inventory.AddTicket(1);
        TapPlay();
        // level 3 brings the more-time booster: its card, then its button lifted for a free first use
        var card = Opened<TutorialBoosterPopup>(20);
        TapClose(card);
        Opened<TutorialBoosterPanel>();
        Tap(BoosterManager.instance!.Button(BoosterType.MoreTime)!.GameObject.GetComponent<Button>()!);
        WaitPlaying(3);
        var lose = RunOut();
        Assert.Equal(4, Lives.GetLiveCurrent()); // the lose window takes a life at once
        Tap(lose.btnTicket!); // a continue for the ticket gives the life back and a minute more
        Until(() => State == GameState.Playing, 5, "the continue did not resume the level");
        Assert.Equal((0, 5), (Inventory.GetTicket(), Lives.GetLiveCurrent()));

        // out of time again, and again after each try, until one life is left
        for (var lives = 4; lives >= 1; lives--)
        {
            lose = RunOut();
            Assert.Equal(lives, Lives.GetLiveCurrent());
            TapClose(lose);
            var failed = Opened<LevelFailedPopup>();
            Tap(failed.btnTryAgain!);
            WaitPlaying(3);
        }

        // with one life left the replay button asks to give up, which costs that life and goes home
        Tap(GameplayUIHandle.instance!.btnReplay!);
        var giveUp = Opened<GiveupPopup>();
        Tap(giveUp.btnGiveup!);
        AtHome();
        Assert.Equal(0, Lives.GetLiveCurrent());
        Assert.Equal("0", LivesShown());

        // no life: the play button opens the more-lives window instead of the level
        TapPlay();
        var more = Opened<MoreLivesPopup>();
        Assert.Equal(SceneName.Home, CustomSceneManager.Instance!.CurrentScene);
        TapClose(more);
        Wait(1);

        // the player leaves the game for half an hour; back in it, a life has come by the clock and the level starts
        Host.Runtime!.SetPaused(true);
        Clock.Advance(TimeSpan.FromMinutes(30.1));
        Host.Runtime.SetPaused(false);
        Wait(1.5f);
        Assert.Equal("1", LivesShown());
        TapPlay();
        WaitPlaying(3);

        // what is saved is what the player was shown
        Quit();
        Reopen();
        Assert.Equal((30, 0), (Inventory.GetCoin(), Inventory.GetTicket()));
        Assert.Equal(1, Lives.GetLiveCurrent());
        Assert.Equal(3, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
        Assert.Equal(40, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());
    }
}
