/*
 * Tests the parts of the sound manager that live in the scene: the click sounds given to buttons,
 * the screen fader and the loading screen, plus the resuming of songs. Each test that needs a
 * world builds a ZsmPrueba, calls ZSM.Initialize when it uses the manager, and moves time on by
 * stepping p.Host. Fades are sampled part-way and again after their end, so the run times below
 * depend on the durations passed in and on the order of the steps.
 */
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Sound.Escena;

namespace Herencia.Tests.Sound;

/// <summary>The sound manager's scene pieces: click-sound population, the screen fader, the loading screen.</summary>
[Collection("Game")]
public class ZsmEscenaComponentesTests
{
    [Fact]
    public void Los_botones_grandes_y_pequenos_reciben_su_clic_por_su_area()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        var raiz = new GameObject("Raiz", p.World);
        // The size goes on a Sprite of the same object, because the sprite's area is what decides
        // between the big and the small click.
        Button Boton(string n, float w, float h)
        {
            var go = new GameObject(n, raiz);
            go.Add(new Sprite { Width = w, Height = h });
            return go.Add(new Button());
        }
        var a = Boton("a", 100, 60);
        var b = Boton("b", 80, 40);
        var c = Boton("c", 50, 40);
        var ya = Boton("ya", 10, 10);
        ya.GameObject.Add(new ZSM_PlaySound { nombre = "tiro" });

        float mayor = 0;
        // The areas are 6000, 3200, 2000 and 100. Against the largest, 6000, the 3200 of b still
        // counts as big and the 2000 of c as small. The result is 3 because ya already has a
        // sound, which is kept and not doubled.
        int n = ZSM_Populate_EngineButtons.Populate([a, b, c, ya], ref mayor);

