using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The windows table: one builder per <see cref="Placement"/>, which makes the window's objects under the
/// given layer and gives back its <see cref="Popup"/>. A builder may take frames (an asynchronous one);
/// the windows manager waits for it within a time limit.
/// </summary>
public static class WindowBuilders
{
    private static readonly Dictionary<Placement, Func<Transform, Task<Popup?>>> builders = new();

    /// <summary>The placements with a builder.</summary>
    public static IEnumerable<Placement> Placements => builders.Keys;

    /// <summary>Sets the builder of a placement (a later one replaces an earlier one).</summary>
    public static void Register(Placement placement, Func<Transform, Popup?> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[placement] = parent => Task.FromResult(build(parent));
    }

    /// <summary>Sets a builder that finishes later (its art is made or read first).</summary>
    public static void RegisterAsync(Placement placement, Func<Transform, Task<Popup?>> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[placement] = build;
    }

    public static bool Has(Placement placement) => builders.ContainsKey(placement);

    public static void Unregister(Placement placement) => builders.Remove(placement);

    /// <summary>Forgets every builder (tests and tools).</summary>
    public static void Clear() => builders.Clear();

    /// <summary>The builder of a placement, or null when the table has none.</summary>
    internal static Func<Transform, Task<Popup?>>? Get(Placement placement) => builders.GetValueOrDefault(placement);
}
