using System.Collections;

namespace Pinwood.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The life-cycle calls arrive in this order:
/// Awake (once, when the object is first active), OnEnable, Start (before the first Update),
/// Update and LateUpdate every frame while active and enabled, OnDisable, OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>A disabled component gets no Update and no LateUpdate.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || !GameObject.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive(this) && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The game goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gains (true) or loses (false) the input focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component. Its first step runs at once.</summary>
    public Routine? StartCoroutine(IEnumerator routine)
    {
        if (!IsActiveAndEnabled && !(IsAlive(this) && GameObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: {GameObject.Name} is inactive");
            return null;
        }
        return Runtime.Current.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    internal void CallAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Runtime.Current.Register(this);
        try { Awake(); } catch (Exception e) { Runtime.ReportException(this, e); }
    }

    internal void CallEnable()
    {
        if (EnabledCalled || IsDestroyed) return;
        EnabledCalled = true;
        try { OnEnable(); } catch (Exception e) { Runtime.ReportException(this, e); }
    }

    internal void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        try { OnDisable(); } catch (Exception e) { Runtime.ReportException(this, e); }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (this is Transform)
        {
            GameObject.DestroyNowInternal();
            return;
        }
        Runtime.Current.Routines.StopAll(this);
        Runtime.Current.NoteDestroyed();
        if (Awoken && GameObject.ActiveInHierarchy) CallDisable();
        if (Awoken)
        {
            try { OnDestroy(); } catch (Exception e) { Runtime.ReportException(this, e); }
        }
        IsDestroyed = true;
        GameObject.RemoveComponent(this);
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
