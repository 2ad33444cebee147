using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// The UI's event system: finds the topmost graphic that takes touches at a point (in draw order over every
/// canvas), and turns pointer events into down, up, click, enter, exit and drag calls that go to the
/// nearest listening object up from the touched graphic.
/// </summary>
public static class UIInput
{
    private static readonly HashSet<Scene> Blocked = new();
    private static readonly Dictionary<int, PointerEventData> Pointers = new();
    private static readonly List<Graphic> Scratch = new();
    private static readonly List<(IDrawItem item, long seq)> Order = new();

    /// <summary>How far (picture pixels) a press must move before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 20f;

    /// <summary>The element being edited (a text field), if any.</summary>
    public static GameObject? Selected { get; private set; }

    /// <summary>Stops (false) or restores (true) touches on every canvas of a scene.</summary>
    public static void SetSceneRaycast(Scene scene, bool enabled)
    {
        if (enabled) Blocked.Remove(scene); else Blocked.Add(scene);
    }

    public static bool IsSceneRaycastEnabled(Scene scene) => !Blocked.Contains(scene);

    /// <summary>Selects an element (null to clear); the one selected before hears that it lost the selection.</summary>
    public static void SetSelected(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        if (EngineObject.IsAlive(old))
            foreach (var h in old!.GetComponents<IDeselectHandler>()) Call(() => h.OnDeselect());
    }

    /// <summary>The topmost graphic that takes a touch at a picture point, or null.</summary>
    public static Graphic? Raycast(Vector2 picturePoint)
    {
        var all = RaycastAll(picturePoint);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every graphic a touch at the point hits, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 picturePoint)
    {
        var result = new List<Graphic>();
        Order.Clear();
        foreach (var c in Canvas.All)
            if (c.IsActiveAndEnabled && c.DrawsItself && c.Transform is RectTransform) Order.Add((c, c.Registration));
        Order.Sort(RenderSystem.Compare);
        for (var i = Order.Count - 1; i >= 0; i--)
        {
            var canvas = (Canvas)Order[i].item;
            if (!canvas.RaycastEnabled || Blocked.Contains(canvas.GameObject.Scene)) continue;
            canvas.RootCanvas.PlaceRoot();
            var blocks = canvas.IsRootCanvas || CanvasGroup.StateAt(canvas.Transform.Parent!).blocks;
            if (!blocks) continue;
            if (!canvas.IsRootCanvas && UITree.ClipAbove(canvas.Transform) is { } clip && !clip.Contains(picturePoint)) continue;
            Scratch.Clear();
            UITree.Hits(canvas, canvas.Transform, picturePoint, Scratch, true);
            for (var j = Scratch.Count - 1; j >= 0; j--) result.Add(Scratch[j]);
        }
        return result;
    }

    /// <summary>Handles one pointer event; true when it hit a UI element that takes touches.</summary>
    internal static bool Process(PointerEvent e)
    {
        if (!Pointers.TryGetValue(e.PointerId, out var data))
            Pointers[e.PointerId] = data = new PointerEventData { PointerId = e.PointerId, Position = e.Position };
        var hit = Raycast(e.Position);
        data.Delta = e.Position - data.Position;
        data.Position = e.Position;
        data.Hit = hit;
        var hitGo = hit?.GameObject;
        UpdateEnter(data, hitGo);

        switch (e.Kind)
        {
            case PointerEventKind.Down: Press(data, hitGo); break;
            case PointerEventKind.Move: Move(data); break;
            case PointerEventKind.Up: Release(data, hitGo); break;
        }
        return hit is not null;
    }

    /// <summary>Sends a wheel turn to the nearest scroll listener under the point.</summary>
    internal static void Scroll(Vector2 picturePoint, float notches)
    {
        var data = new PointerEventData { Position = picturePoint, ScrollDelta = notches, Hit = Raycast(picturePoint) };
        Execute<IScrollHandler>(data.Hit?.GameObject, h => h.OnScroll(data));
    }

