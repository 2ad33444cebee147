using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// How the feature-introduction panel lifts one feature's home button: the button, its group, the spot on the
/// overlay that receives it while it is introduced, and the explanation shown beside it.
/// </summary>
public sealed class DirectionalFeatureConfig
{
    /// <summary>The feature's button on the home screen; set by the feature when it builds its button.</summary>
    public RectTransform? target;

    /// <summary>The button's place among its siblings, where it goes back.</summary>
    public int lastIndexInGroup;

    /// <summary>The button's own group.</summary>
    public Transform? parent;

    /// <summary>The spot on the overlay that holds the button while it is introduced.</summary>
    public Transform? newParent;

    public string content = "";

    /// <summary>The group's layout, off while the button is out of it (the group would close the gap).</summary>
    public LayoutGroup? horizontalOrVerticalLayout;

    /// <summary>True while the button stands on the overlay.</summary>
    public bool IsLifted { get; private set; }

    /// <summary>Takes the button out of its group onto the overlay, where it stays on screen exactly where it was.</summary>
    public void SetNewParent()
    {
        if (target is null || newParent is null || IsLifted) return;
        parent = target.Parent;
        parent?.GameObject.GetComponent<SideColumn>()?.LayOut();
        lastIndexInGroup = target.SiblingIndex;
        if (horizontalOrVerticalLayout is not null) horizontalOrVerticalLayout.Enabled = false;
        target.SetParent(newParent, worldPositionStays: true);
        IsLifted = true;
    }

    /// <summary>Puts the button back in its group at its old place and switches the group's layout on again.</summary>
    public void ResetParent()
    {
        if (target is null || !IsLifted) return;
        IsLifted = false;
        if (!EngineObject.IsAlive(target.GameObject)) return;
        target.SetParent(parent, worldPositionStays: true);
        target.SetSiblingIndex(lastIndexInGroup);
        if (horizontalOrVerticalLayout is not null) horizontalOrVerticalLayout.Enabled = true;
    }
}
