/*
 * Moves a scroll view's content once per frame, after the frame's updates, on unscaled time.
 * LateUpdate picks one path: ease towards a pending target, coast or spring each axis when nothing
 * is dragging, or measure velocity during a drag. Offset supplies the correction at the edges,
 * built on ContentBounds and BoundsInView, which express the content in the viewport's units.
 * Velocity, springVelocity and lastPosition carry the motion from one frame to the next.
 */
using System.Numerics;

namespace Pinwood.Engine;

// How the content coasts, springs back and measures against the viewport.
public partial class ScrollRect
{
    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (target is { } t && !dragging)
        {
            // The exponential makes the easing independent of frame rate: two half-length frames
            // leave the same remaining distance as one full one.
            var next = Vector2.Lerp(pos, t, 1f - MathF.Exp(-SnapSpeed * dt));
            if (Vector2.Distance(next, t) < 0.5f) { next = t; target = null; }
            Move(next - pos);
        }
        else if (!dragging)
        {
            var offset = Offset(Vector2.Zero);
            var delta = Vector2.Zero;
            var vel = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? vel.X : vel.Y;
                var d = 0f;
                // Only an axis past its edge springs; the other can still coast in the same frame.
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    var sv = axis == 0 ? springVelocity.X : springVelocity.Y;
                    var p = (axis == 0 ? pos.X : pos.Y);
                    var moved = SmoothDamp(p, p + off, ref sv, Elasticity, dt);
                    if (MathF.Abs(moved - (p + off)) < 0.5f) { moved = p + off; sv = 0; }
                    d = moved - p;
                    v = sv;
                    if (axis == 0) springVelocity.X = sv; else springVelocity.Y = sv;
                }
                else if (Inertia)
                {
                    // DecelerationRate is the share of speed kept after one second, so at 0.1 a
                    // speed of 1000 falls to 100 whatever the frame rate.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 10f) v = 0; // too slow to see
                    d = v * dt;
                }
                else v = 0;
                if (axis == 0) { delta.X = d; vel.X = v; } else { delta.Y = d; vel.Y = v; }
            }
            if (!Horizontal) { delta.X = 0; vel.X = 0; }
            if (!Vertical) { delta.Y = 0; vel.Y = 0; }
            Velocity = vel;
            // Offset is asked about the position after the step: a step of 30 that would overshoot
            // by 10 gets -10 back and moves 20.
            if (MovementType == ScrollMovement.Clamped) delta += Offset(delta);
            if (delta != Vector2.Zero) Move(delta);
        }
        else if (Inertia)
        {
            // Smoothing over several frames keeps one jerky frame from setting the release speed.
            var now = (Content.AnchoredPosition - lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1f, dt * 10f));
        }
        lastPosition = Content.AnchoredPosition;
    }

    private static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e^-x for a critically damped spring; at x = 0.4 both give about 0.670.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return goal + (change + temp) * exp;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to cover the viewport.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Content is null || MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var (min, max) = ContentBounds(delta);
        var v = View.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // The tolerance stops rounding noise from starting the spring. Both gaps cannot be
            // open at once, since ContentBounds is at least as wide as the viewport.
            if (min.X > v.X + 0.001f) offset.X = v.X - min.X;
            else if (max.X < v.XMax - 0.001f) offset.X = v.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < v.YMax - 0.001f) offset.Y = v.YMax - max.Y;
            else if (min.Y > v.Y + 0.001f) offset.Y = v.Y - min.Y;
        }
        return offset;
    }

    /// <summary>The content's bounds in the viewport's units, grown to the viewport's size around its pivot when smaller.</summary>
    private (Vector2 min, Vector2 max) ContentBounds(Vector2 delta)
    {
        if (Content is null) return (Vector2.Zero, Vector2.Zero);
        var (min, max) = BoundsInView(Content);
        min += delta;
        max += delta;
        var v = View.Rect.Size;
        var size = max - min;
        var pivot = Content.Pivot;
        if (size.X < v.X) { var d = v.X - size.X; min.X -= d * pivot.X; max.X += d * (1 - pivot.X); }
        // With a viewport 400 high, content 100 high and pivot Y 1, all 300 goes below, so short
        // content rests at the top.
        if (size.Y < v.Y) { var d = v.Y - size.Y; min.Y -= d * pivot.Y; max.Y += d * (1 - pivot.Y); }
        return (min, max);
    }

    private (Vector2 min, Vector2 max) BoundsInView(RectTransform rt)
    {
        var r = rt.Rect;
        var view = View;
        var m = rt.LocalToWorld * view.WorldToLocal;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        // Sorting the corners again keeps min below max under a mirrored scale.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
