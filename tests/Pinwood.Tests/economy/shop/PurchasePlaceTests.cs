using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Economy.Shop;

/// <summary>
/// "Purchase_All" says where a pack was taken: at home, in play (with the seconds left and whether a hole is
/// free), at the win, at the revive or at the level's end, also when the remove-ads window opened from there.
/// </summary>
public sealed class PurchasePlaceTests : ServicesTest
{
    [Theory]
    [InlineData(SceneName.Gameplay, Placement.Gameplay, TrackingStatus.None, true, "GameUI,42_HoleAvailable")]
    [InlineData(SceneName.Gameplay, Placement.Popup_Booster_Undo, TrackingStatus.None, true, "GameUI,42_HoleAvailable")]
    [InlineData(SceneName.Gameplay, Placement.Shop, TrackingStatus.None, false, "GameUI,")]
    [InlineData(SceneName.Gameplay, Placement.Popup_IAP_RemoveAds, TrackingStatus.None, true, "GameUI,42_HoleAvailable")]
    [InlineData(SceneName.Gameplay, Placement.Popup_IAP_RemoveAds, TrackingStatus.Revive, true, "Revive,3")]
    [InlineData(SceneName.Gameplay, Placement.Popup_IAP_RemoveAds, TrackingStatus.Lose, true, "EndGameLose,3")]
    [InlineData(SceneName.Gameplay, Placement.Popup_IAP_RemoveAds, TrackingStatus.Win, true, "Win,3")]
    [InlineData(SceneName.Gameplay, Placement.Popup_Lose, TrackingStatus.Revive, true, "Revive,2")]
    [InlineData(SceneName.Gameplay, Placement.Popup_Level_Failed, TrackingStatus.Lose, true, "EndGameLose,2")]
    [InlineData(SceneName.Gameplay, Placement.Win, TrackingStatus.Win, true, "Win,3")]
    [InlineData(SceneName.Gameplay, Placement.Popup_Message, TrackingStatus.None, true, ",")]
    [InlineData(SceneName.Home, Placement.Shop, TrackingStatus.None, false, "Home,")]
    public void ThePurchaseReportSaysWhereInTheGameThePackWasTaken(SceneName scene, Placement top, TrackingStatus status, bool hud, string expected)
    {
        ReadyServices();
        var gm = Game(GameMode.Normal);
        Singleton<CustomSceneManager>.Instance!.CurrentScene = scene;
        gm.AddPlacement(top);
        var controller = new GameObject("Level").AddComponent<GameplayController>();
        controller.trackingStatus = status;
        Prefs.SetInt($"Level_{controller.levelID}_Play", 3);
        Prefs.SetInt($"Level_{controller.levelID}_Lose", 2);
        if (hud)
        {
            var timer = new GameObject("Timer").AddComponent<LevelProgress>();
            timer.duration = 42.7f;
            new GameObject("Hud").AddComponent<GameplayUI>().levelProgress = timer;
        }

        PurchaseTracking.TrackingPurchaseAll("pinwood_minipack", 12);
        // sent at once, not a second later as the other reports are

        var sent = Assert.Single(Sent(), e => e.Name == "Purchase_All");
        Assert.Equal(expected, sent.Text("status"));
        Assert.Equal(top.ToString(), sent.Text("position"));
    }
}
