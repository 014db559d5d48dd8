/*
 * Tests the components through which a player works the sound manager: switches, the volume
 * slider, the song, flash, fade, restart and scene buttons, and sounds set off by a delay, a
 * contact or a panel being shown. Each test builds a world with ZsmPrueba, puts the component
 * beside the control it listens to, and runs a frame where the component has to start first. It
 * then acts as the player would and reads ZSM, Prefs or the count of audible plays. Several tests
 * destroy or hide the object mid-action, because work already under way must finish or be dropped
 * according to the component.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Physics2D;
using Herencia.Engine.Rendering;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Sound.Escena;

namespace Herencia.Tests.Sound;

/// <summary>The sound manager's switches, sliders, song and flash buttons, delayed and contact sounds, scene changes.</summary>
[Collection("Game")]
public class ZsmInterruptoresYBotonesTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Builds the toggle without its sound component, so that a test can add the pieces it needs
    /// before the first frame.
    /// </summary>
    private static (GameObject go, Toggle toggle, Sprite sprite) Interruptor(World world)
    {
        var go = new GameObject("Switch", world);
        var sprite = go.Add(new Sprite { Width = 100, Height = 50 });
        return (go, go.Add(new Toggle()), sprite);
    }

    [Fact]
    public void Un_interruptor_de_musica_apagado_al_empezar_se_ve_gris_con_su_objeto_de_apagado()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        // Switched off before the component exists, so the toggle has to take its state from the
        // manager when it starts.
        ZSM.Music(false);
        var (go, toggle, sprite) = Interruptor(p.World);
        var apagado = new GameObject("Off", go);
        go.Add(new ZSM_MusicOnOff { botonImagen = sprite, offButtonGO = apagado });
        p.Host.Step(Frame);
        Assert.False(toggle.IsOn);
        Assert.Equal(ZSM_Interruptor.ColorOff, sprite.Color);
        Assert.True(apagado.ActiveSelf);

        // Setting IsOn takes effect at once, with no frame run before the checks on the manager,
        // the store and the look.
        toggle.IsOn = true; // the player's flip
        Assert.True(ZSM.music);
        // The default of -1 keeps a missing key apart from a stored 0 or 1.
        Assert.Equal(1, Prefs.GetInt(ZSM.KeyMusic, -1));
        Assert.Equal(ZSM_Interruptor.ColorOn, sprite.Color);
        Assert.False(apagado.ActiveSelf);
    }

    /// <summary>
    /// The wait depends on the list the click comes from: 0.1 s for a button sound, and the clip's
    /// own 0.2 s for a one-shot.
    /// </summary>
    [Theory]
    [InlineData(ZSM_PlaySound.Lista.Buttons, "Small Buttons", 0.1)]
    [InlineData(ZSM_PlaySound.Lista.OneShots, "tiro", 0.2)] // the one-shot's own length
    public void Apagar_el_sonido_espera_a_que_se_oiga_su_clic_aunque_el_panel_se_cierre(ZSM_PlaySound.Lista lista, string nombre, double espera)
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        var (go, toggle, _) = Interruptor(p.World);
        go.Add(new ZSM_PlaySound { lista = lista, nombre = nombre });
        go.Add(new ZSM_SoundOnOff());
        p.Host.Step(Frame);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;
        // The object goes before any frame has run, so the pending switch-off cannot live on it.
        // Sound must still be on 0.05 s before the wait ends and off 0.05 s after.
        go.Destroy(); // the options close with the same tap
        p.Host.RunFor(espera - 0.05, Frame);
        Assert.True(ZSM.sound);
        p.Host.RunFor(0.1, Frame);
        Assert.False(ZSM.sound);
        Assert.Equal(0, Prefs.GetInt(ZSM.KeySound, -1));
        if (lista == ZSM_PlaySound.Lista.OneShots) Assert.Equal(1, p.Audibles("tiro"));
    }

    [Fact]
    public void Encender_el_sonido_no_espera()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        ZSM.Sound(false);
        var (go, toggle, _) = Interruptor(p.World);
        go.Add(new ZSM_PlaySound { lista = ZSM_PlaySound.Lista.OneShots, nombre = "tiro" });
        go.Add(new ZSM_SoundOnOff());
        p.Host.Step(Frame);
        // Turning sound on has no click to wait for, so the new state is checked without running a
        // frame.
        toggle.IsOn = true;
        Assert.True(ZSM.sound);
    }

    [Fact]
    public void El_deslizador_de_volumen_suena_al_moverse_y_se_guarda_al_soltar()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        UiSystem.Ensure(p.World);
        ZSM.Initialize();
        ZSM.SoundVolume(0.8f, true);
        var raiz = new GameObject("Raiz", p.World);
        raiz.Add(new Panel { Width = 720, Height = 1280 });
        var go = new GameObject("Volumen", raiz);
        go.Add(new Sprite { Width = 400, Height = 40 });
        var slider = go.Add(new Slider());
        var volumen = go.Add(new ZSM_SoundVolume());
        p.Host.Step(Frame);
        Assert.Equal(0.8f, slider.Value, 3);
        // Taking its first value from the manager must not count as a change, or merely opening
        // the options would leave unsaved preferences behind.
        Assert.False(Prefs.Current.IsDirty);

        // Moved by code (the finger still down): heard and kept, not yet saved.
        slider.Value = 0.3f;
        Assert.Equal(0.3f, ZSM.soundVol, 3);
        Assert.Equal(0.3f, ZSM.oneShotAS!.volume, 3);
        Assert.Equal(0.3f, Prefs.GetFloat(ZSM.KeySoundVolume), 3);
        // The value is already in the preferences but not yet written out. IsDirty marks that
        // difference, and the drag below clears it on release.
        Assert.True(Prefs.Current.IsDirty);

        // A drag by the finger from the middle to three quarters: saved when it lifts.
        new Herencia.Engine.Automation.ScriptRunner(p.Host, TextWriter.Null, new Herencia.Engine.Automation.MemberPath())
            .Drag(go, new Vector2(100, 0));
        // The slider is 400 wide and the drag goes from its middle 100 to the right: 0.5 + 100/400
        // = 0.75. The 0.3 set earlier plays no part, because the value follows the finger.
        Assert.Equal(0.75f, ZSM.soundVol, 2);
        Assert.False(Prefs.Current.IsDirty);
        Assert.Equal(0.75f, Prefs.GetFloat(ZSM.KeySoundVolume), 2);

        // Hidden, it leaves the slider alone.
        volumen.Enabled = false;
        slider.Value = 0.1f;
        Assert.Equal(0.75f, ZSM.soundVol, 2);
    }

    [Fact]
    public void Los_interruptores_reciben_su_clic_y_el_jugador_lo_oye_al_cambiarlos()
    {
        // The small click gets a clip with a name of its own, because plays are counted by clip
        // name.
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.botonesPequenos = ZsmPrueba.Clip("pequeno")));
        ZSM.Initialize();
        var grande = new GameObject("Grande", p.World);
        grande.Add(new Sprite { Width = 300, Height = 100 });
        float mayor = 0;
        // This first call raises mayor to 30000, and passing the same variable on carries that
        // size into the next call. On its own the toggle would be the largest control, with
        // nothing bigger to compare against.
        ZSM_Populate_EngineButtons.Populate([grande.Add(new Button())], ref mayor);
        var (go, toggle, _) = Interruptor(p.World);
        Assert.Equal(1, ZSM_Populate_ToolkitButtons.Populate([toggle], ref mayor));
        Assert.Equal("Small Buttons", go.GetComponent<ZSM_PlaySound>()!.nombre); // 5000 against 30000
        p.Host.Step(Frame);

        // Flipping the current value guarantees a real change, whichever state the toggle started
        // in.
        toggle.IsOn = !toggle.IsOn;
        p.Host.Step(Frame);
        Assert.Equal(1, p.Audibles("pequeno"));
    }

    [Fact]
    public void El_boton_de_cancion_pone_otra_y_dice_cual_suena()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c =>
        {
            // Songs of 30 s cannot end during the ten taps, which take about one second, so each
            // change of song comes from the button.
            for (int i = 1; i <= 3; i++) c.gameMusicList.Add(new GameMusicClass { clip = ZsmPrueba.Clip("cancion " + i, 30f) });
            c.shuffle = false;
        }));
        ZSM.Initialize();
        ZSM.where = ZSM.Where.Game;
        ZSM.PlayGameMusic();
        p.Host.RunFor(0.1, Frame);
        var go = new GameObject("Cancion", p.World);
        go.Add(new Sprite { Width = 170, Height = 48 });
        var boton = go.Add(new Button());
        var label = new GameObject("Label", go).Add(new Label());
        go.Add(new ZSM_ChangeSong { cancionL = label });
        p.Host.Step(Frame);

        // Ten taps, each a song other than the one playing, and the label follows.
        for (int i = 0; i < 10; i++)
        {
            var antes = ZSM.gameMusicAS!.clip;
            boton.PerformClick();
            // The label is brought up to date while frames run, so it is read only after some time
            // has passed.
            p.Host.RunFor(0.1, Frame);
            var ahora = ZSM.gameMusicAS.clip!;
            Assert.NotSame(antes, ahora);
            // The number shown counts from 1 and follows the order of gameMusicFinalList, the list
            // actually played from.
            int numero = ZSM.gameMusicFinalList.IndexOf(ahora) + 1;
            Assert.Equal(ZSM_ChangeSong.Texto(numero, 3), label.Text);
        }
        Assert.Matches(@" [1-3]/3$", label.Text);

        ZSM.Music(false);
        p.Host.Step(Frame);
        // With the music off no song is playing, so the label ends in a dash where the number
        // would be.
        Assert.EndsWith(" –", label.Text);
    }

    [Fact]
    public void El_boton_que_destella_no_deja_que_sus_acciones_pulsen_otro_y_vuelve_a_su_color()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        var color = new Color(0.5f, 0.6f, 0.7f);
        ZSM_Button_UI Boton(string n)
        {
            var go = new GameObject(n, p.World);
            go.Add(new Sprite { Width = 100, Height = 40, Color = color });
            return go.Add(new ZSM_Button_UI { claridad = -0.2f });
        }
        var a = Boton("a");
        var b = Boton("b");
        int deA = 0, deB = 0;
        // The action of a presses b while a is still handling its own click. That inner press must
        // be ignored, which is why deB stays at 0.
        a.onClick.Add(() => { deA++; b.OnClick(); });
        b.onClick.Add(() => deB++);
        Assert.NotNull(a.GameObject.GetComponent<Button>()); // a button to press, added when created

        a.GameObject.GetComponent<Button>()!.PerformClick();
        Assert.Equal(1, deA);
        Assert.Equal(0, deB);
        p.Host.Step(Frame);
        var sp = a.miSP!;
        // A claridad of -0.2 counts as 0.2, so the red of 0.5 must fall below 0.4 within one
        // frame.
        Assert.True(sp.Color.R < color.R - 0.1f); // darker at once (the claridad is taken as positive)
        p.Host.RunFor(0.5, Frame);
        // Exact equality shows that the starting colour is put back, with no small error left over
        // from the flash.
        Assert.Equal(color, sp.Color);

        // A white sprite darkens too: lighter it would show nothing.
        Assert.Equal(new Color(0.85f, 0.85f, 0.85f), ZSM_Button_UI.Destello(Color.White, 0.15f));
    }

    [Fact]
    public void Un_sonido_con_retraso_suena_cuando_toca_y_no_si_se_oculta_antes()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        var go = new GameObject("Panel", p.World);
        // The object is inactive while the component is added, so the delay starts when the panel
        // is shown and not when it is built.
        go.SetActive(false);
        go.Add(new PlaySound_Delayed { delay = 0.5f, sonidoDeZSM = "tiro" });
        go.SetActive(true);
        p.Host.RunFor(0.4, Frame);
        Assert.Equal(0, p.Audibles("tiro"));
        // The two runs add up to 0.6 s, past the delay of 0.5 s, whereas 0.4 s was still short of
        // it.
        p.Host.RunFor(0.2, Frame);
        Assert.Equal(1, p.Audibles("tiro"));

        go.SetActive(false);
        go.SetActive(true);
        // Showing the panel again starts a new delay. Hidden after 0.2 s, it must drop the pending
        // sound, so the count is still 1 a second later.
        p.Host.RunFor(0.2, Frame);
        go.SetActive(false);
        p.Host.RunFor(1.0, Frame);
        Assert.Equal(1, p.Audibles("tiro"));
    }

    [Fact]
    public void Algo_que_entra_en_el_disparador_hace_sonar_una_moneda()
    {
        // The sound is named "coin" but its clip "moneda", and it is the clip's name that the
        // counts below use.
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.oneShotList.Add(new OneShotClass { nombre = "coin", clip = ZsmPrueba.Clip("moneda") })));
        ZSM.Initialize();
        var raiz = new GameObject("Raiz", p.World);
        raiz.Add(new PhysicsWorld2D());
        var zona = new GameObject("Zona", raiz);
        zona.Add(new Collider2D { Size = new Vector2(50, 50), IsTrigger = true });
        zona.Add(new SoundOnContact());
        var coche = new GameObject("Coche", raiz);
        coche.Transform.LocalPosition = new Vector3(300, 0, 0);
        // Kinematic and without gravity, the car stays where the test puts it, so contact comes
        // only from the move below.
        coche.Add(new Rigidbody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0 });
        coche.Add(new Collider2D { Size = new Vector2(50, 50) });
        p.Host.RunFor(0.1, 0.02);
        Assert.Equal(0, p.Audibles("moneda"));
        // Both boxes are 50 wide, so they overlap once their centres are less than 50 apart: 300
        // is clear and 10 is inside. Five steps of 0.02 s follow, yet the coin sounds once, on
        // entering and not on each step.
        coche.Transform.LocalPosition = new Vector3(10, 0, 0);
        p.Host.RunFor(0.1, 0.02);
        Assert.Equal(1, p.Audibles("moneda"));
    }

    [Fact]
    public void Otra_musica_suena_en_la_fuente_del_menu_mientras_se_ve()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.gameMusicList.Add(new GameMusicClass { clip = ZsmPrueba.Clip("juego", 5f) })));
        ZSM.Initialize();
        ZSM.where = ZSM.Where.Game;
        ZSM.PlayGameMusic();
        p.Host.RunFor(0.1, Frame);
        var otra = ZsmPrueba.Clip("otra", 5f);
        // Adding the component to an active object is enough to start the song. The 2 s that
        // follow leave time for the game music to fade and stop.
        new GameObject("Casino", p.World).Add(new ZSM_OtherMusic { song = otra });
        p.Host.RunFor(2.0, Frame);
        Assert.Equal(ZSM.Where.OtherMusic, ZSM.where);
        Assert.Same(otra, ZSM.menuMusicAS!.clip);
        Assert.True(ZSM.menuMusicAS.isPlaying);
        Assert.False(ZSM.gameMusicAS!.isPlaying);
    }

    [Fact]
    public void El_boton_de_escena_vuelve_a_construir_la_escena_actual_tras_el_fundido()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        int construida = 0;
        p.World.Scenes.Register("Juego", w =>
        {
            construida++;
            var go = new GameObject("Boton", w);
            go.Add(new Sprite { Width = 10, Height = 10 });
            go.Add(new Button());
            // No scene name is given, so the button loads the current scene again. The builder
            // also creates this button, so the one that was pressed is replaced half-way through
            // the change.
            go.Add(new ZSM_LoadScene());
        });
        p.World.Scenes.Load("Juego");
        ZSM.Initialize();
        p.World.FindPath("Boton")!.GetComponent<Button>()!.PerformClick();
        // After 0.3 s the loading screen is up but has not closed, so the scene must not have been
        // built a second time yet.
        p.Host.RunFor(0.3, Frame);
        Assert.Equal(1, construida);
        Assert.True(ZSM.loadingScreenGO!.ActiveSelf);
        p.Host.RunFor(1.0, Frame);
        Assert.Equal(2, construida);
        Assert.False(ZSM.loadingScreenGO.ActiveSelf);
    }

    [Fact]
    public void Reiniciar_vuelve_a_arrancar_la_musica_del_juego_un_fotograma_despues()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c => c.changeMusicOnReload = true));
        ZSM.Initialize();
        var juego = new GameObject("Juego", p.World).Add(new ZSM_Game());
        var go = new GameObject("Reinicia", p.World);
        go.Add(new Sprite { Width = 10, Height = 10 });
        var boton = go.Add(new Button());
        go.Add(new ZSM_Restart());
        p.Host.Step(Frame);
        boton.PerformClick();
        // The restart has to finish without its button: juego goes off at once and must come back
        // on in a later frame, although the component that asked for it is gone.
        go.Destroy(); // its panel closes with the tap
        Assert.False(juego.Enabled);
        p.Host.Step(Frame);
        p.Host.Step(Frame);
        Assert.True(juego.Enabled);
    }

    [Fact]
    public void El_boton_de_fundido_cambia_los_objetos_tras_el_color_y_se_ignora_mientras_corre()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        var fuera = new GameObject("Fuera", p.World);
        var dentro = new GameObject("Dentro", p.World);
        int mostrado = 0;
        // Counts how often the object is shown. That reveals an off-and-on cycle, which ActiveSelf
        // alone would hide because dentro is active before and after.
        dentro.Add(new AlMostrar(() => mostrado++));
        var go = new GameObject("Fundido", p.World);
        go.Add(new Sprite { Width = 10, Height = 10 });
        var boton = go.Add(new Button());
        go.Add(new ZSM_ScreenFade { deactivate = [fuera], activate = [dentro], fadeColor = new Color(1, 1, 1), duration = 0.4f });
        p.Host.Step(Frame);
        Assert.Equal(1, mostrado);

        boton.PerformClick();
        p.Host.RunFor(0.2, Frame);
        boton.PerformClick(); // ignored: one fade at a time
        // Half-way to full colour the old object is still in view, so it may not be switched off
        // yet. The swap has been made by 0.5 s, once the 0.4 s fade is complete.
        Assert.True(fuera.ActiveSelf);
        p.Host.RunFor(0.3, Frame);
        Assert.False(fuera.ActiveSelf);
        Assert.Equal(2, mostrado); // shown anew behind the colour
        p.Host.RunFor(1.0, Frame);
        Assert.False(ZSM.screenFaderGO!.ActiveSelf);
        // Fading back out must not show the object a third time, nor may the ignored second press
        // start a fade of its own afterwards.
        Assert.Equal(2, mostrado);
    }

    /// <summary>
    /// Runs the given action each time the component is enabled, including when it is first added
    /// to an active object, which is where the first count comes from.
    /// </summary>
    private sealed class AlMostrar(Action accion) : Component
    {
        protected override void OnEnable() => accion();
    }
}
