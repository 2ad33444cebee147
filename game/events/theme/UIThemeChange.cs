using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Events.Theme;

/// <summary>
/// Gives a group of interface pictures the default or the event look and shows the decorations that belong
/// to the event look only. It takes the saved choice when it starts and follows the settings' switch while it
/// is active; one that is not active picks the choice up when it is next switched on.
/// </summary>
public sealed class UIThemeChange : Component
{
    public List<ThemeChange> themeChanges = new();
    public GameObject[] decors = [];

    protected override void OnEnable()
    {
        MessageSystem.StartListening<bool>(MessageKey.Events.ChangeThemeEvent, ChangeTheme);
        // a group switched off while the look changed (a closed window kept for its next opening) catches up
        if (started) ChangeTheme(PrefInfo.IsEnableEventThemeUI());
    }

    private bool started;

    protected override void OnDisable() => MessageSystem.StopListening<bool>(MessageKey.Events.ChangeThemeEvent, ChangeTheme);

    protected override void Start()
    {
        started = true;
        ChangeTheme(PrefInfo.IsEnableEventThemeUI());
    }

    public void ChangeTheme(bool isSetThemeEvent)
    {
        foreach (var change in themeChanges) change.LoadTheme(isSetThemeEvent);
        foreach (var decor in decors) decor.SetActive(isSetThemeEvent);
    }

    /// <summary>Takes each listed picture's current sprite as its default look.</summary>
    public void LoadSpritesDefault()
    {
        foreach (var change in themeChanges) change.themeDefault = change.image?.Sprite;
    }

    /// <summary>Every object under the given one, depth first, each before its children; the object itself left out.</summary>
    public static List<GameObject> AllChilds(GameObject root)
    {
        var found = new List<GameObject>();
        foreach (var child in Children(root)) Searcher(child, found);
        return found;
    }

    private static void Searcher(GameObject go, List<GameObject> found)
    {
        found.Add(go);
        foreach (var child in Children(go)) Searcher(child, found);
    }

    private static IEnumerable<GameObject> Children(GameObject go)
    {
        for (var i = 0; i < go.Transform.ChildCount; i++) yield return go.Transform.GetChild(i).GameObject;
    }
}
