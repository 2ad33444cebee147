using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>One pooled flying icon.</summary>
public sealed class ConfigRewardIcon : Component
{
    public Image? image;

    /// <summary>Shows the sprite at its own size; no sprite leaves the icon as it is.</summary>
    public void LoadView(Sprite? sprite)
    {
        if (sprite is null || image is null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
