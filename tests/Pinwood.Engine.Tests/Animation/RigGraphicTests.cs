/*
 * Checks a rig shown on a UI object: its player advances while the game's time scale is zero, and
 * its matrix maps rig coordinates into the picture.
 */
using System.Numerics;
using Pinwood.Engine.Tests.UI;

namespace Pinwood.Engine.Tests.Animation;

public class RigGraphicTests
{
    [Fact]
    public void ARigOnAUIObjectPlaysOnRealTimeAndSitsAtTheRectangleCentre()
    {
        var f = new UiFixture();
        var rt = UiFixture.Rect(f.Root, "rig", 100, 200, 300, 300);
        var graphic = rt.GameObject.AddComponent<RigGraphic>();
        graphic.Rig = Rig.FromData(TestRigs.Screw(), TestRigs.NoSprites);
        graphic.PixelsPerUnit = 50;
        Assert.True(graphic.Player!.Play("turn", loop: true));

        Time.TimeScale = 0; // a paused game still animates its interface
        f.Host.Advance(0.5f);
        Assert.InRange(graphic.Player.Time, 0.45f, 0.55f);

        f.Host.Step();
        var m = graphic.RigToPicture(rt);
        var centre = rt.PictureRect.Center;
        // The rig's origin lands on the centre, and one rig unit spans PixelsPerUnit, here 50
        // pixels.
        Assert.Equal(centre, Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(centre + new Vector2(0, -50), Vector2.Transform(new Vector2(0, 1), m)); // rig y up is picture y down
    }
}
