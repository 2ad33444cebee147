/*
 * Follows a tooltip bubble through pop-in, its stay and pop-out, and checks what Show does in each
 * state: it opens a closed bubble, closes an open one and is ignored during the pop-out. The
 * constructor builds the bubble on a fresh canvas, and the tests read its active state,
 * isShowToolTip and isHiding as time advances.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

public class ToolTipTests : FrameTest
{
    private readonly ToolTipMessage tip;

    public ToolTipTests()
    {
        PinwoodGame.Boot(Runtime);
        Host.Step();
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        tip = ToolTipMessage.Build(canvas.Transform, new Vector2(420, 140), Vector2.Zero);
    }

    private bool Visible => tip.GameObject.ActiveSelf;

    [Fact]
    public void ItPopsInStaysTheGivenSecondsAndPopsOut()
    {
        tip.Show("Complete level 5 to unlock.", 4f);
        Assert.Equal("Complete level 5 to unlock.", tip.txtContent!.Text);
        Host.Advance(0.4f);
        Assert.True(Visible);
        Assert.Equal(new Vector3(1, 1, 1), tip.Transform.LocalScale);
        // The stay is counted from the Show call, pop-in included: at 3.95 s the bubble is still
        // open, at 4.05 s it is popping out.
        Host.Advance(3.55f); // 3.95 s
        Assert.False(tip.isHiding);
        Host.Advance(0.1f);
        Assert.True(tip.isHiding);
        Host.Advance(0.35f);
        Assert.False(Visible);
        Assert.False(tip.isShowToolTip);
        Assert.Equal(1f, tip.Transform.LocalScale.Z);
    }

    [Fact]
    public void ASecondShowClosesItWithoutNewTextAndAShowDuringThePopOutIsIgnored()
    {
        tip.Show("first", 4f);
        Host.Advance(1f);
        tip.Show("second", 4f);
        Assert.Equal("first", tip.txtContent!.Text);
        Assert.True(tip.isHiding);
        tip.Show("third", 4f); // popping out: ignored
        Host.Advance(0.4f);
        Assert.False(Visible);
        Assert.Equal("first", tip.txtContent.Text);

        Host.Advance(4f); // the cancelled auto-hide never comes
        tip.Show("fourth", 4f);
        Host.Advance(0.4f);
        Assert.True(Visible);
        Assert.Equal("fourth", tip.txtContent.Text);
    }

    [Fact]
    public void StopAutoHideKeepsTheBubbleAndTheNextShowPopsItInAgain()
    {
        tip.Show("first", 4f);
        Host.Advance(0.5f);
        tip.StopAutoHide();
        Host.Advance(5f);
        Assert.True(Visible);
        // The bubble is visible but no longer counts as shown, so the next Show takes the opening
        // path and sets new text instead of closing it.
        Assert.False(tip.isShowToolTip);
        tip.Show("again", 3f);
        Assert.Equal("again", tip.txtContent!.Text);
        Host.Advance(0.4f);
        Assert.True(tip.isShowToolTip);
        Host.Advance(3f);
        Assert.False(Visible);
    }
}
