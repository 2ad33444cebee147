using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens.Win;

/// <summary>The win window's double button on a real first win.</summary>
public sealed class WinDoubleTests : LoopFixture
{
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 15)]
    public void The_double_button_pays_twice_only_for_a_watched_ad(bool watched, int coins)
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.Alpha >= 1, 10, "the win buttons never came");
        var asked = new List<Action<bool>>();
        win.Ad.ShowAd = asked.Add;

        Tap(win.btnGet!);
        Tap(win.btnGet!); // a second tap while the ad is on its way asks for nothing more
        Assert.Single(asked);
        asked[0](watched);
        Assert.Equal(watched ? "+30" : "+15", win.txtCoin!.Text); // the preview reads what flies, pass or no pass
        if (!watched)
        {
            // nothing was paid and the player can still take the coins
            Assert.Equal(0, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
            Tap(win.btnContinue!);
        }
        Until(() => HomeUIHandle.instance is not null, 20, "the home screen never came");
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }

    // With the double-reward window open the bonus coin lands on the coin icon and the win's coins double; the
    // double button then pays twice that, while its label keeps the amount it showed.
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void The_double_reward_window_doubles_the_coins_once_the_bonus_coin_lands(bool doubleButton, int coins)
    {
        Start();
        DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().AddTimeUnlimitReward(30);
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.Alpha >= 1 && win.coinGet == 30, 10, "the bonus coin never landed");
        Assert.Equal(("+30", "15", "GET <color=yellow>30</color>"), (win.txtCoin!.Text, win.txtCoinContinue!.Text, win.txtCointGetx2!.Text));
        if (doubleButton)
        {
            win.Ad.ShowAd = answer => answer(true);
            Tap(win.btnGet!);
        }
        else Tap(win.btnContinue!);
        Until(() => HomeUIHandle.instance is not null, 20, "the home screen never came");
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }

    // The coins' landing sound plays as the coins reach the bar, while it counts up, not once it has counted.
    [Fact]
    public void The_coins_land_with_their_sound_while_the_coin_bar_counts_up()
    {
        Start();
        WinDesigned(1);
        var win = Opened<WinPopup>();
        Until(() => win.canvasButtonGroup!.Alpha >= 1, 10, "the win buttons never came");
        var audio = Pinwood.Frame.AudioManager.instance!;
        var landing = audio.sfxClips![(int)Pinwood.Frame.SoundSfx.CoinUpdate];
        Assert.NotNull(landing);
        var bar = Pinwood.Engine.GameObject.FindObjectOfType<Pinwood.Economy.CoinUIBar>()!;

        Tap(win.btnContinue!);
        Until(() => audio.sfxPlayers.Any(p => p.IsPlaying && p.Clip == landing), 5, "the coins landed without their sound");
        Assert.NotEqual("15", bar.Label!.Text);
    }
}
