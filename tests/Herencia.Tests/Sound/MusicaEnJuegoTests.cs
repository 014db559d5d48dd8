/*
 * Runs the game with its audio captured and judges the music by the measured loudness, by the
 * state of the static ZSM sources and by the record of sounds played. Most tests begin at the
 * first start, where the welcome panel plays the menu tune until its play button fades it into the
 * game's songs. Volumes and sources change as game time passes, so the runs between the steps are
 * part of what is tested.
 */
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Sound.Escena;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Sound;

/// <summary>What a player hears of the music on the game screen: it plays from the start and the switch silences it.</summary>
[Collection("Game")]
public class MusicaEnJuegoTests
{
    /// <summary>
    /// Clears the capture first, so the level returned is the average loudness of just these
    /// seconds and nothing heard earlier.
    /// </summary>
    private static float Escucha(JuegoPrueba p, double segundos)
    {
        p.Audio.ClearCapture();
        p.RunFor(segundos);
        return p.Audio.CapturedRms();
    }

    [Fact]
    public void La_musica_suena_desde_el_primer_segundo_y_calla_con_el_interruptor_mientras_los_efectos_siguen()
    {
        var p = new JuegoPrueba(oye: true);
        Assert.True(Escucha(p, 1.0) > 0.005f, "music should be heard in the first second");

        ZSM.Music(false);
        Assert.True(Escucha(p, 1.0) < 1e-4f, "no music with the switch off");

        // The music is off, so whatever is heard in this capture comes from the effect.
        ZSM.Play("compra");
        Assert.True(Escucha(p, 0.3) > 0.005f, "effects still play with the music off");

        ZSM.Music(true);
        Assert.True(Escucha(p, 1.0) > 0.005f, "music comes back with the switch");
    }

    [Fact]
    public void Al_pulsar_jugar_la_musica_del_menu_se_funde_en_la_del_juego()
    {
        var p = new JuegoPrueba(oye: true);
        p.RunFor(1.5);
        Assert.Equal(ZSM.Where.Menu, ZSM.where); // the welcome panel asks for the menu tune
        Assert.True(ZSM.menuMusicAS!.isPlaying);

        var jugar = p.World.FindPath("UI Root/PrimerUso_01/Ventana/Jugar")!.GetComponent<Button>()!;
        jugar.PerformClick();
        // Half a second is short enough to catch the fade under way: the game tune must be above
        // silence yet still below its full volume.
        p.RunFor(0.5);
        // Midway through the cross-fade both tunes sound, the game's rising, the menu's falling.
        Assert.Equal(ZSM.Where.Game, ZSM.where);
        Assert.True(ZSM.gameMusicAS!.isPlaying && ZSM.menuMusicAS.isPlaying);
        Assert.InRange(ZSM.gameMusicAS.volume, 0.01f, ZSM.musicVol - 0.01f);

        // Two seconds after the click the fade is over: the menu tune has stopped and the game's
        // is at full volume.
        p.RunFor(1.5);
        Assert.False(ZSM.menuMusicAS.isPlaying);
        Assert.Equal(ZSM.musicVol, ZSM.gameMusicAS.volume, 3);
    }

    [Fact]
    public void El_ciclo_de_canciones_toca_varias_canciones_del_juego()
    {
        var p = new JuegoPrueba(oye: true);
        p.RunFor(0.2);
        p.World.FindPath("UI Root/PrimerUso_01/Ventana/Jugar")!.GetComponent<Button>()!.PerformClick();
        var oidas = new HashSet<string>();
        // Takes 480 samples, each after one long step of thirty frames' time, so minutes of music
        // pass quickly. Names go into a set, so a song heard in many samples counts once.
        for (int i = 0; i < 60 * 8; i++)
        {
            p.Host.Step(JuegoPrueba.Frame * 30);
            if (ZSM.gameMusicAS?.clip is { } c && ZSM.gameMusicAS.isPlaying) oidas.Add(c.Name);
        }
        Assert.True(oidas.Count >= 3, "heard: " + string.Join(", ", oidas));
    }

    [Fact]
    public void Cada_boton_del_juego_y_de_sus_paneles_suena_al_pulsarlo()
    {
        var p = new JuegoPrueba(oye: true);
        p.RunFor(0.5);
        var botones = p.World.FindComponents<Button>(includeInactive: true);
        // The check below passes on an empty list, so this makes sure that buttons were found at
        // all.
        Assert.NotEmpty(botones);
        Assert.All(botones.Where(b => b.Area is not null), b => Assert.NotNull(b.GameObject.GetComponent<ZSM_PlaySound>()));

        // The options panel is built from a template, so it is created here to have its buttons
        // checked too.
        var panel = p.World.Templates.Instantiate(Herencia.Ui.OpcionesPlantillas.PanelOpciones, p.World.FindPath("UI Root"))!;
        Assert.All(panel.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.Area is not null),
            b => Assert.NotNull(b.GameObject.GetComponent<ZSM_PlaySound>()));

        var gear = p.World.FindPath("UI Root/Arriba/BotonOpciones")!.GetComponent<Button>()!;
        p.Audio.ClearPlays();
        gear.PerformClick();
        Assert.True(p.Audio.WasPlayed("Big Buttons") || p.Audio.WasPlayed("Small Buttons"));
    }

    [Fact]
    public void Con_los_sonidos_hechos_al_oirse_la_musica_llega_enseguida_y_un_clic_suena_en_el_mismo_instante()
    {
        // As in the window: a song still being rendered waits at its start, a click is rendered on the spot.
        var p = new JuegoPrueba(oye: true);
        // Clips over three seconds, such as the songs, wait for the background rendering; a click
        // is shorter and is not held.
        p.Audio.HoldClipsLongerThan = 3f;
        p.RunFor(0.5);
        // Either tune may be playing at this point, so the test follows whichever source is
        // active.
        var fuente = ZSM.menuMusicAS!.isPlaying ? ZSM.menuMusicAS : ZSM.gameMusicAS!;
        var cancion = Assert.IsType<Herencia.Engine.Audio.PcmAudioClip>(fuente.clip);
        // Game time runs far faster than real time here, so wait for the worker as a player never has to.
        Assert.True(SpinWait.SpinUntil(() => cancion.IsReady, TimeSpan.FromSeconds(20)), "the song was never rendered");
        Assert.True(Escucha(p, 1.0) > 0.005f, "the song plays once rendered");

        // The music goes off and has time to fall silent, so that the peak measured below can only
        // be the click.
        ZSM.Music(false);
        p.RunFor(0.2);
        var gear = p.World.FindPath("UI Root/Arriba/BotonOpciones")!.GetComponent<Button>()!;
        p.Audio.ClearCapture();
        // Throws away the peak reached so far; the next reading then covers only the frame of the
        // click.
        p.Audio.TakePeak();
        gear.PerformClick();
        p.Host.Step(JuegoPrueba.Frame);
        Assert.True(p.Audio.TakePeak() > 0.05f, "the click is heard in the frame of the tap");
    }
}
