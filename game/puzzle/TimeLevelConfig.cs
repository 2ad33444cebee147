using System.Globalization;

namespace Pinwood.Puzzle;

/// <summary>The level time table: rows by last level covered, each with the limits for Normal, Hard and SuperHard.</summary>
public sealed class TimeLevelConfig
{
    /// <summary>Built-in limits of a row that does not hold three numbers.</summary>
    public static readonly int[] DefaultTimes = [120, 150, 180];

    public bool isUseTime = true;
    public List<TimeLevel> data = new();

    public float GetTime(int levelCurrent, LevelType type) => GetTime(TimeTables.Row(data, r => r.levelEnd, levelCurrent), type);

    public float GetTime(TimeLevel? row, LevelType type) => TimeTables.Pick(TimeTables.Parse(row?.times, DefaultTimes), type);
}

/// <summary>One row of the level time table.</summary>
public sealed class TimeLevel
{
    public int levelEnd;
    public string times = "";
}

/// <summary>The double-stage time table: each row gives limits for the first and for the second stage.</summary>
public sealed class TimeLevelDoubleStageConfig
{
    public static readonly int[] DefaultStage1 = [60, 60, 60];
    public static readonly int[] DefaultStage2 = [180, 240, 300];

    public List<TimeLevelDoubleStage> data = new();

    public float GetTime(int levelCurrent, LevelType type, bool isStage1) =>
        GetTime(TimeTables.Row(data, r => r.levelEnd, levelCurrent), type, isStage1);

    public float GetTime(TimeLevelDoubleStage? row, LevelType type, bool isStage1) =>
        TimeTables.Pick(isStage1 ? TimeTables.Parse(row?.stage1, DefaultStage1) : TimeTables.Parse(row?.stage2, DefaultStage2), type);
}

/// <summary>One row of the double-stage time table.</summary>
public sealed class TimeLevelDoubleStage
{
    public int levelEnd;
    public string stage1 = "";
    public string stage2 = "";
}

internal static class TimeTables
{
    /// <summary>The first row covering the level, else the last row (null for an empty table).</summary>
    public static T? Row<T>(List<T> rows, Func<T, int> levelEnd, int level) where T : class
    {
        foreach (var row in rows) if (levelEnd(row) >= level) return row;
        return rows.Count > 0 ? rows[^1] : null;
    }

    /// <summary>The three limits of a row's text; the built-in ones when the text does not hold three whole numbers.</summary>
    public static int[] Parse(string? text, int[] builtIn)
    {
        if (string.IsNullOrEmpty(text)) return builtIn;
        var pieces = text.Split(',');
        var numbers = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return builtIn;
            numbers.Add(n);
        }
        return numbers.Count < 3 ? builtIn : [.. numbers];
    }

    public static float Pick(int[] times, LevelType type) => type switch
    {
        LevelType.SuperHard => times[2],
        LevelType.Hard => times[1],
        _ => times[0],
    };
}
