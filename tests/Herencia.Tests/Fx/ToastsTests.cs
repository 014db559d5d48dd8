/*
 * Checks the short messages and the message panel that FF puts on screen once Toasts.Register has
 * run for the world. Juego prepares both; a test then opens a message through FF, reads its label
 * and runs the clock to follow it until it is destroyed. The plain toast and the top notice leave
 * by themselves, while the panel waits for its OK button. The last test is about layout: long text
 * has to fit its box.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life.Fx;
using Herencia.Ui;

namespace Herencia.Tests.Fx;

[Collection("Game")]
public class ToastsTests
{
    private static (FxPrueba p, FF ff) Juego()
    {
        var p = new FxPrueba();
        var ff = new GameObject("FF", p.World).Add(new FF());
        Toasts.Register(p.World);
        return (p, ff);
    }

    /// <summary>
    /// Also finds the InfoRapida when it sits on a child or is inactive, so it serves both kinds of
    /// toast.
    /// </summary>
    private static string Mensaje(GameObject toast) => toast.GetComponentInChildren<InfoRapida>(true)!.mensajeL!.Text;

    [Fact]
    public void Two_toasts_show_their_own_messages_and_each_leaves_after_its_four_seconds()
    {
        var (p, ff) = Juego();
        var primero = ff.Info("Not enough gold")!;
        p.RunFor(1.0);
        var segundo = ff.Info("No internet")!;
        p.RunFor(0.5);

        Assert.Equal("Not enough gold", Mensaje(primero));
        Assert.Equal("No internet", Mensaje(segundo));
        Assert.Same(UiRoot.Get(p.World), primero.Parent);
        Assert.Equal(new Vector3(0, 0, 10), primero.Transform.LocalPosition);

        // Elapsed time is 1.0 + 0.5 + 2.5 = 4 s, and the first toast is still on its way out.
        p.RunFor(2.5); // 4 s after the first
        Assert.False(primero.IsDestroyed);
        // At 5.5 s the first is gone, while the second, opened a second later, is 4.5 s old and
        // still there. Each toast therefore keeps its own clock.
        p.RunFor(1.5);
        Assert.True(primero.IsDestroyed);
        Assert.False(segundo.IsDestroyed);
        p.RunFor(1.0);
        Assert.True(segundo.IsDestroyed);
    }

    [Fact]
    public void The_top_notice_drops_150_units_into_its_place_near_the_top_stays_and_leaves_upwards()
    {
        var (p, ff) = Juego();
        var toast = ff.InfoArriba("Strike at the factory!")!;
        var info = toast.GetComponent<InfoRapida>()!;
        var ventana = info.ventanaGO!;
        // Read before any frame runs, while the window is still at its resting place; the later
        // checks compare against it.
        var reposo = ventana.Transform.LocalPosition2D;
        Assert.True(reposo.Y > 400, "near the top of the screen");
        Assert.Equal("Strike at the factory!", Mensaje(toast));

        var marco = ventana.GetComponent<Widget>()!;
        Assert.Equal(0f, marco.Alpha); // never drawn at its resting place before the drop
        p.Step();
        Assert.Equal(1f, marco.Alpha);
        p.Step();
        // The drop starts 150 units above the resting place. After these first frames it has
        // covered less than 50 of them.
        Assert.InRange(ventana.Transform.LocalPosition.Y, reposo.Y + 100, reposo.Y + 151);
        p.RunFor(0.6);
        Assert.Equal(reposo, ventana.Transform.LocalPosition2D);
        Assert.Equal(reposo, info.ventanaPosOrig);

        // About 4.4 s in, the notice is still at rest; 0.2 s later it is rising and by about 4.9 s
        // it is destroyed.
        p.RunFor(3.8);
        Assert.Equal(reposo, ventana.Transform.LocalPosition2D);
        p.RunFor(0.2);
        Assert.True(ventana.Transform.LocalPosition.Y > reposo.Y);
        p.RunFor(0.3);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void The_message_panel_shows_its_text_and_its_ok_button_closes_it()
    {
        var (p, ff) = Juego();
        var panel = ff.InstPanel(Toasts.InfoCentral, "You need more money")!;
        Assert.Equal("You need more money", panel.Find("Ventana/mitexto")!.GetComponent<Label>()!.Text);
        // Lets the pop-in finish first, so the click closes a window that is at full size.
        p.RunFor(0.5);
        Assert.Equal(Vector3.One, panel.Find("Ventana")!.Transform.LocalScale);

        panel.Find("Ventana/OK")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.7);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_long_message_wraps_inside_the_toast()
    {
        var (p, ff) = Juego();
        var toast = ff.Info("You cannot buy more units of this business until you pay the workers on strike and fix the machines")!;
        var label = toast.GetComponent<InfoRapida>()!.mensajeL!;
        // Wrapping alone is not enough: the lines must also fit the label's height without the
        // font shrinking below its minimum.
        Assert.True(label.LineCount > 1);
        Assert.True(label.PrintedSize.Y <= label.Height);
        Assert.True(label.PrintedFontSize >= label.MinFontSize);
    }
}
