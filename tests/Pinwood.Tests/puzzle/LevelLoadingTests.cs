/*
 * Checks where a level's record and time limit come from, and what the player gets when the record
 * cannot be played. The time tables are first queried directly with made-up rows; the later tests
 * set remote settings in Prefs and then either ask a bare LevelManager or start a level through
 * Play. Tests that need their own files point the static Resources.Root at a temporary folder, and
 * must restore it before deleting that folder.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using static Pinwood.Tests.Puzzle.Fixtures;

namespace Pinwood.Tests.Puzzle;

public sealed class LevelLoadingTests : PuzzleTest
{
    /// <summary>
    /// The row's end level is included: level 10 still reads the first row, where Hard is the
    /// second number, 120. Level 11 moves on to the next row and takes its Normal time, 130. Level
    /// 31 lies past both rows and gets 200, the last row's SuperHard time.
    /// </summary>
    [Theory]
    [InlineData(10, LevelType.Hard, 120)]
    [InlineData(11, LevelType.Normal, 130)]
    [InlineData(31, LevelType.SuperHard, 200)]
    public void The_time_table_takes_the_first_row_covering_the_level(int level, LevelType type, float expected)
    {
        var table = new TimeLevelConfig { data = [new TimeLevel { levelEnd = 10, times = "100,120,150" }, new TimeLevel { levelEnd = 30, times = "130,160,200" }] };
        Assert.Equal(expected, table.GetTime(level, type));
    }

    /// <summary>
    /// A row is taken whole or not at all. "100,120" does hold a number in the Hard place, yet the
    /// result is the built-in 60, because the third number is missing. In the last case "1a" spoils
    /// the row in the same way.
    /// </summary>
    [Theory]
    [InlineData("100,120", LevelType.Hard, true, 60)]
    [InlineData("100,120", LevelType.SuperHard, false, 300)]
    [InlineData("1a,2,3", LevelType.Normal, false, 180)]
    public void A_double_stage_row_without_three_numbers_gives_the_built_in_limits(string text, LevelType type, bool stage1, float expected)
    {
        var table = new TimeLevelDoubleStageConfig { data = [new TimeLevelDoubleStage { levelEnd = 5, stage1 = text, stage2 = text }] };
        Assert.Equal(expected, table.GetTime(3, type, stage1));
    }

    /// <summary>
    /// The second text is valid JSON but has no rows, and it must be treated like unreadable text:
    /// an error is logged and level 4 gets its built-in 90 s.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"isUseTime\":true,\"data\":[]}")]
    public void A_remote_time_table_that_does_not_read_falls_back_to_the_built_in_one(string remote)
    {
        Prefs.SetString(KeyUtils.RemoteTimeLevel, remote);
        Play(4, TwoScrewPlank());
        Assert.Equal(90f, Scene.Manager.Duraction);
        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Time_Level"));
    }

    [Fact]
    public void A_limit_below_one_second_means_untimed()
    {
        // The table's switch is on, so it is the zero limit alone that makes the level untimed.
        Prefs.SetString(KeyUtils.RemoteTimeLevel, "{\"isUseTime\":true,\"data\":[{\"levelEnd\":980,\"times\":\"0,0,0\"}]}");
        Play(4, TwoScrewPlank());
        Assert.True(Scene.Manager.dontUseTime);
        Assert.False(Scene.Timer.IsShown);
        Host.Advance(2f);
        Assert.Equal(GameState.Playing, State);
    }

    // the daily clock is the daily setting's second number, whatever the level table's switch says
    [Theory]
    [InlineData(false, "30,240", false)]
    [InlineData(true, "30,240", false)]
    [InlineData(true, "30,0", true)]
    [InlineData(false, "30,0", true)]
    public void A_daily_level_is_timed_by_the_daily_setting_alone(bool tableTimed, string daily, bool untimed)
    {
        // Doubled braces in the interpolated string produce the single braces of the JSON. The
        // table's 90 s differs from the daily 240 s, so the result shows which setting was used.
        Prefs.SetString(KeyUtils.RemoteTimeLevel, $"{{\"isUseTime\":{(tableTimed ? "true" : "false")},\"data\":[{{\"levelEnd\":980,\"times\":\"90,90,90\"}}]}}");
        Prefs.SetString(KeyUtils.RemoteDailyChallengeUnlock, daily);
        // No level is played here: a bare manager is enough, since GetDurationLevel returns the
        // limit and sets dontUseTime.
        var manager = new GameObject("LevelManager").AddComponent(new LevelManager());
        GameManager.Instance!.gameMode = GameMode.Daily;
        var limit = manager.GetDurationLevel(true);
        Assert.Equal(untimed, manager.dontUseTime);
        if (!untimed) Assert.Equal(240f, limit);
    }

    // Each source's record is told apart by its number of planks.
    [Theory]
    [InlineData("saved", 1)]
    [InlineData("double", 2)]
    [InlineData("ab", 3)]
    [InlineData("region", 6)]
    [InlineData("region without its list", 1)]
    [InlineData("daily", 5)]
    public void The_level_comes_from_the_first_matching_source(string setup, int planks)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-levels-" + Guid.NewGuid().ToString("N"));
        void Put(string path, object record)
        {
            var file = Path.Combine(folder, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, JsonFormat.Serialize(record));
        }
        LevelData WithPlanks(int n) => Level(Enumerable.Range(0, n).Select(i => Plank(Shape.Type.I3, PhysicalLayer.Layer_1, 0, i)), [], [Screw(0, 0)]);
        // The files of all sources are present in every case, so the settings alone decide which
        // one is read. Stage 2 has 7 planks to tell it from stage 1.
        Put("Levels/NormalMode/Level_4", WithPlanks(1));
        Put("Levels/DoubleStage/Stage_1/Level_4", WithPlanks(2));
        Put("Levels/DoubleStage/Stage_2/Level_4", WithPlanks(7));
        Put("Levels/LevelABTestv121/Level_4", WithPlanks(3));
        Put(PathUtils.levelsDailyChallengeData, new LevelsDataSO { levels = [WithPlanks(5)] });
        var root = Resources.Root;
        try
        {
            Resources.Root = folder;
            if (setup == "double") Prefs.SetInt(KeyUtils.RemoteDoubleStage, 1);
            if (setup == "ab") Prefs.SetInt(KeyUtils.RemoteABTestv121, 1);
            if (setup.StartsWith("region"))
            {
                // The double-stage switch is on as well, which shows the precedence. With a region
                // list the 6-plank record wins over the 2-plank stage; without the list the result
                // is the ordinary level's 1 plank, not the stage's 2.
                Prefs.SetInt(KeyUtils.RemoteDoubleStage, 1);
                Prefs.SetInt(KeyUtils.RemoteLevelCountry, 1);
                // The five entries are alike, so the case does not depend on which of them level 4
                // is matched to.
                if (setup == "region") GameManager.Instance!.levelsVN = new LevelsDataSO { levels = [.. Enumerable.Range(0, 5).Select(_ => WithPlanks(6))] };
            }
            DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(4);
            var manager = new GameObject("LevelManager").AddComponent(new LevelManager());
            if (setup == "daily") GameManager.Instance!.gameMode = GameMode.Daily;
            // Called after the switches, the saved level and the mode are set, because the
            // two-stage decision depends on them.
            manager.RefreshMultiStage();
            manager.levelIndex = 4;
            Assert.Equal(planks, manager.GetLevelData(false)!.shapeDatas.Count);
            if (setup == "double") Assert.Equal(7, manager.GetLevelData(true)!.shapeDatas.Count);
        }
        finally
        {
            Resources.Root = root;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void After_the_last_level_a_random_level_from_50_to_979_is_played_with_the_saved_level_s_time()
    {
        Prefs.SetInt(KeyUtils.PlayerPlayRandomLevel, 1);
        var asked = new List<int>();
        // The loader notes each index it is asked for, which exposes the random choice. The
        // manager must then carry that same number, while the saved level stays 4.
        Play(4, (index, _) => { asked.Add(index); return TwoScrewPlank(); });
        Assert.InRange(asked[0], 50, 979);
        Assert.Equal(asked[0], Scene.Manager.levelIndex);
        Assert.Equal(90f, Scene.Manager.Duraction); // the row of the saved level 4, not of the random one
    }

    public static TheoryData<string> Broken => new() { "missing", "truncated file", "unknown kind", "not a number", "zero scale", "no screws" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void An_unplayable_record_sends_the_player_home_with_a_message(string fault)
    {
        var data = TwoScrewPlank();
        // Only four of the faults alter the record. "missing" and "truncated file" match no case
        // and are produced further down, by changing what the loader returns.
        switch (fault)
        {
            case "unknown kind": data.shapeDatas[0].type = (Shape.Type)400; break;
            case "not a number": data.shapeDatas[0].position.X = float.NaN; break;
            case "zero scale": data.shapeDatas[0].scale = new System.Numerics.Vector3(0, 1, 1); break;
            case "no screws": data.screwDatas.Clear(); break;
        }
        var scenes = new List<SceneName>();
        Action<SceneName> onScene = scenes.Add;
        // Listening starts before Play, so a scene change during loading is not missed.
        MessageSystem.StartListening(MessageKey.SceneManager.ChangeScene, onScene);
        var asked = new List<int>();
        var manager = (LevelManager?)null;
        try
        {
            Func<LevelData?> read = () => fault == "missing" ? null : data;
            var root = Resources.Root;
            string? folder = null;
            if (fault == "truncated file")
            {
                // the level's own file, cut in the middle, read as the game reads it
                var text = JsonFormat.Serialize(data);
                // Half of a serialized object has lost its closing brace, so it cannot be parsed.
                folder = ContentWith(root, ("Levels/NormalMode/Level_4.json", text[..(text.Length / 2)]));
                Resources.Root = folder;
                // The record now comes through the game's own loader instead of from memory, so
                // the root must stay redirected until Play returns.
                read = () => LoadResourceController.GetLevelNormal(4);
            }
            // only level 1 can be read: a level that cannot be is never swapped for it
            try { Play(4, (index, _) => { asked.Add(index); return index == 1 ? TwoScrewPlank() : read(); }, waitForPlaying: false); }
            finally
            {
                Resources.Root = root;
                if (folder is not null) Directory.Delete(folder, true);
            }
            // The manager is kept in a local because the game goes Home while the message is
            // awaited, and LoadFailed is read only after that.
            manager = Scene.Manager;
            Assert.Empty(Board.shapes);
            Assert.NotEqual(GameState.Playing, State);
            Assert.True(Host.StepUntil(() => MessageShown() is not null, 600), "the message never shows");
        }
        finally { MessageSystem.StopListening(MessageKey.SceneManager.ChangeScene, onScene); }
        Assert.True(manager!.LoadFailed);
        // A single request, for level 4, rules out a retry as well. The checks that follow show
        // that the failure left no trace in the progress: nothing completed, no play counted for
        // level 1, and level 4 still current.
        Assert.Equal([4], asked);
        Assert.Equal([SceneName.Home], scenes);
        Assert.Equal(SceneName.Home, CustomSceneManager.Existing!.CurrentScene);
        Assert.Equal(LevelManager.CannotPlayMessage, MessageShown()!.txtMessage!.Text);
        Assert.Equal(0, Prefs.GetInt(KeyUtils.PlayerLevelCompleted));
        Assert.False(Prefs.HasKey("Level_1_Play"));
        Assert.Equal(4, DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent());
    }

    /// <summary>A content folder with the given level files, and the rest of the content where it is.</summary>
    private static string ContentWith(string root, params (string path, string text)[] files)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-levels-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
            File.WriteAllText(Path.Combine(folder, path), text);
        }
        // Levels is the one folder not linked, so the given files are the only levels to be found.
        // The caller has to delete the folder.
        foreach (var dir in Directory.GetDirectories(root))
            if (Path.GetFileName(dir) != "Levels") Directory.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(dir)), dir);
        return folder;
    }

    /// <summary>
    /// A popup that exists but is inactive, itself or through a parent, counts as not shown, so a
    /// caller that polls keeps waiting.
    /// </summary>
    private static Pinwood.Screens.MessagePopup? MessageShown() =>
        GameObject.FindObjectOfType<Pinwood.Screens.MessagePopup>() is { } popup && popup.GameObject.ActiveInHierarchy ? popup : null;
}
