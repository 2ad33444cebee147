using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>Small hand-made boards whose answers can be worked out on paper.</summary>
internal static class TestBoards
{
    public static Board ByName(string name) => name switch
    {
        "one plank, two spare holes" => OnePlank(spareHoles: 2),
        "one plank, one spare hole" => OnePlank(spareHoles: 1),
        "upper plank first" => UpperPlankFirst(),
        "park a screw" => ParkAScrew(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>A plank on screws in holes 0 and 1; the spare holes (2, 3, …) lie off it.</summary>
    public static Board OnePlank(int spareHoles)
    {
        var b = new BoardBuilder();
        int h0 = b.AddHole(0, 0), h1 = b.AddHole(1, 0);
        for (int i = 0; i < spareHoles; i++) b.AddHole(3 + i, 0);
        int plank = b.AddPlank(1);
        b.Cover(plank, h0, h1);
        b.AddScrew(h0);
        b.AddScrew(h1);
        return b.Build();
    }

    /// <summary>
    /// The lower plank (layer 1) hangs on screws in holes 0 and 3; the upper plank (layer 2) on a screw in hole 1
    /// and lies over hole 4, a deep hole of layer 1 that leaves it uncut. Hole 2 is the only spare. The lower plank's
    /// second screw has nowhere to go until the upper plank falls: 1→2, 0→4, 3→1.
    /// </summary>
    public static Board UpperPlankFirst()
    {
        var b = new BoardBuilder();
        int h0 = b.AddHole(), h1 = b.AddHole(), h2 = b.AddHole(), h3 = b.AddHole(), h4 = b.AddHole();
        int lower = b.AddPlank(1, "lower");
        int upper = b.AddPlank(2, "upper");
        b.Cover(lower, h0, h3);
        b.Cover(upper, h1, h4);
        b.AddCutSource(h4, CutKind.Depth, 1);
        b.AddScrew(h0);
        b.AddScrew(h1);
        b.AddScrew(h3);
        _ = h2;
        return b.Build();
    }

    /// <summary>
    /// Plank P hangs on a screw in hole 0 and lies uncut over hole 3; plank Q hangs on a screw in hole 1 and has a
    /// spare cut at hole 2, the only free hole. The first screw must park in Q's cut before it can leave for good:
    /// 0→2 (P falls), 1→0, 2→3.
    /// </summary>
    public static Board ParkAScrew()
    {
        var b = new BoardBuilder();
        int h0 = b.AddHole(), h1 = b.AddHole(), h2 = b.AddHole(), h3 = b.AddHole();
        int p = b.AddPlank(1, "P");
        int q = b.AddPlank(2, "Q");
        b.Cover(p, h0, h3);
        b.Cut(q, h2);
        b.Cover(q, h1);
        b.AddScrew(h0);
        b.AddScrew(h1);
        return b.Build();
    }

    /// <summary>A medium made-up level that the solver wins.</summary>
    public static Board Medium() => LevelBoard.Build(SyntheticLevel.Create(seed: 8, planks: 12, layers: 5, spareHoles: 6)).Board;
}
