/*
 * Plays the real game screen through its keys and through the panel that exports and imports the
 * saved game. SinBienvenida starts a game and clears away the welcome panel, Tecla sends one key
 * press, and the tests then run the game briefly before they look at the statics in Q. The import
 * goes through the clipboard in two stages: Importa checks the text and asks, and Confirma
 * replaces the game. Until then, the saved values must stay as they are.
 */
using Herencia.Core;
using Herencia.Core.Copia;
using Herencia.Engine.Input;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Copia;

/// <summary>Keyboard play and the saved-game panel on the real game screen.</summary>
[Collection("Game")]
public class TecladoYCopiaEnJuegoTests
{
    /// <summary>
    /// The first step sees the key edge with Shift in its state. The edges are then cleared and
    /// Shift released before the second step; otherwise the same press could be acted on twice, or
    /// Shift could leak into the next key.
    /// </summary>
    private static void Tecla(JuegoPrueba p, Key k, bool shift = false)
    {
        p.World.Input.ShiftDown = shift;
        p.World.Input.PressKey(k);
        p.Host.Step(JuegoPrueba.Frame);
        p.World.Input.ClearFrameEdges();
        p.World.Input.ShiftDown = false;
        p.Host.Step(JuegoPrueba.Frame);
    }

    private static JuegoPrueba SinBienvenida()
    {
        var p = new JuegoPrueba();
        p.RunFor(0.2);
        // Past the first start: no welcome panel over the screen.
        foreach (var n in new[] { Reset.PanelBienvenida })
            if (p.World.FindPath("UI Root/" + n) is { } go) p.World.Destroy(go);
        // Marks the first start as done as well as removing the panel, then lets the game run so
        // that the destruction takes effect before any key is sent.
        Reset.PrimerUsoHecho();
        p.RunFor(0.1);
        Q.cerrarUlti = 0;
        return p;
    }

    [Fact]
    public void Las_teclas_1_y_shift_2_compran_y_escape_cierra_el_panel_de_arriba()
    {
        var p = SinBienvenida();
        Q.dinero = 100_000;
        Tecla(p, Key.Digit1);
        p.RunFor(0.1);
        Assert.Equal(1, Q.bus[1].cantidad);

        Tecla(p, Key.Digit2, shift: true);
        p.RunFor(0.5);
        // Shift with a digit buys ten units where the digit alone buys one.
        Assert.Equal(10, Q.bus[2].cantidad);

        Tecla(p, Key.Tab);
        p.RunFor(0.2);
        Assert.NotNull(p.World.FindPath("UI Root/Mas"));
        Tecla(p, Key.Back);
        p.RunFor(0.5);
        Assert.Null(p.World.FindPath("UI Root/Mas"));
    }

    [Fact]
    public void M_silencia_y_vuelve_y_espacio_pausa_y_sigue()
    {
        var p = SinBienvenida();
        Tecla(p, Key.M);
        // Both must be off after the first press, and both on again after the second.
        Assert.False(ZSM.music || ZSM.sound);
        Tecla(p, Key.M);
        Assert.True(ZSM.music && ZSM.sound);

        Tecla(p, Key.Space);
        Assert.Equal(Pantalla.pausa, Q.pantalla);
        Tecla(p, Key.Space);
        Assert.NotEqual(Pantalla.pausa, Q.pantalla);
    }

    [Fact]
    public void Exportar_e_importar_desde_el_panel_pide_confirmacion_y_reconstruye_la_partida()
    {
        var p = SinBienvenida();
        Q.dinero = 777_777;
        p.Da(3, 12);
        var panel = Q.ff!.InstPanel(CopiaPlantillas.PanelCopia)!.GetComponent<CopiaPanel>()!;
        panel.Exporta();
        string copia = Clipboard.Get();
        Assert.StartsWith(CopiaPartida.Cabecera, copia);

        Q.dinero = 5;
        // Writes the 5 to the saved game. The later checks on Prefs can then tell the current save
        // from the 777,777 in the copy.
        Q.reset!.GuardaEstado();
        Clipboard.Set("not a saved game");
        panel.Importa();
        // A text that fails validation must not even bring up the question, so there is nothing to
        // confirm.
        Assert.False(panel.confirmaGO!.ActiveSelf);
        Assert.Equal("5", Prefs.GetString("Q.dinero"));

        Clipboard.Set(copia);
        panel.Importa();
        Assert.True(panel.confirmaGO.ActiveSelf);
        Assert.Contains("777,777", panel.confirmaL!.Text);
        Assert.Equal("5", Prefs.GetString("Q.dinero")); // nothing until the yes
        panel.Confirma();
        // The game is rebuilt over the following frames, so money and units are read after a short
        // run.
        p.RunFor(0.3);
        Assert.Equal(777_777, Q.dinero);
        Assert.Equal(12, Q.bus[3].cantidad);
    }

    [Fact]
    public void Importar_una_partida_vacia_lo_dice_antes_de_borrar_la_actual()
    {
        var p = SinBienvenida();
        p.Da(3, 12);
        var panel = Q.ff!.InstPanel(CopiaPlantillas.PanelCopia)!.GetComponent<CopiaPanel>()!;
        // An empty copy is valid, so it isn't refused like a bad text. It gets a question of its
        // own, since a yes would wipe the current game; Cancela must leave the 12 units in place.
        Clipboard.Set(CopiaPartida.Exporta(new Herencia.Engine.Storage.PrefsStore()));
        panel.Importa();
        Assert.True(panel.confirmaGO!.ActiveSelf);
        Assert.Equal(Herencia.Engine.Localization.Localization.Traduce("copia.confirmaVacia"), panel.confirmaL!.Text);
        panel.Cancela();
        p.RunFor(0.3);
        Assert.Equal(12, Q.bus[3].cantidad);
    }

    [Fact]
    public void Bajo_la_bienvenida_las_teclas_no_tocan_los_negocios()
    {
        var p = new JuegoPrueba();
        p.RunFor(0.2);
        Assert.NotNull(p.World.FindPath("UI Root/" + Reset.PanelBienvenida));
        // Enough money for both purchases, so that the welcome panel is what stops them. The same
        // key buys once the panel is gone, which shows that the key itself works.
        Q.dinero = 100_000;
        Tecla(p, Key.Digit1);
        Tecla(p, Key.Digit2, shift: true);
        p.RunFor(0.5);
        Assert.Equal(0, Q.bus[1].cantidad);
        Assert.Equal(0, Q.bus[2].cantidad);
        Assert.Equal(100_000, Q.dinero);

        // Gone, the keys buy again.
        p.World.Destroy(p.World.FindPath("UI Root/" + Reset.PanelBienvenida)!);
        p.RunFor(0.1);
        Q.cerrarUlti = 0;
        Tecla(p, Key.Digit1);
        p.RunFor(0.1);
        Assert.Equal(1, Q.bus[1].cantidad);
    }
}
