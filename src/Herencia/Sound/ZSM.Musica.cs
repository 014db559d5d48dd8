using Herencia.Engine.Audio;

namespace Herencia.Sound;

// Music: the two music sources, cross-fades that remember where a song was left, the song cycle, and the
// general fades of any source.
public sealed partial class ZSM
{
    private const string EligeSongNombre = "EligeSong";

    public static void PlayMenuMusic()
    {
        if (Listo()) PlayMusic(menuMusicAS!, null, false);
    }

    public static void PlayGameMusic()
    {
        if (Listo()) PlayMusic(gameMusicAS!, null, false);
    }

    public static void PlayMenuMusic(IAudioClip? cancionDirecta)
    {
        if (Listo()) PlayMusic(menuMusicAS!, cancionDirecta, false);
    }

    public static void PlayGameMusic(IAudioClip? cancionDirecta)
    {
        if (Listo()) PlayMusic(gameMusicAS!, cancionDirecta, false);
    }

    /// <summary>Starts a new song cycle on the music of the current place.</summary>
    public static void ChangeSong()
    {
        if (!Existe) return;
        var src = where == Where.Menu ? menuMusicAS! : gameMusicAS!;
        // The next song is never the one playing, however that one was chosen.
        int sonando = src.clip is { } clip ? (src == menuMusicAS ? menuMusicFinalList : gameMusicFinalList).IndexOf(clip) : -1;
        if (sonando >= 0)
        {
            if (src == menuMusicAS) menuLastPlayedNum = sonando;
            else gameLastPlayedNum = sonando;
        }
        zsm!.StopSequence(EligeSongNombre);
        zsm.StartSequence(zsm.EligeSong(src), EligeSongNombre);
    }

    /// <summary>
    /// The song the current place plays, with its place in the place's list (1-based, 0 when the clip is not one of
    /// the list or nothing plays) and the list's length.
    /// </summary>
    public static IAudioClip? CancionActual(out int numero, out int total)
    {
        numero = total = 0;
        if (!Existe || menuMusicAS is null || gameMusicAS is null) return null;
        bool menu = where is Where.Menu or Where.OtherMusic;
        var src = menu ? menuMusicAS : gameMusicAS;
        var lista = menu ? menuMusicFinalList : gameMusicFinalList;
        total = lista.Count;
        if (!src.isPlaying || src.clip is not { } clip) return null;
        numero = lista.IndexOf(clip) + 1;
        return clip;
    }

    /// <summary>No music here: both music sources stop at once.</summary>
    public static void StopMusic()
    {
        where = Where.NoMusicHere;
        if (!Listo()) return;
        menuMusicAS!.Stop();
        gameMusicAS!.Stop();
    }

    /// <summary>No music here: the menu music fades out, or else the game music.</summary>
    public static void StopMusicWithFadeOut()
    {
        where = Where.NoMusicHere;
        if (!Listo()) return;
        float d = zsmScriptable!.musicFadeTime;
        if (menuMusicAS!.isPlaying) AudioFadeOut(menuMusicAS, d);
        else if (gameMusicAS!.isPlaying) AudioFadeOut(gameMusicAS, d);
    }

    /// <summary>No music here: every music source that plays fades out over <paramref name="seconds"/>.</summary>
    public static void StopMusicWithFadeOut(float seconds)
    {
        where = Where.NoMusicHere;
        if (!Listo()) return;
        if (menuMusicAS!.isPlaying) AudioFadeOut(menuMusicAS, seconds);
        if (gameMusicAS!.isPlaying) AudioFadeOut(gameMusicAS, seconds);
    }

    /// <summary>
    /// The music of <paramref name="lugar"/> from now on (a menu or game button): <paramref name="song"/>, or one of
    /// the place's list when it is null or <paramref name="alAzar"/> is set. Nothing when already there; with music
    /// switched off only the place changes.
    /// </summary>
    public static void CambiaA(Where lugar, IAudioClip? song, bool alAzar)
    {
        if (where == lugar) return;
        where = lugar;
        if (!music) return;
        var cancion = alAzar ? null : song;
        if (lugar == Where.Menu)
        {
            if (cancion is null) PlayMenuMusic();
            else PlayMenuMusic(cancion);
        }
        else if (cancion is null) PlayGameMusic();
        else PlayGameMusic(cancion);
    }

