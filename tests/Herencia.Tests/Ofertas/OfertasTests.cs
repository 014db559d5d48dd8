/*
 * Checks the free offers end to end: drawing them for each line, withdrawing those that no longer
 * apply, and granting them without charge. A test builds an OfertasPrueba, sets up lines with
 * Linea, then draws with BuscarOfertas or repeats the draw through BuscaHasta until the wanted
 * rows are showing. It then changes the lines or grants the offers, and reads the result from the
 * rows, the line objects and the static state in Q. Because Q is shared, each test builds its own
 * screen first and sets the cash it cares about just before the action. Draws are random, so
 * shares are checked as ranges over many draws.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;

namespace Herencia.Tests.Ofertas;

/// <summary>The free offers: when they are drawn, what each line may get, how they are withdrawn and granted.</summary>
[Collection("Game")]
public class OfertasTests
{
    /// <summary>
    /// A null object counts as inactive, so a check for false also passes for a row that is absent;
    /// the checks for true are the ones that prove a row exists.
    /// </summary>
    private static bool Activa(GameObject? go) => OfertasPrueba.Activa(go);

    /// <summary>
    /// Times the panel's own timer, which the other tests cancel. With no line set up a draw yields
    /// a count of 0, so the marker 99 turning into 0 shows that a draw has run.
    /// </summary>
    [Fact]
    public void Offers_are_drawn_half_a_second_after_start_then_every_15_s_and_never_while_paused()
    {
        var p = new OfertasPrueba(reloj: true);
        Q.ofertasCantidad = 99;
        p.RunFor(0.4);
        Assert.Equal(99, Q.ofertasCantidad);
        p.RunFor(0.2);
        Assert.Equal(0, Q.ofertasCantidad);

        Q.ofertasCantidad = 99;
        // The clock goes from about 0.6 s to 15.3 s, just short of the second draw at 15.5 s; the
        // next 0.3 s crosses it.
        p.RunFor(14.7);
        Assert.Equal(99, Q.ofertasCantidad);
        p.RunFor(0.3);
        Assert.Equal(0, Q.ofertasCantidad);

        Q.ofertasCantidad = 99;
        Q.pantalla = Pantalla.pausa;
        // These 15.2 s cover the moment of the third draw, near 30.5 s, so the untouched 99 shows
        // that the pause stopped it.
        p.RunFor(15.2);
        Assert.Equal(99, Q.ofertasCantidad);
    }

    [Fact]
    public void With_no_running_line_there_are_no_rows_and_no_button_that_would_grant_nothing()
    {
        var p = new OfertasPrueba();
        // Switched on beforehand so that finding it off later proves the draw itself hid it.
        p.Of.freeOfferBotonONVideo!.SetActive(true);
        var parada = p.Linea(3);
        // The line still has its units and its price; not running is the only thing that keeps it
        // from getting an offer.
        parada.activoYNoEnPausa = false;

        p.Of.BuscarOfertas();

        Assert.Equal(0, Q.ofertasCantidad);
        Assert.DoesNotContain(p.Of.freeMarketing.Concat(p.Of.freeProblema).Concat(p.Of.doubleSpeed), Activa);
        Assert.False(Activa(p.Of.freeOfferBotonONVideo));
        Assert.True(Activa(p.Of.vacioGO));
    }

    [Fact]
    public void A_line_with_a_problem_gets_a_free_fix_three_times_in_four_and_nothing_else()
    {
        var p = new OfertasPrueba();
        p.Linea(2, precio: 1234, problema: Problema.huelga);
        int arreglos = 0;
        // At three in four, 2000 draws should give about 1500 fixes. The accepted share of 0.71 to
        // 0.79 is about four standard deviations either way, wide enough for chance but not for a
        // different rule.
        const int veces = 2000;
        for (int k = 0; k < veces; k++)
        {
            p.Of.BuscarOfertas();
            Assert.False(Activa(p.Of.freeMarketing[1]));
            Assert.False(Activa(p.Of.doubleSpeed[1]));
            if (!Activa(p.Of.freeProblema[1]))
            {
                // A draw that gives nothing must also wipe the count left by an earlier draw that
                // did.
                Assert.Equal(0, Q.ofertasCantidad);
                continue;
            }
            arreglos++;
            Assert.Equal(1, Q.ofertasCantidad);
            // With a single offer out, its own cost and the total saving are the same figure.
            Assert.Equal("$1,234", p.Of.problemaCosteCantidadLabel[1]!.Text);
            Assert.Equal("$1,234", p.Of.ahorroTotalCantidadLabel!.Text);
            Assert.True(Activa(p.Of.freeOfferBotonONVideo));
        }
        Assert.InRange(arreglos / (double)veces, 0.71, 0.79);
    }

    /// <summary>
    /// Covers zero as well as a loss, since double speed needs a profit strictly above zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-40f)]
    public void A_line_that_does_not_make_money_never_gets_double_speed(float beneficio)
    {
        var p = new OfertasPrueba();
        p.Linea(4, beneficio: beneficio);
        int marketing = 0;
        for (int k = 0; k < 400; k++)
        {
            p.Of.BuscarOfertas();
            Assert.False(Activa(p.Of.doubleSpeed[3]));
            Assert.False(p.Of.doubleSpeedDisponible);
            if (Activa(p.Of.freeMarketing[3])) marketing++;
        }
        // Between 40 and 60 percent of 400 draws: marketing keeps its share of about a half, and
        // the draws that could have been double speed do not turn into extra marketing.
        Assert.InRange(marketing, 160, 240);
    }

    /// <summary>
    /// The two offers each come out in roughly half of the draws while the line earns. Setting
    /// doubleSpeed by hand then removes one of them from the choice.
    /// </summary>
    [Fact]
    public void A_profitable_line_gets_marketing_or_double_speed_but_not_double_speed_it_already_has()
    {
        var p = new OfertasPrueba();
        var b = p.Linea(5, beneficio: 80f);
        int doble = 0, marketing = 0;
        for (int k = 0; k < 400; k++)
        {
            p.Of.BuscarOfertas();
            if (Activa(p.Of.doubleSpeed[4])) doble++;
            if (Activa(p.Of.freeMarketing[4])) marketing++;
            Assert.False(Activa(p.Of.freeProblema[4]));
        }
        Assert.InRange(doble, 160, 240);
        Assert.InRange(marketing, 160, 240);

        b.doubleSpeed = true;
        for (int k = 0; k < 100; k++)
        {
            p.Of.BuscarOfertas();
            Assert.False(Activa(p.Of.doubleSpeed[4]));
        }
    }

    [Fact]
    public void Savings_above_the_32_bit_range_are_added_whole()
    {
        var p = new OfertasPrueba();
        // One price of 3,000,000,000 is already above the int limit of 2,147,483,647. Cut to 32
        // bits, the sum would read 1,705,032,704 instead of 6,000,000,000.
        p.Linea(1, precio: 3_000_000_000, problema: Problema.maquinas);
        p.Linea(2, precio: 3_000_000_000, problema: Problema.materiales);
        p.BuscaHasta(o => Activa(o.freeProblema[0]) && Activa(o.freeProblema[1]));

        Assert.Equal(6_000_000_000, p.Of.ahorroFreeProblema);
        Assert.Equal("$6,000,000,000", p.Of.ahorroTotalCantidadLabel!.Text);
        Assert.Equal(2, Q.ofertasCantidad);
    }

    [Fact]
    public void Granting_two_free_campaigns_of_1000_leaves_the_cash_as_it_was()
    {
        var p = new OfertasPrueba();
        var a = p.Linea(1, precio: 1000);
        var b = p.Linea(2, precio: 1000);
        p.BuscaHasta(o => Activa(o.freeMarketing[0]) && Activa(o.freeMarketing[1]));
        Assert.Equal(2000, p.Of.ahorroFreeMarketing);
        // Sales are lowered after the draw so the campaign has something visible to restore: 0.5
        // and 0.6 must both become 1.
        a.ventasMultiplicador = 0.5f;
        b.ventasMultiplicador = 0.6f;
        Q.dinero = 5000;
        p.Of.AbrePanel();

        // Granting takes two calls: the one with arguments records the prize and its amount, and
        // the one without pays whatever is recorded.
        p.Premios.Premiar((int)Premios.Premio.especial, 1);
        p.Premios.Premiar();
        p.RunFor(0.3);

        // Two paid campaigns would have left 3000, so 5000 shows that neither cost was kept.
        Assert.Equal(5000, Q.dinero);
        Assert.Equal(1f, a.ventasMultiplicador);
        Assert.Equal(1f, b.ventasMultiplicador);
        Assert.Equal(0, Q.ofertasCantidad);
        Assert.False(Activa(p.Of.freeMarketing[0]) || Activa(p.Of.freeMarketing[1]));
        Assert.False(Activa(p.Of.offersPanelGO));
        Assert.Equal(Pantalla.juego, Q.pantalla);
        Assert.True(p.Juego.Audio.WasPlayed("premio"));
        Assert.True(p.Juego.Audio.WasPlayed("marketing"));
    }

    [Fact]
    public void Granting_a_free_fix_clears_the_problem_and_the_cash_is_unchanged()
    {
        var p = new OfertasPrueba();
        var b = p.Linea(6, precio: 2500, problema: Problema.maquinas);
        p.BuscaHasta(o => Activa(o.freeProblema[5]));
        // Cash is far below the 2500 price, so the fix must not depend on being able to afford it.
        Q.dinero = 100;

        p.Of.FreeOferta_OnClick();
        p.RunFor(1.2);

        Assert.Equal(Problema.no, b.problema);
        Assert.Equal(100, Q.dinero);
        Assert.Equal(0, Q.ofertasCantidad);
        Assert.True(p.Juego.Audio.WasPlayed("maquinas"));
    }

    [Fact]
    public void Granted_double_speed_lasts_72_s()
    {
        var p = new OfertasPrueba();
        var b = p.Linea(7, beneficio: 30f);
        p.BuscaHasta(o => Activa(o.doubleSpeed[6]));

        p.Of.FreeOferta_OnClick();
        p.RunFor(0.1);
        Assert.True(b.doubleSpeed);
        // 71.6 s after the grant it still holds; the following 0.6 s takes it to 72.2 s, past the
        // end.
        p.RunFor(71.5);
        Assert.True(b.doubleSpeed);
        p.RunFor(0.6);
        Assert.False(b.doubleSpeed);
    }

    [Fact]
    public void Opening_the_panel_withdraws_offers_whose_line_changed_and_keeps_the_total_right()
    {
        var p = new OfertasPrueba();
        var m = p.Linea(1, precio: 1000);
        var d = p.Linea(2, beneficio: 10f);
        var f = p.Linea(3, precio: 700, problema: Problema.huelga);
        var f2 = p.Linea(4, precio: 300, problema: Problema.huelga);
        // Needs all four rows from the same draw, hence the repeated drawing. The total is 1000 +
        // 700 + 300; double speed adds no saving.
        p.BuscaHasta(o => Activa(o.freeMarketing[0]) && Activa(o.doubleSpeed[1]) && Activa(o.freeProblema[2]) && Activa(o.freeProblema[3]));
        Assert.Equal(4, Q.ofertasCantidad);
        Assert.Equal("$2,000", p.Of.ahorroTotalCantidadLabel!.Text);

        m.problema = Problema.materiales;
        d.beneficio = -1f;
        f.problema = Problema.no;
        p.Of.AbrePanel();

        Assert.False(Activa(p.Of.freeMarketing[0]));
        Assert.False(Activa(p.Of.doubleSpeed[1]));
        Assert.False(Activa(p.Of.freeProblema[2]));
        Assert.True(Activa(p.Of.freeProblema[3]));
        Assert.Equal(1, Q.ofertasCantidad);
        Assert.Equal("$300", p.Of.ahorroTotalCantidadLabel.Text);
        Assert.True(Activa(p.Of.freeOfferBotonONVideo));
    }

    [Fact]
    public void Paying_a_fix_withdraws_its_free_offer_at_once()
    {
        var p = new OfertasPrueba();
        p.Linea(8, precio: 400, problema: Problema.huelga);
        p.BuscaHasta(o => Activa(o.freeProblema[7]));
        Q.dinero = 10_000;

        // The action buttons are indexed by line number, unlike the offer rows, so button 8 goes
        // with row 7.
        Q.botonAccion[8].OnClick();
        p.RunFor(0.05);

        Assert.False(Activa(p.Of.freeProblema[7]));
        Assert.Equal(0, Q.ofertasCantidad);
    }

    [Fact]
    public void A_row_whose_line_changed_while_the_panel_was_open_is_not_granted()
    {
        var p = new OfertasPrueba();
        var b = p.Linea(9, precio: 1000);
        p.BuscaHasta(o => Activa(o.freeMarketing[8]));
        b.ventasMultiplicador = 0.5f;
        b.problema = Problema.huelga;
        Q.dinero = 50;

        // The grant is called without reopening the panel, so it has to check the line again by
        // itself; the row drawn earlier is not proof that the offer still holds.
        p.Of.FreeOferta_OnClick();
        p.RunFor(0.2);

        Assert.Equal(50, Q.dinero);
        Assert.Equal(0.5f, b.ventasMultiplicador);
        Assert.Equal(Problema.huelga, b.problema);
        Assert.Equal(0, Q.ofertasCantidad);
    }

    [Fact]
    public void The_free_offer_button_without_a_video_grants_nothing_and_says_so()
    {
        // The test provider reports no video ready and no videoRewarded hook is set, so the
        // request has to fail.
        var p = new OfertasPrueba();
        var b = p.Linea(1, precio: 1000);
        p.BuscaHasta(o => Activa(o.freeMarketing[0]));
        b.ventasMultiplicador = 0.5f;
        Q.dinero = 10;

        p.Of.BotonFreeOferta_OnClick();
        p.RunFor(0.2);

        Assert.Equal(10, Q.dinero);
        Assert.Equal(0.5f, b.ventasMultiplicador);
        // The offer stays out for another try, while the pending prize is cleared so that a later
        // Premiar call cannot pay it.
        Assert.True(Activa(p.Of.freeMarketing[0]));
        Assert.True(Activa(p.Of.sinVideoGO));
        Assert.Equal(Premios.Premio.no, p.Premios.premio);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));
    }

    [Fact]
    public void The_free_offer_button_with_a_video_grants_only_when_it_has_been_watched()
    {
        var p = new OfertasPrueba();
        var b = p.Linea(1, precio: 1000);
        p.BuscaHasta(o => Activa(o.freeMarketing[0]));
        b.ventasMultiplicador = 0.5f;
        int pedidos = 0;
        // Returning true means the video was accepted, not that it was watched. The prize stays
        // pending until Premiar is called, which here plays the part of the finished video.
        p.Premios.videoRewarded = (_, _) => { pedidos++; return true; };

        p.Of.BotonFreeOferta_OnClick();
        p.RunFor(0.2);
        Assert.Equal(1, pedidos);
        Assert.Equal(0.5f, b.ventasMultiplicador);
        Assert.Equal(Premios.Premio.especial, p.Premios.premio);

        p.Premios.Premiar();
        p.RunFor(0.2);
        Assert.Equal(1f, b.ventasMultiplicador);
        Assert.False(Activa(p.Of.freeMarketing[0]));
    }
}
