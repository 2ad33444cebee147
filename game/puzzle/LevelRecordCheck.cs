using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>
/// Finds what makes a level record unplayable, before the board is built from it. Besides broken entries it
/// refuses a record with more pieces than a board can hold (the largest shipped levels have a few dozen): a
/// damaged or hostile record of thousands of screws on one spot would otherwise stall the board's physics.
/// </summary>
public static class LevelRecordCheck
{
    /// <summary>The most planks, screws and holes one level may have.</summary>
    public const int MaxPlanks = 100, MaxScrews = 300, MaxHoles = 300;

    /// <summary>The first fault of the record, or null when it can be played.</summary>
    public static string? Problem(LevelData data)
    {
        if (data.screwDatas is null || data.screwDatas.Count == 0) return "it has no screws";
        if (data.shapeDatas is null || data.holeDatas is null || data.layerOrder is null) return "a list is missing";
        if ((TooMany(data.shapeDatas.Count, MaxPlanks, "planks") ?? TooMany(data.screwDatas.Count, MaxScrews, "screws")
             ?? TooMany(data.holeDatas.Count, MaxHoles, "holes")) is { } tooMany) return tooMany;
        for (var i = 0; i < data.shapeDatas.Count; i++)
        {
            var s = data.shapeDatas[i];
            if (s is null) return $"plank {i} is empty";
            if (!Enum.IsDefined(s.type)) return $"plank {i} has the unknown kind {(int)s.type}";
            if (!Enum.IsDefined(s.layer) || s.layer == PhysicalLayer.Layer_0) return $"plank {i} has the unknown layer {(int)s.layer}";
            if (!Finite(s.position) || !Finite(s.angle)) return $"plank {i} is at a place that is not a number";
            if (!Finite(s.scale) || s.scale.X == 0 || s.scale.Y == 0) return $"plank {i} has the scale {s.scale}";
        }
        for (var i = 0; i < data.holeDatas.Count; i++)
        {
            var h = data.holeDatas[i];
            if (h is null || !Finite(h.position) || !Enum.IsDefined(h.layer) || !Enum.IsDefined(h.type)) return $"hole {i} is broken";
        }
        for (var i = 0; i < data.screwDatas.Count; i++)
            if (data.screwDatas[i] is not { } sc || !float.IsFinite(sc.position.X) || !float.IsFinite(sc.position.Y)) return $"screw {i} is broken";
        return null;
    }

    private static string? TooMany(int count, int max, string what) =>
        count > max ? $"it has {count} {what}, more than the {max} a level can hold" : null;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
