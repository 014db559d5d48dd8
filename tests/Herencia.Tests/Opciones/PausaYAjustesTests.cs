/*
 * Checks the options panel from the player's side: opening it pauses the game, closing it resumes
 * only a pause of its own, and its settings survive. Tests open the panel through OpcionesPrueba,
 * press its buttons by path and run a few frames, since opening and closing settle over frames.
 * Settings are checked in the live static fields, in the saved Prefs and, for battery and sound,
 * in a second panel opened afterwards. The last test follows a new game through its confirmation.
 */
using Herencia.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Opciones;

/// <summary>The options panel: the game waits while it is open, and each setting is kept.</summary>
[Collection("Game")]
public class PausaYAjustesTests
{
    [Fact]
    public void The_open_options_stop_the_calendar_and_the_cash_and_closing_resumes_them()
    {
        var p = new OpcionesPrueba();
        // Buys on the first line so that there is income; without it the cash would stand still
        // whether paused or not.
        Q.compraBus[1].PulsacionCorta();
        // Taken after the purchase, so the price paid does not hide the earnings.
        long antes = Q.dinero;
        p.Juego.RunFor(2.0);
        Assert.True(Q.dinero > antes);
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        Assert.Equal(Pantalla.pausa, Q.pantalla);

        long dinero = Q.dinero;
        int dias = Q.diasTotal;
        // Five seconds are enough to move both values when the game runs, as the same wait after
        // closing shows.
        p.Juego.RunFor(5.0);
        Assert.Equal(dinero, Q.dinero);
        Assert.Equal(dias, Q.diasTotal);

        p.Pulsa(panel, "Ventana/OK");
        p.Frames(3);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(Pantalla.juego, Q.pantalla);
        p.Juego.RunFor(5.0);
        Assert.True(Q.dinero > dinero);
        Assert.True(Q.diasTotal > dias);
    }

    [Fact]
    public void Options_opened_over_a_paused_game_leave_it_paused()
    {
        var p = new OpcionesPrueba();
        // The pause exists before the panel opens, so closing the panel must not end it.
        Q.f!.PausarJuego();
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        p.Pulsa(panel, "Ventana/OK");
        p.Frames(3);
        Assert.Equal(Pantalla.pausa, Q.pantalla);
    }

    [Fact]
    public void A_panel_hidden_before_its_pause_began_does_not_resume_someone_elses()
    {
        var p = new OpcionesPrueba();
        var go = new Herencia.Engine.Core.GameObject("Breve", UiRoot.Get(p.World));
        go.Add(new Pausa_OnEnableDisable());
        Q.f!.PausarJuego();
        // Hidden before any frame has run, so this object never began a pause of its own. Resuming
        // on disable regardless would end the one started by PausarJuego.
        go.SetActive(false);
        p.Frames(3);
        Assert.Equal(Pantalla.pausa, Q.pantalla);
    }

    [Theory]
    [InlineData("Off", BatterySaverOpcion.Off)]
    [InlineData("SlowUpdate", BatterySaverOpcion.SlowUpdate)]
    [InlineData("NoUpdate", BatterySaverOpcion.NoUpdate)]
    public void The_battery_choice_is_saved_and_shows_as_chosen_next_time(string nombre, BatterySaverOpcion opcion)
    {
        var p = new OpcionesPrueba();
        // Moves away from Off first, so that pressing Off is a real change that has to be written.
        if (opcion == BatterySaverOpcion.Off) BatterySaver.Elige(BatterySaverOpcion.NoUpdate);
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        p.Pulsa(panel, "Ventana/Bateria/Bateria " + nombre);
        Assert.Equal(opcion, Q.batterySaver);
        // A key that was never saved would read as -1 and fail.
        Assert.Equal((int)opcion, Prefs.GetInt("Q.batterySaver", -1));
        p.Pulsa(panel, "Ventana/OK");
        p.Frames(3);

        // Read back as a new start would, then shown again.
        Q.batterySaver = BatterySaverOpcion.Off;
        // The field has just been set to Off, so for the other two choices the right value can
        // only come back from what was saved.
        Q.reset!.LeeEstado();
        Assert.Equal(opcion, Q.batterySaver);
        var otra = p.Abre(OpcionesPlantillas.PanelOpciones);
        foreach (var o in Enum.GetValues<BatterySaverOpcion>())
        {
            var color = otra.Find("Ventana/Bateria/Bateria " + o)!.GetComponent<Sprite>()!.Color;
            // Exactly the chosen button is green; the others must have gone back to grey, so two
            // can never look selected.
            Assert.Equal(o == opcion ? UiKit.Verde : Color.FromRgb(0xb9c1cc), color);
        }
    }

