using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events.Theme;

/// <summary>
/// Which parts of the interface take the event look: every window's panel and ribbon (russet wood, a golden
/// ribbon, a sprig of leaves on the corner), the home backdrop (drifting leaves, a garland across the top) and
/// the level's backdrop and board (the event's skins). Each group gets a <see cref="UIThemeChange"/>, so the settings' switch changes them all
/// at once and back.
/// </summary>
public static class EventLook
{
    public const string Panel = "Event/panel", Ribbon = "Event/ribbon", HomeTile = "Event/home_tile",
        Garland = "Event/garland", Sprig = "Event/sprig";

    public static void Register()
    {
        HomeUIHandle.Started -= DressHomeScreen;
        HomeUIHandle.Started += DressHomeScreen;
    }

    /// <summary>A window's panel and ribbon follow the look; the sprig on the panel's corner shows only in it.</summary>
    public static UIThemeChange DressWindow(RectTransform panel, Image panelImage, Image ribbonImage)
    {
        // tucked into the corner over the rim, not under it: the pack cards that hang under a window keep clear of it
        var sprig = ScreenPictures.Place(panel, Sprig, new Vector2(176, 128), new Vector2(0, 0), new Vector2(35, 66)).GameObject;
        return Dress(panel.GameObject, [Change(panelImage, Sliced(Panel, UiKit.Panel)), Change(ribbonImage, Sliced(Ribbon, UiKit.Ribbon))], [sprig]);
    }

    /// <summary>The home's backdrop tiles follow the look, and a garland hangs across the top behind the bars.</summary>
    public static UIThemeChange? DressHome(Transform homeRoot)
    {
        if (homeRoot.Find("Backdrop") is not RectTransform backdrop) return null;
        if (backdrop.GameObject.GetComponent<UIThemeChange>() is { } dressed) return dressed;
        var tile = ScreenPictures.Get(HomeTile);
        var changes = backdrop.Find("Tiles")?.Children.Select(t => t.GameObject.GetComponent<Image>()).OfType<Image>()
            .Select(i => Change(i, tile)).ToList() ?? [];
        var garland = UiBuild.Rect(backdrop, "Garland", new Vector2(0, 200), new Vector2(0.5f, 1), new Vector2(0, -160));
        garland.AnchorMin = new Vector2(0, 1);
        garland.AnchorMax = new Vector2(1, 1);
        var picture = garland.GameObject.AddComponent<Image>();
        picture.Sprite = ScreenPictures.Get(Garland);
        picture.RaycastTarget = false;
        return Dress(backdrop.GameObject, changes, [garland.GameObject]);
    }

    private static void DressHomeScreen()
    {
        if (HomeUIHandle.instance is { } home) DressHome(home.Transform);
    }

    /// <summary>
    /// A level's backdrop or board in the event look: the event's own skin of that kind (the one the theme's
    /// introduction shows), for players on the first skin. None when the skins table has no event skin.
    /// </summary>
    public static Sprite? LevelPicture(Frame.Data.SkinType type, float pixelsPerUnit = 100f) =>
        UtilityManager.GetSkinDisplayDatas(type).LastOrDefault(r => r.isEvent) is { } row ? Puzzle.BoardAssets.GetSprite(row.BG, pixelsPerUnit) : null;

    private static ThemeChange Change(Image image, Sprite eventLook) => new() { image = image, themeDefault = image.Sprite, themeEvent = eventLook };

    private static UIThemeChange Dress(GameObject group, List<ThemeChange> changes, GameObject[] decors)
    {
        var theme = group.AddComponent(new UIThemeChange { themeChanges = changes, decors = decors });
        // the look is right from the first frame drawn, not only from the component's first frame
        theme.ChangeTheme(EventTheme.IsOn());
        return theme;
    }

    /// <summary>An event picture sliced like the kit picture it stands in for; the kit picture itself when it is missing.</summary>
    private static Sprite Sliced(string path, string kitName)
    {
        var picture = ScreenPictures.Get(path);
        if (ScreenPictures.IsMissing(picture)) return UiKit.Get(kitName);
        if (sliced.TryGetValue(path, out var s) && s.Texture == picture.Texture) return s;
        return sliced[path] = new Sprite(picture.Texture, picture.Region, new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, UiKit.BorderOf(kitName), kitName);
    }

    private static readonly Dictionary<string, Sprite> sliced = new();
}
