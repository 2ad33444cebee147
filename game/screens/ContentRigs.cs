using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Reads the rigs of the windows and banners; a missing or broken rig is logged and the picture shows without it.</summary>
public static class ContentRigs
{
    /// <summary>The rig at the path, or null (logged) when it is missing or does not read; <paramref name="what"/> names it in the log.</summary>
    public static Rig? Load(string path, string what)
    {
        try
        {
            var rig = Rig.Load(path);
            if (rig is null) Logger.LogError($"The {what} rig \"{path}\" is missing");
            return rig;
        }
        catch (Exception e)
        {
            Logger.LogError($"The {what} rig \"{path}\" does not read: {e.Message}");
            return null;
        }
    }
}
