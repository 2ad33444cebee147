using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A button's squash: it shrinks to 1/1.2 of its size while pressed and springs back when let go or left.</summary>
public sealed class UIAnimationClick : UIAnimationBase, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float Seconds = 0.25f;

    public Vector2 initScale = Vector2.One;
    public bool isBusy;
    public Tween? tween;

    protected override void Awake() => initScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);

    public void OnPointerDown(PointerEventData e) => ScaleTo(initScale / 1.2f, Ease.OutBack);

    public void OnPointerUp(PointerEventData e) => ScaleTo(initScale, Ease.OutQuad);

    public void OnPointerExit(PointerEventData e) => ScaleTo(initScale, Ease.OutQuad);

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
        Transform.LocalScale = new Vector3(initScale, 1f);
    }

    // widgets keep a depth scale of 1, so children drawn with depth stay visible
    private void ScaleTo(Vector2 scale, Ease ease)
    {
        tween?.Kill();
        tween = Transform.TweenScale(new Vector3(scale, 1f), Seconds).SetEase(ease);
    }
}
