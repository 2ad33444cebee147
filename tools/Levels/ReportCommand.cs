/*
 * Solves a range of levels and charts how hard each one is. Run solves the levels in parallel,
 * each worker filling only its own level's slot, then works on one thread: it writes the PNG,
 * prints averages per hundred levels and returns 0 only if every level in the range gave a row.
 * Chart draws from the rows alone, so it needs no solver or level files.
 */
using Pinwood.Puzzle;
using Pinwood.Tools.Art;
using SkiaSharp;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels report [--from A --to B] [--out FILE] [--workers N]": solves every level and charts its difficulty over the level
/// numbers (plan length, the share of moves that waste time, branching), Hard levels marked orange, SuperHard red.
/// </summary>
public static class ReportCommand
{
    /// <summary>One level's measures.</summary>
    public sealed record Row(int Level, LevelType Type, int Planks, int Screws, int Moves, double Detours, double Branching);

    public static int Run(string[] args)
    {
        var content = VerifyCommand.Option(args, "--content") ?? LevelFiles.Content;
        var output = VerifyCommand.Option(args, "--out") ?? Path.Combine(content, "preview", "difficulty.png");
        int from = int.Parse(VerifyCommand.Option(args, "--from") ?? "1");
        int to = int.Parse(VerifyCommand.Option(args, "--to") ?? LevelRecipe.Last.ToString());
        // The shared catalog fills itself on first use without a lock, so it is loaded here before
        // the workers start.
        _ = ShapeCatalog.Shared;
        // Slot level - from belongs to one level, so workers need no lock and the rows stay in
        // level order; a skipped level leaves null.
        var rows = new Row?[to - from + 1];
        int workers = (VerifyCommand.Option(args, "--workers") ?? VerifyCommand.Option(args, "--jobs")) is { } j ? int.Parse(j) : Environment.ProcessorCount;
        Parallel.For(from, to + 1, new ParallelOptions { MaxDegreeOfParallelism = workers }, level =>
        {
            var data = LevelFiles.Read(LevelFiles.Normal(content, level), out _);
            if (data is null) return;
            var (board, _) = LevelRecordSource.Board(data);
            var solve = Solver.Solve(board, LevelGenerator.PlanOptions);
            // A level without a difficulty gets no row, which later turns the exit code to 1.
            if (solve.Difficulty is not { } d) return;
            rows[level - from] = new Row(level, data.levelType, data.shapeDatas.Count, data.screwDatas.Count, d.SolutionLength, d.DetourShare, d.BranchingAlongSolution);
        });
        var found = rows.OfType<Row>().ToList();
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.WriteAllBytes(output, Chart(found));
        // Subtracting 1 keeps level 100 with 1-99 and starts the next band at 101.
        foreach (var band in found.GroupBy(r => (r.Level - 1) / 100))
            Console.WriteLine($"levels {band.Min(r => r.Level)}-{band.Max(r => r.Level)}: moves {band.Average(r => r.Moves):F1}, " +
                $"detours {band.Average(r => r.Detours):P0}, branching {band.Average(r => r.Branching):F1}, screws {band.Average(r => r.Screws):F1}");
        Console.WriteLine($"levels report: {found.Count} of {to - from + 1} levels charted in {output}");
        return found.Count == to - from + 1 ? 0 : 1;
    }

    /// <summary>Three stacked charts over the level numbers.</summary>
    public static byte[] Chart(IReadOnlyList<Row> rows)
    {
        const int W = 1600, Band = 260, Top = 40, Left = 60;
        using var surface = Paint.Surface(W, Top + 3 * Band + 20);
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        using var font = new SKFont { Size = 18 };
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var axis = new SKPaint { Color = SKColors.Gray, StrokeWidth = 1 };
        c.DrawText("Difficulty over the levels (orange: Hard, red: SuperHard)", Left, 26, font, ink);
        // Min and Max below throw on an empty list, so no rows gives a picture with only the
        // title.
        if (rows.Count == 0) return Paint.Png(surface);
        // Keeping last above first avoids a division by zero when only one level is charted.
        int first = rows.Min(r => r.Level), last = Math.Max(first + 1, rows.Max(r => r.Level));
        (string Name, Func<Row, double> Value)[] charts =
            [("plan length (moves)", r => r.Moves), ("moves that waste time (share)", r => r.Detours), ("choices per move", r => r.Branching)];
        for (int k = 0; k < charts.Length; k++)
        {
            // Y grows downwards: for the first chart the base line y0 is 270 and the top y1 is 60.
            float y0 = Top + k * Band + Band - 30, y1 = Top + k * Band + 20;
            // The tiny floor keeps the division below valid when every value is zero.
            double max = Math.Max(1e-6, rows.Max(charts[k].Value));
            c.DrawLine(Left, y0, W - 20, y0, axis);
            c.DrawLine(Left, y0, Left, y1, axis);
            c.DrawText($"{charts[k].Name}, up to {max:0.##}", Left + 8, y1 - 4, font, ink);
            foreach (var r in rows)
            {
                float x = Left + (float)(r.Level - first) / (last - first) * (W - Left - 30);
                // The largest value stops 16 pixels under y1, at 76 in the first chart, clear of
                // the caption.
                float y = y0 - (float)(charts[k].Value(r) / max) * (y0 - y1 - 16);
                var colour = r.Type switch { LevelType.SuperHard => SKColors.Red, LevelType.Hard => SKColors.Orange, _ => new SKColor(0x40, 0x70, 0xB0) };
                using var dot = new SKPaint { Color = colour, IsAntialias = true };
                c.DrawCircle(x, y, r.Type == LevelType.Normal ? 2 : 3.5f, dot);
            }
        }
        // Rounds up to the next multiple of 100: first = 1 starts at 100, first = 101 at 200.
        for (int l = (first + 99) / 100 * 100; l <= last; l += 100)
            c.DrawText(l.ToString(), Left + (float)(l - first) / (last - first) * (W - Left - 30) - 12, Top + 3 * Band + 8, font, ink);
        return Paint.Png(surface);
    }
}
