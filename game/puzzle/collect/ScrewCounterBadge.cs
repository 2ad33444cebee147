using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The screw counter the win's screws fly to, at the top left of the gameplay screen: it shows at 0 with
/// "Panel.ShowBattlePassCollectScrew" (the booster bar goes), counts one (and pops its icon) per
/// "BattlePass.UpdateScrewCollect", and stays for the rest of the level. While the screws fly the board draws over
/// the HUD, so they pass over the timer and land on the counter; "Panel.HideBattlePassCollectScrew" puts it back.
/// It is made only while nothing else in the scene shows a counter for that message.
/// </summary>
public sealed class ScrewCounterBadge : Component
{
    /// <summary>Where the counter stands in the gameplay picture (pixels from the top left), beside the timer.</summary>
    public static readonly Vector2 PicturePoint = new(150, 240);

    public const string IconPath = "Icons/screw";

    /// <summary>The icon's centre in the picture: where the screws land.</summary>
    public static Vector2 IconPicturePoint => PicturePoint + new Vector2(-105 + 30, 0);

    /// <summary>The board's place on the "UI" layer while the screws fly: just over the HUD, under the windows.</summary>
    public const int LiftedBoardOrder = GameplayHud.CanvasOrder + 2;

    /// <summary>The board's drawing group, made with the counter.</summary>
    public SortingGroup? levelSortingGroup;
    public GameObject? body;
    public Label? txtScrewCollect;
    public Transform? icon;
    public int screwCollect;

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Panel.ShowBattlePassCollectScrew, Show);
        MessageSystem.StartListening(MessageKey.Panel.HideBattlePassCollectScrew, Hide);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewCollect, CollectScrew);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Panel.ShowBattlePassCollectScrew, Show);
        MessageSystem.StopListening(MessageKey.Panel.HideBattlePassCollectScrew, Hide);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewCollect, CollectScrew);
    }

    public void Show()
    {
        SetBoardLayer("UI", LiftedBoardOrder);
        screwCollect = 0;
        if (txtScrewCollect is not null) txtScrewCollect.Text = "0";
        body?.SetActive(true);
        // the booster bar goes while the screws fly: the level is won, nothing is left to use them on
        GameplayUI.instance?.boosterGroup?.GameObject.SetActive(false);
    }

    /// <summary>The screws are in: the board draws on its own layer again; the counter stays.</summary>
    public void Hide() => SetBoardLayer("Default", 0);

    private void SetBoardLayer(string layer, int order)
    {
        if (levelSortingGroup is null || !IsAlive(levelSortingGroup)) return;
        levelSortingGroup.SortingLayerName = layer;
        levelSortingGroup.SortingOrder = order;
    }

    public void CollectScrew()
    {
        screwCollect++;
        if (txtScrewCollect is not null) txtScrewCollect.Text = screwCollect.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (icon is null) return;
        Tweens.Kill(icon);
        icon.LocalScale = Vector3.One;
        var pop = new Sequence().SetTarget(icon);
        pop.Append(icon.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack));
        pop.Append(icon.TweenScale(1f, 0.2f));
    }

    /// <summary>Makes the counter on the gameplay HUD, with <paramref name="board"/>'s drawing group, unless the scene already has a listener for it; null when it cannot.</summary>
    public static ScrewCounterBadge? EnsureOnHud(Level board)
    {
        if (MessageSystem.ListenerCount(MessageKey.Panel.ShowBattlePassCollectScrew, []) > 0) return null;
        if (GameplayUI.instance is not { } hud || hud.Transform is not RectTransform root) return null;
        var rt = UiBuild.Rect(root, "ScrewCounter", new Vector2(210, 86), new Vector2(0, 1), new Vector2(PicturePoint.X, -PicturePoint.Y));
        var pill = UiBuild.Fill(rt, "Body");
        UiBuild.Picture(pill, UiKit.BadgePill);
        var iconRect = UiBuild.Rect(pill, "Icon", new Vector2(92, 92), new Vector2(0, 0.5f), new Vector2(30, 2));
        iconRect.GameObject.AddComponent(new Image { Sprite = SpriteLoader.LoadOrPlaceholder(IconPath), PreserveAspect = true, RaycastTarget = false });
        var text = UiBuild.Title(UiBuild.Rect(pill, "Count", new Vector2(110, 70), position: new Vector2(28, 3)), "0", 52);
        pill.GameObject.SetActive(false);
        var group = board.GetComponent<SortingGroup>() ?? board.GameObject.AddComponent<SortingGroup>();
        return rt.GameObject.AddComponent(new ScrewCounterBadge { levelSortingGroup = group, body = pill.GameObject, txtScrewCollect = text, icon = iconRect });
    }
}
