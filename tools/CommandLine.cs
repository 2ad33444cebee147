/*
 * Maps the first two words of the command line to a handler and returns that handler's exit code.
 * The handler gets only the words after the pair, so it counts its own arguments from zero. With
 * fewer than two words or an unmatched pair, the help goes to standard error and the code is 2.
 */
using Pinwood.Tools.Build;

namespace Pinwood.Tools;

/// <summary>The tools' commands, each a word pair ("content build") followed by its own options.</summary>
public static class CommandLine
{
    /// <summary>
    /// Keys are matched by exact case, with one space between the words, because Run builds its
    /// lookup text that way.
    /// </summary>
    private static readonly Dictionary<string, (string help, Func<string[], int> run)> Commands = new()
    {
        ["content build"] = ("regenerate every asset under content/ [--out DIR]", ContentCommand.Build),
        ["levels designed"] = ("[CONTENT]: write the hand-made levels 1 to 10 and their solutions", Levels.DesignedLevels.Write),
        ["levels generate"] = ("[--set normal|double|ab|daily] [--from A --to B] [--keep] [--workers N]: write the generated levels", Levels.GenerateCommand.Run),
        ["levels generate-chunk"] = ("A B --set S: (worker) generate one chunk, one line each", Levels.GenerateCommand.Chunk),
        ["levels verify"] = ("[--set normal|double|ab|daily] [--from A --to B] [--workers N]: play every level's plan on the real board", Levels.VerifyCommand.Run),
        ["levels verify-chunk"] = ("A B: (worker) verify levels A to B, one line each", Levels.VerifyCommand.Chunk),
        ["levels worker"] = ("(worker) run the commands read from input, one a line, words split by tabs", Levels.WorkerPool.Serve),
        ["levels report"] = ("[--from A --to B] [--out FILE] [--workers N]: chart the difficulty to content/preview/difficulty.png", Levels.ReportCommand.Run),
        ["levels preview"] = ("[--from A --to B] [--out DIR]: draw levels to Builds/PreviewLevels/Level_NNN.png", Levels.LevelPreview.Run),
        ["image crop"] = ("IN X Y W H OUT [SCALE]: cut a region out of a picture", ImageCommand.Crop),
    };

    public static int Run(string[] args)
    {
        // For "image crop" with six more words, the handler receives just those six, the fewest
        // Crop accepts.
        if (args.Length >= 2 && Commands.TryGetValue($"{args[0]} {args[1]}", out var command))
            return command.run(args[2..]);
        Console.Error.WriteLine(args.Length == 0 ? "No command given." : $"Unknown command '{string.Join(' ', args)}'.");
        Console.Error.WriteLine("Commands:");
        // Names are padded to 16 columns but not cut: "levels generate-chunk" has 21 characters
        // and pushes its help to the right.
        foreach (var (name, (help, _)) in Commands) Console.Error.WriteLine($"  {name,-16} {help}");
        return 2;
    }
}
