namespace Pinwood.Engine;

/// <summary>
/// The root scene and the content scenes loaded over it. Content scenes are registered by name with a
/// builder that creates their objects in code.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<SceneLoadHandle> Pending = new();
    private static readonly List<(Scene scene, SceneLoadHandle handle, Action? done)> Unloading = new();
    private static Scene? building;

    /// <summary>The scene that stays loaded for the whole run.</summary>
    public static Scene Root { get; private set; } = new("Root", true) { IsActivated = true };

    /// <summary>Where new objects go: the scene being built, else the newest content scene, else the root.</summary>
    public static Scene ActiveScene
    {
        get
        {
            if (building is not null) return building;
            for (var i = Loaded.Count - 1; i > 0; i--)
                if (Loaded[i].IsActivated && !Loaded[i].IsUnloaded) return Loaded[i];
            return Root;
        }
    }

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>Raised after a content scene has been activated.</summary>
    public static event Action<Scene>? SceneActivated;

    /// <summary>Raised after a content scene's objects have been destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => Builders.Keys;

    /// <summary>Starts loading a content scene. An unknown name gives an invalid handle and a logged error.</summary>
    public static SceneLoadHandle LoadAsync(string name, bool activateOnLoad = true, int priority = 100)
    {
        var valid = Builders.ContainsKey(name);
        var handle = new SceneLoadHandle(name, priority, valid)
        {
            ActivateWhenDone = activateOnLoad,
            RequestFrame = Time.FrameCount,
        };
        if (!valid)
        {
            Log.Error($"Scene '{name}' is not registered");
            return handle;
        }
        Pending.Add(handle);
        return handle;
    }

    /// <summary>Unloads the scene of a handle: its objects are destroyed, the handle released, then <paramref name="onComplete"/> runs.</summary>
    public static void UnloadAsync(SceneLoadHandle handle, Action? onComplete = null)
    {
        if (!handle.IsValid || handle.Scene is null)
        {
            Pending.Remove(handle);
            handle.IsValid = false;
            onComplete?.Invoke();
            return;
        }
        handle.IsValid = false;
        Unloading.Add((handle.Scene, handle, onComplete));
    }

    /// <summary>Moves a root object (and its subtree) to the root scene so it survives scene changes.</summary>
    public static void MoveToRoot(GameObject go)
    {
        if (go.Transform.Parent is not null) go.Transform.SetParent(null);
        if (go.Scene == Root) return;
        go.Scene.RemoveRoot(go);
        go.Transform.SetSceneDeep(Root);
        Root.AddRoot(go);
    }

    /// <summary>Called by the loop once per frame, after the frame's updates.</summary>
    internal static void Tick()
    {
        if (Unloading.Count > 0)
        {
            foreach (var (scene, _, done) in Unloading.ToArray())
            {
                scene.DestroyAll();
                scene.IsUnloaded = true;
                scene.IsActivated = false;
                Loaded.Remove(scene);
                Unloading.RemoveAll(u => u.scene == scene);
                Guard(() => SceneUnloaded?.Invoke(scene), $"After unloading scene '{scene.Name}'");
                if (done is not null) Guard(done, $"The unload call of scene '{scene.Name}'");
            }
        }

        if (Pending.Count == 0) return;
        foreach (var handle in Pending.OrderByDescending(h => h.Priority).ToArray())
        {
            if (handle.RequestFrame >= Time.FrameCount) continue; // loads take at least one frame
            Pending.Remove(handle);
            if (!handle.IsValid) continue;
            handle.Scene = new Scene(handle.Name, false);
            handle.IsDone = true;
            if (handle.ActivateWhenDone) ActivateLoaded(handle);
        }
    }

    internal static void ActivateLoaded(SceneLoadHandle handle)
    {
        var scene = handle.Scene!;
        Loaded.Add(scene);
        building = scene;
        try { Builders[handle.Name](scene); }
        catch (Exception e) { Log.Error($"Building scene '{handle.Name}' failed: {e}"); }
        finally { building = null; }
        scene.ActivateObjects();
        Guard(() => SceneActivated?.Invoke(scene), $"After activating scene '{scene.Name}'");
    }

    // a failing listener must not stop the frame loop or the other scenes' work
    private static void Guard(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"{what} failed: {e}"); }
    }

    /// <summary>Builds objects into the root scene at start-up.</summary>
    internal static void Reset()
    {
        foreach (var s in Loaded.ToArray())
            if (!s.IsRoot) s.DestroyAll();
        Root.DestroyAll();
        Loaded.Clear();
        Pending.Clear();
        Unloading.Clear();
        Builders.Clear();
        building = null;
        SceneActivated = null;
        SceneUnloaded = null;
        Root = new Scene("Root", true) { IsActivated = true };
        Loaded.Add(Root);
    }

    static SceneManager() => Loaded.Add(Root);
}
