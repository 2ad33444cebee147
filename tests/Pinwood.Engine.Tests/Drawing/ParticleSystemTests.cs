/*
 * Particle emission, playback and blending are checked by stepping the simulation by hand and
 * reading the live particles back, so nothing is drawn and no frame loop runs. System builds one
 * emitter on a fresh headless host, Run drives Simulate in fixed steps, and each test compares
 * counts, positions or states with values worked out from rate, time and lifetime. The last test
 * evaluates a gradient and a curve directly, without an emitter.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.Drawing;

public class ParticleSystemTests
{
    /// <summary>
    /// The rate starts at zero so that a test gets only the particles it asks for. The setup runs
    /// last and can therefore override both defaults; the lifetime of 2 seconds outlasts the runs
    /// of tests that leave it alone.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem>? setup = null)
    {
        new HeadlessHost().Start();
        var ps = new GameObject("sparks").AddComponent<ParticleSystem>();
        ps.EmissionRate = 0;
        ps.StartLifetime = 2f;
        setup?.Invoke(ps);
        return ps;
    }

    /// <summary>
    /// Simulates whole steps until the time is reached. The small margin absorbs float rounding in
    /// the running sum, which could otherwise leave it just under the limit and add a step: 0.5
    /// seconds at 1/60 must be 30 steps.
    /// </summary>
    private static void Run(ParticleSystem ps, float seconds, float step = 1 / 60f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += step) ps.Simulate(step);
    }

    [Fact]
    public void SameSeedGivesTheSameParticles()
    {
        Vector2[] Positions(ulong seed)
        {
            var ps = System(p => { p.Seed = seed; p.EmissionRate = 30; p.ConeAngle = 90; p.EmitterRadius = 0.5f; });
            Run(ps, 0.5f);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var a = Positions(7);
        // 30 per second for 0.5 seconds gives 15, none of them old enough to die.
        Assert.Equal(15, a.Length);
        Assert.Equal(a, Positions(7));
        Assert.NotEqual(a, Positions(8));
    }

    /// <summary>
    /// The first row is 5 + 10 x 0.5 = 10, the second 10 x 0.2 = 2, and the third is held at its
    /// maximum of 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 100, 5, 0.5f, 10)] // a burst at the start, then 10 per second
    [InlineData(0.3f, 100, 5, 0.2f, 2)] // the burst has not come yet
    [InlineData(0f, 8, 50, 0.5f, 8)] // the pool is full
    public void BurstsAndRateFillThePool(float burstAt, int max, int burst, float seconds, int expected)
    {
        var ps = System(p => { p.MaxParticles = max; p.EmissionRate = 10; p.Bursts.Add(new ParticleBurst(burstAt, burst)); });
        Run(ps, seconds, 0.05f);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void LoopingRepeatsBurstsEachCycle()
    {
        // With a cycle of 1 second the burst falls at 0.5, 1.5 and 2.5, so 2.6 seconds hold three
        // bursts of 3. The long lifetime keeps the first ones in the count.
        var ps = System(p => { p.Duration = 1f; p.StartLifetime = 10f; p.Bursts.Add(new ParticleBurst(0.5f, 3)); });
        Run(ps, 2.6f, 0.1f);
        Assert.Equal(9, ps.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesPlayOutAndClearRemovesThem()
    {
        var ps = System(p => { p.EmissionRate = 20; p.StartLifetime = 1f; });
        Run(ps, 0.5f);
        var alive = ps.ParticleCount;
        ps.Stop();
        Run(ps, 0.5f);
        Assert.InRange(ps.ParticleCount, 1, alive); // no new ones, the young ones still live
        // The last particles were born just before the stop at 0.5 and live 1 second, so by 1.6
        // they must be gone.
        Run(ps, 0.6f);
        Assert.True(ps.IsDone);

        ps.Play();
        Run(ps, 0.5f);
        Assert.True(ps.ParticleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void OneShotEndsAfterItsDurationAndLifetime()
    {
        var ps = System(p => { p.Looping = false; p.Duration = 0.5f; p.StartLifetime = 0.5f; p.EmissionRate = 20; });
        Run(ps, 0.5f);
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsDone);
        // Emission ends at 0.5 and the youngest particle dies by about 1.0; this run ends at 1.05.
        Run(ps, 0.55f);
        Assert.True(ps.IsDone);
    }

    [Fact]
    public void GravityBendsTheFlight()
    {
        var ps = System(p => { p.StartSpeed = 2f; p.ConeAngle = 0; p.Direction = 0; p.Gravity = new Vector2(0, -4f); });
        ps.Emit(1);
        Run(ps, 1f, 0.01f);
        // After 1 second the speed is (2, -4) and the fall is half of 4 x 1 x 1, that is 2.
        // Positions are compared more loosely because stepping only approximates that curve.
        var p = ps.Particles[0];
        Assert.Equal(2f, p.Velocity.X, 3);
        Assert.Equal(-4f, p.Velocity.Y, 2);
        Assert.Equal(2f, p.Position.X, 1);
        Assert.Equal(-2f, p.Position.Y, 1);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void WorldParticlesStayBehindAMovingEmitter(ParticleSimulationSpace space, float expectedX)
    {
        var ps = System(p => { p.SimulationSpace = space; p.StartSpeed = 0f; });
        ps.Emit(1);
        // The emitter moves after the particle is born and without another step, so only the space
        // its position is stored in can make a difference.
        ps.Transform.LocalPosition = new Vector3(5, 0, 0);
        var p = ps.Particles[0].Position;
        var world = space == ParticleSimulationSpace.Local ? ps.Transform.TransformPoint(p) : p;
        Assert.Equal(expectedX, world.X, 3);
    }

    [Theory]
    [InlineData(-1f, 0f, 0f)] // before the first key: the first value holds
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.75f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)] // after the last key: the last value holds
    public void GradientAndCurveBlendBetweenKeys(float t, float red, float value)
    {
        var gradient = new ColorGradient((0f, Color.Black), (0.5f, Color.White));
        // Sorted by time, the curve rises from 0 to 1 at 0.5 and falls back to 0 at 1, so both
        // 0.25 and 0.75 give 0.5.
        var peak = new FloatCurve((1f, 0f), (0f, 0f), (0.5f, 1f)); // keys in any order
        Assert.Equal(red, gradient.Evaluate(t).R, 3);
        Assert.Equal(value, peak.Evaluate(t), 3);
    }
}
