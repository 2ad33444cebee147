using System.Diagnostics;

namespace Pinwood.Engine.Tests.PreferenceStore;

/// <summary>
/// Makes a file refuse writes for the length of a test: its write permission is taken away, and for root, who
/// writes through permissions, it is made immutable as well.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    public ReadOnlyFile(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows()) File.SetAttributes(path, FileAttributes.ReadOnly);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.UserName == "root") immutable = Chattr("+i");
        try
        {
            using (File.OpenWrite(path)) { }
            throw new InvalidOperationException($"'{path}' still takes writes; this machine cannot make a read-only file for the test");
        }
        catch (UnauthorizedAccessException) { }
        catch (IOException) { }
    }

    private bool Chattr(string flag)
    {
        var info = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(flag);
        info.ArgumentList.Add(path);
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        if (OperatingSystem.IsWindows()) File.SetAttributes(path, FileAttributes.Normal);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }
}
