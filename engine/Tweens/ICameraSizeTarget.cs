namespace Pinwood.Engine;

/// <summary>Something with half the height of a camera's view in world units, for tweens.</summary>
public interface ICameraSizeTarget
{
    float OrthographicSize { get; set; }
}
