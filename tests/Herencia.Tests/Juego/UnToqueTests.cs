/*
 * Presses a control once and checks that its effect happens once: one unit bought, one list opened
 * with one sound, one click for a pick. Each test builds a JuegoPrueba, calls Quieto, acts, and
 * runs the game on before its final checks. Game state sits in the static Q, so the class belongs
 * to the Game collection, whose tests xUnit does not run in parallel with one another.
 */
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Ui;

namespace Herencia.Tests.Juego;

/// <summary>One tap on a game button does its job once.</summary>
[Collection("Game")]
public class UnToqueTests
{
    [Fact]
    public void A_tap_on_the_locked_bar_buys_one_unit()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 100_000;
        p.Fila(1).Find("NoActivo/Barra NoActivo")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.5);
        Assert.Equal(1, Q.bus[1].cantidad);
    }

    [Fact]
    public void A_tap_on_the_requests_button_opens_the_list_with_one_click_sound()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        p.RunFor(0.2);
        // PlayCount is a running total, so the check below is on the difference across the press.
        int antes = p.Audio.PlayCount("boton3");
        UiRoot.Get(p.World).Find("Abajo/Peticiones")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.1);
        Assert.True(Q.socialPanelGO!.ActiveSelf);
        Assert.Equal(antes + 1, p.Audio.PlayCount("boton3"));
    }

    [Fact]
    public void The_views_list_clicks_when_the_player_picks_and_never_at_start_or_on_a_language_switch()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        p.RunFor(0.2);
        Assert.Equal(0, p.Audio.PlayCount("boton3"));

        var lista = p.World.FindComponents<Herencia.Business.MostrarVista>().Single().tipoDeVistaPopupList!;
        // Spanish and then English again: two changes that must not be taken for a pick, so the
        // count has to stay at zero.
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.Spanish;
        p.RunFor(0.1);
        Herencia.Engine.Localization.Localization.CurrentLanguage = Herencia.Engine.Localization.Localization.English;
        p.RunFor(0.1);
        Assert.Equal(0, p.Audio.PlayCount("boton3"));

        lista.Open();
        lista.Select(2);
        p.RunFor(0.1);
        Assert.Equal(1, p.Audio.PlayCount("boton3"));
    }
}
