/*
 * Drives the periodic fortune check through the game clock and looks at what follows from it. A
 * test sets the cash, runs Comprueba so that a check sees it, and runs Asienta when it expects a
 * popup, since the level changes at the check but the popup waits until the level has held. The
 * same checks raise the best fortune of the game, which the scores sent to ClienteGrabado are
 * built from. Level, fortune and scores live in Q, so the order in which cash and days are set
 * matters.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Services;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Servicios;

/// <summary>The fortune check on the game screen: levels, their popup and saved key, the best fortune of the game.</summary>
[Collection("Game")]
public class FortunaTests
{
    /// <summary>
    /// Destroyed popups are left out, so the count is of those still alive.
    /// </summary>
    private static int Popups(JuegoPrueba p) => p.World.FindAll(FortunaLevelUp.Plantilla).Count(g => !g.IsDestroyed);

    // Lets the timer's next check see the new cash.
    private static void Comprueba(JuegoPrueba p) => p.RunFor(1.5);

    // Lets a new level hold long enough to be told.
    private static void Asienta(JuegoPrueba p) => p.RunFor(GPGFortunaTimer.AsientoNivel + 0.5);

    /// <summary>
    /// The upper limit belongs to the lower level: 15,000 is still desempleado and 15,001 is
    /// emprendedor, just as 1,000,000 is ricachon and 1,000,001 millonario. The player owns no
    /// units here, so the fortune equals the cash.
    /// </summary>
    [Theory]
    [InlineData(15_000, FortunaLevel.desempleado, false)]
    [InlineData(15_001, FortunaLevel.emprendedor, true)]
    [InlineData(1_000_000, FortunaLevel.ricachon, true)]
    [InlineData(1_000_001, FortunaLevel.millonario, true)]
    [InlineData(1_000_000_000_001, FortunaLevel.trillonario, true)]
    public void Cash_alone_places_the_player_on_a_level_and_saves_it(long dinero, FortunaLevel nivel, bool popup)
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // A check on the starting cash comes first, so the change below is measured from a settled
        // level.
        Comprueba(p);
        Q.dinero = dinero;
        Comprueba(p);
        Asienta(p);
        Assert.Equal(nivel, Q.fortunaLevel);
        Assert.Equal(dinero, Q.fortunaTotal);
        Assert.Equal((int)nivel, Prefs.GetInt("Q.fortunaLevel"));
        Assert.Equal(popup ? 1 : 0, Popups(p));
    }

    [Fact]
    public void One_unit_makes_the_same_fortune_self_employed_with_the_popup_and_debt_does_not_lower_it()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        p.Da(1, 1);
        Q.busCantidadTotal = F.BusCantidad();
        // The bar would pay into the cash meanwhile.
        Q.f!.PausarJuego();
        // The unit's value is taken out of the cash so that the total is exactly 15,000, which
        // without a unit would be desempleado.
        long valor = Q.f.ValorGrupoNegocios();
        Q.dinero = 15_000 - valor;
        Comprueba(p);
        Assert.Equal(15_000, Q.fortunaTotal);
        Assert.Equal(FortunaLevel.autonomo, Q.fortunaLevel);
        Asienta(p);
        Assert.Equal(1, Popups(p));

        // Negative cash counts as zero in the fortune, leaving only the value of the business.
        Q.dinero = -5_000;
        Comprueba(p);
        Assert.Equal(valor, Q.fortunaTotal);
    }

    [Fact]
    public void The_popup_names_the_level_and_goes_after_four_seconds_and_a_fall_is_told_quietly()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 2_000_000;
        Comprueba(p);
        Asienta(p);
        var popup = Assert.Single(p.World.FindAll(FortunaLevelUp.Plantilla));
        var sube = popup.GetComponent<FortunaLevelUp>()!;
        Assert.Equal(Q.ff!.Traduce("MILLIONAIRE"), sube.nivelL!.Text);
        Assert.False(sube.Baja);
        Assert.Equal(Q.ff.Traduce("fortuna.nuevoNivel"), popup.Find("Ventana/Titulo")!.GetComponent<Herencia.Engine.UI.Label>()!.Text);
        Assert.All(sube.estrellas, e => Assert.True(e.ActiveSelf));
        p.RunFor(4.5);
        Assert.True(popup.IsDestroyed);

        // The count is taken after the rise has played its sounds, so an equal count at the end
        // shows that the fall played no fanfare.
        int fanfarrias = p.Audio.PlayCount("premio");
        Q.dinero = 900_000;
        Comprueba(p);
        Asienta(p);
        Assert.Equal(FortunaLevel.ricachon, Q.fortunaLevel);
        var baja = Assert.Single(p.World.FindAll(FortunaLevelUp.Plantilla), g => !g.IsDestroyed).GetComponent<FortunaLevelUp>()!;
        Assert.True(baja.Baja);
        Assert.Equal(Q.ff.Traduce("fortuna.bajaNivel"), baja.GameObject.Find("Ventana/Titulo")!.GetComponent<Herencia.Engine.UI.Label>()!.Text);
        Assert.All(baja.estrellas, e => Assert.False(e.ActiveSelf));
        Assert.Equal(fanfarrias, p.Audio.PlayCount("premio"));
    }

    [Fact]
    public void A_level_crossed_and_crossed_back_within_seconds_pops_nothing_more()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 2_000_000;
        Comprueba(p);
        Asienta(p);
        // Lets the first popup live out its time, so any popup counted later would come from the
        // crossing below.
        p.RunFor(GPGFortunaTimer.VidaPopup + 0.5);
        Assert.Equal(0, Popups(p));
        // Down on a stake, up again on its prize a check later.
        Q.dinero = 900_000;
        Comprueba(p);
        Q.dinero = 2_100_000;
        Comprueba(p);
        // Waits as long as a new level needs to be told; a popup left pending by either crossing
        // would show by now.
        Asienta(p);
        Assert.Equal(FortunaLevel.millonario, Q.fortunaLevel);
        Assert.Equal(0, Popups(p));
    }

    [Fact]
    public void A_result_panel_is_never_covered_the_popup_waits_for_it()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 2_000_000;
        var panel = Q.f!.HasGanado(1_000)!;
        Comprueba(p);
        Asienta(p);
        // The level itself does not wait for the panel, only its popup does.
        Assert.Equal(FortunaLevel.millonario, Q.fortunaLevel);
        Assert.Equal(0, Popups(p));
        panel.Destroy();
        // The popup is postponed, not dropped: it appears within one settling time of the panel
        // going.
        Asienta(p);
        Assert.Equal(1, Popups(p));
    }

    [Fact]
    public void During_the_tutorial_a_new_level_shows_no_popup_and_is_not_saved()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Comprueba(p);
        // Read after a check outside the tutorial, so it is the saved level that must survive
        // unchanged.
        int guardado = Prefs.GetInt("Q.fortunaLevel");
        Q.enTuto = true;
        Q.dinero = 50_000;
        Comprueba(p);
        Assert.Equal(FortunaLevel.emprendedor, Q.fortunaLevel);
        Assert.Equal(0, Popups(p));
        Assert.Equal(guardado, Prefs.GetInt("Q.fortunaLevel"));
    }

    [Fact]
    public void Game_over_after_a_peak_of_five_million_shows_that_peak_and_posts_the_final_score()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        // The client starts signed out and the test never signs in itself, so it relies on the
        // game having done so before scores are posted.
        p.RunFor(0.2);
        Q.diasTotal = 1000;
        Q.dinero = 5_000_000;
        Comprueba(p);
        // The cash falls before the end so that the peak and the final fortune differ; a score
        // made from the last cash would be close to zero.
        Q.dinero = 100;
        Comprueba(p);

        // Taken before GameOver, which puts fortunaAcuMaxPartida back to 0. The score is the peak
        // x 100 / days: 5,000,000 x 100 / 1,000 = 500,000.
        int score = Q.gameOver!.CalculaScore();
        Assert.Equal(5_000_000L * 100 / 1000, score);
        Q.gameOver.GameOver();
        p.RunFor(0.2);
        Assert.Contains("5,000,000", Q.gameOver.totalesConseguidosL!.Text);
        Assert.Equal([(long)score], cliente.ScoresDe(CatalogoGPG.idFinalScore));
        // The periodic scores go up with it, and a new game has begun.
        Assert.Single(cliente.ScoresDe(CatalogoGPG.idTopFortunes));
        Assert.Equal(0, Q.fortunaAcuMaxPartida);
    }

    [Fact]
    public void The_fastest_millionaire_is_posted_once_on_reaching_the_level_and_only_past_day_700()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.2);
        // Day 700 itself is still too early, so reaching the level here posts nothing.
        Q.diasTotal = 700;
        Q.dinero = 2_000_000;
        Comprueba(p);
        Assert.Empty(cliente.ScoresDe(CatalogoGPG.idFastestMillionaires));

        // The score goes up on entering the level, so the fortune has to drop out of it before it
        // can be reached again.
        Q.dinero = 900_000;
        Comprueba(p);
        Q.diasTotal = 1000;
        Q.dinero = 2_000_000;
        Comprueba(p);
        for (int k = 0; k < 5; k++)
        {
            Q.dinero += 1_000;
            Comprueba(p);
        }
        // 1,000 days are 2.78 years of 360 days, posted as 28 tenths. The five later rises stay
        // inside the level and post nothing.
        Assert.Equal([28L], cliente.ScoresDe(CatalogoGPG.idFastestMillionaires));

        // A game that staked money on a minigame no longer counts.
        Q.dinero = 900_000;
        Comprueba(p);
        Q.puntuaEnFastest = false;
        Q.dinero = 2_000_000;
        Comprueba(p);
        Assert.Single(cliente.ScoresDe(CatalogoGPG.idFastestMillionaires));
    }

    [Fact]
    public void The_upload_loop_posts_only_scores_that_grew_and_nothing_while_signed_out()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.2);
        var timer = Q.gpgFortuna!;
        // Nothing has grown yet, so the first upload is empty.
        timer.SubeScoresQueCrecieron();
        Assert.Empty(cliente.Scores);

        Q.dinero = 3_000_000;
        Comprueba(p);
        timer.SubeScoresQueCrecieron();
        // The second call finds the same best fortune and must not post it again.
        timer.SubeScoresQueCrecieron();
        Assert.Equal([3_000_000L], cliente.ScoresDe(CatalogoGPG.idTopFortunes));
        Assert.Empty(cliente.ScoresDe(CatalogoGPG.idNumberOfBusiness));

        Q.gpg!.SignOut();
        Q.dinero = 9_000_000;
        // The days grow as well as the cash, so both boards would have something new to post if
        // the sign-out were ignored.
        Q.diasTotal = 5000;
        Comprueba(p);
        timer.SubeScoresQueCrecieron();
        Assert.Single(cliente.ScoresDe(CatalogoGPG.idTopFortunes));
        Assert.Empty(cliente.ScoresDe(CatalogoGPG.idLongestDynasties));
    }

    [Fact]
    public void Top_fortunes_posts_the_games_best_fortune_in_dollars_not_the_fortune_of_the_moment()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.2);
        var timer = p.World.FindComponent<GPGFortunaTimer>()!;
        Q.dinero = 10_513_361;
        Comprueba(p);
        // A lower fortune at a later check must not pull the best one down.
        Q.dinero = 9_800_000;
        Comprueba(p);
        timer.SubeScoresQueCrecieron();
        Assert.Equal(10_513_361, Q.fortunaAcuMaxPartida);
        Assert.Equal([10_513_361L], cliente.ScoresDe(CatalogoGPG.idTopFortunes));
        // The board reads it as the game-over panel does.
        Assert.Equal("$ 10,513,361", PantallaMarcadores.Formatea(CatalogoGPG.FormatoMarcador.Dolares, 10_513_361, Q.ff));
    }

    /// <summary>
    /// One tenth of a year is 36 days. 450 days make exactly 12.5 tenths and go to the even 12,
    /// where rounding halves up would give 13; 1,000 make 27.8 and give 28.
    /// </summary>
    [Theory]
    [InlineData(1000, 28)]
    [InlineData(450, 12)]
    [InlineData(7560, 210)]
    [InlineData(1, 0)]
    public void The_dynasty_length_is_counted_in_tenths_of_years_ties_to_even(int dias, int decimas) =>
        Assert.Equal(decimas, GPGFortunaTimer.AnosCon1Decimal(dias));

    [Fact]
    public void The_calendar_closing_the_fifth_year_sends_the_five_year_achievement()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.2);
        // One day short of 1,800, which is 5 x 360. With the date on day 30 of month 12, SumaDia
        // closes the year and reaches the achievement through the calendar itself.
        Q.diasTotal = 1799;
        Q.mes = 12;
        Q.dia = 30;
        Q.fecha!.SumaDia();
        Assert.Equal(1, Q.mes);
        Assert.Equal([(CatalogoGPG.idAnosDurados5, 5)], cliente.Incrementos);
        Assert.True(Q.anosDurados5);
    }

    [Fact]
    public void A_year_end_at_day_1800_sends_the_five_year_achievement_once_and_only_while_signed_in()
    {
        var cliente = new ClienteGrabado();
        var p = new JuegoPrueba(servicios: cliente);
        p.Quieto();
        p.RunFor(0.2);
        Q.diasTotal = 1800;
        Q.gpgFortuna!.AnosDurados_LogrosGPG();
        // The flag set by the first call stops the second from sending the five steps again.
        Q.gpgFortuna.AnosDurados_LogrosGPG();
        Assert.Equal([(CatalogoGPG.idAnosDurados5, 5)], cliente.Incrementos);
        Assert.Equal(1, Prefs.GetInt("Q.anosDurados5"));

        Q.gpg!.SignOut();
        // 9,000 days are 25 years. Signed out, nothing is sent and anosDurados25 stays unset, so
        // the achievement is not marked as given.
        Q.diasTotal = 9000;
        Q.gpgFortuna.AnosDurados_LogrosGPG();
        Assert.Single(cliente.Incrementos);
        Assert.False(Q.anosDurados25);
    }
}
