using System.Globalization;
using Herencia.Core;
using Herencia.Minigames;
using Herencia.Minigames.Inversion;
using Herencia.Minigames.Ruleta;

namespace Herencia.Tests.Journeys;

/// <summary>
/// A stake once taken is settled by the game: never handed back by closing, never lost without a result. The stocks
/// pay what the screen shows; the roulette's ball, rolling when the window closed, rolls again at the next start.
/// </summary>
[Collection("Game")]
public class StakeJourneys
{
    private const long Caja = 1_000_000;

    private static long OpenGame(Journey j, string juego)
    {
        j.PassFirstStart();
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", Caja));
        j.Tap("UI Root/Abajo/Minijuegos");
        j.Wait(1);
        j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
        j.Tap("MenuMinigames_PF/Ventana/" + juego);
        j.Wait(0.5);
        Assert.True(j.Shown($"UI Root/{juego}_PF"), j.Screen());
        long apuesta = Caja - Q.dinero;
        Assert.True(apuesta > 0, "no stake was taken");
        return apuesta;
    }

    private static long Amount(string texto) =>
        long.Parse(new string(texto.Where(char.IsDigit).ToArray()), CultureInfo.InvariantCulture) * (texto.Contains('-') ? -1 : 1);

    [Fact]
    public void The_stocks_keep_the_stake_while_the_line_walks_and_a_closed_window_sells_at_the_figure_on_screen()
    {
        using var j = new Journey(seed: 3);
        long apuesta = OpenGame(j, "Inversion");
        j.Wait(3);
        // However the line goes, the stake is in play: nothing of it comes back before the sale.
        Assert.Equal(Caja - apuesta, Q.dinero);
        var inv = j.World.FindComponents<Inversion>().Single();
        long mostrada = Amount(j.Text("Inversion_PF/Ventana/Fichas/Ganancias/Cantidad"));
        Assert.Equal(inv.ganancias <= 0 ? -inv.perdidasEnPositivo : inv.ganancias, mostrada);
        Assert.NotEqual(0, mostrada);

        // The window closes in the middle of the walk: the sale is made at that figure, once.
        j.Restart();
        Assert.False(j.Shown("UI Root/Inversion_PF"));
        Assert.Equal(Caja + mostrada, Q.dinero);
        j.Wait(5);
        Assert.Equal(Caja + mostrada, Q.dinero);
    }

    [Fact]
    public void The_stocks_sale_pays_the_figure_on_screen_when_the_button_goes_down()
    {
        // The figures refresh four times a second and the line steps about seven: presses at many moments, some
        // just after a step the labels have not shown yet.
        for (int vez = 0; vez < 10; vez++)
        {
            using var j = new Journey(seed: 1 + vez % 3);
            long apuesta = OpenGame(j, "Inversion");
            j.Wait(2 + 0.113 * vez);
            long mostrada = Amount(j.Text("Inversion_PF/Ventana/Fichas/Ganancias/Cantidad"));
            j.Tap("Inversion_PF/Ventana/Vender");
            Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 5), j.Screen());
            j.Wait(0.5);
            string panel = j.Shown("UI Root/HasGanado") ? "HasGanado" : "HasPerdido";
            long resultado = Amount(j.Text(panel + "/Ventana/Cantidad"));
            Assert.Equal(Math.Abs(mostrada), resultado);
            Assert.Equal(mostrada > 0, panel == "HasGanado");
            if (panel == "HasGanado")
            {
                j.Tap("HasGanado/Ventana/BotonClaim");
                Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado"), 5));
            }
            else
            {
                j.Tap("HasPerdido/Ventana/BotonOk");
                Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasPerdido"), 5));
            }
            Assert.Equal(Caja + mostrada, Q.dinero);
        }
    }

    [Fact]
    public void The_roulette_has_no_way_out_while_the_ball_rolls_and_a_closed_window_rolls_it_again_for_the_same_stake()
    {
        using var j = new Journey();
        long apuesta = OpenGame(j, "Ruleta");
        j.Tap("Ruleta_PF/Ventana/Pagina1/Reds");
        j.Wait(1);
        var ruleta = j.World.FindComponents<Ruleta>().Single();
        Assert.True(ruleta.Girada);
        Assert.False(ruleta.Terminada);
        // Nothing closes the wheel while the ball rolls: no close button shows, and the back key waits.
        Assert.False(ruleta.cerrarGO!.ActiveInHierarchy);
        j.Back();
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Ruleta_PF"));
        Assert.False(j.Shown("UI Root/Exit"));

        // The window closes with the ball still rolling: at the next start the same bet is on the wheel, the stake
        // not taken twice, and the ball rolls to a result.
        j.Restart();
        Assert.Equal(Caja - apuesta, Q.dinero);
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/Ruleta_PF"), 3), j.Screen());
        j.Wait(0.5);
        var otra = j.World.FindComponents<Ruleta>().Single();
        Assert.True(otra.Girada, "the bet was not placed again");
        Assert.Equal(Apuesta.reds, otra.apuesta);
        Assert.Equal(apuesta, otra.cantidadApostada);
        Assert.Equal(Caja - apuesta, Q.dinero);
        Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 60), j.Screen());
        j.Wait(1);
        long premio = j.World.FindComponents<HasGanado>().SingleOrDefault()?.premio ?? 0;
        j.Back();
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/HasGanado") && !j.Shown("UI Root/HasPerdido"), 5), j.Screen());
        Assert.Equal(Caja - apuesta + premio, Q.dinero);
        // Played out: a later start opens nothing.
        j.Restart();
        j.Wait(1);
        Assert.False(j.Shown("UI Root/Ruleta_PF"));
    }
}
