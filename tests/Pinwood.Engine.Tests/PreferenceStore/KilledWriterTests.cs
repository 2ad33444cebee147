using System.Diagnostics;

namespace Pinwood.Engine.Tests.PreferenceStore;

/// <summary>
/// A child process writes keys as fast as it can and prints each one after its write returns; it is killed
/// at random moments. Every printed write must be in the file afterwards, and the file must open clean.
/// </summary>
public class KilledWriterTests
{
    private const int Rounds = 5;

    [Fact]
    public void EveryReturnedWriteSurvivesAKillOfTheProcess()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.db");
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var next = 0;
        var total = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var printed = RunAndKill(file, next, random.Next(0, 120));
            var context = $"seed {seed}, round {round}, writes {next}..{printed.LastOrDefault()}";
            Assert.True(printed.Count > 0, context);
            Assert.Equal(Enumerable.Range(next, printed.Count), printed);

            using (var store = new SqlitePreferenceStore(file))
            {
                Assert.Null(store.MovedAsidePath);
                foreach (var i in printed)
                {
                    Assert.True(store.GetInt($"key.{i}", -1) == i, $"{context}: key.{i} lost");
                    if (i % 3 == 0) Assert.True(store.GetString($"text.{i}") == $"value {i}", $"{context}: text.{i} lost");
                }
                // a write may have returned without its line reaching us; it counts as written either way
                next = printed[^1] + 1;
                while (store.HasKey($"key.{next}")) next++;
            }
            total += printed.Count;
        }
        SqlitePreferenceStoreTests.AssertIntact(file);
        Assert.True(total >= Rounds);
    }

    /// <summary>Starts the writer, lets it run a random while after its first write, kills it; gives the writes it reported.</summary>
    private static List<int> RunAndKill(string file, int first, int millisecondsAfterFirstWrite)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Pinwood.PrefsWriter.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(file);
        info.ArgumentList.Add(first.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var child = Process.Start(info)!;
        var output = new MemoryStream();
        var firstLine = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            var buffer = new byte[4096];
            var stream = child.StandardOutput.BaseStream;
            int n;
            while ((n = stream.Read(buffer)) > 0)
            {
                lock (output) output.Write(buffer, 0, n);
                if (Array.IndexOf(buffer, (byte)'\n', 0, n) >= 0) firstLine.Set();
            }
        });
        reader.Start();
        var errors = child.StandardError.ReadToEndAsync();
        var started = firstLine.Wait(TimeSpan.FromSeconds(60));
        Thread.Sleep(millisecondsAfterFirstWrite);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        reader.Join();
        Assert.True(started, $"the writer printed nothing: {errors.Result}");

        // a line cut short by the kill has no newline yet and does not count
        var text = System.Text.Encoding.ASCII.GetString(output.ToArray());
        var complete = text[..(text.LastIndexOf('\n') + 1)];
        return complete.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
    }
}
