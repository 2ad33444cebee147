namespace Pinwood.Engine;

/// <summary>A set of root objects loaded together. The root scene stays for the whole run.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    public string Name { get; }
    public bool IsRoot { get; }

    /// <summary>True once the scene's objects have been built and woken.</summary>
    public bool IsActivated { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal Scene(string name, bool isRoot)
    {
        Name = name;
        IsRoot = isRoot;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void ActivateObjects()
    {
        IsActivated = true;
        foreach (var go in roots.ToArray())
            if (go.ActiveSelf && !go.IsDestroyed) go.Activate();
    }

    internal void DestroyAll()
    {
        foreach (var go in roots.ToArray()) go.DestroyNowInternal();
        roots.Clear();
    }

    public override string ToString() => Name;
}
