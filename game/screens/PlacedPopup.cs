namespace Pinwood.Screens;

/// <summary>
/// A window with its own place on the open-window list: showing pushes the place and plays the show
/// animation, hiding plays the hide animation first, and the close button hides it.
/// </summary>
public abstract class PlacedPopup : Popup
{
    /// <summary>The window's place, pushed when it shows.</summary>
    protected abstract Placement Place { get; }

    public override void Show()
    {
        PushPlacement(Place);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void Hide() => PlayHideAnimation(base.Hide);

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }
}
