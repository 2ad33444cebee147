namespace Pinwood.Engine;

/// <summary>
/// A part of the engine that acts every frame (physics, input, tweens, audio, drawing). Systems run in
/// ascending <see cref="Order"/> at each phase of the frame; see <see cref="Runtime.Frame"/>.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Before anything else in the frame: read input, advance streams.</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>Once per fixed step, before the components' updates.</summary>
    public virtual void FixedUpdate(float step) { }

    /// <summary>After the fixed steps: deliver what they produced (physics callbacks).</summary>
    public virtual void AfterFixedUpdate() { }

    /// <summary>After the components' updates and routines (tweens run here).</summary>
    public virtual void Update() { }

    /// <summary>After the components' late updates.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Draws the frame. Only called when there is something to draw on.</summary>
    public virtual void Draw() { }

    /// <summary>The run ends or the engine is reset for a test.</summary>
    public virtual void Shutdown() { }
}
