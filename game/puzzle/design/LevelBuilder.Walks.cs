using System.Collections;
using System.Globalization;
using System.Text;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public sealed partial class LevelBuilder
{
    /// <summary>What a walk found at one level: whether it was there and sound, and its counts.</summary>
    public sealed record WalkStep(int Level, bool Loaded, bool Passed, LevelCounts? Counts);

    private Routine? walk;
    private bool walking;
    private readonly List<WalkStep> walked = [];

    /// <summary>True while a walk over a range runs; one runs at a time.</summary>
    public bool IsWalking => walking;

    /// <summary>The levels the last walk went through, in order.</summary>
    public IReadOnlyList<WalkStep> Walked => walked;

    /// <summary>The invalid levels of the last <see cref="ValidateInRange"/>.</summary>
    public IReadOnlyList<int> InvalidLevels { get; private set; } = [];

    /// <summary>
    /// Lays out and validates every level of <see cref="range"/>, first and last included; a level that is missing
    /// or does not parse is invalid too. Ends with the line "Invalid levels: " and the invalid numbers.
    /// </summary>
    public bool ValidateInRange() => StartWalk(Walk(range.first, range.last, (i, loaded) =>
    {
        var passed = loaded && IsValidLevel();
        return passed;
    }, invalid =>
    {
        InvalidLevels = invalid;
        var line = new StringBuilder("Invalid levels: ");
        foreach (var i in invalid) line.Append(i.ToString(CultureInfo.InvariantCulture)).Append(", ");
        Logger.LogWarning(line.ToString());
        SetStatus(line.ToString().TrimEnd(' ', ','));
    }, waitAfter: 0));

    /// <summary>Photographs every level from <paramref name="start"/> (at least 1) to <paramref name="end"/>, each picture of the level it is named after.</summary>
    public bool PreviewAllLevels(int start, int end) => StartWalk(Walk(Math.Max(1, start), end, (_, loaded) => loaded && TakeScreenShoot(),
        failed => SetStatus(failed.Count == 0 ? $"Pictures of levels {Math.Max(1, start)} to {end} in {Path.Combine(DataFolder.Path, LevelDesignPaths.PreviewFolder)}"
            : $"No picture for levels {string.Join(", ", failed)}"), waitAfter: 0.2f));

    /// <summary>
    /// Looks for planks that cannot stand on every level from <paramref name="start"/> (at least 1) to
    /// <paramref name="end"/>, the last one included, and stops at the first level that has one.
    /// </summary>
    public bool CheckAllLevelFailed(int start, int end) => StartWalk(Walk(Math.Max(1, start), end, (_, loaded) => loaded && !CheckLevelFailed(),
        failed => SetStatus(failed.Count == 0 ? "No level failed" : $"Level {failed[0]} failed"), waitAfter: 0.2f, stopAtFirst: true));

    /// <summary>Logs the counts of levels 1 to <paramref name="levelEnd"/>.</summary>
    public bool LogTotalShape(int levelEnd) => StartWalk(Walk(1, levelEnd, (i, loaded) =>
    {
        if (loaded && Counts is { } counts)
            Logger.Log($"Level: {i}, <color=green>Total: {counts.Planks}</color> ({counts})");
        return loaded;
    }, missing => SetStatus(missing.Count == 0 ? $"Counted levels 1 to {levelEnd}" : $"Counted levels 1 to {levelEnd}; missing {string.Join(", ", missing)}"),
        waitAfter: 0.1f));

    /// <summary>Captures the picture to the preview of <see cref="levelIndex"/> under the data folder; false when it could not.</summary>
    public bool TakeScreenShoot()
    {
        var file = LevelDesignPaths.PreviewPath(levelIndex);
        if (!Runtime.Current.CanDraw)
        {
            Logger.LogWarning($"No picture of level {levelIndex}: nothing is drawn in this run");
            return false;
        }
        return ScreenCapture.CapturePicture(file);
    }

    /// <summary>Stops the walk that runs, if any; the board keeps the level it was on.</summary>
    public void StopWalk()
    {
        if (!walking) return;
        StopCoroutine(walk);
        walk = null;
        walking = false;
        SetStatus("Walk stopped");
    }

    private bool StartWalk(IEnumerator steps)
    {
        if (walking || testPlay is not null)
        {
            Logger.LogWarning("The builder is busy; the walk was not started");
            return false;
        }
        walked.Clear();
        walking = true;
        // A range without levels ends inside the start; only a walk still under way keeps its handle.
        var routine = StartCoroutine(steps);
        if (walking) walk = routine;
        return true;
    }

    /// <summary>
    /// For each level of the range: lay it out, let a frame pass so it is drawn, then look at it: the level that is on
    /// the board is the level the result is recorded for.
    /// </summary>
    private IEnumerator Walk(int first, int last, Func<int, bool, bool> look, Action<List<int>> done, float waitAfter, bool stopAtFirst = false)
    {
        var failed = new List<int>();
        for (var i = first; i <= last; i++)
        {
            levelIndex = i;
            var loaded = LoadLevel();
            SetStatus($"Walking: level {i} of {first} to {last}");
            yield return null;
            var passed = look(i, loaded);
            walked.Add(new WalkStep(i, loaded, passed, Counts));
            if (!passed)
            {
                failed.Add(i);
                if (stopAtFirst) break;
            }
            if (waitAfter > 0) yield return new WaitForSeconds(waitAfter);
        }
        walk = null;
        walking = false;
        done(failed);
    }
}
