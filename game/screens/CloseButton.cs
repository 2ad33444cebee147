using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A window's close button as the window base needs it, over the engine's <see cref="Engine.Button"/>.</summary>
public sealed class CloseButton(Button button) : ICloseButton
{
    public Button Button { get; } = button ?? throw new ArgumentNullException(nameof(button));

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public void AddClickListener(Action onClick) => Button.OnClick.AddListener(onClick);

    public void RemoveClickListener(Action onClick) => Button.OnClick.RemoveListener(onClick);

    public void DisablePressTransition() => Button.Transition = SelectableTransition.None;
}
