using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// Makes the HUD's booster bar: the four buttons (more time, unscrew, undo, skip or hammer) in the booster group,
/// each with its frame, icon, caption, count badge, add-more badge and lock, the dark layer and instruction strips
/// of the unscrew and hammer modes, and the booster manager that runs them.
/// </summary>
public static class BoosterBar
{
    /// <summary>The buttons are drawn at 200 and shown at three quarters of that, 200 apart.</summary>
    public const float ButtonSize = 200f, ButtonScale = 0.76f, Spacing = 200f;

    /// <summary>Height of the bar's centre above the banner's strip (or the picture's bottom while there is no banner).</summary>
    public const float AboveBanner = 84f;

    /// <summary>Width of the instruction strips, which cover the four buttons.</summary>
    public const float StripWidth = 4 * Spacing + 20;

    /// <summary>The instruction of the two board modes.</summary>
    public const string UnscrewText = "Tap a screw to remove it!", HammerText = "Tap a plank to smash it!";

    public static BoosterManager Build(RectTransform root, GameplayUI ui, RectTransform group)
    {
        var hammer = PrefInfo.IsActiveHammer();
        // The dark layer sits under the bar and the timer, over the board, and lets taps through to the board.
        var dim = UiBuild.Fill(root, "BoosterDim");
        UiBuild.Flat(dim, new Color(0.05f, 0.03f, 0.02f, 0.3f), takesTouches: false);
        dim.SetSiblingIndex(group.SiblingIndex);
        dim.GameObject.SetActive(false);

        group.GameObject.AddComponent<BoosterBarPlace>();
        var manager = group.GameObject.AddComponent<BoosterManager>();
        manager.boosterParent = group;
        manager.timeView = ui.levelProgress?.Transform as RectTransform;
        manager.levelTargetParent = root;
        BoosterType[] types = [BoosterType.MoreTime, BoosterType.Unscrew, BoosterType.Undo, BoosterType.Skip];
        for (var i = 0; i < types.Length; i++)
            manager.boosters[i] = MakeButton(group, types[i], new Vector2((i - 1.5f) * Spacing, 0), dim.GameObject, hammer);
        // the instruction strips draw over the whole bar
        foreach (var strip in new[] { (manager.boosters[1] as UnScrewBooster)?.messagePanel, (manager.boosters[3] as SkipBooster)?.messagePanel })
            strip?.SetAsLastSibling();
        if (RewardEffectManager.instance is null)
            RewardEffectManager.Create(root).effectProperties = RewardEffectManager.DefaultProperties();
        return manager;
    }

    private static Booster MakeButton(RectTransform group, BoosterType type, Vector2 at, GameObject dim, bool hammer)
    {
        var rt = UiBuild.Rect(group, "Booster_" + type, new Vector2(ButtonSize, ButtonSize), position: at);
        rt.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
        var highlight = UiBuild.Rect(rt, "Highlight", new Vector2(ButtonSize + 70, ButtonSize + 70));
        Picture(highlight, BoosterArt.Get(BoosterArt.Highlight), false);
        highlight.GameObject.SetActive(false);
        highlight.GameObject.AddComponent<UIAnimationScaleLoop>();
        var frame = UiBuild.Fill(rt, "Frame");
        Picture(frame, BoosterArt.Get(BoosterArt.Frame), true);
        var button = rt.GameObject.AddComponent<Button>();
        var icon = Picture(UiBuild.Rect(rt, "Icon", new Vector2(128, 128), position: new Vector2(0, 18)), BoosterArt.Icon(type, false), false);
        var caption = UiBuild.Rect(rt, "Caption", new Vector2(ButtonSize - 20, 48), position: new Vector2(0, -62));
        var captionText = UiBuild.Title(caption, BoosterTexts.Caption(type, hammer), 42);

        var value = UiBuild.Rect(rt, "Value", new Vector2(76, 76), new Vector2(1, 1), new Vector2(-14, -14));
        Picture(value, BoosterArt.Get(BoosterArt.CountBadge), false);
        var count = UiBuild.Title(UiBuild.Rect(value, "Count", new Vector2(60, 52), position: new Vector2(0, 2)), "0", 42);
        var add = UiBuild.Rect(rt, "AddMore", new Vector2(76, 76), new Vector2(1, 1), new Vector2(-14, -14));
        Picture(add, BoosterArt.Get(BoosterArt.AddBadge), false);

        var lockRect = UiBuild.Fill(rt, "Lock");
        Picture(lockRect, BoosterArt.Get(BoosterArt.Lock), false);
        var lockText = UiBuild.Title(UiBuild.Rect(lockRect, "Level", new Vector2(ButtonSize - 30, 46), position: new Vector2(0, -60)), "Level 1", 42);

        Booster booster = type switch
        {
            BoosterType.MoreTime => new MoreTimeBooster(),
            BoosterType.Unscrew => Unscrew(group, dim),
            BoosterType.Undo => Undo(rt, value, caption),
            _ => Skip(group, rt, dim, captionText),
        };
        booster.boosterType = type;
        booster.levelUnlock = BoosterUnlock.LevelOf(type);
        booster.btnClick = button;
        booster.addMore = add.GameObject;
        booster.valueView = value.GameObject;
        booster.txtValue = count;
        booster.lockView = lockRect.GameObject;
        booster.icon = icon;
        booster.highlightBooster = highlight.GameObject;
        booster.txtLevelLock = lockText;
        rt.GameObject.AddComponent(booster);
        return booster;
    }

