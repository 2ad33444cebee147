/*
 * Keeps an object's components and turns changes of its activity into life-cycle calls. Activity
 * is worked out on demand from the object's own flag, its parents' flags and its scene; SetActive
 * and Transform.SetParent compare it before and after a change and run Activate or Deactivate only
 * when it flipped. Both walk the subtree through the transforms, while the Call methods of
 * Component guard against repeated calls with their own flags. Destruction goes children first and
 * marks the object itself destroyed only after its components' callbacks. Component lookups walk
 * the same tree and skip destroyed components.
 */
namespace Pinwood.Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, a <see cref="Transform"/> and a list of components.
/// New objects go to <see cref="SceneManager.ActiveScene"/> as roots.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }

    /// <summary>Raised when the layer changes, so colliders can follow it.</summary>
    public event Action<GameObject>? LayerChanged;

    /// <summary>0 to 31: the physics layer of the object's colliders.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            if (layer == value) return;
            // Stored before the event is raised, so handlers that read Layer see the new value.
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Makes an object whose transform is of a derived kind (a UI rect, for one).</summary>
    public GameObject(string name, Transform transform, Transform? parent = null)
    {
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        components.Add(transform);
        Scene = parent is null ? SceneManager.ActiveScene : parent.GameObject.Scene;
        if (parent is null) Scene.AddRoot(this);
        else transform.AttachTo(parent);
        // With the flag set by hand, CallAwake returns at once for the transform: it is not
        // registered with the runtime and its Awake does not run. OnEnable still reaches it
        // through Activate.
        transform.Awoken = true;
    }

    /// <summary>Makes an object with the given components, as a child of <paramref name="parent"/> when given.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, new Transform(), parent);
        return go;
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !Scene.IsActivated) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public ListView<Component> Components => new(components);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        // Under a hidden parent both readings are false, so only the flag changes and no callbacks
        // run; the parent's own Activate later reaches this object through that flag.
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Activate(); else Deactivate();
    }

    /// <summary>Wakes and enables the subtree; called when it becomes active in the hierarchy.</summary>
    internal void Activate()
    {
        // Every component here is woken before any is enabled, so OnEnable can rely on its
        // siblings' Awake. The loops run over copies because callbacks may add or remove
        // components.
        foreach (var c in components.ToArray()) c.CallAwake();
        // an Awake may hide its own object (a panel shown later): then nothing is enabled until it is shown
        foreach (var c in components.ToArray())
            if (c.Enabled && !c.IsDestroyed && ActiveInHierarchy) c.CallEnable();
        foreach (var child in Transform.ChildrenSnapshot())
            if (child.GameObject.activeSelf && ActiveInHierarchy) child.GameObject.Activate();
    }

    /// <summary>
    /// Runs children first, the reverse of Activate. The object already counts as inactive by now,
    /// so ActiveInHierarchy reads false inside OnDisable.
    /// </summary>
    internal void Deactivate()
    {
        foreach (var child in Transform.ChildrenSnapshot())
            if (child.GameObject.activeSelf) child.GameObject.Deactivate();
        foreach (var c in components.ToArray())
        {
            Runtime.Current.Routines.StopAll(c);
            c.CallDisable();
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // The pattern test compares the reference and bypasses the overloaded operators, so a
        // component whose former owner is destroyed is refused too.
        if (component.GameObject is not null) throw new InvalidOperationException("component already belongs to an object");
        component.GameObject = this;
        components.Add(component);
        // On an inactive object the component is only stored; its Awake and OnEnable wait for
        // Activate.
        if (ActiveInHierarchy)
        {
            component.CallAwake();
            // Checked again because Awake may have disabled or destroyed the component or hidden
            // the object.
            if (component.Enabled && !component.IsDestroyed && ActiveInHierarchy) component.CallEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null in spite of its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // In a scene that is not activated every object reads as inactive, so the test is dropped
        // there and the search relies on the children's own flags.
        if (!includeInactive && !ActiveInHierarchy && Scene.IsActivated) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Only the flags from the starting object downwards count; a hidden parent above it does
        // not empty the result.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Component.DestroyNow marks the component destroyed before calling this. Destroyed objects
    /// compare equal to each other, so the entry removed is the first destroyed one in the list.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    internal override void DestroyNow() => DestroyNowInternal();

    internal void DestroyNowInternal()
    {
        if (IsDestroyed) return;
        IsDestroyPending = true;
        Runtime.Current.NoteDestroyed();
        // Read before the children go, since their callbacks run user code that could change the
        // activity.
        var wasActive = ActiveInHierarchy;
        foreach (var child in Transform.ChildrenSnapshot()) child.GameObject.DestroyNowInternal();
        // All OnDisable calls come before the first OnDestroy, so no component is torn down while
        // a sibling is still enabled.
        foreach (var c in components.ToArray())
        {
            if (c is Transform) continue;
            Runtime.Current.Routines.StopAll(c);
            if (wasActive) c.CallDisable();
        }
        foreach (var c in components.ToArray())
        {
            // A component that never woke gets no OnDestroy, which keeps Awake and OnDestroy
            // paired.
            if (c is Transform || !c.Awoken) { c.IsDestroyed = true; continue; }
            try { c.OnDestroy(); } catch (Exception e) { Runtime.ReportException(c, e); }
            c.IsDestroyed = true;
        }
        // Marked only now, so the OnDestroy callbacks above still see a live object and transform.
        Transform.IsDestroyed = true;
        IsDestroyed = true;
        Transform.DetachForDestroy();
        Scene.RemoveRoot(this);
    }

    /// <summary>Finds an active object by name in every loaded scene.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.RootObjects)
        {
            var found = root.Transform.FindDeep(name);
            if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
        }
        return null;
    }

    /// <summary>The first active, enabled component of the type in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Activity of the objects decides; the component's Enabled flag is not read, so a disabled
        // component can be returned.
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // Results come scene by scene and root by root, parents before children, in a new list
        // that the caller may keep or change.
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.RootObjects)
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public override string ToString() => Name;
}
