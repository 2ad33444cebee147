namespace Pinwood.Engine;

/// <summary>
/// Plays the clips of a rig on a <see cref="RigPose"/>, one at a time, with a queue of clips to follow. It
/// knows nothing of components or drawing: the world <see cref="RigRenderer"/> and any UI drawer feed it the
/// frame time through <see cref="Update"/>. Events are reported once each time the playhead passes them,
/// also when one frame jumps over them; <see cref="OnComplete"/> is reported at the end of every pass (each
/// loop of a looping clip too). A finished clip that does not loop holds its last pose.
/// </summary>
public sealed class RigPlayer
{
    /// <summary>At most this many passes of a looping clip report their events in one update; a longer jump skips the rest.</summary>
    private const int MaxPassesPerUpdate = 16;

    private readonly Queue<(RigClip clip, bool loop)> queue = new();
    private bool freshPass;
    private int generation;

    public Rig Rig { get; }
    public RigPose Pose { get; }

    public RigClip? Current { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time { get; private set; }

    /// <summary>True once a clip that does not loop has reached its end (and no queued clip followed).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Speed of play: 1 is the clip's own speed; 0 holds it. Negative values count as 0.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>An event key was passed: its name.</summary>
    public event Action<string>? OnEvent;

    /// <summary>A pass of a clip ended: the clip's name.</summary>
    public event Action<string>? OnComplete;

    public RigPlayer(Rig rig)
    {
        Rig = rig;
        Pose = new RigPose(rig);
    }

    public bool HasClip(string name) => Rig.FindClip(name) is not null;

    /// <summary>The length of a clip in seconds at its own speed; null when the rig has no such clip.</summary>
    public float? GetDuration(string name) => Rig.FindClip(name)?.Duration;

    /// <summary>Starts a clip from its beginning now, dropping the queue. An unknown name changes nothing and gives false (with an error line).</summary>
    public bool Play(string name, bool loop = false)
    {
        var clip = Find(name);
        if (clip is null) return false;
        queue.Clear();
        Start(clip, loop);
        return true;
    }

    /// <summary>Plays a clip after the current pass ends (at once when nothing plays or the clip has finished).</summary>
    public bool AddToQueue(string name, bool loop = false)
    {
        var clip = Find(name);
        if (clip is null) return false;
        if (Current is null || IsComplete) Start(clip, loop);
        else queue.Enqueue((clip, loop));
        return true;
    }

    /// <summary>Ends the clip and the queue and puts the rig back to its set-up pose.</summary>
    public void Stop()
    {
        generation++;
        queue.Clear();
        Current = null;
        Time = 0;
        IsComplete = false;
        Pose.SetToSetupPose();
    }

    /// <summary>Chooses the skin by name; an unknown name keeps the skin in use and gives false.</summary>
    public bool SetSkin(string name) => Pose.SetSkin(name);

    /// <summary>Advances the clip by <paramref name="deltaTime"/> seconds times <see cref="TimeScale"/>, reports what was passed, and poses the rig.</summary>
    public void Update(float deltaTime)
    {
        if (Current is null) return;
        var delta = deltaTime * TimeScale;
        if (!float.IsFinite(delta) || delta < 0) delta = 0;
        var gen = generation;
        var passes = 0;
        var remaining = delta;
        while (delta > 0 && !IsComplete)
        {
            var clip = Current!;
            var duration = clip.Duration;
            var end = Time + remaining;
            if (end < duration)
            {
                Fire(clip, Time, end);
                if (gen != generation) return;
                Time = end;
                freshPass = false;
                break;
            }
            Fire(clip, Time, duration);
            if (gen != generation) return;
            remaining = end - duration;
            passes++;
            Report(OnComplete, clip.Name);
            if (gen != generation) return;
            if (queue.Count > 0)
            {
                var (next, loop) = queue.Dequeue();
                Start(next, loop, pose: false);
                gen = generation;
            }
            else if (Loop && duration > 0)
            {
                Time = 0;
                freshPass = true;
                if (passes >= MaxPassesPerUpdate) remaining %= duration;
            }
            else
            {
                Time = duration;
                IsComplete = true;
            }
            if (remaining <= 0) break;
        }
        Current?.Apply(Pose, Time);
    }

    private void Start(RigClip clip, bool loop, bool pose = true)
    {
        generation++;
        Current = clip;
        Loop = loop;
        Time = 0;
        IsComplete = false;
        freshPass = true;
        if (pose) clip.Apply(Pose, 0);
    }

    /// <summary>Reports the events from <paramref name="from"/> (included at the start of a pass) to <paramref name="to"/> (included).</summary>
    private void Fire(RigClip clip, float from, float to)
    {
        var gen = generation;
        foreach (var e in clip.Events)
        {
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !freshPass)) continue;
            Report(OnEvent, e.Name);
            if (gen != generation) return;
        }
        freshPass = false;
    }

    private void Report(Action<string>? handler, string name)
    {
        if (handler is null) return;
        try { handler(name); }
        catch (Exception e) { Log.Error($"Rig '{Rig.Name}': a handler of '{name}' failed: {e}"); }
    }

    private RigClip? Find(string name)
    {
        var clip = Rig.FindClip(name);
        if (clip is null) Log.Error($"Rig '{Rig.Name}' has no clip '{name}'");
        return clip;
    }
}
