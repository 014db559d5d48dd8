using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.Physics2D;

/// <summary>A solid contact as a listener sees it: its own collider, the other one, and where they met.</summary>
public readonly struct Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
    }

    /// <summary>The listener's own collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider it touched.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The contact point in world space (UI units).</summary>
    public Vector2 Point { get; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => OtherCollider.GameObject;

    /// <summary>The other object's tag.</summary>
    public string Tag => OtherCollider.GameObject.Tag;
}
