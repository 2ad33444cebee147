using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Base of the small looping and press animations put on interface objects; every hook is empty here.</summary>
public abstract class UIAnimationBase : Component
{
    protected override void OnEnable() { }
    protected override void Awake() { }
    protected override void Start() { }
    protected override void OnDisable() { }
}
