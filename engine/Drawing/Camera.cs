using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its position.
/// Screen points are pixels of the 1080x1920 picture, origin top-left, y down.
/// </summary>
public sealed class Camera : Component, ICameraSizeTarget
{
    private static readonly List<Camera> Active = new();

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(40, 40, 48);

    /// <summary>The camera the world is drawn with: the last one enabled.</summary>
    public static Camera? Main
    {
        get
        {
            for (var i = Active.Count - 1; i >= 0; i--)
                if (IsAlive(Active[i]) && Active[i].IsActiveAndEnabled) return Active[i];
            return null;
        }
    }

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);

    /// <summary>Picture pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public float VisibleHeight => OrthographicSize * 2f;
    public float VisibleWidth => VisibleHeight * Screen.Width / Screen.Height;

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2((world.X - p.X) * ppu + Screen.Width / 2f, Screen.Height / 2f - (world.Y - p.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2((screen.X - Screen.Width / 2f) / ppu + p.X, (Screen.Height / 2f - screen.Y) / ppu + p.Y);
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - VisibleWidth / 2, p.Y - OrthographicSize, VisibleWidth, VisibleHeight);
        }
    }
}
