using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pinwood.Engine;

/// <summary>
/// The world's broad phase, made for boards of few bodies with many pieces each. A plank is dozens of convex pieces
/// that move as one, and planks of different layers pass through each other; a tree of every piece re-inserts them
/// all at once as the planks fall, and pairs each piece with its own neighbours only to refuse them. Here the pieces
/// are kept per body with the bounds of the whole body: a search looks at the bodies first and at the pieces only of
/// those it meets, a moved piece is only given new fat bounds, and a pair of one body's pieces, or of pieces whose
/// filters never let them touch, is never formed. Each new pair is reported once, in the order the pieces moved.
/// </summary>
internal sealed class PieceBroadPhase : IBroadPhase
{
    /// <summary>Room around a piece's bounds before a move counts (as the library's tree gives).</summary>
    private const float Margin = 0.1f;

    /// <summary>How far ahead of its motion a piece's fat bounds reach, in steps of its last displacement.</summary>
    private const float Ahead = 2f;

    private struct Proxy
    {
        public AABB Fat;
        public FixtureProxy Node;
        public int Group;
        public bool Live, Moved;
    }

    private sealed class Group
    {
        public Body? Body;
        public readonly List<int> Proxies = new();
        public AABB Bounds;
        public Category Categories, CollidesWith;
        public bool AnyGroup, Dirty;
    }

