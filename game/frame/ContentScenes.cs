using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// The content scenes and what each holds. Every content scene has the touch switch of its canvases; the loading
/// scene shows the loading screen; the gameplay scenes play the board (the daily ones the daily challenge's day); the home scene shows the home screen.
/// The windows of the screens are put into the windows table here.
/// </summary>
public static class ContentScenes
{
    /// <summary>Registers every content scene with the engine (once per run, at boot).</summary>
    public static void RegisterAll()
    {
        ScreenWindows.RegisterAll();
        SceneManager.Register(Key(SceneName.Loading), _ =>
        {
            AddTouchSwitch();
            LoadingScreen.Build();
            StartWarmUp.SendPicturesDuringTheShow();
        });
        SceneManager.Register(Key(SceneName.Home), _ =>
        {
            AddWindowsManager();
            HomeScreen.Build();
        });
        SceneManager.Register(Key(SceneName.Gameplay), scene =>
        {
            AddWindowsManager();
            Puzzle.GameplayScene.Build(scene);
            Features.Quests.DailyQuestTaskCompletedPanel.Build();
        });
        Puzzle.BoosterShowcase.Register();
        foreach (var daily in new[] { SceneName.Gameplay_Daily, SceneName.Gameplay_Daily2 })
            SceneManager.Register(Key(daily), scene =>
            {
                AddWindowsManager();
                Puzzle.GameplayScene.Build(scene, GameMode.Daily);
                // a quest done in a daily level (a daily win, screws, minutes played) shows its toast there too
                Features.Quests.DailyQuestTaskCompletedPanel.Build();
            });
        SceneManager.Register(Key(SceneName.LevelDesign), Puzzle.LevelDesignScene.Build);
    }

    private static string Key(SceneName scene) => CustomSceneManager.SceneKey(scene);

    private static void AddTouchSwitch() => new GameObject("CanvasTouchSwitch").AddComponent<CanvasTouchSwitch>();

    private static void AddWindowsManager()
    {
        AddTouchSwitch();
        var windows = new GameObject("WindowsManager");
        windows.AddComponent<WindowsManager>();
        windows.AddComponent<BackKey>();
    }
}
