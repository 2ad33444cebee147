using Pinwood.Engine;

namespace Pinwood;

/// <summary>Sets up a run of the game on a host: the player's data folder, the preference store, the root scene.</summary>
public static class PinwoodGame
{
    /// <summary>The exit code of a start on a data folder that another game is using.</summary>
    public const int AlreadyRunning = 3;

    public static int Run(IHost host, GameOptions options)
    {
        if (options.DataDir is not null) DataFolder.Path = options.DataDir;
        DataFolderLock? folderLock = null;
        SqlitePreferenceStore store;
        try
        {
            // one data folder, one game: a second game would keep its own copy and overwrite the first's progress
            folderLock = DataFolderLock.TryTake(DataFolder.Ensure());
            if (folderLock is null)
            {
                Console.Error.WriteLine($"Pinwood is already running on the data folder '{DataFolder.Path}'.");
                return AlreadyRunning;
            }
            store = new SqlitePreferenceStore(Path.Combine(DataFolder.Path, "prefs.db"));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Pinwood: the data folder '{DataFolder.Path}' cannot be used: {e.Message}");
            folderLock?.Dispose();
            return 1;
        }
        Prefs.Store = store;
        try
        {
            var unknownScene = false;
            var code = host.Run(r =>
            {
                Boot(r, options);
                unknownScene = !options.LoadStartScene(r);
                options.OpenStartWindow();
            });
            return unknownScene ? 2 : code;
        }
        finally
        {
            store.Dispose();
            folderLock.Dispose();
        }
    }

    /// <summary>Builds the root scene of the run.</summary>
    public static void Boot(Runtime runtime, GameOptions? options = null)
    {
        EngineGallery.Register();
        runtime.AddSystem(new InputSystem());
        runtime.AddSystem(new PhysicsSystem());
        ColliderPicking.Install();
        runtime.AddSystem(new TweenSystem());
        runtime.AddSystem(new AudioSystem(enabled: runtime.CanDraw));
        if (runtime.CanDraw)
        {
            runtime.AddSystem(new RenderSystem());
        }
        runtime.Stopping += Prefs.Save;
        Frame.Data.UnsavedProgressNotice.Watch(Prefs.Store as SqlitePreferenceStore);
        Frame.FrameRoot.Build(runtime, options);
        Services.ServicesRoot.Build(runtime);
        Events.LeaderboardRoot.Build();
    }
}
