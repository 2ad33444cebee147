using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>Saves the rendered picture (1080x1920, whatever the window's size) as a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the window host's picture as it stands after the last drawn frame; false (and a logged error) when it cannot.</summary>
    public static bool CapturePicture(string path)
    {
        var target = WindowHost.Target;
        if (!Raylib.IsWindowReady() || target.Id == 0)
        {
            Log.Error($"No picture to capture to '{path}': the window host is not drawing one");
            return false;
        }
        return CaptureTexture(target, path);
    }

    /// <summary>Writes a render target as a PNG, upright.</summary>
    public static bool CaptureTexture(RenderTexture2D target, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image); // render targets keep their rows bottom-up
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) Log.Error($"The picture could not be written to '{full}'");
        return ok;
    }
}
