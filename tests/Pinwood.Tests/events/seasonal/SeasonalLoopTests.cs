using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Events.Seasonal;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Screens.Loop;

namespace Pinwood.Tests.Events.Seasonal;

/// <summary>The seasonal event played through the whole game: planks counted in a level, the game quit on the win, the home's intake at the next start.</summary>
public sealed class SeasonalLoopTests : LoopFixture
{
    private static PlayerHalloweenEventData Record => DataPlayer.GetModule<PlayerHalloweenEventData>();

    [Fact]
    public void PlanksCountedInAWonLevelSurviveAQuitOnTheWinAndAreGrantedOnceAtTheNextHome()
    {
        Start();
        Prefs.SetString(KeyUtils.RemoteHalloween, "1,0");
        Prefs.SetString(KeyUtils.RemoteHalloweenReward, """{"data":[{"level":1,"target":1,"rewards":"25,0,0,0,0,0,0,0,0"},{"level":2,"target":500,"rewards":"0,1,0,0,0,0,0,0,0"}]}""");
        Assert.True(HalloweenManager.StartRunIfDue()); // as the day's start does
        WaitPlaying(1);
        var planks = Manager.levelHolder.Level!.shapes.Count(s => s.GameObject.ActiveSelf);
        WinDesigned(1);
        Opened<WinPopup>();
        Assert.True(planks > 0);
        Assert.Equal(planks, GameplayController.instance!.numberShapeCollect);

        // the player closes the game on the win window, before any home screen
        Quit();
        Reopen();
        Assert.Equal((planks, 0), (Record.GetPending(), Record.GetLevelCurrent()));
        var coins = DataPlayer.GetModule<PlayerInventoryData>().GetCoin();

        Start();
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 30, "the home screen never came");
        var reward = Opened<HalloweenTreasureRewardPanel>(20);
        Assert.Equal([new EventRewardData(RewardType.Coin, BoosterType.None, 25)], reward.eventRewardDatas);
        Assert.Equal((1, planks - 1, 0), (Record.GetLevelCurrent(), Record.GetProgressCurrent(), Record.GetPending()));
        Assert.Equal(coins + 25, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
        Tap(reward.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnCollect"));
        Wait(1);

        // a later start has nothing to apply and grants nothing again
        Quit();
        Start();
        Until(() => HomeUIHandle.instance is not null && CustomSceneManager.Instance is { IsChanging: false, CurrentScene: SceneName.Home }, 30, "the home screen never came");
        Wait(3);
        Assert.Null(Window<HalloweenTreasureRewardPanel>());
        Assert.Equal(coins + 25, DataPlayer.GetModule<PlayerInventoryData>().GetCoin());
    }
}