    [Fact]
    public void The_sound_switches_and_volumes_are_kept_and_shown_again()
    {
        var p = new OpcionesPrueba();
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        // Both switches are turned off before the volumes are set, so a volume must be kept even
        // while its channel is off.
        panel.Find("Ventana/Musica/Switch")!.GetComponent<Toggle>()!.IsOn = false;
        panel.Find("Ventana/Sonido/Switch")!.GetComponent<Toggle>()!.IsOn = false;
        panel.Find("Ventana/Musica/Volumen")!.GetComponent<Slider>()!.Value = 0.5f;
        panel.Find("Ventana/Sonido/Volumen")!.GetComponent<Slider>()!.Value = 0.25f;
        p.Pulsa(panel, "Ventana/OK");
        // Sound goes off once the switch's own click has been heard, though the panel closed meanwhile.
        p.Frames(12);

        Assert.False(ZSM.music);
        Assert.False(ZSM.sound);
        // The switches are saved as 0 or 1; the fallback of -1 tells off from missing.
        Assert.Equal(0, Prefs.GetInt(ZSM.KeyMusic, -1));
        Assert.Equal(0, Prefs.GetInt(ZSM.KeySound, -1));
        Assert.Equal(0.5f, Prefs.GetFloat(ZSM.KeyMusicVolume), 3);
        Assert.Equal(0.25f, Prefs.GetFloat(ZSM.KeySoundVolume), 3);

        var otra = p.Abre(OpcionesPlantillas.PanelOpciones);
        Assert.False(otra.Find("Ventana/Musica/Switch")!.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0.5f, otra.Find("Ventana/Musica/Volumen")!.GetComponent<Slider>()!.Value, 3);
        // The percentage is worked out from the restored volume: 0.25 is shown as 25%.
        Assert.Equal("25%", otra.Find("Ventana/Sonido/Porcentaje")!.GetComponent<Label>()!.Text);

        // Switching on again is kept too.
        otra.Find("Ventana/Musica/Switch")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.True(ZSM.music);
        Assert.Equal(1, Prefs.GetInt(ZSM.KeyMusic, -1));
    }

    [Fact]
    public void The_language_buttons_change_the_texts_and_keep_the_choice()
    {
        var p = new OpcionesPrueba();
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        var titulo = panel.Find("Ventana/Cabecera/Titulo")!.GetComponent<Label>()!;

        p.Pulsa(panel, "Ventana/Idioma/Espanol");
        // One frame lets the title already on screen take the new language; the panel is not
        // reopened.
        p.Frames(1);
        Assert.Equal(Loc.Spanish, Loc.CurrentLanguage);
        // The saved number is 1 for Spanish and 2 for English.
        Assert.Equal(1, Q.idioma);
        Assert.Equal(1, Prefs.GetInt("Q.idioma"));
        Assert.Equal("Opciones", titulo.Text);

        p.Pulsa(panel, "Ventana/Idioma/English");
        p.Frames(1);
        Assert.Equal(Loc.English, Loc.CurrentLanguage);
        Assert.Equal(2, Prefs.GetInt("Q.idioma"));
        Assert.Equal("Options", titulo.Text);
    }

    [Fact]
    public void New_game_asks_first_and_only_the_confirmation_starts_it()
    {
        var p = new OpcionesPrueba();
        // A recognisable amount: as long as it is still there, no new game has started.
        Q.dinero = 123456;
        var panel = p.Abre(OpcionesPlantillas.PanelOpciones);
        p.Pulsa(panel, "Ventana/NuevoJuego");
        p.Frames(3);
        Assert.Equal(123456, Q.dinero);
        // Two things can now be closed with back, the options and the question over them. The
        // count must return to 0 once both are gone, or later back presses would go to a panel
        // that no longer exists.
        Assert.Equal(2, Q.cerrarUlti);

        // Back closes the question, not the options.
        p.Back();
        Assert.False(panel.IsDestroyed);
        // The question is hidden rather than destroyed, so the same object can be asked again
        // below.
        Assert.False(panel.Find("Confirmacion")!.ActiveSelf);
        Assert.Equal(123456, Q.dinero);

        p.Pulsa(panel, "Ventana/NuevoJuego");
        p.Frames(3);
        p.Pulsa(panel, "Confirmacion/Ventana/Si");
        p.Frames(3);
        // Only the confirming button resets the cash to its starting amount, and it closes the
        // options as well.
        Assert.Equal(Reset.DineroInicial, Q.dinero);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(0, Q.cerrarUlti);
    }
}
