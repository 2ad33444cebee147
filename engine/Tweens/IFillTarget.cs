namespace Pinwood.Engine;

/// <summary>Something with the filled part of an image, 0 to 1, for tweens.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
