using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>
/// The locked look of a home tab that opens at a level: its icon dimmed with a padlock on it and "Level N" under
/// it. A tap on it pops "Complete level N to unlock" up over the tab for 4 s (a second tap folds it).
/// </summary>
public sealed class LockedTab : Component
{
    public const string ToolTipText = "Complete level {0} to unlock";
    public const float ToolTipSeconds = 4f;

    private static readonly Vector2 TipSize = new(520, 130);
    // the home lays its bar out 1080 wide; the bubble stays this far inside its edges
    private const float HalfBar = 540f, Margin = 12f, TailRoom = 40f;

    public Image? icon;
    public GameObject? lockIcon;
    public Label? txtLevelUnlock;
    public ToolTipMessage? toolTipMessage;
    public int unlockLevel;

    /// <summary>Puts the locked look on a tab of the home's bar; its bubble stands on the bar, over the tab.</summary>
    public static LockedTab Attach(RectTransform tab, Image icon)
    {
        var padlock = UiBuild.Rect(tab, "Lock", new Vector2(60, 60), position: new Vector2(44, 18));
        padlock.GameObject.AddComponent<Image>().Sprite = ScreenPictures.Get("Boosters/lock");
        var level = UiBuild.Title(UiBuild.Rect(tab, "LevelUnlock", new Vector2(tab.SizeDelta.X, 50), new Vector2(0.5f, 0), new Vector2(0, 30)), "", 34);
        level.WordWrap = false;

        var bar = tab.Parent ?? tab;
        var x = Math.Clamp(tab.AnchoredPosition.X, -HalfBar + TipSize.X / 2 + Margin, HalfBar - TipSize.X / 2 - Margin);
        var y = tab.AnchoredPosition.Y + tab.SizeDelta.Y / 2 + TailRoom + TipSize.Y / 2;
        var tip = ToolTipMessage.Build(bar, TipSize, new Vector2(x, y));
        // the tail points down at the tab, wherever the bubble slid to stay on the screen
        if (tip.Transform.Find("Tail") is RectTransform tail) tail.AnchoredPosition = new Vector2(tab.AnchoredPosition.X - x, tail.AnchoredPosition.Y);
        return tab.GameObject.AddComponent(new LockedTab { icon = icon, lockIcon = padlock.GameObject, txtLevelUnlock = level, toolTipMessage = tip });
    }

    public void Apply(bool locked, int level)
    {
        unlockLevel = level;
        if (icon is not null) icon.Color = locked ? new Color(1, 1, 1, 0.45f) : Color.White;
        lockIcon?.SetActive(locked);
        if (txtLevelUnlock is null) return;
        txtLevelUnlock.GameObject.SetActive(locked);
        txtLevelUnlock.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pops the bubble up over the tab and the rest of the bar.</summary>
    public void ShowToolTip()
    {
        if (toolTipMessage is not { } tip) return;
        tip.Transform.SetAsLastSibling();
        tip.Show(string.Format(CultureInfo.InvariantCulture, ToolTipText, unlockLevel), ToolTipSeconds);
    }
}
