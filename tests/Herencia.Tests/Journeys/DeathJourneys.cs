/*
 * Plays a death through the whole game screen with taps and waits. It buys a business, restarts on
 * a save that brings the parents' death at once, compares the state before and after a long wait
 * behind the heir panel, then picks the son and sees the days count again.
 */
using Herencia.Core;
using Herencia.Engine.Storage;

namespace Herencia.Tests.Journeys;

/// <summary>A death stops the clock: nothing of the family or the lines moves until the heir takes over.</summary>
[Collection("Game")]
public class DeathJourneys
{
    [Fact]
    public void The_calendar_waits_while_the_heir_is_chosen_and_runs_again_after()
    {
        using var j = new Journey();
        j.PassFirstStart();
        j.Tap("UI Root/Negocios/Lista/Negocio 01/Comprar");
        j.Wait(0.5);
        j.Restart(() =>
        {
            // The save holds parents of extreme age on the 28th of month 12, so the year's end and
            // the death come within seconds.
            foreach (var k in new[] { "maridoEdad", "mujerEdad" }) Prefs.SetInt(k, 599);
            foreach (var k in new[] { "hijaEdad", "hijoEdad" }) Prefs.SetInt(k, 30);
            Prefs.SetInt("Q.mes", 12);
            Prefs.SetInt("Q.dia", 28);
        });
        string panel = "UI Root/" + Herencia.Life.EligeHeredero.Panel;
        Assert.True(j.WaitUntil(() => j.Shown(panel), 5), "no death at the year's end\n" + j.Screen());
        // Read once the panel is up, so this heir is already counted and the number must hold
        // through the choice.
        int herederos = Q.herederos;
        var antes = (Q.diasTotal, Q.mes, Q.ano, Q.quien!.hijoEdad, Q.quien.hijaEdad, Q.dinero, Q.bus[1].llenado);
        string texto = j.Text(panel);

        // Thirty seconds behind the panel: ten months and more of a running game.
        j.Wait(30);
        Assert.True(j.Shown(panel));
        Assert.Equal(antes, (Q.diasTotal, Q.mes, Q.ano, Q.quien.hijoEdad, Q.quien.hijaEdad, Q.dinero, Q.bus[1].llenado));
        Assert.Equal(herederos, Q.herederos);
        Assert.Single(j.World.FindComponents<Herencia.Life.EligeHeredero>());
        Assert.Equal(texto, j.Text(panel));

        j.Tap(Herencia.Life.EligeHeredero.Panel + "/Ventana/Hijo/Boton");
        Assert.True(j.WaitUntil(() => !j.Shown(panel), 5), j.Screen());
        j.Wait(3);
        Assert.True(Q.diasTotal > antes.diasTotal, "the calendar did not run again after the heir was chosen");
        Assert.Equal(herederos, Q.herederos);
    }
}
