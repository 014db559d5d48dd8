/*
 * Checks the effect that pops a panel in when it is shown and shrinks it away when its close
 * button is pressed. Panel builds a hidden panel with a dark background, a window and a close
 * button; a test then shows it, runs the clock and reads scale, alpha and sounds at chosen
 * moments. The closing tests cover both endings, hiding for reuse and destroying. The times are
 * picked to fall clearly before or after a change, so altering the effect's durations means
 * revisiting them.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life.Fx;

namespace Herencia.Tests.Fx;

[Collection("Game")]
public class ApareceDesapareceFXTests
{
    /// <summary>
    /// Keeps hold of the parts a test reads or clicks, so it need not look them up in the tree.
    /// </summary>
    private sealed record Piezas(GameObject Panel, GameObject Ventana, Sprite Fondo, Button Cerrar, ApareceDesapareceFX Fx);

    private static Piezas Panel(FxPrueba p, ApareceDesapareceFX.DestruirODesactivar accion, float cerrarDelay = 0f)
    {
        var panel = new GameObject("Panel", p.World);
        // Hidden before the effect is added, so the pop-in starts when the test shows the panel,
        // by which time the fields are filled in.
        panel.SetActive(false);
        // The alpha of 0.75 is the resting value: the fade must come back to it and not to 1.
        var fondo = new GameObject("FondoNegro", panel).Add(new Sprite { Width = 720, Height = 1280, Alpha = 0.75f });
        var ventana = new GameObject("Ventana", panel);
        ventana.Add(new Sprite { Width = 400, Height = 300 });
        var cerrar = new GameObject("Cerrar", ventana).Add(new Button());
        var fx = panel.Add(new ApareceDesapareceFX
        {
            ventanaGO = ventana,
            fondoNegroGO = fondo.GameObject,
            cerrarGO = cerrar.GameObject,
            accionFinal = accion,
            cerrarDelay = cerrarDelay,
            apareceSonidoZsm = "panel aparece",
            desapareceSonidoZsm = "panel cierra",
        });
        return new Piezas(panel, ventana, fondo, cerrar, fx);
    }

    /// <summary>
    /// Call it right after showing the panel, before any frame has run, since the first checks
    /// expect scale and alpha at zero. It moves the clock on by 0.3 s: the window is still growing
    /// at 0.1 s and at full size by the end.
    /// </summary>
    private static void AssertAparece(FxPrueba p, Piezas s)
    {
        Assert.Equal(Vector3.Zero, s.Ventana.Transform.LocalScale); // from nothing, from the first frame
        Assert.Equal(0f, s.Fondo.Alpha);
        p.RunFor(0.1);
        Assert.InRange(s.Ventana.Transform.LocalScale.X, 0.1f, 0.95f);
        p.RunFor(0.2);
        Assert.Equal(Vector3.One, s.Ventana.Transform.LocalScale);
        Assert.Equal(0.75f, s.Fondo.Alpha);
    }

    [Fact]
    public void A_hiding_panel_shrinks_away_hides_itself_and_pops_in_again_when_shown()
    {
        var p = new FxPrueba();
        var s = Panel(p, ApareceDesapareceFX.DestruirODesactivar.desactivar);

        // The second round proves that closing leaves the panel reusable: it must again reach
        // scale 1 and alpha 0.75, although the first round ended with both at zero.
        for (int vez = 1; vez <= 2; vez++)
        {
            s.Panel.SetActive(true);
            AssertAparece(p, s);
            Assert.Equal(vez, p.Audio.PlayCount("panel aparece"));

            s.Cerrar.PerformClick();
            s.Cerrar.PerformClick(); // a second press while it closes changes nothing
            // The window is gone after 0.25 s but the panel stays active a little longer, and is
            // hidden by 0.55 s.
            p.RunFor(0.25);
            Assert.Equal(Vector3.Zero, s.Ventana.Transform.LocalScale);
            Assert.True(s.Panel.ActiveSelf);
            p.RunFor(0.3);
            Assert.False(s.Panel.ActiveSelf);
            Assert.False(s.Panel.IsDestroyed);
            Assert.Equal(0f, s.Fondo.Alpha);
            Assert.Equal(vez, p.Audio.PlayCount("panel cierra"));
        }
    }

    [Fact]
    public void A_destroying_panel_waits_its_close_delay_then_shrinks_and_is_destroyed()
    {
        var p = new FxPrueba();
        var s = Panel(p, ApareceDesapareceFX.DestruirODesactivar.destruir, cerrarDelay: 0.5f);
        s.Panel.SetActive(true);
        AssertAparece(p, s);

        s.Cerrar.PerformClick();
        // Still inside the 0.5 s delay, so neither the shrinking nor its sound has begun.
        p.RunFor(0.45);
        Assert.Equal(Vector3.One, s.Ventana.Transform.LocalScale);
        Assert.Equal(0, p.Audio.PlayCount("panel cierra"));
        // Now 0.8 s after the click, 0.3 s past the delay: the panel still exists, and it is
        // destroyed by 1.0 s.
        p.RunFor(0.35);
        Assert.False(s.Panel.IsDestroyed);
        p.RunFor(0.2);
        Assert.True(s.Panel.IsDestroyed);
        Assert.Equal(1, p.Audio.PlayCount("panel cierra"));
    }

    [Fact]
    public void Hidden_by_its_owner_it_no_longer_hears_its_close_button()
    {
        var p = new FxPrueba();
        var s = Panel(p, ApareceDesapareceFX.DestruirODesactivar.destruir);
        // The close button lives outside the panel here, so it can still be pressed while the panel is hidden.
        s.Cerrar.GameObject.SetParent(null);
        s.Panel.SetActive(true);
        p.RunFor(0.3);
        s.Panel.SetActive(false);
        s.Cerrar.PerformClick();
        // Longer than a close takes in the tests above, so a click that was still heard would have
        // destroyed the panel by now.
        p.RunFor(1);
        Assert.False(s.Panel.IsDestroyed);
        Assert.Equal(0, p.Audio.PlayCount("panel cierra"));
    }
}
