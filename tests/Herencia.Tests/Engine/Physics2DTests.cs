/*
 * Runs a small 2D physics world headlessly and checks what it reports and where bodies end up.
 * Mundo builds the world, its root object and 50 by 50 boxes, and Paso advances 0.02 s at a time.
 * Oyente, added to a box, writes each enter and exit into a list that the tests compare as an
 * ordered history. Objects are placed or switched between steps, and the assertions follow the
 * steps that should have noticed the change.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Physics2D;

namespace Herencia.Tests.Engine;

/// <summary>Hears what the physics reports to the object it sits on.</summary>
internal sealed class Oyente : Component, ICollisionListener2D, ITriggerListener2D
{
    /// <summary>
    /// Entries keep the order of arrival: "choca" and "deja" for solid contacts, "entra" and "sale"
    /// for triggers, each followed by the other object's name.
    /// </summary>
    public readonly List<string> oido = [];
    /// <summary>
    /// Optional reaction to an enter, solid or trigger, run inside the physics callback after the
    /// entry is recorded. Exits do not call it.
    /// </summary>
    public Action<Collider2D>? alEntrar;

    public void OnCollisionEnter2D(Collision2D c)
    {
        oido.Add("choca " + c.GameObject.Name);
        alEntrar?.Invoke(c.OtherCollider);
    }

    public void OnCollisionExit2D(Collision2D c) => oido.Add("deja " + c.GameObject.Name);

    public void OnTriggerEnter2D(Collider2D other)
    {
        oido.Add("entra " + other.GameObject.Name);
        alEntrar?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => oido.Add("sale " + other.GameObject.Name);
}

// The solver keeps some scratch state of its own across worlds: its tests never step beside the race's.
[Collection("Game")]
public class Physics2DTests
{
    private sealed class Mundo
    {
        public readonly World World = new(1);
        public readonly HeadlessHost Host;
        public readonly GameObject Raiz;
        public readonly PhysicsWorld2D Fisica;

        /// <summary>
        /// The physics world is a component on Raiz, and the tests put their bodies below that
        /// object, so scaling Raiz scales the whole simulation. Gravity is 1000 units per second
        /// squared, downwards.
        /// </summary>
        public Mundo()
        {
            Host = new HeadlessHost(World);
            Raiz = new GameObject("Raiz", World);
            Fisica = Raiz.Add(new PhysicsWorld2D { Gravity = new Vector2(0, -1000) });
        }

        /// <summary>
        /// A null body type leaves out the Rigidbody2D, which gives a collider that stands still.
        /// Bodies get a gravity scale of 0, so a box moves only if the test moves it, changes its
        /// scale or something pushes it. Position and body are set before the collider is added.
        /// </summary>
        public GameObject Caja(string nombre, float x, float y, BodyType2D? tipo, bool trigger = false, string tag = "Untagged")
        {
            var go = new GameObject(nombre, Raiz) { Tag = tag };
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            if (tipo is { } t) go.Add(new Rigidbody2D { BodyType = t, GravityScale = 0 });
            go.Add(new Collider2D { Size = new Vector2(50, 50), IsTrigger = trigger });
            return go;
        }

        public void Paso() => Host.Step(0.02);
    }

    [Fact]
    public void A_world_scaled_to_nothing_waits_and_its_bodies_fall_once_it_has_a_size_again()
    {
        // A panel popping in from zero: the world's object, and every body below it, has no size for a while.
        var m = new Mundo();
        m.Raiz.Transform.LocalScale = Vector3.Zero;
        var grupo = new GameObject("Grupo", m.Raiz);
        var caja = new GameObject("Caja", grupo);
        caja.Transform.LocalPosition = new Vector3(0, 300, 0);
        // Gravity is on for this body, so a position still at exactly 300 after ten steps shows
        // that it was not simulated while its size was zero.
        caja.Add(new Rigidbody2D { GravityScale = 1 });
        caja.Add(new Collider2D { Size = new Vector2(50, 50) });
        var sensor = new GameObject("Sensor", grupo);
        sensor.Add(new Collider2D { Size = new Vector2(50, 50), IsTrigger = true });
        var oyente = sensor.Add(new Oyente());
        for (int i = 0; i < 10; i++) m.Paso();
        Assert.Equal(new Vector3(0, 300, 0), caja.Transform.LocalPosition);
        Assert.Empty(oyente.oido);

        m.Raiz.Transform.LocalScale = Vector3.One;
        for (int i = 0; i < 10; i++) m.Paso();
        var p = caja.Transform.LocalPosition;
        Assert.False(float.IsNaN(p.Y));
        // Ten steps are 0.2 s, and half of 1000 x 0.2² is a fall of about 20 units, to roughly
        // 280. The wide range leaves room for how the solver integrates while still catching a
        // body that is stuck or flung away.
        Assert.InRange(p.Y, 200, 299);
        Assert.Empty(oyente.oido);
    }

    [Fact]
    public void A_ray_cast_into_a_world_scaled_to_nothing_meets_nothing_and_leaves_its_colliders_placeable()
    {
        // A component asking for a ray while its panel pops in from zero: the colliders below it cannot be placed yet.
        var m = new Mundo();
        m.Raiz.Transform.LocalScale = Vector3.Zero;
        var grupo = new GameObject("Grupo", m.Raiz);
        var muro = new GameObject("Muro", grupo) { Tag = "muro" };
        muro.Transform.LocalPosition = new Vector3(0, 150, 0);
        muro.Add(new Collider2D { Size = new Vector2(50, 50) });
        // This ray is cast before any step, while the scale is zero. It must come back empty and
        // must not mark the collider as done, because the same collider has to be found once the
        // scale is one.
        Assert.Empty(m.Fisica.RayCastAll(Vector2.Zero, Vector2.UnitY, 400));

        m.Raiz.Transform.LocalScale = Vector3.One;
        m.Paso();
        var hits = m.Fisica.RayCastAll(Vector2.Zero, Vector2.UnitY, 400);
        Assert.Equal(["muro"], hits.Select(h => h.Tag));
        // The box is centred at 150 and reaches 25 down, so the ray from the origin meets it at
        // 125.
        Assert.Equal(125f, hits[0].Distance, 1);
    }

    [Theory]
    [InlineData(BodyType2D.Kinematic, BodyType2D.Kinematic)]
    [InlineData(BodyType2D.Kinematic, null)] // a collider with no body stands still
    [InlineData(BodyType2D.Dynamic, BodyType2D.Kinematic)]
    [InlineData(BodyType2D.Dynamic, BodyType2D.Dynamic)]
    public void Touching_bodies_report_one_enter_after_the_step_and_one_exit_when_apart(BodyType2D a, BodyType2D? b)
    {
        var m = new Mundo();
        var uno = m.Caja("uno", 0, 0, a);
        var oyente = uno.Add(new Oyente());
        // At 200 units apart the facing edges lie at 25 and 175, so the first step has nothing to
        // report.
        var dos = m.Caja("dos", 200, 0, b);
        m.Paso();
        Assert.Empty(oyente.oido);
        // Moved to 180, the first box spans 155 to 205 and overlaps the second, which starts at
        // 175, by 30 units. The two steps that follow must give a single enter, not one for each
        // step of contact.
        uno.Transform.LocalPosition = new Vector3(180, 0, 0);
        m.Paso();
        m.Paso();
        Assert.Equal(["choca dos"], oyente.oido);
        uno.Transform.LocalPosition = new Vector3(-300, 0, 0);
        m.Paso();
        m.Paso();
        Assert.Equal(["choca dos", "deja dos"], oyente.oido);
    }

    [Fact]
    public void A_trigger_reports_overlaps_never_solid_contacts_and_pushes_nothing()
    {
        var m = new Mundo();
        var zona = m.Caja("zona", 0, 0, null, trigger: true);
        var oyente = zona.Add(new Oyente());
        // Centres 20 apart make the boxes overlap by 30 units. Between solid boxes that would push
        // the dynamic one out, so an X still at 20 shows that the trigger exerts no force.
        var coche = m.Caja("coche", 20, 0, BodyType2D.Dynamic);
        m.Paso();
        m.Paso();
        Assert.Equal(["entra coche"], oyente.oido);
        Assert.Equal(20f, coche.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Switching_an_object_off_tells_its_exit_and_switching_it_back_on_a_fresh_enter()
    {
        var m = new Mundo();
        var zona = m.Caja("zona", 0, 0, null, trigger: true);
        var oyente = zona.Add(new Oyente());
        var coche = m.Caja("coche", 0, 0, BodyType2D.Kinematic);
        m.Paso();
        // No step runs between off and on, so comparing overlaps before and after a step would see
        // no change. The exit and the second enter must be told all the same, because switching
        // off ends the contact.
        coche.SetActive(false);
        coche.SetActive(true);
        m.Paso();
        Assert.Equal(["entra coche", "sale coche", "entra coche"], oyente.oido);
    }

    [Fact]
    public void A_report_may_hide_destroy_and_create_bodies_at_once()
    {
        var m = new Mundo();
        var zona = m.Caja("zona", 0, 0, null, trigger: true);
        var oyente = zona.Add(new Oyente());
        // This runs while the physics is delivering its reports, so hiding a body or adding one
        // here must not upset the delivery of the rest. The new box lands at 500, far outside the
        // zone, and causes no further report.
        oyente.alEntrar = otro =>
        {
            otro.GameObject.SetActive(false);
            m.Caja("nuevo", 500, 0, BodyType2D.Dynamic);
        };
        var a = m.Caja("a", 10, 0, BodyType2D.Dynamic);
        var b = m.Caja("b", -10, 0, BodyType2D.Kinematic);
        m.Paso();
        m.Paso();
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // Both a and b overlap the zone, one enter each, so two new boxes are expected. The step
        // after this checks that the world still runs after those changes.
        Assert.Equal(2, m.Raiz.Children.Count(c => c.Name == "nuevo"));
        m.Paso();
    }

    [Fact]
    public void A_ray_returns_every_collider_on_its_way_nearest_first_with_its_tag_triggers_too()
    {
        var m = new Mundo();
        // The farther box is created first, so the expected order can only come from sorting by
        // distance. Its near edge is at 300 - 25 = 275 and the zone's at 150 - 25 = 125, while
        // "fuera" spans 175 to 225 in X and the ray at X 0 misses it.
        m.Caja("lejos", 0, 300, BodyType2D.Kinematic, tag: "coche");
        m.Caja("zona", 0, 150, null, trigger: true, tag: "zona");
        m.Caja("fuera", 200, 150, BodyType2D.Dynamic, tag: "coche");
        m.Paso();
        var hits = m.Fisica.RayCastAll(Vector2.Zero, Vector2.UnitY, 400);
        Assert.Equal(["zona", "coche"], hits.Select(h => h.Tag));
        Assert.Equal(125f, hits[0].Distance, 1);
        Assert.Equal(275f, hits[1].Distance, 1);
        // A ray of 100 ends before the nearest edge at 125, so length limits the hits as well as
        // direction.
        Assert.Empty(m.Fisica.RayCastAll(Vector2.Zero, Vector2.UnitY, 100));
    }

    [Fact]
    public void Gravity_pulls_each_body_by_its_own_scale()
    {
        var m = new Mundo();
        var quieto = m.Caja("quieto", -300, 0, BodyType2D.Dynamic);
        var medio = m.Caja("medio", 0, 0, BodyType2D.Dynamic);
        var entero = m.Caja("entero", 300, 0, BodyType2D.Dynamic);
        medio.GetComponent<Rigidbody2D>()!.GravityScale = 0.5f;
        entero.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        // Half a second under full gravity is a fall of about 125 units, which clears the -100
        // bound. The boxes stand 300 apart and can't touch, so the half-scale body must fall half
        // as far, compared to the nearest whole unit.
        m.Host.RunFor(0.5, 0.02);
        float yMedio = medio.Transform.LocalPosition.Y, yEntero = entero.Transform.LocalPosition.Y;
        Assert.Equal(0f, quieto.Transform.LocalPosition.Y, 3);
        Assert.True(yEntero < -100, $"fell {yEntero}");
        Assert.Equal(yEntero / 2, yMedio, 0);
    }

    [Fact]
    public void The_stated_scale_bounds_a_step()
    {
        var m = new Mundo();
        // The bound checked below works out at 1600 x 3 x 0.02 = 96 units in one step. Lowering
        // the units per metre, the step limit or raising the speeds needs this sum done again.
        Assert.Equal(PhysicsWorld2D.DefaultUnitsPerMetre, m.Fisica.UnitsPerMetre);
        // The fastest car of the race, an oncoming one at full speed, moves (1000 + 600) x 3 units a second.
        Assert.True(1600f * 3 * 0.02f < m.Fisica.MaxUnitsPerStep);
    }
}
