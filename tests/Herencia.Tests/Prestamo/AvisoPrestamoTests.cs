/*
 * Runs the game screen frame by frame to check the notice shown when cash falls short. The tests
 * raise it either through a refused purchase button or directly with TeFaltaEsteDinero, step a few
 * frames so it exists, then read it back through Avisos. The flag Q.mostrandoDineroInsuficiente is
 * shared game state: it goes up with the notice and must come down however the notice ends,
 * whether by timing out, being touched or being destroyed.
 */
using Herencia.Core;
using Herencia.Life;
using Herencia.Tests.Juego;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Prestamo;

/// <summary>The loan notice: once per shortage, its stay, its message and what touching it does.</summary>
[Collection("Game")]
public class AvisoPrestamoTests
{
    // In place after half a second, four seconds' stay, 0.3 s to leave.
    private const double Vida = 0.5 + ClickParaPedirPrestamo.Estancia + 0.3;

    [Fact]
    public void A_failed_purchase_drops_one_notice_for_its_price_and_its_going_clears_the_flag()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 0;
        long precio = p.Linea(2).precioNuevoBusActual;
        Q.compraBus[2].PulsacionCorta();
        p.Frames(2);
        // The flag is already up here, so neither a repeat press nor a press on another line may
        // add a notice or change the amount of the first.
        Q.compraBus[2].PulsacionCorta();
        Q.compraBus[3].PulsacionCorta();
        p.Frames(2);

        var aviso = Assert.Single(p.Avisos());
        Assert.Equal(precio, aviso.dineroAPrestar);
        Assert.True(Q.mostrandoDineroInsuficiente);
        Assert.Equal(Loc.Traduce("prestamo.pedir"), aviso.mensaje!.Text);

        // This stops 0.5 s short of the full life, with the notice still up; the next second
        // carries the run about half a second past its end.
        p.RunFor(Vida - 0.5);
        Assert.Single(p.Avisos());
        p.RunFor(1.0);
        Assert.Empty(p.Avisos());
        Assert.False(Q.mostrandoDineroInsuficiente);

        // The next shortage offers again.
        Q.compraBus[3].PulsacionCorta();
        p.Frames(2);
        Assert.Equal(p.Linea(3).precioNuevoBusActual, Assert.Single(p.Avisos()).dineroAPrestar);
    }

    [Fact]
    public void The_notice_drops_from_above_into_its_place_and_leaves_upwards()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.f!.TeFaltaEsteDinero(500);
        p.Frames(2);
        var aviso = Assert.Single(p.Avisos());
        var ventana = aviso.ventanaGO!;
        float reposo = aviso.ventanaPosOrig.Y;
        Assert.True(ventana.Transform.LocalPosition.Y > reposo + 100);
        p.RunFor(1.0);
        Assert.Equal(reposo, ventana.Transform.LocalPosition.Y, 1);
        // With the second already run, this lands at 0.5 + Estancia + 0.15 s, halfway through the
        // 0.3 s exit, so the window is caught while moving up.
        p.RunFor(ClickParaPedirPrestamo.Estancia + 0.15 - 0.5);
        Assert.True(ventana.Transform.LocalPosition.Y > reposo + 20);
    }

    [Fact]
    public void Touching_the_notice_opens_the_loan_panel_for_its_amount_and_the_notice_goes()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 0;
        Q.f!.TeFaltaEsteDinero(10_000);
        p.Frames(2);
        var aviso = Assert.Single(p.Avisos());
        aviso.BotonOnClick();
        // The second touch comes in the same frame, before the panel is looked for, and must not
        // open another one.
        aviso.BotonOnClick();
        Assert.False(Q.mostrandoDineroInsuficiente);
        p.Frames(3);

        Assert.Empty(p.Avisos());
        var panel = Assert.Single(p.Paneles());
        Assert.Equal(10_000, panel.dineroAPrestar);
        Assert.Equal(891, panel.dineroMesual12Meses);
    }

    [Fact]
    public void With_a_loan_running_the_notice_says_so_does_nothing_when_touched_and_still_leaves()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.prestamoMesesQuedan = 5;
        Q.prestamoPagarMes = 100;
        Q.dinero = 0;
        Q.f!.TeFaltaEsteDinero(10_000);
        p.Frames(2);
        var aviso = Assert.Single(p.Avisos());
        Assert.Equal(Loc.Traduce("prestamo.otroNo"), aviso.mensaje!.Text);
        Assert.False(aviso.flechaGO!.ActiveSelf);

        // With five months still to pay, a touch opens no panel and leaves the notice and its flag
        // to run out in their own time.
        aviso.BotonOnClick();
        p.Frames(2);
        Assert.Single(p.Avisos());
        Assert.Empty(p.Paneles());
        Assert.True(Q.mostrandoDineroInsuficiente);

        p.RunFor(Vida + 0.5);
        Assert.Empty(p.Avisos());
        Assert.False(Q.mostrandoDineroInsuficiente);
        Assert.Equal(5, Q.prestamoMesesQuedan);
    }

    [Fact]
    public void A_notice_destroyed_by_other_means_also_clears_the_flag()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.f!.TeFaltaEsteDinero(700);
        p.Frames(2);
        p.World.Destroy(Assert.Single(p.Avisos()).GameObject);
        p.Frames(1);
        Assert.False(Q.mostrandoDineroInsuficiente);
    }
}
