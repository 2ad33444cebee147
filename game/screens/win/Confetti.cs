using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// Paper confetti over a window: a burst shot up from the foot of the screen that spreads, turns and falls away,
/// or a rain of slips from above the top edge that sway and turn as they fall. Each piece is a small tinted slip;
/// a burst or a rain cleans up after itself.
/// </summary>
public sealed class Confetti : Component
{
    public const int Pieces = 60;
    public const float FallSeconds = 2.6f;

    /// <summary>The rain's slips set off over <see cref="RainSpreadSeconds"/>; each falls for a time between the two after it.</summary>
    public const int RainPieces = 70;
    public const float RainSpreadSeconds = 1.2f, RainMinFallSeconds = 2.6f, RainMaxFallSeconds = 3.6f;

    public static readonly Color[] Colours =
    [
        Color.FromBytes(255, 92, 92), Color.FromBytes(255, 196, 60), Color.FromBytes(90, 200, 110),
        Color.FromBytes(80, 160, 255), Color.FromBytes(200, 110, 240), Color.FromBytes(255, 150, 60),
    ];

    private static readonly Vector2 Size = new(1080, 1920); // the picture the windows are laid out on

    private readonly SeededRandom random = new(0xC0FFEEUL);
    private readonly List<GameObject> live = new();

    /// <summary>The pieces still in the air.</summary>
    public int Falling => live.Count(IsAlive);

    /// <summary>Shoots one burst from the foot of the rectangle.</summary>
    public void Shoot()
    {
        Clear();
        var white = Sprite.Create(Texture.White);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Slip(white, i, new Vector2(random.Range(18, 30), random.Range(30, 46)), new Vector2(random.Range(-160, 160), -Size.Y / 2 - 40));
            // up and out first, then down past the foot while turning
            var peak = new Vector3(random.Range(-Size.X * 0.5f, Size.X * 0.5f), random.Range(-Size.Y * 0.05f, Size.Y * 0.4f), 0);
            var end = new Vector3(peak.X + random.Range(-160, 160), -Size.Y / 2 - 80, 0);
            var up = random.Range(0.55f, 0.8f);
            var go = piece.GameObject;
            piece.TweenLocalMove(peak, up).SetEase(Ease.OutQuad).SetTarget(this).OnComplete(() =>
                piece.TweenLocalMove(end, FallSeconds).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => Destroy(go)));
            piece.TweenLocalRotate(random.Range(-720, 720), up + FallSeconds).SetTarget(this);
        }
    }

    /// <summary>Rains slips down across the whole width, one after another from above the top edge to below the foot.</summary>
    public void Rain()
    {
        Clear();
        var white = Sprite.Create(Texture.White);
        for (var i = 0; i < RainPieces; i++)
        {
            var start = new Vector2(random.Range(-Size.X * 0.5f, Size.X * 0.5f), Size.Y * 0.5f + 60);
            var piece = Slip(white, i, new Vector2(random.Range(16, 28), random.Range(26, 42)), start);
            var go = piece.GameObject;
            var drift = random.Range(-160, 160);
            var sway = random.Range(30, 70);
            var waves = random.Range(1.5f, 3f) * MathF.Tau;
            var phase = random.Range(0, MathF.Tau);
            var turn = random.Range(-540, 540);
            var drop = Size.Y + 200;
            Tween.Value(0, 1, random.Range(RainMinFallSeconds, RainMaxFallSeconds), t =>
            {
                if (!IsAlive(go)) return;
                piece.LocalPosition = new Vector3(start.X + drift * t + sway * MathF.Sin(phase + waves * t), start.Y - drop * t, 0);
                piece.LocalRotation = turn * t;
            }).SetDelay(random.Range(0, RainSpreadSeconds)).SetTarget(this).OnComplete(() => Destroy(go));
        }
    }

    /// <summary>One tinted slip at a place of the rectangle, counted among the live pieces.</summary>
    private RectTransform Slip(Sprite white, int index, Vector2 size, Vector2 at)
    {
        var piece = UiBuild.Rect((RectTransform)Transform, "Piece", size, new Vector2(0.5f, 0.5f), at);
        var image = piece.GameObject.AddComponent<Image>();
        image.Sprite = white;
        image.Color = Colours[index % Colours.Length];
        image.RaycastTarget = false;
        live.Add(piece.GameObject);
        return piece;
    }

    /// <summary>Takes every piece away at once.</summary>
    public void Clear()
    {
        Tweens.Kill(this);
        foreach (var go in live) if (IsAlive(go)) Destroy(go);
        live.Clear();
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
