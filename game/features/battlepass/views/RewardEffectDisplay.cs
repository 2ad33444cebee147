using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Features;

/// <summary>
/// The little icons that rise out of a reward card as it is claimed: they grow in, fade in, drift up and fade
/// away. Up to four icons show; a longer list shows none, and never the icons of an earlier list.
/// </summary>
public sealed class RewardEffectDisplay
{
    public const int MaxIcons = 4;
    public const float GrowSeconds = 0.5f, RiseSeconds = 0.5f, FadeSeconds = 0.35f, FadeDelay = 0.25f, Rise = 140f;

    public CanvasGroup? parent;
    public List<Image> images = new();

    /// <summary>From one icon's centre to the next; the icons shown stand centred on the card.</summary>
    public float spacing = 72f;

    /// <summary>Whether the icons loaded last can show.</summary>
    public bool HasIcons { get; private set; }

    public void LoadIcon(IReadOnlyList<Sprite?> icons)
    {
        if (parent is null) return;
        Tweens.Kill(this);
        parent.GameObject.SetActive(false);
        foreach (var image in images) image.GameObject.SetActive(false);
        // a recycled card keeps its images: a list too long to show leaves them all off
        HasIcons = icons.Count is > 0 and <= MaxIcons && icons.Count <= images.Count;
        if (!HasIcons) return;
        for (var i = 0; i < icons.Count; i++)
        {
            if (images[i].Transform is RectTransform rt)
                rt.AnchoredPosition = new Vector2((i - (icons.Count - 1) / 2f) * spacing, rt.AnchoredPosition.Y);
            images[i].Sprite = icons[i];
            images[i].Enabled = icons[i] is not null;
            images[i].GameObject.SetActive(true);
        }
        parent.Alpha = 0;
        parent.Transform.LocalPosition = Vector3.Zero;
        parent.Transform.LocalScale = new Vector3(0, 0, 1);
    }

    public void DoShow()
    {
        if (parent is null || !HasIcons) return;
        var t = parent.Transform;
        Tweens.Kill(this);
        parent.Alpha = 0;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(0, 0, 1);
        parent.GameObject.SetActive(true);
        t.TweenScale(Vector3.One, GrowSeconds).SetTarget(this);
        parent.TweenFade(1, GrowSeconds).SetTarget(this).OnComplete(() =>
        {
            t.TweenLocalMove(new Vector3(0, Rise, 0), RiseSeconds).SetTarget(this).OnComplete(() => parent.GameObject.SetActive(false));
            parent.TweenFade(0, FadeSeconds).SetDelay(FadeDelay).SetTarget(this);
        });
    }
}
