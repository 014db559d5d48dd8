using System.Numerics;

namespace Herencia.Engine.Physics3D;

/// <summary>What a collision listener learns: the collider it touched and how hard.</summary>
/// <param name="Collider">The listener's own collider in the pair.</param>
/// <param name="Other">The collider it touched.</param>
/// <param name="Point">Where they touched, in the scene's space.</param>
/// <param name="RelativeVelocity">The speed of the contact points towards each other as they met (always zero or more).</param>
public readonly record struct Collision3D(Collider Collider, Collider Other, Vector3 Point, float RelativeVelocity);
