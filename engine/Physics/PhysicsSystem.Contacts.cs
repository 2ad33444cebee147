/*
 * Turns the library's begin and end reports into messages for components, in three stages.
 * OnBeginContact and OnEndContact adjust a count in pairs and queue each altered pair once;
 * CollectContactChanges compares that count with what was already reported and fills events;
 * DispatchEvents hands the events to the components on both sides. Component handlers therefore
 * run only in the last stage, not inside the library's callbacks. Trigger pairs give enter and
 * exit messages, solid pairs an enter message alone.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Pinwood.Engine;

// Contacts: the library reports touching pieces while it steps; they are counted per pair of colliders and,
// once the step is over, turned into enter and exit calls that reach the components after the steps.
public sealed partial class PhysicsSystem
{
    private sealed class PairState
    {
        public required Collider2D A, B;
        /// <summary>
        /// Counts touching pieces, not colliders: a pair that touches with three pieces and loses
        /// two is still together at 1.
        /// </summary>
        public int Touching;
        /// <summary>
        /// Reported means the enter event was queued, Changed that the pair already waits in
        /// changedPairs. Trigger is settled before the enter event, so the exit keeps the same kind
        /// even if IsTrigger changes meanwhile.
        /// </summary>
        public bool Reported, Changed, Trigger;
        public Vector2 RelativeVelocity, Point, Normal;
    }

    private enum EventKind { CollisionEnter, TriggerEnter, TriggerExit }

    private readonly record struct PendingEvent(EventKind Kind, Collider2D A, Collider2D B, Vector2 RelativeVelocity, Vector2 Point, Vector2 Normal);

    private readonly Dictionary<long, PairState> pairs = new();
    private readonly List<PairState> changedPairs = new();
    private readonly List<PendingEvent> events = new();

    /// <summary>
    /// The lower serial fills the high 32 bits, so both argument orders give one key: serials 7 and
    /// 3 yield (3 &lt;&lt; 32) | 7 either way.
    /// </summary>
    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var key = PairKey(a, b);
        if (!pairs.TryGetValue(key, out var st))
        {
            st = new PairState { A = a, B = b };
            pairs.Add(key, st);
        }
        // Only the first piece of an unreported pair records the contact data; later pieces just
        // raise the count.
        if (st.Touching++ == 0 && !st.Reported)
        {
            st.Trigger = a.IsTrigger || b.IsTrigger;
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            // A contact without manifold points has no place of its own, so the position of A's
            // body stands in.
            var point = contact.Manifold.PointCount > 0 ? points[0].ToEngine() : contact.FixtureA.Body.Position.ToEngine();
            var p = point.ToAether();
            var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref p).ToEngine();
            var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref p).ToEngine();
            // Keep the pair in the order the library gave it, so A's data matches A.
            st.A = a;
            st.B = b;
            st.Point = point;
            st.Normal = normal.ToEngine();
            // B's velocity at the point as seen from A: with A at rest and B falling at (0, -2),
            // this is (0, -2).
            st.RelativeVelocity = vb - va;
        }
        MarkChanged(st);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        if (!pairs.TryGetValue(PairKey(a, b), out var st)) return;
        if (st.Touching > 0) st.Touching--;
        MarkChanged(st);
    }

    private void MarkChanged(PairState st)
    {
        if (st.Changed) return;
        st.Changed = true;
        changedPairs.Add(st);
    }

    /// <summary>After a step: pairs that started touching become enter calls, pairs that parted exit calls.</summary>
    private void CollectContactChanges()
    {
        foreach (var st in changedPairs)
        {
            st.Changed = false;
            // A pair that parts and touches again before this runs has Touching above 0 and
            // Reported set, so it raises nothing. One that touches and parts within the same span
            // is dropped without an enter or an exit.
            if (st.Touching > 0 && !st.Reported)
            {
                st.Reported = true;
                events.Add(new PendingEvent(st.Trigger ? EventKind.TriggerEnter : EventKind.CollisionEnter, st.A, st.B, st.RelativeVelocity, st.Point, st.Normal));
            }
            else if (st.Touching == 0)
            {
                if (st.Reported && st.Trigger) events.Add(new PendingEvent(EventKind.TriggerExit, st.A, st.B, default, default, default));
                pairs.Remove(PairKey(st.A, st.B));
            }
        }
        changedPairs.Clear();
    }

    private void DispatchEvents()
    {
        if (events.Count == 0) return;
        // Handlers run on a copy, so an event queued during delivery waits for the next dispatch.
        var batch = events.ToArray();
        events.Clear();
        foreach (var e in batch)
        {
            switch (e.Kind)
            {
                case EventKind.CollisionEnter:
                    Deliver(e.A, e.B, new Collision2D(e.B, e.A, e.RelativeVelocity, e.Point, e.Normal));
                    // B gets the mirrored view: the colliders swap and both velocity and normal
                    // change sign.
                    Deliver(e.B, e.A, new Collision2D(e.A, e.B, -e.RelativeVelocity, e.Point, -e.Normal));
                    break;
                case EventKind.TriggerEnter:
                case EventKind.TriggerExit:
                    Deliver(e.A, e.B, null, e.Kind);
                    Deliver(e.B, e.A, null, e.Kind);
                    break;
            }
        }
    }

    /// <summary>
    /// Reaches the collider's own object first, then its rigid body's object if that is another
    /// one. Destruction is checked per delivery, since an earlier handler in the batch may have
    /// destroyed either.
    /// </summary>
    private static void Deliver(Collider2D self, Collider2D other, Collision2D? collision, EventKind kind = EventKind.CollisionEnter)
    {
        if (self.GameObject is null || self.GameObject.IsDestroyed) return;
        DeliverTo(self.GameObject, other, collision, kind);
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, self.GameObject) && !bodyObject.IsDestroyed)
            DeliverTo(bodyObject, other, collision, kind);
    }

    private static void DeliverTo(GameObject target, Collider2D other, Collision2D? collision, EventKind kind)
    {
        // The copy lets a handler add or remove components. Activity is tested just before each
        // call, and an exception is reported for its component without stopping the others.
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.CollisionEnter when c is ICollisionEnter2D h: h.OnCollisionEnter2D(collision!); break;
                    case EventKind.TriggerEnter when c is ITriggerEnter2D h: h.OnTriggerEnter2D(other); break;
                    case EventKind.TriggerExit when c is ITriggerExit2D h: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { Runtime.ReportException(c, ex); }
        }
    }
}
