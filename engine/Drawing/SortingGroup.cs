namespace Pinwood.Engine;

/// <summary>
/// Lifts a subtree to its own sorting layer and order: everything under it sorts as one item at the group's
/// place, and by its own layer and order inside the group.
/// </summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
