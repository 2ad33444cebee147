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
        if (!watched)
        {
            // nothing was paid and the player can still take the coins
            Assert.Equal(0, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
            Tap(win.btnContinue!);
        }
        Until(() => HomeUIHandle.instance is not null, 20, "the home screen never came");
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }
}