        Assert.Equal(3, n);
        Assert.Equal("Big Buttons", a.GameObject.GetComponent<ZSM_PlaySound>()!.nombre);
        Assert.Equal("Big Buttons", b.GameObject.GetComponent<ZSM_PlaySound>()!.nombre);
        Assert.Equal("Small Buttons", c.GameObject.GetComponent<ZSM_PlaySound>()!.nombre);
        Assert.Equal("tiro", ya.GameObject.GetComponent<ZSM_PlaySound>()!.nombre);
        Assert.Single(ya.GameObject.GetComponents<ZSM_PlaySound>());
    }

    [Fact]
    public void Un_componente_que_se_oculta_quita_solo_su_propio_oyente_del_boton()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        var go = new GameObject("b", p.World);
        go.Add(new Sprite { Width = 10, Height = 10 });
        var boton = go.Add(new Button());
        int otros = 0;
        boton.Click += _ => otros++;
        var sonido = go.Add(new ZSM_PlaySound { nombre = "tiro" });
        // One frame lets the new component start and attach its listener before the button is
        // used.
        p.Host.Step(1 / 60.0);

        sonido.Enabled = false;
        boton.PerformClick();
        Assert.Equal(1, otros);
        Assert.Equal(0, p.Audibles("tiro"));

        sonido.Enabled = true;
        boton.PerformClick();
        Assert.Equal(2, otros);
        // Exactly one sound after re-enabling shows that the listener was attached again once, not
        // stacked on an earlier one.
        Assert.Equal(1, p.Audibles("tiro"));
    }

    [Fact]
    public void El_fundido_sin_entrada_cubre_la_pantalla_al_instante_cambia_los_objetos_espera_y_se_desvanece()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        ZSM.Initialize();
        var fuera = new GameObject("fuera", p.World);
        bool enMedio = false;
        var fader = ZSM.screenFader!;
        Assert.True(fader.ScreenFade([fuera], null, new Color(0, 0, 0), fadeIn: false, fadeOut: true, 0.4f, 0.1f, () => enMedio = true));
        // With fadeIn false a single frame is enough for full cover, the swap of objects and the
        // callback, which all happen before the hold of 0.1 s runs out.
        p.Host.Step(1 / 60.0);
        Assert.Equal(1f, fader.alphaActual);
        Assert.False(fuera.ActiveSelf);
        Assert.True(enMedio);
        Assert.False(fader.ScreenFade(null, null, new Color(1, 1, 1), true, true, 1, 0)); // one fade at a time

        // The hold takes 0.1 s, and 0.2 s of the 0.4 s fade-out leaves the alpha near 0.5. The
        // wide range allows for whole frames. The next 0.4 s go well past the end at 0.5 s.
        p.Host.RunFor(0.1 + 0.2, 1 / 60.0);
        Assert.InRange(fader.alphaActual, 0.2f, 0.8f);
        p.Host.RunFor(0.4, 1 / 60.0);
        Assert.True(fader.accionTerminada);
        Assert.False(ZSM.screenFaderGO!.ActiveSelf);
    }

    [Fact]
    public void Al_abrir_el_juego_sin_escena_el_velo_empieza_cerrado_y_la_barra_se_ve()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        p.World.Scenes.Register("Juego", w => new GameObject("Algo", w));
        ZSM.Initialize();
        // No scene has been loaded yet, so there is nothing to fade from and the cover must be
        // opaque on the first frame.
        ZSM.loadingScreen!.LoadLevel("Juego", progressBar: true, screenFader: true);
        p.Host.Step(1 / 60.0);
        Assert.Equal(1f, ZSM.loadingScreen.alphaActual);
        Assert.True(ZSM.loadingScreenGO!.Find("Barra")!.ActiveSelf);
        p.Host.RunFor(1.0, 1 / 60.0);
        Assert.Equal("Juego", p.World.Scenes.Current);
        Assert.False(ZSM.loadingScreenGO.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.45f, "45%")]
    [InlineData(1f, "100%")]
    public void La_barra_de_carga_muestra_el_porcentaje(float progreso, string texto) =>
        Assert.Equal(texto, ZSM_LoadingScreen.Texto(progreso));

    [Fact]
    public void La_pantalla_de_carga_funde_a_negro_carga_la_escena_y_se_apaga()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config());
        int construida = 0;
        p.World.Scenes.Register("Primera", w => new GameObject("Antes", w));
        p.World.Scenes.Register("Otra", w => { construida++; new GameObject("Algo", w); });
        // A current scene makes the loading screen fade in over it, unlike the case with no scene,
        // where it starts opaque.
        p.World.Scenes.Load("Primera");
        ZSM.Initialize();
        ZSM.loadingScreen!.LoadLevel("Otra", progressBar: false, screenFader: true);
        p.Host.RunFor(0.25, 1 / 60.0);
        // The new scene must not be built while the old one can still be seen. At 0.25 s the cover
        // is about half opaque, and by 0.65 s it has closed and the scene has been built once.
        Assert.Equal(0, construida);
        Assert.InRange(ZSM.loadingScreen.alphaActual, 0.3f, 0.7f);
        p.Host.RunFor(0.4, 1 / 60.0);
        Assert.Equal(1, construida);
        p.Host.RunFor(0.7, 1 / 60.0);
        Assert.True(ZSM.loadingScreen.screenFadeOutHecho);
        Assert.False(ZSM.loadingScreenGO!.ActiveSelf);
        Assert.True(ZSM.Existe); // the manager outlives the scene it changed
    }

    [Fact]
    public void Una_cancion_vuelve_donde_se_dejo_y_nunca_mas_alla_de_su_final()
    {
        var p = new ZsmPrueba(ZsmPrueba.Config(c =>
        {
            c.menuMusicList.Add(new MenuMusicClass { clip = ZsmPrueba.Clip("menu", 4f) });
            c.gameMusicList.Add(new GameMusicClass { clip = ZsmPrueba.Clip("corta", 2f) });
            // Short fades keep the song changes well inside the run times used below.
            c.musicFadeTime = 0.2f;
        }));
        ZSM.Initialize();
        ZSM.where = ZSM.Where.Menu;
        ZSM.PlayMenuMusic();
        p.Host.RunFor(3.0, 1 / 60.0);
        ZSM.where = ZSM.Where.Game;
        ZSM.PlayGameMusic(); // the short song must not start 3 s into its 2 s
        p.Host.RunFor(0.5, 1 / 60.0);
        Assert.True(ZSM.gameMusicAS!.isPlaying);
        // Positions count 44100 samples to the second, so the limit is one second. Half a second
        // after a start from the beginning the song stands near 22050.
        Assert.InRange(ZSM.gameMusicAS.timeSamples, 0, 44100);

        ZSM.where = ZSM.Where.Menu;
        ZSM.PlayMenuMusic(); // the menu song picks up near 3 s, where it was left
        p.Host.RunFor(0.1, 1 / 60.0);
        // The range runs from 123480 to 149940 samples, around the 3 s already played, with room
        // for the fades and the last 0.1 s.
        Assert.InRange(ZSM.menuMusicAS!.timeSamples, (int)(2.8 * 44100), (int)(3.4 * 44100));
    }
}
