using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// The content scenes and what each holds. The loading scene shows the title card until the loading screen exists; the
/// home and gameplay scenes hold their windows manager and nothing more yet.
/// </summary>
public static class ContentScenes
{
    /// <summary>Registers every content scene with the engine (once per run, at boot).</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(Key(SceneName.Loading), _ => TitleCard.Build());
        SceneManager.Register(Key(SceneName.Home), _ => AddWindowsManager());
        SceneManager.Register(Key(SceneName.Gameplay), _ => AddWindowsManager());
        SceneManager.Register(Key(SceneName.Gameplay_Daily), _ => AddWindowsManager());
        SceneManager.Register(Key(SceneName.Gameplay_Daily2), _ => AddWindowsManager());
    }

    private static string Key(SceneName scene) => CustomSceneManager.SceneKey(scene);

    private static void AddWindowsManager() => new GameObject("WindowsManager").AddComponent<WindowsManager>();
}
