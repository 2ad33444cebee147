/*
 * Assembles the widgets of the screw challenge in code and hands them to the components that run
 * it. Build is the entry point: it makes the home button with its progress bar, then the
 * milestones window and the reward panel under the home root. Bar is shared by the button and the
 * window, and the button's bar is also passed to the reward panel, so it has to exist before that
 * panel is built. Nothing here reads the player's progress, so texts and fills hold only starting
 * values.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Screw;

/// <summary>Builds the screw challenge's home button, its milestones window and its reward panel on the home screen.</summary>
public static class ScrewChallengeViews
{
    /// <summary>
    /// Anchors to the middle of the parent's top edge, so x is measured from the centre line and a
    /// negative y goes down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The button in the home's side column at <paramref name="y"/>, and its two windows over the home.</summary>
    public static void Build(RectTransform homeRoot, RectTransform column, float y)
    {
        var rt = UiBuild.Rect(column, "BtnScrewChallenge", new Vector2(170, 196), Top, new Vector2(0, y)); // to the bar's lower edge
        var picture = ScreenPictures.Place(rt, "Daily/screw_button", new Vector2(140, 140), Top, new Vector2(0, -70));
        // The button's own rect has no graphic, so this child picture has to take the touches.
        picture.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        // The bar's centre is at -170 and half its height is 22, so it spans -148 to -192: 8 units
        // under the picture and just inside the 196-high button.
        var bar = Bar(rt, new Vector2(160, 44), new Vector2(0, -170), 28);
        rt.GameObject.AddComponent(new ScrewChallenge { btnClick = button, screwChallengeProgress = bar });

        BuildPopup(homeRoot);
        BuildRewardPanel(homeRoot, bar);
    }

    /// <summary>A bar with its fill and "count/target" on it, and the milestone's reward beside it when there is room.</summary>
    private static ScrewChallengeProgress Bar(RectTransform parent, Vector2 size, Vector2 position, float textSize, bool withReward = false)
    {
        var rt = UiBuild.Rect(parent, "Progress", size, Top, position);
        UiBuild.Picture(rt, UiKit.LoadingFrame);
        var fillRect = UiBuild.Fill(rt, "Fill");
        fillRect.Stretch(6, 6, 6, 6);
        var fill = UiBuild.Picture(fillRect, UiKit.LoadingFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var text = UiBuild.Title(UiBuild.Fill(rt, "TxtProgress"), "0/10", textSize);
        // Both stay null on the home button's bar, so code that uses the progress component must
        // allow for a bar without a reward.
        Image? icon = null;
        Label? value = null;
        if (withReward)
        {
            // Anchored to the bar's right edge and centred 70 beyond it, so the icon covers 25 to
            // 115 units outside the bar and the caller must leave that room.
            icon = ScreenPictures.Place(rt, "Icons/coin", new Vector2(90, 90), new Vector2(1f, 0.5f), new Vector2(70, 0));
            value = UiBuild.Title(UiBuild.Rect(rt, "TxtValue", new Vector2(140, 60), new Vector2(1f, 0.5f), new Vector2(70, -56)), "", 38);
        }
        return rt.GameObject.AddComponent(new ScrewChallengeProgress { fillProgress = fill, txtProgress = text, rewardIcon = icon, txtValue = value });
    }

    private static void BuildPopup(RectTransform homeRoot)
    {
        var frame = WindowFrame.Make(homeRoot, "ScrewChallengePopup", "Screw Challenge", new Vector2(940, 1320), upper: false);
        ((RectTransform)frame.Window.Transform).Stretch(); // its veil covers the whole home
        var body = frame.Body;
        UiBuild.Text(UiBuild.Rect(body, "Caption", new Vector2(760, 60), Top, new Vector2(0, -50)), "Collect gold screws to reach each milestone", 36, bold: false);
        // The shift of -60 makes room for the reward: the bar spans -340 to 220 and the icon ends
        // at 335, which keeps the pair nearly centred.
        var progress = Bar(body, new Vector2(560, 64), new Vector2(-60, -140), 40, withReward: true);
        var rows = new ScrewChallengeRewardDisplay[PlayerScrewChallengeData.Targets.Length];
        // The row count follows the targets, while the rewards are a separate table that yields
        // null past its end, so a milestone added to one needs its entry in the other.
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(body, i);
        var popup = frame.Window.AddComponent(new ScrewChallengePopup { screwChallengeProgress = progress, rows = rows });
        frame.Attach(popup);
    }

    private static ScrewChallengeRewardDisplay Row(RectTransform body, int i)
    {
        // Rows are 150 high and 168 apart, leaving gaps of 18: row 0 is centred at -290 and row 1
        // at -458.
        var rt = UiBuild.Rect(body, "Milestone" + i, new Vector2(780, 150), Top, new Vector2(0, -290 - i * 168));
        // Larger than the row by 20 each way, so it reaches 10 units past every edge.
        var effect = UiBuild.Flat(UiBuild.Rect(rt, "Effect", new Vector2(800, 170)), new Color(1f, 0.82f, 0.3f, 0.85f), takesTouches: false);
        var bg = UiBuild.Picture(rt, UiKit.Card);
        var badge = UiBuild.Rect(rt, "Index", new Vector2(100, 100), new Vector2(0f, 0.5f), new Vector2(80, 0));
        ScreenPictures.Place(badge, "Daily/gold_screw", new Vector2(100, 100));
        var index = UiBuild.Title(UiBuild.Fill(badge, "TxtIndex"), "", 44);
        var target = UiBuild.Text(UiBuild.Rect(rt, "TxtTarget", new Vector2(340, 70), new Vector2(0f, 0.5f), new Vector2(320, 0)), "", 40);
        target.Horizontal = HorizontalAlignment.Left;
        var reward = UiBuild.Rect(rt, "Reward", new Vector2(260, 120), new Vector2(1f, 0.5f), new Vector2(-150, 0));
        var icon = ScreenPictures.Place(reward, "Icons/coin", new Vector2(90, 90), position: new Vector2(-60, 0));
        // Its left edge, 60 - 75 = -15, meets the icon's right edge, -60 + 45 = -15.
        var value = UiBuild.Title(UiBuild.Rect(reward, "Value", new Vector2(150, 70), position: new Vector2(60, 0)), "", 46);
        // The tick lies within the reward group's area, so the two overlap if both are shown.
        var done = ScreenPictures.Place(rt, "Daily/tick", new Vector2(96, 96), new Vector2(1f, 0.5f), new Vector2(-110, 0));
        var lockIcon = ScreenPictures.Place(rt, "Daily/lock", new Vector2(64, 64), new Vector2(1f, 1f), new Vector2(-30, -30));
        // The display is not added to the row's object as a component; the popup reaches it
        // through its rows array.
        return new ScrewChallengeRewardDisplay
        {
            Root = rt.GameObject, indexBg = bg, txtIndex = index, txtTarget = target, rewardIcon = icon, rewardValue = value,
            rewardGroup = reward.GameObject, lockIcon = lockIcon.GameObject, done = done.GameObject, effect = effect.GameObject,
        };
    }

    private static void BuildRewardPanel(RectTransform homeRoot, ScrewChallengeProgress homeBar)
    {
        var frame = WindowFrame.Make(homeRoot, "ScrewChallengeRewardPanel", "Milestone Reached!", new Vector2(860, 820), upper: true);
        ((RectTransform)frame.Window.Transform).Stretch();
        var body = frame.Body;
        ScreenPictures.Place(body, "Offers/rays", new Vector2(460, 460), Top, new Vector2(0, -200));
        // Shares the rays' centre and is created after them, so it is drawn on top.
        var icon = ScreenPictures.Place(body, "Icons/coin", new Vector2(220, 220), Top, new Vector2(0, -200));
        var value = UiBuild.Title(UiBuild.Rect(body, "TxtValue", new Vector2(400, 90), Top, new Vector2(0, -380)), "", 72);
        var claim = UiBuild.Button(body, "BtnClaim", "green", "Claim", new Vector2(400, 160), new Vector2(0.5f, 0f), new Vector2(0, 100));
        var panel = frame.Window.AddComponent(new ScrewChallengeRewardPanel { rewardIcon = icon, txtValue = value, btnClaim = claim, homeProgress = homeBar });
        frame.Attach(panel);
    }
}
