using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Screens.Win;

/// <summary>The gift box of a real win that fills it.</summary>
public sealed class WinGiftBoxTests : LoopFixture
{
    // The box's gift comes on top of the level's coins, which the play button promised: a gift of coins adds to
    // them, and its coins fly to the coin bar the box shows.
    [Theory]
    [InlineData(79, 15)] // a booster
    [InlineData(0, 115)] // 100 coins
    public void A_win_that_fills_the_box_pays_the_level_s_coins_with_the_gift(int draw, int coins)
    {
        var lines = new List<string>();
        void OnLine(LogLevel level, string text) => lines.Add(text);
        Log.Line += OnLine;
        try { Play(draw, coins); }
        finally { Log.Line -= OnLine; }
        Assert.DoesNotContain(lines, l => l.Contains("have no target"));
    }

    private void Play(int draw, int coins)
    {
        Start(DevelopementState.Lock); // warnings are written
        Prefs.SetInt(KeyUtils.PlayerTakeFirstGift, 1);
        DataPlayer.GetModule<PlayerLevelData>().AddLevelPassProgress(90);
        WinDesigned(1);
        var win = Opened<WinPopup>();
        var box = win.winGift!;
        Until(() => box.btnClaim!.GameObject.ActiveInHierarchy, 10, "the gift box never came");
        Assert.Equal(15, win.PromisedCoins);
        box.Random = _ => draw;
        Tap(box.btnClaim!);
        Until(() => box.btnOK!.Transform.LocalScale.X >= 1 && !TouchLock.IsLocked, 10, "the gift never opened");
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Tap(box.btnOK!);
        Until(() => HomeUIHandle.instance is not null, 20, "the home screen never came");
        Assert.Equal(coins, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Assert.Equal(0, DataPlayer.GetModule<PlayerLevelData>().GetLevelPassProgress());
    }
}
