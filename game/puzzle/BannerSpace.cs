using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Ads;

namespace Pinwood.Puzzle;

/// <summary>
/// Keeps the board clear of the banner: while the banner shows, the camera looks lower by half the banner's
/// height, so the play area sits centred in the part of the picture above it. The camera is the frame's and
/// outlives the scene, so it is put back when the scene goes.
/// </summary>
public sealed class BannerSpace : Component
{
    public Camera? camera;

    /// <summary>How far below the board's centre the camera looks now, world units.</summary>
    public static float Offset(Camera camera) => AdScreen.BannerInset * camera.VisibleHeight / Screen.Height / 2f;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (camera is null || !IsAlive(camera)) return;
        var p = camera.Transform.Position;
        camera.Transform.Position = p with { Y = -Offset(camera) };
    }

    protected override void OnDestroy()
    {
        CameraController.instance?.FitDefault();
        if (camera is null || !IsAlive(camera)) return;
        camera.Transform.Position = camera.Transform.Position with { Y = 0 };
    }
}
