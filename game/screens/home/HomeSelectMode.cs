using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>The bottom bar's busy flag: while the tab highlight moves, tab taps are ignored.</summary>
public sealed class HomeSelectMode : Component
{
    private static HomeSelectMode? current;

    public static HomeSelectMode? instance => IsAlive(current) ? current : null;

    public bool isBusy;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }
}
