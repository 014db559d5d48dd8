using System.Numerics;
using Herencia.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Transform = Herencia.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Herencia.Engine.Physics2D;

/// <summary>
/// One 2D physics world, owned by the object it sits on (a minigame panel): every <see cref="Rigidbody2D"/> and
/// <see cref="Collider2D"/> below that object lives in it, in the object's local units. It steps on the engine's
/// fixed step and, once the step is over and the world unlocked, tells the listeners which contacts began and ended.
/// </summary>
/// <remarks>
/// The solver works in metres: <see cref="UnitsPerMetre"/> local units make one metre, and a body may move at most
/// <see cref="MaxUnitsPerStep"/> local units in one step. Bodies are created, switched and removed only between
/// steps, so a callback may hide, show or destroy anything. Overlaps between two bodies that are not dynamic
/// (kinematic against kinematic or static), which the solver never pairs, are tested here so that they report like
/// any other contact; they push nothing.
/// </remarks>
public sealed class PhysicsWorld2D : Component
{
    /// <summary>Local units in one metre unless a world sets another scale.</summary>
    public const float DefaultUnitsPerMetre = 100f;

    private AWorld? _aether;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _pendingColliders = new();
    private readonly List<Body> _ownBodies = new();
    private Dictionary<PairKey, Pair> _touching = new(PairKey.Comparer);
    private Dictionary<PairKey, Pair> _previous = new(PairKey.Comparer);
    private readonly List<Event> _events = new();
    private readonly List<Pair> _pendingExits = new();
    private readonly List<PairKey> _dropKeys = new();
    private readonly List<RaycastHit2D> _rayHits = new();
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _queryCallback;
    private readonly BroadPhaseQueryCallback _proxyCallback;
    private Fixture? _queryFixture;
    private float _rayLength;

    public PhysicsWorld2D()
    {
        _rayCallback = OnRayHit;
        _queryCallback = OnQuery;
        _proxyCallback = OnProxy;
    }

    /// <summary>Local units in one metre of the solver.</summary>
    public float UnitsPerMetre { get; set; } = DefaultUnitsPerMetre;

    /// <summary>Gravity in local units per second² (each body scales it by its own gravity scale).</summary>
    public Vector2 Gravity { get; set; } = new(0, -981f);

    /// <summary>The farthest a body can travel in one step, in local units.</summary>
    public float MaxUnitsPerStep => nkast.Aether.Physics2D.Settings.MaxTranslation * UnitsPerMetre;

    /// <summary>Steps taken so far.</summary>
    public long Steps { get; private set; }

    /// <summary>Pairs touching after the last step.</summary>
    public int TouchingPairs => _touching.Count;

    /// <summary>The solver's world (created on first use).</summary>
    internal AWorld Aether => _aether ??= new AWorld(new AVector2(0, 0));

    protected override void OnEnable() => Physics2DSystem.Ensure(World).Add(this);

    protected override void OnDisable() => World.GetSystem<Physics2DSystem>()?.Remove(this);

    protected override void OnDestroy()
    {
        _aether?.Clear();
        _bodies.Clear();
        _colliders.Clear();
        _pendingColliders.Clear();
        _touching.Clear();
        _previous.Clear();
    }

