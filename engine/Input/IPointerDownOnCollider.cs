using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// A component that hears a pointer going down on its object's collider in the world. It is not called
/// when the pointer is over a UI element that takes touches.
/// </summary>
public interface IPointerDownOnCollider
{
    /// <param name="worldPoint">Where the pointer went down, in world units.</param>
    void OnPointerDownOnCollider(Vector2 worldPoint);
}
