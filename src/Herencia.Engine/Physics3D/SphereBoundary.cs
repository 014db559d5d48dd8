using System.Numerics;
using Herencia.Engine.Core;
using Jitter2.Dynamics.Constraints;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// Keeps the centre of the body on the same object within <see cref="Radius"/> of a fixed point: a smooth,
/// frictionless spherical wall. A bowl built from flat pieces would knock a rolling ball at every joint; this
/// is one constraint and perfectly round.
/// </summary>
public sealed class SphereBoundary : Component
{
    private DistanceLimit? _limit;
    private Jitter2.World? _world;

    /// <summary>The sphere's centre in the scene's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The largest distance of the body's centre from <see cref="Center"/>, in metres.</summary>
    public float Radius { get; set; } = 1f;

    protected override void Awake()
    {
        var rb = GameObject.GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"'{GameObject.Path}' has a SphereBoundary but no Rigidbody.");
        var body = rb.Native;
        var world = body.World;
        var here = body.Position;
        var centre = PhysicsScene3D.ToJ(Center);
        float d = (here - centre).Length();
        _world = world;
        _limit = world.CreateConstraint<DistanceLimit>(body, world.NullBody);
        // The limit is told as offsets from the distance at the moment it is made.
        _limit.Initialize(here, centre, new LinearLimit(float.NegativeInfinity, Radius - d));
    }

    protected override void OnDestroy()
    {
        var limit = _limit;
        var w = _world;
        _limit = null;
        _world = null;
        // Once the world is gone the constraint's data is freed: it must not be touched at all.
        if (limit is null || w is null || w.IsDisposed) return;
        // The body may have gone first and taken the constraint with it.
        try { w.Remove(limit); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException) { }
    }
}
