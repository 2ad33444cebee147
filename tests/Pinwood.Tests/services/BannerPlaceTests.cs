/*
 * Checks that the network's banner and the game's own strip agree about where a banner may be
 * seen. Each scene test enters a scene, boots the ads and advances the host, then compares the
 * screen, the panel and the inset that layouts must leave free. The other tests cover the geometry
 * of the close button and what a tap on it opens.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services.Ads;

namespace Pinwood.Tests.Services;

/// <summary>The bottom banner shows only on the home screen and in levels, in a strip of its own.</summary>
public sealed class BannerPlaceTests : AdsTest
{
    /// <summary>
    /// Gives an unknown scene an empty builder, so a made-up name such as "EngineGalleryLike" can
    /// be loaded, and leaves an existing registration alone.
    /// </summary>
    private static void Enter(string scene)
    {
        if (!SceneManager.IsRegistered(scene)) SceneManager.Register(scene, _ => { });
        SceneManager.LoadAsync(scene);
    }

    [Theory]
    [InlineData("Loading", false)]
    [InlineData("LevelDesign", false)]
    [InlineData("EngineGalleryLike", false)]
    [InlineData("Home", true)]
    [InlineData("Gameplay", true)]
    public void TheBannerShowsOnlyWhereItsStripIsKeptFree(string scene, bool shown)
    {
        Enter(scene);
        Boot();
        Host.Advance(1f);
        Assert.True(Screen.BannerVisible); // the network holds it up everywhere

        // Held up by the network is not the same as shown: outside Home and Gameplay the banner
        // stays loaded but hidden, and the inset falls to 0.
        Assert.Equal(shown, Screen.BannerShown);
        Assert.Equal(shown, Screen.IsVisible);
        Assert.Equal(shown, BannerPanel.instance!.IsVisible);
        Assert.Equal(shown ? AdScreen.BannerHeight : 0, AdScreen.BannerInset);
    }

    [Fact]
    public void TheCloseButtonLiesInTheStripBesideTheBanner()
    {
        // The bottom BannerHeight rows of a 1080 by 1920 screen, with y growing downwards.
        var strip = new Rect(0, 1920 - AdScreen.BannerHeight, 1080, AdScreen.BannerHeight);
        var close = BannerPanel.CloseButton;
        Assert.True(close.Y >= strip.Y && close.YMax <= strip.YMax && close.XMax <= strip.XMax, $"{close} leaves the strip {strip}");
        Assert.True(AdScreen.BannerArea.XMax <= close.X, "the banner's picture covers its close button");
    }

    [Fact]
    public void AClosingTapOffersRemoveAdsOrSaysComingSoonWhileThatWindowIsNotInTheGame()
    {
        Prefs.SetInt(KeyUtils.PlayerCompletedTutorial, 1);
        Enter("Home");
        Boot();
        Host.Advance(1f);
        var offered = WindowBuilders.Has(Placement.Popup_IAP_RemoveAds);

        BannerPanel.instance!.OnClickClose();

        // Holds whether or not the window is registered: exactly one of the two, the window's
        // builder or the coming-soon notice, must be present.
        Assert.Equal(!offered, ComingSoon.Shown is not null);
    }
}
