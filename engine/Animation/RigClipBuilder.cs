/*
 * Resolves the bone and slot names of one clip to indices in the rig and turns each non-empty key
 * list into a timeline of parallel arrays. Build runs from the Rig constructor after bones and
 * slots are filled, since the lookups and the stored indices depend on those lists being complete.
 * Problems are reported through the rig's warnings and never stop the clip from being built.
 */
namespace Pinwood.Engine;

/// <summary>Turns a clip's keys into timelines: keys sorted by time, negative times clamped, faulty parts left out with a warning.</summary>
internal static class RigClipBuilder
{
    public static RigClip Build(Rig rig, RigClipData c)
    {
        var timelines = new List<RigTimeline>();
        var where = $"clip '{c.Name}'";
        foreach (var bt in c.Bones)
        {
            var bone = rig.FindBone(bt.Bone);
            if (bone < 0) { rig.Warn($"{where}: no bone '{bt.Bone}'; its keys are left out"); continue; }
            var w = $"{where}, bone '{bt.Bone}'";
            Add(timelines, Floats(RigTimelineKind.Rotate, bone, bt.Rotate, w));
            Add(timelines, Vectors(RigTimelineKind.Translate, bone, bt.Translate, w));
            Add(timelines, Vectors(RigTimelineKind.Scale, bone, bt.Scale, w));
        }
        foreach (var st in c.Slots)
        {
            var slot = rig.FindSlot(st.Slot);
            if (slot < 0) { rig.Warn($"{where}: no slot '{st.Slot}'; its keys are left out"); continue; }
            var w = $"{where}, slot '{st.Slot}'";
            Add(timelines, Colors(rig, slot, st.Color, w));
            Add(timelines, Floats(RigTimelineKind.Alpha, slot, st.Alpha, w));
            Add(timelines, Attachments(slot, st.Attachment));
        }
        // Sorting uses the cleaned time and is stable, so events at -1 and 0 both land on 0 and
        // keep their document order.
        var events = c.Events
            .Select(e => new RigEventKey(Clean(e.Time), e.Name))
            .OrderBy(e => e.Time)
            .ToList();

        // Max throws on an empty float sequence, so a clip without keys or events falls back to 0
        // here.
        var last = timelines.Select(t => t.LastTime).Concat(events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        // A usable Duration wins even when it is shorter than the last key. With a last key at
        // 0.35, a Duration of 0.4 gives 0.4, while null, 0, -1 or NaN gives 0.35.
        var duration = c.Duration is float d && d > 0 && float.IsFinite(d) ? d : last;
        return new RigClip(c.Name, duration, timelines, events);
    }

    /// <summary>Key times are seconds from 0; a negative or non-number time counts as 0.</summary>
    private static float Clean(float time) => float.IsFinite(time) ? Math.Max(0f, time) : 0f;

    /// <summary>
    /// A null timeline means the list had no keys; skipping it leaves that property at the set-up
    /// pose, which RigClip.Apply restores first.
    /// </summary>
    private static void Add(List<RigTimeline> list, RigTimeline? t)
    {
        if (t is not null) list.Add(t);
    }

    /// <summary>
    /// All three arrays come from the same sorted list, so index i is the same key in each.
    /// </summary>
    private static RigTimeline? Floats(RigTimelineKind kind, int target, List<RigFloatKeyData>? keys, string where)
    {
        if (keys is not { Count: > 0 }) return null;
        var sorted = keys.OrderBy(k => Clean(k.Time)).ToList();
        return new RigTimeline(kind, target,
            sorted.Select(k => Clean(k.Time)).ToArray(),
            sorted.Select(k => k.Value).ToArray(),
            sorted.Select(k => RigCurve.Parse(k.Curve, k.Bezier, where)).ToArray());
    }

    /// <summary>
    /// Values are interleaved two per key: (0, 0.3) then (1, 2) becomes [0, 0.3, 1, 2], with key i
    /// at 2i and 2i + 1.
    /// </summary>
    private static RigTimeline? Vectors(RigTimelineKind kind, int target, List<RigVectorKeyData>? keys, string where)
    {
        if (keys is not { Count: > 0 }) return null;
        var sorted = keys.OrderBy(k => Clean(k.Time)).ToList();
        return new RigTimeline(kind, target,
            sorted.Select(k => Clean(k.Time)).ToArray(),
            sorted.SelectMany(k => new[] { k.X, k.Y }).ToArray(),
            sorted.Select(k => RigCurve.Parse(k.Curve, k.Bezier, where)).ToArray());
    }

    /// <summary>
    /// Four values per key, in R, G, B, A order. An unreadable colour becomes white rather than
    /// dropping the key, which keeps values aligned with times.
    /// </summary>
    private static RigTimeline? Colors(Rig rig, int slot, List<RigColorKeyData>? keys, string where)
    {
        if (keys is not { Count: > 0 }) return null;
        var sorted = keys.OrderBy(k => Clean(k.Time)).ToList();
        return new RigTimeline(RigTimelineKind.Color, slot,
            sorted.Select(k => Clean(k.Time)).ToArray(),
            sorted.SelectMany(k => { var c = rig.ParseColor(k.Color, where); return new[] { c.R, c.G, c.B, c.A }; }).ToArray(),
            sorted.Select(k => RigCurve.Parse(k.Curve, k.Bezier, where)).ToArray());
    }

    /// <summary>
    /// Names cannot be blended, so the value array is empty and the names go in their own array,
    /// where null hides the slot. The curves are default structs, which read as Linear.
    /// </summary>
    private static RigTimeline? Attachments(int slot, List<RigAttachmentKeyData>? keys)
    {
        if (keys is not { Count: > 0 }) return null;
        var sorted = keys.OrderBy(k => Clean(k.Time)).ToList();
        return new RigTimeline(RigTimelineKind.Attachment, slot,
            sorted.Select(k => Clean(k.Time)).ToArray(),
            [],
            new RigCurve[sorted.Count],
            sorted.Select(k => k.Name).ToArray());
    }
}
