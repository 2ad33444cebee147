namespace Pinwood.Engine;

/// <summary>Something with the opacity from 0 (clear) to 1 (opaque): sprites, texts and groups, for tweens.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
