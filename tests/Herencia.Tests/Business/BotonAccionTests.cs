/*
 * Drives a line's action button, which sells marketing while the line runs well and the matching
 * fix while it has a problem. Tests build a world with NegocioPrueba, take the button from
 * Q.botonAccion by line number, let a CalculaPrecio method set its price and face, and then press
 * it with OnClick. Results are read from the static Q.dinero, the Bus and the recorded sounds.
 * Marketing is charged during the press, while a fix clears the problem at the press and is
 * charged only when its icon has faded, so those tests must run the clock before they check the
 * cash.
 */
using Herencia.Business;
using Herencia.Core;

namespace Herencia.Tests.Business;

/// <summary>The action button: prices by profit and units, its faces, marketing and fixes, and what a press charges.</summary>
[Collection("Game")]
public class BotonAccionTests
{
    /// <summary>A one-unit line whose best monthly profit is exactly 1,000.</summary>
    private static (NegocioPrueba p, Bus bus, BotonAccion boton) MilAlMes()
    {
        // The figures are set after the frame, and the tests that use this helper run no further
        // frames, so the price methods work from exactly these values.
        var p = new NegocioPrueba();
        var bus = p.Linea();
        p.Frame();
        bus.beneficioMax = 1000;
        bus.duracionNormal = 3f;
        return (p, bus, Q.botonAccion[1]);
    }

    /// <summary>
    /// Above 10 units the cases fit 1 + n × a rate that rises by tier: 11 × 0.0001 gives 1.0011,
    /// 101 × 0.00015 gives 1.01515, 1000 × 0.00025 gives 1.25 and 2000 × 0.00035 gives 1.7. The
    /// pairs 10/11 and 100/101 sit on either side of a tier edge.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.5f)]
    [InlineData(10, 0.9f)]
    [InlineData(11, 1.0011f)]
    [InlineData(100, 1.01f)]
    [InlineData(101, 1.01515f)]
    [InlineData(1000, 1.25f)]
    [InlineData(2000, 1.7f)]
    [InlineData(0, 0f)]
    public void The_unit_count_scales_the_price(int n, float factor) => Assert.Equal(factor, BotonAccion.FactorPorUnidades(n), 5);

    [Fact]
    public void For_a_monthly_profit_of_1000_marketing_costs_1080_and_the_fixes_918_648_and_540()
    {
        var (_, _, boton) = MilAlMes();

        boton.CalculaPrecioMarketing();
        Assert.Equal(1080, boton.precioAccion);
        Assert.Equal("$ 1,080", boton.precioAccionLabel!.Text);
        Assert.Equal("MARKETING", boton.nombreAccionLabel!.Text);
        Assert.True(boton.iconoVentas!.ActiveSelf);
        Assert.Equal(boton.colorMarketing, boton.botonSP!.Color);

        // The fixes are fractions of the marketing price of 1,080: 85 % is 918 for a strike, 60 %
        // is 648 for machines and 50 % is 540 for materials. The calls follow one another on the
        // same button, so they also check that each new face hides the icon before it.
        boton.CalculaPrecioHuelga();
        Assert.Equal(918, boton.precioAccion);
        Assert.Equal(NegocioPrueba.Tr("STRIKE"), boton.nombreAccionLabel.Text);
        Assert.True(boton.iconoHuelga!.ActiveSelf);
        Assert.False(boton.iconoVentas.ActiveSelf);
        Assert.Same(boton.iconoHuelga, boton.iconoActivo);
        Assert.Equal(boton.colorProblema, boton.botonSP.Color);
        Assert.Equal(boton.colorProblemaPrecio, boton.precioAccionLabel.Color);

        boton.CalculaPrecioMaquinas();
        Assert.Equal(648, boton.precioAccion);
        Assert.False(boton.iconoHuelga.ActiveSelf);
        Assert.True(boton.iconoMaquinas!.ActiveSelf);

        boton.CalculaPrecioMateriales();
        Assert.Equal(540, boton.precioAccion);
        Assert.Equal("$ 540", boton.precioAccionLabel.Text);
        Assert.True(boton.iconoMateriales!.ActiveSelf);
    }

    [Fact]
    public void A_line_without_units_prices_its_actions_at_zero()
    {
        var (_, bus, boton) = MilAlMes();
        bus.cantidad = 0;
        // The unit factor is 0 for 0 units, so the price is 0 whatever the profit.
        Assert.Equal(0, boton.CalculaPrecioAccion());
        boton.CalculaPrecioHuelga();
        Assert.Equal(0, boton.precioAccion);
    }

    [Fact]
    public void Marketing_puts_sales_back_to_100_percent_and_charges_its_price_once_however_often_pressed()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        p.Frame();
        var boton = Q.botonAccion[1];
        bus.ventasMultiplicador = 0.4f;
        bus.Recalcula();
        boton.CalculaPrecioMarketing();
        long precio = boton.precioAccion;
        Assert.True(precio > 0);
        // Cash for ten campaigns means a second charge would not be stopped by lack of money. The
        // result of 9 × the price therefore shows that the press made during the running campaign
        // was ignored.
        Q.dinero = 10 * precio;

