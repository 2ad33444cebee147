namespace Pinwood.Engine;

/// <summary>Where particles live: moving with the emitter (local), or left behind where they were emitted (world).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
