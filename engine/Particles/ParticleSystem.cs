using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Emits, moves and draws small sprites: bursts at set times and a steady rate within a cycle of
/// <see cref="Duration"/> seconds, a lifetime, a start speed within a cone around <see cref="Direction"/>,
/// gravity, and colour and size over life. Particles live in a fixed pool of <see cref="MaxParticles"/>
/// entries, so a running system allocates nothing. The same <see cref="Seed"/> always gives the same particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static Sprite? dot;
    private Particle[] pool = [];
    private int count;
    private SeededRandom random = new(1);
    private float cycleTime;
    private float rateCarry;
        private bool awoken;
    private bool reseed = true;

    /// <summary>The particle picture; a soft round dot when null.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange StartLifetime { get; set; } = new(1f);

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Size in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f);

    /// <summary>The middle of the emission cone in degrees, counter-clockwise from +x (90 is up), in the emitter's frame.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the emission cone in degrees (360 emits all around).</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Particles start at random within this radius of the emitter.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Seed of the particles' random choices; a play from the start begins the sequence again.</summary>
    public ulong Seed { get; set; } = 1;

    /// <summary>Runs on real time, not the scaled game time (for effects over a paused game).</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still in its emission time.</summary>
    public bool IsEmitting => IsPlaying && (Looping || cycleTime < Math.Max(0.01f, Duration));

    /// <summary>Neither emitting nor showing a particle: a pooled effect can be given back.</summary>
    public bool IsDone => !IsEmitting && count == 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    public override bool IsVisible => base.IsVisible && count > 0;

    protected internal override void Awake()
    {
        awoken = true;
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts emitting; from the start of a cycle (and of the seed's sequence) unless it was playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        if (IsDone) Restart();
        IsPlaying = true;
    }

    private void Restart()
    {
        reseed = true; // at the first emission, so a seed set right after the component is added still counts
        cycleTime = 0;
        rateCarry = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
        Restart();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    protected internal override void Update()
    {
        if (!awoken) return;
        Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds: emission, then motion and ageing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (IsEmitting) EmitOver(dt);
    }

    private void EmitOver(float dt)
    {
        var duration = Math.Max(0.01f, Duration);
        var remaining = dt;
        while (remaining > 0)
        {
            var step = Math.Min(remaining, duration - cycleTime);
            var from = cycleTime;
            var to = cycleTime + step;
            var closes = to >= duration - 1e-6f;
            foreach (var b in Bursts)
                if (b.Time >= from && (b.Time < to || (closes && b.Time <= duration))) Emit(b.Count);
            rateCarry += EmissionRate * step;
            var n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
            cycleTime = to;
            remaining -= step;
            if (!closes) continue;
            if (!Looping) { cycleTime = duration; return; }
            cycleTime = 0;
        }
    }

    /// <summary>Emits particles now, as many as the pool has room for.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        if (reseed) { random = new SeededRandom(Seed); reseed = false; }
        var max = Math.Max(0, MaxParticles);
        if (pool.Length < max) Array.Resize(ref pool, max);
        for (var i = 0; i < n && count < max; i++) pool[count++] = Spawn();
    }

    private Particle Spawn()
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var spread = ConeAngle * 0.5f;
        var angle = (Direction + random.Range(-spread, spread)) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (EmitterRadius > 0)
        {
            var a = random.Range(0f, MathF.Tau);
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * EmitterRadius * MathF.Sqrt(random.Value());
        }
        var p = new Particle
        {
            Lifetime = Math.Max(1e-3f, StartLifetime.Pick(random)),
            Velocity = dir * StartSpeed.Pick(random),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            AngularVelocity = AngularVelocity.Pick(random),
            Position = offset,
        };
        if (!local)
        {
            p.Position = Transform.TransformPoint(offset);
            p.Velocity = Transform.TransformDirection(p.Velocity);
        }
        return p;
    }

    private void Age(float dt)
    {
        var gravity = Gravity;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
            gravity = Vector2.TransformNormal(gravity, Transform.WorldToLocal);
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count]; // keep the pool dense; order among live particles does not matter
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite ?? (dot ??= MakeDot());
        var toWorld = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld : Matrix3x2.Identity;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref pool[i];
            var life = p.Life;
            var color = StartColor * Color;
            if (ColorOverLifetime is not null) color *= ColorOverLifetime.Evaluate(life);
            if (color.A <= 0) continue;
            var half = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f) * 0.5f;
            if (half <= 0) continue;
            var r = p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            corners[0] = Vector2.Transform(p.Position - ax - ay, toWorld);
            corners[1] = Vector2.Transform(p.Position + ax - ay, toWorld);
            corners[2] = Vector2.Transform(p.Position + ax + ay, toWorld);
            corners[3] = Vector2.Transform(p.Position - ax + ay, toWorld);
            context.DrawSpriteQuad(sprite, corners, color);
        }
    }

    private static Sprite MakeDot()
    {
        var img = Raylib.GenImageGradientRadial(32, 32, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        return Sprite.Create(Texture.FromImage("particle", img), 32f);
    }
}
