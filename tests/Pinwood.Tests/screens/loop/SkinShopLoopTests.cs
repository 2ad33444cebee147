/*
 * Plays a new player's path through the skin shop: win level 1, buy the second board skin at home,
 * then start level 2 and read the pictures its board and holes show. The helpers cover the way
 * from home into a level and look those pictures up, while LoopFixture supplies the taps, the
 * waits and the data folder. The run is then ended and started again on the same folder, so the
 * second look at the board depends on what was saved.
 */
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>A board skin bought in the skin shop with real taps, worn by the next level's board and after a restart.</summary>
public sealed class SkinShopLoopTests : LoopFixture
{
    private void AtHome() =>
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 20, "the home screen never came");

    private static string BoardPicture() =>
        GameObject.FindObjectsOfType<LoadBackground>().Single(l => l.skinType == SkinType.Board).sprite!.Sprite!.Name;

    private static string HolePicture() => GameObject.FindObjectsOfType<Hole>().First(h => h.GameObject.ActiveInHierarchy).Sprite!.Name;

    /// <summary>
    /// Has to be called with the home screen up, and returns once the given level is loaded and in
    /// play.
    /// </summary>
    private void PlayNext(int level)
    {
        Wait(1);
        CloseOffers(); // the login pack greets the first home of a run
        Tap(HomeUIHandle.instance!.homePlayButton!.btnPlay!);
        WaitPlaying(level);
    }

    [Fact]
    public void A_board_skin_bought_for_coins_dresses_the_next_level_and_stays_after_a_restart()
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.GameObject.ActiveSelf && win.canvasButtonGroup.Alpha >= 1, 10, "the win buttons never came");
        Tap(win.btnContinue!);
        AtHome();
        var inventory = DataPlayer.GetModule<PlayerInventoryData>();
        // Adding the difference makes the balance exactly 600 whatever the win paid: after 15
        // coins it adds 585, so the purchase must leave 0.
        inventory.AddCoin(600 - inventory.GetCoin()); // the price of the second board, to the coin
        Wait(1);

        Tap(HomeUIHandle.instance!.btnSkin!);
        Opened<SkinPanel>();
        Tap(GameObject.FindObjectsOfType<SkinTitleToggle>().Single(t => t.skinType == SkinType.Board).btnCLick!);
        Wait(0.5f);
        var group = SkinGroup.instance!;
        Tap(group.skins[1].btnClick!);
        Tap(group.btnBuy!);
        Assert.Equal(0, inventory.GetCoin());
        Assert.Equal(SkinCellState.InUse, group.skins[1].State);
        Assert.Equal("0", GameObject.FindObjectOfType<CoinUIBar>()!.Label!.Text);
        TapClose(Window<SkinPanel>()!);
        Wait(0.5f);
        Assert.Null(Window<SkinPanel>());
        Assert.True(HomeUIHandle.instance!.homePlayButton!.GameObject.ActiveInHierarchy); // back on the home page

        PlayNext(2);
        Assert.Equal("board_1", BoardPicture());
        Assert.Equal("hole_1", HolePicture());

        Quit();
        Reopen();
        Assert.Equal(1, DataPlayer.GetModule<PlayerSkinsData>().GetIDSkinIsUsing(SkinType.Board));
        Assert.Equal(0, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        // Level 2 was entered but not won, so the play button of the restarted run leads to it
        // again.
        Start();
        AtHome();
        PlayNext(2);
        Assert.Equal("board_1", BoardPicture());
    }
}
