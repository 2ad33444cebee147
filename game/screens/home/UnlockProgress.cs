using System.Globalization;
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The locked look of a home button that opens at a level: a padlock carrying that level, and the levels done so
/// far on a meter ("{0}/{1}").
/// </summary>
public static class UnlockProgress
{
    /// <summary>The padlock at a place of the button (top-centre anchored); gives the padlock and its level's label.</summary>
    public static (GameObject mark, Label level) PlaceLock(RectTransform button, Vector2 at)
    {
        var mark = ScreenPictures.Place(button, "Pass/lock_mark", new Vector2(62, 74), new Vector2(0.5f, 1), at);
        mark.GameObject.Name = "Lock";
        var level = UiBuild.Title(UiBuild.Rect(mark.RectTransform!, "Level", new Vector2(52, 34), position: new Vector2(0, -15)), "", 30);
        level.WordWrap = false;
        level.AutoSize = true;
        return (mark.GameObject, level);
    }

    /// <summary>Writes the levels done towards the unlock level on the meter, its text and the padlock.</summary>
    public static void Show(Image? fill, Label? text, Label? level, int completed, int unlockLevel)
    {
        if (fill is not null) fill.FillAmount = unlockLevel > 0 ? Math.Clamp(completed / (float)unlockLevel, 0f, 1f) : 1f;
        if (text is not null) text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", completed, unlockLevel);
        if (level is not null) level.Text = unlockLevel.ToString(CultureInfo.InvariantCulture);
    }
}
