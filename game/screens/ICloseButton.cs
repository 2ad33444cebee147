namespace Pinwood.Screens;

/// <summary>What a window needs of its close button: the tap, whether it takes taps, and no press effect.</summary>
public interface ICloseButton
{
    bool Interactable { get; set; }

    void AddClickListener(Action onClick);

    void RemoveClickListener(Action onClick);

    /// <summary>Switches the button's press transition off (the window animates itself).</summary>
    void DisablePressTransition();
}