    private static void ReiniciaMusica(ZSM_AudioSource src, Where lugar)
    {
        var world = World.CurrentOrNull;
        if (world is null) return;
        foreach (var starter in world.FindComponents<IZSM_MusicStarter>())
        {
            if (starter.lugar != lugar) continue;
            var cancion = starter.songAlAzar ? null : starter.song;
            PlayMusic(src, cancion, true);
            return;
        }
    }

    private static void PlayMusic(ZSM_AudioSource miAS, IAudioClip? cancionDirecta, bool forzarNoFade)
    {
        var cfg = zsmScriptable!;
        bool sinFade = !cfg.musicFade || forzarNoFade;
        var otra = miAS == menuMusicAS ? gameMusicAS! : menuMusicAS!;
        // Whether this source was already heard before this call: a song the cycle below starts at once must still
        // fade in from silence, not jump to full volume.
        bool yaSonaba = miAS.isPlaying;
        if (otra.isPlaying)
        {
            if (sinFade) otra.Stop();
            else zsm!.StartSequence(FadeOutMusic_IE(otra));
        }

        if (cancionDirecta is not null)
        {
            miAS.clip = cancionDirecta;
            miAS.loop = true;
        }
        else
        {
            var lista = miAS == menuMusicAS ? menuMusicFinalList : gameMusicFinalList;
            int n = lista.Count;
            if (n == 0) return;
            if (n >= 2 && cfg.shuffle)
            {
                zsm!.StopSequence(EligeSongNombre);
                zsm.StartSequence(zsm.EligeSong(miAS), EligeSongNombre);
            }
            else
            {
                miAS.clip = lista[Rand.Range(0, n)];
                miAS.loop = true;
            }
        }

        if (sinFade) miAS.volume = musicVol;
        else zsm!.StartSequence(FadeInMusic_IE(miAS, yaSonaba));
        zsm!.StartSequence(PlayRetardado(miAS, conservaPosicion: !sinFade));
    }

    private static IEnumerator PlayRetardado(ZSM_AudioSource miAS, bool conservaPosicion)
    {
        // The fade-in has just put the song back where it was left; stopping would lose that place.
        int posicion = conservaPosicion ? miAS.timeSamples : 0;
        miAS.Stop();
        yield return null;
        // The place may have changed during that frame (a panel asking for the menu tune as the game's starts):
        // a song that no longer belongs here stays silent instead of playing under the other one.
        if (!SuenaAqui(miAS)) yield break;
        if (posicion > 0) miAS.timeSamples = posicion;
        miAS.Play();
    }

    private static bool SuenaAqui(ZSM_AudioSource src)
    {
        if (where == Where.Pause) return true;
        if (src == gameMusicAS) return where == Where.Game;
        if (src == menuMusicAS) return where is Where.Menu or Where.OtherMusic;
        return true;
    }

    /// <summary>Where each song was left, so a fade back in resumes the same song, never another one's place.</summary>
    public static Dictionary<IAudioClip, int> posicionPorCancion = new();

    private static void GuardaPosicion(ZSM_AudioSource src)
    {
        int pos = src.timeSamples;
        if (src == menuMusicAS) menuMusicTimeSamples = pos;
        else gameMusicTimeSamples = pos;
        if (src.clip is { } c) posicionPorCancion[c] = pos;
    }

    // The place a song was left, within the song's own length (a shorter song must never be sought past its end).
    private static int PosicionDe(ZSM_AudioSource src)
    {
        if (src.clip is not { } c || !posicionPorCancion.TryGetValue(c, out int pos)) return 0;
        long total = (long)(c.Length * c.SampleRate);
        return pos >= 0 && pos < total ? pos : 0;
    }

