using System.Diagnostics;
using System.Reflection;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Runs a command over a level range in worker processes of this tool, one chunk of levels each, as many at once as
/// there are cores: the engine's state is static, so a process plays one level at a time. Each worker writes one line
/// per level, "ok N" or "fail N why"; progress goes to the terminal, or as plain lines when output is redirected.
/// </summary>
public static class WorkerPool
{
    /// <summary>One level's outcome.</summary>
    public sealed record Outcome(int Level, bool Ok, string Text);

    public static List<Outcome> Run(string verb, string command, int from, int to, IReadOnlyList<string> extra, int? jobs = null) =>
        Run(verb, command, Enumerable.Range(from, to - from + 1).ToList(), extra, jobs);

    /// <summary>Runs the command over the given ids, rising; a worker is handed the first and last id of its chunk.</summary>
    public static List<Outcome> Run(string verb, string command, IReadOnlyList<int> ids, IReadOnlyList<string> extra, int? jobs = null)
    {
        int count = ids.Count;
        int workers = Math.Max(1, jobs ?? Environment.ProcessorCount);
        // Small chunks at the end keep every core busy while the slow, late levels finish.
        int chunk = Math.Clamp(count / (workers * 6), 1, 10);
        var chunks = new Queue<(int A, int B)>();
        for (int i = 0; i < count; i += chunk) chunks.Enqueue((ids[i], ids[Math.Min(count, i + chunk) - 1]));
        var outcomes = new List<Outcome>();
        var wanted = ids.ToHashSet();
        var gate = new object();
        var clock = Stopwatch.StartNew();
        bool terminal = !Console.IsOutputRedirected;
        int failures = 0;

        void Report(Outcome o)
        {
            lock (gate)
            {
                outcomes.Add(o);
                if (!o.Ok)
                {
                    failures++;
                    if (terminal) Console.Write("\r\x1b[K");
                    Console.WriteLine($"level {o.Level}: {o.Text}");
                }
                int done = outcomes.Count;
                double left = done == 0 ? 0 : clock.Elapsed.TotalSeconds / done * (count - done);
                if (terminal) Console.Write($"\r\x1b[K{verb}: {done}/{count} levels, {failures} failed, about {left:F0} s left");
                else if (done % 50 == 0 || done == count) Console.WriteLine($"{verb}: {done}/{count} levels, {failures} failed");
            }
        }

        var threads = Enumerable.Range(0, Math.Min(workers, chunks.Count)).Select(_ => new Thread(() =>
        {
            while (true)
            {
                (int A, int B) next;
                lock (gate) { if (!chunks.TryDequeue(out next)) return; }
                var seen = new HashSet<int>();
                foreach (var line in RunWorker(command, next.A, next.B, extra))
                {
                    var parts = line.Split(' ', 3);
                    if (parts.Length < 2 || !int.TryParse(parts[1], out int level) || parts[0] is not ("ok" or "fail")) continue;
                    // A chunk spans the ids between its ends; the ones left out of the run (kept levels) are not counted.
                    if (!wanted.Contains(level)) continue;
                    seen.Add(level);
                    Report(new Outcome(level, parts[0] == "ok", parts.Length > 2 ? parts[2] : ""));
                }
                foreach (int l in ids.Where(l => l >= next.A && l <= next.B))
                    if (!seen.Contains(l)) Report(new Outcome(l, false, "the worker stopped before this level"));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (terminal) Console.WriteLine();
        outcomes.Sort((a, b) => a.Level.CompareTo(b.Level));
        return outcomes;
    }

    private static IEnumerable<string> RunWorker(string command, int a, int b, IReadOnlyList<string> extra)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        // Run through the host when started as "dotnet Pinwood.Tools.dll".
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var word in command.Split(' ')) start.ArgumentList.Add(word);
        start.ArgumentList.Add(a.ToString());
        start.ArgumentList.Add(b.ToString());
        foreach (var e in extra) start.ArgumentList.Add(e);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line) yield return line;
        process.WaitForExit();
    }
}
