namespace Pinwood.Engine;

/// <summary>
/// Fades and gates a subtree of UI: its alpha multiplies down the tree, and it can make the controls under
/// it non-interactable or let touches pass through it.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Controls under the group react to touches only when every group above them allows it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing under the group is hit by touches (they reach what lies below).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The group does not inherit the settings of groups above it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha, interactable and blocking state that applies at a transform, from the groups above it.</summary>
    internal static (float alpha, bool interactable, bool blocks) StateAt(Transform t, Transform? stopBefore = null)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var p = t; p is not null && p != stopBefore; p = p.Parent)
        {
            foreach (var c in p.GameObject.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                if (g.IgnoreParentGroups) return (alpha, interactable, blocks);
            }
        }
        return (alpha, interactable, blocks);
    }
}
