/*
 * Tests the component that starts problems on business lines. CreaProblema draws a line number,
 * then a kind of problem, and for machines a third value that decides whether the mechanic
 * prevents it; PosibleProblema first draws whether to try at all. Tests fix these draws with
 * World.Random.Queue, whose values must be in that same order. The outcome is read from the
 * returned Problema and from the line's own field.
 */
using Herencia.Business;
using Herencia.Core;

namespace Herencia.Tests.Business;

/// <summary>Where and when problems start, and the mechanic's protection.</summary>
[Collection("Game")]
public class CreadorDeProblemasTests
{
    private static CreadorDeProblemas Creador(NegocioPrueba p) =>
        new Herencia.Engine.Core.GameObject("Juego", p.World).AddComponent<CreadorDeProblemas>();

    [Theory]
    [InlineData(10, 11)]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void The_mechanic_prevents_a_breakdown_when_the_draw_from_0_to_14_is_at_most_his_level(int nivel, int evitadas)
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(3);
        var creador = Creador(p);
        Q.staffDict[(int)Profesion.mecanico].nivel = nivel;
        int contadas = 0;
        for (int c = 0; c < 15; c++)
        {
            bus.problema = Problema.no;
            p.World.Random.Queue(3, 2, c);
            if (creador.CreaProblema() == Problema.no) contadas++;
            else Assert.Equal(Problema.maquinas, bus.problema);
        }
        Assert.Equal(evitadas, contadas);
    }

    [Theory]
    [InlineData(1, Problema.huelga)]
    [InlineData(2, Problema.maquinas)]
    [InlineData(3, Problema.materiales)]
    public void A_running_line_gets_the_problem_drawn_its_figures_follow_and_its_button_sells_the_fix(int kind, Problema problema)
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(10);
        var creador = Creador(p);
        Q.staffDict[(int)Profesion.mecanico].nivel = 1;
        // The last value, 14, is the highest of the mechanic's draws and above his level of 1, so
        // the breakdown in the machines case goes ahead.
        p.World.Random.Queue(10, kind, 14);

        Assert.Equal(problema, creador.CreaProblema());
        Assert.Equal(problema, bus.problema);
        Assert.True(bus.beneficio < 39f);
        p.Frame();
        // The cast works because a problem and the action that fixes it have the same number in
        // their two enums, a match that must be kept when either enum changes.
        Assert.Equal((Accion)(int)problema, Q.botonAccion[10].accion);
        Assert.Equal(NegocioPrueba.Tr(problema switch { Problema.huelga => "STRIKE", Problema.maquinas => "MACHINES", _ => "MATERIALS" }),
            Q.botonAccion[10].nombreAccionLabel!.Text);
    }

    [Fact]
    public void Unowned_stopped_or_troubled_lines_get_no_problem_and_four_misses_end_the_try()
    {
        var p = new NegocioPrueba();
        var sinUnidades = p.Linea(1, cantidad: 0);
        var parada = p.Linea(2);
        parada.activoYNoEnPausa = false;
        var conProblema = p.Linea(3);
        conProblema.problema = Problema.huelga;
        var sana = p.Linea(4);
        var creador = Creador(p);

        // Lines 1, 2, 3 and 5 (not on screen) are drawn; the healthy line 4 would be the fifth try.
        p.World.Random.Queue(1, 2, 3, 5, 4, 1);
        // The final 4 and 1 in the queue would be a strike on the healthy line, so a fifth try
        // would show up here as Problema.huelga.
        Assert.Equal(Problema.no, creador.CreaProblema());
        Assert.Equal(Problema.no, sinUnidades.problema);
        Assert.Equal(Problema.no, parada.problema);
        Assert.Equal(Problema.no, sana.problema);
    }

    [Fact]
    public void With_every_line_unowned_no_problem_ever_starts()
    {
        var p = new NegocioPrueba();
        var lineas = Enumerable.Range(1, 10).Select(n => p.Linea(n, cantidad: 0)).ToList();
        var creador = Creador(p);
        for (int k = 0; k < 200; k++) Assert.Equal(Problema.no, creador.CreaProblema());
        Assert.All(lineas, b => Assert.Equal(Problema.no, b.problema));
    }

    [Theory]
    [InlineData(5.99f, true)]
    [InlineData(6f, false)]
    public void Every_5_s_a_draw_below_6_starts_a_problem(float draw, bool empieza)
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(1);
        Q.vip = 1f;
        var creador = Creador(p);
        p.World.Random.Queue(draw, 1, 1);
        creador.PosibleProblema();
        Assert.Equal(empieza ? Problema.huelga : Problema.no, bus.problema);
    }

    [Fact]
    public void A_pause_the_tutorial_or_the_debug_switch_hold_problems_back()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(1);
        var creador = Creador(p);
        Q.vip = 0.01f;
        // Each action turns one condition on or off. It is turned off again before the next, so
        // each condition has to hold problems back on its own, under a VIP so low that tries would
        // otherwise be frequent.
        foreach (var poner in new Action<bool>[] { v => Q.pantalla = v ? Pantalla.pausa : Pantalla.juego, v => Q.enTuto = v, v => Q.debugSinProblemas = v })
        {
            poner(true);
            for (int k = 0; k < 20; k++) creador.PosibleProblema();
            Assert.Equal(Problema.no, bus.problema);
            poner(false);
        }
    }

    [Fact]
    public void On_a_running_game_with_a_low_VIP_problems_appear_every_few_seconds()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(1);
        Q.vip = 0.01f;
        Creador(p);
        p.Run(0.9);
        Assert.Equal(Problema.no, bus.problema);
        // The first chance comes after 1 s, then every 5 s; with nine lines missing most tries fail.
        for (int k = 0; k < 30 && bus.problema == Problema.no; k++) p.Run(5.0);
        Assert.NotEqual(Problema.no, bus.problema);
    }
}
