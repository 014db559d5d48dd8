namespace Herencia.Engine.Physics2D;

/// <summary>
/// A component that hears overlaps where one of the two colliders is a trigger. Triggers never push and never
/// report solid contacts. Called after the physics step.
/// </summary>
public interface ITriggerListener2D
{
    /// <summary><paramref name="other"/> started overlapping a trigger of this object (or this object's collider entered a trigger).</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary><paramref name="other"/> stopped overlapping (or one of the two was switched off).</summary>
    void OnTriggerExit2D(Collider2D other);
}
