using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Services;

namespace Herencia.Tests.Journeys;

/// <summary>The fortune-level popup as bets near a threshold meet it: told once, quietly for a fall, never over a result.</summary>
[Collection("Game")]
public class FortuneJourneys
{
    private const string Popup = "UI Root/" + FortunaLevelUp.Plantilla;
    private static readonly string[] Resultados = ["HasGanado", "HasPerdido"];

    [Fact]
    public void Bets_across_the_millionaire_line_pop_only_a_fall_that_stays_and_never_over_a_result()
    {
        using var j = new Journey(seed: 4);
        j.PassFirstStart();
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 1_030_000));
        // The level the save reaches is told once, with its fanfare.
        Assert.True(j.WaitUntil(() => j.Shown(Popup), 10), j.Screen());
        Assert.False(j.Find(Popup).GetComponent<FortunaLevelUp>()!.Baja);
        Assert.True(j.WaitUntil(() => !j.Shown(Popup), GPGFortunaTimer.VidaPopup + 1));

        bool caida = false;
        for (int vez = 0; vez < 12 && !caida; vez++)
        {
            if (!j.Shown("UI Root/MenuMinigames_PF")) j.Tap("UI Root/Abajo/Minijuegos");
            j.Wait(1);
            j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
            j.Tap("MenuMinigames_PF/Ventana/SlotMachine");
            j.Wait(0.5);
            // The stake took the cash under a million: nothing is told while the game is played.
            Assert.True(Q.dinero < 1_000_000, $"the stake left {Q.dinero}");
            j.Tap("SlotMachine_PF/Ventana/Girar");
            Assert.True(j.WaitUntil(() => Resultados.Any(r => j.Shown("UI Root/" + r)) || j.Shown(Popup), 60), j.Screen());
            Assert.False(j.Shown(Popup), $"the level popup came while the game was on: {vez} {Q.fortunaLevel} {j.FindOrNull(Popup)?.GetComponent<FortunaLevelUp>()?.Baja} {j.Screen()}");
            // The result panel is looked at a while: no popup covers it.
            for (int k = 0; k < 5; k++)
            {
                j.Wait(1);
                Assert.False(j.Shown(Popup), "the level popup covers the result panel");
            }
            bool gano = j.Shown("UI Root/HasGanado");
            if (gano) j.Tap("HasGanado/Ventana/BotonClaim");
            else j.Tap("HasPerdido/Ventana/BotonOk");
            Assert.True(j.WaitUntil(() => Resultados.All(r => !j.Shown("UI Root/" + r)), 5), j.Screen());
            bool arriba = Q.dinero > 1_000_000;
            int popups = 0;
            bool baja = false;
            j.WaitUntil(() =>
            {
                if (j.FindOrNull(Popup)?.GetComponent<FortunaLevelUp>() is { } f && popups == 0) { popups++; baja = f.Baja; }
                return false;
            }, GPGFortunaTimer.AsientoNivel + 3);
            if (arriba)
            {
                // Down on the stake and up on the prize within seconds: nothing more to tell.
                Assert.Equal(0, popups);
                Assert.Equal(FortunaLevel.millonario, Q.fortunaLevel);
            }
            else
            {
                Assert.Equal(1, popups);
                Assert.True(baja, "a fall was told as a new level");
                caida = true;
            }
            j.Wait(GPGFortunaTimer.VidaPopup);
        }
        Assert.True(caida, "twelve spins and the cash never stayed under a million");
    }

    [Theory]
    [InlineData("en", "English", "Multimillionaire")]
    [InlineData("es", "Espanol", "Multimillonario")]
    public void A_long_level_name_is_never_cut_inside_the_word(string lang, string idioma, string nombre)
    {
        using var j = new Journey(lang);
        j.PassFirstStart(idioma);
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 20_000_000));
        Assert.True(j.WaitUntil(() => j.Shown(Popup), 10), j.Screen());
        var nivel = j.Find(Popup + "/Ventana/Nivel").GetComponent<Label>()!;
        Assert.Equal(nombre, nivel.Text);
        Assert.Equal(nombre, nivel.PrintedText);
        Assert.Equal(1, nivel.LineCount);
    }

    [Fact]
    public void The_level_popup_never_covers_the_game_over_panel()
    {
        const string Fin = "UI Root/Bancarrota/GameOverPanel";
        using var j = new Journey();
        j.PassFirstStart();
        // A first unit is a new level; the debt that ends the game comes before it has been told.
        j.Tap("UI Root/Negocios/Lista/Negocio 01/Comprar");
        j.Restart(() =>
        {
            EstadoGuardado.GuardaLong("Q.dinero", -1_000_000_000_000);
            Herencia.Engine.Storage.Prefs.SetInt("Q.mesesEnRojo", 23);
        });
        Assert.True(j.WaitUntil(() => j.Shown(Fin), 20), "no game over\n" + j.Screen());
        for (int n = 0; n < 40; n++)
        {
            Assert.False(j.Shown(Popup), "the level popup covers the game-over panel\n" + j.Screen());
            j.Wait(0.25);
        }
        j.Tap(Fin + "/Ventana/OK");
        Assert.True(j.WaitUntil(() => !j.Shown(Fin), 10), j.Screen());
        // The new game starts with nothing: no level to tell.
        for (int n = 0; n < 40; n++)
        {
            Assert.False(j.Shown(Popup), "a level popup after the new game\n" + j.Screen());
            j.Wait(0.25);
        }
    }
}
