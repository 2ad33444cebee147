using Pinwood.Screens;

namespace Pinwood.Frame;

public sealed partial class GameManager
{
    private readonly List<Placement> placements = new();

    /// <summary>The open-window list, bottom first; the last entry is on top.</summary>
    public IReadOnlyList<Placement> placementList => placements;

    /// <summary>Pushes a place unless it is already on top, so a place never stands twice in a row.</summary>
    public void AddPlacement(Placement placement)
    {
        if (placements.Count > 0 && placements[^1] == placement) return;
        placements.Add(placement);
    }

    /// <summary>
    /// A window hides: it takes its own place off the list (the uppermost entry of it), not whatever is on
    /// top. A place that is not on the list (already taken off) changes nothing.
    /// </summary>
    public void RemovePlacement(Placement placement)
    {
        var index = placements.LastIndexOf(placement);
        if (index >= 0) placements.RemoveAt(index);
    }

    /// <summary>Pops the top entry of a non-empty list.</summary>
    public void RemoveLastPlacement()
    {
        if (placements.Count > 0) placements.RemoveAt(placements.Count - 1);
    }

    /// <summary>Where the player is: the top of the list, Home when it is empty.</summary>
    public Placement GetCurrentPlacement() => placements.Count == 0 ? Placement.Home : placements[^1];

    /// <summary>Empties the list (every scene change but the one to Loading).</summary>
    public void ResetPlacement() => placements.Clear();
}