    private Proxy[] proxies = new Proxy[256];
    private int proxyCapacityUsed;
    private readonly Stack<int> free = new();
    private readonly List<Group> groups = new();
    private readonly Dictionary<Body, int> groupOf = new();
    private readonly Stack<int> freeGroups = new();
    private int[] moveBuffer = new int[256];
    private int moveCount;
    private (int a, int b)[] pairs = new (int, int)[256];
    private int pairCount;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = free.Count > 0 ? free.Pop() : proxyCapacityUsed++;
        if (id >= proxies.Length) Array.Resize(ref proxies, proxies.Length * 2);
        proxies[id] = new Proxy { Fat = Fatten(aabb, default), Group = -1, Live = true };
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        ref var p = ref proxies[proxyId];
        if (p.Moved)
            for (var i = 0; i < moveCount; i++)
                if (moveBuffer[i] == proxyId) moveBuffer[i] = -1;
        if (p.Group >= 0)
        {
            var g = groups[p.Group];
            g.Proxies.Remove(proxyId);
            g.Dirty = true;
            if (g.Proxies.Count == 0)
            {
                groupOf.Remove(g.Body!);
                g.Body = null;
                freeGroups.Push(p.Group);
            }
        }
        p = default;
        free.Push(proxyId);
        ProxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        ref var p = ref proxies[proxyId];
        if (p.Fat.Contains(ref aabb)) return;
        p.Fat = Fatten(aabb, displacement);
        if (p.Group >= 0) groups[p.Group].Dirty = true;
        BufferMove(proxyId);
    }

    /// <summary>The library touches a piece whose filter or body changed: it is searched anew, and its body's filters read again.</summary>
    public void TouchProxy(int proxyId)
    {
        if (proxies[proxyId].Group >= 0) groups[proxies[proxyId].Group].Dirty = true;
        BufferMove(proxyId);
    }

    /// <summary>The library names the piece's fixture once the proxy is made; the piece joins its body's group then.</summary>
    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        ref var p = ref proxies[proxyId];
        p.Node = proxy;
        if (p.Group >= 0) return;
        var body = proxy.Fixture.Body;
        if (!groupOf.TryGetValue(body, out var gi))
        {
            gi = freeGroups.Count > 0 ? freeGroups.Pop() : groups.Count;
            if (gi == groups.Count) groups.Add(new Group());
            groups[gi].Body = body;
            groupOf[body] = gi;
        }
        p.Group = gi;
        groups[gi].Proxies.Add(proxyId);
        groups[gi].Dirty = true;
    }

    public FixtureProxy GetProxy(int proxyId) => proxies[proxyId].Node;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref proxies[proxyIdA].Fat, ref proxies[proxyIdB].Fat);

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = proxies[proxyId].Fat;

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        for (var gi = 0; gi < groups.Count; gi++)
        {
            var g = groups[gi];
            if (g.Body is null) continue;
            var bounds = BoundsOf(g);
            if (!AABB.TestOverlap(ref bounds, ref aabb)) continue;
            foreach (var id in g.Proxies)
                if (AABB.TestOverlap(ref proxies[id].Fat, ref aabb) && !callback(id)) return;
        }
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var p2 = input.Point2;
        var maxFraction = input.MaxFraction;
        for (var gi = 0; gi < groups.Count; gi++)
        {
            var g = groups[gi];
            if (g.Body is null) continue;
            var bounds = BoundsOf(g);
            if (!SegmentMeets(bounds, p1, p2, maxFraction)) continue;
            foreach (var id in g.Proxies)
            {
                if (!SegmentMeets(proxies[id].Fat, p1, p2, maxFraction)) continue;
                var sub = new RayCastInput { Point1 = p1, Point2 = p2, MaxFraction = maxFraction };
                var value = callback(ref sub, id);
                if (value == 0f) return;
                if (value > 0f) maxFraction = value;
            }
        }
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        for (var i = 0; i < proxyCapacityUsed; i++)
        {
            if (!proxies[i].Live) continue;
            proxies[i].Fat.LowerBound -= newOrigin;
            proxies[i].Fat.UpperBound -= newOrigin;
        }
        foreach (var g in groups) g.Dirty = true;
    }

    /// <summary>Reports each new pair of overlapping pieces that may touch, once, in the order the pieces moved.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        candidatesFor.Clear();
        for (var i = 0; i < moveCount; i++)
        {
            var id = moveBuffer[i];
            if (id < 0) continue;
            ref var q = ref proxies[id];
            if (q.Group < 0) continue;
            var fat = q.Fat;
            var mine = q.Node.Fixture;
            foreach (var gi in Candidates(q.Group))
            {
                var g = groups[gi];
                if (!AABB.TestOverlap(ref g.Bounds, ref fat)) continue;
                foreach (var other in g.Proxies)
                {
                    ref var o = ref proxies[other];
                    // both moved: the pair is found from the piece of the higher id
                    if (o.Moved && other > id) continue;
                    if (!AABB.TestOverlap(ref o.Fat, ref fat) || !MayTouch(mine, o.Node.Fixture)) continue;
                    if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
                    pairs[pairCount++] = (Math.Min(id, other), Math.Max(id, other));
                }
            }
        }
        for (var i = 0; i < moveCount; i++)
            if (moveBuffer[i] >= 0) proxies[moveBuffer[i]].Moved = false;
        moveCount = 0;
        foreach (var list in candidatesFor.Values) spareLists.Push(list);
        candidatesFor.Clear();
        // the pairs are handed over after the search: a new contact must not meet groups being walked
        for (var i = 0; i < pairCount; i++) callback(pairs[i].a, pairs[i].b);
    }

    private readonly Dictionary<int, List<int>> candidatesFor = new();
    private readonly Stack<List<int>> spareLists = new();

    /// <summary>The other bodies a body's moved pieces may meet in this search: bounds overlapping, one of the two moving by force, filters not apart.</summary>
    private List<int> Candidates(int group)
    {
        if (candidatesFor.TryGetValue(group, out var known)) return known;
        var list = spareLists.Count > 0 ? spareLists.Pop() : new List<int>();
        list.Clear();
        var mine = groups[group];
        var bounds = BoundsOf(mine);
        for (var gi = 0; gi < groups.Count; gi++)
        {
            if (gi == group) continue; // a body's own pieces never touch
            var g = groups[gi];
            if (g.Body is null || !MayMeet(mine.Body!, g.Body)) continue;
            var other = BoundsOf(g);
            if (!AABB.TestOverlap(ref other, ref bounds)) continue;
            // planks of different layers pass through each other: no piece of the one may touch a piece of the other
            if (!mine.AnyGroup && !g.AnyGroup && ((mine.CollidesWith & g.Categories) == Category.None || (mine.Categories & g.CollidesWith) == Category.None)) continue;
            list.Add(gi);
        }
        candidatesFor[group] = list;
        return list;
    }

    /// <summary>False where the library would refuse every contact between the two bodies: neither of them moves by force.</summary>
    private static bool MayMeet(Body a, Body b) => a.BodyType == BodyType.Dynamic || b.BodyType == BodyType.Dynamic;

    /// <summary>False where the pieces' layer filters exclude each other (a change of filter touches the pieces again).</summary>
    private static bool MayTouch(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 || b.CollisionGroup != 0) return true;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (a.CollisionCategories & b.CollidesWith) != Category.None;
    }

    private AABB BoundsOf(Group g)
    {
        if (!g.Dirty) return g.Bounds;
        var first = true;
        var b = default(AABB);
        Category categories = Category.None, collidesWith = Category.None;
        var anyGroup = false;
        foreach (var id in g.Proxies)
        {
            if (first) { b = proxies[id].Fat; first = false; }
            else b.Combine(ref proxies[id].Fat);
            var f = proxies[id].Node.Fixture;
            categories |= f.CollisionCategories;
            collidesWith |= f.CollidesWith;
            anyGroup |= f.CollisionGroup != 0;
        }
        g.Bounds = b;
        g.Categories = categories;
        g.CollidesWith = collidesWith;
        g.AnyGroup = anyGroup;
        g.Dirty = false;
        return b;
    }

    private static AABB Fatten(AABB aabb, AVector2 displacement)
    {
        var r = new AVector2(Margin, Margin);
        var fat = new AABB(aabb.LowerBound - r, aabb.UpperBound + r);
        var d = displacement * Ahead;
        if (d.X < 0) fat.LowerBound.X += d.X; else fat.UpperBound.X += d.X;
        if (d.Y < 0) fat.LowerBound.Y += d.Y; else fat.UpperBound.Y += d.Y;
        return fat;
    }

    /// <summary>True when the segment from p1 towards p2, up to the fraction, meets the box (slab test).</summary>
    private static bool SegmentMeets(AABB box, AVector2 p1, AVector2 p2, float maxFraction)
    {
        var d = (p2 - p1) * maxFraction;
        float t0 = 0, t1 = 1;
        for (var axis = 0; axis < 2; axis++)
        {
            var origin = axis == 0 ? p1.X : p1.Y;
            var dir = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? box.LowerBound.X : box.LowerBound.Y;
            var hi = axis == 0 ? box.UpperBound.X : box.UpperBound.Y;
            if (MathF.Abs(dir) < 1e-12f)
            {
                if (origin < lo || origin > hi) return false;
                continue;
            }
            var a = (lo - origin) / dir;
            var b = (hi - origin) / dir;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    private void BufferMove(int proxyId)
    {
        ref var p = ref proxies[proxyId];
        if (p.Moved) return;
        p.Moved = true;
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
        moveBuffer[moveCount++] = proxyId;
    }
}
