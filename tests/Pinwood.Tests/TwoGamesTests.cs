using System.Diagnostics;
using Pinwood.Engine;

namespace Pinwood.Tests;

/// <summary>Two games started on one data folder: the second says the game is running and leaves the folder alone.</summary>
public class TwoGamesTests
{
    [Fact]
    public void TheSecondGameOnAFolderExitsWithoutWritingAndAKilledGameDoesNotBlockTheNext()
    {
        var data = Directory.CreateTempSubdirectory("pinwood-two-").FullName;
        using var first = GameProcess.Start(["--headless", "--data-dir", data]);
        first.OutputDataReceived += (_, _) => { };
        first.ErrorDataReceived += (_, _) => { };
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            var prefs = Path.Combine(data, "prefs.db");
            var deadline = Stopwatch.StartNew();
            while (!File.Exists(prefs + "-wal") && deadline.Elapsed < TimeSpan.FromSeconds(60) && !first.HasExited) Thread.Sleep(50);
            Thread.Sleep(1000); // the first game is past its start-up writes
            Assert.False(first.HasExited);
            Signal("STOP", first.Id); // frozen with the lock held: nothing it does can change the folder now
            var before = Snapshot(data);

            var second = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", data], timeoutSeconds: 60);

            Assert.Equal(PinwoodGame.AlreadyRunning, second.ExitCode);
            Assert.Equal($"Pinwood is already running on the data folder '{data}'.", second.Error.Trim());
            Assert.Equal(before, Snapshot(data));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        var third = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", data], timeoutSeconds: 60);
        Assert.True(third.ExitCode == 0, third.Error);
        using (var store = new SqlitePreferenceStore(Path.Combine(data, "prefs.db")))
            Assert.Null(store.MovedAsidePath);
        Directory.Delete(data, recursive: true);
    }

    private static void Signal(string signal, int pid) => Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    /// <summary>Every file of the folder with its time of change and its bytes (the held lock file by its length only).</summary>
    private static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()
        .Select(f => $"{f} {File.GetLastWriteTimeUtc(f).Ticks} " + (Path.GetFileName(f) == DataFolderLock.FileName
            ? new FileInfo(f).Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))));
}
