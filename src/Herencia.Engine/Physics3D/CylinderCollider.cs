using Jitter2.Collision.Shapes;

namespace Herencia.Engine.Physics3D;

/// <summary>A solid cylinder standing on its own y axis, centred on its middle.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 1f;

    protected override RigidBodyShape CreateShape() => new CylinderShape(Height, Radius);
}
