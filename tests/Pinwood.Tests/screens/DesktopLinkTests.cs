using Pinwood.Screens;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Screens;

/// <summary>Links handed to the desktop's opener, with an opener of the test's own in its place.</summary>
public sealed class DesktopLinkTests : FrameTest, IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("pinwood-opener-").FullName;

    private void Opener(string? script)
    {
        if (script is null || !OperatingSystem.IsLinux()) return; // no opener on the machine at all
        var file = Path.Combine(bin, "xdg-open");
        File.WriteAllText(file, "#!/bin/sh\n" + script + "\n");
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);
    }

    // The opener ends with a failure code when no program takes mail links (3 or 4), with 0 when one does.
    [Theory]
    [InlineData("exit 3", true)]
    [InlineData("exit 4", true)]
    [InlineData("exit 0", false)]
    [InlineData(null, true)]
    public void Without_a_program_for_the_link_the_fallback_runs_on_the_frame(string? script, bool fallback)
    {
        Opener(script);
        DesktopLink.Opener = Path.Combine(bin, "xdg-open");
        var ran = 0;
        try
        {
            DesktopLink.OpenOrElse("mailto:help@pinwood.example", () => ran++);
            // a loaded machine may take long to start the opener: the fallback is waited for well past the game's
            // own wait for the opener; that nothing runs after a handler took the link is seen within a second
            var deadline = DateTime.UtcNow.AddSeconds(fallback ? 30 : 1);
            while (ran == 0 && DateTime.UtcNow < deadline)
            {
                Host.Step();
                Thread.Sleep(10);
            }
        }
        finally { DesktopLink.Opener = "xdg-open"; }
        Assert.Equal(fallback ? 1 : 0, ran);
    }

    public new void Dispose()
    {
        Directory.Delete(bin, recursive: true);
        base.Dispose();
    }
}
