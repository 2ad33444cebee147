using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// Fits the game's orthographic camera to the screen so that the reference board (the play area) is always
/// fully visible: it fills the screen's height when the screen is wide enough, its width otherwise. It
/// records the visible world height and width for the pieces placed at the screen's edges, and zooms around
/// the fitted size during stage changes. The fit is made once, when the rig wakes. The first rig stays in
/// force; a later one removes itself.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>The play area in world units when no reference board is set.</summary>
    public static readonly Vector2 DefaultReferenceSize = new(10f, 16f);

    private static CameraController? current;
    private Camera? mainCamera;

    /// <summary>The rig in force; null before one woke or after it was destroyed.</summary>
    public static CameraController? instance => IsAlive(current) ? current : null;

    /// <summary>The reference board for phones; its world bounds define the play area.</summary>
    public SpriteRenderer? rinkIphone;

    /// <summary>The play area used when <see cref="rinkIphone"/> is not set.</summary>
    public Vector2 referenceSize = DefaultReferenceSize;

    /// <summary>The reference board for tablets, read only by <see cref="FitArea"/>; the phone's when not set.</summary>
    public SpriteRenderer? rinkIpad;

    /// <summary>How the board was meant to be fitted; nothing reads it.</summary>
    public int fitType;

    /// <summary>What the sizes of <see cref="FitHeight"/>, <see cref="FitWidth"/> and <see cref="FitArea"/> are divided by.</summary>
    public float ratio = 1f;

    /// <summary>The camera the world is drawn with: the one on this rig, else the engine's main camera.</summary>
    public Camera? MainCamera { get => mainCamera; set { } }

    /// <summary>Visible world height after the fit (twice the orthographic size).</summary>
    public float CameraHeight { get; set; }

    /// <summary>Visible world width after the fit.</summary>
    public float CameraWidth { get; set; }

    /// <summary>The fitted orthographic size; every zoom is relative to it.</summary>
    public float initOrthographicSize { get; private set; }

    protected override void Awake()
    {
        if (instance is { } first && !ReferenceEquals(first, this))
        {
            Logger.Log("Camera Controller is Instance");
            Destroy(GameObject);
            return;
        }
        current = this;
        mainCamera = GetComponent<Camera>() ?? Camera.Main;
        if (mainCamera is null)
        {
            Logger.LogError("The camera rig has no camera; the world cannot be fitted to the screen");
            return;
        }
        Fit(ReferenceSize());
    }

    /// <summary>Fits the camera to another play area (a scene that needs room around its board); every zoom is relative to it.</summary>
    public void Fit(Vector2 reference)
    {
        if (mainCamera is null || !IsAlive(mainCamera)) return;
        var size = FitSize(Screen.Width, Screen.Height, reference);
        mainCamera.OrthographicSize = size;
        CameraHeight = 2f * size;
        CameraWidth = CameraHeight * Screen.Width / Screen.Height;
        initOrthographicSize = size;
    }

    /// <summary>Fits the camera to its own play area again.</summary>
    public void FitDefault() => Fit(ReferenceSize());

    /// <summary>
    /// The orthographic size that shows a reference of the given world size whole on a screen of the given
    /// pixels: half its height when the screen is at least as wide (relatively) as the reference, else enough
    /// to show its width.
    /// </summary>
    public static float FitSize(float screenWidth, float screenHeight, Vector2 reference)
    {
        if (!(screenWidth > 0 && screenHeight > 0 && reference.X > 0 && reference.Y > 0))
        {
            Logger.LogError($"A screen of {screenWidth}x{screenHeight} or a reference of {reference.X}x{reference.Y} cannot be fitted; half the reference height is used");
            return reference.Y > 0 ? reference.Y / 2f : DefaultReferenceSize.Y / 2f;
        }
        var s = screenWidth / screenHeight;
        var r = reference.X / reference.Y;
        var half = reference.Y / 2f;
        return s >= r ? half : r / s * half;
    }

    /// <summary>
    /// Animates the camera's size to the fitted size plus <paramref name="percent"/> percent, linearly, after
    /// <paramref name="delay"/> seconds, then runs <paramref name="callback"/>. A scene change kills it.
    /// </summary>
    public Tween? ZoomCamera(float percent, float duration, Action? callback = null, float delay = 0f)
    {
        if (mainCamera is null || !IsAlive(mainCamera))
        {
            callback?.Invoke();
            return null;
        }
        var target = initOrthographicSize * (1f + percent / 100f);
        return mainCamera.TweenCameraSize(target, duration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>Sizes the camera to show the phone board's height, divided by <see cref="ratio"/>.</summary>
    public void FitHeight(Camera camera) => camera.OrthographicSize = ReferenceSize().Y / 2f / Ratio();

    /// <summary>Sizes the camera to show the phone board's width on this screen, divided by <see cref="ratio"/>.</summary>
    public void FitWidth(Camera camera) => camera.OrthographicSize = ReferenceSize().X / 2f * Screen.Height / Screen.Width / Ratio();

    /// <summary>Sizes the camera to show the whole board of this kind of device (phone or tablet), divided by <see cref="ratio"/>.</summary>
    public void FitArea(Camera camera)
    {
        var reference = CheckIphone() || rinkIpad is null || !IsAlive(rinkIpad) ? ReferenceSize() : BoundsSize(rinkIpad);
        camera.OrthographicSize = FitSize(Screen.Width, Screen.Height, reference) / Ratio();
    }

    /// <summary>Every device that is not an iPad counts as a phone.</summary>
    public static bool CheckIphone(string model) =>
        model.StartsWith("iPhone", StringComparison.Ordinal) || !model.StartsWith("iPad", StringComparison.Ordinal);

    public static bool CheckIphone() => CheckIphone(Screen.DeviceModel);

    private float Ratio()
    {
        if (float.IsFinite(ratio) && ratio > 0) return ratio;
        if (OncePerRun.First("camera ratio")) Logger.LogError($"A camera ratio of {ratio} cannot divide a size; 1 is used");
        return 1f;
    }

    private Vector2 ReferenceSize() => rinkIphone is null || !IsAlive(rinkIphone) ? referenceSize : BoundsSize(rinkIphone);

    private static Vector2 BoundsSize(SpriteRenderer board)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        board.WorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return max - min;
    }
}
