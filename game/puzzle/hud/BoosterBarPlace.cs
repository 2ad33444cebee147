using System.Numerics;
using Pinwood.Engine;
using Pinwood.Services.Ads;

namespace Pinwood.Puzzle;

/// <summary>Keeps the booster bar just above the banner's strip, and at the bottom while no banner shows.</summary>
public sealed class BoosterBarPlace : Component
{
    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rt) return;
        var y = AdScreen.BannerInset + BoosterBar.AboveBanner;
        if (MathF.Abs(rt.AnchoredPosition.Y - y) > 0.01f) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }
}
