/*
 * Tests the 3D physics scene with real falls and turns: triggers, collisions, kinematic bodies,
 * the spin limit, a spherical boundary and the release of the native world. Escena holds a World
 * and a PhysicsScene3D on one root, Bola adds small balls to it, and Corre advances it in steps of
 * 0.02 s. Oyente logs what its object is told. Results are compared within ranges, since the
 * simulation gives approximate values.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Physics3D;

namespace Herencia.Tests.Engine.Physics3D;

// The physics library keeps one pool of contact records for all its worlds, so its worlds may not step on two
// threads at once: these tests run with the other tests that step the roulette.
[Collection("Game")]
public class Physics3DTests
{
    /// <summary>
    /// Has to sit on the object whose events are wanted; in the fall test the zone and the ball
    /// each carry one, to show that both sides are told.
    /// </summary>
    private sealed class Oyente : Component, ITriggerListener3D, ICollisionListener3D
    {
        public readonly List<string> Eventos = new();
        public float UltimaVelocidad;
        /// <summary>
        /// The step count after " @" shows in a failure message when the ball entered; the
        /// assertions cut it off because the exact step is not part of the rule.
        /// </summary>
        public void OnTriggerEnter3D(Collider other) => Eventos.Add("enter " + other.GameObject.Name + " @" + World.GetSystem<Physics3DSystem>()!.Scenes[0].StepCount);
        public void OnTriggerExit3D(Collider other) => Eventos.Add("exit " + other.GameObject.Name);
        public void OnCollisionEnter3D(in Collision3D c)
        {
            Eventos.Add("hit " + c.Other.GameObject.Name);
            UltimaVelocidad = c.RelativeVelocity;
        }
    }

    private sealed class Escena
    {
        public readonly World World = new(seed: 1);
        public readonly GameObject Root;
        public readonly PhysicsScene3D Fisica;

        public Escena()
        {
            Root = new GameObject("Panel", World);
            Fisica = Root.Add(new PhysicsScene3D());
        }

        /// <summary>
        /// The ball has a radius of 0.05, so at rest on a floor its centre lies about 0.05 above
        /// it.
        /// </summary>
        public Rigidbody Bola(string nombre, Vector3 donde, bool gravedad = true)
        {
            var go = new GameObject(nombre, Root);
            var rb = go.Add(new Rigidbody { Position = donde, UseGravity = gravedad, Mass = 0.1f });
            go.Add(new SphereCollider { Radius = 0.05f });
            return rb;
        }

        public void Corre(double s)
        {
            // The small margin keeps rounding from adding a step: 0.02 added up many times may end
            // just below s, and without it a run of 1.5 s could take 76 steps instead of 75.
            for (double t = 0; t < s - 1e-9; t += 0.02) World.Step(0.02, 0.02);
        }
    }

    [Fact]
    public void A_ball_falling_through_a_trigger_onto_a_floor_hears_enter_exit_and_one_hit_after_the_steps()
    {
        var e = new Escena();
        var suelo = new GameObject("Suelo", e.Root);
        // With a height of 0.2 and its centre at -0.1, the top of the floor is at y = 0. The zone
        // further down spans 0.45 to 0.55, so the ball dropped from 1 passes it first.
        suelo.Add(new BoxCollider { Size = new Vector3(2, 0.2f, 2), Center = new Vector3(0, -0.1f, 0) });
        var zona = new GameObject("Zona", e.Root);
        var oyeZona = zona.Add(new Oyente());
        zona.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 0.1f, 1), Center = new Vector3(0, 0.5f, 0) });
        var bola = e.Bola("Bola", new Vector3(0, 1, 0));
        var oyeBola = bola.GameObject.Add(new Oyente());

        e.Corre(1.5);
        // The trigger let the ball through and told both sides; the floor stopped it with one knock.
        Assert.Equal(["enter Bola", "exit Bola"], oyeZona.Eventos.Select(s => s.Split(" @")[0]));
        Assert.Equal(["enter Zona", "exit Zona", "hit Suelo"], oyeBola.Eventos.Select(s => s.Split(" @")[0]));
        // Falling 0.95 m it meets the floor at about 4.3 m/s.
        Assert.InRange(oyeBola.UltimaVelocidad, 3.8f, 4.6f);
        // The resting height is near the radius: lower would mean the ball sank into the floor,
        // higher that it was still bouncing.
        Assert.InRange(bola.Position.Y, 0.03f, 0.06f);
        Assert.True(bola.Native.IsActive);
    }

    [Fact]
    public void A_kinematic_body_stops_when_switched_and_carries_its_child_colliders()
    {
        var e = new Escena();
        var go = new GameObject("Plato", e.Root);
        var plato = go.Add(new Rigidbody { UseGravity = false });
        // The wall has no body of its own, so its collider must join the body of the parent; the
        // single shape counted below is this one.
        new GameObject("Pared", go).Add(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.1f), Center = new Vector3(1, 0, 0) });
        plato.Velocity = new Vector3(3, 0, 0);
        // Order matters: the velocity is set while the body is still dynamic, so that the switch
        // has something to clear. The spin set afterwards must work, as it is what turns the
        // plate.
        plato.IsKinematic = true;
        Assert.Equal(Vector3.Zero, plato.Velocity);
        // A quarter turn per second, run for exactly one second.
        plato.AngularVelocity = new Vector3(0, MathF.PI / 2, 0);
        e.Corre(1.0);
        Assert.Single(plato.Native.Shapes);
        // A quarter turn about y takes the wall from +x to −z.
        var pared = plato.Native.Shapes[0].WorldBoundingBox.Center;
        Assert.Equal(0f, pared.X, 1);
        Assert.Equal(-1f, pared.Z, 1);
    }

    [Fact]
    public void Spin_is_held_to_the_limit_and_a_sphere_boundary_keeps_a_body_inside()
    {
        var e = new Escena();
        var bola = e.Bola("Bola", new Vector3(0, 0, 0.5f), gravedad: true);
        // The limit is set before the spin of 100 is asked for; the 10.001 below leaves room for
        // rounding only.
        bola.MaxAngularVelocity = 10f;
        // The ball starts with its centre 0.5 from the middle, right on the boundary. The check is
        // on the centre, not on the surface of the ball, with 0.01 to spare.
        bola.GameObject.Add(new SphereBoundary { Center = Vector3.Zero, Radius = 0.5f });
        bola.AngularVelocity = new Vector3(0, 100, 0);
        bola.AddVelocityChange(new Vector3(2, 0, 0));
        e.Corre(3.0);
        Assert.True(bola.AngularVelocity.Length() <= 10.001f);
        Assert.True(bola.Position.Length() <= 0.51f);
        // It has swung down into the bottom of the sphere.
        Assert.True(bola.Position.Y < -0.2f);
    }

    [Fact]
    public void A_destroyed_scene_frees_its_world_and_stops_stepping()
    {
        var e = new Escena();
        var bola = e.Bola("Bola", Vector3.Zero);
        e.Corre(0.1);
        // Taken before the root is destroyed, as the test needs the native world afterwards to see
        // that it was disposed.
        var mundo = e.Fisica.Native;
        e.World.DestroyImmediate(e.Root);
        Assert.True(mundo.IsDisposed);
        Assert.Empty(e.World.GetSystem<Physics3DSystem>()!.Scenes);
        // The World itself lives on and must step without its physics scene.
        e.Corre(0.1);
    }
}
