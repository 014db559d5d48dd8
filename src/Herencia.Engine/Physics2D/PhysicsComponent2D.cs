using Herencia.Engine.Core;

namespace Herencia.Engine.Physics2D;

/// <summary>
/// A body or collider of the <see cref="PhysicsWorld2D"/> of its nearest ancestor: it joins that world when enabled,
/// leaves it when disabled (keeping its place for its return) and is forgotten when destroyed.
/// </summary>
public abstract class PhysicsComponent2D : Component
{
    internal PhysicsWorld2D? Space;

    private protected abstract void Join(PhysicsWorld2D space);

    private protected abstract void Leave(PhysicsWorld2D space);

    private protected abstract void Drop(PhysicsWorld2D space);

    protected override void OnEnable()
    {
        Space = GameObject.GetComponentInParent<PhysicsWorld2D>();
        if (Space is { } s) Join(s);
    }

    protected override void OnDisable()
    {
        if (Space is { } s) Leave(s);
    }

    protected override void OnDestroy()
    {
        if (Space is { } s) Drop(s);
        Space = null;
    }
}
