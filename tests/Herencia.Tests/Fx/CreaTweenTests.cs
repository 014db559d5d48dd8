/*
 * Checks the click toggles that move a widget's alpha, scale, position or rotation between two
 * settings. Showing the object puts the target at the first setting; each click then starts a
 * tween towards the other one, and enPaso1 tells whether the second setting is the current goal.
 * Tests click through a Button or call OnClick directly, then run the clock for longer than the
 * tween lasts, or stop halfway to look at the path. A listener object receives a method name when
 * a step ends, a different one for each direction.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;
using Herencia.Life.Fx;

namespace Herencia.Tests.Fx;

[Collection("Game")]
public class CreaTweenTests
{
    [Fact]
    public void Clicking_an_alpha_toggle_twice_returns_the_widget_to_alpha1_and_tells_the_listener_each_step()
    {
        var p = new FxPrueba();
        var ventana = new GameObject("Ventana", p.World);
        // Starts at 0.5, which is neither setting, so the check for 1 below proves that adding the
        // effect applied alpha1.
        var widget = ventana.Add(new Sprite { Width = 100, Height = 100, Alpha = 0.5f });
        var oyente = new GameObject("Oyente", p.World).Add(new Oyente());
        var boton = new GameObject("Boton", p.World);
        var click = boton.Add(new Button());
        var fx = boton.Add(new CreaTween_Alpha
        {
            ventanaGO = ventana,
            alpha1 = 1f,
            alpha2 = 0.2f,
            duracion = 0.5f,
            alFinalizar = new AlFinalizar { alFinalizarGO = oyente.GameObject, alFinalizarPaso1Void = "Llegado1", alFinalizarPaso2Void = "Llegado2" },
        });
        Assert.Equal(1f, widget.Alpha); // shown: at the first setting

        click.PerformClick();
        // Longer than the 0.5 s fade, so the end value and the call to the listener have both
        // arrived.
        p.RunFor(0.7);
        Assert.Equal(0.2f, widget.Alpha, 4);
        Assert.True(fx.enPaso1);

        click.PerformClick();
        p.RunFor(0.7);
        Assert.Equal(1f, widget.Alpha, 4);
        Assert.False(fx.enPaso1);
        // One call per finished step, in order: Llegado1 on reaching alpha2 and Llegado2 on coming
        // back to alpha1.
        Assert.Equal(["Llegado1", "Llegado2"], oyente.Oido);
    }

    [Fact]
    public void A_second_click_halfway_turns_back_from_where_the_fade_is()
    {
        var p = new FxPrueba();
        var ventana = new GameObject("Ventana", p.World);
        var widget = ventana.Add(new Sprite());
        // Linear, so that half of the one-second fade means an alpha of about 0.5.
        var fx = new GameObject("Boton", p.World).Add(new CreaTween_Alpha { ventanaGO = ventana, alpha1 = 1f, alpha2 = 0f, duracion = 1f, metodo = Ease.Linear });
        fx.OnClick();
        p.RunFor(0.5);
        float medio = widget.Alpha;
        Assert.InRange(medio, 0.4f, 0.6f);

        fx.OnClick();
        p.Step();
        // One frame of a one-second fade moves alpha by at most about 0.017, so a jump to 0 or 1
        // would fall well outside this range.
        Assert.InRange(widget.Alpha, medio - 0.01f, medio + 0.05f); // no jump to either end
        p.RunFor(1.1);
        Assert.Equal(1f, widget.Alpha);
    }

    [Fact]
    public void Scale_position_and_rotation_toggles_start_at_the_first_setting_and_reach_the_second()
    {
        var p = new FxPrueba();
        var a = new GameObject("A", p.World);
        var b = new GameObject("B", p.World);
        var c = new GameObject("C", p.World);
        // Each object is its own target, so the three toggles run side by side without touching
        // one another.
        var escala = a.Add(new CreaTween_Escala { ventanaGO = a, escala1 = new Vector3(0.5f), escala2 = new Vector3(2f), duracion = 0.3f });
        var pos = b.Add(new CreaTween_Posicion { ventanaGO = b, pos1 = new Vector3(0, -50, 0), pos2 = new Vector3(40, 60, 0), duracion = 0.3f });
        var rot = c.Add(new CreaTween_Rotacion { miGO = c, rot1 = new Vector3(0, 0, 10), rot2 = new Vector3(0, 0, 100), duracion = 0.3f });
        Assert.Equal(new Vector3(0.5f), a.Transform.LocalScale);
        Assert.Equal(new Vector3(0, -50, 0), b.Transform.LocalPosition);
        Assert.Equal(10f, c.Transform.LocalRotationZ, 3);

        escala.OnClick();
        pos.OnClick();
        rot.OnClick();
        p.RunFor(0.5);
        Assert.Equal(new Vector3(2f), a.Transform.LocalScale);
        Assert.Equal(new Vector3(40, 60, 0), b.Transform.LocalPosition);
        Assert.Equal(100f, c.Transform.LocalRotationZ, 3);

        // The way back matters for rotation: from 100 it must return to exactly 10 degrees.
        rot.OnClick();
        p.RunFor(0.5);
        Assert.Equal(10f, c.Transform.LocalRotationZ, 3);
    }

    [Fact]
    public void Shown_again_it_starts_over_at_the_first_setting_and_shows_a_hidden_target_when_clicked()
    {
        var p = new FxPrueba();
        var panel = new GameObject("Panel", p.World);
        var ventana = new GameObject("Ventana", p.World);
        // The panel carries the toggle but the window is no child of it, so showing the panel
        // again does not show the window.
        var fx = panel.Add(new CreaTween_Posicion { ventanaGO = ventana, pos1 = Vector3.Zero, pos2 = new Vector3(0, 200, 0), duracion = 1f });
        fx.OnClick();
        // Stops halfway through the move, so there is an unfinished step to be dropped when the
        // panel is hidden.
        p.RunFor(0.5);

        panel.SetActive(false);
        ventana.SetActive(false);
        panel.SetActive(true);
        p.RunFor(0.6); // the old step must not keep pulling the window
        Assert.Equal(Vector3.Zero, ventana.Transform.LocalPosition);
        Assert.False(fx.enPaso1);

        fx.OnClick();
        // Checked before any frame runs: the click itself shows the window, not the tween's first
        // update.
        Assert.True(ventana.ActiveSelf);
        p.RunFor(1.1);
        Assert.Equal(new Vector3(0, 200, 0), ventana.Transform.LocalPosition);
    }
}
