using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>Turns its object slowly and without end (the rays behind a booster's picture).</summary>
public sealed class RotateForever : Component
{
    public float degreesPerSecond = 20f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
