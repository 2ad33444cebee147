using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Makes the lives bar: a dark pill like the coin and ticket bars, the heart with the number of lives on it, the
/// count-down ("mm:ss" or "Max") beside it, and in place of both the unlimited heart and its timer while lives
/// are unlimited. The whole bar opens the more-lives window, shown by a plus badge.
/// </summary>
public static class LivesBar
{
    /// <summary>The bar's size when it is placed on its own.</summary>
    public static readonly Vector2 DefaultSize = new(300, 88);

    private static readonly Color ValueColor = Color.FromBytes(255, 248, 232);
    private static readonly Color Edge = Color.FromBytes(40, 22, 12);

    /// <summary>Builds a bar that fills <paramref name="parent"/> (a slot of the screen's currency row).</summary>
    public static LiveGroupDisplay Build(Transform parent, bool withButton = true)
    {
        var go = new GameObject("LivesBar", new RectTransform(), parent);
        ((RectTransform)go.Transform).Stretch();
        return Dress(go, withButton);
    }

    /// <summary>Builds a bar of the given size, placed by its centre at an anchor of <paramref name="parent"/>.</summary>
    public static LiveGroupDisplay Build(Transform parent, Vector2 size, Vector2 anchor, Vector2 position, bool withButton = true)
    {
        var go = new GameObject("LivesBar", new RectTransform(), parent);
        ((RectTransform)go.Transform).Place(anchor, position, size);
        return Dress(go, withButton);
    }

    /// <summary>Room the timer leaves at the bar's right end for the plus badge (its 66 pixels 5 from the end) and a gap.</summary>
    private const float PlusRoom = 80;

    private static LiveGroupDisplay Dress(GameObject go, bool withButton)
    {
        var back = go.AddComponent<Image>();
        back.Sprite = CurrencyBarArt.Pill;
        back.Type = ImageType.Sliced;
        back.RaycastTarget = withButton;

        var on = UiBuild.Fill(go.Transform, "LiveOn");
        var heart = LossPictures.Place(on, LossPictures.BarHeart, new Vector2(136, 136), new Vector2(0, 0.5f), new Vector2(6, 4));
        var count = Value(UiBuild.Rect(heart.Transform, "Lives", new Vector2(80, 64), position: new Vector2(0, 4)), "5", 54);
        var timerRect = UiBuild.Fill(on, "Timer");
        timerRect.Stretch(left: 70, right: withButton ? PlusRoom : 12);
        var timer = Value(timerRect, LivesText.Max, 46);

        var unlimited = UiBuild.Fill(go.Transform, "LiveUnlimit");
        LossPictures.Place(unlimited, LossPictures.BarHeartUnlimited, new Vector2(136, 136), new Vector2(0, 0.5f), new Vector2(6, 4));
        var unlimitedRect = UiBuild.Fill(unlimited, "Timer");
        unlimitedRect.Stretch(left: 70, right: withButton ? PlusRoom : 12);
        var unlimitedTimer = Value(unlimitedRect, "00:00", 42);
        unlimited.GameObject.SetActive(false);

        var drop = LossPictures.Place(go.Transform, LossPictures.BarHeart, new Vector2(70, 70), new Vector2(0, 0.5f), new Vector2(8, 4)).RectTransform!;
        drop.GameObject.SetActive(false);

        Button? button = null;
        if (withButton)
        {
            Plus(go.Transform);
            button = go.AddComponent<Button>();
        }
        return go.AddComponent(new LiveGroupDisplay
        {
            txtLive = count, txtTimeCountDown = timer, liveOn = on.GameObject, liveUnlimit = unlimited.GameObject,
            lifeDrop = drop, txtTimeUnlimitCountDown = unlimitedTimer, btnMoreLive = button,
        });
    }

    private static Label Value(RectTransform rt, string text, float size)
    {
        var label = UiBuild.Text(rt, text, size, ValueColor);
        label.WordWrap = false;
        label.OutlineColor = Edge;
        label.OutlineWidth = 3;
        return label;
    }

    private static void Plus(Transform bar)
    {
        var rt = UiBuild.Rect(bar, "Plus", new Vector2(66, 66), new Vector2(1, 0.5f), new Vector2(-38, 0));
        var disc = rt.GameObject.AddComponent<Image>();
        disc.Sprite = CurrencyBarArt.Badge;
        disc.RaycastTarget = false;
        var sign = UiBuild.Fill(rt, "Sign");
        sign.Stretch(bottom: 4);
        var label = UiBuild.Text(sign, "+", 62, Color.White);
        label.WordWrap = false;
        label.OutlineColor = Color.FromBytes(30, 80, 20);
        label.OutlineWidth = 2;
    }
}
