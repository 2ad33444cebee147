using System.Collections;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// Switches the one content scene shown over the root scene when "SceneManager.ChangeScene" arrives: the
/// open-window list is cleared, the screen fades to black, the old scene is unloaded (then every tween is
/// killed and every routine of the routine host stopped), the new one is loaded and activated, the screen
/// clears and a full garbage collection runs behind the fade. The first change of the run (to "Loading",
/// or to the scene asked on the command line) has no fade and keeps the open-window list.
/// One change runs at a time: a change asked meanwhile waits, the last one asked wins, and it starts when
/// the running one has finished.
/// </summary>
public sealed class CustomSceneManager : Singleton<CustomSceneManager>
{
    /// <summary>The load priority of content scenes.</summary>
    public const int LoadPriority = 100;

    private SceneLoadHandle? sceneHandle;
    private SceneName currentScene = SceneName.None;
    private SceneName? queued;
    private bool changing;
    private bool started;

    /// <summary>The scene being entered or shown; set when its load starts.</summary>
    public SceneName CurrentScene { get => currentScene; internal set => currentScene = value; }

    /// <summary>True from a change's start (its fade-out) to the end of its fade-in.</summary>
    public bool IsChanging => changing;

    /// <summary>The change that waits for the running one, if any.</summary>
    public SceneName? QueuedScene => queued;

    /// <summary>The handle of the content scene held now (tests and tools).</summary>
    public SceneLoadHandle? SceneHandle => sceneHandle;

    /// <summary>The scene key of a content scene: its value's name.</summary>
    public static string SceneKey(SceneName scene) => scene.ToString();

    protected override void Awake() => MessageSystem.StartListening<SceneName>(MessageKey.SceneManager.ChangeScene, ChangeScene);

    protected override void Start()
    {
        started = true;
        if (GameManager.StartScene == SceneName.None) return; // the run started in a scene outside the game's flow
        Begin(GameManager.StartScene ?? SceneName.Loading, firstOfRun: true);
    }

    protected override void OnDestroy()
    {
        // Unlike the other managers, destroying this one does not set the quit flag.
        StopAllCoroutines();
        Tweens.KillAll();
        MessageSystem.StopListening<SceneName>(MessageKey.SceneManager.ChangeScene, ChangeScene);
    }

    /// <summary>Changes the content scene; while a change runs, the request waits (a later one replaces it).</summary>
    public void ChangeScene(SceneName target)
    {
        if (!Enum.IsDefined(target) || target == SceneName.None)
        {
            Logger.LogError($"There is no scene {target} to change to");
            return;
        }
        if (changing || !started)
        {
            queued = target;
            return;
        }
        Begin(target, firstOfRun: false);
    }

    private void Begin(SceneName target, bool firstOfRun)
    {
        changing = true;
        if (firstOfRun || target == SceneName.Loading)
        {
            StartSequence(target, fade: false);
            return;
        }
        GameManager.Existing?.ResetPlacement();
        var black = BlackScreen.instance;
        if (black is null) StartSequence(target, fade: true);
        else black.FadeOut(() => StartSequence(target, fade: true));
    }

    private void StartSequence(SceneName target, bool fade)
    {
        if (StartCoroutine(DoChangeScene(target, fade)) is null) Finish();
    }

    private IEnumerator DoChangeScene(SceneName target, bool fade)
    {
        if (sceneHandle is { IsValid: true, IsDone: true })
        {
            var unloaded = false;
            ExitBoundary(() => unloaded = true);
            while (!unloaded) yield return null;
        }
        while (sceneHandle is { IsValid: true }) yield return null;
        sceneHandle = null;

        currentScene = target;
        var handle = SceneManager.LoadAsync(SceneKey(target), activateOnLoad: false, priority: LoadPriority);
        sceneHandle = handle;
        while (handle.IsValid && !handle.IsDone) yield return null;
        if (!handle.IsValid)
        {
            Logger.LogError($"The scene {target} could not be loaded; no content scene is shown");
            sceneHandle = null;
            currentScene = SceneName.None;
            var cover = fade ? BlackScreen.instance : null;
            if (cover is null) Finish();
            else cover.FadeIn(Finish);
            yield break;
        }
        handle.Activate();
        if (!fade)
        {
            Finish();
            yield break;
        }
        // The next change waits for the screen to clear, so a fade-out never cuts a fade-in short.
        var black = BlackScreen.instance;
        if (black is null) Finish();
        else black.FadeIn(Finish);
        GC.Collect();
    }

    /// <summary>Unloads the held scene; after the unload every tween is killed and the host's routines stop.</summary>
    private void ExitBoundary(Action done)
    {
        var handle = sceneHandle!;
        if (handle.Scene is null || handle.Scene.IsUnloaded)
        {
            sceneHandle = null;
            done();
            return;
        }
        SceneManager.UnloadAsync(handle, () =>
        {
            Tweens.KillAll();
            UtilityManager.Instance?.StopAll();
            done();
        });
    }

    private void Finish()
    {
        changing = false;
        if (queued is not { } next) return;
        queued = null;
        Begin(next, firstOfRun: false);
    }
}
