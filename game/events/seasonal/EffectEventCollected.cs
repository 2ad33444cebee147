using System.Numerics;
using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// The event item that pops out of each plank that falls while the event counts: it fades and swells in over
/// the bottom of the board, then rises and fades out. Finished pop-ups wait in a queue for the next plank, so
/// the pool only grows to the most shown at once. Lives as long as the gameplay scene.
/// </summary>
public sealed class EffectEventCollected : Component
{
    public static EffectEventCollected? instance;

    public readonly Queue<SpriteRenderer> queueEffect = new();

    public const float AppearSeconds = 0.35f, RiseSeconds = 0.4f, Rise = 2.5f, Size = 1.3f;
    public const int SortingOrder = 380;

    // the gap (in the picture's units) between the booster bar's top and the item's lower rim
    private const float ClearOfBar = 24f;

    /// <summary>
    /// Where the item's centre pops up: over the bottom of the board, its lower rim clear of the booster bar
    /// (which stands over the banner's strip while a banner shows), so no button covers it.
    /// </summary>
    public static float PopHeight()
    {
        var barTop = Services.Ads.AdScreen.BannerInset + BoosterBar.AboveBanner + BoosterBar.ButtonSize * BoosterBar.ButtonScale / 2;
        return GameplayScene.BottomEdge + (barTop + ClearOfBar) * GameplayScene.CameraHeight / Screen.Height + Size / 2;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Pops an item out over a plank that left the board at x; the scene's pop-up host is made on first use.</summary>
    public static void ShowAt(float x)
    {
        var host = instance ?? GameObject.Create("EffectEventCollected").AddComponent<EffectEventCollected>();
        var half = GameplayScene.PlayArea.X / 2 - Size / 2;
        host.ShowPupkim(Math.Clamp(x, -half, half), PopHeight(), 0);
    }

    public void ShowPupkim(float x, float y, float z)
    {
        if (!queueEffect.TryDequeue(out var item))
        {
            var go = GameObject.Create("Item", Transform);
            item = go.AddComponent<SpriteRenderer>();
            item.Sprite = SpriteLoader.LoadOrPlaceholder(EventArt.Item);
            item.Size = new Vector2(Size, Size);
            item.SortingOrder = SortingOrder;
            go.SetActive(false);
        }
        var t = item.Transform;
        t.Position = new Vector3(x, y, z);
        item.Alpha = 0;
        t.LocalScale = Vector3.Zero;
        item.GameObject.SetActive(true);
        Tween.To(() => item.Alpha, a => item.Alpha = a, 1f, AppearSeconds).SetTarget(item);
        Tween.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, AppearSeconds).SetEase(Ease.OutBack).SetTarget(item)
            .OnComplete(() =>
            {
                Tween.To(() => item.Alpha, a => item.Alpha = a, 0f, RiseSeconds).SetEase(Ease.Linear).SetTarget(item);
                Tween.To(() => t.Position, p => t.Position = p, t.Position + new Vector3(0, Rise, 0), RiseSeconds).SetEase(Ease.Linear).SetTarget(item)
                    .OnComplete(() =>
                    {
                        item.GameObject.SetActive(false);
                        queueEffect.Enqueue(item);
                    });
            });
    }
}
