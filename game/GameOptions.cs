using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood;

/// <summary>The game's command line.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int Frames { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>The build state to run in, in place of the build's own (Debug: Unlock, Release: Product).</summary>
    public DevelopementState? BuildState { get; init; }

    /// <summary>The level a Gameplay scene plays, in place of the saved current level.</summary>
    public int? Level { get; init; }

    /// <summary>The content scene to start in, over the root scene, in place of the loading screen.</summary>
    public string? Scene { get; init; }

    /// <summary>The window opened, as a tap opens it, once the first game scene after the loading screen has started.</summary>
    public Screens.Placement? Window { get; init; }

    public const string Usage =
        "usage: Pinwood [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE] [--build-state STATE] [--scene NAME] [--level N] [--window NAME]\n" +
        "  --data-dir DIR        keep the player's data in DIR (default: $XDG_DATA_HOME/pinwood)\n" +
        "  --headless            run without a window, on a fixed clock\n" +
        "  --frames N            run N frames, then quit\n" +
        "  --screenshot FILE     save the last frame as a PNG before quitting\n" +
        "  --build-state STATE   run as Unlock, Lock or Product (default: Unlock for a debug build, Product for a release)\n" +
        "  --scene NAME          start in the content scene NAME (Home, Gameplay, LevelDesign, EngineGallery...), skipping the loading screen\n" +
        "  --level N             a Gameplay scene plays level N, a LevelDesign scene lays it out (development)\n" +
        "  --window NAME         once the scene has started, open the window of placement NAME (Shop, Popup_Settings...) as a tap does";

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
                case "--build-state":
                    var state = Value();
                    if (!Enum.TryParse<DevelopementState>(state, ignoreCase: true, out var bs) || !Enum.IsDefined(bs) || int.TryParse(state, out _))
                    { error = "--build-state needs Unlock, Lock or Product"; return null; }
                    o = o with { BuildState = bs };
                    break;
                case "--level":
                    var level = Value();
                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var lv) || lv <= 0)
                    { error = "--level needs a positive whole number"; return null; }
                    o = o with { Level = lv };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) { error = "--scene needs a scene name"; return null; }
                    o = o with { Scene = scene };
                    break;
                case "--window":
                    var window = Value();
                    if (!Enum.TryParse<Screens.Placement>(window, ignoreCase: false, out var placement) || int.TryParse(window, out _))
                    {
                        error = $"--window needs a placement: {string.Join(", ", Enum.GetNames<Screens.Placement>())}";
                        return null;
                    }
                    o = o with { Window = placement };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Opens the <see cref="Window"/> asked for once a game scene other than the loading screen has started
    /// (two frames after it is active, when its start-up has run); a placement that no tap opens is logged with
    /// those that can be opened.
    /// </summary>
    public void OpenStartWindow()
    {
        if (Window is not { } placement) return;
        var opened = false;
        void OnScene(Scene scene)
        {
            if (opened || scene.Name == SceneName.Loading.ToString() || scene == SceneManager.Root) return;
            opened = true;
            SceneManager.SceneActivated -= OnScene;
            MainLoop.Post(() => MainLoop.Post(() =>
            {
                if (!Screens.WindowTaps.Open(placement))
                    Logger.LogError($"No tap opens the window {placement}; these can be opened: {string.Join(", ", Screens.WindowTaps.Placements)}");
            }));
        }
        SceneManager.SceneActivated += OnScene;
    }

    /// <summary>
    /// Starts the <see cref="Scene"/> asked for, once the root scene is built: one of the game's own scenes
    /// through the scene flow, another registered scene (a gallery, a design tool) directly. An unknown
    /// name is reported with the registered names, ends the run and gives false.
    /// </summary>
    public bool LoadStartScene(Runtime runtime)
    {
        if (Scene is null) return true;
        if (Enum.TryParse<SceneName>(Scene, ignoreCase: false, out var gameScene) && gameScene != SceneName.None && !int.TryParse(Scene, out _))
        {
            GameManager.StartScene = gameScene;
            return true;
        }
        if (SceneManager.IsRegistered(Scene))
        {
            GameManager.StartScene = SceneName.None;
            SceneManager.LoadAsync(Scene);
            return true;
        }
        var names = string.Join(", ", SceneManager.RegisteredNames.Order(StringComparer.Ordinal));
        Console.Error.WriteLine($"Pinwood: unknown scene '{Scene}'; registered scenes: {(names.Length == 0 ? "none" : names)}");
        runtime.Quit();
        return false;
    }
}
