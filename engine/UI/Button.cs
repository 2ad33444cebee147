namespace Pinwood.Engine;

/// <summary>A control that runs its <see cref="OnClick"/> listeners when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
