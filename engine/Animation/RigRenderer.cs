namespace Pinwood.Engine;

/// <summary>
/// Plays a <see cref="Rig"/> on a world object and draws it as one item at its sorting layer and order, its
/// slots back to front, each tinted by the slot colour times <see cref="Renderer.Color"/>. Rig units are world
/// units under the object's transform. The clip advances in the component's update with the scaled game time
/// (or the real time when <see cref="UseUnscaledTime"/>).
/// </summary>
public sealed class RigRenderer : Renderer
{
    private Rig? rig;
    private RigPlayer? player;
    private float timeScale = 1f;

    /// <summary>The rig shown; setting it starts a new pose at the set-up pose with the default skin.</summary>
    public Rig? Rig
    {
        get => rig;
        set
        {
            if (ReferenceEquals(rig, value)) return;
            if (player is not null)
            {
                player.OnEvent -= RaiseEvent;
                player.OnComplete -= RaiseComplete;
            }
            rig = value;
            player = value is null ? null : new RigPlayer(value) { TimeScale = timeScale };
            if (player is not null)
            {
                player.OnEvent += RaiseEvent;
                player.OnComplete += RaiseComplete;
            }
        }
    }

    /// <summary>The player of the rig (null until a rig is set).</summary>
    public RigPlayer? Player => player;

    public RigPose? Pose => player?.Pose;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Speed of play; kept when the rig changes.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            if (player is not null) player.TimeScale = value;
        }
    }

    /// <summary>An event key was passed: its name.</summary>
    public event Action<string>? OnEvent;

    /// <summary>A pass of a clip ended: the clip's name.</summary>
    public event Action<string>? OnComplete;

    public override bool IsVisible => base.IsVisible && rig is not null;

    /// <summary>The name of the clip playing (or held at its end); null when none.</summary>
    public string? CurrentClip => player?.Current?.Name;

    public bool IsComplete => player?.IsComplete ?? false;

    public bool Play(string clip, bool loop = false) => Require()?.Play(clip, loop) ?? false;

    public bool AddToQueue(string clip, bool loop = false) => Require()?.AddToQueue(clip, loop) ?? false;

    public void Stop() => player?.Stop();

    public bool SetSkin(string name) => Require()?.SetSkin(name) ?? false;

    public void SetToSetupPose() => player?.Pose.SetToSetupPose();

    public bool HasClip(string name) => player?.HasClip(name) ?? false;

    /// <summary>A clip's length in seconds at its own speed; null when the rig has no such clip.</summary>
    public float? GetDuration(string name) => player?.GetDuration(name);

    protected internal override void Update() =>
        player?.Update(UseUnscaledTime ? Pinwood.Engine.Time.UnscaledDeltaTime : Pinwood.Engine.Time.DeltaTime);

    public override void Draw(RenderContext context)
    {
        if (player is not null) RigDrawing.DrawWorld(context, player.Pose, Transform.LocalToWorld, Color);
    }

    private RigPlayer? Require()
    {
        if (player is null) Log.Error($"RigRenderer on '{GameObject.Name}' has no rig");
        return player;
    }

    private void RaiseEvent(string name) => OnEvent?.Invoke(name);
    private void RaiseComplete(string name) => OnComplete?.Invoke(name);
}
