/*
 * Checks the two fades of SceneTransition, which work on the opacity of one background picture.
 * PlayFadeIn brings the picture in until it covers the screen, and PlayFadeOut takes it away, the
 * opposite sense to FadeIn and FadeOut of BlackScreen. Fade builds a canvas with that picture, and
 * the tests then move the clock by hand.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Tests.Frame;

public sealed class SceneTransitionTests : FrameTest
{
    private SceneTransition Fade()
    {
        PinwoodGame.Boot(Runtime); // the tweens run from the boot on
        Host.Step();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var fade = canvas.AddComponent<SceneTransition>();
        fade.background = UiBuild.Flat(UiBuild.Fill(canvas.Transform, "Background"), Color.Black, takesTouches: true);
        // Starts switched off, so the tests can see that playing a fade switches the picture on.
        fade.background.GameObject.SetActive(false);
        return fade;
    }

    [Fact]
    public void TheFadeInGoesFromClearToOpaqueInAQuarterSecondThenRunsItsAction()
    {
        var fade = Fade();
        var done = 0;

        fade.PlayFadeIn(() => done++);
        Assert.True(fade.background!.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.background.Alpha);
        // Stops short of the 0.25 s fade; the next advance reaches 0.3 s, just past its end.
        Host.Advance(0.2f);
        Assert.Equal(0, done);
        Host.Advance(0.1f);
        Assert.Equal((1f, 1), (fade.background.Alpha, done));
        Assert.True(fade.background.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFadeOutGoesFromOpaqueToClearOverTheSecondsGivenThenSwitchesThePictureOff()
    {
        var fade = Fade();

        fade.PlayFadeOut(1f);
        Assert.Equal(1f, fade.background!.Alpha);
        Host.Advance(0.5f);
        Assert.InRange(fade.background.Alpha, 0.05f, 0.95f); // on its way
        Assert.True(fade.background.GameObject.ActiveSelf);
        Host.Advance(0.6f);
        Assert.Equal(0f, fade.background.Alpha);
        Assert.False(fade.background.GameObject.ActiveSelf);
    }
}
