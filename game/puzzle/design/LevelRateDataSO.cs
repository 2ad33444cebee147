namespace Pinwood.Puzzle;

/// <summary>
/// Rate tables of the level design, each a list of steps. <see cref="Load"/> gives every table its running sums
/// beside the steps, so loading twice gives the same sums and the steps stay as they were written.
/// </summary>
public sealed class LevelRateDataSO
{
    public LevelRateData[] levelRateDatas = [];

    private int[][] runningSums = [];

    /// <summary>The first table with exactly <paramref name="count"/> steps, or null.</summary>
    public LevelRateData? GetLevelRateData(int count)
    {
        foreach (var entry in levelRateDatas)
            if (entry?.range is { } r && r.Length == count) return entry;
        return null;
    }

    /// <summary>Works out the running sums of every table from its steps, afresh each time.</summary>
    public void Load()
    {
        runningSums = new int[levelRateDatas.Length][];
        for (var i = 0; i < levelRateDatas.Length; i++) runningSums[i] = RunningSums(levelRateDatas[i]?.range ?? []);
    }

    /// <summary>The running sums of table <paramref name="index"/> as of the last <see cref="Load"/> (empty before).</summary>
    public IReadOnlyList<int> Sums(int index) => index >= 0 && index < runningSums.Length ? runningSums[index] : [];

    /// <summary>Element j is the sum of steps 0 to j; the steps are left untouched.</summary>
    public static int[] RunningSums(IReadOnlyList<int> steps)
    {
        var sums = new int[steps.Count];
        var total = 0;
        for (var j = 0; j < steps.Count; j++) sums[j] = total += steps[j];
        return sums;
    }
}
