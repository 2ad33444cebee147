using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Bench;

/// <summary>
/// A run of the game in its window in a process of its own (the bench started again as "--window-child MODE"), so
/// memory and frame figures are the game's alone. It prints "NAME VALUE" lines and quits.
/// bare: the window with nothing in it, for 10 s. board NAME LEVEL SOURCE: the shipped board played, every frame drawn,
/// for 10 s. boards: 50 main levels built one after another, each drawn for half a second. moves NAME LEVEL SOURCE: the
/// first three moves of the board's plan, tapped as a player does. The game's runs keep its preferences in its SQLite
/// store, in a folder of their own; the bare window has none.
/// </summary>
public static class WindowChild
{
    public static int Run(string[] args)
    {
        var mode = args[0];
        // the game's files (events, store takings) go to a scratch folder, never into the player's data folder
        var data = Directory.CreateTempSubdirectory("pinwood-bench-window-").FullName;
        DataFolder.Path = data;
        try
        {
            if (mode != "bare") return RunWithStore(mode, args, data);
            Prefs.Store = new MemoryPreferenceStore();
            return Run(mode, args);
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>A game run on its SQLite store; a method of its own, so the bare window never loads the store's code.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunWithStore(string mode, string[] args, string data)
    {
        using var store = new SqlitePreferenceStore(Path.Combine(data, "prefs.db"));
        Prefs.Store = store;
        return Run(mode, args);
    }

    private static int Run(string mode, string[] args)
    {
        var host = new WindowHost(new HostOptions());
        // the one board asked for: loading every shipped record would weigh on the memory figures
        var board = args.Length > 3 ? ShippedBoards.One(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), args[3]) : null;
        return host.Run(runtime =>
        {
            if (mode == "bare")
            {
                new GameObject("Probe").AddComponent(new RssProbe(runtime));
                return;
            }
            PinwoodGame.Boot(runtime, new GameOptions { BuildState = DevelopementState.Product });
            GameManager.StartScene = SceneName.None;
            if (mode == "booted")
            {
                new GameObject("Probe").AddComponent(new RssProbe(runtime));
                return;
            }
            var first = board ?? ShippedBoards.One("level 1", 1, string.Format(CultureInfo.InvariantCulture, PathUtils.level, 1))!;
            DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(first.PlaysAs);
            var scene = GameplayScene.Create(levelSource: (_, _) => first.Data);
            new GameObject("Probe").AddComponent<Component>(mode switch
            {
                "board" => new RssProbe(runtime),
                "boards" => new BoardsProbe(runtime, scene),
                "moves" => new MovesProbe(runtime, scene, first.Data),
                _ => throw new ArgumentException($"unknown window child mode '{mode}'"),
            });
        });
    }

    /// <summary>The resident memory of this process, MB (VmRSS of /proc/self/status).</summary>
    public static double Rss()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    private static bool Report(Component from, string name, double value)
    {
        Console.Out.WriteLine(FormattableString.Invariant($"{name} {value:0.000}"));
        Console.Out.Flush();
        return true;
    }

    /// <summary>
    /// Resident memory after 10 s: the median of the frames of the tenth second, each read between two frames (the
    /// software renderer takes and frees megabytes within a frame, so one reading alone moves by a few MB). Also the
    /// managed heap's share, once collected.
    /// </summary>
    private sealed class RssProbe(Runtime runtime) : Component
    {
        private readonly System.Diagnostics.Stopwatch clock = new();
        private readonly Samples rss = new();
        private long allocatedAtFour, allocatedAtNine;
        private int frames;

        protected override void Update()
        {
            if (!clock.IsRunning) clock.Start();
            var seconds = clock.Elapsed.TotalSeconds;
            // the game's own garbage on the main thread, per frame, from the 4th second to the 9th (before the memory
            // readings below, which allocate)
            if (seconds >= 4 && allocatedAtFour == 0) allocatedAtFour = GC.GetAllocatedBytesForCurrentThread();
            if (seconds >= 4 && seconds < 9) frames++;
            if (seconds >= 9 && allocatedAtNine == 0) allocatedAtNine = GC.GetAllocatedBytesForCurrentThread();
            if (seconds >= 9) rss.Add(Rss());
            if (seconds < 10) return;
            Report(this, "rss-mb", rss.Median);
            Report(this, "frame-alloc-bytes", frames > 0 ? (allocatedAtNine - allocatedAtFour) / (double)frames : double.NaN);
            Report(this, "managed-mb", GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
            runtime.Quit();
        }
    }

    /// <summary>
    /// Builds shipped boards one after another, each shown for 30 frames; memory while the 10th and the 50th show (the
    /// median of their frames).
    /// </summary>
    private sealed class BoardsProbe(Runtime runtime, GameplayScene.Parts scene) : Component
    {
        private int frame, built;
        private readonly Samples afterTen = new(), afterFifty = new();

        protected override void Update()
        {
            if (built == 10) afterTen.Add(Rss());
            if (built == 50) afterFifty.Add(Rss());
            if (++frame % 30 != 0 || GameManager.Existing?.gameState != GameState.Playing && built == 0) return;
            if (built == 50)
            {
                Report(this, "rss-after-10-mb", afterTen.Median);
                Report(this, "rss-after-50-mb", afterFifty.Median);
                runtime.Quit();
                return;
            }
            // main levels spread over the whole set, so the fifty bring in many plank pictures
            var level = 11 + built * 97 % 970;
            var next = LoadResourceController.GetLevelNormal(level);
            if (next is null) { built++; return; }
            scene.Manager.ClearLevel();
            scene.Level.LevelData = next;
            scene.Holder.Initialize();
            built++;
        }
    }

    /// <summary>Plays the first three moves of the board's plan, timing the main thread's CPU work of every frame from the first tap.</summary>
    private sealed class MovesProbe : Component
    {
        private readonly Runtime runtime;
        private readonly GameplayScene.Parts scene;
        private readonly List<PlanMove> moves;
        private int move, wait = 30;
        private bool screwTapped, timing;
        private TimeSpan last;
        private double longest;

        public MovesProbe(Runtime runtime, GameplayScene.Parts scene, LevelData data)
        {
            this.runtime = runtime;
            this.scene = scene;
            var (board, _) = LevelRecordSource.Board(data);
            var solved = Solver.Solve(board, LevelGenerator.PlanOptions);
            moves = solved.Status == SolveStatus.Solved ? RealBoardPlay.Moves(board, solved.Plan) : [];
        }

        protected override void Update()
        {
            var now = ThreadClock.Now();
            if (timing) longest = Math.Max(longest, (now - last).TotalMilliseconds);
            last = now;
            if (GameManager.Existing?.gameState != GameState.Playing || moves.Count == 0) return;
            if (--wait > 0) return;
            if (move == Math.Min(3, moves.Count))
            {
                Report(this, "first-moves-longest-frame-ms", longest);
                runtime.Quit();
                return;
            }
            var offset = new System.Numerics.Vector2(GameplayScene.BoardPosition.X, GameplayScene.BoardPosition.Y);
            timing = true;
            if (!screwTapped)
            {
                Input.InjectClick(scene.Camera.WorldToScreen(moves[move].From + offset));
                screwTapped = true;
                wait = 2;
                return;
            }
            Input.InjectClick(scene.Camera.WorldToScreen(moves[move].To + offset));
            screwTapped = false;
            move++;
            wait = 60; // the screw flies and planks fall: a second of play per move
        }
    }
}
