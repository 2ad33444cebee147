using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The common look of a window, made from the kit: a canvas of its own on its layer, a dim veil that takes the
/// touches meant for what lies below, the wooden panel with its title ribbon and a close button. The parts
/// the window base animates are <see cref="Group"/> (faded), <see cref="Parent"/> (switched on by the show)
/// and <see cref="Root"/> (the panel, scaled).
/// </summary>
public sealed class WindowFrame
{
    /// <summary>Sorting order of the windows' canvases; the upper layer draws above the normal one.</summary>
    public const int NormalOrder = 100, UpperOrder = 200;

    public required GameObject Window { get; init; }
    public required Canvas Canvas { get; init; }
    public required CanvasGroup Group { get; init; }
    public required GameObject Parent { get; init; }
    public required RectTransform Root { get; init; }

    /// <summary>The cream area inside the panel's wooden rim, where the window's content goes.</summary>
    public required RectTransform Body { get; init; }

    public required Label Title { get; init; }
    public required Button Close { get; init; }

    private const float CloseSize = 132;

    /// <summary>Wires the window base's parts to this frame.</summary>
    public void Attach(Popup popup)
    {
        popup.canvasGroup = Group;
        popup.parent = Parent;
        popup.root = Root;
        popup.btnClose = new CloseButton(Close);
    }

    /// <summary>Makes a window's objects under a layer; the window's component is added by the caller.</summary>
    public static WindowFrame Make(Transform layer, string name, string title, Vector2 panelSize, bool upper)
    {
        var go = new GameObject(name, new RectTransform(), layer);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = upper ? UpperOrder : NormalOrder;

        var parent = UiBuild.Fill(go.Transform, "Parent");
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var veil = UiBuild.Fill(parent, "Veil");
        UiBuild.Flat(veil, new Color(0.08f, 0.04f, 0.02f, 0.62f), takesTouches: true);

        var root = UiBuild.Rect(parent, "Panel", panelSize, position: new Vector2(0, 40));
        var panel = UiBuild.Picture(root, UiKit.Panel, takesTouches: true); // taps on the panel do not reach the veil
        var body = UiBuild.Fill(root, "Body");
        body.Stretch(70, 80, 70, 110);

        var ribbon = UiBuild.Rect(root, "Ribbon", new Vector2(Math.Min(panelSize.X - 20, 720), 168), new Vector2(0.5f, 1f), new Vector2(0, 6));
        var ribbonPicture = UiBuild.Picture(ribbon, UiKit.Ribbon);
        var titleRect = UiBuild.Rect(ribbon, "Title", new Vector2(ribbon.Size.X - 300, 90), position: new Vector2(0, 18));
        var titleLabel = UiBuild.Title(titleRect, title, 64);

        // the close button overhangs the panel's corner, but never the screen's edge on a wide panel
        var closeX = Math.Min(-20f, (Screen.DesignWidth - panelSize.X) / 2 - CloseSize / 2);
        var closeRect = UiBuild.Rect(root, "Close", new Vector2(CloseSize, CloseSize), new Vector2(1f, 1f), new Vector2(closeX, -14));
        UiBuild.Picture(closeRect, UiKit.Close, takesTouches: true);
        var close = closeRect.GameObject.AddComponent<Button>();

        Events.Theme.EventLook.DressWindow(root, panel, ribbonPicture);

        parent.GameObject.SetActive(false);
        return new WindowFrame
        {
            Window = go, Canvas = canvas, Group = group, Parent = parent.GameObject, Root = root, Body = body,
            Title = titleLabel, Close = close,
        };
    }
}
