using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The skin shop window (<see cref="Placement.Skin"/>, "Panel.ShowSkin"): it opens and closes at once, on the
/// background tab.
/// </summary>
public sealed class SkinPanel : Popup
{
    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Panel.ShowSkin, Show);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Panel.ShowSkin, Show);

    public override void Show()
    {
        base.Show();
        PushPlacement(Placement.Skin);
        MessageSystem.TriggerEvent(MessageKey.UI.ShowShopSkin, SkinType.Background);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    /// <summary>The shop is the skins tab's page: closing it brings the home tab back, with the level path.</summary>
    public override void Hide()
    {
        base.Hide();
        HomeTabs.Select(HomeState.Home);
    }
}
