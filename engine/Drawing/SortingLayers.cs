namespace Pinwood.Engine;

/// <summary>
/// The named sorting layers, drawn in the order they are listed. "Default" and "UI" always exist; the game
/// inserts its own.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Default", "UI"];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The drawing rank of a layer; an unknown name draws as "Default" (with a warning once).</summary>
    public static int IndexOf(string name)
    {
        var i = Names.IndexOf(name);
        if (i >= 0) return i;
        if (Warned.Add(name)) Log.Warning($"Sorting layer '{name}' is not defined; drawing it as Default");
        return Names.IndexOf("Default");
    }

    private static readonly HashSet<string> Warned = new();

    /// <summary>Sets the whole order; "Default" and "UI" are added when missing.</summary>
    public static void Define(params string[] orderedNames)
    {
        Names.Clear();
        foreach (var n in orderedNames)
            if (!Names.Contains(n)) Names.Add(n);
        if (!Names.Contains("Default")) Names.Insert(0, "Default");
        if (!Names.Contains("UI")) Names.Add("UI");
    }
}
