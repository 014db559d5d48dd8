using System.Numerics;
using Herencia.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Herencia.Engine.Physics2D;

/// <summary>
/// A 2D rigid body in the <see cref="PhysicsWorld2D"/> of its nearest ancestor. Kinematic and static bodies follow
/// their transform; a dynamic body follows it when code moved the transform since the last step, and otherwise
/// moves the transform. Velocities are in the world's local units per second; gravity is scaled per body.
/// </summary>
public sealed class Rigidbody2D : PhysicsComponent2D
{
    private BodyType2D _type = BodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Body;
    internal bool HasWritten;
    internal Vector2 WrittenPosition;
    internal float WrittenAngle;

    /// <summary>Scale of the world's gravity on this body (applied as a force, so 0 switches it off).</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The body's mass.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Slows the body's motion (per second).</summary>
    public float LinearDrag { get; set; }

    /// <summary>Slows the body's turning (per second).</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>How the body moves.</summary>
    public BodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            if (Body is not null) Space?.ApplyType(this);
        }
    }

    /// <summary>True while moved by code only.</summary>
    public bool IsKinematic
    {
        get => _type == BodyType2D.Kinematic;
        set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in the world's local units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b && Space is { } s ? new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y) * s.UnitsPerMetre : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b && Space is { } s) b.LinearVelocity = new AVector2(value.X / s.UnitsPerMetre, value.Y / s.UnitsPerMetre);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * 180f / MathF.PI : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b) b.AngularVelocity = value * MathF.PI / 180f;
        }
    }

    /// <summary>Pushes the body (a force in mass × local units per second²) at its centre.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is { } b && Space is { } s) b.ApplyForce(new AVector2(force.X / s.UnitsPerMetre, force.Y / s.UnitsPerMetre));
    }

    /// <summary>An instant change of momentum (mass × local units per second) at its centre.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is { } b && Space is { } s) b.ApplyLinearImpulse(new AVector2(impulse.X / s.UnitsPerMetre, impulse.Y / s.UnitsPerMetre));
    }

    private protected override void Join(PhysicsWorld2D space) => space.Register(this);

    private protected override void Leave(PhysicsWorld2D space) => space.Unregister(this);

    private protected override void Drop(PhysicsWorld2D space) => space.Forget(this);

    internal Vector2 PendingVelocity => _velocity;
    internal float PendingAngularVelocity => _angularVelocity;
}
