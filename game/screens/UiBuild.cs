using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Small makers of interface objects from code: rectangles, kit pictures, labels and buttons.</summary>
public static class UiBuild
{
    /// <summary>The dark brown of the kit's outlines and of text on cream.</summary>
    public static readonly Color Ink = Color.FromBytes(59, 42, 30);

    /// <summary>A new object with a rectangle, placed by its centre at an anchor of the parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        var rt = (RectTransform)go.Transform;
        rt.Place(anchor ?? new Vector2(0.5f), position ?? Vector2.Zero, size);
        return rt;
    }

    /// <summary>A new object that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        var rt = (RectTransform)go.Transform;
        rt.Stretch();
        return rt;
    }

    /// <summary>A kit picture on a rectangle; sliced when the picture has a border.</summary>
    public static Image Picture(RectTransform rt, string kitName, bool takesTouches = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = UiKit.Get(kitName);
        image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = takesTouches;
        return image;
    }

    /// <summary>A flat colour over a rectangle.</summary>
    /// <summary>
    /// A list that scrolls up and down inside <paramref name="viewport"/>: its content is pinned to the top at the
    /// viewport's full width and <paramref name="height"/> tall (a list that sizes itself sets it later).
    /// </summary>
    public static ScrollRect VerticalScroll(RectTransform viewport, float height)
    {
        var content = Rect(viewport, "Content", new Vector2(0, height), new Vector2(0.5f, 1), Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, height);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        return scroll;
    }

    public static Image Flat(RectTransform rt, Color colour, bool takesTouches)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Create(Texture.White);
        image.Color = colour;
        image.RaycastTarget = takesTouches;
        return image;
    }

    /// <summary>The colour of <see cref="Cover"/>: the deep brown of the kit's wood in shade.</summary>
    public static readonly Color CoverColour = Color.FromBytes(44, 26, 16);

    /// <summary>
    /// The backdrop of a window that takes the whole screen (the win, a store): opaque, so nothing of the board
    /// (its holes, its screws) or of the HUD shows through or between the window's parts; it takes the touches
    /// meant for what lies below.
    /// </summary>
    public static Image Cover(Transform parent) => Flat(Fill(parent, "Cover"), CoverColour, takesTouches: true);

    /// <summary>A label filling a rectangle: bold, dark on cream unless told otherwise.</summary>
    public static Label Text(RectTransform rt, string text, float size, Color? colour = null, bool bold = true)
    {
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Font = bold ? Fonts.Bold : Fonts.Regular;
        label.Color = colour ?? Ink;
        label.AutoSize = true;
        label.MinFontSize = size * 0.6f;
        return label;
    }

    /// <summary>White text with the kit's dark outline and a soft drop, for ribbons and buttons.</summary>
    public static Label Title(RectTransform rt, string text, float size)
    {
        var label = Text(rt, text, size, Color.White);
        label.OutlineColor = Ink;
        label.OutlineWidth = Math.Max(3f, size / 12f);
        label.ShadowColor = new Color(0.16f, 0.09f, 0.03f, 0.55f);
        label.ShadowOffset = new Vector2(0, -size / 14f);
        return label;
    }

    /// <summary>A sliced kit button with a caption.</summary>
    public static Button Button(Transform parent, string name, string colour, string caption, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var rt = Rect(parent, name, size, anchor, position);
        Picture(rt, UiKit.Button(colour), takesTouches: true);
        var button = rt.GameObject.AddComponent<Button>();
        var text = Rect(rt, "Caption", new Vector2(size.X - 60, size.Y - 40), position: new Vector2(0, 4));
        Title(text, caption, size.Y * 0.42f);
        return button;
    }
}
