using Pinwood.Engine;

namespace Pinwood.Features;

/// <summary>
/// The pass window's header stands over the top of its track, which scrolls under it: a card's bubbles are
/// placed so that they open clear of it.
/// </summary>
public static class TrackCeiling
{
    /// <summary>
    /// How far, in <paramref name="rect"/>'s own units, something reaching <paramref name="reach"/> above the
    /// rectangle's top edge would run under <paramref name="ceiling"/>; 0 when it is clear (or there is none).
    /// </summary>
    public static float Under(RectTransform rect, float reach, RectTransform? ceiling)
    {
        if (ceiling is null || rect.Rect.Height <= 0) return 0;
        var at = rect.PictureRect;
        var perUnit = at.Height / rect.Rect.Height;
        if (perUnit <= 0) return 0;
        var top = at.Y - reach * perUnit; // picture y runs down
        return Math.Max(0, (ceiling.PictureRect.YMax - top) / perUnit);
    }

    /// <summary>A bubble's tail on its bottom edge, pointing down (the bubble above what it tells of), or on its top edge pointing up.</summary>
    public static void PointTail(RectTransform? tail, bool down, float outside)
    {
        if (tail is null) return;
        tail.AnchorMin = tail.AnchorMax = new System.Numerics.Vector2(tail.AnchorMin.X, down ? 0 : 1);
        tail.AnchoredPosition = new System.Numerics.Vector2(tail.AnchoredPosition.X, down ? -outside : outside);
        tail.LocalRotation = down ? 0 : 180;
    }
}