    private static IEnumerator FadeOutMusic_IE(ZSM_AudioSource src)
    {
        Where lugar;
        if (src == menuMusicAS) lugar = Where.Game;
        else if (src == gameMusicAS) lugar = Where.Menu;
        else yield break;
        GuardaPosicion(src);
        yield return Glide(src, src.volume, 0f, zsmScriptable!.musicFadeTime, static (s, v) => s.volume = v,
            () => where == lugar || where == Where.Pause);
        if ((src == menuMusicAS && where == Where.Menu) || (src == gameMusicAS && where == Where.Game)) yield break;
        GuardaPosicion(src);
        src.Stop();
    }

    private static IEnumerator FadeInMusic_IE(ZSM_AudioSource src, bool yaSonaba)
    {
        Where lugar;
        if (src == menuMusicAS)
        {
            lugar = Where.Menu;
            src.timeSamples = PosicionDe(src);
        }
        else if (src == gameMusicAS)
        {
            lugar = Where.Game;
            src.timeSamples = PosicionDe(src);
        }
        else yield break;
        float desde = yaSonaba && src.isPlaying ? src.volume : 0f;
        src.volume = desde;
        yield return Glide(src, desde, musicVol, zsmScriptable!.musicFadeTime, static (s, v) => s.volume = v,
            () => where == lugar || where == Where.Pause);
    }

    private IEnumerator EligeSong(ZSM_AudioSource miAS)
    {
        var lugar = miAS == menuMusicAS ? Where.Menu : Where.Game;
        var lista = miAS == menuMusicAS ? menuMusicFinalList : gameMusicFinalList;
        int last = miAS == menuMusicAS ? menuLastPlayedNum : gameLastPlayedNum;
        int n = lista.Count;
        if (n < 2) yield break;
        while (where == lugar || where == Where.Pause)
        {
            int k = Rand.Range(0, n);
            if (k == last) k = k + 1 == n ? 0 : k + 1;
            if (miAS == menuMusicAS) menuLastPlayedNum = k;
            else gameLastPlayedNum = k;
            miAS.Stop();
            miAS.loop = false;
            miAS.clip = lista[k];
            miAS.Play();
            yield return Wait.Seconds(lista[k].Length);
        }
    }

    // ---- general fades ----

    /// <summary>Fades a source in from 0 to the music volume (music sources) or the sound volume (any other).</summary>
    public static void AudioFadeIn(ZSM_AudioSource miAS, float duracion) => AudioFadeIn(miAS, duracion, 1f);

    /// <summary>As <see cref="AudioFadeIn(ZSM_AudioSource, float)"/>, to at most <paramref name="hastaVolumen"/>.</summary>
    public static void AudioFadeIn(ZSM_AudioSource miAS, float duracion, float hastaVolumen)
    {
        if (zsm is null) return;
        float tope = miAS == menuMusicAS || miAS == gameMusicAS ? musicVol : soundVol;
        zsm.StartSequence(AudioFadeIn_IE(miAS, duracion, Math.Min(hastaVolumen, tope)));
    }

    public static void AudioFadeOut(ZSM_AudioSource miAS, float duracion) => AudioFadeOut(miAS, duracion, 0f);

    /// <summary>Fades a source from its volume to <paramref name="hastaVolumen"/>, then stops it (the music of
    /// the current place keeps playing).</summary>
    public static void AudioFadeOut(ZSM_AudioSource miAS, float duracion, float hastaVolumen)
    {
        zsm?.StartSequence(AudioFadeOut_IE(miAS, duracion, hastaVolumen));
    }

    private static IEnumerator AudioFadeIn_IE(ZSM_AudioSource miAS, float duracion, float hasta)
    {
        miAS.Play();
        miAS.volume = 0f;
        return Glide(miAS, 0f, hasta, duracion, static (s, v) => s.volume = v);
    }

    private static IEnumerator AudioFadeOut_IE(ZSM_AudioSource miAS, float duracion, float hasta)
    {
        yield return Glide(miAS, miAS.volume, hasta, duracion, static (s, v) => s.volume = v);
        if ((miAS == menuMusicAS && where == Where.Menu) || (miAS == gameMusicAS && where == Where.Game)) yield break;
        miAS.Stop();
    }
}
