/*
 * Drives the slot machine panel frame by frame through SlotPrueba and checks what the player would
 * see, hear and be paid. Some tests play a whole spin: UsaGirarRuedas starts it, the reels lock in
 * the order 1, 2, 3, Finalizado turns true, and about a second later the panel gives way to
 * HasGanado or HasPerdido. Others enter half way, by writing the symbols into slot[1] to slot[3]
 * and calling OnJuegoFinalizado, or by running DetieneRueda on single reels given a speed by hand.
 * The class joins the "Game" collection because cash, sounds and random draws are static state
 * that tests running in parallel would disturb.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Minigames.Slot;
using Herencia.Tests.Juego;
using S = Herencia.Minigames.Slot.Slot;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>The slot machine panel: a spin from the button to the result panel, the reels' turns and the payouts.</summary>
[Collection("Game")]
public class SlotMachineTests
{
    [Fact]
    public void Shown_the_machine_offers_the_spin_only_with_the_reels_at_rest_on_random_symbols()
    {
        var p = new SlotPrueba();
        // 1 to 6 picks the starting symbol: 6 is the grapes, 1 the cherry.
        Herencia.Engine.Services.Rand.Queue(6, 1, 4);
        // The draws have to be queued before this call, since Abre steps the frames in which the
        // reels take their starting symbols, one draw each in reel order.
        var sm = p.Abre(1000);
        Assert.True(sm.spinGO!.ActiveSelf);
        Assert.False(sm.cerrarGO!.ActiveSelf);
        Assert.False(sm.mensajeL!.GameObject.ActiveSelf);
        Assert.Equal(0, sm.premio);
        Assert.Equal(S.uva, DibujoRueda.SimboloDelante(sm.rueda1RB!.AnguloBanda));
        Assert.Equal(S.cereza, DibujoRueda.SimboloDelante(sm.rueda2RB!.AnguloBanda));
        Assert.Equal(S.dolar, DibujoRueda.SimboloDelante(sm.rueda3RB!.AnguloBanda));
        Assert.Equal(400f, sm.rueda1RB.maxAngularVelocity);
    }

    [Fact]
    public void A_request_card_sets_the_stake()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        // The stake arrives through the interface, looked up on inactive objects too. 4321 differs
        // from the 1000 given at opening, so the check fails if nothing overwrites it.
        foreach (var a in sm.GameObject.GetComponentsInChildren<Herencia.Life.IApuestaMiniJuego>(includeInactive: true)) a.PonApuesta(4321, 0);
        Assert.Equal(4321, sm.cantidadApostada);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_spin_stops_the_reels_in_turn_shows_what_they_show_and_opens_the_result_for_it(int seed)
    {
        var p = new SlotPrueba(seed);
        long dinero = Q.dinero;
        var sm = p.Abre(1000);
        sm.UsaGirarRuedas();
        p.RunFor(0.15);
        Assert.False(sm.spinGO!.ActiveSelf);
        // The stake is in play: no close button leaves it without its result.
        Assert.False(sm.cerrarGO!.ActiveSelf);
        p.RunFor(0.5);
        Assert.True(Herencia.Sound.ZSM.IsLoopPlaying("slots musica"));
        // 15 is the speed from which the reel wears its fast material, so this check and the next
        // must agree. Only the size counts, as the reel may turn in the negative direction.
        Assert.True(MathF.Abs(sm.rueda1RB!.angularVelocity.X) > 15f);
        Assert.Equal(MaterialRueda.Rapido, sm.ruedaSlot1SC!.miMR!.material);

        // Hasta returns the time it ran, so adding each result to the last puts all three stops on
        // one clock. It also returns quietly after 15 s, which is why the end state is asserted
        // afterwards.
        double t1 = p.Hasta(() => sm.ruedaSlot1SC.ruedaDetenida);
        double t2 = t1 + p.Hasta(() => sm.ruedaSlot2SC!.ruedaDetenida);
        double t3 = t2 + p.Hasta(() => sm.Finalizado);
        // Reel 3 reports as soon as it has its symbol, while it still rocks into place.
        Assert.True(sm.Finalizado);
        Assert.False(Herencia.Sound.ZSM.IsLoopPlaying("slots musica"));
        Assert.True(sm.ruedaSlot3SC!.deteniendo);
        Assert.True(t1 < t2 && t2 < t3);
        // The small allowance absorbs the rounding from summing frame times.
        Assert.True(t2 - t1 >= 0.2 - 1e-6);
        p.RunFor(0.3);
        Assert.True(sm.ruedaSlot1SC.ruedaDetenida && sm.ruedaSlot2SC!.ruedaDetenida && sm.ruedaSlot3SC.ruedaDetenida);

        // Each reel rests on the symbol it recorded.
        Assert.Equal(sm.slot[1], DibujoRueda.SimboloDelante(sm.rueda1RB.AnguloBanda));
        Assert.Equal(sm.slot[2], DibujoRueda.SimboloDelante(sm.rueda2RB!.AnguloBanda));
        Assert.Equal(sm.slot[3], DibujoRueda.SimboloDelante(sm.rueda3RB!.AnguloBanda));
        // The expected outcome is worked out from the symbols this seed gave, so the test holds
        // for wins and losses alike.
        var (texto, premio) = SlotMachine.Resultado(sm.slot[1], sm.slot[2], sm.slot[3], 1000);
        Assert.Equal(premio, sm.premio);
        Assert.False(sm.cerrarGO.ActiveSelf);

        // With the 0.3 s above, 1.2 s have passed since the spin ended, enough for the result
        // panel to have replaced the machine.
        p.RunFor(0.9);
        Assert.Empty(p.Maquinas());
        if (texto is null)
        {
            Assert.Equal(1000, Assert.Single(p.Perdidos()).dineroApostado);
            Assert.Empty(p.Ganados());
        }
        else
        {
            Assert.Equal(premio, Assert.Single(p.Ganados()).premio);
            Assert.Empty(p.Perdidos());
        }
        // The prize waits in its panel: the machine never pays into the cash itself.
        Assert.Equal(dinero, Q.dinero);
    }

    [Theory]
    [InlineData(S.dolar, S.siete, S.dolar, SlotMachine.TextoDobleDolar, 2000)]
    [InlineData(S.dolar, S.dolar, S.dolar, SlotMachine.TextoTripleDolar, 5000)]
    [InlineData(S.campana, S.campana, S.uva, SlotMachine.TextoDoble, 1200)]
    public void A_win_pulses_its_text_for_a_second_plays_the_prize_sound_and_opens_the_won_panel(S s1, S s2, S s3, string texto, long premio)
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        sm.slot[1] = s1; sm.slot[2] = s2; sm.slot[3] = s3;
        p.Juego.Audio.ClearPlays();
        // Calling the end of the game directly skips the reels, so the chosen symbols decide the
        // result whatever the seed.
        sm.OnJuegoFinalizado();
        Assert.True(sm.mensajeL!.GameObject.ActiveSelf);
        Assert.Equal(texto, sm.mensajeL.Text);
        Assert.True(p.Juego.Audio.WasPlayed("slots premio"));
        p.RunFor(0.15);
        Assert.True(sm.mensajeL.GameObject.Transform.LocalScale.X is > 0.5f and < 1f);
        // This reaches 0.85 s, when the text is still pulsing and no panel may be open; the next
        // 0.3 s reach 1.15 s, past the one-second wait.
        p.RunFor(0.7);
        Assert.Empty(p.Ganados());
        p.RunFor(0.3);
        Assert.Equal(premio, Assert.Single(p.Ganados()).premio);
        Assert.Empty(p.Perdidos());
        Assert.Empty(p.Maquinas());
    }

    [Fact]
    public void Three_different_symbols_open_the_lost_panel_with_the_stake_without_text_or_prize_sound()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        sm.slot[1] = S.cereza; sm.slot[2] = S.campana; sm.slot[3] = S.siete;
        p.Juego.Audio.ClearPlays();
        sm.OnJuegoFinalizado();
        p.RunFor(0.5);
        Assert.False(sm.mensajeL!.GameObject.ActiveSelf);
        p.RunFor(0.7);
        // The lost panel carries the stake, where the won panel carries the prize.
        Assert.Equal(1000, Assert.Single(p.Perdidos()).dineroApostado);
        Assert.Empty(p.Ganados());
        Assert.False(p.Juego.Audio.WasPlayed("slots premio"));
        Assert.Empty(p.Maquinas());
    }

    [Fact]
    public void Reel_two_passes_its_windows_until_reel_one_is_locked()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        var r1 = sm.ruedaSlot1SC!;
        var r2 = sm.ruedaSlot2SC!;
        sm.rueda1RB!.angularVelocity = new Vector3(-300, 0, 0);
        sm.rueda2RB!.angularVelocity = new Vector3(-300, 0, 0);
        sm.slot[2] = S.cereza;
        // Reel 2 is told to stop first, while reel 1 has no stop sequence running, so only the
        // wait for reel 1 can hold it back.
        r2.StartSequence(r2.DetieneRueda(), nameof(RuedaSlot.DetieneRueda));
        p.RunFor(1.0);
        // A second at full speed crosses many windows, yet reel 2 waits for reel 1.
        Assert.False(r2.deteniendo);
        Assert.True(MathF.Abs(sm.rueda2RB.angularVelocity.X) > 15f);

        r1.StartSequence(r1.DetieneRueda(), nameof(RuedaSlot.DetieneRueda));
        double hallado = p.Hasta(() => r1.deteniendo);
        double bloqueo = p.Hasta(() => sm.rueda1YaDetenida);
        Assert.False(r2.deteniendo);
        // The sum runs from reel 1's order to stop until its lock: the search for a window plus
        // the settling into place.
        Assert.InRange(hallado + bloqueo, 0.19, 0.5);
        p.Hasta(() => r2.ruedaDetenida);
        Assert.True(r2.ruedaDetenida);
        // A kinematic body ignores torque and the passing of time, so the reel can't drift off its
        // symbol.
        Assert.True(sm.rueda2RB.isKinematic);
        Assert.Equal(sm.slot[2], DibujoRueda.SimboloDelante(sm.rueda2RB.AnguloBanda));
    }

    [Fact]
    public void A_reel_that_has_all_but_stopped_between_windows_still_finds_one()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        var r1 = sm.ruedaSlot1SC!;
        var rb = sm.rueda1RB!;
        // At rest in a gap (half way between two symbols) with heavy drag.
        float hueco = Enumerable.Range(0, 1440).Select(i => i / 4f).First(a => RuedaSlot.BuscaVentana(CuerpoRueda.RotacionDeBanda(a)) is null);
        // The angle is the first, in quarter-degree steps, that lies in no window. With drag 50
        // and speed 0.01 the reel would coast only about 0.01 / 50 = 0.0002 further, so its own
        // momentum can hardly bring it to a window.
        rb.rotation = CuerpoRueda.RotacionDeBanda(hueco);
        rb.angularDrag = 50f;
        rb.angularVelocity = new Vector3(-0.01f, 0, 0);
        r1.StartSequence(r1.DetieneRueda(), nameof(RuedaSlot.DetieneRueda));
        p.Hasta(() => r1.ruedaDetenida, 10);
        Assert.True(r1.ruedaDetenida);
    }

    [Fact]
    public void A_machine_taken_away_mid_spin_takes_the_reels_music_with_it()
    {
        var p = new SlotPrueba();
        long dinero = Q.dinero;
        var sm = p.Abre(1000);
        sm.UsaGirarRuedas();
        p.RunFor(0.5);
        Assert.True(Herencia.Sound.ZSM.IsLoopPlaying("slots musica"));
        // Only code can take the machine away now (the close button is hidden while the stake is in play).
        sm.cerrarGO!.SendMessage("OnClick");
        // Running on for 5 s, not just one frame, also catches a result panel that a leftover
        // sequence might open late.
        p.RunFor(5);
        // The reels' music goes with the panel.
        Assert.False(Herencia.Sound.ZSM.IsLoopPlaying("slots musica"));
        Assert.Empty(p.Maquinas());
        Assert.Empty(p.Ganados());
        Assert.Empty(p.Perdidos());
        Assert.Equal(dinero, Q.dinero);
    }

    [Fact]
    public void A_second_touch_of_spin_does_not_start_a_second_spin()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1000);
        p.Juego.Audio.ClearPlays();
        sm.UsaGirarRuedas();
        // One frame passes between the touches, so the second one meets a spin already under way.
        p.Juego.Host.Step(JuegoPrueba.Frame);
        sm.UsaGirarRuedas();
        p.RunFor(0.5);
        Assert.Equal(1, p.Juego.Audio.PlayCount("slots inicio"));
        p.Hasta(() => sm.Finalizado);
        p.RunFor(1.5);
        // The seed decides between win and loss, so both kinds of panel are counted together: one
        // spin leaves exactly one.
        Assert.Equal(1, p.Ganados().Count + p.Perdidos().Count);
    }
}
