using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

public partial class Shape
{
    /// <summary>
    /// Turn given to a plank standing balanced on its only pin, degrees per second. The pin's friction lets a plank
    /// whose weight stands within a few degrees above the pin roll back onto it and stay up, so the nudge must carry it
    /// out of that cone; the plank then falls over at once, as a player expects of a plank held only at its foot.
    /// </summary>
    public const float TipSpeed = 60f;

    /// <summary>How far the weight may lean off the line straight above the pin (run over rise) and still count as balanced.</summary>
    private const float BalanceCone = 0.3f;

    /// <summary>Where the plank's wood is centred, in the body's frame: the centroid of its outline (cuts are small and left out).</summary>
    private Vector2 woodCentre;

    /// <summary>
    /// Tips the plank over when exactly one of the pins holds it and its weight stands balanced above that pin; the
    /// turn goes the way the weight leans (clockwise when it leans neither way), so the same board always falls the
    /// same way. Any other plank is left as it is.
    /// </summary>
    public void TipIfBalanced(IReadOnlyList<Vector2> pins)
    {
        var rb = body.Rigidbody2D;
        if (rb is null || rb.BodyType != RigidbodyType2D.Dynamic || !GameObject.ActiveSelf) return;
        Vector2? holder = null;
        foreach (var child in body.Transform.Children)
        {
            if (child.GameObject.GetComponent<Hole>() is null) continue;
            var cut = new Vector2(child.Position.X, child.Position.Y);
            foreach (var pin in pins)
            {
                if (Vector2.Distance(pin, cut) > Screw.HoleSearchRadius) continue;
                if (holder is not null) return;
                holder = pin;
            }
        }
        if (holder is not { } foot) return;
        var centre = body.Transform.TransformPoint(woodCentre);
        float rise = centre.Y - foot.Y, lean = centre.X - foot.X;
        if (rise < BoardAssets.HoleRadius || MathF.Abs(lean) > BalanceCone * rise) return;
        rb.WakeUp();
        rb.AngularVelocity = lean < 0 ? TipSpeed : -TipSpeed;
    }

    /// <summary>The area centroid of a closed outline (the mean of its points when it has no area).</summary>
    public static Vector2 Centroid(IReadOnlyList<Vector2> outline)
    {
        float area = 0;
        var sum = Vector2.Zero;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            float cross = outline[j].X * outline[i].Y - outline[i].X * outline[j].Y;
            area += cross;
            sum += (outline[j] + outline[i]) * cross;
        }
        if (MathF.Abs(area) < 1e-6f) return outline.Count == 0 ? Vector2.Zero : outline.Aggregate(Vector2.Zero, (a, p) => a + p) / outline.Count;
        return sum / (3 * area);
    }
}
