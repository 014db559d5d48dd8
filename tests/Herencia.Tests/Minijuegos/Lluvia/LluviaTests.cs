/*
 * Checks the cash-rain game, first its rules as plain functions and then the whole panel played in
 * a headless game screen. The rule tests cover the value of a bill, the sums for good and bad
 * catches, the colour test and the basket's step. The panel tests build a LluviaPrueba, set the
 * best monthly profit, open the panel, drop bills into the basket with Atrapa and let the clock
 * run out. The profit must be set before opening, because the bill's value is fixed then. The
 * running total is static, so these tests share one collection.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.Services;
using Herencia.Minigames.Lluvia;

namespace Herencia.Tests.Minijuegos.Lluvia;

/// <summary>
/// These call static functions with plain arguments and need no world, so the class stays outside
/// the "Game" collection.
/// </summary>
public class ReglasLluviaTests
{
    /// <summary>
    /// Whole-number division drops the remainder: 10 gives 3, and 1 gives 0. The 100 is for a
    /// profit of zero or less, not for a small result.
    /// </summary>
    [Theory]
    [InlineData(3_000_000L, 1_000_000L)]
    [InlineData(0L, 100L)]
    [InlineData(-5_000L, 100L)]
    [InlineData(1L, 0L)]
    [InlineData(10L, 3L)]
    [InlineData(9_000_000_000_000L, 3_000_000_000_000L)]
    public void The_bill_is_a_third_of_the_best_monthly_profit_or_100_before_the_first_month(long bene, long billete) =>
        Assert.Equal(billete, LluviaMillones.BilleteDe(bene));

    [Theory]
    [InlineData(2_000_000L, 1_000_000L, 0L)]          // two bills less four: 0, not minus two
    [InlineData(4_000_000L, 1_000_000L, 0L)]
    [InlineData(5_000_000L, 1_000_000L, 1_000_000L)]
    [InlineData(0L, 100L, 0L)]
    [InlineData(long.MaxValue, long.MaxValue, 0L)]    // four huge bills do not wrap into a big total
    public void A_bad_catch_takes_four_bills_and_never_goes_below_zero(long total, long billete, long queda) =>
        Assert.Equal(queda, CestaDineroGanado.Resta(total, billete));

    /// <summary>
    /// Adding 100 to long.MaxValue - 5 would wrap round to a negative total, so the sum is held at
    /// the maximum.
    /// </summary>
    [Fact]
    public void A_good_catch_at_the_top_of_the_range_stops_there() =>
        Assert.Equal(long.MaxValue, CestaDineroGanado.Suma(long.MaxValue - 5, 100));

    /// <summary>
    /// Red and blue stay at 255 in each case, so green alone decides, and the limit lies between
    /// 200 and 201.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    [InlineData(255, true)]
    [InlineData(0, false)]
    public void Green_from_201_is_good_money(int verde, bool bueno) =>
        Assert.Equal(bueno, CestaPSCallback.EsBueno(Color.FromBytes(255, (byte)verde, 255)));

    /// <summary>
    /// Ties the colours the rain is drawn with to the rule that reads them. Changing either colour
    /// across the green limit would turn good money into bad without any other sign.
    /// </summary>
    [Fact]
    public void The_two_colours_of_the_rain_read_as_good_and_bad()
    {
        Assert.True(CestaPSCallback.EsBueno(LluviaDinero.ColorBueno));
        Assert.False(CestaPSCallback.EsBueno(LluviaDinero.ColorMalo));
    }

    /// <summary>
    /// A target nearer than the step is reached exactly and not overshot: 5 away with a step of 10
    /// ends at 5. The step works the same to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 10f, 10f)]
    [InlineData(0f, 5f, 10f, 5f)]
    [InlineData(0f, -100f, 30f, -30f)]
    public void Hacia_moves_by_at_most_the_step(float desde, float hasta, float paso, float llega) =>
        Assert.Equal(llega, MueveBandeja.Hacia(new Vector3(desde, 1, 2), new Vector3(hasta, 1, 2), paso).X, 3);
}

/// <summary>
/// The caught total, the cash and the best profit are static, so these tests must not run beside
/// others that use them.
/// </summary>
[Collection("Game")]
public class LluviaTests
{
    /// <summary>
    /// The panel is looked up by template name, so the name the card gives must be the one the
    /// panel is registered under.
    /// </summary>
    [Fact]
    public void A_request_card_opens_the_panel_by_its_name() =>
        Assert.Equal(LluviaMillones.Plantilla, Herencia.Life.Peti.PanelDe(Herencia.Life.TipoDePeti.lluviaMillones));

    [Fact]
    public void With_a_best_month_of_3_million_a_good_catch_is_worth_1_million_and_a_bad_one_costs_4_million()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 3_000_000;
        p.Abre();
        Assert.Equal(1_000_000, p.L.billeteValor);
        Assert.Equal(1_000_000, p.Contador.billeteValor);

        // Five catches make 5,000,000, enough for the bad bill's 4,000,000 to be seen in full
        // instead of being cut off at zero.
        for (int i = 0; i < 5; i++) p.Atrapa(LluviaDinero.ColorBueno);
        Assert.Equal(5_000_000, CestaDineroGanado.dineroGanado);
        Assert.Equal("$ 5,000,000", p.Contador.dineroGanadoL!.Text);

        p.Atrapa(LluviaDinero.ColorMalo);
        Assert.Equal(1_000_000, CestaDineroGanado.dineroGanado);
        Assert.Equal("$ 1,000,000", p.Contador.dineroGanadoL!.Text);
        // A caught bill is gone, not caught again on the next frame.
        Assert.Empty(p.Ps.Vivas);
    }

    [Fact]
    public void Before_the_first_month_a_good_catch_is_worth_100_and_the_log_says_why()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 0;
        // The capture has to begin before the panel opens, as the message is written while the
        // bill's value is worked out.
        using var log = Log.Capture();
        p.Abre();
        Assert.Contains(log.Entries, e => e.Message.Contains("Q.beneMaxMesEstable aun no se ha calculado"));
        p.Atrapa(LluviaDinero.ColorBueno);
        Assert.Equal(100, CestaDineroGanado.dineroGanado);
    }

    [Fact]
    public void A_bad_catch_on_two_bills_leaves_zero()
    {
        var p = new LluviaPrueba();
        // A third of 300 makes each bill worth 100. Two catches give 200, and the bad one would
        // take 400, so the total stops at 0.
        Q.beneMaxMesEstable = 300;
        p.Abre();
        p.Atrapa(LluviaDinero.ColorBueno);
        p.Atrapa(LluviaDinero.ColorBueno);
        Assert.Equal(200, CestaDineroGanado.dineroGanado);
        p.Atrapa(Color.FromBytes(40, 200, 40));   // a green of exactly 200 is bad money
        Assert.Equal(0, CestaDineroGanado.dineroGanado);
        Assert.Equal("$ 0", p.Contador.dineroGanadoL!.Text);
    }

    [Fact]
    public void Money_that_misses_the_basket_counts_for_nothing()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 300;
        p.Abre();
        // One bill of each colour falls well to the side of the basket. Both must leave the list
        // of live bills as well, or missed money would pile up.
        p.Ps.Emite(new Vector2(250, 300), LluviaDinero.ColorBueno, 600f);
        p.Ps.Emite(new Vector2(-250, 300), LluviaDinero.ColorMalo, 600f);
        p.Juego.RunFor(2.0);
        Assert.Equal(0, CestaDineroGanado.dineroGanado);
        Assert.Empty(p.Ps.Vivas);
    }

    [Fact]
    public void When_the_clock_runs_out_a_positive_catch_opens_one_win_panel_and_the_game_closes()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 3_000_000;
        Q.dinero = 777;
        p.Abre();
        p.Atrapa(LluviaDinero.ColorBueno);
        p.Atrapa(LluviaDinero.ColorBueno);
        // Opening and the two catches have already used part of the clock, so running its full
        // length again is sure to pass the end.
        p.Juego.RunFor(p.Tiempo.tiempoMax);

        var g = Assert.Single(p.Ganados);
        Assert.Equal(2_000_000, g.premio);
        Assert.Empty(p.Perdidos);
        Assert.True(p.Panel.IsDestroyed);
        // The prize waits in the win panel; the game never pays it itself.
        Assert.Equal(777, Q.dinero);
    }

    /// <summary>
    /// A bad catch at zero leaves zero, and a total of zero is neither a win nor a loss: the panel
    /// closes without opening a result.
    /// </summary>
    [Fact]
    public void Ending_with_nothing_caught_opens_no_result_panel()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 3_000_000;
        p.Abre();
        p.Atrapa(LluviaDinero.ColorMalo);
        p.Juego.RunFor(p.Tiempo.tiempoMax);
        Assert.Empty(p.Ganados);
        Assert.Empty(p.Perdidos);
        Assert.True(p.Panel.IsDestroyed);
    }

    [Fact]
    public void The_clock_bar_empties_with_the_time_left()
    {
        var p = new LluviaPrueba();
        p.Abre();
        // The time left is written directly to avoid waiting. The one frame run after it takes
        // 1/60 s off, so the bar sits just under a half.
        p.Tiempo.tiempoQueda = p.Tiempo.tiempoMax / 2;
        p.Juego.RunFor(1.0 / 60);
        Assert.InRange(p.Tiempo.tiempoSP!.FillAmount, 0.48f, 0.5f);
    }

    [Fact]
    public void The_hint_shows_for_three_seconds()
    {
        var p = new LluviaPrueba();
        p.Abre();
        Assert.True(p.Contador.infoTuto!.ActiveSelf);
        // Abre has already run 0.3 s with the hint on screen, so three more seconds pass its
        // limit.
        p.Juego.RunFor(3.0);
        Assert.False(p.Contador.infoTuto!.ActiveSelf);
    }

    [Fact]
    public void The_rain_falls_on_its_own_and_a_whole_game_ends_in_at_most_one_win_panel()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 3_000;
        p.Abre(lluvia: true);
        p.Juego.RunFor(1.0);
        Assert.NotEmpty(p.Ps.Vivas);
        p.Juego.RunFor(p.Tiempo.tiempoMax + 1);
        Assert.True(p.Panel.IsDestroyed);
        // The rain is random here, so the total is not known. If it ends at zero no win panel
        // opens, which is why none is accepted as well as one.
        Assert.True(p.Ganados.Count <= 1);
        Assert.Empty(p.Perdidos);
    }

    [Fact]
    public void A_far_touch_glides_the_basket_and_a_near_one_carries_it_at_once()
    {
        var p = new LluviaPrueba();
        p.Abre();
        // The start is read after the pop-in has finished, so the distances below measure the
        // basket's own movement.
        var inicio = p.Cesta.Position;
        float destino = inicio.X + 200;
        p.Mueve.Toca(new Vector2(destino, 0));
        p.Juego.RunFor(1.0 / 60);
        float paso = p.Cesta.Position.X - inicio.X;
        // The glide takes its first step at the touch, then one a frame.
        Assert.InRange(paso, 1, 2 * MueveBandeja.VelocidadLejos / 60f + 1);
        p.Juego.RunFor(0.5);
        // The glide may stop short of the target by up to Llegado, so the range is open on the
        // near side and allows just a rounding error beyond it.
        Assert.InRange(p.Cesta.Position.X, destino - MueveBandeja.Llegado - 0.01f, destino + 0.01f);
        Assert.Equal(inicio.Y, p.Cesta.Position.Y, 3);

        // Near the basket the drag carries it the whole way in the same frame.
        float cerca = p.Cesta.Position.X - 40;
        p.Mueve.Toca(new Vector2(cerca, 0));
        // No frame is run between the touch and this check, so the basket must have moved inside
        // Toca itself.
        Assert.Equal(cerca, p.Cesta.Position.X, 2);
    }

    [Fact]
    public void Dragging_on_the_sky_moves_the_basket_and_never_past_the_edge()
    {
        var p = new LluviaPrueba();
        p.Abre();
        var input = p.World.Input;
        input.Injected = true;
        var y = p.Mueve.Transform.Position.Y;
        var x0 = p.Cesta.Position.X;
        input.Pointer = new Vector2(x0, y);
        input.PointerDown = true;
        input.PointerPressed = true;
        p.Juego.RunFor(1.0 / 60);
        var ui = Herencia.Engine.UI.UiSystem.Ensure(p.World);
        // Confirms that the touch surface is what lies under the pointer. If something else
        // covered it, the drag below would never reach the basket.
        Assert.Equal("Superficie", ui.HitTest(new Vector2(x0, y), p.World.Clock.FrameCount)?.Name);
        // Forty moves of 20 take the pointer 800 to the right, past the edge. The extra second
        // afterwards lets any remaining glide finish.
        for (int i = 1; i <= 40; i++)
        {
            input.Pointer = new Vector2(x0 + 20 * i, y);
            p.Juego.RunFor(1.0 / 60);
        }
        p.Juego.RunFor(1.0);
        // The limit is measured from the centre of the moving surface, so it is turned into a
        // world position before comparing.
        float borde = p.Mueve.Transform.Position.X + p.Mueve.limiteX;
        Assert.Equal(borde, p.Cesta.Position.X, 1);
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Juego.RunFor(1.0 / 60);
    }

    [Fact]
    public void The_card_stake_is_taken_but_the_result_is_still_only_the_catch()
    {
        var p = new LluviaPrueba();
        Q.beneMaxMesEstable = 300;
        p.Abre();
        p.L.PonApuesta(5_000, 0);
        Assert.Equal(5_000, p.L.cantidadApostada);
        // Nothing is caught, so the total is zero. The 5,000 stake is stored, but it neither
        // brings a prize nor counts as a loss.
        p.Juego.RunFor(p.Tiempo.tiempoMax);
        Assert.Empty(p.Ganados);
        Assert.Empty(p.Perdidos);
    }
}
