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

    private static string Text(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Text(DateTime v) => v.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
