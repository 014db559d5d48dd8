/*
 * Exercises what happens when the cash stays below zero for too long: Bancarrota either offers to
 * sell units or hands over to game over. A test builds the game screen through CuentasPrueba, sets
 * the static Q fields, calls BancarrotaOGameOver or GameOver directly and runs a few frames before
 * reading panels and totals. The last tests check CalculaScore. Q must be set after the screen is
 * built, and the shared collection keeps xUnit from running these tests in parallel over that
 * static state.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;

namespace Herencia.Tests.Cuentas;

/// <summary>Two years in the red: a sale that covers the debt with a unit left, or game over.</summary>
[Collection("Game")]
public class BancarrotaTests
{
    /// <summary>
    /// Gives the named lines their units at one starting price of 1000, so expected values can be
    /// worked out by hand: the third unit of a line is worth Incrementador(2) * 1000.
    /// </summary>
    private static CuentasPrueba ConLineas(params (int linea, int unidades)[] lineas)
    {
        var p = new CuentasPrueba();
        foreach (var (linea, unidades) in lineas)
        {
            p.Juego.Linea(linea).precioNuevoBusInicial = 1000;
            p.Juego.Da(linea, unidades);
        }
        return p;
    }

    private static GameObject Panel(CuentasPrueba p, string nombre) => p.BancarrotaGO!.Find(nombre)!;

    [Fact]
    public void A_debt_the_top_unit_of_the_biggest_line_covers_offers_to_sell_one_unit()
    {
        var p = ConLineas((1, 3), (2, 1));
        Q.dinero = -500;
        Q.bancarrota!.BancarrotaOGameOver();
        p.RunFor(0.1);

        Assert.Equal(1, Q.bancarrota.cuantasVendoDelBus[1]);
        Assert.Equal(0, Q.bancarrota.cuantasVendoDelBus[2]);
        Assert.Equal(1, Q.bancarrota.totalvendidos);
        Assert.Equal((long)(F.Incrementador(2) * 1000), Q.bancarrota.dineroGanado);
        Assert.True(Panel(p, "BancarrotaPanel").ActiveSelf);
        Assert.Equal("SELL 1 BUSINESS", Q.bancarrota.venderBusL!.Text);
        Assert.False(Q.estoyGameOver);
    }

    /// <summary>
    /// Units leave at the click but the money comes later: the cash is still -500 after 2.0 s and
    /// holds the gain by 2.7 s. The stored quantity and the price of the next unit must already
    /// match the two units left.
    /// </summary>
    [Fact]
    public void Selling_takes_the_units_and_pays_their_value_after_the_count()
    {
        var p = ConLineas((1, 3), (2, 1));
        Q.dinero = -500;
        Q.bancarrota!.BancarrotaOGameOver();
        p.RunFor(0.1);
        long ganado = Q.bancarrota.dineroGanado;
        // The bars stand still, so only the sale moves the cash.
        Q.f!.PausarJuego();

        Q.bancarrota.BotonVenderNegocios_OnClick();
        Q.bancarrota.BotonVenderNegocios_OnClick();
        Assert.Equal(2, p.Juego.Linea(1).cantidad);
        Assert.Equal(1, p.Juego.Linea(2).cantidad);
        Assert.Equal(2, Prefs.GetInt("bus1cantidad"));
        Assert.Equal(p.Juego.Linea(1).PrecioUnidad(2), p.Juego.Linea(1).precioNuevoBusActual);
        p.RunFor(2.0);
        Assert.Equal(-500, Q.dinero);
        p.RunFor(0.7);
        Assert.Equal(-500 + ganado, Q.dinero);
        Assert.True(Q.dinero > 0);
    }

    [Fact]
    public void A_line_sold_out_loses_its_problem_and_upgrades()
    {
        var p = ConLineas((1, 1));
        var b = p.Juego.Linea(1);
        b.problema = Herencia.Business.Problema.huelga;
        b.speedUpgrade = 3;
        Q.bancarrota!.cuantasVendoDelBus = new int[11];
        // Asks for five units of a line that has one, so the quantity must stop at 0 and not go to
        // -4.
        Q.bancarrota.VenderBus(1, 5);
        Assert.Equal(0, b.cantidad);
        Assert.Equal(Herencia.Business.Problema.no, b.problema);
        Assert.Equal(0, b.speedUpgrade);
        Assert.False(b.tieneBus);
    }

    [Theory]
    [InlineData(5000L, new[] { 1 })]
    [InlineData(1500L, new[] { 1, 1 })]
    public void A_debt_that_needs_every_unit_ends_the_game(long deuda, int[] unidades)
    {
        var p = ConLineas(unidades.Select((u, i) => (i + 1, u)).ToArray());
        Q.diasTotal = 400;
        Q.dinero = -deuda;
        Q.bancarrota!.BancarrotaOGameOver();
        p.RunFor(0.1);

        // The final panel stays over the new game that begins behind it.
        Assert.True(Panel(p, "GameOverPanel").ActiveSelf);
        // The flag is already down and diasTotal is back from 400 to 1 because the new game has
        // started by now.
        Assert.False(Q.estoyGameOver);
        Assert.Equal(0, Q.f!.BusCantidadTotal());
        Assert.Equal(1, Q.diasTotal);
        Assert.False(Panel(p, "BancarrotaPanel").ActiveSelf);
        Assert.Contains("Dynasty Duration:", Q.gameOver!.totalesConseguidosL!.Text);
    }

    [Fact]
    public void Cash_already_positive_decides_nothing()
    {
        var p = ConLineas((1, 1));
        Q.dinero = 10;
        using var log = Log.Capture();
        Q.bancarrota!.BancarrotaOGameOver();
        p.RunFor(0.1);
        Assert.Equal(1, log.Count("No muestra bancarrota.Tiene dinero aun"));
        Assert.False(Q.estoyGameOver);
        Assert.False(Panel(p, "BancarrotaPanel").ActiveSelf);
    }

    /// <summary>
    /// With estoyGameOver raised beforehand, GameOver must return without effect. A full run would
    /// have put diasTotal back to 1, so the 100 that remains shows that no new game began.
    /// </summary>
    [Fact]
    public void A_second_game_over_shows_and_saves_nothing_more()
    {
        var p = ConLineas();
        Q.diasTotal = 100;
        Q.estoyGameOver = true;
        long dinero = Q.dinero;
        Q.gameOver!.GameOver();
        p.RunFor(0.1);
        Assert.False(Panel(p, "GameOverPanel").ActiveSelf);
        Assert.Equal(100, Q.diasTotal);
        Assert.Equal(dinero, Q.dinero);
    }

    /// <summary>
    /// The score is not proportional to the fortune: over 1000 days, 50,000 gives 4166, while four
    /// times as much gives 20,000 and not 16,664. Zero days must give 0 and not fail on a division.
    /// </summary>
    [Theory]
    [InlineData(50_000L, 1000, 4166)]
    [InlineData(200_000L, 1000, 20_000)]
    [InlineData(5_000L, 0, 0)]
    public void The_final_score_is_the_best_fortune_per_day(long fortuna, int dias, int score)
    {
        var p = ConLineas();
        Q.fortunaAcuMaxPartida = fortuna;
        Q.diasTotal = dias;
        Assert.Equal(score, Q.gameOver!.CalculaScore());
        Assert.NotNull(p);
    }

    [Fact]
    public void A_poor_game_scores_a_small_random_number()
    {
        var p = ConLineas();
        Q.fortunaAcuMaxPartida = 10;
        Q.diasTotal = 500;
        // The result is random, so it is drawn 50 times; both ends of the range count as valid,
        // while 0 and 250 would fail.
        for (int k = 0; k < 50; k++) Assert.InRange(Q.gameOver!.CalculaScore(), 1, 249);
        Assert.NotNull(p);
    }
}
