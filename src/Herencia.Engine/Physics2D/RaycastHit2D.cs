using System.Numerics;

namespace Herencia.Engine.Physics2D;

/// <summary>One collider a ray met: the collider, its tag, the point in the world's local units and the distance along the ray.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    public Collider2D Collider { get; }

    /// <summary>The hit point in the physics world's local units.</summary>
    public Vector2 Point { get; }

    /// <summary>Distance from the ray's origin, in the physics world's local units.</summary>
    public float Distance { get; }

    /// <summary>The tag of the object hit.</summary>
    public string Tag => Collider.GameObject.Tag;
}
