/*
 * Checks the developer tools in a running game: prepared games, debug labels, the roulette's reset
 * button and the extra answer mode. Dev loads a game in developer mode, and AbreMenu opens the
 * menu by its button. Developer mode (Q.dev) and debug mode (Q.debug) are separate switches, and
 * several tests turn on one without the other. Prepared games fill their lines over many frames,
 * so a test must run long enough before it reads the result.
 */
using Herencia.Business.Debug;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Tests.Juego;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Debug;

/// <summary>The prepared games outlive the debug menu; the helpers that show developers' objects only when they should.</summary>
[Collection("Game")]
public class HerramientasDevTests
{
    /// <summary>
    /// Both settings have to be in place before the game loads, which is why they go in the
    /// antesDeCargar callback. Debug mode is passed through the stored preference, as a earlier
    /// session would have left it.
    /// </summary>
    private static JuegoPrueba Dev(bool debug = false) => new(antesDeCargar: () =>
    {
        Dev_Inicio.DesdeLineaDeComandos = true;
        if (debug) Prefs.SetInt("Q.debug", 1);
    });

    /// <summary>
    /// The menu object is looked up after the click and a short run, because it is not in the scene
    /// until the button creates it.
    /// </summary>
    private static GameObject AbreMenu(JuegoPrueba p)
    {
        p.World.FindPath("UI Root/Dev/Boton Dev")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.1);
        return p.World.FindPath("UI Root/MiDebug_PF")!;
    }

    [Fact]
    public void A_prepared_game_whose_menu_is_closed_at_once_still_ends_with_no_cash_on_the_first_of_January_2015()
    {
        var p = Dev();
        p.RunFor(0.5);
        var menu = AbreMenu(p);
        menu.Find("Game 2")!.GetComponent<Button>()!.PerformClick();
        menu.Find("Cerrar")!.GetComponent<Button>()!.PerformClick();
        // The menu is destroyed in this step, while the lines are still being filled. The filling
        // must therefore not depend on the menu object, or it would stop here.
        p.Host.Step(JuegoPrueba.Frame);
        Assert.True(menu.IsDestroyed);
        // About a frame per unit for the milestones, then the cash and the date.
        p.Host.RunFor(504 / 60.0 + 1, JuegoPrueba.Frame);
        Assert.Equal(499, Q.bus[1].cantidad);
        Assert.Equal((1, 2015), (Q.mes, Q.ano));
        Assert.InRange(Q.dinero, 0, 1_000_000);
        Assert.False(Q.debug);
    }

    [Fact]
    public void A_second_prepared_game_stops_the_run_of_the_first()
    {
        var p = Dev();
        p.RunFor(0.5);
        Q.miDebug!.NuevoJuego_Debug(3); // four lines of 499
        p.Host.RunFor(1, JuegoPrueba.Frame);
        Q.miDebug.NuevoJuego_Debug(7); // one line of 50
        p.Host.RunFor(40, JuegoPrueba.Frame);
        Assert.Equal(50, Q.bus[1].cantidad);
        for (int i = 2; i <= 10; i++) Assert.Equal(0, Q.bus[i].cantidad);
        // The first run never came back to set its date.
        Assert.NotEqual(2015, Q.ano);
    }

    /// <summary>
    /// The labels are checked again at intervals, so 10.5 s covers one whole interval of ten
    /// seconds with a margin. Without developer mode the same switch must leave them hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void In_developer_mode_the_debug_labels_follow_a_switch_changed_anywhere_within_ten_seconds(bool dev, bool siguen)
    {
        var p = dev ? Dev() : new JuegoPrueba();
        p.RunFor(1.5);
        var etiquetas = p.World.FindPath("UI Root/Debug Objetos/Debug Labels")!;
        Assert.False(etiquetas.ActiveSelf);
        // Switched on behind the tools' backs, as a script or an imported game would.
        Q.debug = true;
        p.RunFor(10.5);
        Assert.Equal(siguen, etiquetas.ActiveSelf);
        Assert.Equal(siguen, etiquetas.Find("Tiempo Debug")!.ActiveInHierarchy);
        Q.debug = false;
        p.RunFor(10.5);
        Assert.False(etiquetas.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_roulettes_developer_button_shows_in_debug_mode_only_and_sets_the_table_again(bool debug, bool visible)
    {
        var p = Dev(debug);
        p.RunFor(0.5);
        // The template has to be registered in this world before InstPanel can build the panel
        // from it.
        Herencia.Minigames.Ruleta.RuletaPlantilla.Register(p.World);
        var panel = Q.ff!.InstPanel(Herencia.Minigames.Ruleta.Ruleta.Plantilla)!;
        p.RunFor(0.2);
        var boton = panel.Find("Ventana/ResetDebug")!;
        Assert.Equal(visible, boton.ActiveSelf);
        // With the button hidden there is nothing to press. Otherwise a bet on reds leaves the
        // first page, and the button must bring it back and hide the second.
        if (!visible) return;
        var r = panel.GetComponent<Herencia.Minigames.Ruleta.Ruleta>()!;
        r.Reds();
        p.RunFor(0.5);
        Assert.False(r.pagina1!.ActiveSelf);
        boton.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.2);
        Assert.True(r.pagina1.ActiveSelf);
        Assert.False(r.pagina2!.ActiveSelf);
    }

    [Fact]
    public void Without_the_game_round_it_a_developers_object_shows_even_outside_debug_mode()
    {
        // Clears the static game state that earlier tests may have left, so Q.f is null. The bare
        // world and host then run the component with no game to ask about debug mode.
        GameStatics.ResetAll();
        var world = new World(1);
        var host = new Herencia.Engine.Hosting.HeadlessHost(world);
        var go = new GameObject("Prueba", world);
        go.Add(new Dev_DebugDesactivaGo());
        go.SetActive(true);
        host.Step(JuegoPrueba.Frame);
        Assert.Null(Q.f);
        Assert.True(go.ActiveSelf);
    }

    /// <summary>
    /// The list exists only once the requests panel is open, and Single also fails if there are
    /// two. The debug answer has the same text in both languages, so the count of 3 or 2 shows that
    /// the language change neither loses nor doubles it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_only_answer_is_offered_in_debug_mode_only_in_either_language(bool debug)
    {
        var p = Dev(debug);
        p.RunFor(0.5);
        p.World.FindPath("UI Root/Abajo/Peticiones")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.5);
        var lista = Assert.Single(p.World.FindComponents<MostrarModo>()).tipoDeModoAutoPopupList!;
        Assert.Equal(debug, lista.Items.Contains(MostrarModo.TextoDescartarDebug));
        Assert.Contains("Auto Refuse", lista.Items);
        Loc.CurrentLanguage = Loc.Spanish;
        try
        {
            p.RunFor(0.1);
            Assert.Contains("Auto Rechazar", lista.Items);
            Assert.Equal(debug, lista.Items.Contains(MostrarModo.TextoDescartarDebug));
            Assert.Equal(debug ? 3 : 2, lista.Items.Count);
        }
        finally
        {
            Loc.CurrentLanguage = Loc.English;
        }
    }
}
