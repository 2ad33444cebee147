using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine.Tests.Drawing;

/// <summary>One frame of the render system drawn off-screen into a 1080x1920 target and read back.</summary>
internal sealed class Picture : IDisposable
{
    private Raylib_cs.Image image;

    private Picture(Raylib_cs.Image image) => this.image = image;

    public static Picture Render(Runtime runtime)
    {
        GlWindow.Ensure();
        var target = Raylib.LoadRenderTexture(Screen.DesignWidth, Screen.DesignHeight);
        Raylib.BeginTextureMode(target);
        runtime.Draw();
        Raylib.EndTextureMode();
        var img = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref img); // the target's rows run bottom-up
        Raylib.UnloadRenderTexture(target);
        return new Picture(img);
    }

    public Raylib_cs.Color At(int x, int y) => Raylib.GetImageColor(image, x, y);

    public Raylib_cs.Color At(Vector2 p) => At((int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    /// <summary>The colour as "#RRGGBB" for readable failures.</summary>
    public string Hex(Vector2 p)
    {
        var c = At(p);
        return $"#{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    public void Dispose() => Raylib.UnloadImage(image);
}
