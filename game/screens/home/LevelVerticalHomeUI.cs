using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>The level path's area: its top steps down while the seasonal event's banner is shown.</summary>
public sealed class LevelVerticalHomeUI : Component
{
    /// <summary>Room the seasonal event's banner takes at the top of the path.</summary>
    public const float EventBannerRoom = 170f;

    public RectTransform? rectTransform;

    /// <summary>The area's margins from the screen's bottom and top without the banner.</summary>
    public float bottomInset, topInset;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        UpdateChange();
    }

    /// <summary>Sets the area's top edge for the seasonal event's banner.</summary>
    public void UpdateChange() =>
        rectTransform?.Stretch(0, bottomInset, 0, topInset + (PrefInfo.IsEnableHalloweenEvent() ? EventBannerRoom : 0f));
}
