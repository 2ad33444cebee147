using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Plays a <see cref="Rig"/> on a UI object: the rig's origin sits at the centre of the rectangle and one rig
/// unit is <see cref="PixelsPerUnit"/> picture pixels (y up, as in the rig). Drive it through <see cref="Player"/>.
/// The clip advances with the real frame time, as interface animations do, unless <see cref="UseScaledTime"/>.
/// </summary>
public sealed class RigGraphic : Graphic
{
    private Rig? rig;

    public RigGraphic() => RaycastTarget = false;

    public Rig? Rig
    {
        get => rig;
        set
        {
            if (ReferenceEquals(rig, value)) return;
            rig = value;
            Player = value is null ? null : new RigPlayer(value);
        }
    }

    /// <summary>Plays the rig's clips, skins and events; null until a rig is set.</summary>
    public RigPlayer? Player { get; private set; }

    public float PixelsPerUnit { get; set; } = 100f;

    public bool UseScaledTime { get; set; }

    protected internal override void Update() => Player?.Update(UseScaledTime ? Time.DeltaTime : Time.UnscaledDeltaTime);

    /// <summary>Where rig units land in the picture, for the rectangle as it is now.</summary>
    public Matrix3x2 RigToPicture(RectTransform rt)
    {
        var centre = rt.PictureRect.Center;
        var scale = rt.LossyScale;
        return Matrix3x2.CreateScale(PixelsPerUnit * scale.X, -PixelsPerUnit * scale.Y)
               * Matrix3x2.CreateRotation(-rt.Rotation * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(centre);
    }

    protected override void OnDraw(RenderContext context, RectTransform rt, Color color)
    {
        if (Player is not null) RigDrawing.DrawPicture(context, Player.Pose, RigToPicture(rt), color);
    }
}
