namespace Herencia.Engine.Physics2D;

/// <summary>
/// A component that hears the solid contacts of the colliders on its object (or on the bodies it carries). Called
/// after the physics step, when the world can be changed freely.
/// </summary>
public interface ICollisionListener2D
{
    /// <summary>Two solid colliders started touching.</summary>
    void OnCollisionEnter2D(Collision2D collision);

    /// <summary>Two solid colliders stopped touching (or one of them was switched off).</summary>
    void OnCollisionExit2D(Collision2D collision);
}
