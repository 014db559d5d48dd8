using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Services;

namespace Herencia.Tests.Journeys;

/// <summary>The leaderboards a player opens from the fortune chip: their numbering, their best and their names.</summary>
[Collection("Game")]
public class LeaderboardJourneys
{
    private static void OpenBoards(Journey j)
    {
        j.Tap("UI Root/Vip/Boton Fortuna");
        j.Wait(0.5);
        j.Tap("Logros_PF/Ventana/Marcadores");
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Marcadores_PF"), j.Screen());
    }

    [Theory]
    [InlineData("en", "English", "Years to a million", "A million, no bets")]
    [InlineData("es", "Espanol", "Años hasta el millón", "Millón sin apostar")]
    public void The_first_game_is_dynasty_one_its_best_fortune_is_on_the_board_and_the_millionaire_tabs_differ(
        string lang, string idioma, string primero, string sinApuestas)
    {
        using var j = new Journey(lang);
        j.PassFirstStart(idioma);
        // The tutorial's show, whose calendar ran, was not a dynasty of its own.
        Assert.Equal(1, Q.dinastia);
        Assert.Equal("1", j.Saved(Reset.ClaveDinastia));

        // A game that peaks at a win in the casino and is left before the board's next periodic post.
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 10_013_361));
        j.Wait(3);
        var log = new List<string>();
        for (int vez = 0; vez < 20 && Q.fortunaAcuMaxPartida <= 10_013_361; vez++)
        {
            // Each try from the same cash (a lost stake is taken back out of the save), so a win is a new peak.
            if (vez > 0) j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 10_013_361));
            // A start is the same game each time: a different moment to spin gives another draw.
            j.Wait(0.3 * vez);
            if (!j.Shown("UI Root/MenuMinigames_PF")) j.Tap("UI Root/Abajo/Minijuegos");
            j.Wait(1);
            j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
            j.Tap("MenuMinigames_PF/Ventana/SlotMachine");
            j.Wait(0.5);
            j.Tap("SlotMachine_PF/Ventana/Girar");
            Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 60), j.Screen());
            j.Wait(1);
            log.Add($"{vez}: {(j.Shown("UI Root/HasGanado") ? "won" : "lost")} cash {Q.dinero} best {Q.fortunaAcuMaxPartida} total {Q.fortunaTotal}");
            j.Back();
            j.WaitUntil(() => !j.Shown("UI Root/HasGanado") && !j.Shown("UI Root/HasPerdido"), 5);
            j.Wait(3);
        }
        long mejor = Q.fortunaAcuMaxPartida;
        Assert.True(mejor > 10_013_361, "twenty spins and never a win\n" + string.Join("\n", log));
        Assert.NotEqual(0, mejor % 100_000);
        j.Restart();
        OpenBoards(j);
        Assert.Contains(PantallaMarcadores.Formatea(CatalogoGPG.FormatoMarcador.Dolares, mejor, Q.ff), j.Text("Marcadores_PF"));
        Assert.Contains(Money(mejor).Replace(",", lang == "es" ? "." : ",", StringComparison.Ordinal), j.Text("Marcadores_PF"));

        string Tab(string id) => j.World.FindAll("Label").Single(l => l.Parent?.Name.EndsWith(" " + id, StringComparison.Ordinal) == true)
            .GetComponent<Label>()!.Text;
        Assert.Equal(primero, Tab(CatalogoGPG.idFirstTimeMillonaires));
        Assert.Equal(sinApuestas, Tab(CatalogoGPG.idFastestMillionaires));
        Assert.Equal(CatalogoGPG.Marcadores.Length, CatalogoGPG.Marcadores.Select(m => Tab(m.Id)).Distinct().Count());
    }

    private static string Money(long v) => v.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
}