    // ---- registration (always between steps) ----

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Body is null)
        {
            var b = Aether.CreateBody(default, 0, ToAether(rb.BodyType));
            b.Tag = rb;
            rb.Body = b;
            ApplyType(rb);
            b.LinearVelocity = new AVector2(rb.PendingVelocity.X / UnitsPerMetre, rb.PendingVelocity.Y / UnitsPerMetre);
            b.AngularVelocity = rb.PendingAngularVelocity * MathF.PI / 180f;
        }
        if (!_bodies.Contains(rb)) _bodies.Add(rb);
        rb.HasWritten = false;
        PlaceBody(rb);
        rb.Body.Enabled = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        _bodies.Remove(rb);
        DropPairs(null, rb);
        if (rb.Body is { } b && _aether is not null && b.World == _aether) b.Enabled = false;
    }

    internal void Forget(Rigidbody2D rb)
    {
        _bodies.Remove(rb);
        if (rb.Body is { } b && _aether is not null && b.World == _aether) _aether.Remove(b);
        rb.Body = null;
        foreach (var c in _colliders) if (c.Attached == rb) { c.Attached = null; c.Fixture = null; }
    }

    internal void Register(Collider2D c)
    {
        if (!_pendingColliders.Contains(c)) _pendingColliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        _pendingColliders.Remove(c);
        DropPairs(c, null);
        if (!_colliders.Remove(c)) return;
        if (c.OwnBody is { } own) own.Enabled = false;
        else if (c.Fixture is { } f && c.Attached?.Body is { } b && b.World == _aether)
        {
            // A collider switched off on a body that stays on leaves it; one on a hidden body stays for its return.
            if (c.Attached.IsActiveAndEnabled) { b.Remove(f); c.Fixture = null; c.Attached = null; }
        }
    }

    internal void Forget(Collider2D c)
    {
        Unregister(c);
        if (c.OwnBody is { } own && _aether is not null && own.World == _aether) { _aether.Remove(own); _ownBodies.Remove(own); }
        else if (c.Fixture is { } f && c.Attached?.Body is { } b && b.World == _aether) b.Remove(f);
        c.OwnBody = null;
        c.Fixture = null;
        c.Attached = null;
    }

    internal void ApplyType(Rigidbody2D rb)
    {
        if (rb.Body is not { } b) return;
        b.BodyType = ToAether(rb.BodyType);
        b.LinearDamping = rb.LinearDrag;
        b.AngularDamping = rb.AngularDrag;
        if (rb.BodyType == BodyType2D.Dynamic && b.FixtureList.Count > 0) b.Mass = Math.Max(0.0001f, rb.Mass);
        b.Awake = true;
    }

    private static BodyType ToAether(BodyType2D t) => t switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private void FlushPending()
    {
        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var c = _pendingColliders[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            Attach(c);
            if (!_colliders.Contains(c)) _colliders.Add(c);
        }
        _pendingColliders.Clear();
    }

    private void Attach(Collider2D c)
    {
        var rb = FindBody(c);
        if (rb is not null && rb.Body is null && rb.IsActiveAndEnabled) Register(rb);
        if (rb?.Body is { } body)
        {
            if (c.Fixture is not null && c.Attached == rb) return;
            var offset = OffsetIn(c, rb.Transform);
            c.Fixture = body.CreateFixture(Box(c.Size, offset, 0));
            c.Attached = rb;
            Configure(c.Fixture, c);
            ApplyType(rb);
            return;
        }
        if (c.OwnBody is { } own)
        {
            own.Enabled = true;
            var (p, a) = LocalPose(c.Transform);
            own.SetTransform(ToMetres(p), a);
            return;
        }
        var (pos, ang) = LocalPose(c.Transform);
        var ob = Aether.CreateBody(ToMetres(pos), ang, BodyType.Static);
        c.Fixture = ob.CreateFixture(Box(c.Size, c.Offset, 0));
        Configure(c.Fixture, c);
        c.OwnBody = ob;
        _ownBodies.Add(ob);
    }

    private static void Configure(Fixture f, Collider2D c)
    {
        f.IsSensor = c.IsTrigger;
        f.Tag = c;
        f.Friction = 0.3f;
        f.Restitution = 0.1f;
    }

    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var o = c.GameObject; o is not null; o = o.Parent)
        {
            var rb = o.GetComponent<Rigidbody2D>();
            if (rb is not null) return rb;
            if (o == GameObject) break;
        }
        return null;
    }

    private PolygonShape Box(Vector2 size, Vector2 offset, float angle)
    {
        var verts = PolygonTools.CreateRectangle(size.X / 2 / UnitsPerMetre, size.Y / 2 / UnitsPerMetre, ToMetres(offset), angle);
        return new PolygonShape(verts, 1f);
    }

    private Vector2 OffsetIn(Collider2D c, Transform bodyT)
    {
        if (c.GameObject == bodyT.GameObject) return c.Offset;
        var p = c.Transform.TransformPoint(new Vector3(c.Offset, 0));
        var local = bodyT.InverseTransformPoint(p);
        return new Vector2(local.X, local.Y);
    }

    // ---- poses ----

    private AVector2 ToMetres(Vector2 p) => new(p.X / UnitsPerMetre, p.Y / UnitsPerMetre);

    private Vector2 ToUnits(AVector2 p) => new(p.X * UnitsPerMetre, p.Y * UnitsPerMetre);

    /// <summary>Where a transform stands in this world's local units, and its turn in radians.</summary>
    public (Vector2 position, float angle) LocalPose(Transform t)
    {
        if (t.GameObject.Parent == GameObject)
            return (t.LocalPosition2D, t.LocalRotationZ * MathF.PI / 180f);
        var local = Transform.InverseTransformPoint(t.Position);
        var q = Quaternion.Inverse(Transform.Rotation) * t.Rotation;
        float a = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        return (new Vector2(local.X, local.Y), a);
    }

    /// <summary>A point of this world's local units in world space.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A world-space point in this world's local units.</summary>
    public Vector2 FromWorld(Vector2 world)
    {
        var p = Transform.InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    private void WritePose(Rigidbody2D rb, Vector2 pos, float angle)
    {
        var t = rb.Transform;
        if (t.GameObject.Parent == GameObject)
        {
            t.LocalPosition = new Vector3(pos, t.LocalPosition.Z);
            t.LocalRotationZ = angle * 180f / MathF.PI;
        }
        else
        {
            var w = Transform.TransformPoint(new Vector3(pos, 0));
            t.Position = new Vector3(w.X, w.Y, t.Position.Z);
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle) * Transform.Rotation;
        }
        var (p2, a2) = LocalPose(t);
        rb.WrittenPosition = p2;
        rb.WrittenAngle = a2;
        rb.HasWritten = true;
    }

    /// <summary>
    /// True while the world's object is scaled to nothing (a panel popping in from zero): its local units then map to
    /// no space at all, so bodies below it cannot be placed and the world waits until it has a size again.
    /// </summary>
    public bool Collapsed
    {
        get
        {
            var m = Transform.LocalToWorld;
            return MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-12f;
        }
    }

    private void PlaceBody(Rigidbody2D rb)
    {
        if (Collapsed || rb.Body is not { } b) return;
        var (p, a) = LocalPose(rb.Transform);
        b.SetTransform(ToMetres(p), a);
    }

    // ---- the step ----

    /// <summary>One step of <paramref name="dt"/> seconds, then the contact reports.</summary>
    public void Step(float dt)
    {
        if (Collapsed) return;
        FlushPending();
        var world = Aether;
        var g = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { } b) continue;
            var (p, a) = LocalPose(rb.Transform);
            bool moved = !rb.HasWritten || p != rb.WrittenPosition || MathF.Abs(a - rb.WrittenAngle) > 1e-6f;
            if (rb.BodyType != BodyType2D.Dynamic || moved)
            {
                // A sleeping body's proxies do not follow a teleport; wake it first.
                b.Awake = true;
                b.SetTransform(ToMetres(p), a);
            }
            if (rb.BodyType == BodyType2D.Dynamic && rb.GravityScale != 0 && g != Vector2.Zero)
                b.ApplyForce(new AVector2(g.X / UnitsPerMetre * rb.GravityScale * b.Mass, g.Y / UnitsPerMetre * rb.GravityScale * b.Mass));
        }

        world.Step(dt);
        Steps++;

        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.BodyType != BodyType2D.Dynamic || rb.Body is not { } b || !b.Enabled) continue;
            var moved = ToUnits(b.Position);
            var (p, a) = LocalPose(rb.Transform);
            // A body the step left where it was keeps its transform exactly: a round trip through metres would
            // nudge a car off the lane it was placed on.
            if (Vector2.DistanceSquared(moved, p) < 1e-6f && MathF.Abs(b.Rotation - a) < 1e-6f)
            {
                rb.WrittenPosition = p;
                rb.WrittenAngle = a;
                rb.HasWritten = true;
                continue;
            }
            WritePose(rb, moved, b.Rotation);
        }

        CollectTouching();
        Report();
    }

    private void CollectTouching()
    {
        (_previous, _touching) = (_touching, _previous);
        _touching.Clear();
        var world = Aether;
        Contact head = world.ContactList;
        for (var contact = head.Next; contact is not null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) continue;
            Vector2 point = default;
            if (!contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor && contact.Manifold.PointCount > 0)
            {
                contact.GetWorldManifold(out _, out var points);
                point = ToUnits(points[0]);
            }
            else point = Midpoint(a, b);
            Add(a, b, point);
        }

        // Pairs the solver never makes: neither body dynamic.
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var f = c.Fixture;
            if (f is null || f.Body is not { } body || !body.Enabled || body.BodyType == BodyType.Dynamic) continue;
            if (body.BodyType == BodyType.Static && !f.IsSensor) continue; // a solid static pairs with moving ones from their side
            // The fixture's own box can lag a teleport; the shape at the body's pose cannot.
            body.GetTransform(out var xf);
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            _queryFixture = f;
            // The broad phase straight, with a cached callback: the world's own query wraps it anew on every call.
            world.ContactManager.BroadPhase.Query(_proxyCallback, ref box);
        }
        _queryFixture = null;
    }

    private bool OnProxy(int proxyId) => OnQuery(Aether.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    private bool OnQuery(Fixture other)
    {
        var f = _queryFixture!;
        if (other == f || other.Body == f.Body) return true;
        var ob = other.Body;
        if (ob is null || !ob.Enabled || ob.BodyType == BodyType.Dynamic) return true;
        if (f.Body.BodyType == BodyType.Static && ob.BodyType == BodyType.Static) return true;
        if (f.Tag is not Collider2D a || other.Tag is not Collider2D b) return true;
        f.Body.GetTransform(out var xa);
        ob.GetTransform(out var xb);
        bool overlap = f.Shape is PolygonShape pa && other.Shape is PolygonShape pb
            ? Overlap(pa, ref xa, pb, ref xb)
            : Collision.TestOverlap(f.Shape, 0, other.Shape, 0, ref xa, ref xb);
        if (!overlap) return true;
        Add(a, b, Midpoint(a, b));
        return true;
    }

    // Two convex polygons overlap unless one of their edges' normals separates them (the solver's own test allocates
    // its working proxies on every call).
    private static bool Overlap(PolygonShape a, ref nkast.Aether.Physics2D.Common.Transform xa, PolygonShape b, ref nkast.Aether.Physics2D.Common.Transform xb)
    {
        return !Separa(a, ref xa, b, ref xb) && !Separa(b, ref xb, a, ref xa);
    }

    private static bool Separa(PolygonShape a, ref nkast.Aether.Physics2D.Common.Transform xa, PolygonShape b, ref nkast.Aether.Physics2D.Common.Transform xb)
    {
        var va = a.Vertices;
        var vb = b.Vertices;
        for (int i = 0; i < va.Count; i++)
        {
            var p0 = nkast.Aether.Physics2D.Common.Transform.Multiply(va[i], ref xa);
            var p1 = nkast.Aether.Physics2D.Common.Transform.Multiply(va[(i + 1) % va.Count], ref xa);
            float nx = p1.Y - p0.Y, ny = p0.X - p1.X;
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            for (int k = 0; k < va.Count; k++)
            {
                var q = nkast.Aether.Physics2D.Common.Transform.Multiply(va[k], ref xa);
                float d = q.X * nx + q.Y * ny;
                if (d < minA) minA = d;
                if (d > maxA) maxA = d;
            }
            for (int k = 0; k < vb.Count; k++)
            {
                var q = nkast.Aether.Physics2D.Common.Transform.Multiply(vb[k], ref xb);
                float d = q.X * nx + q.Y * ny;
                if (d < minB) minB = d;
                if (d > maxB) maxB = d;
            }
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private Vector2 Midpoint(Collider2D a, Collider2D b)
    {
        BoxOf(a.Fixture!, out var ba);
        BoxOf(b.Fixture!, out var bb);
        // The middle of the boxes' common part.
        float x0 = MathF.Max(ba.LowerBound.X, bb.LowerBound.X), x1 = MathF.Min(ba.UpperBound.X, bb.UpperBound.X);
        float y0 = MathF.Max(ba.LowerBound.Y, bb.LowerBound.Y), y1 = MathF.Min(ba.UpperBound.Y, bb.UpperBound.Y);
        return ToUnits(new AVector2((x0 + x1) / 2, (y0 + y1) / 2));
    }

    private static void BoxOf(Fixture f, out AABB box)
    {
        f.Body.GetTransform(out var xf);
        f.Shape.ComputeAABB(out box, ref xf, 0);
    }

    private void Add(Collider2D a, Collider2D b, Vector2 point)
    {
        var key = new PairKey(a, b);
        if (!_touching.ContainsKey(key)) _touching[key] = new Pair(key.A, key.B, point);
    }

    // A collider switched off leaves its contacts at once: the exits are told after the next step, and switching it
    // back on before then makes a fresh enter.
    private void DropPairs(Collider2D? collider, Rigidbody2D? body)
    {
        _dropKeys.Clear();
        foreach (var kv in _touching)
        {
            var a = kv.Key.A;
            var b = kv.Key.B;
            bool hit = collider is not null ? (a == collider || b == collider) : (a.Attached == body || b.Attached == body);
            if (hit) _dropKeys.Add(kv.Key);
        }
        for (int i = 0; i < _dropKeys.Count; i++)
        {
            _pendingExits.Add(_touching[_dropKeys[i]]);
            _touching.Remove(_dropKeys[i]);
        }
        _dropKeys.Clear();
    }

    private void Report()
    {
        _events.Clear();
        for (int i = 0; i < _pendingExits.Count; i++) _events.Add(new Event(_pendingExits[i], false));
        _pendingExits.Clear();
        foreach (var kv in _touching)
            if (!_previous.ContainsKey(kv.Key)) _events.Add(new Event(kv.Value, true));
        foreach (var kv in _previous)
            if (!_touching.ContainsKey(kv.Key)) _events.Add(new Event(kv.Value, false));
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var a = e.Pair.A;
            var b = e.Pair.B;
            if (a.IsDestroyed && b.IsDestroyed) continue;
            if (a.IsTrigger || b.IsTrigger)
            {
                TellTrigger(a, b, e.Enter);
                TellTrigger(b, a, e.Enter);
            }
            else
            {
                var w = ToWorld(e.Pair.Point);
                TellCollision(new Collision2D(a, b, w), e.Enter);
                TellCollision(new Collision2D(b, a, w), e.Enter);
            }
        }
        _events.Clear();
    }

    private static void TellTrigger(Collider2D self, Collider2D other, bool enter)
    {
        if (self.IsDestroyed || self.GameObjectOrNull is null) return;
        TellTriggerOn(self.GameObject, other, enter);
        var rbGo = self.Attached?.GameObject;
        if (rbGo is not null && rbGo != self.GameObject) TellTriggerOn(rbGo, other, enter);
    }

    private static void TellTriggerOn(GameObject go, Collider2D other, bool enter)
    {
        if (go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerListener2D l || comps[i].IsDestroyed) continue;
            try { if (enter) l.OnTriggerEnter2D(other); else l.OnTriggerExit2D(other); }
            catch (Exception ex) { Services.Log.Error($"Trigger report to {comps[i].GetType().Name} on '{go.Path}' failed: {ex}"); }
        }
    }

    private static void TellCollision(Collision2D c, bool enter)
    {
        var self = c.Collider;
        if (self.IsDestroyed || self.GameObjectOrNull is null) return;
        TellCollisionOn(self.GameObject, c, enter);
        var rbGo = self.Attached?.GameObject;
        if (rbGo is not null && rbGo != self.GameObject) TellCollisionOn(rbGo, c, enter);
    }

    private static void TellCollisionOn(GameObject go, Collision2D c, bool enter)
    {
        if (go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICollisionListener2D l || comps[i].IsDestroyed) continue;
            try { if (enter) l.OnCollisionEnter2D(c); else l.OnCollisionExit2D(c); }
            catch (Exception ex) { Services.Log.Error($"Collision report to {comps[i].GetType().Name} on '{go.Path}' failed: {ex}"); }
        }
    }

    // ---- rays ----

    /// <summary>
    /// Every collider (triggers too) a ray from <paramref name="origin"/> along <paramref name="direction"/> meets
    /// within <paramref name="length"/>, nearest first, in this world's local units (none while the world is
    /// <see cref="Collapsed"/>). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<RaycastHit2D> RayCastAll(Vector2 origin, Vector2 direction, float length)
    {
        _rayHits.Clear();
        // A world with no size holds nothing to meet, and colliders attached now would be placed nowhere for good.
        if (Collapsed) return _rayHits;
        FlushPending();
        if (length <= 0 || direction == Vector2.Zero) return _rayHits;
        var d = Vector2.Normalize(direction);
        var end = origin + d * length;
        var a = ToMetres(origin);
        var b = ToMetres(end);
        if (a == b) return _rayHits;
        _rayLength = length;
        Aether.RayCast(_rayCallback, a, b);
        // Few hits: an insertion sort, which allocates nothing.
        for (int i = 1; i < _rayHits.Count; i++)
        {
            var h = _rayHits[i];
            int j = i - 1;
            while (j >= 0 && _rayHits[j].Distance > h.Distance) { _rayHits[j + 1] = _rayHits[j]; j--; }
            _rayHits[j + 1] = h;
        }
        return _rayHits;
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is Collider2D c && !c.IsDestroyed && fixture.Body.Enabled)
        {
            _rayHits.Add(new RaycastHit2D(c, ToUnits(point), fraction * _rayLength));
        }
        return 1f;
    }

    // ---- pair bookkeeping ----

    private readonly struct PairKey
    {
        public PairKey(Collider2D a, Collider2D b)
        {
            if (a.Id <= b.Id) { A = a; B = b; } else { A = b; B = a; }
        }

        public Collider2D A { get; }
        public Collider2D B { get; }

        public static readonly IEqualityComparer<PairKey> Comparer = new KeyComparer();

        private sealed class KeyComparer : IEqualityComparer<PairKey>
        {
            public bool Equals(PairKey x, PairKey y) => x.A.Id == y.A.Id && x.B.Id == y.B.Id;
            public int GetHashCode(PairKey k) => HashCode.Combine(k.A.Id, k.B.Id);
        }
    }

    private readonly record struct Pair(Collider2D A, Collider2D B, Vector2 Point);

    private readonly record struct Event(Pair Pair, bool Enter);
}
