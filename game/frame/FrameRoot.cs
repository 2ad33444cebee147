using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>Puts the frame's managers into the root scene at start-up: the build state first, then the routine host and the game manager.</summary>
public static class FrameRoot
{
    public static void Build(Runtime runtime, GameOptions? options = null)
    {
        DevelopementManager.ConfiguredState = options?.BuildState ?? DevelopementManager.BuildDefault;
        Add<DevelopementManager>("DevelopementManager");
        Add<UtilityManager>("UtilityManager");
        Add<GameManager>("GameManager");
        Add<TimeManager>("TimeManager");
        Logger.Log($"Pinwood starts in the {DevelopementManager.ConfiguredState} build state");
    }

    private static void Add<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        SceneManager.MoveToRoot(go);
        go.AddComponent<T>();
    }
}
