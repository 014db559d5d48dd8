/*
 * Follows the sales multiplier of a line as it drifts, with and without a hired manager.
 * PasoVentas makes one step: it draws from 1 to 100 against the manager's quality, draws the size
 * of the step, changes the multiplier and the manager's efficacy, and returns whether the bar has
 * to move. The revenue is recalculated only when the bar finishes its move. Most tests hold the
 * automatic drift and call PasoVentas by hand with queued draws.
 */
using Herencia.Business;
using Herencia.Core;

namespace Herencia.Tests.Business;

/// <summary>The sales drift, the manager's chance and efficacy, and the sales bar's transition.</summary>
[Collection("Game")]
public class VentasTests
{
    private static (NegocioPrueba p, Bus bus, Ventas ventas) Linea(float multiplicador = 1f)
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        // The multiplier is set without a recalculation, so the line's revenue keeps its old
        // figure until something recalculates it.
        bus.ventasMultiplicador = multiplicador;
        return (p, bus, Q.ventas[1]);
    }

    private static Marketing Manager(NegocioPrueba p, int calidad, float eficacia = 0f)
    {
        var m = new Herencia.Engine.Core.GameObject("Marketing", p.World).AddComponent<Marketing>();
        Q.marketing = m;
        m.managerCalidad[1] = calidad;
        // A hired manager needs months left as well as a quality, so a quality of 0 also gets 0
        // months and stands for no manager.
        m.managerMesesRestantes[1] = calidad == 0 ? 0 : 12;
        m.managerEficacia[1] = eficacia;
        return m;
    }

    [Fact]
    public void Without_a_manager_sales_only_fall_in_steps_of_001_to_01_every_2_to_9_s_and_stop_at_0()
    {
        var (p, bus, _) = Linea();
        Q.debugSinBajadaVentas = false;
        var valores = new List<float> { bus.ventasMultiplicador };
        double ultimoCambio = 0, t = 0;
        var intervalos = new List<double>();
        // This is 400 s of game time in single frames. At the middle of both ranges, a fall of
        // 0.055 every 5.5 s, sales reach 0 after about 100 s.
        for (int k = 0; k < 60 * 400; k++)
        {
            p.Frame();
            t += 1.0 / 60.0;
            if (bus.ventasMultiplicador != valores[^1])
            {
                float paso = valores[^1] - bus.ventasMultiplicador;
                Assert.True(paso > 0f, "sales rose without a manager");
                // The step that reaches 0 is cut short there and may be smaller than 0.01, so it
                // is left out of the range check.
                if (bus.ventasMultiplicador > 0f) Assert.InRange(paso, 0.01f - 1e-5f, 0.1f + 1e-5f);
                // The first change has no earlier change to measure from, so only the later gaps
                // are collected.
                if (valores.Count > 1) intervalos.Add(t - ultimoCambio);
                ultimoCambio = t;
                valores.Add(bus.ventasMultiplicador);
            }
        }
        Assert.Equal(0f, bus.ventasMultiplicador);
        Assert.All(intervalos, d => Assert.InRange(d, 2.0 - 0.05, 9.0 + 0.05));
    }

    [Theory]
    [InlineData(25, 25, true, 4.375f)]
    [InlineData(25, 26, false, -0.625f)]
    [InlineData(25, 1, true, 4.375f)]
    [InlineData(5, 100, false, -0.625f)]
    public void A_manager_of_quality_q_turns_a_step_up_when_the_draw_from_1_to_100_is_at_most_q(int calidad, int r, bool sube, float eficacia)
    {
        var (p, bus, ventas) = Linea(0.5f);
        var m = Manager(p, calidad);
        // The draw comes first and the step size second. With quality 25 a draw of 25 raises sales
        // from 0.5 to 0.55 and adds 4.375 to the efficacy, while 26 lowers them to 0.45 and takes
        // off 0.625.
        p.World.Random.Queue(r, 0.05);

        ventas.PasoVentas();

        Assert.Equal(sube ? 0.55f : 0.45f, bus.ventasMultiplicador, 5);
        Assert.Equal(eficacia, m.managerEficacia[1], 5);
    }

    [Theory]
    [InlineData(98f, 1, 100f)]
    [InlineData(-99.9f, 100, -100f)]
    public void The_managers_efficacy_stays_within_minus_100_and_100(float antes, int r, float despues)
    {
        var (p, _, ventas) = Linea(0.5f);
        var m = Manager(p, 25, antes);
        // Unclamped, the two cases would give 98 + 4.375 = 102.375 and -99.9 - 0.625 = -100.525.
        p.World.Random.Queue(r, 0.05);
        ventas.PasoVentas();
        Assert.Equal(despues, m.managerEficacia[1], 4);
    }

    [Fact]
    public void A_rise_at_100_percent_stays_at_1_and_moves_no_bar()
    {
        var (p, bus, ventas) = Linea(1f);
        Manager(p, 25);
        p.World.Random.Queue(10, 0.08);
        // The draw of 10 is within the quality of 25, so the step goes up, but 1.08 is capped at
        // 1. Nothing has changed, so the method returns false.
        Assert.False(ventas.PasoVentas());
        Assert.Equal(1f, bus.ventasMultiplicador);
    }

    [Fact]
    public void A_fall_below_0_stops_at_0()
    {
        var (p, bus, ventas) = Linea(0.03f);
        p.World.Random.Queue(50, 0.1);
        Assert.True(ventas.PasoVentas());
        Assert.Equal(0f, bus.ventasMultiplicador);
    }

    [Fact]
    public void The_revenue_follows_the_new_sales_when_the_bar_arrives_half_a_second_later()
    {
        var (p, bus, ventas) = Linea(1f);
        p.World.Random.Queue(50, 0.1);
        ventas.PasoVentas();
        Assert.Equal(0.9f, bus.ventasMultiplicador, 5);
        Assert.Equal(100f, bus.gananciaActual);

        // The two runs fall on either side of the half-second move. At 0.3 s the bar is on its way
        // and revenue is still 100, and by 0.6 s both have arrived at 90 %.
        p.Run(0.3);
        Assert.Equal(100f, bus.gananciaActual);
        Assert.InRange(ventas.barraVentas!.FillAmount, 0.9f, 1f);

        p.Run(0.3);
        Assert.Equal(90f, bus.gananciaActual, 3);
        Assert.Equal(0.9f, ventas.barraVentas.FillAmount, 5);
    }

    [Fact]
    public void A_stopped_line_or_the_debug_switch_keep_the_sales()
    {
        var (p, bus, _) = Linea(0.8f);
        Q.debugSinBajadaVentas = true;
        // Thirty seconds is over three times the longest gap of 9 s between steps, so a drift that
        // was not held would have lowered the sales.
        p.Run(30);
        Assert.Equal(0.8f, bus.ventasMultiplicador);

        Q.debugSinBajadaVentas = false;
        bus.activoYNoEnPausa = false;
        p.Run(30);
        Assert.Equal(0.8f, bus.ventasMultiplicador);
    }

    [Fact]
    public void The_bar_colour_tells_whether_a_manager_is_hired()
    {
        var (p, _, ventas) = Linea();
        ventas.CambiaColor();
        Assert.Equal(ventas.colorSinManager, ventas.barraVentas!.Color);
        Manager(p, 20);
        ventas.CambiaColor();
        Assert.Equal(ventas.colorConManager, ventas.barraVentas.Color);
    }
}
