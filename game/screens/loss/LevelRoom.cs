using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The room a window keeps to under the veil in a level, in picture pixels from the top: under the level's title
/// and the difficulty badge of a hard level, over the booster bar's count badges as they stand over the banner.
/// Neither is covered, nor half covered.
/// </summary>
public static class LevelRoom
{
    public const float Top = 174, Bottom = 1592;

    /// <summary>How far the frame's ribbon stands over the panel's top.</summary>
    private const float RibbonAbove = 90;

    /// <summary>
    /// Places the panel so that its ribbon and what hangs under it (<paramref name="hangs"/> below the panel)
    /// sit in the middle of the room, from <paramref name="top"/> down.
    /// </summary>
    public static void Centre(WindowFrame frame, float hangs, float top = Top)
    {
        var centre = (top + Bottom) / 2 - (hangs - RibbonAbove) / 2;
        frame.Root.AnchoredPosition = new Vector2(frame.Root.AnchoredPosition.X, Screen.DesignHeight / 2f - centre);
    }
}
