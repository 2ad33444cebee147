using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

/// <summary>A headless run with input, a root canvas and helpers to place UI by its top-left corner.</summary>
internal sealed class UiFixture
{
    public HeadlessHost Host { get; } = new();
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    public UiFixture()
    {
        Resources.Root = ContentRoot();
        Host.Start(rt => rt.AddSystem(new InputSystem()));
        Canvas = MakeCanvas("Canvas");
    }

    public static Canvas MakeCanvas(string name, int order = 0)
    {
        var go = new GameObject(name, new RectTransform());
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = order;
        return c;
    }

    /// <summary>A rect with its top-left corner at (x, y) picture pixels from the parent's top-left.</summary>
    public static RectTransform Rect(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, new RectTransform(), parent);
        var rt = (RectTransform)go.Transform;
        rt.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));
        return rt;
    }

    public static Image ImageAt(RectTransform parent, string name, float x, float y, float w, float h) =>
        Rect(parent, name, x, y, w, h).GameObject.AddComponent<Image>();

    public static Button ButtonAt(RectTransform parent, string name, float x, float y, float w, float h, Action onClick)
    {
        var img = ImageAt(parent, name, x, y, w, h);
        var b = img.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>Presses at a point, moves to another in steps (a frame each), and lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Input.InjectPointerDown(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.InjectMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        if (!release) return;
        Input.InjectPointerUp(to);
        Host.Step();
    }

    /// <summary>The repository's content folder, found upwards from the test binaries.</summary>
    public static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(c, Fonts.RegularFile))) return c;
        }
        throw new InvalidOperationException("content folder with fonts not found");
    }
}
