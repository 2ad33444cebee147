using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// Paper confetti over a window: a burst shot up from the foot of the screen that spreads, turns and falls away.
/// Each piece is a small tinted slip; a burst cleans up after itself.
/// </summary>
public sealed class Confetti : Component
{
    public const int Pieces = 60;
    public const float FallSeconds = 2.6f;

    public static readonly Color[] Colours =
    [
        Color.FromBytes(255, 92, 92), Color.FromBytes(255, 196, 60), Color.FromBytes(90, 200, 110),
        Color.FromBytes(80, 160, 255), Color.FromBytes(200, 110, 240), Color.FromBytes(255, 150, 60),
    ];

    private readonly SeededRandom random = new(0xC0FFEEUL);
    private readonly List<GameObject> live = new();

    /// <summary>Shoots one burst from the foot of the rectangle.</summary>
    public void Shoot()
    {
        Clear();
        var rt = (RectTransform)Transform;
        var size = new Vector2(1080, 1920); // the picture the windows are laid out on
        var white = Sprite.Create(Texture.White);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = UiBuild.Rect(rt, "Piece", new Vector2(random.Range(18, 30), random.Range(30, 46)), new Vector2(0.5f, 0.5f),
                new Vector2(random.Range(-160, 160), -size.Y / 2 - 40));
            var image = piece.GameObject.AddComponent<Image>();
            image.Sprite = white;
            image.Color = Colours[i % Colours.Length];
            image.RaycastTarget = false;
            live.Add(piece.GameObject);
            // up and out first, then down past the foot while turning
            var peak = new Vector3(random.Range(-size.X * 0.5f, size.X * 0.5f), random.Range(-size.Y * 0.05f, size.Y * 0.4f), 0);
            var end = new Vector3(peak.X + random.Range(-160, 160), -size.Y / 2 - 80, 0);
            var up = random.Range(0.55f, 0.8f);
            var go = piece.GameObject;
            piece.TweenLocalMove(peak, up).SetEase(Ease.OutQuad).SetTarget(this).OnComplete(() =>
                piece.TweenLocalMove(end, FallSeconds).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => Destroy(go)));
            piece.TweenLocalRotate(random.Range(-720, 720), up + FallSeconds).SetTarget(this);
        }
    }

    /// <summary>Takes every piece away at once.</summary>
    public void Clear()
    {
        Tweens.Kill(this);
        foreach (var go in live) if (IsAlive(go)) Destroy(go);
        live.Clear();
    }
}
