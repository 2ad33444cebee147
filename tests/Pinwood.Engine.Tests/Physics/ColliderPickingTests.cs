/*
 * Checks the order in which ColliderPicking.HitObjects returns the objects under a point: by
 * sorting layer, then by sorting order, highest first, with ties left in the order of the hits.
 * Each test builds overlapping screws with PhysicsKit and compares the whole list, so a duplicate
 * would show as well.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Physics;

public class ColliderPickingTests
{
    /// <summary>
    /// Screws made one after another over the same point, each "layer:order" ("-" for none: no renderer);
    /// the expected hits by the screws' places in that list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default:3", "Default:100", "UI:0" }, new[] { 2, 1, 0 })]
    [InlineData(new[] { "UI:-5", "Default:50" }, new[] { 0, 1 })]
    [InlineData(new[] { "Default:7", "Default:7", "Default:7" }, new[] { 0, 1, 2 })]
    [InlineData(new[] { "Default:2", "Default:9", "Default:2", "Default:9" }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { "-", "Default:-1000", "-" }, new[] { 1, 0, 2 })]
    public void TheTopLayerThenTheTopOrderThenTheFirstHitComesFirst(string[] screws, int[] expected)
    {
        PhysicsKit.Start();
        var made = new GameObject[screws.Length];
        for (var i = 0; i < screws.Length; i++)
        {
            // The small offsets keep the screws from sharing one centre, yet each still covers the
            // origin.
            made[i] = PhysicsKit.Screw(new Vector2(0.01f * i, 0)).GameObject;
            // A screw without a renderer ranks below any that is drawn, even one of order -1000.
            if (screws[i] == "-") continue;
            var parts = screws[i].Split(':');
            var renderer = made[i].AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = parts[0];
            renderer.SortingOrder = int.Parse(parts[1]);
        }

        // For orders 2, 9, 2, 9 the expected places are 1, 3, 0, 2: both nines first, each pair in
        // the order made.
        Assert.Equal(expected.Select(i => made[i]), ColliderPicking.HitObjects(Vector2.Zero));
        Assert.Empty(ColliderPicking.HitObjects(new Vector2(5, 5)));
    }

    [Fact]
    public void AnObjectOfTwoCollidersIsHitOnceAndDrawsByItsParentsRenderer()
    {
        PhysicsKit.Start();
        var low = PhysicsKit.Screw(Vector2.Zero);
        low.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var plank = new GameObject("plank");
        plank.AddComponent<SpriteRenderer>().SortingOrder = 20;
        var twice = PhysicsKit.Screw(new Vector2(0.02f, 0));
        twice.Transform.SetParent(plank.Transform);
        // A second collider on the same screw, also over the origin, must not list it twice. The
        // screw has no renderer of its own, so the plank's order 20 puts it above the low screw's
        // 1.
        twice.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);

        Assert.Equal([twice.GameObject, low.GameObject], ColliderPicking.HitObjects(Vector2.Zero));
    }
}
