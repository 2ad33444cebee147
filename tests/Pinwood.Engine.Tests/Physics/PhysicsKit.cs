/*
 * Builds the objects the physics tests play with and the host that steps them. A test calls Start
 * first, then places planks, screws and floors, and steps the returned host. Only planks get a
 * Rigidbody2D; screws and floors are bare colliders and so act as fixed scenery. Circle and Rect
 * make the local paths that Plank hands to its PolygonCollider2D.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Physics;

/// <summary>Small board pieces for the physics tests: planks with holes, screws, floors.</summary>
internal static class PhysicsKit
{
    /// <summary>
    /// Wider than ScrewRadius by 0.07, so a screw centred in a hole starts clear of the wood and a
    /// hung plank settles by about that much.
    /// </summary>
    public const float HoleRadius = 0.22f;
    public const float ScrewRadius = 0.15f;

    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Start();
        return host;
    }

    /// <summary>
    /// Corners run counter-clockwise from (radius, 0) and lie on the circle, so the polygon is
    /// slightly smaller than it: with 16 points its sides come as near as 0.98 of the radius. The
    /// first corner is not repeated at the end.
    /// </summary>
    public static Vector2[] Circle(Vector2 centre, float radius, int points = 16)
    {
        var p = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var a = 2 * MathF.PI * i / points;
            p[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return p;
    }

    public static Vector2[] Rect(float width, float height, Vector2 centre = default) =>
    [
        centre + new Vector2(-width / 2, -height / 2), centre + new Vector2(width / 2, -height / 2),
        centre + new Vector2(width / 2, height / 2), centre + new Vector2(-width / 2, height / 2),
    ];

    /// <summary>A dynamic plank: outline path 0, then one path per hole (given as local centres of circular cuts or whole paths).</summary>
    public static Rigidbody2D Plank(Vector2 position, float width, float height, IEnumerable<Vector2[]> holes, int layer = 0, float gravityScale = 1.5f, string name = "plank")
    {
        var go = new GameObject(name) { Layer = layer, Tag = "Shape" };
        go.Transform.Position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = gravityScale;
        var poly = go.AddComponent<PolygonCollider2D>();
        var list = holes.ToList();
        // Path 0 is the outline and hole i becomes path i + 1, so two holes need a PathCount of 3.
        poly.PathCount = 1 + list.Count;
        poly.SetPath(0, Rect(width, height));
        for (var i = 0; i < list.Count; i++) poly.SetPath(i + 1, list[i]);
        return rb;
    }

    /// <summary>
    /// The xs are local to the plank, with each hole on its middle line. With none given the plank
    /// is uncut.
    /// </summary>
    public static Rigidbody2D PlankWithHoles(Vector2 position, float width, float height, params float[] holeXs) =>
        Plank(position, width, height, holeXs.Select(x => Circle(new Vector2(x, 0), HoleRadius)));

    public static CircleCollider2D Screw(Vector2 position, float radius = ScrewRadius, int layer = 0)
    {
        var go = new GameObject("screw") { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    public static BoxCollider2D Floor(Vector2 position, Vector2 size, int layer = 0, bool trigger = false, string name = "floor")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Reads the transform, which is the drawn pose; for an interpolated body this can differ from
    /// Rigidbody2D.Position.
    /// </summary>
    public static Vector2 Pos(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Collects log lines while alive.</summary>
    public sealed class LogCapture : IDisposable
    {
        public readonly List<(LogLevel level, string text)> Lines = new();

        /// <summary>
        /// Log.Line is shared, so the capture must be disposed: until then the event holds on to it
        /// and keeps adding lines.
        /// </summary>
        public LogCapture() => Log.Line += OnLine;

        private void OnLine(LogLevel level, string text) { lock (Lines) Lines.Add((level, text)); }

        /// <summary>
        /// The filter is lazy and reads Lines when enumerated, not when Of is called.
        /// </summary>
        public IEnumerable<string> Of(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.text);

        public void Dispose() => Log.Line -= OnLine;
    }
}
