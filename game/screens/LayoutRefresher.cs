using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// Lays a subtree of the interface out again at once, after a list's content changed size. The subtree is
/// scanned once, when the refresher is made: the deepest elements first and the root last, so children settle
/// before their parents; elements added later are not seen.
/// </summary>
public sealed class LayoutRefresher
{
    public bool isNoneRecusively;
    public List<LayoutRefreshElement> layoutElements = new();

    /// <param name="root">Must be a rectangle transform; anything else makes an empty refresher.</param>
    /// <param name="isNoneRecusively">Only the root, not its descendants.</param>
    public LayoutRefresher(Transform root, bool isNoneRecusively)
    {
        this.isNoneRecusively = isNoneRecusively;
        if (root is RectTransform rt) Collect(rt);
    }

    public void Refresh()
    {
        foreach (var e in layoutElements) e.Refresh();
    }

    private void Collect(RectTransform rt)
    {
        if (!isNoneRecusively)
            for (var i = 0; i < rt.ChildCount; i++)
                if (rt.GetChild(i) is RectTransform child) Collect(child);
        var element = new LayoutRefreshElement(rt);
        if (element.LayoutGroup is not null || element.ContentSizeFitter is not null) layoutElements.Add(element);
    }
}

/// <summary>One rectangle of a <see cref="LayoutRefresher"/> with its layout group and its size fitter.</summary>
public sealed class LayoutRefreshElement(RectTransform rectTransform)
{
    public RectTransform RectTransform { get; } = rectTransform;
    public LayoutGroup? LayoutGroup { get; } = rectTransform.GameObject.GetComponent<LayoutGroup>();
    public ContentSizeFitter? ContentSizeFitter { get; } = rectTransform.GameObject.GetComponent<ContentSizeFitter>();

    public void Refresh()
    {
        if (LayoutGroup is not null && EngineObject.IsAlive(LayoutGroup))
        {
            LayoutGroup.SetLayoutHorizontal();
            LayoutGroup.SetLayoutVertical();
        }
        if (ContentSizeFitter is not null) LayoutRebuilder.ForceRebuild(RectTransform);
    }
}
