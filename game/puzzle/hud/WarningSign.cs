using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>The warning banner's sign rig ("Hud/Warning") and its looping clip.</summary>
public static class WarningSign
{
    public const string RigPath = "Hud/Warning", Alert = "alert";

    /// <summary>The rig, or null (logged) when it is missing or broken: the banner then shows its caption alone.</summary>
    public static Rig? Load() => Screens.ContentRigs.Load(RigPath, "warning sign");
}
