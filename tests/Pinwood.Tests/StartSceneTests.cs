/*
 * Runs the game headless inside the test process and checks how the --scene option is handled.
 * RunHeadless returns the exit code with the captured error text, and the scene test then looks at
 * the static scene state that is still there after the run.
 */
using Pinwood.Engine;

namespace Pinwood.Tests;

public class StartSceneTests
{
    private static (int code, string errors) RunHeadless(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinwood-scene-" + Guid.NewGuid().ToString("N"));
        var old = Console.Error;
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back.
        Console.SetError(errors);
        try
        {
            var options = GameOptions.Parse(["--headless", "--frames", "3", "--data-dir", dir, "--scene", scene], out _)!;
            var code = PinwoodGame.Run(new HeadlessHost(new HostOptions { Frames = 3 }), options);
            return (code, errors.ToString());
        }
        finally
        {
            Console.SetError(old);
            // A run refused early may have made no folder; the DirectoryNotFoundException is an
            // IOException and is swallowed here.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void StartsInTheNamedScene()
    {
        var (code, _) = RunHeadless(EngineGallery.SceneName);
        Assert.Equal(0, code);
        Assert.Contains(SceneManager.LoadedScenes, s => s.Name == EngineGallery.SceneName);
        Assert.NotNull(GameObject.FindObjectOfType<SpriteMask>());
    }

    [Fact]
    public void UnknownSceneListsTheRegisteredOnesAndExitsWithTwo()
    {
        var (code, errors) = RunHeadless("Nowhere");
        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Nowhere'", errors);
        Assert.Contains(EngineGallery.SceneName, errors);
    }

    /// <summary>
    /// The name is missing at the end of the line, or another option stands in its place.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--scene", "--headless")]
    public void SceneNeedsAName(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.Contains("--scene", error);
    }
}
