namespace Pinwood.Engine;

/// <summary>A named moment of a clip.</summary>
public readonly record struct RigEventKey(float Time, string Name);

/// <summary>A built clip: its timelines, its events in time order and its length in seconds.</summary>
public sealed class RigClip
{
    public string Name { get; }
    public float Duration { get; }
    public ListView<RigTimeline> Timelines { get; }
    public IReadOnlyList<RigEventKey> Events { get; }

    internal RigClip(string name, float duration, List<RigTimeline> timelines, List<RigEventKey> events)
    {
        Name = name;
        Duration = duration;
        Timelines = new(timelines);
        Events = events;
    }

    /// <summary>Poses the rig at a time of the clip: the set-up pose, then every timeline, then the bone matrices.</summary>
    public void Apply(RigPose pose, float time)
    {
        pose.ResetLocal();
        foreach (var t in Timelines) t.Apply(pose, time);
        pose.UpdateWorld();
    }
}
