namespace Pinwood.Engine;

/// <summary>A component that hears when a collider of its object starts overlapping a trigger (or, on a trigger, another collider).</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
