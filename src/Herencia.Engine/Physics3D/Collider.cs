using System.Numerics;
using Herencia.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// A shape of the nearest <see cref="Rigidbody"/> on or above its object, or of the scene's static body when there
/// is none. <see cref="Center"/> and <see cref="Rotation"/> place it in the body's own frame. A trigger reports
/// overlaps to <see cref="ITriggerListener3D"/> components and pushes nothing. The shape joins the body when the
/// component is enabled and leaves it when disabled.
/// </summary>
public abstract class Collider : Component
{
    private static int _ids;
    private RigidBodyShape? _shape;
    private RigidBody? _owner;
    private PhysicsScene3D? _scene;

    /// <summary>A number unique to this collider, for pair bookkeeping.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _ids);

    /// <summary>The shape's centre in the body's frame, in metres.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The shape's orientation in the body's frame.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Reports overlaps and lets everything through.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body the shape is on, or null for the scene's static body.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>The library's shape while attached.</summary>
    public RigidBodyShape? Native => _shape;

    /// <summary>The library's shape, centred on the origin of its own frame.</summary>
    protected abstract RigidBodyShape CreateShape();

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    private void Attach()
    {
        if (_shape is not null) return;
        _scene = PhysicsScene3D.Of(GameObject);
        if (_scene is null || _scene.IsDestroyed) return;
        AttachedRigidbody = FindBody(_scene);
        _owner = AttachedRigidbody?.Native ?? _scene.StaticBody;
        var s = CreateShape();
        if (Center != Vector3.Zero || Rotation != Quaternion.Identity)
        {
            var m = JMatrix.CreateFromQuaternion(PhysicsScene3D.ToJ(Quaternion.Normalize(Rotation)));
            s = new TransformedShape(s, PhysicsScene3D.ToJ(Center), m);
        }
        _shape = s;
        _scene.AddCollider(s, this);
        _owner.AddShape(s, MassInertiaUpdateMode.Preserve);
        AttachedRigidbody?.ShapesChanged();
    }

    // The nearest body between this object and the scene's object.
    private Rigidbody? FindBody(PhysicsScene3D scene)
    {
        for (var o = GameObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Rigidbody>() is { } rb) return rb;
            if (o == scene.GameObject) break;
        }
        return null;
    }

    private void Detach()
    {
        if (_shape is null) return;
        var s = _shape;
        _shape = null;
        _scene?.RemoveCollider(s, this);
        if (_owner is not null && _owner.World is { IsDisposed: false } && s.RigidBody == _owner)
        {
            _owner.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            AttachedRigidbody?.ShapesChanged();
        }
        _owner = null;
    }
}
