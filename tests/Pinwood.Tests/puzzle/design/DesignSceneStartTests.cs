/*
 * Starts the game headless from command-line options and checks that the design scene opens on the
 * requested level, laid out and validated. The run uses a uniquely named data folder, removed at
 * the end.
 */
using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Puzzle.Design;

public sealed class DesignSceneStartTests
{
    [Fact]
    public void The_command_line_opens_the_design_scene_on_the_level_asked()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinwood-design-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = GameOptions.Parse(["--headless", "--frames", "12", "--data-dir", dir, "--build-state", "Unlock", "--scene", "LevelDesign", "--level", "12"], out var error);
            Assert.NotNull(options);
            // Run returns only when its 12 frames are over, so the asserts below look at the scene
            // as the last frame left it.
            Assert.Equal(0, PinwoodGame.Run(new HeadlessHost(new HostOptions { Frames = 12 }), options!));
            Assert.Contains(SceneManager.LoadedScenes, s => s.Name == "LevelDesign");
            var builder = GameObject.FindObjectOfType<LevelBuilder>()!;
            Assert.Equal(12, builder.levelIndex);
            Assert.Equal(Pinwood.Frame.LoadResourceController.GetLevelNormal(12)!.shapeDatas.Count, builder.Counts!.Planks);
            Assert.True(builder.LastValid);
        }
        finally
        {
            // A folder that cannot be deleted must not hide the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
