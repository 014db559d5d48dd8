using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// A solid cone pointing up its own y axis. Unlike the library's cone, whose origin is its centre of mass, this
/// one's origin is the middle of its base, so <see cref="Collider.Center"/> says where the base sits.
/// </summary>
public sealed class ConeCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 1f;

    protected override RigidBodyShape CreateShape() =>
        new TransformedShape(new ConeShape(Radius, Height), new JVector(0, Height / 4, 0), JMatrix.Identity);
}
