using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The screw counter the win's screws fly to, at the top left of the gameplay screen: it shows at 0 with
/// "Panel.ShowBattlePassCollectScrew" (the booster bar goes), counts one (and pops its icon) per
/// "BattlePass.UpdateScrewCollect", and stays for the rest of the level. It is made only while nothing else in the scene shows a counter for that message.
/// </summary>
public sealed class ScrewCounterBadge : Component
{
    /// <summary>Where the counter stands in the gameplay picture (pixels from the top left), beside the timer.</summary>
    public static readonly Vector2 PicturePoint = new(150, 240);

    public const string IconPath = "Icons/screw";

    /// <summary>The icon's centre in the picture: where the screws land.</summary>
    public static Vector2 IconPicturePoint => PicturePoint + new Vector2(-105 + 30, 0);

    public GameObject? body;
    public Label? txtScrewCollect;
    public Transform? icon;
    public int screwCollect;

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Panel.ShowBattlePassCollectScrew, Show);
        MessageSystem.StartListening(MessageKey.BattlePass.UpdateScrewCollect, CollectScrew);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Panel.ShowBattlePassCollectScrew, Show);
        MessageSystem.StopListening(MessageKey.BattlePass.UpdateScrewCollect, CollectScrew);
    }

    public void Show()
    {
        screwCollect = 0;
        if (txtScrewCollect is not null) txtScrewCollect.Text = "0";
        body?.SetActive(true);
        // the booster bar goes while the screws fly: the level is won, nothing is left to use them on
        GameplayUI.instance?.boosterGroup?.GameObject.SetActive(false);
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

    /// <summary>Makes the counter on the gameplay HUD unless the scene already has a listener for it; null when it cannot.</summary>
    public static ScrewCounterBadge? EnsureOnHud()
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
        return rt.GameObject.AddComponent(new ScrewCounterBadge { body = pill.GameObject, txtScrewCollect = text, icon = iconRect });
    }
}
