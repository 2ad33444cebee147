/*
 * Runs the transition curtain once on a hand-built canvas and checks it at the start, when the
 * logo is fully shown, and after it has turned away.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class TransitionPanelTests : FrameTest
{
    [Fact]
    public void TheCurtainTurnsInShowsTheLogoThenTurnsAwayAndSwitchesOff()
    {
        PinwoodGame.Boot(Runtime);
        Host.Step();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var panel = canvas.AddComponent<TransitionPanel>();
        var parent = UiBuild.Fill(canvas.Transform, "Curtain");
        panel.parent = parent.GameObject;
        panel.canvasGroup = parent.GameObject.AddComponent<CanvasGroup>();
        panel.mask = UiBuild.Rect(parent, "Mask", new Vector2(1200, 1200));
        panel.logo = UiBuild.Picture(UiBuild.Rect(parent, "Logo", new Vector2(600, 250)), UiKit.Logo);
        // Switched off first, so that only DoAnimation can turn it on. The panel component sits on
        // the canvas, outside the object it switches.
        parent.GameObject.SetActive(false);

        panel.DoAnimation();
        Assert.True(parent.GameObject.ActiveSelf);
        Assert.Equal(-90f, panel.mask.LocalRotation);
        Host.Advance(0.7f);
        Assert.Equal(0f, panel.mask.LocalRotation);
        Assert.Equal(1f, panel.logo.Alpha);
        Assert.Equal(new Vector3(1, 1, 1), panel.logo.Transform.LocalScale);
        // This makes 1.5 s in total, by which time the mask has turned on from 0 to 120 degrees
        // and the curtain is off.
        Host.Advance(0.8f);
        Assert.False(parent.GameObject.ActiveSelf);
        Assert.Equal(120f, panel.mask.LocalRotation, 0.01f);
    }
}
