using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A bubble of the window kit with its tail, and where it stands by what it tells of.</summary>
public static class BubblePlace
{
    /// <summary>The bubble's picture over <paramref name="rt"/> and its tail under its bottom edge, pointing down.</summary>
    public static RectTransform Frame(RectTransform rt)
    {
        var bubble = rt.GameObject.AddComponent<Image>();
        bubble.Sprite = UiKit.Get(UiKit.Tooltip);
        bubble.Type = ImageType.Sliced;
        bubble.RaycastTarget = false;
        var tail = UiBuild.Rect(rt, "Tail", new Vector2(56, 36), new Vector2(0.5f, 0f), new Vector2(0, -4));
        UiBuild.Picture(tail, UiKit.TooltipTail);
        return tail;
    }

    /// <summary>
    /// Where a bubble of <paramref name="size"/> (its own units, <paramref name="scale"/> picture pixels each) stands
    /// by <paramref name="at"/> (a picture rectangle): above it, <paramref name="reach"/> units off, its tail pointing
    /// down; below it, the tail turned up, when above would leave <paramref name="area"/>. Slid sideways to stay inside
    /// the area, the tail still points at <paramref name="at"/>; its centre stands <paramref name="tuck"/> units out
    /// of the bubble's edge. The centre is a picture point; the tail's place is in the bubble's own units.
    /// </summary>
    public static (Vector2 centre, Vector2 tailAt, float tailTurn) AboveOrBelow(Rect at, Vector2 size, float scale, Rect area, float reach, float tuck)
    {
        var shown = size * scale;
        var gap = reach * scale;
        var above = at.Y - gap - shown.Y >= area.Y; // picture y runs down
        var y = above ? at.Y - gap - shown.Y / 2 : at.YMax + gap + shown.Y / 2;
        var x = Math.Clamp(at.Center.X, area.X + shown.X / 2, Math.Max(area.X + shown.X / 2, area.XMax - shown.X / 2));
        var tailX = (at.Center.X - x) / scale;
        return above ? (new Vector2(x, y), new Vector2(tailX, -size.Y / 2 - tuck), 0) : (new Vector2(x, y), new Vector2(tailX, size.Y / 2 + tuck), 180);
    }

    /// <summary>Turns the tail to its place; a tail already there is left alone (a bubble placed every frame).</summary>
    public static void PointTail(RectTransform? tail, Vector2 at, float turn)
    {
        if (tail is null || (tail.AnchorMin == new Vector2(0.5f) && tail.AnchorMax == new Vector2(0.5f) && tail.AnchoredPosition == at && tail.LocalRotation == turn)) return;
        tail.Place(new Vector2(0.5f), at, tail.SizeDelta);
        tail.LocalRotation = turn;
    }
}
