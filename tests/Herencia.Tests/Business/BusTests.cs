/*
 * Checks the money and timing of one business line. Recalcula turns sales, units and the current
 * problem into revenue, costs and profit, and sets the bar colour and label, while the frames run
 * by NegocioPrueba fill the bar and pay the profit into Q.dinero at each full cycle. A test that
 * changes a field of the Bus must call Recalcula before it reads the figures. The usual line earns
 * 100 a cycle of 3 s and keeps 39.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Rendering;

namespace Herencia.Tests.Business;

/// <summary>A business line's cycle figures, bar colour, problems, double speed, speed floor and payouts.</summary>
[Collection("Game")]
public class BusTests
{
    [Fact]
    public void One_unit_makes_39_a_cycle_and_the_default_view_shows_it()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();

        Assert.Equal(100f, bus.gananciaActual);
        Assert.Equal(18f, bus.materiales, 3);
        Assert.Equal(22f, bus.salarios, 3);
        Assert.Equal(21f, bus.impuestos, 3);
        Assert.Equal(61f, bus.gastos, 3);
        Assert.Equal(39f, bus.beneficio, 3);
        Assert.Equal("[ffbb33]$[-]39", bus.barraLabel!.Text);
    }

    [Fact]
    public void Sales_at_10_percent_pay_the_tax_floor_and_turn_the_bar_red_until_sales_recover()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.ventasMultiplicador = 0.1f;
        bus.Recalcula();

        // The floor: (100 / 2) ÷ 100 × 21 = 10.5, truncated; not 21 % of the 10 sold.
        Assert.Equal(10f, bus.impuestos);
        // Sales of 10 less 1.8 of materials, the full 22 of salaries and the tax of 10 give -23.8.
        // Salaries do not shrink with sales.
        Assert.Equal(-23.8f, bus.beneficio, 3);
        Assert.Equal(bus.colorNegativo, bus.miBarra!.Color);
        Assert.Equal(1, Q.busEnRojo);

        // Q.busEnRojo counts lines in the red across the game, so recalculating a line that is
        // already red must not count it twice.
        bus.Recalcula();
        Assert.Equal(1, Q.busEnRojo);

        bus.ventasMultiplicador = 1f;
        bus.Recalcula();
        Assert.Equal(bus.colorPositivo, bus.miBarra.Color);
        Assert.Equal(0, Q.busEnRojo);
    }

    [Fact]
    public void A_strike_keeps_the_bar_still_but_its_cycles_still_pay_minus_the_taxes()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        p.Run(1.0);
        float quieta = bus.miBarra!.FillAmount;
        Assert.True(quieta > 0.2f);
        bus.problema = Problema.huelga;
        bus.Recalcula();
        Assert.Equal(0f, bus.gananciaActual);
        Assert.Equal(21f, bus.gastos, 3);
        long antes = Q.dinero;

        // The line has already run for about 1 s, so 6 s more take it past the ends of two 3 s
        // cycles. Each pays -21, although the bar does not move.
        p.Run(6.0);

        Assert.Equal(quieta, bus.miBarra.FillAmount);
        Assert.Equal(antes - 2 * 21, Q.dinero);
    }

    [Theory]
    [InlineData(Problema.maquinas, 1.2f)]
    [InlineData(Problema.materiales, 1.5f)]
    public void Machines_or_materials_make_the_cycle_eight_times_longer_and_divide_all_but_salaries(Problema problema, float r)
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.problema = problema;
        // The queued value is the divisor that the next Recalcula draws. For 1.2, revenue is
        // 83.33, materials 15 and taxes 17.5, and with salaries still at 22 the profit is 28.83.
        // The cycle grows from 3 s to 24 s.
        p.World.Random.Queue(r);
        bus.Recalcula();
        p.Frame();

        Assert.Equal(24f, bus.duracion, 4);
        Assert.Equal(100f / r, bus.gananciaActual, 3);
        Assert.Equal(22f, bus.salarios, 3);
        Assert.Equal(100f / r - 18f / r - 21f / r - 22f, bus.beneficio, 3);
    }

    [Fact]
    public void The_machines_draw_is_made_anew_between_1_2_and_1_5_at_every_recalculation()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.problema = Problema.maquinas;
        var vistos = new HashSet<float>();
        for (int k = 0; k < 50; k++)
        {
            bus.Recalcula();
            // Revenue is 100 divided by the draw, so this recovers the draw. The small tolerance
            // absorbs float rounding from the two divisions.
            float r = 100f / bus.gananciaActual;
            Assert.InRange(r, 1.2f - 1e-4f, 1.5f + 1e-4f);
            vistos.Add(bus.gananciaActual);
        }
        Assert.True(vistos.Count > 10);
    }

    [Fact]
    public void Double_speed_halves_the_cycle_and_the_monthly_figure_shows_the_doubled_pay()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.doubleSpeed = true;

        // Two cycles of 1.5 s fit in 3 s, and the extra 0.05 s makes sure the second has paid. The
        // duracion field itself stays at 3.
        p.Run(3.05);

        Assert.Equal(2 * 39, Q.dinero);
        Assert.Equal(3f, bus.duracion);
        Assert.Equal("[ffbb33]$[-]78", bus.barraLabel!.Text);
    }

    [Fact]
    public void A_speed_level_takes_5_percent_of_the_initial_cycle_rounded_to_whole_milliseconds_down_to_a_01_s_floor()
    {
        var p = new NegocioPrueba();
        // 5 % of 0.15 s is 7.5 ms, rounded to the even 8 ms.
        var bus = p.Linea(duracion: 0.15f);
        var vistos = new List<float>();
        for (int k = 0; k < 8; k++)
        {
            bus.SubeSpeedUpgrade();
            vistos.Add(bus.duracionNormal);
        }
        // The sixth step reaches 0.102 s. Another 8 ms would give 0.094 s, below the floor, so the
        // cycle stays there while the level still counts up to 8.
        Assert.Equal([0.142f, 0.134f, 0.126f, 0.118f, 0.110f, 0.102f, 0.102f, 0.102f], vistos);
        Assert.Equal(8, bus.speedUpgrade);
        Assert.Equal(0.102f, bus.duracion);
    }

    [Fact]
    public void Ten_speed_levels_halve_the_initial_cycle()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        for (int k = 0; k < 10; k++) bus.SubeSpeedUpgrade();
        Assert.Equal(1.5f, bus.duracionNormal, 4);
        // The label shows earnings over a fixed stretch of time, not per cycle: with the cycle at
        // 1.5 s instead of 3 s, 39 becomes 78.
        Assert.Equal("[ffbb33]$[-]78", bus.barraLabel!.Text);
    }

    [Theory]
    [InlineData(39.2f, 40)]
    [InlineData(39f, 39)]
    [InlineData(-23.8f, -23)]
    [InlineData(0f, 0)]
    public void A_cycle_pays_its_profit_rounded_up(float beneficio, long pago) => Assert.Equal(pago, Bus.Pago(beneficio));

    [Fact]
    public void A_losing_line_pays_its_loss_rounded_up_at_each_full_bar()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        bus.ventasMultiplicador = 0.1f;
        bus.Recalcula();
        // Two full cycles of 3 s each pay -23.8 rounded up to -23, which makes -46.
        p.Run(6.05);
        Assert.Equal(-46, Q.dinero);
    }
}
