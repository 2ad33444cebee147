using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Lets lapsed touch holds go once a frame, so touches come back even when nobody asks.</summary>
public sealed class TouchLockSystem : EngineSystem
{
    public override void LateUpdate() => TouchLock.Update();
}
