using System.Diagnostics;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Opens a web or mail link with the desktop's own handler.</summary>
public static class DesktopLink
{
    /// <summary>Opens a link; replaced in tests.</summary>
    public static Action<string> Open { get; set; } = OpenWithDesktop;

    /// <summary>True for the links the game opens: web pages and mail, nothing that runs or reads a file.</summary>
    public static bool IsOpenable(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeMailto);

    private static void OpenWithDesktop(string link)
    {
        if (!IsOpenable(link))
        {
            Logger.LogWarning($"The link '{link}' is not a web page or a mail address; it is not opened");
            return;
        }
        try
        {
            // the link is handed over as one argument, with no shell in between
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(link);
            Process.Start(info)?.Dispose();
        }
        catch (Exception e)
        {
            Logger.LogWarning($"The link could not be opened: {e.Message}");
        }
    }
}
