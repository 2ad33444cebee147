using Pinwood.Engine;

namespace Pinwood.Events.Theme;

/// <summary>One picture of the interface with its default and its event look.</summary>
public sealed class ThemeChange
{
    public Image? image;
    public Sprite? themeDefault;
    public Sprite? themeEvent;

    /// <summary>Puts the look on the picture; a missing event picture is shown as missing, as it is stored.</summary>
    public void LoadTheme(bool isSetThemeEvent)
    {
        if (image is not null) image.Sprite = isSetThemeEvent ? themeEvent : themeDefault;
    }
}
