/*
 * Presses the back key in a JuegoPrueba and checks which panel gives way. Each behaviour test
 * opens panels through the static Q, presses back, runs some frames and looks at what is
 * destroyed, hidden or newly opened. The exit question, PanelExit, is the last resort: it may
 * appear only once nothing else is left to close. Q is shared static state, and the "Game"
 * collection keeps these tests from running in parallel with others that use it.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Input;
using Herencia.Minigames;
using Herencia.Minigames.Ruleta;
using Herencia.Scene;
using Herencia.Ui;

namespace Herencia.Tests.Juego;

/// <summary>The back key on the game screen: it closes the panel on top before it ever asks to leave.</summary>
[Collection("Game")]
public class BackTests
{
    [Fact]
    public void Back_closes_the_open_panels_topmost_first_and_only_then_asks_to_leave()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // The key handler is reset through a static call, before any press, so that a press from
        // an earlier test has no say here.
        TeclaBack.Reset();
        p.Da(1, 1);
        void Back()
        {
            p.World.Input.PressKey(Key.Back);
            p.Host.Step(JuegoPrueba.Frame);
            p.Host.Step(JuegoPrueba.Frame);
        }

        var mas = Q.ff!.InstPanel("Mas", 1)!;
        p.RunFor(0.1);
        // The staff panel is opened second, which puts it on top of Mas: the first press must take
        // it and leave Mas alone.
        var staff = Q.ff.InstPanel(StaffPlantillas.StaffPanel)!;
        p.RunFor(0.1);

        Back();
        Assert.True(staff.IsDestroyed);
        Assert.False(mas.IsDestroyed);
        Assert.Null(p.World.FindRoot(OpcionesPlantillas.PanelExit));

        Back();
        Assert.True(mas.IsDestroyed);
        Assert.Empty(p.World.FindAll(OpcionesPlantillas.PanelExit));

        Back();
        p.RunFor(0.1);
        Assert.Single(p.World.FindAll(OpcionesPlantillas.PanelExit));
    }

    [Fact]
    public void Every_panel_the_back_key_closes_exists()
    {
        // The game is built for its template registry. A name on the closable list with no
        // template behind it fails with that name as the message.
        var p = new JuegoPrueba();
        foreach (var nombre in Plantillas.CerrablesConBack) Assert.True(p.World.Templates.Has(nombre), nombre);
    }

    private static void Back(JuegoPrueba p)
    {
        p.World.Input.PressKey(Key.Back);
        p.Host.Step(JuegoPrueba.Frame);
        p.Host.Step(JuegoPrueba.Frame);
    }

    /// <summary>
    /// Panels already destroyed are filtered out, so one found on its way out does not count as the
    /// question being asked.
    /// </summary>
    private static bool PreguntaSiSalir(JuegoPrueba p) => p.World.FindAll(OpcionesPlantillas.PanelExit).Any(g => !g.IsDestroyed);

    [Fact]
    public void Back_closes_the_requests_list_and_the_offers_panel_instead_of_asking_to_leave()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        TeclaBack.Reset();
        // Welcome panels are removed first, leaving the requests list and the offers panel as the
        // ones back has to deal with.
        foreach (var b in p.World.FindAll(Reset.PanelBienvenida)) p.World.Destroy(b);
        p.RunFor(0.1);

        Toque.En(p.Host, UiRoot.Get(p.World).Find("Abajo/Peticiones")!);
        p.RunFor(0.1);
        Assert.True(Q.socialPanelGO!.ActiveSelf);
        Back(p);
        p.RunFor(0.1);
        // This panel is hidden rather than destroyed, so the check reads ActiveSelf; the offers
        // panel below works the same way.
        Assert.False(Q.socialPanelGO.ActiveSelf);
        Assert.False(PreguntaSiSalir(p));

        Q.ofertas!.AbrePanel();
        p.RunFor(0.1);
        Assert.True(Q.ofertas.offersPanelGO!.ActiveSelf);
        Back(p);
        p.RunFor(0.1);
        Assert.False(Q.ofertas.offersPanelGO.ActiveSelf);
        Assert.False(PreguntaSiSalir(p));
        // Closing the offers must not leave the game on the pause screen either.
        Assert.NotEqual(Pantalla.pausa, Q.pantalla);

        Back(p);
        p.RunFor(0.1);
        Assert.True(PreguntaSiSalir(p));
    }

    [Fact]
    public void In_the_roulette_back_waits_for_the_ball_then_answers_the_result_and_never_reaches_the_menu_beneath()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        TeclaBack.Reset();
        var menu = Q.ff!.InstPanel(MenuMinigames.Plantilla)!;
        p.RunFor(0.1);
        var go = Q.ff.InstPanel(Ruleta.Plantilla)!;
        var ruleta = go.GetComponent<Ruleta>()!;
        // A stake is placed with no bet chosen yet, the state between paying and spinning.
        ruleta.PonApuesta(1_000, 0);
        p.RunFor(0.1);

        // The stake is taken and the wheel has not turned: the game cannot be left, and nothing under it moves.
        Back(p);
        Back(p);
        p.RunFor(0.1);
        Assert.False(go.IsDestroyed);
        Assert.False(menu.IsDestroyed);
        Assert.False(PreguntaSiSalir(p));

        // While the ball rolls the back key waits: no way out leaves the stake without its result.
        ruleta.Reds();
        p.RunFor(0.1);
        Assert.False(ruleta.cerrarGO!.ActiveInHierarchy);
        Back(p);
        p.RunFor(1);
        Assert.False(go.IsDestroyed);
        Assert.False(menu.IsDestroyed);
        // Runs in half-second slices, at most 120 of them (60 s), and stops as soon as the wheel's
        // panel goes away by itself.
        for (double t = 0; t < 60 && !go.IsDestroyed; t += 0.5) p.RunFor(0.5);
        Assert.True(go.IsDestroyed, "the spin never ended");
        // The spin may go either way, so a win panel or a loss panel will do; having neither would
        // mean a stake without a result.
        bool gano = p.World.FindAll(Herencia.Minigames.HasGanado.Plantilla).Any(g => !g.IsDestroyed);
        Assert.True(gano || p.World.FindAll(Herencia.Minigames.HasPerdido.Plantilla).Any(g => !g.IsDestroyed), "the spin ended with no result");

        // The result panel answers the back key, then the menu does; nothing asks to leave on the way.
        p.RunFor(1);
        Back(p);
        // Two seconds are left for the result to go, and the menu must outlive them: one press may
        // not close both.
        p.RunFor(2);
        Assert.False(menu.IsDestroyed);
        Back(p);
        p.RunFor(1);
        Assert.True(menu.IsDestroyed);
        Assert.False(PreguntaSiSalir(p));
    }
}
