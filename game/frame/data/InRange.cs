using System.Globalization;

namespace Pinwood.Frame.Data;

/// <summary>
/// Range checks for values read from files and saved records: a value outside its range is replaced (by the
/// nearer bound, or by the default when it is not a number at all) and the change is added to a list of
/// texts, which the reader logs once.
/// </summary>
public static class InRange
{
    /// <summary>The value within [min, max]; NaN gives the fallback.</summary>
    public static double Clamp(double value, double min, double max, double fallback) =>
        double.IsNaN(value) ? fallback : Math.Clamp(value, min, max);

    public static double Check(double value, double min, double max, double fallback, string name, List<string> fixes)
    {
        var kept = Clamp(value, min, max, fallback);
        if (!kept.Equals(value)) fixes.Add($"{name} {Text(value)} is outside {Text(min)} to {Text(max)}; {Text(kept)} is used");
        return kept;
    }

    public static int Check(int value, int min, int max, string name, List<string> fixes)
    {
        var kept = Math.Clamp(value, min, max);
        if (kept != value) fixes.Add($"{name} {Text(value)} is outside {Text(min)} to {Text(max)}; {Text(kept)} is used");
        return kept;
    }

    /// <summary>
    /// A saved moment within [earliest, latest]; one outside (a lost or damaged time, a date at the calendar's
    /// edge) gives the fallback, so that no later date arithmetic on it can leave the calendar.
    /// </summary>
    public static DateTime Check(DateTime value, DateTime earliest, DateTime latest, DateTime fallback, string name, List<string> fixes)
    {
        if (value >= earliest && value <= latest) return value;
        fixes.Add($"{name} {Text(value)} is outside {Text(earliest)} to {Text(latest)}; {Text(fallback)} is used");
        return fallback;
    }

    /// <summary>The earliest moment a saved time can hold: before the game existed, or the device's clock when it is earlier still.</summary>
    public static DateTime EarliestMoment(DateTime now) => now < Epoch ? now : Epoch;

    /// <summary>The latest moment a saved time can hold: ten years on (every window the game grants ends well before).</summary>
    public static DateTime LatestMoment(DateTime now) => now.Ticks < DateTime.MaxValue.Ticks - TenYears.Ticks ? now + TenYears : now;

    /// <summary>A saved moment between <see cref="EarliestMoment"/> and <see cref="LatestMoment"/>; else the fallback (now when none is given).</summary>
    public static DateTime Moment(DateTime value, DateTime now, string name, List<string> fixes, DateTime? fallback = null) =>
        Check(value, EarliestMoment(now), LatestMoment(now), fallback ?? now, name, fixes);

    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
    private static readonly TimeSpan TenYears = TimeSpan.FromDays(3653);

    private static string Text(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Text(DateTime v) => v.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
