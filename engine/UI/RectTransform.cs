using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle, (0, 0) bottom-left), a pivot (fraction of its own rectangle), the pivot's offset from the
/// anchors and the size beyond the anchors' span. UI space runs in picture pixels with y up; the picture
/// corners (y down) come from <see cref="GetWorldCorners"/>.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    private float z;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Touch(); } }

    /// <summary>Offset of the pivot from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Touch(); } }

    /// <summary>Size added to the span of the anchors; with both anchors together this is the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Touch(); } }

    public override Vector3 LocalPosition
    {
        get => new(AnchorReference() + anchoredPosition, z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            z = value.Z;
            Touch();
        }
    }

    private void Touch() => base.LocalPosition = new Vector3(anchoredPosition, z);

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The current size in local units; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => ParentSize() * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize() * (anchorMax - anchorMin);
    }

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var s = Size;
        if (axis == 0) s.X = size; else s.Y = size;
        Size = s;
    }

    /// <summary>Both anchors at one point of the parent, and the pivot and size given.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPos, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f);
        sizeDelta = size;
        anchoredPosition = anchoredPos;
        Touch();
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Touch();
    }

    private RectTransform? ParentRect => Parent as RectTransform;

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>The point of the parent's local space the anchors mark, weighted by the pivot.</summary>
    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p is null) return Vector2.Zero;
        var pr = p.Rect;
        var min = pr.Min + pr.Size * anchorMin;
        var max = pr.Min + pr.Size * anchorMax;
        return min + (max - min) * pivot;
    }

    /// <summary>From local units to picture pixels (y down).</summary>
    public Matrix3x2 LocalToPicture =>
        LocalToWorld * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, Screen.Height);

    public Vector2 PictureToLocal(Vector2 picture) =>
        Matrix3x2.Invert(LocalToPicture, out var inv) ? Vector2.Transform(picture, inv) : picture;

    public Vector2 LocalToPicturePoint(Vector2 local) => Vector2.Transform(local, LocalToPicture);

    /// <summary>The four corners in picture pixels: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToPicture;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    /// <summary>The bounds of the rectangle in picture pixels.</summary>
    public Rect PictureRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a picture point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsPicturePoint(Vector2 picture) => Rect.Contains(PictureToLocal(picture));

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the corners stay where they are on screen.</summary>
    public override void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        var size = Size;
        base.SetParent(parent, worldPositionStays);
        if (worldPositionStays) Size = size;
    }
}
