/*
 * Shows how components hand their values to the static side of Q as they are added to a
 * GameObject. Q sets itself and its scale, and Q_Asignados passes on its panel, table, tutorial
 * and staff references. The constructor resets the statics before each test, as they outlive it.
 */
using System.Numerics;
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;

namespace Herencia.Tests.Core;

[Collection("Game")]
public class QComponentTests
{
    public QComponentTests() => Q.ResetStatics();

    [Fact]
    public void Q_component_registers_itself_and_copies_the_default_scale()
    {
        // A scale nobody would expect, so that finding One afterwards proves that adding Q
        // overwrote it.
        Q.comunEscala = new Vector3(5, 5, 5);
        var q = new GameObject("Main", new World()).AddComponent<Q>();
        Assert.Same(q, Q.q);
        Assert.Equal(Vector3.One, Q.comunEscala);
    }

    [Fact]
    public void Q_component_copies_a_scale_set_in_the_scene()
    {
        // Add takes a component already built, so _comunEscala has its value before Q is attached.
        new GameObject("Main", new World()).Add(new Q { _comunEscala = new Vector3(0.8f, 0.8f, 1) });
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), Q.comunEscala);
    }

    [Fact]
    public void Q_Asignados_hands_its_references_to_Q()
    {
        var world = new World();
        var panel = new GameObject("Social", world);
        var table = new GameObject("Tabla", panel);
        var tutorial = new GameObject("Tutorial", world);
        var staff = new GameObject("Staff", world).AddComponent<Staff>();
        new GameObject("Asignados", world).Add(new Q_Asignados
        {
            socialPanelGO = panel,
            petiTablaT = table.Transform,
            tutorialGO = tutorial,
            staffScript = staff,
        });

        Assert.Same(panel, Q.socialPanelGO);
        Assert.Same(table.Transform, Q.petiTablaT);
        Assert.Same(tutorial, Q.tutorialGO);
        Assert.Same(staff, Q.staff);
    }
}
