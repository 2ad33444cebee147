using Pinwood.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Pinwood;

/// <summary>What the window shows while no camera draws the game's own screens: the name on a wooden-toned backdrop.</summary>
internal sealed class BootSplash : EngineSystem
{
    public override int Order => 1001;

    public override void Draw()
    {
        if (Camera.Main is not null) return;
        var top = new Color(242, 214, 170, 255);
        var bottom = new Color(176, 120, 72, 255);
        Raylib.DrawRectangleGradientV(0, 0, Screen.DesignWidth, Screen.DesignHeight, top, bottom);
        const string title = "Pinwood";
        var size = 160;
        var width = Raylib.MeasureText(title, size);
        Raylib.DrawText(title, (Screen.DesignWidth - width) / 2, Screen.DesignHeight / 2 - size, size, new Color(92, 54, 28, 255));
    }
}
