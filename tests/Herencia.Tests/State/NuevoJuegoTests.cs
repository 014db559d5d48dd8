/*
 * Dirties one line's sales bar, multiplier and action button, starts a new game over it, and
 * checks that they are back at their starting values.
 */
using Herencia.Business;
using Herencia.Core;

namespace Herencia.Tests.State;

/// <summary>A new game leaves nothing of the old one on the lines' action buttons and sales bars.</summary>
[Collection("Game")]
public class NuevoJuegoTests
{
    [Fact]
    public void Una_partida_nueva_vacia_los_botones_de_accion_y_llena_las_barras_de_ventas()
    {
        var p = new Juego.JuegoPrueba();
        p.Quieto();
        p.Da(3, 4);
        var ventas = Q.ventas[3];
        var boton = Q.botonAccion[3];
        Q.bus[3].ventasMultiplicador = 0.3f;
        ventas.Usa_LlenadoTransicion(1f, 0.3f);
        p.RunFor(0.6);
        Assert.Equal(0.3f, ventas.barraVentas!.FillAmount, 3);
        boton.comprasEnCurso = 2;
        boton.botonSP!.Color = boton.colorProblema;

        Q.reset!.NuevoJuego();
        // The bar moves over game time, so it gets 0.6 s before its fill is read, as it did after
        // the first transition.
        p.RunFor(0.6);

        Assert.Equal(1f, ventas.barraVentas.FillAmount);
        Assert.Equal(1f, Q.bus[3].ventasMultiplicador);
        Assert.Equal(0, boton.comprasEnCurso);
        Assert.Equal(boton.colorMarketing, boton.botonSP.Color);
    }
}
