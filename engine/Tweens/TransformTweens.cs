using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is their target.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> TweenMove(this Transform transform, Vector3 to, float duration) =>
        new(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, to, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static ValueTween<Vector3> TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        new(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, to, duration);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        new(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, to, duration);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Turns to a world rotation in degrees, counter-clockwise, without wrapping (0 to 360 is a full turn).</summary>
    public static ValueTween<float> TweenRotate(this Transform transform, float degrees, float duration) =>
        new(transform, static t => ((Transform)t).Rotation, static (t, v) => ((Transform)t).Rotation = v, degrees, duration);

    /// <summary>Turns to a rotation relative to the parent, in degrees.</summary>
    public static ValueTween<float> TweenLocalRotate(this Transform transform, float degrees, float duration) =>
        new(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, degrees, duration);
}
