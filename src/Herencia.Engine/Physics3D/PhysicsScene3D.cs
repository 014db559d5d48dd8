using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Herencia.Engine.Physics3D;

/// <summary>
/// One 3D physics world, owned by an object (a minigame panel) and stepped on the fixed step by
/// <see cref="Physics3DSystem"/>. Its <see cref="Rigidbody"/> and <see cref="Collider"/> components are found in
/// the object's children. The space is its own: metres, y up, gravity along −y; the game decides how to draw it.
/// <para>
/// The library has no trigger volumes and locks its world while stepping, so a narrow-phase filter drops every
/// contact that touches a trigger and only notes the overlap, notes which solid pairs touch, and the enter and
/// exit events are worked out and delivered after the step, when listeners may change the world freely.
/// Bodies never fall asleep: a ball that pauses on a ledge must still feel the wheel turn under it.
/// </para>
/// </summary>
public sealed class PhysicsScene3D : Component, INarrowPhaseFilter
{
    private JWorld? _world;
    private RigidBody? _static;
    private INarrowPhaseFilter? _libraryFilter;
    private readonly Dictionary<RigidBodyShape, Collider> _colliders = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rigidbody> _bodies = new();
    private HashSet<ColliderPair> _triggers = new(), _triggersBefore = new();
    private HashSet<ColliderPair> _touching = new(), _touchingBefore = new();
    private readonly List<Collision3D> _enters = new();
    private int _nextId;

    /// <summary>Gravity for every body that uses it.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Solver substeps in each step; more keep fast, small bodies steadier.</summary>
    public int Substeps { get; set; } = 4;

    /// <summary>Library steps per fixed step (each of the fixed step's length divided by this).</summary>
    public int StepsPerFixedStep { get; set; } = 1;

    /// <summary>A solid pair closer than this (metres) counts as touching.</summary>
    public float ContactSlop { get; set; } = 0.001f;

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Simulated seconds so far.</summary>
    public double Time { get; private set; }

    /// <summary>The library's world, made on first use (tools and benchmarks; game code goes through the components).</summary>
    public JWorld Native => EnsureWorld();

    /// <summary>The scene above an object, or null.</summary>
    public static PhysicsScene3D? Of(GameObject go) => go.GetComponentInParent<PhysicsScene3D>();

    protected override void Awake() => EnsureWorld();

    protected override void OnDestroy()
    {
        Physics3DSystem.For(World).Remove(this);
        foreach (var b in _bodies) b.SceneGone();
        _bodies.Clear();
        _colliders.Clear();
        _world?.Dispose();
        _world = null;
    }

    private JWorld EnsureWorld()
    {
        if (_world is not null) return _world;
        if (IsDestroyed) throw new InvalidOperationException("The physics scene is destroyed.");
        _world = new JWorld
        {
            AllowDeactivation = false,
            SubstepCount = Math.Max(1, Substeps),
            Gravity = ToJ(Gravity),
        };
        _libraryFilter = _world.NarrowPhaseFilter;
        _world.NarrowPhaseFilter = this;
        _static = _world.CreateRigidBody();
        _static.MotionType = MotionType.Static;
        Physics3DSystem.For(World).Add(this);
        return _world;
    }

    /// <summary>The static body that holds colliders with no <see cref="Rigidbody"/> above them.</summary>
    internal RigidBody StaticBody
    {
        get
        {
            EnsureWorld();
            return _static!;
        }
    }

    internal void Register(Rigidbody body) => _bodies.Add(body);

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    internal int NextId() => ++_nextId;

    internal void AddCollider(RigidBodyShape shape, Collider c) => _colliders[shape] = c;

    internal void RemoveCollider(RigidBodyShape shape, Collider c)
    {
        _colliders.Remove(shape);
        // A collider that leaves is forgotten, so no event ever names it again.
        _triggers.RemoveWhere(p => p.A == c || p.B == c);
        _triggersBefore.RemoveWhere(p => p.A == c || p.B == c);
        _touching.RemoveWhere(p => p.A == c || p.B == c);
        _touchingBefore.RemoveWhere(p => p.A == c || p.B == c);
    }

