/*
 * Turns a press or drag along a track into a number between two bounds, and shows that number
 * through the anchors of a fill and a handle. SetFromPointer makes a 0 to 1 fraction of the
 * pointer position, NormalizedValue scales it to the bounds, and Set clamps it, stores it, redraws
 * and then notifies. Bounds and direction are read at those moments, so assigning them alone
 * redraws nothing.
 */
using System.Numerics;

namespace Pinwood.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the track.</summary>
public class Slider : Selectable, IDragHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    public Slider() => Transition = SelectableTransition.None;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>0 to 1 along the track.</summary>
    public float NormalizedValue
    {
        // Reads the stored field, while value in the setter below is the incoming fraction. Equal
        // bounds give 0 instead of a division by zero.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        // Math.Clamp throws when its minimum exceeds its maximum, hence the sorted bounds; it
        // would also let NaN through.
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        var changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void ShowValue()
    {
        // The stored value can lie outside the bounds: the initial 0 with bounds 5 and 10 gives
        // -1, which would push the anchors off the track.
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At 0.25 a reversed fill spans 0.75 to 1, a normal one 0 to 0.25.
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            var at = Reversed ? 1f - n : n;
            Vector2 min = Vector2.Zero, max = Vector2.One;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
            var ap = HandleRect.AnchoredPosition;
            // Clears the offset along the track only, so an offset set across it survives.
            Set(ref ap, axis, 0);
            HandleRect.AnchoredPosition = ap;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    private RectTransform? Track => (FillRect?.Parent ?? HandleRect?.Parent ?? Transform) as RectTransform;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 picture)
    {
        if (Track is not { } track) return;
        var local = track.PictureToLocal(picture);
        var r = track.Rect;
        // With r.X = -100, a width of 200 and local.X = 50, t is 0.75, or 0.25 once reversed. A
        // track without extent gives t = 0.
        var t = Vertical ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0) : (r.Width > 0 ? (local.X - r.X) / r.Width : 0);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    protected internal override void Start() => ShowValue();
}
