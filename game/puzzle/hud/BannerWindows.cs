/*
 * Registers a builder for each of the three level banners, keyed by placement, and a skip tap for
 * the stage-won one. Each builder starts from Frame, which makes an active window object holding a
 * canvas and an inactive child; all the artwork goes under that child, so nothing shows until it
 * is switched on. The builder then adds the panel component to the window object and hands it the
 * parts it drives.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>Puts the level's banners into the windows table: the start, warning and stage-won banners.</summary>
public static class BannerWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Gameplay_Start, BuildStart);
        WindowBuilders.Register(Placement.Warning, BuildWarning);
        WindowBuilders.Register(Placement.Win_Stage, BuildWinStage);
        // Only the stage-won banner gets a tap handler here; it skips with the stage flag set.
        WindowTaps.Register(Placement.Win_Stage, () => LevelTaps.Skip(stage: true));
    }

    /// <summary>A banner's own canvas over the board, a group that fades and the object its show switches on.</summary>
    private static (GameObject Window, RectTransform Parent, CanvasGroup Group) Frame(Transform layer, string name)
    {
        var go = new GameObject(name, new RectTransform(), layer);
        go.AddComponent<Canvas>().SortingOrder = WindowFrame.NormalOrder;
        ((RectTransform)go.Transform).Stretch();
        var parent = UiBuild.Fill(go.Transform, "Parent");
        var group = parent.GameObject.AddComponent<CanvasGroup>();
        // Only the child is switched off: the window object stays active, and the panel component
        // added to it later holds this child as its parent field.
        parent.GameObject.SetActive(false);
        return (go, parent, group);
    }

    public static Popup BuildStart(Transform layer)
    {
        var (go, parent, group) = Frame(layer, "StartPanel");
        var ribbon = UiBuild.Rect(parent, "Ribbon", new Vector2(900, 220), position: new Vector2(0, 200));
        UiBuild.Picture(ribbon, UiKit.Ribbon);
        var text = UiBuild.Title(UiBuild.Rect(ribbon, "Text", new Vector2(600, 120), position: new Vector2(0, 20)), "Level 1", 100);
        // The label is set before the component is attached; the group, parent and root follow
        // after it.
        var panel = go.AddComponent(new StartPanel { txtlevel = text });
        panel.canvasGroup = group;
        panel.parent = parent.GameObject;
        panel.root = ribbon;
        return panel;
    }

    public static Popup BuildWarning(Transform layer)
    {
        var (go, parent, group) = Frame(layer, "WarningPanel");
        // The veil is made before the root, so it draws behind the sign and ribbon, and it takes
        // the touches that would otherwise reach what lies below. As a sibling of the root, it
        // stays put when the root is moved or scaled.
        UiBuild.Flat(UiBuild.Fill(parent, "Veil"), new Color(0.3f, 0.02f, 0.02f, 0.45f), takesTouches: true);
        var root = UiBuild.Rect(parent, "Root", new Vector2(900, 560), position: new Vector2(0, 120));
        var signRect = UiBuild.Rect(root, "Sign", new Vector2(300, 300), position: new Vector2(0, 120));
        var sign = signRect.GameObject.AddComponent(new RigGraphic { Rig = WarningSign.Load(), PixelsPerUnit = 100f });
        // The sign spans -30 to 270 in the root and this ribbon -250 to -50, which leaves a gap of
        // 20 between them.
        var ribbon = UiBuild.Rect(root, "Ribbon", new Vector2(860, 200), position: new Vector2(0, -150));
        UiBuild.Picture(ribbon, UiKit.Ribbon).Color = Color.FromBytes(235, 90, 70);
        var text = UiBuild.Title(UiBuild.Rect(ribbon, "Text", new Vector2(580, 100), position: new Vector2(0, 18)), "Hard Level", 80);
        var panel = go.AddComponent(new WarningPanel { sign = sign, txtWarning = text });
        panel.canvasGroup = group;
        panel.parent = parent.GameObject;
        panel.root = root;
        return panel;
    }

    public static Popup BuildWinStage(Transform layer)
    {
        var (go, parent, group) = Frame(layer, "WinStagePanel");
        // This panel is not handed the group, so its opacity is set here.
        group.Alpha = 1f;
        // Starts fully clear, yet takes touches as soon as the parent is active.
        var dim = UiBuild.Flat(UiBuild.Fill(parent, "Black"), new Color(0, 0, 0, 0), takesTouches: true);
        var root = UiBuild.Rect(parent, "Root", new Vector2(900, 400), position: new Vector2(0, 200));
        var round = UiBuild.Title(UiBuild.Rect(root, "Round", new Vector2(700, 130), position: new Vector2(0, 70)), "Round 1", 110);
        var done = UiBuild.Title(UiBuild.Rect(root, "Completed", new Vector2(700, 100), position: new Vector2(0, -60)), "Completed!", 84);
        // A child of the parent rather than the root, so it does not follow the root's movement or
        // scale.
        var tickRect = UiBuild.Rect(parent, "Tick", new Vector2(160, 160));
        UiBuild.Picture(tickRect, UiKit.Badge).Color = GameplayHud.DotDone;
        tickRect.GameObject.SetActive(false);
        // The round label is passed twice: alone as txtRound and as the first entry of
        // txtCompleted.
        var panel = go.AddComponent(new WinStagePanel { blackPanel = dim, txtRound = round, txtCompleted = [round, done], tick = tickRect.GameObject });
        panel.parent = parent.GameObject;
        return panel;
    }
}
