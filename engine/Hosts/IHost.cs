namespace Pinwood.Engine;

/// <summary>Runs the engine loop: in a window, or headless on a fake clock. Game code cannot tell them apart.</summary>
public interface IHost
{
    /// <summary>Creates the runtime, lets <paramref name="boot"/> build the root scene, then runs frames until the end.</summary>
    /// <returns>The process exit code.</returns>
    int Run(Action<Runtime> boot);
}
