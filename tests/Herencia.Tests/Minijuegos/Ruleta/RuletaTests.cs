/*
 * Checks the roulette from its bare rules up to whole spins simulated on the table. RuletaPrueba
 * opens the panel with a queued wheel angle, and its Apuesta queues the launch spread before
 * pressing a bet, so a spin can be steered to a chosen number. The tests then step time until
 * Terminada is set; the win or lost panel opens shortly after that. Other classes look at one
 * pocket alone, the rolling sound, the Spanish messages and the memory a frame takes. The classes
 * that use the game's static state share the "Game" collection, which keeps them from running at
 * the same time.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Minigames.Ruleta;
using Herencia.Sound;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// Calls the rules directly with plain values, with no world, panel or random numbers behind them.
/// </summary>
public class ReglasRuletaTests
{
    /// <summary>
    /// Zero loses on each kind of bet tried here, even on par, although 0 is an even number by
    /// arithmetic. Row n covers 6n - 5 to 6n, so fila3 is 13 to 18; the cases sit on the edges,
    /// such as 6 and 7, 18 and 19, or 30 and 31.
    /// </summary>
    [Theory]
    [InlineData(Apuesta.par, 0, false)]
    [InlineData(Apuesta.par, 36, true)]
    [InlineData(Apuesta.reds, 0, false)]
    [InlineData(Apuesta.blacks, 0, false)]
    [InlineData(Apuesta.impar, 0, false)]
    [InlineData(Apuesta.reds, 30, true)]
    [InlineData(Apuesta.blacks, 30, false)]
    [InlineData(Apuesta.blacks, 17, true)]
    [InlineData(Apuesta.impar, 17, true)]
    [InlineData(Apuesta.par, 17, false)]
    [InlineData(Apuesta.fila1, 1, true)]
    [InlineData(Apuesta.fila1, 6, true)]
    [InlineData(Apuesta.fila1, 7, false)]
    [InlineData(Apuesta.fila1, 0, false)]
    [InlineData(Apuesta.fila2, 7, true)]
    [InlineData(Apuesta.fila3, 18, true)]
    [InlineData(Apuesta.fila3, 19, false)]
    [InlineData(Apuesta.fila4, 21, true)]
    [InlineData(Apuesta.fila5, 30, true)]
    [InlineData(Apuesta.fila6, 30, false)]
    [InlineData(Apuesta.fila6, 31, true)]
    [InlineData(Apuesta.fila6, 36, true)]
    public void Each_bet_wins_on_its_pockets(Apuesta a, int numero, bool gana) =>
        Assert.Equal(gana, ReglasRuleta.Gana(a, numero, ReglasRuleta.EsRojo(numero)));

    [Fact]
    public void The_wheel_holds_every_number_once_with_the_colours_alternating_round_it()
    {
        // Sorting the wheel must give exactly 0 to 36, so a missing, repeated or extra number
        // fails here.
        Assert.Equal(Enumerable.Range(0, 37), ReglasRuleta.OrdenRueda.OrderBy(n => n));
        Assert.Equal(18, Enumerable.Range(1, 36).Count(ReglasRuleta.EsRojo));
        Assert.False(ReglasRuleta.EsRojo(0));
        // Compares index 1 with 2, and so on up to 35 with 36, the last of the 37 places. Index 0
        // is left out, since 37 places cannot alternate two colours all the way round.
        for (int i = 1; i < 36; i++)
            Assert.NotEqual(ReglasRuleta.EsRojo(ReglasRuleta.OrdenRueda[i]), ReglasRuleta.EsRojo(ReglasRuleta.OrdenRueda[i + 1]));
    }

    /// <summary>
    /// 2,500,000,000 * 6 fits and stays exact. 2,000,000,000,000,000,000 * 6 is above the largest
    /// long, about 9.22 * 10^18, so the result stops there; long.MaxValue * 2 would wrap to -2.
    /// </summary>
    [Theory]
    [InlineData(1_000L, 2, 2_000L)]
    [InlineData(2_500_000_000L, 6, 15_000_000_000L)]
    [InlineData(2_000_000_000_000_000_000L, 6, long.MaxValue)]
    [InlineData(long.MaxValue, 2, long.MaxValue)]
    public void A_prize_too_large_for_the_cash_stays_at_the_largest_sum_instead_of_turning_negative(long stake, int factor, long premio) =>
        Assert.Equal(premio, ReglasRuleta.Multiplica(stake, factor));
}

[Collection("Game")]
public class RuletaTests
{
    /// <summary>
    /// A row pays six times the stake and the other bets pay twice. The zero rows hold two rules
    /// apart: the message calls 0 "Even", yet a bet on par still loses.
    /// </summary>
    [Theory]
    [InlineData(Apuesta.fila6, 31, "Your bet ($1,000 on 31,32,33,34,35,36)\nYou can win $6,000", "31 Black Odd\nYou win $ 6,000", 6_000L)]
    [InlineData(Apuesta.fila6, 30, "Your bet ($1,000 on 31,32,33,34,35,36)\nYou can win $6,000", "30 Red Even\nYou lose $ 1,000", 0L)]
    [InlineData(Apuesta.fila4, 21, "Your bet ($1,000 on 19,20,21,22,23,24)\nYou can win $6,000", "21 Red Odd\nYou win $ 6,000", 6_000L)]
    [InlineData(Apuesta.par, 0, "Your bet ($1,000 on Even)\nYou can win $2,000", "0 Green Even\nYou lose $ 1,000", 0L)]
    [InlineData(Apuesta.reds, 0, "Your bet ($1,000 on Red)\nYou can win $2,000", "0 Green Even\nYou lose $ 1,000", 0L)]
    [InlineData(Apuesta.blacks, 0, "Your bet ($1,000 on Black)\nYou can win $2,000", "0 Green Even\nYou lose $ 1,000", 0L)]
    [InlineData(Apuesta.impar, 0, "Your bet ($1,000 on Odd)\nYou can win $2,000", "0 Green Even\nYou lose $ 1,000", 0L)]
    [InlineData(Apuesta.blacks, 17, "Your bet ($1,000 on Black)\nYou can win $2,000", "17 Black Odd\nYou win $ 2,000", 2_000L)]
    public void The_pocket_the_ball_rests_in_decides_and_opens_the_right_result_panel(
        Apuesta a, int numero, string mensajeApuesta, string mensajeResultado, long premio)
    {
        var p = new RuletaPrueba();
        Q.dinero = 50_000;
        // The wheel is turned beforehand so that a launch without spread ends on this number; the
        // bet below keeps the default spread of 0 for that reason.
        var r = p.AbreParaQueSalga(1_000, numero);
        // Both possible prizes are known from the stake alone, before any bet: 1,000 * 2 and 1,000
        // * 6.
        Assert.Equal(2_000, r.premioPrimero);
        Assert.Equal(6_000, r.premioSegundo);

        p.Apuesta(a);
        Assert.Equal(a, r.apuesta);
        Assert.Equal(mensajeApuesta, r.mensajeL!.Text);
        Assert.False(r.pagina1!.ActiveSelf);
        Assert.True(r.pagina2!.ActiveSelf);
        // The stake is in play: no close button leaves it without its result.
        Assert.False(r.cerrarGO!.ActiveSelf);

        // The ball rolls, drops, settles; the pocket holding it for two seconds decides.
        double t = 0;
        // Forty simulated seconds are the limit, so a ball that never settles fails the next check
        // instead of hanging the test.
        while (!r.Terminada && t < 40) { p.RunFor(0.1); t += 0.1; }
        Assert.True(r.Terminada);
        Assert.Equal(numero, r.numeroGanador);
        // Exactly one pocket may have finished its wait; a second would mean two results for one
        // spin.
        var ganador = Assert.Single(r.bolsillos, b => b.haciendoCheck2);
        Assert.Equal(numero, ganador.miNumero);
        // The ball lies in that pocket: in the wheel's frame it is at the pocket's angle.
        var pos = r.bolaRB!.Position;
        // The ball's angle is measured in the world with Z reversed, then the wheel's own turn is
        // taken off, because the pockets move with the wheel.
        float enRueda = MathF.Atan2(-pos.Z, pos.X) * 180f / MathF.PI - r.anguloRueda;
        // Brings the difference into the half turn on either side of zero, so that angles across
        // the 0/360 seam compare as neighbours: 350 becomes 890, then 170, then -10.
        float diferencia = ((enRueda - BolaRuleta.AnguloDe(ReglasRuleta.IndiceEnRueda(numero))) % 360f + 540f) % 360f - 180f;
        // Half a pocket to either side, about 4.86 degrees.
        Assert.InRange(diferencia, -360f / 37 / 2, 360f / 37 / 2);
        Assert.Equal(mensajeResultado, r.mensajeL.Text);
        Assert.Equal(premio, r.premio);
        // The spin is decided, but its result panel opens only after a pause, which the next wait
        // covers.
        Assert.Empty(p.Ganados);
        Assert.Empty(p.Perdidos);

        p.RunFor(1.2);
        if (premio > 0)
        {
            Assert.Equal(premio, Assert.Single(p.Ganados).premio);
            Assert.Empty(p.Perdidos);
        }
        else
        {
            // The lost panel is handed the stake, not the prize, which is 0 here.
            Assert.Equal(1_000, Assert.Single(p.Perdidos).dineroApostado);
            Assert.Empty(p.Ganados);
        }
        // The prize waits for the claim in the win panel; the roulette itself never touches the cash.
        Assert.Equal(50_000, Q.dinero);
        Assert.True(r.IsDestroyed || r.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_second_bet_on_the_same_panel_changes_nothing()
    {
        var p = new RuletaPrueba();
        var r = p.Abre(1_000);
        p.Apuesta(Apuesta.reds);
        p.RunFor(0.3);
        var v = r.bolaRB!.Velocity;
        // Bait for a second launch: it would take this spread from the queue, so the count of 1 at
        // the end proves that nothing was launched.
        Rand.Queue(0.05f);
        // Called directly because the page with the bet buttons is already hidden; the methods
        // have to refuse by themselves.
        r.Fila3();
        r.GirarRuleta();
        Assert.Equal(Apuesta.reds, r.apuesta);
        Assert.Equal(v, r.bolaRB.Velocity);
        Assert.Equal(1, Rand.Source.QueuedCount);
    }

    [Fact]
    public void The_stake_of_a_request_card_sets_the_prizes()
    {
        var p = new RuletaPrueba();
        Rand.Queue(0f);
        var go = Q.ff!.InstPanel(Herencia.Minigames.Ruleta.Ruleta.Plantilla)!;
        // The stake comes in through the interface instead of the field, and before the first
        // frame, so the prizes and the label are already right when the page is first shown.
        foreach (var c in go.GetComponentsInChildren<Herencia.Life.IApuestaMiniJuego>(includeInactive: true)) c.PonApuesta(2_500_000_000, 0);
        p.Juego.Host.Step(Tests.Juego.JuegoPrueba.Frame);
        var r = go.GetComponent<Herencia.Minigames.Ruleta.Ruleta>()!;
        Assert.Equal(5_000_000_000, r.premioPrimero);
        Assert.Equal(15_000_000_000, r.premioSegundo);
        // No prize is owed until a pocket has decided, though both possible ones are already
        // known.
        Assert.Equal(0, r.premio);
        Assert.Equal("$ 2,500,000,000", r.cantidadL!.Text);
        Assert.True(r.pagina1!.ActiveSelf);
        Assert.False(r.pagina2!.ActiveSelf);
        Assert.False(r.cerrarGO!.ActiveSelf);
    }

    [Fact]
    public void Until_the_bet_the_ball_waits_on_the_bowl_and_the_wheel_stands_still()
    {
        var p = new RuletaPrueba();
        var r = p.Abre(1_000, 77f);
        p.RunFor(3);
        // Compared exactly: three seconds of physics must not move the ball at all before the bet.
        Assert.Equal(MesaRuleta.PosicionSalida, r.bolaRB!.Position);
        Assert.Equal(77f, r.anguloRueda, 2);
        p.Apuesta(Apuesta.par);
        // One second takes 20 degrees off the starting 77, which leaves 57; the check rounds to
        // whole degrees.
        p.RunFor(1);
        // The wheel turns clockwise at 20 degrees a second, the ball runs the other way round.
        Assert.Equal(57f, r.anguloRueda, 0);
        Assert.True(r.bolaRB.Velocity.Length() > 3f);
    }

    [Fact]
    public void While_the_ball_rolls_there_is_no_way_out_and_the_spin_ends_on_its_result()
    {
        var p = new RuletaPrueba();
        Q.dinero = 7_000;
        var r = p.Abre(1_000);
        // As an opener that took the stake hands it over.
        r.PonApuesta(1_000, 0);
        p.Apuesta(Apuesta.par);
        p.RunFor(1.0);
        Assert.False(r.cerrarGO!.ActiveInHierarchy);
        // Read while the ball rolls; it holds the stake and the bet, not yet decided, and is null
        // once the result panel has taken over.
        var enJuego = r.EnJuego!.Value;
        Assert.Equal((1_000L, (int)Apuesta.par, false), (enJuego.Apuesta, enJuego.Eleccion, enJuego.Decidido));
        // Waits for the panel to go rather than for Terminada, because the result panel opens in
        // between.
        for (double t = 0; t < 40 && !r.GameObject.IsDestroyed; t += 0.1) p.RunFor(0.1);
        Assert.True(r.GameObject.IsDestroyed);
        // The test does not steer this spin to a number, so either panel may open, but only one of
        // them.
        Assert.Equal(1, p.Ganados.Count + p.Perdidos.Count);
        // The result panel holds the stake now; the wheel no longer does.
        Assert.Null(r.EnJuego);
    }

    [Fact]
    public void A_ball_that_never_settles_is_launched_again()
    {
        var p = new RuletaPrueba();
        var r = p.Abre(1_000);
        p.Apuesta(Apuesta.reds);
        p.RunFor(0.5);
        // Held up on the bowl where no pocket can take it: after the longest wait the spin starts again.
        r.bolaRB!.UseGravity = false;
        r.bolaRB.Velocity = Vector3.Zero;
        r.bolaRB.Position = MesaRuleta.PosicionSalida;
        // Half a second past the longest wait is enough for the relaunch to happen and too short
        // for the new spin to end.
        p.RunFor(Herencia.Minigames.Ruleta.Ruleta.TiempoMaximo + 0.5);
        Assert.Equal(1, r.relanzamientos);
        // The relaunch has to turn gravity back on itself, or the ball would float over the
        // pockets again.
        Assert.True(r.bolaRB.UseGravity);
        Assert.True(r.bolaRB.Velocity.Length() > 3f);
        double t = 0;
        while (!r.Terminada && t < 40) { p.RunFor(0.1); t += 0.1; }
        Assert.True(r.Terminada);
        // Two launches, one result: the spin that was given up must not report as well.
        Assert.Equal(1, r.informes);
    }
}

[Collection("Game")]
public class NumeroEnQSeQuedaTests
{
    /// <summary>
    /// One pocket wired by hand to a bare roulette, with no table or physics, so that a test
    /// decides to the tenth of a second when the ball enters and leaves.
    /// </summary>
    private sealed class Bolsillo
    {
        public readonly World World = new(seed: 3);
        public readonly HeadlessHost Host;
        public readonly Herencia.Minigames.Ruleta.Ruleta Ruleta;
        public readonly NumeroEnQSeQueda Pocket;
        public readonly GameObject Bola;
        public readonly Label Mensaje;

        public Bolsillo()
        {
            // The statics and preferences are cleared before anything is built, because the game's
            // static state outlives each test.
            GameStatics.ResetAll();
            Prefs.Reset();
            GameData.LoadTexts();
            Loc.CurrentLanguage = "English";
            Host = new HeadlessHost(World);
            World.MakeCurrent();
            var root = new GameObject("Ruleta", World);
            Mensaje = new GameObject("mensaje", root).Add(new Label());
            Ruleta = new Herencia.Minigames.Ruleta.Ruleta { mensajeL = Mensaje, cantidadApostada = 1_000 };
            root.Add(Ruleta);
            // Number and colour are set by hand and must agree with each other, since the message
            // is made from them; 21 is a red number.
            Pocket = new GameObject("Bolsillo 21", root).Add(new NumeroEnQSeQueda { miNumero = 21, soyRojo = true, ruletaSC = Ruleta });
            Bola = new GameObject("Bola", World) { Tag = BolaRuleta.Tag };
            // Lets the components start before a test sends the first trigger.
            Host.RunFor(0.1);
        }
    }

    [Fact]
    public void A_ball_that_leaves_after_1_9_seconds_decides_nothing_one_that_stays_2_seconds_does()
    {
        var b = new Bolsillo();
        b.Pocket.OnTriggerEnter(b.Bola);
        b.Host.RunFor(1.9);
        b.Pocket.OnTriggerExit(b.Bola);
        // Carries time to 2.9 seconds after the entry, so a wait that the exit had not cancelled
        // would have decided by now.
        b.Host.RunFor(1.0);
        Assert.False(b.Pocket.haciendoCheck1);
        Assert.False(b.Pocket.haciendoCheck2);
        Assert.Equal("", b.Mensaje.Text);

        b.Pocket.OnTriggerEnter(b.Bola);
        // The wait starts from zero on each entry: the earlier 1.9 seconds do not count, so 1.95
        // is still too early and the next 0.1 crosses the two seconds.
        b.Host.RunFor(1.95);
        Assert.Equal("", b.Mensaje.Text);
        b.Host.RunFor(0.1);
        Assert.True(b.Pocket.haciendoCheck2);
        // No bet was pressed, so the roulette's initial value of apuesta is used; it wins on 21
        // and pays twice the 1,000.
        Assert.Equal("21 Red Odd\nYou win $ 2,000", b.Mensaje.Text);
    }

    [Fact]
    public void Only_the_ball_starts_the_wait()
    {
        var b = new Bolsillo();
        // Has a different tag from the ball, and three seconds would be long enough for a decision
        // if the tag were not checked.
        var otro = new GameObject("Saliente", b.World) { Tag = BolaRuleta.TagSaliente };
        b.Pocket.OnTriggerEnter(otro);
        b.Host.RunFor(3);
        Assert.False(b.Pocket.haciendoCheck1);
        Assert.Equal("", b.Mensaje.Text);
    }
}

[Collection("Game")]
public class BolaRuletaSonidoTests
{
    [Fact]
    public void The_rolling_sound_follows_the_ball_and_stops_when_it_slows()
    {
        var p = new RuletaPrueba();
        var r = p.Abre(1_000);
        p.Apuesta(Apuesta.reds);
        p.RunFor(0.5);
        var loop = ZSM.loopsDict["bola loop"];
        var bola = r.bolaRB!.GameObject.GetComponent<BolaRuleta>()!;
        // Above 0.9 the ball counts as rolling and the loop plays; at or below it the sound has to
        // end.
        Assert.True(bola.Velocidad > 0.9f);
        Assert.True(bola.loopPlaying);
        Assert.True(loop.isPlaying);
        // The pitch is a quarter of the speed, held between 0.8 and 1.25: a speed of 4 gives 1.0,
        // anything under 3.2 gives 0.8 and anything over 5 gives 1.25.
        Assert.Equal(Math.Clamp(bola.Velocidad * 0.25f, 0.8f, 1.25f), loop.pitch, 0.02f);

        // Slowed down into the pockets, the rolling fades out; on the way it knocked against studs and frets.
        double t = 0;
        while (!r.Terminada && t < 40) { p.RunFor(0.1); t += 0.1; }
        Assert.True(bola.Velocidad <= 0.9f);
        Assert.True(bola.Golpes > 0);
        Assert.False(bola.loopPlaying);
        // The ball drops its flag first; the loop itself gets a moment more to fall silent.
        p.RunFor(0.2);
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void The_panel_taken_away_while_the_ball_rolls_stops_the_rolling_sound()
    {
        var p = new RuletaPrueba();
        var r = p.Abre(1_000);
        p.Apuesta(Apuesta.par);
        p.RunFor(0.5);
        Assert.True(ZSM.loopsDict["bola loop"].isPlaying);
        // A new game or a scene change takes the panel away; the player has no close button while the ball rolls.
        r.GameObject.Destroy();
        // The ball can no longer slow down and end its loop in the usual way, so the removal
        // itself has to stop it.
        p.RunFor(2);
        Assert.True(r.GameObject.IsDestroyed);
        Assert.False(ZSM.loopsDict["bola loop"].isPlaying);
    }
}

[Collection("Game")]
public class RuletaEspanolTests
{
    [Fact]
    public void The_messages_follow_the_language()
    {
        var p = new RuletaPrueba();
        // Has to follow the RuletaPrueba constructor, which sets English, and come before the
        // panel opens and writes its texts.
        Loc.CurrentLanguage = Loc.Spanish;
        try
        {
            var r = p.AbreParaQueSalga(1_000, 0);
            p.Apuesta(Apuesta.impar);
            Assert.Equal("Tu apuesta ($1.000 a Impar)\nPuedes ganar $2.000", r.mensajeL!.Text);
            double t = 0;
            while (!r.Terminada && t < 40) { p.RunFor(0.1); t += 0.1; }
            Assert.Equal("0 Verde Par\nPierdes $ 1.000", r.mensajeL.Text);
        }
        finally
        {
            // The language is static, so it is put back even when a check fails; otherwise later
            // tests would read Spanish texts.
            Loc.CurrentLanguage = Loc.English;
        }
    }
}

[Collection("Game")]
public class RuletaAsignacionesTests
{
    [Fact]
    public void A_running_spin_allocates_nothing_per_frame()
    {
        var p = new RuletaPrueba();
        // Steered to a fixed number so that the same course is measured on each run.
        var r = p.AbreParaQueSalga(1_000, 17);
        p.Apuesta(Apuesta.blacks);
        // The first knocks and contacts fill the pools; from then on a frame of the spin takes nothing.
        p.RunFor(0.5);
        // Measures whole steps of the host, so the physics, the sound and the labels all count
        // towards the zero.
        Assert.Equal(0, Asignaciones.Minimo(() => p.Juego.Host.Step(Tests.Juego.JuegoPrueba.Frame), 30));
        p.RunFor(3);
        // Makes sure the second measurement still covers a rolling ball and not a panel that has
        // already finished.
        Assert.False(r.Terminada);
        Assert.Equal(0, Asignaciones.Minimo(() => p.Juego.Host.Step(Tests.Juego.JuegoPrueba.Frame), 30));
    }
}
