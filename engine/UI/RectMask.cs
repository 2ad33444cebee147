namespace Pinwood.Engine;

/// <summary>Clips the UI under this object to its rectangle (axis-aligned on screen): for scroll views.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
