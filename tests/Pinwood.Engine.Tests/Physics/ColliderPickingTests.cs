using System.Numerics;

namespace Pinwood.Engine.Tests.Physics;

public class ColliderPickingTests
{
    [Fact]
    public void TheObjectDrawnOnTopComesFirstAndMissesFindNothing()
    {
        PhysicsKit.Start();
        var low = PhysicsKit.Screw(Vector2.Zero);
        low.AddComponent<SpriteRenderer>().SortingOrder = 3;
        var high = PhysicsKit.Screw(new Vector2(0.05f, 0));
        high.AddComponent<SpriteRenderer>().SortingOrder = 100;
        var ui = PhysicsKit.Screw(new Vector2(-0.05f, 0));
        ui.AddComponent<SpriteRenderer>().SortingLayerName = "UI";

        var hits = ColliderPicking.HitObjects(Vector2.Zero).ToList();
        Assert.Equal([ui.GameObject, high.GameObject, low.GameObject], hits);
        Assert.Empty(ColliderPicking.HitObjects(new Vector2(5, 5)));
    }
}
