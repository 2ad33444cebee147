using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// Base of the global managers. <see cref="Instance"/> gives the placed manager, or makes one on a new object
/// of the root scene. Once the game quits or the manager's object is destroyed, it gives null and warns for
/// the rest of the run (a new run of the engine starts afresh).
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object m_Lock = new();
    private static T? m_Instance;

    // The run in which the quit flag was set; a flag of an earlier run does not hold in a later one.
    private static Runtime? m_ShutDownRun;

    private readonly Runtime? ownRun = Runtime.IsRunning ? Runtime.Current : null;

    private static bool m_ShuttingDown =>
        m_ShutDownRun is not null && (!Runtime.IsRunning || ReferenceEquals(m_ShutDownRun, Runtime.Current));

    /// <summary>The manager in use, made when none is placed; null after the quit or the manager's destruction.</summary>
    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                Logger.LogWarning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed. Returning null.");
                return null;
            }
            lock (m_Lock)
            {
                if (!EngineObject.IsAlive(m_Instance)) m_Instance = GameObject.FindObjectOfType<T>();
                if (m_Instance is null)
                {
                    var go = new GameObject(typeof(T).Name + " (Singleton)");
                    SceneManager.MoveToRoot(go);
                    m_Instance = go.AddComponent<T>();
                }
                return m_Instance;
            }
        }
    }

    /// <summary>The manager when one exists, without making one and without a warning.</summary>
    public static T? Existing
    {
        get
        {
            if (m_ShuttingDown) return null;
            if (!EngineObject.IsAlive(m_Instance)) m_Instance = GameObject.FindObjectOfType<T>();
            return m_Instance;
        }
    }

    protected override void OnApplicationQuit() => MarkShutDown();

    protected override void OnDestroy() => MarkShutDown();

    /// <summary>Sets the quit flag of this manager type for the run this manager belongs to.</summary>
    protected void MarkShutDown() => m_ShutDownRun = ownRun ?? (Runtime.IsRunning ? Runtime.Current : null);
}
