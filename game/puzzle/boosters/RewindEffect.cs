using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The undo's rewind: pale blue sparkles swirl over the board while the last move is being taken back, so the
/// player sees that the booster works before the pieces jump back.
/// </summary>
public static class RewindEffect
{
    public const string SparkleSprite = "Effects/sparkle";

    /// <summary>Over the planks, the screws and their glow.</summary>
    public const int SortingOrder = 120;

    /// <summary>Makes the stopped effect at the board's place, in the current scene.</summary>
    public static ParticleSystem Make()
    {
        var go = GameObject.Create("UndoRewind");
        go.Transform.Position = GameplayScene.BoardPosition with { Z = -6 };
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = true,
            Duration = 1f,
            MaxParticles = 120,
            EmissionRate = 70,
            EmitterRadius = 4.5f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.3f, 1.2f),
            StartSize = new FloatRange(0.45f, 0.9f),
            StartRotation = new FloatRange(0f, 360f),
            AngularVelocity = new FloatRange(-360f, -180f),
            ConeAngle = 180f,
            // blue reads against every board skin's wood
            ColorOverLifetime = ColorGradient.Between(new Color(0.55f, 0.88f, 1f, 1f), new Color(0.3f, 0.6f, 1f, 0f)),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.4f),
            Sprite = BoardAssets.GetSprite(SparkleSprite),
            SortingOrder = SortingOrder,
        });
    }
}
