using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Daily;

/// <summary>
/// Paper confetti raining down over the daily win window as it shows: slips set off one after another from above
/// the top edge across the whole width, sway from side to side and turn as they fall, and are gone below the foot.
/// </summary>
public sealed class ConfettiDrop : Component
{
    public const int Pieces = 70;
    /// <summary>The slips set off over this time; each falls for a time between the two below.</summary>
    public const float SpreadSeconds = 1.2f, MinFallSeconds = 2.6f, MaxFallSeconds = 3.6f;

    private static readonly Vector2 Screen = new(1080, 1920); // the picture the windows are laid out on

    private readonly SeededRandom random = new(0xD12E5EEDUL);
    private readonly List<GameObject> live = new();

    /// <summary>The slips still falling.</summary>
    public int Falling => live.Count(IsAlive);

    public void Play()
    {
        Clear();
        var rt = (RectTransform)Transform;
        var white = Sprite.Create(Texture.White);
        for (var i = 0; i < Pieces; i++)
        {
            var start = new Vector2(random.Range(-Screen.X * 0.5f, Screen.X * 0.5f), Screen.Y * 0.5f + 60);
            var piece = UiBuild.Rect(rt, "Drop", new Vector2(random.Range(16, 28), random.Range(26, 42)), new Vector2(0.5f, 0.5f), start);
            var image = piece.GameObject.AddComponent<Image>();
            image.Sprite = white;
            image.Color = Confetti.Colours[i % Confetti.Colours.Length];
            image.RaycastTarget = false;
            var go = piece.GameObject;
            live.Add(go);
            var drift = random.Range(-160, 160);
            var sway = random.Range(30, 70);
            var waves = random.Range(1.5f, 3f) * MathF.Tau;
            var phase = random.Range(0, MathF.Tau);
            var turn = random.Range(-540, 540);
            var drop = Screen.Y + 200;
            Tween.Value(0, 1, random.Range(MinFallSeconds, MaxFallSeconds), t =>
            {
                if (!IsAlive(go)) return;
                piece.LocalPosition = new Vector3(start.X + drift * t + sway * MathF.Sin(phase + waves * t), start.Y - drop * t, 0);
                piece.LocalRotation = turn * t;
            }).SetDelay(random.Range(0, SpreadSeconds)).SetTarget(this).OnComplete(() => Destroy(go));
        }
    }

    /// <summary>Takes every slip away at once.</summary>
    public void Clear()
    {
        Tweens.Kill(this);
        foreach (var go in live) if (IsAlive(go)) Destroy(go);
        live.Clear();
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
