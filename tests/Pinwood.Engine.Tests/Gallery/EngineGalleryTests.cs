/*
 * The engine's gallery scene is loaded headless with input, physics and tweens running, and must
 * build without logging an error. A simulated tap then opens a section that was closed, again
 * without errors.
 */
namespace Pinwood.Engine.Tests.Gallery;

public class EngineGalleryTests
{
    [Fact]
    public void EverySectionBuildsAndTheWidgetsPageOpensOnATap()
    {
        // the gallery's text needs the game's fonts, which live in the repository's content folder
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "fonts"))) dir = dir.Parent;
        var oldRoot = Resources.Root;
        // The search walks up from the test binaries; if no parent holds the fonts, dir is null
        // and the test fails here.
        Resources.Root = Path.Combine(dir!.FullName, "content");
        var errors = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.Line += Listen;
        try
        {
            var host = new HeadlessHost();
            var runtime = host.Start();
            runtime.AddSystem(new InputSystem());
            runtime.AddSystem(new PhysicsSystem());
            runtime.AddSystem(new TweenSystem());
            EngineGallery.Register();
            SceneManager.LoadAsync(EngineGallery.SceneName);
            // The load is asynchronous, so frames must pass before the scene's objects can be
            // looked up.
            host.Advance(1f);
            Assert.Empty(errors);

            var page = GameObject.Find("Widgets toggle")!.Transform.Find("Toggle")!;
            // Checked before the tap, so that finding the section later proves the tap opened it.
            Assert.Null(GameObject.Find("UiSection"));
            var corners = ((RectTransform)page).PictureRect;
            Input.InjectClick(corners.Center);
            // The injected click takes effect only as frames run.
            host.Advance(0.1f);
            Assert.NotNull(GameObject.Find("UiSection"));
            Assert.Empty(errors);
        }
        finally
        {
            Log.Line -= Listen;
            Resources.Root = oldRoot;
        }
    }
}
