/*
 * Buys units of a business line and checks the cash, the unit count and the side effects. Single
 * purchases go through Q.compraBus, indexed by line number, while bulk ones go through the
 * CompraVarios panel that Q.ff opens. Prices follow F.Incrementador, so each unit costs more than
 * the one before and a bulk price is a sum, not a multiple. Every test builds its own JuegoPrueba
 * first and then sets Q.dinero, since the cash is static state.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Services;

namespace Herencia.Tests.Juego;

/// <summary>Buying units: one at a time, held presses, several at once, and what the game is told.</summary>
[Collection("Game")]
public class CompraTests
{
    /// <summary>
    /// Takes the place of Q.logros and only records: the override does not call the base, and it
    /// notes the frame of each report so that their spacing can be checked.
    /// </summary>
    private sealed class Hitos : Logros
    {
        public readonly List<(int num, int c, int frame)> Vistos = new();
        public override void CompruebaUnlocks(int num, int cantidad) => Vistos.Add((num, cantidad, (int)World.Clock.FrameCount));
    }

    [Fact]
    public void Exactly_the_price_in_cash_buys_the_unit_and_leaves_nothing()
    {
        var p = new JuegoPrueba();
        Q.dinero = p.Linea(1).precioNuevoBusActual;
        Q.compraBus[1].PulsacionCorta();
        Assert.Equal(0, Q.dinero);
        Assert.Equal(1, p.Linea(1).cantidad);
        Assert.True(p.Linea(1).tieneBus);
        // With one unit owned the factor is Incrementador(1) = 2, so the next unit costs twice the
        // first price.
        Assert.Equal(2 * p.Linea(1).precioNuevoBusInicial, p.Linea(1).precioNuevoBusActual);
        Assert.True(p.Audio.WasPlayed("compra"));
        Assert.Equal(1, Herencia.Engine.Storage.Prefs.GetInt("bus1cantidad"));
    }

    [Fact]
    public void Too_little_cash_buys_nothing_and_a_problem_refuses_the_purchase()
    {
        var p = new JuegoPrueba();
        // One short of the price is the closest refusal, the counterpart of the exact-price
        // purchase above.
        Q.dinero = p.Linea(1).precioNuevoBusActual - 1;
        Q.compraBus[1].PulsacionCorta();
        Assert.Equal(0, p.Linea(1).cantidad);
        Assert.True(p.Audio.WasPlayed("nopuede"));

        Q.dinero = 1_000_000;
        p.Linea(1).problema = Problema.huelga;
        Q.compraBus[1].PulsacionCorta();
        Assert.Equal(0, p.Linea(1).cantidad);
        Assert.Equal(1_000_000, Q.dinero);
    }

    [Fact]
    public void Debug_mode_buys_on_credit_with_a_tap_but_not_from_the_several_panel()
    {
        var p = new JuegoPrueba();
        Q.debug = true;
        Q.dinero = -50;
        Q.compraBus[1].PulsacionCorta();
        Assert.Equal(1, p.Linea(1).cantidad);
        Assert.Equal(-150, Q.dinero);

        var panel = Q.ff!.InstPanel("ComprarVarios", 1)!;
        p.Host.Step(JuegoPrueba.Frame);
        panel.GetComponent<CompraVarios>()!.Suma10();
        Assert.Equal(1, p.Linea(1).cantidad);
    }

    /// <summary>
    /// The rows sit on either side of 1.5 s: at 1.4 s the release buys one unit, at 1.6 s it buys
    /// none and the several panel is there.
    /// </summary>
    [Theory]
    [InlineData(1.4, 1, false)]
    [InlineData(1.6, 0, true)]
    public void A_press_held_past_a_second_and_a_half_offers_several_instead_of_buying(double segundos, int unidades, bool panel)
    {
        var p = new JuegoPrueba();
        Q.dinero = 10_000;
        var boton = Q.compraBus[1];
        boton.OnPress(true);
        p.Host.RunFor(segundos, 0.1);
        boton.OnPress(false);
        p.Host.Step(JuegoPrueba.Frame);
        Assert.Equal(unidades, p.Linea(1).cantidad);
        Assert.Equal(panel, p.World.FindComponent<CompraVarios>() is not null);
    }

    [Fact]
    public void Several_units_are_charged_each_at_its_own_price_and_reported_one_count_per_frame()
    {
        var p = new JuegoPrueba();
        var hitos = p.World.FindRoot("Juego")!.Add(new Hitos());
        Q.logros = hitos;
        Q.dinero = 1_000_000;
        var panel = Q.ff!.InstPanel("ComprarVarios", 1)!.GetComponent<CompraVarios>()!;
        // The panel gets one frame to run before its price is read.
        p.Host.Step(JuegoPrueba.Frame);
        long precio = panel.precio10Bus;
        long suma = 0;
        // Each price is cut to a whole number before it is added, as the charge is. With a first
        // price of 100 the terms begin 100, 200, 300 (3.0028 times 100, cut). Casting only the
        // total would keep the fractions and could differ.
        for (int a = 0; a < 10; a++) suma += (long)(F.Incrementador(a) * p.Linea(1).precioNuevoBusInicial);
        Assert.Equal(suma, precio);

        panel.Suma10();
        Assert.Equal(10, p.Linea(1).cantidad);
        Assert.Equal(1_000_000 - precio, Q.dinero);
        // The ten units are owned at once, but their reports are spread out; half a second gives
        // them the frames they need to arrive as 1, 2, 3 up to 10.
        p.RunFor(0.5);
        Assert.Equal(Enumerable.Range(1, 10), hitos.Vistos.Select(v => v.c));
        Assert.Equal(10, hitos.Vistos.Select(v => v.frame).Distinct().Count());
    }

    [Fact]
    public void The_ten_unit_price_at_100_units_crosses_the_exponent_step()
    {
        var p = new JuegoPrueba();
        p.Da(1, 100);
        var panel = Q.ff!.InstPanel("ComprarVarios", 1)!.GetComponent<CompraVarios>()!;
        p.Host.Step(JuegoPrueba.Frame);
        long precio = p.Linea(1).precioNuevoBusInicial;
        // The unit bought with 100 owned still uses exponent 1.002; the nine bought with 101 to
        // 109 owned use 1.003, so this batch mixes both.
        long esperado = (long)((MathF.Pow(100, 1.002f) + 1) * precio);
        for (int a = 101; a <= 109; a++) esperado += (long)((MathF.Pow(a, 1.003f) + 1) * precio);
        Assert.Equal(esperado, panel.CalculaPrecio(10));
    }

    [Fact]
    public void Buy_several_prices_beyond_four_billion_a_unit_stay_exact_64_bit_sums()
    {
        var p = new JuegoPrueba();
        p.Da(10, 5);
        var panel = Q.ff!.InstPanel("ComprarVarios", 10)!.GetComponent<CompraVarios>()!;
        p.Host.Step(JuegoPrueba.Frame);
        // Guards the premise: unless a single price exceeds 4,294,967,295, the checks below would
        // not show a 32-bit cut.
        Assert.True(p.Linea(10).precioNuevoBusActual > uint.MaxValue);
        Assert.Equal(p.Linea(10).precioNuevoBusActual, panel.CalculaPrecio(1));
        // The cash is exactly the quoted total, so a charge that differs from the quote would be
        // refused or leave a remainder.
        Q.dinero = panel.precio10Bus;
        panel.Suma10();
        Assert.Equal(15, p.Linea(10).cantidad);
        Assert.Equal(0, Q.dinero);
    }
}
