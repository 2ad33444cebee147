using System.Diagnostics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Opens a web or mail link with the desktop's own handler.</summary>
public static class DesktopLink
{
    /// <summary>Opens a link; replaced in tests.</summary>
    public static Action<string> Open { get; set; } = link => OpenWithDesktop(link, null);

    /// <summary>
    /// Opens a link, or runs <c>orElse</c> on the main loop when the desktop cannot: no handler for the link's
    /// kind (a machine without a mail program), no opener at all, or a link the game does not open. Replaced in tests.
    /// </summary>
    public static Action<string, Action> OpenOrElse { get; set; } = OpenWithDesktop;

    /// <summary>The desktop's opener of links (another in tests).</summary>
    internal static string Opener { get; set; } = "xdg-open";

    /// <summary>Seconds the desktop's opener may take to say whether it found a handler.</summary>
    private const int OpenerSeconds = 10;

    /// <summary>True for the links the game opens: web pages and mail, nothing that runs or reads a file.</summary>
    public static bool IsOpenable(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeMailto);

    private static void OpenWithDesktop(string link, Action? orElse)
    {
        if (!IsOpenable(link))
        {
            Logger.LogWarning($"The link '{link}' is not a web page or a mail address; it is not opened");
            orElse?.Invoke();
            return;
        }
        Process? opener;
        try
        {
            // the link is handed over as one argument, with no shell in between
            var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
            info.ArgumentList.Add(link);
            opener = Process.Start(info);
        }
        catch (Exception e)
        {
            Logger.LogWarning($"The link could not be opened: {e.Message}");
            orElse?.Invoke();
            return;
        }
        if (opener is null || orElse is null)
        {
            opener?.Dispose();
            return;
        }
        // the opener ends at once with a failure code when no program takes the link; the answer comes back
        // to the frame's own thread
        var frame = Runtime.Current.Sync;
        Task.Run(() =>
        {
            using (opener)
            {
                var ended = opener.WaitForExit(OpenerSeconds * 1000);
                if (!ended || opener.ExitCode == 0) return;
                var code = opener.ExitCode;
                frame.Post(_ =>
                {
                    Logger.LogWarning($"No program of the desktop opens the link (the opener ended with {code})");
                    orElse();
                }, null);
            }
        });
    }
}
