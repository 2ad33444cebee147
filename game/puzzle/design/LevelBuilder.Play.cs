using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

public sealed partial class LevelBuilder
{
    /// <summary>How a test play ended.</summary>
    public enum PlayOutcome { None, Won, Lost, Stopped }

    /// <summary>A test play under way: the board it plays, and the player's level to give back afterwards.</summary>
    private sealed record TestPlayRun(LevelData Record, int SavedLevel, int SavedLevelPref, bool HadLevelPref, double Started);

    /// <summary>The scene's level loader, which plays the test level on the gameplay machinery.</summary>
    public LevelManager manager = null!;

    private TestPlayRun? testPlay;

    public bool IsTestPlaying => testPlay is not null;

    /// <summary>How the last test play ended.</summary>
    public PlayOutcome LastOutcome { get; private set; }

    /// <summary>Raised with true when a test play starts and with false when the board is back in the builder's hands.</summary>
    public event Action<bool>? TestPlayChanged;

    /// <summary>
    /// Plays the board as it stands (not the file it came from) on the gameplay machinery: the real build, move rules,
    /// physics and timer, as level <see cref="levelIndex"/>. The player's own level is given back when the play ends.
    /// False when the builder is busy or the board cannot be played.
    /// </summary>
    public bool StartTestPlay()
    {
        if (walking || testPlay is not null || manager is null) return false;
        var record = LevelRecordFile.Copy(Export());
        if ((LevelRecordCheck.Problem(record) ?? MissingOutline(record)) is { } problem)
        {
            SetStatus("This board cannot be played: " + problem);
            return false;
        }
        var levels = DataPlayer.GetModule<PlayerLevelData>();
        testPlay = new TestPlayRun(record, levels.GetLevelCurrent(), Prefs.GetInt(KeyUtils.PlayerLevelCurrent), Prefs.HasKey(KeyUtils.PlayerLevelCurrent), Time.TimeSinceStart);
        // The time table and the level flow read the saved level; for the play it is the level on the board.
        levels.SetLevelCurrent(levelIndex);
        ClearLevel();
        manager.levelSource = (_, _) => LevelRecordFile.Copy(record);
        manager.isLoadEndStage = false;
        LastOutcome = PlayOutcome.None;
        TestPlayChanged?.Invoke(true);
        manager.LoadLevel(levelIndex, false);
        SetStatus($"Test play of level {levelIndex}");
        return true;
    }

    /// <summary>A plank the board could not shape (its kind or custom picture has no outline), which would end the play at its build.</summary>
    private static string? MissingOutline(LevelData record)
    {
        var outlines = BoardAssets.ShapePolygonData;
        for (var i = 0; i < record.shapeDatas.Count; i++)
        {
            var s = record.shapeDatas[i];
            var known = s.sprite is null ? (int)s.type < outlines.typedPaths.Count : outlines.untypedDictionary.Contains(Path.GetFileName(s.sprite));
            if (!known) return $"plank {i + 1} has no outline";
        }
        return null;
    }

    /// <summary>Ends the test play and lays the board out again as it was before it.</summary>
    public void StopTestPlay() => EndTestPlay(PlayOutcome.Stopped);

    protected override void Update()
    {
        if (testPlay is null) return;
        var gm = GameManager.Existing;
        if (timeunLimit && LevelProgress.Instance is { IsShown: true } timer && timer.maxDuration < UnlimitedSeconds && gm?.gameState == GameState.Playing)
            timer.SetupView(UnlimitedSeconds, true, false);
        // The builder's loader reports no win of its own: a board left without planks is the win.
        if (level.shapes.Count > 0 && level.IsAllShapeInActive()) EndTestPlay(PlayOutcome.Won);
        else if (gm?.gameState == GameState.GameLose) EndTestPlay(PlayOutcome.Lost);
    }

    private void EndTestPlay(PlayOutcome outcome)
    {
        if (testPlay is not { } run) return;
        var moves = UndoManager.Instance?.UndoCount ?? 0;
        var seconds = Time.TimeSinceStart - run.Started;
        RestoreSavedLevel();
        if (GameManager.Existing is { } gm) gm.gameState = GameState.Pause;
        LevelHolder.Instance?.ScrewBackSelectingScrew();
        LevelProgress.Instance?.StopWarningTimeOut();
        UndoManager.Instance?.ClearStates();
        ClearLevel();
        levelData = run.Record;
        LoadLevelData();
        LastOutcome = outcome;
        TestPlayChanged?.Invoke(false);
        SetStatus(outcome switch
        {
            PlayOutcome.Won => string.Format(CultureInfo.InvariantCulture, "Test play of level {0}: won in {1} moves, {2:0.0} s", levelIndex, moves, seconds),
            PlayOutcome.Lost => $"Test play of level {levelIndex}: lost, the time ran out after {moves} moves",
            _ => $"Test play of level {levelIndex} stopped after {moves} moves",
        });
        Logger.Log(Status);
    }

    private void RestoreSavedLevel()
    {
        if (testPlay is not { } run) return;
        testPlay = null;
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(run.SavedLevel);
        if (run.HadLevelPref) Prefs.SetInt(KeyUtils.PlayerLevelCurrent, run.SavedLevelPref);
        else Prefs.DeleteKey(KeyUtils.PlayerLevelCurrent);
    }
}
