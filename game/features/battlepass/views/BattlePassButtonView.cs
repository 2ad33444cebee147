using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>
/// Builds the pass's home button: the medal (gold and open, or pewter under a lock carrying the unlock level),
/// the progress pill (the screws toward the next pass level, or the levels won toward the unlock level), the
/// badge and the countdown.
/// </summary>
public static class BattlePassButtonView
{
    public const string IconRig = "Pass/Icon";

    /// <summary>The button's width (the home's column), and the room kept free at each side of its count-down.</summary>
    public const float Width = 170, TimeMargin = 10;

    private static readonly Vector2 TipSize = new(560, 120);

    public static BattlePassButton Build(RectTransform column, float y)
    {
        var rt = UiBuild.Rect(column, "BtnBattlePass", new Vector2(Width, BattlePassButton.OpenHeight), new Vector2(0.5f, 1), new Vector2(0, y));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        var medal = UiBuild.Rect(rt, "Medal", new Vector2(150, 150), new Vector2(0.5f, 1), new Vector2(0, -75));
        var rig = ContentRigs.Load(IconRig, "pass medal");
        // without its rig the medal shows as a still picture of the same look
        var icon = rig is null ? null : medal.GameObject.AddComponent(new RigGraphic { Rig = rig, PixelsPerUnit = 100f });
        var picture = rig is null ? medal.GameObject.AddComponent<Image>() : null;
        if (picture is not null) picture.PreserveAspect = true;
        var level = UiBuild.Title(UiBuild.Rect(rt, "Level", new Vector2(70, 56), new Vector2(0.5f, 1), new Vector2(44, -128)), "1", 40);

        // the lock sits where the open medal shows its level, and carries the level that opens the pass
        var (lockMark, unlockLevel) = UnlockProgress.PlaceLock(rt, new Vector2(50, -112));

        var bar = UiBuild.Rect(rt, "Progress", new Vector2(166, 40), new Vector2(0.5f, 1), new Vector2(0, -172));
        ScreenPictures.Place(bar, "Pass/bar_back", new Vector2(166, 40));
        var fill = Fill(bar, "Pass/bar_fill");
        var fillUnlock = Fill(bar, "Pass/bar_unlock");
        var progress = UiBuild.Text(UiBuild.Rect(bar, "Text", new Vector2(160, 36)), "0/10", 28, Color.White);
        var unlockProgress = UiBuild.Text(UiBuild.Rect(bar, "UnlockText", new Vector2(160, 36)), "0/25", 28, Color.White);
        // the count-down keeps inside the button with its outline and a margin: a longer text shrinks instead of
        // running past the button's edge, where the column's next button or the board begins
        var time = UiBuild.Title(UiBuild.Rect(rt, "Time", new Vector2(Width - 2 * TimeMargin, 44), new Vector2(0.5f, 1), new Vector2(0, -220)), "", 30);
        time.WordWrap = false;
        time.AutoSize = true;
        var badge = UiBuild.Rect(rt, "Badge", new Vector2(56, 56), new Vector2(0.5f, 1), new Vector2(56, -22));
        ScreenPictures.Place(badge, "Pass/badge", new Vector2(56, 56));
        var count = UiBuild.Text(UiBuild.Rect(badge, "Count", new Vector2(52, 44)), "0", 30, Color.White);
        // the hint bubble: beside the medal, out into the board, wide enough for the lock's hint on one line, its
        // tail turned to point back at the medal; above the column it would cover the buttons over it
        var tip = Frame.ToolTipMessage.Build(rt, TipSize, Vector2.Zero);
        ((RectTransform)tip.Transform).Place(new Vector2(1, 1), new Vector2(TipSize.X / 2 + 22, -75), TipSize);
        if (tip.Transform.Find("Tail") is RectTransform tail)
        {
            tail.Place(new Vector2(0, 0.5f), new Vector2(-12, 0), tail.SizeDelta);
            tail.LocalRotation = -90;
        }
        return rt.GameObject.AddComponent(new BattlePassButton
        {
            btnClick = rt.GameObject.AddComponent<Button>(),
            fill = fill, txtProgress = progress, txtLevel = level, txtLevelNoti = count, noti = badge.GameObject,
            fillUnlock = fillUnlock, txtLevelUnlockFill = unlockProgress, lockObject = lockMark, txtLevelUnlock = unlockLevel,
            iconSkeleton = icon, iconPicture = picture,
            txtTimeEndEvent = time,
            toolTipMessage = tip,
        });
    }

    private static Image Fill(RectTransform bar, string picture)
    {
        var fill = ScreenPictures.Place(bar, picture, bar.SizeDelta);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }
}
