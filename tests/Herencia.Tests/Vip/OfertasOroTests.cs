/*
 * Checks the gold offers of the OfertasOro panel by two routes: Compra, which weighs price and
 * usefulness before it takes gold, and the methods that carry out an offer, called directly. Most
 * tests set up a VipPrueba, put lines, bars or cash in a known state, open the panel, act, then
 * run game time until the effect has landed. Results are read from the static Q, from Prefs, from
 * the sounds played and from whether the panel survives. Because that state is static, the class
 * belongs to the Game collection, whose tests xUnit does not run in parallel with each other.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Tests.Vip;

/// <summary>The gold offers: what each gives, what it costs in gold, and when it is refused.</summary>
[Collection("Game")]
public class OfertasOroTests
{
    /// <summary>
    /// ActiveSelf reads the object's own switch, not its parents', so this asks whether the panel
    /// itself was closed or destroyed.
    /// </summary>
    private static bool Vivo(GameObject go) => go.ActiveSelf && !go.IsDestroyed;

    [Fact]
    public void Without_enough_gold_nothing_is_taken_nothing_given_and_the_player_is_told()
    {
        // The bar is at 0.4 so that the offer has something to fill; being one gold short is then
        // the only ground for refusal.
        var p = new VipPrueba();
        VipLevel.PonVip(0.4f);
        var o = p.AbrePanel();
        Q.oro = o.precioVipATope - 1;

        Assert.False(o.Compra(OfertaOro.VipATope));
        Assert.Equal(o.precioVipATope - 1, Q.oro);
        Assert.Equal(0.4f, Q.vip);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));
        Assert.Contains(Herencia.Engine.Localization.Localization.Traduce("ORO_FALTA"), p.Toasts());
        Assert.True(Vivo(o.GameObject));
    }

    [Fact]
    public void Exactly_the_price_buys_the_offer_and_the_gold_left_is_saved_at_once()
    {
        // Three gold over the price must leave exactly 3, both in Q and in Prefs, with no time run
        // before the check.
        var p = new VipPrueba();
        VipLevel.PonVipPareja(0.2f);
        var o = p.AbrePanel();
        Q.oro = o.precioVipParejaATope + 3;

        Assert.True(o.Compra(OfertaOro.VipParejaATope));
        Assert.Equal(3, Q.oro);
        Assert.Equal(3, Prefs.GetInt("Q.oro"));
        Assert.Equal(1f, Q.vipPareja);
        Assert.True(p.Juego.Audio.WasPlayed("premioVip"));
        // The panel's destruction is checked after a frame, and the bar only after 0.6 s more,
        // because its fill is animated.
        p.Frame();
        Assert.True(o.GameObject.IsDestroyed);
        p.RunFor(0.6);
        Assert.Equal(1f, p.Barras.barraVipPareja!.FillAmount);
    }

    [Fact]
    public void The_gold_counter_shows_and_saves_gold_that_changed_elsewhere()
    {
        // Q.oro is written directly and the counter is not told, so it has to notice the change by
        // itself within 1.1 s.
        var p = new VipPrueba();
        var contador = Herencia.Life.VipPlantillas.ConstruyeBotonOro(Herencia.Ui.UiRoot.Get(p.World), 0, 0);
        p.Frame();
        Q.oro = 1234;
        p.RunFor(1.1);
        Assert.Equal("1,234", contador.miL!.Text);
        Assert.Equal(1234, Prefs.GetInt("Q.oro"));
    }

    [Theory]
    [InlineData(OfertaOro.FreeProblema)]
    [InlineData(OfertaOro.FreeMarketing)]
    [InlineData(OfertaOro.FreeDoubleSpeed)]
    [InlineData(OfertaOro.VipATope)]
    [InlineData(OfertaOro.VipParejaATope)]
    [InlineData(OfertaOro.OroPorDinero)]
    public void An_offer_that_would_change_nothing_takes_no_gold(OfertaOro oferta)
    {
        // No line owned, both bars full, no stable profit: nothing to fix, advertise, speed up, fill or exchange.
        var p = new VipPrueba();
        // Both bars are set full and the stable profit to zero so that no offer has any effect
        // left to sell. The 5 exchanges must also remain, since a refusal may not use up a turn.
        Q.vip = Q.vipPareja = 1f;
        Q.beneMaxMesEstable = 0;
        var o = p.AbrePanel();
        Q.oro = 500;

        Assert.False(o.Compra(oferta));
        Assert.Equal(500, Q.oro);
        Assert.Equal(5, Q.vecesQuedanDineroPorOro);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));
        Assert.Single(p.Toasts());
        Assert.True(Vivo(o.GameObject));
    }

    [Fact]
    public void Free_fixes_end_every_problem_and_leave_the_cash_as_it_was()
    {
        var p = new VipPrueba();
        var a = p.LineaQuieta(1);
        var b = p.LineaQuieta(2);
        var c = p.LineaQuieta(3);
        a.problema = Problema.huelga;
        b.problema = Problema.maquinas;
        var o = p.AbrePanel();
        Q.botonAccion[1].precioAccion = 1_000;
        Q.botonAccion[2].precioAccion = 2_500;
        Q.botonAccion[3].precioAccion = 7_000;
        o.CalculaAhorros();
        Assert.Equal(3_500, o.ahorroFreeProblema);
        Assert.Equal("$3,500", o.ahorroFreeProblemaL!.Text);
        Assert.Equal(10_500, o.ahorroFreeMarketing);
        // With 50 in cash, far below the 3,500 the fixes would cost, an unchanged balance shows
        // that nothing was charged.
        Q.dinero = 50;
        Q.f!.PausarJuego();

        o.FreeProblema_All();
        // The game leaves its pause within the call itself; the fixes need the running time that
        // follows.
        Assert.Equal(Pantalla.juego, Q.pantalla);
        Assert.True(p.Juego.Audio.WasPlayed("maquinas"));
        p.RunFor(1.5);
        Assert.Equal(Problema.no, a.problema);
        Assert.Equal(Problema.no, b.problema);
        Assert.Equal(50, Q.dinero);
        Assert.True(o.GameObject.IsDestroyed);
    }

    [Fact]
    public void Free_fixes_with_no_problem_anywhere_change_no_line_but_resume_and_close()
    {
        var p = new VipPrueba();
        var a = p.LineaQuieta(1);
        // A campaign would raise this multiplier to 1, so a value still at 0.5 shows that a line
        // without a problem was left alone.
        a.ventasMultiplicador = 0.5f;
        var o = p.AbrePanel();
        Q.dinero = 1_000;
        Q.f!.PausarJuego();

        o.FreeProblema_All();
        p.RunFor(1.5);
        Assert.Equal(Pantalla.juego, Q.pantalla);
        Assert.Equal(0.5f, a.ventasMultiplicador);
        Assert.Equal(1_000, Q.dinero);
        Assert.True(o.GameObject.IsDestroyed);
    }

    [Fact]
    public void Free_marketing_runs_a_campaign_on_every_owned_line_at_no_cost()
    {
        var p = new VipPrueba();
        var a = p.LineaQuieta(1);
        var b = p.LineaQuieta(2);
        // The two lines start from different multipliers and must both end at 1, with 10 in cash
        // against action prices of 1,000 each.
        a.ventasMultiplicador = 0.3f;
        b.ventasMultiplicador = 0.6f;
        var o = p.AbrePanel();
        Q.botonAccion[1].precioAccion = 1_000;
        Q.botonAccion[2].precioAccion = 1_000;
        Q.dinero = 10;

        o.FreeMarketing_All();
        p.RunFor(1.0);
        Assert.Equal(1f, a.ventasMultiplicador);
        Assert.Equal(1f, b.ventasMultiplicador);
        Assert.Equal(10, Q.dinero);
        Assert.True(p.Juego.Audio.WasPlayed("marketing"));
    }

    [Fact]
    public void Double_speed_goes_to_profitable_lines_without_it_and_lasts_72_seconds()
    {
        var p = new VipPrueba();
        var gana = p.LineaQuieta(1);
        var pierde = p.LineaQuieta(2);
        var yaTiene = p.LineaQuieta(3);
        // One line for each case: a profit, a profit of exactly zero, which does not qualify, and
        // a profit with double speed already on.
        gana.beneficio = 10f;
        pierde.beneficio = 0f;
        yaTiene.beneficio = 10f;
        yaTiene.doubleSpeed = true;
        var o = p.AbrePanel();

        o.FreeDoubleSpeed_All();
        Assert.True(gana.doubleSpeed);
        Assert.True(gana.doubleSpeedIcono!.ActiveSelf);
        Assert.False(pierde.doubleSpeed);
        Assert.False(pierde.doubleSpeedIcono!.ActiveSelf);
        // No sequence may start on the line that already had double speed.
        Assert.False(yaTiene.IsSequenceRunning(nameof(OfertasOro.DoubleSpeedEnBus)));
        Assert.True(p.Juego.Audio.WasPlayed("premio"));

        // The two checks bracket the end: still on at 71.5 s, off at 72.5 s.
        p.RunFor(71.5);
        Assert.True(gana.doubleSpeed);
        p.RunFor(1.0);
        Assert.False(gana.doubleSpeed);
        Assert.False(gana.doubleSpeedIcono.ActiveSelf);
    }

    [Fact]
    public void A_breakdown_that_ends_double_speed_puts_its_icon_out()
    {
        var p = new VipPrueba();
        var b = p.LineaQuieta(1);
        // The breakdown comes after 1 s, long before the 72 s run out, so the icon can't have gone
        // out through the normal end.
        OfertasOro.UsaDoubleSpeedEnBus(1);
        p.RunFor(1.0);
        b.problema = Problema.maquinas;
        p.RunFor(0.2);
        Assert.False(b.doubleSpeed);
        Assert.False(b.doubleSpeedIcono!.ActiveSelf);
    }

    [Fact]
    public void A_year_of_stable_profit_pays_twelve_months_through_the_win_panel()
    {
        var p = new VipPrueba();
        HasGanado? ganado = null;
        // The builder keeps the component it makes in ganado, so the test can read the prize
        // handed to the win panel.
        p.World.Templates.Register("HasGanado", parent =>
        {
            var go = new GameObject("HasGanado", parent);
            ganado = go.Add(new HasGanado());
            return go;
        });
        // Twelve months of 20,000 make the 240,000 shown, and one of the five turns is spent and
        // saved even though the prize is still unclaimed.
        Q.beneMaxMesEstable = 20_000;
        var o = p.AbrePanel();
        Assert.Equal(240_000, o.dineroPorOro);
        Assert.Equal("$240,000", o.obtienesDineroPorOroL!.Text);
        Q.dinero = 7;

        o.OroPorDinero();
        Assert.NotNull(ganado);
        Assert.Equal(240_000, ganado!.premio);
        Assert.Equal(7, Q.dinero); // the panel pays when claimed
        Assert.Equal(4, Q.vecesQuedanDineroPorOro);
        Assert.Equal(4, Prefs.GetInt("Q.vecesQuedanDineroPorOro"));
        Assert.True(p.Juego.Audio.WasPlayed("premioVip"));
    }

    [Fact]
    public void Without_a_win_panel_the_exchange_is_paid_straight_into_the_cash()
    {
        var p = new VipPrueba();
        // With no template to build the win panel from, the prize must still arrive: 7 + 240,000 =
        // 240,007.
        p.World.Templates.Unregister("HasGanado");
        Q.beneMaxMesEstable = 20_000;
        var o = p.AbrePanel();
        Q.dinero = 7;
        o.OroPorDinero();
        Assert.Equal(240_007, Q.dinero);
    }

    [Fact]
    public void The_sixth_exchange_plays_nopuede_pays_nothing_and_keeps_the_panel()
    {
        var p = new VipPrueba();
        // Paid straight into the cash, so the five exchanges can be counted in it.
        p.World.Templates.Unregister("HasGanado");
        Q.beneMaxMesEstable = 1_000;
        Q.vecesQuedanDineroPorOro = 5;
        Q.dinero = 0;
        // Each round pays 12 × 1,000 = 12,000, so five of them bring the cash to 60,000 and the
        // turns to 0.
        for (int k = 0; k < 5; k++)
        {
            var cambio = p.AbrePanel();
            cambio.OroPorDinero();
            p.Frame();
        }
        Assert.Equal(60_000, Q.dinero);
        Assert.Equal(0, Q.vecesQuedanDineroPorOro);
        // Forgets the sounds of the five paid exchanges, so the counts below belong to the refused
        // ones.
        p.Juego.Audio.ClearPlays();

        var o = p.AbrePanel();
        Assert.Equal(Herencia.Engine.Localization.Localization.Traduce("Quedan") + ": 0", o.vecesQuedanDineroPorOroL!.Text);
        Q.oro = 100;
        // Both routes must refuse, the purchase and the direct call, which is why nopuede is
        // counted twice.
        Assert.False(o.Compra(OfertaOro.OroPorDinero));
        o.OroPorDinero();
        Assert.Equal(60_000, Q.dinero);
        Assert.Equal(0, Q.vecesQuedanDineroPorOro);
        Assert.Equal(100, Q.oro);
        Assert.Equal(2, p.Juego.Audio.PlayCount("nopuede"));
        Assert.False(p.Juego.Audio.WasPlayed("premioVip"));
        p.Frame();
        Assert.True(Vivo(o.GameObject));
    }

    [Fact]
    public void An_exchange_with_no_stable_profit_keeps_its_turn()
    {
        var p = new VipPrueba();
        // Turns are left here, so the zero profit alone causes the refusal, and the count must
        // stay at 3.
        Q.beneMaxMesEstable = 0;
        Q.vecesQuedanDineroPorOro = 3;
        var o = p.AbrePanel();
        o.OroPorDinero();
        Assert.Equal(3, Q.vecesQuedanDineroPorOro);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));
    }

    /// <summary>
    /// The last row is the smallest month whose year doesn't fit: 12 × (long.MaxValue / 12 + 1) is
    /// 5 more than long.MaxValue, so the result stops at long.MaxValue instead of wrapping to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(20_000L, 240_000L)]
    [InlineData(0L, 0L)]
    [InlineData(long.MaxValue / 12 + 1, long.MaxValue)]
    public void A_year_of_profit_is_twelve_months_and_never_overflows(long mes, long ano) =>
        Assert.Equal(ano, OfertasOro.DineroPorOro(mes));
}
