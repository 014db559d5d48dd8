/*
 * Supplies the physics library's sphere shape, sized by whatever Radius holds when CreateShape
 * runs.
 */
using Jitter2.Collision.Shapes;

namespace Herencia.Engine.Physics3D;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    protected override RigidBodyShape CreateShape() => new SphereShape(Radius);
}
