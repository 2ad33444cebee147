using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>The warning banner's sign rig ("Hud/Warning") and its looping clip.</summary>
public static class WarningSign
{
    public const string RigPath = "Hud/Warning", Alert = "alert";

    /// <summary>The rig, or null (logged) when it is missing or broken: the banner then shows its caption alone.</summary>
    public static Rig? Load()
    {
        try
        {
            var rig = Rig.Load(RigPath);
            if (rig is null) Logger.LogError($"The warning sign rig \"{RigPath}\" is missing");
            return rig;
        }
        catch (Exception e)
        {
            Logger.LogError($"The warning sign rig \"{RigPath}\" does not read: {e.Message}");
            return null;
        }
    }
}
