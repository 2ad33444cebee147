using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>
/// The cup that flies into the home's rank tab after a won level: a second after the home shows, it pops up over
/// the middle of the screen, shrinks on its way down to the tab's icon, and the icon bumps as it lands. Only
/// after a win of the level path (a daily win or a loss leaves the flag clear) and only while the tab is open.
/// </summary>
public sealed class LeaderboardCup : Component
{
    public const float DelaySeconds = 1f, GrowSeconds = 0.35f, FlySeconds = 0.35f, BumpSeconds = 0.15f;
    public const float LandedScale = 0.35f, BumpScale = 1.25f;

    public RectTransform iconCup = null!;
    public RectTransform cupsView = null!;
    public Sequence? sequence;

    /// <summary>Puts the flying cup (the tab's own icon picture) on the tab, starting over the middle of the screen.</summary>
    public static LeaderboardCup Attach(RectTransform tab, RectTransform icon, Sprite? picture, Vector2 fromScreenMiddle)
    {
        var cup = UiBuild.Rect(tab, "FlyingCup", icon.Size * 1.6f, position: fromScreenMiddle);
        var image = cup.GameObject.AddComponent<Image>();
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        cup.GameObject.SetActive(false);
        return tab.GameObject.AddComponent(new LeaderboardCup { iconCup = icon, cupsView = cup });
    }

    protected override void Start()
    {
        if (GameManager.Existing?.isWinLevel == true && LeaderboardButton.IsOpen() && LeaderboardButton.IsUnlocked()) Play();
    }

    public void Play()
    {
        sequence?.Kill();
        var cup = cupsView;
        var start = cup.LocalPosition;
        var target = iconCup.LocalPosition;
        var s = new Sequence();
        s.AppendInterval(DelaySeconds);
        s.AppendCallback(() =>
        {
            cup.LocalPosition = start;
            cup.LocalScale = new Vector3(0, 0, 1);
            cup.GameObject.SetActive(true);
        });
        s.Append(cup.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack));
        s.Append(cup.TweenScale(LandedScale, FlySeconds).SetEase(Ease.Linear));
        s.Join(Tween.To(() => cup.LocalPosition.X, x => cup.LocalPosition = cup.LocalPosition with { X = x }, target.X, FlySeconds).SetEase(Ease.OutSine));
        s.Join(Tween.To(() => cup.LocalPosition.Y, y => cup.LocalPosition = cup.LocalPosition with { Y = y }, target.Y, FlySeconds).SetEase(Ease.InBack));
        s.AppendCallback(() => cup.GameObject.SetActive(false));
        s.Append(iconCup.TweenScale(BumpScale, BumpSeconds).SetEase(Ease.OutBack));
        s.Append(iconCup.TweenScale(1f, BumpSeconds));
        s.AppendCallback(() => sequence = null);
        sequence = s.SetTarget(this);
    }

    protected override void OnDestroy() => sequence?.Kill();
}