    /// <summary>Advances the world by <paramref name="dt"/> seconds and then delivers the events of the step.</summary>
    public void Step(float dt)
    {
        var world = EnsureWorld();
        if (dt <= 0) return;
        world.SubstepCount = Math.Max(1, Substeps);
        world.Gravity = ToJ(Gravity);

        (_triggersBefore, _triggers) = (_triggers, _triggersBefore);
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _triggers.Clear();
        _touching.Clear();
        _enters.Clear();

        int n = Math.Max(1, StepsPerFixedStep);
        for (int i = 0; i < n; i++) world.Step(dt / n, false);
        StepCount++;
        Time += dt;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();

        Deliver();
    }

    private void Deliver()
    {
        for (int i = 0; i < _enters.Count; i++)
        {
            var e = _enters[i];
            SendCollision(e.Collider, e);
            SendCollision(e.Other, new Collision3D(e.Other, e.Collider, e.Point, e.RelativeVelocity));
        }
        foreach (var p in _triggers)
        {
            if (_triggersBefore.Contains(p)) continue;
            SendTrigger(p.A, p.B, enter: true);
            SendTrigger(p.B, p.A, enter: true);
        }
        foreach (var p in _triggersBefore)
        {
            if (_triggers.Contains(p)) continue;
            SendTrigger(p.A, p.B, enter: false);
            SendTrigger(p.B, p.A, enter: false);
        }
    }

    private static void SendTrigger(Collider to, Collider other, bool enter)
    {
        if (to.IsDestroyed || to.GameObjectOrNull is null) return;
        var comps = to.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerListener3D l || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) l.OnTriggerEnter3D(other); else l.OnTriggerExit3D(other);
            }
            catch (Exception e) { Log.Error($"Trigger event of {comps[i].GetType().Name} on '{to.GameObject.Path}' failed: {e}"); }
        }
    }

    private static void SendCollision(Collider to, in Collision3D c)
    {
        if (to.IsDestroyed || to.GameObjectOrNull is null) return;
        SendCollisionTo(to.GameObject, c);
        // The body's object hears the collisions of its child colliders as well.
        var body = to.AttachedRigidbody;
        if (body is not null && body.GameObjectOrNull is { } bgo && bgo != to.GameObject) SendCollisionTo(bgo, c);
    }

    private static void SendCollisionTo(GameObject go, in Collision3D c)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICollisionListener3D l || !comps[i].IsActiveAndEnabled) continue;
            try { l.OnCollisionEnter3D(c); }
            catch (Exception e) { Log.Error($"Collision event of {comps[i].GetType().Name} on '{go.Path}' failed: {e}"); }
        }
    }

    /// <summary>Runs inside the library's step: it only notes what touches; nothing is changed here.</summary>
    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (!_colliders.TryGetValue(shapeA, out var a) || !_colliders.TryGetValue(shapeB, out var b))
            return _libraryFilter?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        var pair = new ColliderPair(a, b);
        if (a.IsTrigger || b.IsTrigger)
        {
            if (penetration >= 0) _triggers.Add(pair);
            return false;
        }
        if (penetration >= -ContactSlop && _touching.Add(pair) && !_touchingBefore.Contains(pair))
        {
            var p = new Vector3(pointA.X, pointA.Y, pointA.Z);
            var v = PointVelocity(shapeA.RigidBody, p) - PointVelocity(shapeB.RigidBody, p);
            _enters.Add(new Collision3D(a, b, p, v.Length()));
        }
        return _libraryFilter?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }

    private static Vector3 PointVelocity(RigidBody? body, Vector3 p)
    {
        if (body is null) return Vector3.Zero;
        var v = body.Velocity;
        var w = body.AngularVelocity;
        var x = body.Position;
        var r = p - new Vector3(x.X, x.Y, x.Z);
        return new Vector3(v.X, v.Y, v.Z) + Vector3.Cross(new Vector3(w.X, w.Y, w.Z), r);
    }

    internal static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
    internal static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);
    internal static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    internal static Quaternion ToQ(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    private readonly struct ColliderPair : IEquatable<ColliderPair>
    {
        public readonly Collider A, B;

        public ColliderPair(Collider a, Collider b)
        {
            if (a.Id <= b.Id) { A = a; B = b; }
            else { A = b; B = a; }
        }

        public bool Equals(ColliderPair o) => ReferenceEquals(A, o.A) && ReferenceEquals(B, o.B);
        public override bool Equals(object? obj) => obj is ColliderPair o && Equals(o);
        public override int GetHashCode() => A.Id * 7919 + B.Id;
    }
}
