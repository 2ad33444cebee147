using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Pointer, back button and keyboard text for the frame. The mouse acts as one touch; events can be
/// injected at a picture point (1080x1920, y down), so tests and tools drive the game as taps would.
/// Injected events are handled at the start of the next frame, in the order given.
/// </summary>
public static class Input
{
    private static readonly Queue<PointerEvent> Pending = new();
    private static readonly HashSet<InputKey> KeysThisFrame = new();
    private static readonly List<InputKey> PendingKeys = new();
    private static string pendingText = "";
    private static bool pendingBack;
    private static float pendingWheel;

    /// <summary>When false (the default) only one pointer is followed; others are ignored while it is down.</summary>
    public static bool MultiTouchEnabled { get; set; }

    /// <summary>The last position of the main pointer in picture pixels.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The main pointer is down.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>The main pointer went down this frame.</summary>
    public static bool PointerDown { get; private set; }

    /// <summary>The main pointer went up this frame.</summary>
    public static bool PointerUp { get; private set; }

    /// <summary>The platform's back button (Esc on desktop) was pressed this frame. The game decides what it does.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>Mouse wheel notches this frame (positive away from the player).</summary>
    public static float WheelDelta { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The main pointer's last event hit a UI element that takes touches.</summary>
    public static bool IsPointerOverUI { get; internal set; }

    /// <summary>
    /// Finds the objects whose colliders contain a world point, topmost first. Physics installs it; without
    /// it taps reach only the UI.
    /// </summary>
    public static Func<Vector2, IEnumerable<GameObject>>? WorldHitTest { get; set; }

    /// <summary>
    /// Hears a press on the world that no collider listener took: the world point and the objects hit there,
    /// topmost first (maybe none). The game answers a tap on something that cannot be tapped with it.
    /// </summary>
    public static Action<Vector2, IReadOnlyList<GameObject>>? WorldTapUnheard { get; set; }

    /// <summary>
    /// When it answers true, an overlay drawn over everything holds the pointer: events still update the
    /// pointer state, but neither the UI nor the world receives them.
    /// </summary>
    public static Func<bool>? CapturedBy { get; set; }

    /// <summary>A key was pressed (or repeated) this frame.</summary>
    public static bool KeyPressed(InputKey key) => KeysThisFrame.Contains(key);

    public static void InjectPointerDown(Vector2 picturePoint, int pointerId = 0) =>
        Pending.Enqueue(new PointerEvent(PointerEventKind.Down, picturePoint, pointerId));

    public static void InjectPointerUp(Vector2 picturePoint, int pointerId = 0) =>
        Pending.Enqueue(new PointerEvent(PointerEventKind.Up, picturePoint, pointerId));

    public static void InjectMove(Vector2 picturePoint, int pointerId = 0) =>
        Pending.Enqueue(new PointerEvent(PointerEventKind.Move, picturePoint, pointerId));

    /// <summary>A tap: down and up at the same point, handled in one frame.</summary>
    public static void InjectClick(Vector2 picturePoint, int pointerId = 0)
    {
        InjectPointerDown(picturePoint, pointerId);
        InjectPointerUp(picturePoint, pointerId);
    }

    public static void InjectBack() => pendingBack = true;

    /// <summary>Turns the mouse wheel by some notches at the pointer's position.</summary>
    public static void InjectWheel(float notches) => pendingWheel += notches;

    public static void InjectText(string text) => pendingText += text;

    public static void InjectKey(InputKey key) => PendingKeys.Add(key);

    internal static bool HasPending => Pending.Count > 0;

    internal static void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        BackPressed = pendingBack;
        pendingBack = false;
        WheelDelta = pendingWheel;
        pendingWheel = 0;
        TypedText = pendingText;
        pendingText = "";
        KeysThisFrame.Clear();
        foreach (var k in PendingKeys) KeysThisFrame.Add(k);
        PendingKeys.Clear();
    }

    internal static void AddDeviceText(string text) => TypedText += text;
    internal static void AddDeviceKey(InputKey key) => KeysThisFrame.Add(key);
    internal static void AddDeviceBack() => BackPressed = true;
    internal static void AddDeviceWheel(float notches) => WheelDelta += notches;
    internal static void EnqueueDevice(PointerEvent e) => Pending.Enqueue(e);

    internal static bool TryDequeue(out PointerEvent e) => Pending.TryDequeue(out e);

    /// <summary>Records the event on the main pointer's state.</summary>
    internal static void Apply(PointerEvent e)
    {
        PointerPosition = e.Position;
        switch (e.Kind)
        {
            case PointerEventKind.Down: PointerHeld = true; PointerDown = true; break;
            case PointerEventKind.Up: PointerHeld = false; PointerUp = true; break;
        }
    }

    internal static void Reset()
    {
        Pending.Clear();
        PendingKeys.Clear();
        KeysThisFrame.Clear();
        pendingText = "";
        TypedText = "";
        pendingBack = false;
        BackPressed = false;
        pendingWheel = 0;
        WheelDelta = 0;
        PointerHeld = PointerDown = PointerUp = false;
        IsPointerOverUI = false;
        MultiTouchEnabled = false;
        CapturedBy = null;
    }
}
