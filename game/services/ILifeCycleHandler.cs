namespace Pinwood.Services;

/// <summary>A part of the game that acts when the game goes to the background or comes back.</summary>
public interface ILifeCycleHandler
{
    /// <summary>Its place in the order of <see cref="LifeCycle"/>; lower runs first.</summary>
    int LifeCycleOrder { get; }

    /// <summary>The game goes to the background (minimised, or quitting).</summary>
    void OnGamePause();

    /// <summary>The game comes back to the foreground (the window is restored).</summary>
    void OnGameResume();
}
