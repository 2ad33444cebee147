namespace Pinwood.Frame;

/// <summary>The scene switcher. Until the scene flow is in the game, no content scene has been entered.</summary>
public sealed class CustomSceneManager : Singleton<CustomSceneManager>
{
    /// <summary>The scene being entered or shown.</summary>
    public SceneName CurrentScene { get; internal set; } = SceneName.None;
}
