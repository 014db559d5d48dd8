using System.Numerics;
using Herencia.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Herencia.Engine.Physics2D;

/// <summary>
/// A box collider. It joins the <see cref="Rigidbody2D"/> on its object or the nearest ancestor that has one; with
/// none it stands still as a static collider. Sizes are in the physics world's local units. A trigger reports
/// overlaps to <see cref="ITriggerListener2D"/> and never pushes; a solid one reports to <see cref="ICollisionListener2D"/>.
/// </summary>
public sealed class Collider2D : PhysicsComponent2D
{
    private static int _nextId;

    /// <summary>Width and height of the box.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The box's centre relative to the object.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Reports overlaps instead of solid contacts.</summary>
    public bool IsTrigger { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref _nextId);
    internal Fixture? Fixture;
    internal Body? OwnBody;
    internal Rigidbody2D? Attached;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    private protected override void Join(PhysicsWorld2D space) => space.Register(this);

    private protected override void Leave(PhysicsWorld2D space) => space.Unregister(this);

    private protected override void Drop(PhysicsWorld2D space) => space.Forget(this);
}
