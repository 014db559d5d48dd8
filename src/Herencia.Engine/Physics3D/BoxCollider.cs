using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Herencia.Engine.Physics3D;

/// <summary>A box.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extents along the collider's own axes, in metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    protected override RigidBodyShape CreateShape() => new BoxShape(Size.X, Size.Y, Size.Z);
}