    private static void Press(PointerEventData data, GameObject? hitGo)
    {
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        var press = Execute<IPointerDownHandler>(hitGo, h => h.OnPointerDown(data)) ?? FindHandler<IPointerClickHandler>(hitGo);
        if (Selected is not null && press != Selected) SetSelected(null);
        data.PointerPress = press;
        data.PointerDrag = FindHandler<IDragHandler>(hitGo);
        if (data.PointerDrag is not null) Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data), bubble: false);
    }

    private static void Move(PointerEventData data)
    {
        if (data.PointerDrag is null) return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            data.Dragging = true;
            BeginDrag(data);
            if (data.PointerDrag is null) return;
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                // the drag takes the press over: the pressed control lets go without a click
                Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data), bubble: false);
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.PointerDrag is not null) Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data), bubble: false);
    }

    /// <summary>Begins the drag; a handler may pass it on to another object (a list handing a sideways swipe to its pager).</summary>
    private static void BeginDrag(PointerEventData data)
    {
        for (var hops = 0; hops < 8 && data.PointerDrag is { } target; hops++)
        {
            Execute<IBeginDragHandler>(target, h => h.OnBeginDrag(data), bubble: false);
            if (data.PointerDrag == target) return;
            if (data.PointerDrag is { } next)
                Execute<IInitializePotentialDragHandler>(next, h => h.OnInitializePotentialDrag(data), bubble: false);
        }
    }

    private static void Release(PointerEventData data, GameObject? hitGo)
    {
        Move(data);
        var press = data.PointerPress;
        if (press is not null)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(data), bubble: false);
            if (data.EligibleForClick && FindHandler<IPointerClickHandler>(hitGo) == press)
                Execute<IPointerClickHandler>(press, h => h.OnPointerClick(data), bubble: false);
        }
        if (data.Dragging && data.PointerDrag is not null)
            Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data), bubble: false);
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        if (data.PointerId != 0) UpdateEnter(data, null); // a lifted finger hovers nowhere
    }

    /// <summary>Exits the objects the pointer left and enters the ones it reached (with their parents).</summary>
    private static void UpdateEnter(PointerEventData data, GameObject? now)
    {
        var old = data.Entered;
        if (old == now) return;
        data.Entered = now;
        var nowChain = Chain(now);
        foreach (var go in Chain(old))
            if (!nowChain.Contains(go)) Execute<IPointerExitHandler>(go, h => h.OnPointerExit(data), bubble: false);
        var oldChain = Chain(old);
        foreach (var go in nowChain)
            if (!oldChain.Contains(go)) Execute<IPointerEnterHandler>(go, h => h.OnPointerEnter(data), bubble: false);
    }

    private static HashSet<GameObject> Chain(GameObject? go)
    {
        var set = new HashSet<GameObject>();
        if (!EngineObject.IsAlive(go)) return set;
        for (var t = go!.Transform; t is not null; t = t.Parent) set.Add(t.GameObject);
        return set;
    }

    /// <summary>The nearest object from <paramref name="go"/> up that has an enabled component of the type.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        if (!EngineObject.IsAlive(go)) return null;
        for (var t = go!.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    /// <summary>Calls the handlers of the nearest listening object; gives that object, or null.</summary>
    private static GameObject? Execute<T>(GameObject? go, Action<T> call, bool bubble = true) where T : class
    {
        var target = bubble ? FindHandler<T>(go) : go;
        if (!EngineObject.IsAlive(target)) return null;
        var any = false;
        foreach (var c in target!.Components.ToArray())
        {
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            any = true;
            Call(() => call(h));
        }
        return any ? target : null;
    }

    private static void Call(Action a)
    {
        try { a(); } catch (Exception e) { Log.Error($"A UI pointer handler failed: {e}"); }
    }

    /// <summary>Forgets pointers, selection and the scene switches (a new run).</summary>
    internal static void Reset()
    {
        Blocked.Clear();
        Pointers.Clear();
        Selected = null;
    }
}
