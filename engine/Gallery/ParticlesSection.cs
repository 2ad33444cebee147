/*
 * Sets up two particle systems side by side, which then run on their own: one emits at a steady
 * rate, the other only through a burst.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>A fountain of sparks under gravity, left behind in the world, and a ring burst once a second.</summary>
public static class ParticlesSection
{
    public static void Build(Transform parent)
    {
        var fountain = GameObject.Create("Fountain", parent);
        fountain.Transform.LocalPosition = new Vector3(-1.1f, -1.9f, 0);
        var f = fountain.AddComponent<ParticleSystem>();
        f.Seed = 11;
        // Leaves headroom: 70 sparks a second living at most 1.5 seconds make about 105 alive at
        // once.
        f.MaxParticles = 300;
        f.EmissionRate = 70;
        f.StartLifetime = new FloatRange(1.1f, 1.5f);
        f.StartSpeed = new FloatRange(3.8f, 4.8f);
        f.ConeAngle = 24;
        // Bounds the height with the start speed: a spark fired straight up at 4.8 climbs 4.8 *
        // 4.8 / 11, about 2.1 units, before it falls.
        f.Gravity = new Vector2(0, -5.5f);
        f.StartSize = new FloatRange(0.18f, 0.3f);
        f.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        f.ColorOverLifetime = new ColorGradient(
            (0f, Color.FromBytes(255, 240, 150)), (0.5f, Color.FromBytes(255, 150, 40)), (1f, Color.FromBytes(220, 40, 20, 0)));
        f.SimulationSpace = ParticleSimulationSpace.World;
        f.SortingOrder = 5;

        var ring = GameObject.Create("Ring", parent);
        ring.Transform.LocalPosition = new Vector3(1.2f, 0f, 0);
        var r = ring.AddComponent<ParticleSystem>();
        r.Seed = 5;
        // No steady emission, so the 48 particles of the burst at time 0 are the whole ring.
        r.EmissionRate = 0;
        r.Duration = 1f;
        r.Bursts.Add(new ParticleBurst(0f, 48));
        r.ConeAngle = 360;
        r.StartSpeed = new FloatRange(1.6f, 1.9f);
        // No longer than the Duration of 1 second, so one ring is gone by the time the next is
        // due.
        r.StartLifetime = new FloatRange(0.9f, 1f);
        r.StartSize = 0.2f;
        r.StartRotation = new FloatRange(0, 90);
        r.AngularVelocity = new FloatRange(-180, 180);
        r.Sprite = GalleryArt.Disk;
        r.ColorOverLifetime = new ColorGradient((0f, Color.FromBytes(200, 245, 255)), (0.6f, Color.FromBytes(120, 200, 255)), (1f, Color.FromBytes(90, 160, 255, 0)));
        r.SortingOrder = 5;
    }
}
