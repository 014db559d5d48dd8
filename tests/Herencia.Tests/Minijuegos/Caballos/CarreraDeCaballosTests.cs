/*
 * Plays horse races from the stake to the result and checks the prizes, the movement, the order at
 * the line and the sounds. CarreraPrueba opens the board with a stake; clicking a horse places the
 * bet and starts the race, so chosen strides have to be queued before the click. The clock is then
 * run past the third arrival and the one-second wait, after which the outcome appears in
 * p.Resultados as an amount won or lost. Races without chosen strides are checked only for what
 * must hold whichever horse wins. The last class saves a race midway and resumes it.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames.Caballos;

namespace Herencia.Tests.Minijuegos.Caballos;

/// <summary>The horse race: the prize board, the one bet, the places at the line and what the bet pays.</summary>
[Collection("Game")]
public class CarreraDeCaballosTests
{
    /// <summary>
    /// Prizes are whole dollars with the fraction dropped: a stake of 7 gives 8.4 for third place,
    /// so 8, and a stake of 1 gives 1. Each prize is capped on its own: at a stake of 2 x 10^18
    /// only the first passes the 64-bit range, and the other two stay exact.
    /// </summary>
    [Theory]
    [InlineData(1_000, 5_000, 2_000, 1_200)]
    [InlineData(7, 35, 14, 8)]
    [InlineData(1, 5, 2, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1_000_000_000, 5_000_000_000, 2_000_000_000, 1_200_000_000)]
    // A stake past what a single-precision 1.2 holds to the dollar still pays its third place to the dollar.
    [InlineData(100_000_001, 500_000_005, 200_000_002, 120_000_001)]
    // Past the 64-bit range the prizes hold at the top instead of wrapping to a negative amount.
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(2_000_000_000_000_000_000, long.MaxValue, 4_000_000_000_000_000_000, 2_400_000_000_000_000_000)]
    public void The_prizes_are_five_two_and_one_point_two_times_the_stake(long apuesta, long primero, long segundo, long tercero)
    {
        Assert.Equal((primero, segundo, tercero), CarreraDeCaballos.Premios(apuesta));
    }

    [Fact]
    public void The_board_lists_the_prizes_of_the_stake_set_by_the_opener()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        Assert.Equal((5_000L, 2_000L, 1_200L), (c.premioPrimero, c.premioSegundo, c.premioTercero));
        // The third prize has a line of its own: no amount is parted from its place.
        Assert.Equal("[ffff00]Prizes[ffff00]\n1st: [00ddff]$5,000[ffff00]    2nd: [00ddff]$2,000[ffff00]\n3rd: [00ddff]$1,200[ffffff]\n\nTouch your chosen horse[-]",
            c.mensajeL!.Text);
        Assert.Equal("Your stake: $ 1,000", c.apuestaL!.Text);
        // The close button is hidden even before a bet, so the only way on from the open board is
        // to choose a horse.
        Assert.False(c.cerrarGO!.ActiveSelf);
        Assert.False(c.tuApuestaT!.GameObject.ActiveSelf);
        Assert.False(c.primeroT!.GameObject.ActiveSelf);
        Assert.Equal(0, c.premio);
    }

    [Fact]
    public void A_billion_dollar_stake_lists_a_five_billion_first_prize()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000_000_000);
        Assert.Contains("1st: [00ddff]$5,000,000,000[ffff00]", c.mensajeL!.Text);
        // Five billion is more than a 32-bit integer holds, so the prize has to be worked out in
        // 64 bits from the start.
        Assert.Equal(5_000_000_000, c.premioPrimero);
    }

    [Fact]
    public void A_request_hands_its_cost_as_the_stake()
    {
        var p = new CarreraPrueba();
        var go = Q.ff!.InstPanel(CarreraDeCaballos.Plantilla)!;
        // Hands over the stake through the interface alone, as a caller that does not know which
        // minigame it opened. It must happen before the frames below, in which the board is filled
        // in.
        foreach (var a in go.GetComponentsInChildren<IApuestaMiniJuego>(includeInactive: true)) a.PonApuesta(2_500, 0);
        p.Frames(2);
        Assert.Equal(12_500, go.GetComponent<CarreraDeCaballos>()!.premioPrimero);
    }

    [Fact]
    public void Every_horse_number_on_its_label_is_the_number_it_is_bet_on()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        var caballos = c.Caballos().ToList();
        // Three places pay, so at least a fourth horse is needed for a bet to be able to lose.
        Assert.True(caballos.Count >= 4);
        Assert.All(caballos, h => Assert.Equal(h.caballoNum, h.miNumeroCaballo));
        Assert.Equal(caballos.Count, caballos.Select(h => h.caballoNum).Distinct().Count());
        // Zero marks a place nobody has taken yet, so a horse numbered 0 could win without the
        // race noticing.
        Assert.All(caballos, h => Assert.True(h.caballoNum >= 1));
    }

    [Fact]
    public void Touching_a_horse_bets_on_it_and_starts_the_race_and_a_second_touch_changes_nothing()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        p.Caballo(3).GetComponent<Button>()!.PerformClick();
        Assert.True(c.apuestaYaHecha);
        Assert.Equal(3, c.caballoElegido);
        Assert.Equal("You have placed a bet\non number 3", c.mensajeL!.Text);
        // The stake is in play: no close button leaves it without a result.
        Assert.False(c.cerrarGO!.ActiveSelf);
        Assert.True(c.tuApuestaT!.GameObject.ActiveSelf);
        // The bet arrow takes the height of the chosen horse's lane, less 10; the place markers
        // use the same offset.
        Assert.Equal(p.Caballo(3).Transform.LocalPosition.Y - 10, c.tuApuestaT.LocalPosition.Y);
        Assert.True(p.Juego.Audio.WasPlayed(CarreraDeCaballos.SonidoInicio));
        Assert.True(p.Juego.Audio.WasPlayed(CarreraDeCaballos.SonidoGalope));
        Assert.All(c.Caballos(), h => Assert.True(h.correr));

        // Longer than two strides of 0.6 seconds, so the horses are well clear of the start and a
        // restart would show as a step back.
        p.RunFor(1.3);
        var x = c.Caballos().Select(h => h.Transform.LocalPosition.X).ToList();
        // Calls the handler directly instead of pressing the button, so the second bet has to be
        // refused by the race's own state.
        p.Caballo(5).OnClick();
        p.Frames();
        Assert.Equal(3, c.caballoElegido);
        Assert.Equal("You have placed a bet\non number 3", c.mensajeL.Text);
        Assert.Equal(1, p.Juego.Audio.PlayCount(CarreraDeCaballos.SonidoInicio));
        // The race goes on from where it was rather than starting again.
        Assert.All(c.Caballos().Zip(x), t => Assert.True(t.First.Transform.LocalPosition.X >= t.Second));
    }

    [Fact]
    public void Each_stride_is_drawn_from_15_to_79_and_moves_the_horse_that_far_in_0_6_seconds()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        // Starting positions are kept because each stride is measured as a distance from them.
        var inicio = c.Caballos().Select(h => h.Transform.LocalPosition).ToList();
        // One stride each, then the horses are held still so the first stride can be measured.
        Rand.Queue(15, 79, 40, 20, 60, 33, 25, 50, 70, 18, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        // The click starts the race, so the queue must be ready by now. The first ten values are
        // the horses' strides in lane order and the ten zeros are their second strides, which
        // leave them standing where the first one ended.
        p.Caballo(1).OnClick();
        p.RunFor(0.3);
        // Halfway through the 0.6 seconds a stride of 15 has covered about 7.5. The range shows
        // that the horse glides there and does not jump.
        Assert.InRange(c.Caballos().First().Transform.LocalPosition.X, inicio[0].X + 4, inicio[0].X + 11);
        // The gallop plays faster for a longer stride, between 0.8 and 2.
        var ani = c.Caballos().Select(h => h.ani!).ToList();
        // The speed is stride / 80 x 2. A stride of 15 would give 0.375 and is raised to the
        // minimum of 0.8, while 79 gives 1.975 and 60 gives 1.5.
        Assert.Equal(0.8f, ani[0].velocidad, 0.001f);
        Assert.Equal(79 / 80f * 2, ani[1].velocidad, 0.001f);
        Assert.Equal(60 / 80f * 2, ani[4].velocidad, 0.001f);
        Assert.True(ani[0].Enabled);
        // Brings the total to 0.65 seconds, just past the end of the first stride.
        p.RunFor(0.35);
        int[] esperado = [15, 79, 40, 20, 60, 33, 25, 50, 70, 18];
        var caballos = c.Caballos().ToList();
        for (int i = 0; i < caballos.Count; i++)
        {
            Assert.Equal(inicio[i].X + esperado[i], caballos[i].Transform.LocalPosition.X, 0.01f);
            Assert.Equal(inicio[i].Y, caballos[i].Transform.LocalPosition.Y);
        }
    }

    [Fact]
    public void Undrawn_strides_stay_between_15_and_79()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        var antes = c.Caballos().Select(h => h.Transform.LocalPosition.X).ToList();
        p.Caballo(2).OnClick();
        var pasos = new List<float>();
        for (int ronda = 0; ronda < 4; ronda++)
        {
            // Samples once per stride, so the difference between two samples is a single stride
            // and not a sum of several.
            p.RunFor(0.6);
            var ahora = c.Caballos().Select(h => h.Transform.LocalPosition.X).ToList();
            // Once a horse has crossed, the race may be stopped partway through a stride, so that
            // round is left out of the measure.
            if (c.ganadorPrimero != 0) break;
            pasos.AddRange(ahora.Zip(antes, (a, b) => a - b));
            antes = ahora;
        }
        Assert.NotEmpty(pasos);
        Assert.All(pasos, s => Assert.InRange(s, 15f - 0.01f, 79f + 0.01f));
    }

    [Theory]
    // Horse 1 strides 79, 2 strides 70, 3 strides 60, 4 strides 50: they cross in that order.
    [InlineData(1, 5_000)]
    [InlineData(2, 2_000)]
    [InlineData(3, 1_200)]
    public void A_horse_in_the_first_three_wins_its_prize_through_the_won_panel(int elegido, long premio)
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        // Placed before the click, so that the first draw of the race already takes these values.
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(elegido).OnClick();
        // Long enough for the race, the wait of a second after the third arrival and the closing
        // of the panel.
        p.RunFor(8);
        Assert.Equal((1, 2, 3), (c.ganadorPrimero, c.ganadorSegundo, c.ganadorTercero));
        Assert.Equal(premio, c.premio);
        // Comparing the whole list proves that the prize is reported once, not merely that it was
        // reported.
        Assert.Equal([premio], p.Resultados.ganados);
        Assert.Empty(p.Resultados.perdidos);
        // The finishing sound belongs to each paid place, so it is heard three times whichever
        // horse was bet on.
        Assert.Equal(3, p.Juego.Audio.PlayCount(CarreraDeCaballos.SonidoFinal));
        Assert.False(p.PanelAbierto);
    }

    [Fact]
    public void The_chosen_horse_finishing_fourth_loses_the_stake_though_it_was_a_stride_from_the_line()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(4).OnClick();
        p.RunFor(8);
        Assert.Equal(0, c.premio);
        Assert.Empty(p.Resultados.ganados);
        // A lost race reports the stake itself, while a won one reports the prize.
        Assert.Equal([1_000L], p.Resultados.perdidos);
        Assert.False(p.PanelAbierto);
    }

    [Fact]
    public void The_race_stops_at_the_third_place_and_the_result_opens_a_second_later()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(7);
        CarreraPrueba.Pasos(15, 15, 60, 70, 15, 79);
        p.Caballo(4).OnClick();
        // The limit on the loop makes a race that never finishes fail on the check below instead
        // of hanging the run.
        for (int i = 0; i < 600 && c.ganadorTercero == 0; i++) p.Frames();
        // The strides of 79, 70 and 60 belong to horses 6, 4 and 3, so the places follow the
        // strides and not the lane order.
        Assert.Equal((6, 4, 3), (c.ganadorPrimero, c.ganadorSegundo, c.ganadorTercero));
        Assert.All(c.Caballos(), h => Assert.False(h.correr));
        Assert.All(c.Caballos(), h => Assert.False(h.ani!.Enabled));
        var quietos = c.Caballos().Select(h => h.Transform.LocalPosition.X).ToList();
        Assert.True(c.primeroT!.GameObject.ActiveSelf && c.segundoT!.GameObject.ActiveSelf && c.terceroT!.GameObject.ActiveSelf);
        // The place markers sit by the lanes of the horses that took them; the bet arrow goes when its horse places.
        Assert.Equal(p.Caballo(4).Transform.LocalPosition.Y - 10, c.segundoT.LocalPosition.Y);
        Assert.Equal(p.Caballo(3).Transform.LocalPosition.Y - 10, c.terceroT.LocalPosition.Y);
        Assert.False(c.tuApuestaT!.GameObject.ActiveSelf);
        // The prize, 7 x 2, is already fixed when the race stops; only its announcement waits.
        Assert.Equal(14, c.premio);

        // The two runs of 0.9 and 0.2 seconds straddle the one-second wait: nothing is reported
        // after the first, and the result is there after the second. The unchanged positions show
        // that no stride carries on in between.
        p.RunFor(0.9);
        Assert.Empty(p.Resultados.ganados);
        Assert.Equal(quietos, c.Caballos().Select(h => h.Transform.LocalPosition.X).ToList());
        p.RunFor(0.2);
        Assert.Equal([14L], p.Resultados.ganados);
        Assert.False(c.mensajeL!.GameObject.ActiveSelf);
        p.Frames(2);
        Assert.False(p.PanelAbierto);
    }

    [Fact]
    public void A_stake_of_seven_pays_a_third_place_eight()
    {
        var p = new CarreraPrueba();
        p.Abre(7);
        // Horse 3 has the third longest stride, so the bet takes third place and the dropped
        // fraction of 8.4 is followed through to the reported result.
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(3).OnClick();
        p.RunFor(8);
        Assert.Equal([8L], p.Resultados.ganados);
    }

    [Fact]
    public void The_prize_is_left_to_the_won_panel_and_the_cash_does_not_move()
    {
        var p = new CarreraPrueba();
        Q.dinero = 10_000;
        p.Abre(1_000);
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(1).OnClick();
        p.RunFor(8);
        Assert.Equal([5_000L], p.Resultados.ganados);
        // The race only reports the 5,000. If it also paid the amount, a won panel that pays would
        // give the prize twice.
        Assert.Equal(10_000, Q.dinero);
    }

    /// <summary>
    /// Looks at what is sounding now, because a record of past plays could not show that the loop
    /// has stopped. A source without a clip has no name to compare and simply does not match.
    /// </summary>
    private static bool GalopeSuena(CarreraPrueba p) =>
        p.Juego.Audio.Sources.Any(s => s.IsPlaying && s.Clip?.Name == CarreraDeCaballos.SonidoGalope);

    [Fact]
    public void The_gallop_loop_stops_when_the_race_ends()
    {
        var p = new CarreraPrueba();
        p.Abre(1_000);
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(1).OnClick();
        p.RunFor(1);
        // Checked during the race too, since silence at the end would prove nothing if the gallop
        // had never begun.
        Assert.True(GalopeSuena(p));
        p.RunFor(7);
        Assert.False(GalopeSuena(p));
    }

    [Fact]
    public void Mid_race_there_is_no_way_out_and_the_race_ends_on_its_result_with_the_gallop_silenced()
    {
        var p = new CarreraPrueba();
        Q.dinero = 10_000;
        var c = p.Abre(1_000);
        p.Caballo(2).OnClick();
        p.RunFor(1);
        Assert.True(GalopeSuena(p));
        Assert.False(c.cerrarGO!.ActiveInHierarchy);
        p.RunFor(8);
        Assert.False(p.PanelAbierto);
        Assert.False(GalopeSuena(p));
        // The strides are left to chance, so the bet may win or lose; what must hold is that
        // exactly one result is reported.
        Assert.Equal(1, p.Resultados.ganados.Count + p.Resultados.perdidos.Count);
    }

    [Fact]
    public void Horses_that_reach_the_line_in_the_same_frame_place_furthest_first_then_in_lane_order()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        // All strides equal except horse 5, a little longer: it crosses with the others but ahead of them.
        CarreraPrueba.Pasos(70, 70, 70, 70, 71, 70);
        p.Caballo(2).OnClick();
        p.RunFor(8);
        Assert.Equal((5, 1, 2), (c.ganadorPrimero, c.ganadorSegundo, c.ganadorTercero));
        // Horse 2 is level with its neighbours, yet its lane gives it third place and 1,200. Any
        // other rule for ties would change who is paid.
        Assert.Equal([1_200L], p.Resultados.ganados);
        Assert.Equal(3, p.Juego.Audio.PlayCount(CarreraDeCaballos.SonidoFinal));
    }

    [Fact]
    public void The_developer_reset_lists_the_prizes_again_and_lets_the_player_bet_once_more()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        CarreraPrueba.Pasos(79, 70, 60, 50, 15, 15);
        p.Caballo(6).OnClick();
        p.RunFor(1);
        // Resets in the middle of the race, with strides under way and a bet on horse 6, so
        // leftovers of either would show in the checks that follow.
        c.ResetDebug();
        p.Frames(2);
        Assert.False(c.apuestaYaHecha);
        Assert.StartsWith("[ffff00]Prizes", c.mensajeL!.Text);
        Assert.All(c.Caballos(), h => Assert.False(h.correr));
        p.Caballo(1).OnClick();
        Assert.Equal(1, c.caballoElegido);
        // The new race has only just begun, so each horse must be within one unit of its original
        // place. A stride that outlived the reset would have carried it further.
        Assert.All(c.Caballos(), h => Assert.Equal(h.miPosOrig.X, h.Transform.LocalPosition.X, 1f));
    }

    [Fact]
    public void Over_many_seeded_races_a_bet_brings_back_less_than_its_stake()
    {
        // Five, two and 1.2 times the stake for three places among ten horses: 0.82 of the stake on average.
        var p = new CarreraPrueba();
        // A fixed seed makes the 150 races the same on each run, so the average below does not
        // pass or fail by luck.
        Rand.Seed(20261224);
        const int carreras = 150;
        const long apuesta = 1_000;
        for (int n = 0; n < carreras; n++)
        {
            var c = p.Abre(apuesta);
            // Goes round the horses in turn, adding 1 because their numbers start at 1. With ten
            // horses each gets 15 bets, so an advantage of one lane cannot tilt the average.
            p.Caballo(n % CaballosPlantilla.NumeroDeCaballos + 1).OnClick();
            // Steps of 0.2 seconds keep the many races short to run, and at most 200 of them, 40
            // seconds of play, are allowed before the panel counts as stuck.
            for (int f = 0; f < 200 && p.PanelAbierto; f++) p.Juego.Host.Step(0.2);
            Assert.False(p.PanelAbierto);
        }
        Assert.Equal(carreras, p.Resultados.ganados.Count + p.Resultados.perdidos.Count);
        // Lost races add nothing to the sum but count in the divisor, so this is the share of all
        // the money staked that comes back.
        double media = p.Resultados.ganados.Sum() / (double)(carreras * apuesta);
        // The limit that matters is the upper one, below 1: on average the player must lose. The
        // width around 0.82 allows for the spread of only 150 races.
        Assert.InRange(media, 0.6, 0.98);
    }
}

/// <summary>
/// Saves a race in progress through JuegoPendiente, destroys its panel and resumes it, checking
/// that the horse and stake are kept and that the player is neither charged again nor given two
/// results.
/// </summary>
[Collection("Game")]
public class CarreraDejadaEnJuegoTests
{
    [Fact]
    public void A_race_left_when_the_window_closed_runs_again_on_the_same_horse_for_the_same_stake()
    {
        var p = new CarreraPrueba();
        var c = p.Abre(1_000);
        c.PonApuesta(1_000, 0);
        p.Caballo(4).OnClick();
        p.RunFor(1);
        // What a save in the middle of the race keeps, read back by the next start.
        Herencia.Minigames.JuegoPendiente.Guarda(p.Juego.World);
        Herencia.Minigames.JuegoPendiente.Lee();
        // The game's template, the stake and the chosen horse must all come back, since the
        // resumed race places the same bet without a click.
        Assert.Equal((CarreraDeCaballos.Plantilla, 1_000L, 4), (Herencia.Minigames.JuegoPendiente.PorReanudar!.Value.Juego,
            Herencia.Minigames.JuegoPendiente.PorReanudar.Value.Apuesta, Herencia.Minigames.JuegoPendiente.PorReanudar.Value.Eleccion));
        // The old race is removed, and the frames below let it go, before resuming. Left alive, it
        // could finish as well and report a second result.
        c.GameObject.Destroy();
        p.Frames(2);
        // Read just before resuming, so the later comparison shows whether resuming takes the
        // stake a second time.
        long caja = Q.dinero;
        Assert.True(Herencia.Minigames.JuegoPendiente.Reanuda());
        p.Frames(4);
        // Skips destroyed panels, and Single fails if resuming opened more than one race.
        var otra = p.Juego.World.FindComponents<CarreraDeCaballos>().Single(x => !x.GameObject.IsDestroyed);
        Assert.True(otra.apuestaYaHecha);
        Assert.Equal(4, otra.caballoElegido);
        Assert.Equal(1_000, otra.cantidadApostada);
        Assert.Equal(caja, Q.dinero);
        p.RunFor(9);
        // One result in all: the abandoned race reports nothing and the resumed one reports once.
        Assert.Equal(1, p.Resultados.ganados.Count + p.Resultados.perdidos.Count);
    }
}
