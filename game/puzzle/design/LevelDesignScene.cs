using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// The design scene: the gameplay scene's board, loader and HUD in test mode, the level builder on them and the
/// builder's view beside the board. It lays out the level asked on the command line (--level, else level 1).
/// </summary>
public static class LevelDesignScene
{
    /// <summary>The scene's pieces, for tests.</summary>
    public sealed record Parts(GameplayScene.Parts Gameplay, LevelBuilder Builder, LevelDesignView View);

    /// <summary>The scene builder (registered under the LevelDesign scene's name).</summary>
    public static void Build(Scene scene) => Create(GameManager.StartLevel ?? 1);

    /// <summary>Makes the scene's objects and lays out <paramref name="levelIndex"/> of <paramref name="folder"/>.</summary>
    public static Parts Create(int levelIndex, string folder = LevelDesignPaths.DefaultLoadFolder)
    {
        new GameObject("CanvasTouchSwitch").AddComponent<CanvasTouchSwitch>();
        var gameplay = GameplayScene.Create(isTestScene: true);
        var builder = new GameObject("LevelBuilder").AddComponent(new LevelBuilder
        {
            level = gameplay.Level,
            manager = gameplay.Manager,
            levelIndex = Math.Max(1, levelIndex),
            nameFolderLoad = folder,
        });
        var view = LevelDesignView.Build(builder, gameplay);
        return new Parts(gameplay, builder, view);
    }
}
