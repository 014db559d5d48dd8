/*
 * Plays the tutorial on a full game screen and checks its steps, the game state it stages and what
 * it saves. Prueba builds the game and the tutorial, shows it, and offers Sigue to complete one
 * step by tapping where that step listens. Ten calls to Sigue lead from step 1 to the end, so
 * tests reach a given step by counting them. The game state lives in the static Q and Prefs, so
 * the tests share the "Game" collection and each builds its own game first.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Life.Tutorial;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.Tutorial;

/// <summary>The first game's tutorial on the whole game screen, played with real taps.</summary>
[Collection("Game")]
public class TutorialTests
{
    private sealed class Prueba
    {
        public readonly JuegoPrueba P;
        public readonly GameObject Go;
        public readonly Herencia.Life.Tutorial.Tutorial T;

        public Prueba(bool mostrar = true)
        {
            // AppEvents is static, so it is reset before the new game is built.
            AppEvents.Reset();
            P = new JuegoPrueba();
            P.Quieto();
            // The welcome panel of the first start would sit over the screen; these tests begin past it.
            foreach (var bienvenida in P.World.FindAll(PrimerUsoPlantilla.Nombre)) P.World.Destroy(bienvenida);
            // The tutorial is built hidden. With mostrar false the constructor leaves it so, which
            // lets a test change it before its first step.
            Go = TutorialPlantilla.ConstruyeTutorial(UiRoot.Get(P.World));
            T = Go.GetComponent<Herencia.Life.Tutorial.Tutorial>()!;
            P.RunFor(0.1);
            if (!mostrar) return;
            Go.SetActive(true);
            // One second is enough for the panel to reach full opacity, which the step test checks
            // straight after construction.
            P.RunFor(1.0);
        }

        /// <summary>
        /// The spot the current step points at, or FueraDePantalla when a step points at nothing.
        /// </summary>
        public Vector3 Circulo => T.circuloT!.Position;

        /// <summary>
        /// A tap takes two frames, pressed in the first and released in the second. World X and Y
        /// serve directly as pointer coordinates.
        /// </summary>
        public void Tap(Vector3 donde)
        {
            var input = P.World.Input;
            input.Pointer = new Vector2(donde.X, donde.Y);
            input.PointerDown = true;
            input.PointerPressed = true;
            P.Host.Step(JuegoPrueba.Frame);
            input.PointerDown = false;
            input.PointerReleased = true;
            P.Host.Step(JuegoPrueba.Frame);
        }

        /// <summary>Taps where the step waits for it (the pointed spot or anywhere) and lets the step play out.</summary>
        public void Sigue()
        {
            // A visible finger means that only the circled spot answers. Without it the whole
            // screen listens and any point will do.
            bool dedo = T.dedoSriteGO!.ActiveSelf;
            Tap(dedo ? Circulo : new Vector3(0, -100, 0));
            // The wait has to outlast the step's animation, because a tap made before the step has
            // finished does not advance the tutorial.
            P.RunFor(5.0);
        }

        /// <summary>
        /// Reads the real position of the game's own control, so the circle is compared with the
        /// layout and not with fixed numbers. A path that does not exist throws.
        /// </summary>
        public Vector3 Sitio(string ruta) => UiRoot.Get(P.World).Find(ruta)!.Transform.Position;
    }

    [Fact]
    public void Each_step_shows_its_text_on_its_spot_and_drives_the_game_as_it_goes()
    {
        var t = new Prueba();
        Assert.True(Q.enTuto);
        Assert.Equal(1, t.T.pasoNum);
        Assert.Equal("tuto_01", t.T.textoClave);
        Assert.Equal(1f, t.T.miPanel!.Alpha, 3);
        // Step 1 points at nothing: the circle is parked off screen and the full-screen collider
        // takes the tap.
        Assert.Equal(Herencia.Life.Tutorial.Tutorial.FueraDePantalla, t.Circulo);
        Assert.True(t.T.colliderTodaPantallaNextPaso!.ActiveSelf);

        t.Sigue();
        Assert.Equal(2, t.T.pasoNum);
        Assert.Equal("tuto_02", t.T.textoClave);
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaComprar), t.Circulo);
        Assert.True(t.T.dedoSriteGO!.ActiveSelf);
        Assert.False(t.T.colliderTodaPantallaNextPaso.ActiveSelf);

        // Away from the pointed button the veil swallows the tap: nothing moves on, nothing is bought.
        t.Tap(new Vector3(0, -400, 0));
        t.P.RunFor(1.0);
        Assert.Equal(2, t.T.pasoNum);
        Assert.Equal(0, Q.bus[1].cantidad);

        // The pointed button: the tutorial buys the one unit itself.
        t.Sigue();
        Assert.Equal(3, t.T.pasoNum);
        Assert.Equal(1, Q.bus[1].cantidad);
        // The tutorial stages this low multiplier for the sales and action steps, and it returns
        // to 1 once the action is tapped.
        Assert.Equal(0.2f, Q.bus[1].ventasMultiplicador, 3);
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaVentas), t.Circulo);
        Assert.Equal("tuto_03", t.T.textoClave);

        t.Sigue();
        Assert.Equal(4, t.T.pasoNum);
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaAccion), t.Circulo);
        Assert.True(t.T.dedoSriteGO.ActiveSelf);

        t.Sigue();
        Assert.Equal(5, t.T.pasoNum);
        Assert.Equal(1f, Q.bus[1].ventasMultiplicador, 3);
        // The next staged values are the two VIP figures, which a new game holds at 1. They are
        // set by the time the circle reaches the VIP spot.
        Assert.Equal(0.7f, Q.vip, 3);
        Assert.Equal(0.5f, Q.vipPareja, 3);
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaVip), t.Circulo);
        Assert.Equal("tuto_05", t.T.textoClave);

        t.Sigue();
        Assert.Equal(6, t.T.pasoNum);
        Assert.Equal("tuto_06", t.T.textoClave);
        // Step 6 changes the text but keeps the circle where step 5 put it.
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaVip), t.Circulo);

        t.Sigue();
        Assert.Equal(7, t.T.pasoNum);
        Assert.Equal(t.Sitio(Herencia.Life.Tutorial.Tutorial.RutaPeticiones), t.Circulo);
        Assert.True(t.T.dedoSriteGO.ActiveSelf);
        // The request panel is still closed here; tapping the circled button opens it and brings
        // the one request of step 8.
        Assert.False(Q.socialPanelGO!.ActiveSelf);

        t.Sigue();
        Assert.Equal(8, t.T.pasoNum);
        Assert.True(Q.socialPanelGO.ActiveSelf);
        Assert.Equal(1, Q.petisCantidad);
        // Step 8 hides the circle object itself, while steps 1 and 10 leave it off screen.
        Assert.False(t.T.circuloT!.GameObject.ActiveSelf);

        t.Sigue();
        Assert.Equal("tuto_09", t.T.textoClave);
        t.Sigue();
        Assert.Equal("tuto_10", t.T.textoClave);
        Assert.Equal(Herencia.Life.Tutorial.Tutorial.FueraDePantalla, t.Circulo);

        t.Sigue();
        // The tenth tap ends the tutorial: it hides its object, clears Q.enTuto and closes the
        // request panel.
        Assert.False(t.Go.ActiveSelf);
        Assert.False(Q.enTuto);
        Assert.False(Q.socialPanelGO.ActiveSelf);
    }

    [Fact]
    public void Finishing_leaves_and_saves_a_fresh_new_game()
    {
        var t = new Prueba();
        // One call for each of the ten steps. The unit bought and the request received on the way
        // must be gone afterwards.
        for (int k = 0; k < 10; k++) t.Sigue();
        Assert.False(t.Go.ActiveSelf);

        Assert.Equal(Reset.DineroInicial, Q.dinero);
        Assert.Equal(0, Q.bus[1].cantidad);
        Assert.Equal(1f, Q.vip);
        Assert.Equal(1f, Q.vipPareja);
        Assert.Equal(0, Q.petisCantidad);
        Assert.Equal(0L, Q.disponibleVipActual);
        // The money is stored as invariant text, so the expected value has to be formatted the
        // same way. These lines check the saved game, and the ones above check the one in memory.
        Assert.Equal(Reset.DineroInicial.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("Q.dinero"));
        Assert.Equal(0, Prefs.GetInt("bus1cantidad"));
        Assert.Equal(1f, Prefs.GetFloat("Q.vip"), 3);
    }

    [Fact]
    public void While_shown_the_request_countdown_stands_still_and_no_problem_appears()
    {
        var t = new Prueba();
        // Seven completed steps lead to step 8, the first with a request on screen.
        for (int k = 0; k < 7; k++) t.Sigue();
        Assert.Equal(8, t.T.pasoNum);
        // Single also fails the test if there is more than one active request, so the countdown
        // compared below is the only one running.
        var peti = t.P.World.FindComponents<Peti>().Single(p => p.GameObject.ActiveInHierarchy);
        var segundos = peti.GameObject.Find("ModoAuto/Segundos")!.GetComponent<Label>()!.Text;
        var creador = t.P.World.FindComponents<Herencia.Business.CreadorDeProblemas>().Single();
        // At one call every 0.1 s, the ten seconds below give PosibleProblema about a hundred
        // chances to set a problem.
        creador.InvokeRepeating("PosibleProblema", 0.1f, 0.1f);
        t.P.RunFor(10.0);
        Assert.Equal(segundos, peti.GameObject.Find("ModoAuto/Segundos")!.GetComponent<Label>()!.Text);
        Assert.Equal(Herencia.Business.Problema.no, Q.bus[1].problema);
    }

    [Fact]
    public void A_quick_second_tap_waits_for_the_step_to_finish_instead_of_skipping_the_next()
    {
        var t = new Prueba();
        for (int k = 0; k < 5; k++) t.Sigue();
        Assert.Equal(6, t.T.pasoNum);
        // Step 7 moves the circle for 0.4 s while the whole screen still listens.
        t.Tap(Vector3.Zero);
        // This tap lands while step 7 is still moving its circle and must be dropped. Had it
        // counted, the tutorial would be at step 8 with one request.
        t.Tap(Vector3.Zero);
        t.P.RunFor(2.0);
        Assert.Equal(7, t.T.pasoNum);
        Assert.True(t.T.dedoSriteGO!.ActiveSelf);
        Assert.Equal(0, Q.petisCantidad);
    }

    [Fact]
    public void A_shorter_list_of_steps_stops_after_its_last_with_a_log_line_and_the_tutorial_still_on()
    {
        var t = new Prueba(mostrar: false);
        // Steps count from 1, so index 0 is only a filler and Paso2 is the last. The list is
        // replaced before the tutorial is shown.
        t.T.pasos = new[] { "", "Paso1", "Paso2" };
        t.Go.SetActive(true);
        t.P.RunFor(1.0);
        t.Sigue();
        Assert.Equal(2, t.T.pasoNum);
        using var log = Log.Capture();
        // Asking for a step past the end only logs. Q.enTuto stays set until the object is hidden,
        // as the last lines show.
        t.T.PasoSiguiente();
        Assert.True(log.Contains("no hay más pasos"));
        Assert.True(Q.enTuto);
        t.Go.SetActive(false);
        Assert.False(Q.enTuto);
    }

    [Fact]
    public void Showing_it_again_starts_over_with_a_new_game()
    {
        var t = new Prueba();
        t.Sigue();
        t.Sigue();
        Assert.Equal(1, Q.bus[1].cantidad);
        // Hiding at step 3 leaves one unit bought, so the checks below show that the second start
        // resets both the step and the game.
        t.Go.SetActive(false);
        t.Go.SetActive(true);
        t.P.RunFor(1.0);
        Assert.Equal(1, t.T.pasoNum);
        Assert.Equal("tuto_01", t.T.textoClave);
        Assert.Equal(0, Q.bus[1].cantidad);
        Assert.Equal(Reset.DineroInicial, Q.dinero);
    }

    [Fact]
    public void Quitting_half_way_saves_a_new_game_not_the_show()
    {
        var t = new Prueba();
        for (int k = 0; k < 7; k++) t.Sigue();
        // Confirms that staged state is in memory when the game quits; otherwise the saved values
        // would prove nothing.
        Assert.Equal(1, Q.petisCantidad);
        AppEvents.RaiseQuit();
        AppEvents.Reset();
        Assert.Equal(Reset.DineroInicial.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("Q.dinero"));
        Assert.Equal(0, Prefs.GetInt("bus1cantidad"));
    }

    [Theory]
    [InlineData(false, true)] // the very first start: welcome, husband or wife, then the tutorial
    [InlineData(true, false)] // a later start
    public void The_tutorial_follows_the_husband_or_wife_choice_only_on_the_first_start(bool usadoAntes, bool muestra)
    {
        AppEvents.Reset();
        var p = new JuegoPrueba();
        if (usadoAntes)
        {
            // Reset counted this start as the first; a later start reads a higher count.
            foreach (var bienvenida in p.World.FindAll(PrimerUsoPlantilla.Nombre)) p.World.Destroy(bienvenida);
            Q.appUsos = 2;
            // Opens the choice panel directly, in place of the welcome panel's button that leads
            // to it on a first start.
            Q.ff!.InstPanel(FamiliaPlantillas.EligeGenero);
        }
        var go = TutorialPlantilla.ConstruyeTutorial(UiRoot.Get(p.World));
        p.RunFor(0.2);
        if (!usadoAntes)
        {
            UiRoot.Get(p.World).Find(PrimerUsoPlantilla.Nombre + "/Ventana/Jugar")!.GetComponent<Button>()!.PerformClick();
            p.RunFor(0.2);
        }
        // The choice panel is up in both cases and the tutorial must still be hidden, so only the
        // choice itself can show it.
        Assert.False(go.ActiveSelf);
        UiRoot.Get(p.World).Find(FamiliaPlantillas.EligeGenero + "/Ventana/Femenino/Boton")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(1.0);
        Assert.Equal(muestra, go.ActiveSelf);
        Assert.Equal(muestra, Q.enTuto);
        // Q.tutorialGO refers to the tutorial even on a later start, when it stays hidden.
        Assert.Same(go, Q.tutorialGO);
    }
}
