/*
 * Opens the real home scene, taps the play button and checks where the game ends up. Unlike tests
 * that only build the screen, these go through CustomSceneManager, because a successful tap
 * changes scene. The constructor listens for the more-lives message and registers a plain test
 * window for it, so a refusal can be seen in both moreLives and Requested. Settle must follow each
 * scene change before anything is tapped or asserted.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens.Home;

/// <summary>The play button, tapped through the game's input on the home scene: it needs a life or unlimited lives.</summary>
public class HomeLivesGateTests : HomeTest
{
    /// <summary>
    /// Filled by the listener below with the arguments of each more-lives message; empty means the
    /// tap was not refused for lack of lives.
    /// </summary>
    private readonly List<(Action? callback, int pack)> moreLives = new();

    public HomeLivesGateTests()
    {
        Listen<Action?, int>(MessageKey.Popup.ShowMoveLives, (c, p) => moreLives.Add((c, p)));
        WindowBuilders.Register(Placement.Popup_Morelives, layer => TestWindow.Make(layer, Placement.Popup_Morelives));
        // the home's own pack offers are not under test here, and would cover the play button
        WindowBuilders.Unregister(Placement.Popup_IAP);
        WindowBuilders.Unregister(Placement.Popup_Live_Offer);
    }

    private static CustomSceneManager Scenes => CustomSceneManager.Existing!;

    /// <summary>
    /// Waits for the scene change and then for the black screen to finish fading; having no black
    /// screen at all also counts as finished. Gives up after 2000 steps and fails with the message.
    /// </summary>
    private void Settle() => Assert.True(Host.StepUntil(() => !Scenes.IsChanging && BlackScreen.instance is not { IsFading: true }, 2000), "the scene change never settled");

    private void OpenHome()
    {
        Scenes.ChangeScene(SceneName.Home);
        Settle();
        Assert.NotNull(HomeUIHandle.instance);
    }

    private void TapPlay()
    {
        var rect = (RectTransform)HomeUIHandle.instance!.homePlayButton!.Transform;
        var r = rect.PictureRect;
        Input.InjectClick(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        Host.Step();
        Host.Step();
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void WithALifeOrUnlimitedLivesThePlayButtonLoadsTheSavedLevel(int lives, bool unlimited)
    {
        SavedLevel(12);
        // The row with 0 lives passes only through the unlimited window; the row with 1 life is
        // the smallest count that is enough by itself.
        LivesLeft(lives);
        if (unlimited) DataPlayer.GetModule<PlayerLiveOfferData>().AddMoreTimeUnlimitLive(30);
        OpenHome();

        TapPlay();
        Settle();

        Assert.Equal(SceneName.Gameplay, Scenes.CurrentScene);
        // The scene can be current before its level has loaded, so the level is awaited
        // separately.
        Assert.True(Host.StepUntil(() => LevelManager.Instance is { levelIndex: 12 }, 600), "the gameplay scene did not load level 12");
        Assert.Empty(moreLives);
        Assert.Equal(lives, DataPlayer.GetModule<PlayerLiveData>().GetLiveCurrent()); // the home takes no life
    }

    [Fact]
    public void WithoutLivesThePlayButtonOpensTheMoreLivesWindowAndStaysHome()
    {
        SavedLevel(12);
        LivesLeft(0);
        OpenHome();

        TapPlay();
        // Time for a wrongly started scene change to show itself before the scene is checked.
        Host.Advance(0.5f);

        Assert.Equal(SceneName.Home, Scenes.CurrentScene);
        Assert.False(Scenes.IsChanging);
        Assert.Contains(Placement.Popup_Morelives, Requested);
        var (callback, pack) = Assert.Single(moreLives);
        Assert.Null(callback);
        Assert.Equal(12, pack); // the home's entry of the remote life-pack list
    }

    [Fact]
    public void OfflineWithTheInternetCheckOnThePlayButtonSaysSoAndStaysHome()
    {
        SavedLevel(12);
        Prefs.SetInt(KeyUtils.RemoteCheckInternet, 1);
        // This check is static and would stay offline for later tests, hence the finally block
        // that puts the platform's own check back.
        Pinwood.Services.MediationAdsController.Reachability = () => false;
        try
        {
            OpenHome();
            TapPlay();
            Host.Advance(0.5f);
        }
        finally { Pinwood.Services.MediationAdsController.Reachability = static () => Pinwood.Services.Platform.NetworkReachability.IsOnline; }
        Assert.Equal(SceneName.Home, Scenes.CurrentScene);
        Assert.Contains(Placement.Popup_Message_No_Internet_Connection, Requested);
    }
}
