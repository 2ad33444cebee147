namespace Pinwood.Engine;

/// <summary>Something with a sound volume, 0 to 1, for tweens.</summary>
public interface IVolumeTarget
{
    float Volume { get; set; }
}
