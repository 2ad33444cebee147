using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Feeds the frame's input at the start of each frame: reads the mouse and keyboard when there is a window
/// (every button press and release since the last frame, in order, where the window host could hook them),
/// then hands every pointer event (read or injected) to the UI, and a press that no UI element takes to
/// the world's colliders.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private static readonly (KeyboardKey key, InputKey input)[] EditKeys =
    [
        (KeyboardKey.Backspace, InputKey.Backspace), (KeyboardKey.Delete, InputKey.Delete),
        (KeyboardKey.Left, InputKey.Left), (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Home, InputKey.Home), (KeyboardKey.End, InputKey.End),
        (KeyboardKey.Enter, InputKey.Enter), (KeyboardKey.KpEnter, InputKey.Enter),
    ];

    private readonly HashSet<int> down = new();
    private int? mainPointer;
    private Vector2 lastMouse = new(float.NaN);
    private readonly StringBuilder typed = new();
    private readonly List<(bool down, Vector2 window)> buttons = new();

    public InputSystem()
    {
        Input.Reset();
        UIInput.Reset();
    }

    public override int Order => -100;

    public override void EarlyUpdate()
    {
        Input.BeginFrame();
        if (Runtime.IsRunning && Runtime.Current.CanDraw && Raylib.IsWindowReady()) ReadDevice();
        // taps land on the UI as it will be drawn, even on a frame whose layout has not run yet
        if (Input.HasPending) LayoutRebuilder.RebuildAll();
        while (Input.TryDequeue(out var e)) Handle(e);
        if (Input.WheelDelta != 0) UIInput.Scroll(Input.PointerPosition, Input.WheelDelta);
    }

    private void ReadDevice()
    {
        var pos = WindowHost.WindowToPicture(Raylib.GetMousePosition());
        if (MouseButtonEvents.Installed)
        {
            buttons.Clear();
            MouseButtonEvents.Drain(buttons);
            EnqueueButtons(buttons, pos, lastMouse);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.EnqueueDevice(new PointerEvent(PointerEventKind.Down, pos));
            else if (pos != lastMouse) Input.EnqueueDevice(new PointerEvent(PointerEventKind.Move, pos));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.EnqueueDevice(new PointerEvent(PointerEventKind.Up, pos));
        }
        lastMouse = pos;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.AddDeviceWheel(wheel);
        // the queue of keys pressed since the last frame keeps a tap too quick for the key's state to show
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key == (int)KeyboardKey.Escape) back = true;
        if (back) Input.AddDeviceBack();
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) Input.AddDeviceText(typed.ToString());
        foreach (var (key, input) in EditKeys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) Input.AddDeviceKey(input);
    }

    /// <summary>
    /// Queues the frame's button events (window pixels), each at the place it happened and in order, then a move
    /// to where the pointer is now (picture pixels) when it has gone on from <paramref name="last"/>.
    /// </summary>
    internal static void EnqueueButtons(IReadOnlyList<(bool down, Vector2 window)> events, Vector2 pointer, Vector2 last)
    {
        var at = last;
        foreach (var (down, window) in events)
        {
            at = WindowHost.WindowToPicture(window);
            Input.EnqueueDevice(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, at));
        }
        if (pointer != at) Input.EnqueueDevice(new PointerEvent(PointerEventKind.Move, pointer));
    }

    private void Handle(PointerEvent e)
    {
        if (!Accept(e)) return;
        var isMain = mainPointer is null ? e.PointerId == 0 || e.Kind == PointerEventKind.Down : mainPointer == e.PointerId;
        if (e.Kind == PointerEventKind.Down && mainPointer is null) mainPointer = e.PointerId;
        if (isMain) Input.Apply(e);
        if (Input.CapturedBy?.Invoke() == true)
        {
            // a full-screen overlay (an ad, a cover) reads the pointer itself; nothing under it gets the event
            if (isMain) Input.IsPointerOverUI = true;
            if (e.Kind == PointerEventKind.Up) { down.Remove(e.PointerId); if (mainPointer == e.PointerId) mainPointer = null; }
            return;
        }

        var overUI = UIInput.Process(e);
        if (isMain) Input.IsPointerOverUI = overUI;
        if (e.Kind == PointerEventKind.Down && !overUI) TapWorld(e.Position);

        if (e.Kind == PointerEventKind.Up)
        {
            down.Remove(e.PointerId);
            if (mainPointer == e.PointerId) mainPointer = null;
        }
    }

    /// <summary>Without multi-touch, a second pointer is ignored while the first is down.</summary>
    private bool Accept(PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                if (down.Contains(e.PointerId)) return false;
                if (!Input.MultiTouchEnabled && down.Count > 0) return false;
                down.Add(e.PointerId);
                return true;
            case PointerEventKind.Up:
                return down.Contains(e.PointerId);
            default:
                return down.Contains(e.PointerId) || down.Count == 0;
        }
    }

    private static void TapWorld(Vector2 picturePoint)
    {
        var test = Input.WorldHitTest;
        var camera = Camera.Main;
        if (test is null || camera is null) return;
        var world = camera.ScreenToWorld(picturePoint);
        List<GameObject> hits;
        try { hits = test(world).ToList(); }
        catch (Exception ex) { Log.Error($"The world hit test failed: {ex.Message}"); return; }
        foreach (var go in hits)
        {
            if (!EngineObject.IsAlive(go) || !go.ActiveInHierarchy) continue;
            var handled = false;
            foreach (var c in go.GetComponents<IPointerDownOnCollider>())
            {
                if (c is Component comp && !comp.IsActiveAndEnabled) continue;
                handled = true;
                try { c.OnPointerDownOnCollider(world); }
                catch (Exception ex) { Log.Error($"Pointer down on '{go.Name}' failed: {ex}"); }
            }
            if (handled) return; // the topmost object that listens takes the tap
        }
        try { Input.WorldTapUnheard?.Invoke(world, hits); }
        catch (Exception ex) { Log.Error($"The unheard world tap failed: {ex}"); }
    }

    public override void Shutdown()
    {
        Input.Reset();
        UIInput.Reset();
    }
}
