namespace Pinwood.Engine;

/// <summary>A component that hears when a solid collider of its object starts touching another solid collider.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
