using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>The highlight behind the selected tab of the bottom bar; it moves under the tab that is chosen.</summary>
public sealed class LightHomeSwitchBottom : Component
{
    public RectTransform? rectTransform;
    public Image? image;

    protected override void Awake() => rectTransform = Transform as RectTransform;

    protected override void OnEnable() => MessageSystem.StartListening<Transform>(MessageKey.UI.LightSwitchBottomMove, MoveToNewPosition);

    protected override void OnDisable() => MessageSystem.StopListening<Transform>(MessageKey.UI.LightSwitchBottomMove, MoveToNewPosition);

    /// <summary>Goes under the new tab, drawn behind it, as wide as the tab.</summary>
    public void MoveToNewPosition(Transform parent)
    {
        var mode = HomeSelectMode.instance;
        if (mode is not null) mode.isBusy = true;
        Transform.SetParent(parent, false);
        Transform.SetAsFirstSibling();
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = Vector2.Zero;
            rectTransform.SizeDelta = new Vector2(0, rectTransform.SizeDelta.Y);
        }
        if (mode is not null) mode.isBusy = false;
    }
}
