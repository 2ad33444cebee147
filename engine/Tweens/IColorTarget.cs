namespace Pinwood.Engine;

/// <summary>Something with a tint colour, for tweens.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
