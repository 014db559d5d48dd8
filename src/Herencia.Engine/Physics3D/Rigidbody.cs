using System.Numerics;
using Herencia.Engine.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// A body of the <see cref="PhysicsScene3D"/> above it. Its pose lives in the scene's space (not in the object's
/// transform, which belongs to the drawing); its shapes are the <see cref="Collider"/> components on it and under
/// it. The body is made on first use, so a panel can set it up while its page is still hidden.
/// </summary>
public sealed class Rigidbody : Component
{
    private JBody? _body;
    private PhysicsScene3D? _scene;
    private float _mass = 1f;
    private bool _kinematic;
    private bool _useGravity = true;
    private float _friction = 0.2f;
    private float _restitution;
    private float _linearDamping = 0.002f;
    private float _angularDamping = 0.005f;
    private bool _ccd;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    /// <summary>The mass in kilograms (dynamic bodies).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 ? value : 1f;
            if (_body is not null && !_kinematic) _body.SetMassInertia(_mass);
        }
    }

    /// <summary>
    /// Moved only by the velocities the game gives it; contacts and gravity do not move it. Switching it on stops
    /// the body (the library would keep its velocities).
    /// </summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            if (_body is null) return;
            _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                _body.Velocity = default;
                _body.AngularVelocity = default;
            }
            else _body.SetMassInertia(_mass);
        }
    }

    /// <summary>Whether the scene's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (_body is not null) _body.AffectedByGravity = value; }
    }

    /// <summary>Friction coefficient; the library combines the two bodies' values for each pair.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0, value); if (_body is not null) _body.Friction = _friction; }
    }

    /// <summary>Bounciness from 0 to 1.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = Math.Clamp(value, 0, 1); if (_body is not null) _body.Restitution = _restitution; }
    }

    /// <summary>The share of linear velocity lost each step (0 to 1): air and rolling resistance.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Clamp(value, 0, 1); if (_body is not null) _body.Damping = (_linearDamping, _angularDamping); }
    }

    /// <summary>The share of angular velocity lost each step (0 to 1).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Clamp(value, 0, 1); if (_body is not null) _body.Damping = (_linearDamping, _angularDamping); }
    }

    /// <summary>
    /// The fastest the body may spin, in radians per second; the library sets no limit, so the scene holds the
    /// body to it after every step.
    /// </summary>
    public float MaxAngularVelocity { get; set; } = float.PositiveInfinity;

    /// <summary>Continuous collision detection, for small fast bodies that could pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _ccd;
        set { _ccd = value; if (_body is not null) _body.EnableCcd = value; }
    }

    /// <summary>The body's centre in the scene's space.</summary>
    public Vector3 Position
    {
        get => _body is null ? _position : PhysicsScene3D.ToV(_body.Position);
        set { _position = value; if (_body is not null) _body.Position = PhysicsScene3D.ToJ(value); }
    }

    /// <summary>The body's orientation in the scene's space.</summary>
    public Quaternion Rotation
    {
        get => _body is null ? _rotation : PhysicsScene3D.ToQ(_body.Orientation);
        set
        {
            _rotation = Quaternion.Normalize(value);
            if (_body is not null) _body.Orientation = PhysicsScene3D.ToJ(_rotation);
        }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => _body is null ? Vector3.Zero : PhysicsScene3D.ToV(_body.Velocity);
        set => Native.Velocity = PhysicsScene3D.ToJ(value);
    }

    /// <summary>Angular velocity in radians per second, about an axis in the scene's space.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? Vector3.Zero : PhysicsScene3D.ToV(_body.AngularVelocity);
        set => Native.AngularVelocity = PhysicsScene3D.ToJ(value);
    }

    /// <summary>The body's own forward direction (its local +z) in the scene's space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>An instantaneous change of velocity, whatever the mass.</summary>
    public void AddVelocityChange(Vector3 dv)
    {
        if (_kinematic) return;
        var b = Native;
        b.Velocity += PhysicsScene3D.ToJ(dv);
    }

    /// <summary>An instantaneous impulse (kg·m/s) through the centre.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_kinematic) return;
        var j = PhysicsScene3D.ToJ(impulse);
        Native.ApplyImpulse(j, true);
    }

    /// <summary>The scene this body belongs to.</summary>
    public PhysicsScene3D Scene => _scene ??= PhysicsScene3D.Of(GameObject)
        ?? throw new InvalidOperationException($"'{GameObject.Path}' has a Rigidbody but no PhysicsScene3D above it.");

    /// <summary>The library's body, made on first use.</summary>
    public JBody Native => EnsureBody();

    internal bool HasBody => _body is not null;

    protected override void Awake() => EnsureBody();

    protected override void OnDestroy()
    {
        if (_body is not null && _scene is not null && !_scene.IsDestroyed && _body.World is { IsDisposed: false } w) w.Remove(_body);
        _scene?.Unregister(this);
        _body = null;
    }

    internal void SceneGone()
    {
        _body = null;
        _scene = null;
    }

    private JBody EnsureBody()
    {
        if (_body is not null) return _body;
        var scene = Scene;
        var b = scene.Native.CreateRigidBody();
        b.Tag = this;
        b.Position = PhysicsScene3D.ToJ(_position);
        b.Orientation = PhysicsScene3D.ToJ(_rotation);
        b.Friction = _friction;
        b.Restitution = _restitution;
        b.Damping = (_linearDamping, _angularDamping);
        b.AffectedByGravity = _useGravity;
        b.EnableCcd = _ccd;
        b.SetMassInertia(_mass);
        if (_kinematic) b.MotionType = MotionType.Kinematic;
        _body = b;
        scene.Register(this);
        return b;
    }

    internal void ShapesChanged()
    {
        if (_body is not null && !_kinematic && _body.Shapes.Count > 0) _body.SetMassInertia(_mass);
    }

    // The library sets no limit to spin; a body that spins too fast is brought back to its limit.
    internal void AfterStep()
    {
        if (_body is null || float.IsPositiveInfinity(MaxAngularVelocity)) return;
        var w = _body.AngularVelocity;
        float len = w.Length();
        if (len > MaxAngularVelocity && len > 0) _body.AngularVelocity = w * (MaxAngularVelocity / len);
    }
}
