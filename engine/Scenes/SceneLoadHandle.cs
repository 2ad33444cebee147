namespace Pinwood.Engine;

/// <summary>
/// A scene being loaded. It is done a frame after the request; with activation held back the scene's
/// objects are only built and woken when <see cref="Activate"/> is called.
/// </summary>
public sealed class SceneLoadHandle
{
    internal SceneLoadHandle(string name, int priority, bool valid)
    {
        Name = name;
        Priority = priority;
        IsValid = valid;
    }

    public string Name { get; }
    public int Priority { get; }

    /// <summary>False for an unknown scene name and after the handle is released by an unload.</summary>
    public bool IsValid { get; internal set; }

    /// <summary>The load has finished; the scene can be activated.</summary>
    public bool IsDone { get; internal set; }

    public bool IsActivated => Scene?.IsActivated ?? false;

    public Scene? Scene { get; internal set; }

    internal bool ActivateWhenDone;
    internal long RequestFrame;

    /// <summary>Builds and wakes the loaded scene. Does nothing before the load is done.</summary>
    public bool Activate()
    {
        if (!IsValid || !IsDone || Scene is null || Scene.IsActivated) return false;
        SceneManager.ActivateLoaded(this);
        return true;
    }
}