    private static Image Picture(RectTransform rt, Sprite sprite, bool takesTouches)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = takesTouches;
        return image;
    }

    private static UnScrewBooster Unscrew(RectTransform group, GameObject dim)
    {
        var (panel, close) = Strip(group, "UnscrewMessage", UnscrewText);
        return new UnScrewBooster { blackPanel = dim, messagePanel = panel, btnClosed = close };
    }

    private static SkipBooster Skip(RectTransform group, RectTransform rt, GameObject dim, Label caption)
    {
        var hammerIcon = Picture(UiBuild.Rect(rt, "Hammer", new Vector2(128, 128), position: new Vector2(0, 18)), BoosterArt.Icon(BoosterType.Skip, true), false);
        hammerIcon.GameObject.SetActive(false);
        var (panel, close) = Strip(group, "HammerMessage", HammerText);
        return new SkipBooster { hammerImage = hammerIcon, hammerHighlight = null, txtContent = caption, blackPanel = dim, messagePanel = panel, btnClosed = close };
    }

    private static UndoBooster Undo(RectTransform rt, RectTransform value, RectTransform caption)
    {
        var tab = UiBuild.Rect(rt, "TimeTab", new Vector2(170, 56), new Vector2(0.5f, 0), new Vector2(0, -8));
        UiBuild.Picture(tab, UiKit.BadgePill).Color = Color.FromBytes(90, 170, 240);
        var time = UiBuild.Title(UiBuild.Rect(tab, "Time", new Vector2(150, 46), position: new Vector2(0, 2)), "00:00", 34);
        tab.GameObject.SetActive(false);
        var infinity = UiBuild.Rect(value, "Infinity", new Vector2(56, 30));
        Picture(infinity, BoosterArt.Get(BoosterArt.Infinity), false);
        infinity.GameObject.SetActive(false);
        return new UndoBooster { tabTime = tab.GameObject, txtTimeRewardAlive = time, infinityIcon = infinity.GameObject, title = caption.GameObject };
    }

    /// <summary>The instruction strip of a board mode, with its close button; it pops in by scale.</summary>
    private static (RectTransform Panel, Button Close) Strip(RectTransform group, string name, string text)
    {
        // Over the booster bar, which the mode leaves out of use: the title, the timer and the whole board stay
        // in sight during the mode. The strip takes the taps meant for the buttons under it.
        // tall enough to hide the count badges that stand above the buttons, and lifted to stay on screen
        var panel = UiBuild.Rect(group, name, new Vector2(StripWidth, 184), position: new Vector2(0, 12));
        UiBuild.Picture(panel, UiKit.Card, takesTouches: true);
        var label = UiBuild.Rect(panel, "Text", new Vector2(StripWidth - 200, 100), position: new Vector2(-55, 0));
        UiBuild.Text(label, text, 52);
        var closeRect = UiBuild.Rect(panel, "Close", new Vector2(110, 110), new Vector2(1, 0.5f), new Vector2(-68, 0));
        UiBuild.Picture(closeRect, UiKit.Close, takesTouches: true);
        var close = closeRect.GameObject.AddComponent<Button>();
        panel.LocalScale = new Vector3(0, 0, 1);
        panel.GameObject.SetActive(false);
        return (panel, close);
    }
}
