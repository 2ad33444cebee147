using System.Diagnostics;
using System.Reflection;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Runs a command over levels in worker processes of this tool, as many at once as there are cores: the engine's state
/// is static, so a process plays one level at a time. A worker stays up for the whole run and is handed one level after
/// another on its input ("levels worker"), since starting a process and warming its code up costs as much as a light
/// level; the levels go out heaviest first, so that no core is left waiting at the end on a slow level started late.
/// The command writes one line per level, "ok N" or "fail N why"; progress goes to the terminal, or as plain lines when
/// output is redirected.
/// </summary>
public static class WorkerPool
{
    /// <summary>One level's outcome; <paramref name="Set"/> is the set its job named.</summary>
    public sealed record Outcome(string Set, int Level, bool Ok, string Text);

    /// <summary>
    /// One level for the command: its id in a set, handed to the command as "ID ID" with <paramref name="Extra"/> after
    /// it; <paramref name="Weight"/> orders the jobs, heaviest first.
    /// </summary>
    public sealed record Job(string Set, int Id, IReadOnlyList<string> Extra, double Weight);

    /// <summary>The line a worker writes when it has finished a job.</summary>
    public const string Done = "worker: job done";

    /// <summary>Runs the command over the given ids of one set, the later (slower) levels first; the outcomes rise.</summary>
    public static List<Outcome> Run(string verb, string command, IReadOnlyList<int> ids, IReadOnlyList<string> extra, int? workers = null) =>
        Run(verb, command, [.. ids.Select(id => new Job("", id, extra, id))], workers);

    /// <summary>Runs the command over the jobs, heaviest first; the outcomes come back in the order of the jobs given.</summary>
    public static List<Outcome> Run(string verb, string command, IReadOnlyList<Job> jobs, int? workers = null, Func<ProcessStartInfo>? worker = null)
    {
        worker ??= SelfWorker;
        var queue = new Queue<Job>(jobs.OrderByDescending(j => j.Weight));
        var outcomes = new List<Outcome>();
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
                    Console.WriteLine($"level {o.Level}{(o.Set is "" or LevelSets.Normal ? "" : $" ({o.Set})")}: {o.Text}");
                }
                int done = outcomes.Count;
                double left = done == 0 ? 0 : clock.Elapsed.TotalSeconds / done * (jobs.Count - done);
                if (terminal) Console.Write($"\r\x1b[K{verb}: {done}/{jobs.Count} levels, {failures} failed, about {left:F0} s left");
                else if (done % 50 == 0 || done == jobs.Count) Console.WriteLine($"{verb}: {done}/{jobs.Count} levels, {failures} failed");
            }
        }

        var threads = Enumerable.Range(0, Math.Min(Math.Max(1, workers ?? Environment.ProcessorCount), queue.Count)).Select(_ => new Thread(() =>
        {
            Process? process = null;
            try
            {
                while (true)
                {
                    Job job;
                    lock (gate) { if (!queue.TryDequeue(out job!)) return; }
                    process ??= Start(worker());
                    var (outcome, finished) = Ask(process, command, job);
                    Report(outcome);
                    // A worker that died on a level is replaced for the next one.
                    if (!finished) { Stop(process); process = null; }
                }
            }
            finally { if (process is not null) Stop(process); }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (terminal) Console.WriteLine();
        var place = new Dictionary<(string, int), int>();
        foreach (var j in jobs) place.TryAdd((j.Set, j.Id), place.Count);
        outcomes.Sort((a, b) => place[(a.Set, a.Level)].CompareTo(place[(b.Set, b.Level)]));
        return outcomes;
    }

    /// <summary>Hands the worker one job and reads its line; finished is false when the worker stopped before its end.</summary>
    private static (Outcome outcome, bool finished) Ask(Process process, string command, Job job)
    {
        Outcome? outcome = null;
        try
        {
            process.StandardInput.WriteLine(string.Join('\t', [.. command.Split(' '), job.Id.ToString(), job.Id.ToString(), .. job.Extra]));
            process.StandardInput.Flush();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == Done) return (outcome ?? new Outcome(job.Set, job.Id, false, "the worker wrote no outcome"), true);
                var parts = line.Split(' ', 3);
                if (parts.Length < 2 || parts[0] is not ("ok" or "fail") || parts[1] != job.Id.ToString()) continue;
                outcome ??= new Outcome(job.Set, job.Id, parts[0] == "ok", parts.Length > 2 ? parts[2] : "");
            }
        }
        catch (IOException) { }
        return (outcome ?? new Outcome(job.Set, job.Id, false, "the worker stopped before this level"), false);
    }

    /// <summary>
    /// The worker's loop, "levels worker": each line of input is one command of this tool, its words split by tabs; the
    /// command writes its lines, then <see cref="Done"/> follows. The worker ends with its input.
    /// </summary>
    public static int Serve(string[] _)
    {
        while (Console.In.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            CommandLine.Run(line.Split('\t'));
            Console.WriteLine(Done);
        }
        return 0;
    }

    /// <summary>
    /// A worker process of this tool, run through the host when started as "dotnet Pinwood.Tools.dll". Its methods are
    /// compiled again, optimised, after 300 calls rather than 30: the board's set-up runs a few times per level, and
    /// optimising it costs a worker more than it wins, while the physics steps reach 300 calls within a level or two
    /// (measured over 80 levels: 6 % less CPU time, the same wall time). The compiled code gives the same results.
    /// </summary>
    private static ProcessStartInfo SelfWorker()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add("levels");
        start.ArgumentList.Add("worker");
        start.Environment.TryAdd("DOTNET_TC_CallCountThreshold", "300");
        return start;
    }

    private static Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static void Stop(Process process)
    {
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(10_000)) process.Kill();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException) { }
        process.Dispose();
    }
}
