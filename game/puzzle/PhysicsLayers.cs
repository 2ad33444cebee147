using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The board's collision matrix. Planks of one layer collide, planks of different layers pass each other; the
/// screw pins collide with every plank; tap areas (holes, screw heads) collide with nothing and only answer queries.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>The solid pin of a screw.</summary>
    public const int ScrewPin = 1;

    /// <summary>The trigger below the screen.</summary>
    public const int Wall = 2;

    /// <summary>Tap areas of holes and screws.</summary>
    public const int Taps = 3;

    private static readonly int[] Planks = Enum.GetValues<PhysicalLayer>().Where(l => l != PhysicalLayer.Layer_0).Select(l => (int)l).ToArray();

    public static void Setup()
    {
        for (var a = 0; a < Planks.Length; a++)
            for (var b = a + 1; b < Planks.Length; b++)
                Physics2D.SetLayerCollision(Planks[a], Planks[b], false);
        for (var layer = 0; layer < 32; layer++) Physics2D.SetLayerCollision(Taps, layer, false);
        Physics2D.SetLayerCollision(Wall, ScrewPin, false);
        Physics2D.SetLayerCollision(Wall, 0, false);
    }
}
