using System.Globalization;
using Pinwood.Engine;

namespace Pinwood;

/// <summary>The game's command line.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int Frames { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>The content scene to start in, over the root scene.</summary>
    public string? Scene { get; init; }

    public const string Usage =
        "usage: Pinwood [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE] [--scene NAME]\n" +
        "  --data-dir DIR     keep the player's data in DIR (default: $XDG_DATA_HOME/pinwood)\n" +
        "  --headless         run without a window, on a fixed clock\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot FILE  save the last frame as a PNG before quitting\n" +
        "  --scene NAME       start in the content scene NAME (for example EngineGallery)";

    /// <summary>Reads the arguments; gives null and the reason when they are not understood.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new GameOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    o = o with { DataDir = dir };
                    break;
                case "--frames":
                    var n = Value();
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    { error = "--frames needs a positive whole number"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) { error = "--screenshot needs a file name"; return null; }
                    o = o with { Screenshot = file };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) { error = "--scene needs a scene name"; return null; }
                    o = o with { Scene = scene };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Starts loading the <see cref="Scene"/> asked for, once the root scene is built. An unknown name is
    /// reported with the registered names, ends the run and gives false.
    /// </summary>
    public bool LoadStartScene(Runtime runtime)
    {
        if (Scene is null) return true;
        if (SceneManager.IsRegistered(Scene))
        {
            SceneManager.LoadAsync(Scene);
            return true;
        }
        var names = string.Join(", ", SceneManager.RegisteredNames.Order(StringComparer.Ordinal));
        Console.Error.WriteLine($"Pinwood: unknown scene '{Scene}'; registered scenes: {(names.Length == 0 ? "none" : names)}");
        runtime.Quit();
        return false;
    }
}
