/*
 * Checks the shared rules behind prices, dates, allowances, pausing, loan offers, panels and money
 * effects. Pure functions such as F.Incrementador and TiempoBonito are called directly; the rest
 * go through Q.f and Q.ff, so a JuegoPrueba has to exist first. Tests then set lines or Q fields
 * by hand, call one rule and read the result back from the same shared state. Where a panel
 * matters, its template is registered again with a small one made for the test.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Life;

namespace Herencia.Tests.Juego;

/// <summary>The shared game rules: unit prices, group value, dates, pause and the loan offer.</summary>
[Collection("Game")]
public class ReglasTests
{
    /// <summary>
    /// The argument is the number of units already owned: 0 gives the first price and 1 doubles it.
    /// A negative count falls back to 1 instead of reaching the power.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 2f)]
    [InlineData(-1, 1f)]
    public void Incrementador_starts_at_the_first_price_and_doubles_for_the_second_unit(int n, float esperado) =>
        Assert.Equal(esperado, F.Incrementador(n), 4);

    [Fact]
    public void Incrementador_steps_its_exponent_after_100_units()
    {
        Assert.Equal(MathF.Pow(100, 1.002f) + 1, F.Incrementador(100), 3);
        Assert.Equal(MathF.Pow(101, 1.003f) + 1, F.Incrementador(101), 3);
        // The factors are about 101.93 and 103.41, a jump of 1.48. With the exponent left at 1.002
        // the jump would be about 1.01, so 1.1 tells the two apart.
        Assert.True(F.Incrementador(101) - F.Incrementador(100) > 1.1f);
    }

    [Fact]
    public void Three_units_are_worth_their_three_prices()
    {
        var p = new JuegoPrueba();
        var b = p.Linea(3);
        // The round first price is set before the units are given. The three then cost 1000, 2000
        // and 3002 (3.00277 times 1000, cut), 6002 in all.
        b.precioNuevoBusInicial = 1000;
        p.Da(3, 3);
        long esperado = 1000 + 2000 + (long)((MathF.Pow(2, 1.002f) + 1) * 1000);
        Assert.Equal(esperado, Q.f!.ValorGrupoNegocios());
    }

    /// <summary>
    /// Months count 30 days and years 360: 400 is 360 + 30 + 10, and 751 is 720 + 30 + 1. Days take
    /// two digits, and a count of one takes the singular.
    /// </summary>
    [Theory]
    [InlineData(400, "1 year, 1 month, 10 days")]
    [InlineData(5, "0 years, 0 months, 05 days")]
    [InlineData(751, "2 years, 1 month, 01 day")]
    public void FechaBonita_tells_the_length_of_the_game(int dias, string texto)
    {
        var p = new JuegoPrueba();
        Q.diasTotal = dias;
        Assert.Equal(texto, Q.f!.FechaBonita());
        Assert.NotNull(p);
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 59.999 stays at 59.99 and never shows as a full minute.
    /// Negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(83.456f, "1:23.45")]
    [InlineData(59.999f, "0:59.99")]
    [InlineData(0f, "0:00.00")]
    [InlineData(-3f, "0:00.00")]
    public void TiempoBonito_shows_minutes_seconds_and_hundredths(float s, string texto) =>
        Assert.Equal(texto, ServicioUi.TiempoBonito(s));

    [Fact]
    public void All_lines_losing_leaves_the_vip_allowance_as_it_was()
    {
        var p = new JuegoPrueba();
        p.Da(1, 1);
        p.Linea(1).ventasMultiplicador = 0.1f;
        p.Linea(1).Recalcula();
        Q.dineroParaVipMensual = 777;
        Q.f!.CalculaBeneMaxMesEstable();
        // The best stable profit ignores sales, so it stays positive: 20 % of it is the allowance.
        Assert.True(Q.beneMaxMesEstable > 0);
        Assert.Equal((long)(Q.beneMaxMesEstable / 100f * 20f), Q.dineroParaVipMensual);

        // The best profit is written directly, with no Recalcula after it that could replace the
        // negative figure.
        p.Linea(1).beneficioMax = -5;
        // The marker value is set again because the first calculation overwrote it; finding 777
        // afterwards proves the allowance was not written.
        Q.dineroParaVipMensual = 777;
        Q.f.CalculaBeneMaxMesEstable();
        Assert.Equal(0, Q.beneMaxMesEstable);
        Assert.Equal(777, Q.dineroParaVipMensual);
    }

    [Fact]
    public void Resuming_leaves_unowned_lines_still_and_a_purchase_in_a_pause_does_not_start_a_bar()
    {
        var p = new JuegoPrueba();
        p.Da(1, 1);
        Q.f!.PausarJuego();
        Assert.All(Enumerable.Range(1, 10), n => Assert.False(p.Linea(n).activoYNoEnPausa));

        p.Da(2, 1);
        // The unit is owned, but its bar must wait for the resume; the three seconds below confirm
        // that nothing pays in the meantime.
        Assert.False(p.Linea(2).activoYNoEnPausa);
        long dinero = Q.dinero;
        p.RunFor(3);
        Assert.Equal(dinero, Q.dinero);

        Q.f.ReanudarJuego();
        Assert.True(p.Linea(1).activoYNoEnPausa);
        Assert.True(p.Linea(2).activoYNoEnPausa);
        Assert.False(p.Linea(3).activoYNoEnPausa);
    }

    [Fact]
    public void Only_one_loan_offer_is_on_screen_at_a_time_and_a_missing_panel_blocks_nothing()
    {
        var p = new JuegoPrueba();
        // A loan notice that cannot be built: nothing opens and the next shortage may try again.
        p.World.Templates.Register("ClickParaPedirPrestamo_PF", _ => throw new InvalidOperationException("no panel"));
        Q.f!.TeFaltaEsteDinero(500);
        Assert.False(Q.mostrandoDineroInsuficiente);

        // Registering the same name again replaces the template that throws with one that builds.
        p.World.Templates.Register("ClickParaPedirPrestamo_PF", parent =>
        {
            var go = new Herencia.Engine.Core.GameObject("Prestamo", parent);
            go.Add(new ClickParaPedirPrestamo());
            return go;
        });
        // The amount is beyond 32 bits, so the check below also shows it arrives whole. The second
        // request, for 10, comes while the first offer is open and must neither open another nor
        // change its amount.
        Q.f.TeFaltaEsteDinero(5_000_000_000);
        Q.f.TeFaltaEsteDinero(10);
        var ofertas = p.World.FindComponents<ClickParaPedirPrestamo>();
        Assert.Single(ofertas);
        Assert.Equal(5_000_000_000, ofertas[0].dineroAPrestar);

        p.World.Destroy(ofertas[0].GameObject);
        // The flag is read a frame after the offer is destroyed; once it is down, a later shortage
        // can open a new offer.
        p.Host.Step(JuegoPrueba.Frame);
        Assert.False(Q.mostrandoDineroInsuficiente);
    }

    [Fact]
    public void A_panel_handed_a_number_gets_it_and_an_unknown_panel_is_null()
    {
        var p = new JuegoPrueba();
        p.World.Templates.Register("Mas", parent =>
        {
            var go = new Herencia.Engine.Core.GameObject("Mas", parent);
            go.Add(new Mas());
            return go;
        });
        var mas = Q.ff!.InstPanel("Mas", 4);
        Assert.Equal(4, mas!.GetComponent<Mas>()!.i);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 10), mas.Transform.LocalPosition);

        // Capturing starts before the calls below so that the message they log is among the
        // entries.
        using var log = Herencia.Engine.Services.Log.Capture();
        Assert.Null(Q.ff.InstPanel("NoExiste"));
        // Info has no component to take the number: the panel opens all the same and the mismatch
        // is only logged.
        var info = Q.ff.InstPanel("Info", 3);
        Assert.NotNull(info);
        Assert.Contains(log.Entries, e => e.Message.Contains("Le pasas un int pero no tiene script al que pasarselo"));
    }

    [Fact]
    public void Money_effects_come_from_the_pool_and_go_back_after_a_second_and_a_half()
    {
        var p = new JuegoPrueba();
        Q.f!.SumaDineroFx();
        Q.f.RestaDineroFx();
        var pool = p.World.Pools.Get("Pool2");
        Assert.Equal(2, pool.SpawnedObjects.Count);
        // Runs just past the second and a half an effect lives, so both must be back in the pool.
        p.RunFor(1.6);
        Assert.Empty(pool.SpawnedObjects);
        Assert.True(p.Audio.WasPlayed("suma dinero"));
        Assert.True(p.Audio.WasPlayed("resta dinero"));
    }
}