        boton.OnClick();
        boton.OnClick();
        p.Run(1.0);

        Assert.Equal(9 * precio, Q.dinero);
        Assert.Equal(1f, bus.ventasMultiplicador);
        Assert.Equal("[ffff00]100%", bus.TextoBarra(Mostrar.ventasPorcentaje));
        Assert.Equal(1f, Q.ventas[1].barraVentas!.FillAmount);
        Assert.Equal(1, p.Sonado("marketing"));

        // Once the campaign has run the button sells again.
        boton.OnClick();
        // No frame runs between this press and the check, so the charge is made inside OnClick
        // itself.
        Assert.Equal(8 * precio, Q.dinero);
    }

    [Fact]
    public void A_fix_ends_the_problem_at_once_and_charges_the_price_of_the_press_once_after_the_fade()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.problema = Problema.huelga;
        bus.Recalcula();
        var boton = Q.botonAccion[1];
        boton.CalculaPrecioHuelga();
        long precio = boton.precioAccion;
        Q.dinero = 5000;

        boton.OnClick();
        Assert.Equal(Problema.no, bus.problema);
        // Something refreshes the price while the fix runs, and the player presses again: neither changes the bill.
        boton.precioAccion = 999_999;
        boton.OnClick();
        Assert.Equal(5000, Q.dinero);

        // The cash is still whole half a second into the fade and reduced after a full second, so
        // the charge falls in the second half. It must be the price held at the press, not the
        // 999,999 written since.
        p.Run(0.5);
        Assert.Equal(5000, Q.dinero);
        p.Run(0.5);

        Assert.Equal(5000 - precio, Q.dinero);
        Assert.Equal(Accion.marketing, boton.accion);
        Assert.Equal("MARKETING", boton.nombreAccionLabel!.Text);
        Assert.Equal(boton.colorMarketingPrecio, boton.precioAccionLabel!.Color);
        Assert.Equal(1, p.Sonado("huelga"));
        Assert.Equal(0, p.Sonado("marketing"));
        Assert.Equal(0f, boton.iconoHuelga!.GetComponent<Herencia.Engine.UI.Sprite>()!.Alpha, 3);
    }

    [Fact]
    public void Without_the_cash_nothing_is_bought_and_in_debug_mode_the_cash_may_go_negative()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.problema = Problema.maquinas;
        bus.Recalcula();
        var boton = Q.botonAccion[1];
        boton.CalculaPrecioMaquinas();
        // One unit of cash short of the price is the closest case that must still be refused.
        Q.dinero = boton.precioAccion - 1;

        boton.OnClick();
        p.Run(1.0);
        Assert.Equal(Problema.maquinas, bus.problema);
        Assert.Equal(boton.precioAccion - 1, Q.dinero);

        Q.debug = true;
        Q.dinero = 0;
        // The refused press left the problem and its price in place, so the same button can be
        // pressed again in debug mode. From a cash of 0 the charge then ends at minus the price.
        long precio = boton.precioAccion;
        boton.OnClick();
        p.Run(1.0);
        Assert.Equal(Problema.no, bus.problema);
        Assert.Equal(-precio, Q.dinero);
    }

    [Fact]
    public void A_problem_that_returns_after_a_fix_shows_its_icon_fully_again()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        var boton = Q.botonAccion[1];
        bus.problema = Problema.huelga;
        boton.CalculaPrecioHuelga();
        Q.debug = true;
        boton.OnClick();
        p.Run(0.4);

        // The strike returns 0.4 s into the fade of the first fix. The 0.6 s run afterwards gives
        // a fade that was not stopped time to reach the icon, which would leave its alpha below 1.
        bus.problema = Problema.huelga;
        boton.CalculaPrecioHuelga();
        p.Run(0.6);

        Assert.Equal(1f, boton.iconoHuelga!.GetComponent<Herencia.Engine.UI.Sprite>()!.Alpha);
    }

    [Fact]
    public void A_purchase_on_a_line_with_a_problem_keeps_selling_the_fix()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.problema = Problema.huelga;
        bus.Recalcula();
        Q.dinero = 1_000_000;
        var compra = Q.compraBus[1];

        // The purchase is a sequence spread over frames, so it needs the two frames below before
        // the units and the button are checked: 1 + 3 = 4 units.
        compra.StartSequence(compra.CompraBuses(3));
        p.Frame();
        p.Frame();

        var boton = Q.botonAccion[1];
        Assert.Equal(4, bus.cantidad);
        Assert.Equal(Accion.huelga, boton.accion);
        Assert.Equal(NegocioPrueba.Tr("STRIKE"), boton.nombreAccionLabel!.Text);
        // The strike's 85 % is truncated to a whole amount. It is computed again here because the
        // purchase changed the unit count, and with it the price.
        Assert.Equal((long)(boton.CalculaPrecioAccion() * 0.85f), boton.precioAccion);
    }
}
