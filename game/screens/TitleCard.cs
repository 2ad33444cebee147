/*
 * Assembles the title screen entirely in code, as a canvas root with a stretched backdrop and a
 * stretched label under it, and returns the root without keeping a reference.
 */
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The game's name on a warm backdrop: what the loading scene shows while it loads.</summary>
public static class TitleCard
{
    public static GameObject Build()
    {
        var go = new GameObject("TitleCard", new RectTransform());
        go.AddComponent<Canvas>();
        var back = new GameObject("Backdrop", new RectTransform(), go.Transform);
        ((RectTransform)back.Transform).Stretch();
        var image = back.AddComponent<Image>();
        // A plain white sprite takes its colour from the tint set next, so no picture is loaded
        // from the content.
        image.Sprite = Sprite.Create(Texture.White);
        image.Color = Color.FromBytes(226, 178, 120);
        image.RaycastTarget = false;

        var title = new GameObject("Title", new RectTransform(), go.Transform);
        ((RectTransform)title.Transform).Stretch(60, 0, 60, 0);
        var label = title.AddComponent<Label>();
        label.Text = "Pinwood";
        label.FontSize = 160;
        label.Font = Fonts.Bold;
        label.Color = Color.FromBytes(92, 54, 28);
        // White at 35% opacity, shifted 6 on Y only.
        label.ShadowColor = new Color(1, 1, 1, 0.35f);
        label.ShadowOffset = new System.Numerics.Vector2(0, 6);
        return go;
    }
}
