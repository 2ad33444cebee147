using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// Puts the frame's managers into the root scene at start-up: the build state first, then the routine host,
/// the game manager, the screw pass, audio, the camera rig and the black screen, and last the scene changer, which enters
/// the first content scene at the first frame.
/// </summary>
public static class FrameRoot
{
    public static void Build(Runtime runtime, GameOptions? options = null)
    {
        DevelopementManager.ConfiguredState = options?.BuildState ?? DevelopementManager.BuildDefault;
        GameManager.StartLevel = options?.Level;
        GameManager.StartScene = null; // a start scene of the command line is set after boot, for this run only
        if (runtime.GetSystem<TouchLockSystem>() is null) runtime.AddSystem(new TouchLockSystem());
        Add<DevelopementManager>("DevelopementManager");
        Add<UtilityManager>("UtilityManager");
        Add<GameManager>("GameManager");
        Add<Features.BattlePassManager>("BattlePassManager");
        Add<TimeManager>("TimeManager");
        Add<Pinwood.Features.Quests.DailyQuestManager>("DailyQuestManager");
        Add<AudioManager>("AudioManager");
        AddCameraRig();
        Add<BlackScreen>("BlackScreen");
        ContentScenes.RegisterAll();
        Add<CustomSceneManager>("CustomSceneManager");
        Logger.Log($"Pinwood starts in the {DevelopementManager.ConfiguredState} build state");
    }

    private static void Add<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        SceneManager.MoveToRoot(go);
        go.AddComponent<T>();
    }

    private static void AddCameraRig()
    {
        var go = new GameObject("Main Camera");
        SceneManager.MoveToRoot(go);
        go.AddComponent<Camera>();
        go.AddComponent<CameraController>();
    }
}
