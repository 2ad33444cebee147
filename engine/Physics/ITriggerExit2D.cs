namespace Pinwood.Engine;

/// <summary>A component that hears when a trigger overlap of its object's collider ends.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
