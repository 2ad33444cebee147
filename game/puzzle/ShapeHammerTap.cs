using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// Hands a tap on a plank to its hammer. Switched on only while the hammer is in use, so that otherwise a tap
/// goes through the plank to the hole or screw under it.
/// </summary>
public sealed class ShapeHammerTap : Component, IPointerDownOnCollider
{
    public void OnPointerDownOnCollider(Vector2 worldPoint) => Transform.Parent?.GameObject.GetComponent<Shape>()?.OnHammerTap();
}
