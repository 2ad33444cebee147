using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Features;

/// <summary>Builds the pass's home button: the medal with the level on it, the progress pill, the badge and the countdown.</summary>
public static class BattlePassButtonView
{
    public static BattlePassButton Build(RectTransform column, float y)
    {
        var rt = UiBuild.Rect(column, "BtnBattlePass", new Vector2(170, 250), new Vector2(0.5f, 1), new Vector2(0, y));
        UiBuild.Flat(rt, new Color(0, 0, 0, 0), takesTouches: true);
        ScreenPictures.Place(rt, "Pass/button", new Vector2(150, 150), new Vector2(0.5f, 1), new Vector2(0, -75));
        var level = UiBuild.Title(UiBuild.Rect(rt, "Level", new Vector2(70, 56), new Vector2(0.5f, 1), new Vector2(44, -128)), "1", 40);
        var bar = UiBuild.Rect(rt, "Progress", new Vector2(166, 40), new Vector2(0.5f, 1), new Vector2(0, -172));
        ScreenPictures.Place(bar, "Pass/bar_back", new Vector2(166, 40));
        var fill = ScreenPictures.Place(bar, "Pass/bar_fill", new Vector2(166, 40));
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var progress = UiBuild.Text(UiBuild.Rect(bar, "Text", new Vector2(160, 36)), "0/10", 28, Color.White);
        // the count-down keeps to the button's width: a longer text shrinks instead of running past its edge
        var time = UiBuild.Title(UiBuild.Rect(rt, "Time", new Vector2(166, 44), new Vector2(0.5f, 1), new Vector2(0, -220)), "", 30);
        time.WordWrap = false;
        time.AutoSize = true;
        var badge = UiBuild.Rect(rt, "Badge", new Vector2(56, 56), new Vector2(0.5f, 1), new Vector2(56, -22));
        ScreenPictures.Place(badge, "Pass/badge", new Vector2(56, 56));
        var count = UiBuild.Text(UiBuild.Rect(badge, "Count", new Vector2(52, 44)), "0", 30, Color.White);
        return rt.GameObject.AddComponent(new BattlePassButton
        {
            btnClick = rt.GameObject.AddComponent<Button>(),
            progressFill = fill, txtProgress = progress, txtLevel = level, txtBadge = count, badge = badge.GameObject,
            txtTimeEndEvent = time,
            // above the medal and leaning off the screen's edge into the board
            toolTipMessage = Frame.ToolTipMessage.Build(rt, new Vector2(380, 120), new Vector2(120, 150)),
        });
    }
}
