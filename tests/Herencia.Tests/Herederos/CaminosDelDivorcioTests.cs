/*
 * Crosses three ways to a divorce with four guard settings, twelve cases in all, on a game built
 * by PetisPrueba. Each case sets one guard through Q, then tries its way again and again, with a
 * frame after each try, until a divorce is counted or the tries run out. Only the cases with
 * Guarda.Ninguna may end in a divorce.
 */
using Herencia.Core;
using Herencia.Life;
using Herencia.Tests.Juego;
using Herencia.Tests.Peticiones;

namespace Herencia.Tests.Herederos;

/// <summary>Every way to a divorce stops at the same guards: the pause, the tutorial and problems switched off.</summary>
[Collection("Game")]
public class CaminosDelDivorcioTests
{
    public enum Camino { EsposaDescuidada, SecuestroRechazado, SecuestroCaducado }

    public enum Guarda { Ninguna, SinProblemas, Tutorial, Pausa }

    public static TheoryData<Camino, Guarda> Casos()
    {
        var d = new TheoryData<Camino, Guarda>();
        foreach (var c in Enum.GetValues<Camino>())
            foreach (var g in Enum.GetValues<Guarda>()) d.Add(c, g);
        return d;
    }

    [Theory]
    [MemberData(nameof(Casos))]
    public void Every_way_to_a_divorce_is_shut_by_the_same_guards(Camino camino, Guarda guarda)
    {
        var t = new PetisPrueba(seed: 3);
        var creador = Assert.Single(t.World.FindComponents<CreadorDeDivorcio>());
        Q.modoAuto = ModoAuto.autoRechazar;
        Q.debugSinProblemas = guarda == Guarda.SinProblemas;
        Q.enTuto = guarda == Guarda.Tutorial;
        if (guarda == Guarda.Pausa) Q.pantalla = Pantalla.pausa;

        // Enough tries that, unguarded, a divorce comes for certain (five in a hundred for a neglected spouse, thirty
        // for a refused kidnapping).
        int divorcios = 0;
        // At five in a hundred, 200 misses in a row have a chance of about 0.00004, and the fixed
        // seed repeats the same draws on each run. The loop leaves at the first divorce, so an
        // open way ends with a count of 1.
        for (int i = 0; i < 200 && divorcios == 0; i++)
        {
            // Set again before each try because the game runs a frame in between, and at 0.3 or
            // more the neglected spouse does not ask.
            Q.vipPareja = 0.1f;
            switch (camino)
            {
                case Camino.EsposaDescuidada:
                    creador.PosibleDivorcio();
                    break;
                case Camino.SecuestroRechazado:
                    t.Carta(TipoDePeti.secuestro, 1_000).RechazarPeti();
                    break;
                case Camino.SecuestroCaducado:
                    var carta = t.Carta(TipoDePeti.secuestro, 1_000);
                    // With one second left, a single CuentaAtras call is enough to run the card
                    // out.
                    carta.segundosQuedan = 1;
                    carta.CuentaAtras();
                    break;
            }
            t.Juego.Host.Step(JuegoPrueba.Frame);
            divorcios = Q.divorcios;
        }
        Assert.Equal(guarda == Guarda.Ninguna ? 1 : 0, divorcios);
        Assert.Equal(guarda == Guarda.Ninguna, t.World.FindComponents<DivorcioC>().Count == 1);
    }
}
