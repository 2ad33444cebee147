using System.Numerics;

namespace Pinwood.Engine;

/// <summary>How a control shows that it is pressed.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The control shrinks a little while pressed.</summary>
    PressScale,

    /// <summary>The target graphic darkens while pressed.</summary>
    ColorTint,
}

/// <summary>
/// Base of the controls: an interactable state (also gated by the canvas groups above), a pressed look and a
/// greyed look while not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Vector3 restScale = Vector3.One;
    private float pressAmount;
    private bool animating;

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.PressScale;

    /// <summary>The scale while pressed, as a fraction of the resting scale.</summary>
    public float PressedScale { get; set; } = 0.9f;

    /// <summary>Seconds the pressed look takes to come or go.</summary>
    public float TransitionDuration { get; set; } = 0.08f;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>The graphic tinted by the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    private Graphic? targetGraphic;

    protected bool IsPointerDown { get; private set; }
    protected bool IsPointerInside { get; private set; }

    /// <summary>True when the control reacts: interactable, enabled, and every canvas group above allows it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.StateAt(Transform).interactable;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        IsPointerInside = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        if (animating) { Transform.LocalScale = restScale; animating = false; }
        pressAmount = 0;
    }

    protected internal override void Update()
    {
        var interactable = IsInteractable();
        var pressed = interactable && IsPointerDown && IsPointerInside;
        var target = pressed ? 1f : 0f;
        if (pressAmount != target)
        {
            if (!animating) { restScale = Transform.LocalScale; animating = true; }
            var step = TransitionDuration <= 0 ? 1f : Time.UnscaledDeltaTime / TransitionDuration;
            pressAmount = pressAmount < target ? MathF.Min(target, pressAmount + step) : MathF.Max(target, pressAmount - step);
        }
        if (animating && Transition == SelectableTransition.PressScale)
        {
            var s = 1f + (PressedScale - 1f) * pressAmount;
            Transform.LocalScale = new Vector3(restScale.X * s, restScale.Y * s, 1f);
        }
        if (animating && pressAmount == 0f) animating = false;

        if (TargetGraphic is { } g)
        {
            var tint = !interactable ? DisabledTint
                : Transition == SelectableTransition.ColorTint ? Color.Lerp(Color.White, PressedTint, pressAmount)
                : Color.White;
            g.StateTint = tint;
        }
    }
}
