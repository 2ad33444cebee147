namespace Pinwood.Engine;

/// <summary>Advances every running tween once per frame, after the updates and routines.</summary>
public sealed class TweenSystem : EngineSystem
{
    public override int Order => 100;

    public override void Update() => Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);

    public override void Shutdown() => Tweens.Reset();
}
