/*
 * Runs the content build from the command line: it reads the options, lets ContentBuilder write
 * through a ContentWriter, then prints totals from the writer's list. The exit code is 2 for a bad
 * option, 1 for a refused plank definition and 0 on success; other exceptions pass to the caller.
 */
using Pinwood.Tools.Planks;

namespace Pinwood.Tools.Build;

/// <summary>"content build": regenerates the game's content from code.</summary>
public static class ContentCommand
{
    public static int Build(string[] args) => Build(args, null);

    /// <summary>The command over another set of plank definitions (the tests hand it broken ones).</summary>
    internal static int Build(string[] args, IReadOnlyList<PlankKind>? kinds)
    {
        string? outDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            // A closing "--out" with no value fails the length test and is reported as unknown;
            // when repeated, the last one wins.
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else { Console.Error.WriteLine($"content build: unknown option '{args[i]}'"); return 2; }
        }
        outDir ??= Path.Combine(RepoRoot.Find(), "content");
        try
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            var writer = new ContentWriter(outDir);
            ContentBuilder.BuildAll(writer, kinds);
            Console.WriteLine($"content build: {writer.Written.Count} files, {writer.Written.Sum(w => w.bytes) / 1024} KiB in {writer.Root} ({started.Elapsed.TotalSeconds:0.0} s)");
            return 0;
        }
        catch (PlankDefinitionException e)
        {
            Console.Error.WriteLine($"content build refused: {e.Message}");
            return 1;
        }
    }
}
