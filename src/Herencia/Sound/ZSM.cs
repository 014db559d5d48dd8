using Herencia.Engine.Audio;

namespace Herencia.Sound;

/// <summary>
/// The game's sound manager. The static members are the facade every part of the game calls (sounds by name,
/// music, volumes and switches); the one component instance lives on the persistent object "Zeph Sound Manager",
/// created on first use, and runs the library's timed sequences.
/// </summary>
public sealed partial class ZSM : Component
{
    /// <summary>The music place the current scene asks for.</summary>
    public enum Where
    {
        NoMusicHere = 0,
        Menu = 1,
        Game = 2,
        Pause = 3,
        OtherMusic = 4,
    }

    public const string KeyMusic = "ZSM_music";
    public const string KeySound = "ZSM_sound";
    public const string KeyMusicVolume = "ZSM_musicVolume";
    public const string KeySoundVolume = "ZSM_soundVolume";

    public static GameObject? zsmGO;
    public static Transform? miT;
    public static ZSM? zsm;
    public static ZSM_Scriptable? zsmScriptable;
    public static GameObject? loadingScreenGO;
    public static GameObject? screenFaderGO;
    public static Escena.ZSM_LoadingScreen? loadingScreen;
    public static Escena.ZSM_ScreenFader? screenFader;
    public static GameObject? sourcePoolGO;
    public static ZSM_SourcePool? sourcePool;
    public static Where where;
    public static readonly string[] sonidosBoton = ["No Sound", "Big Buttons", "Small Buttons"];
    public static ZSM_AudioListener? miAudioListener;
    public static bool music;
    public static bool sound;
    public static float musicVol;
    public static float soundVol;
    public static ZSM_AudioSource? menuMusicAS;
    public static ZSM_AudioSource? gameMusicAS;
    public static ZSM_AudioSource? oneShotAS;
    public static int menuMusicTimeSamples;
    public static int gameMusicTimeSamples;
    public static int menuLastPlayedNum;
    public static int gameLastPlayedNum;
    public static ZSM_AudioSource[] todasLasAudioSources = [];
    public static Transform? audioSourcesT;
    public static List<IAudioClip> menuMusicFinalList = new();
    public static List<IAudioClip> gameMusicFinalList = new();
    public static Dictionary<string, IAudioClip?> oneShotDict = new();
    public static Dictionary<string, ZSM_AudioSource> loopsDict = new();
    public static Dictionary<string, IAudioClip?[]> random3Dict = new();

    /// <summary>The listener's global volume: 1, or 0 while sound is switched off. Music ignores it.</summary>
    public static float listenerVolume;
    /// <summary>The listener's pause flag (the loading screen and fader clear it).</summary>
    public static bool listenerPause;

    private static IAudioOutput? salida;
    private static bool avisoSinSalida;

    /// <summary>Names blocked by <see cref="PlayOnce(string, float)"/> until their block time has passed.</summary>
    public List<string> reproduciendoList = new();

    static ZSM()
    {
        ResetStatics();
        StaticState.Register(typeof(ZSM), ResetStatics);
    }

    /// <summary>Puts every static member back to its start value (a fresh process, for tests and new runs).</summary>
    public static void ResetStatics()
    {
        zsmGO = null;
        miT = null;
        zsm = null;
        zsmScriptable = null;
        loadingScreenGO = null;
        screenFaderGO = null;
        loadingScreen = null;
        screenFader = null;
        posicionPorCancion = new Dictionary<IAudioClip, int>();
        sourcePoolGO = null;
        sourcePool = null;
        where = Where.NoMusicHere;
        miAudioListener = null;
        music = true;
        sound = true;
        musicVol = 1f;
        soundVol = 1f;
        menuMusicAS = null;
        gameMusicAS = null;
        oneShotAS = null;
        menuMusicTimeSamples = 0;
        gameMusicTimeSamples = 0;
        menuLastPlayedNum = 99999;
        gameLastPlayedNum = 99999;
        todasLasAudioSources = [];
        audioSourcesT = null;
        menuMusicFinalList = new List<IAudioClip>();
        gameMusicFinalList = new List<IAudioClip>();
        oneShotDict = new Dictionary<string, IAudioClip?>(StringComparer.Ordinal);
        loopsDict = new Dictionary<string, ZSM_AudioSource>(StringComparer.Ordinal);
        random3Dict = new Dictionary<string, IAudioClip?[]>(StringComparer.Ordinal);
        listenerVolume = 1f;
        listenerPause = false;
        salida = null;
        avisoSinSalida = false;
    }

    /// <summary>The audio output the manager's sources play on (a silent one when the world has none).</summary>
    internal static IAudioOutput Salida
    {
        get
        {
            if (salida is not null) return salida;
            var world = World.CurrentOrNull;
            if (world?.Audio is { } audio) return salida = audio;
            if (!avisoSinSalida)
            {
                avisoSinSalida = true;
                Log.Warning("Zeph Sound Manager: no audio output, sounds are silent.");
            }
            return salida = new SilentAudioOutput();
        }
    }

    internal static IAudioOutput? SalidaOrNull => salida;

    /// <summary>True while the manager object lives in the current world.</summary>
    public static bool Existe
        => zsm is { IsDestroyed: false } && zsmGO is { IsDestroyed: false } && zsmGO.World == World.CurrentOrNull;

    // ---- set-up ----

    /// <summary>Builds the manager on first use; does nothing when it exists.</summary>
    public static void Initialize()
    {
        if (Existe) return;
        var world = World.CurrentOrNull;
        if (world is null)
        {
            Log.Warning("Zeph Sound Manager needs a running world.");
            return;
        }
        if (zsm is not null)
        {
            // A manager of a world that is gone: start over, keeping the configuration a caller may have set.
            var config = zsmScriptable;
            ResetStatics();
            zsmScriptable = config;
        }

        listenerPause = false;
        CargaZSMScriptable();
        var cfg = zsmScriptable!;
        Engine.Services.StartMarks.Mark("zsm config");
        cfg.Sintetiza(Salida);
        Engine.Services.StartMarks.Mark("zsm synth");

        zsmGO = new GameObject("Zeph Sound Manager", world) { KeepOnLoad = true };
        miT = zsmGO.Transform;
        miT.LocalPosition = new Vector3(0, 10000, 0);
        zsm = zsmGO.AddComponent<ZSM>();

        // The loading screen and fader components are added by their own code; the objects wait here, switched off.
        loadingScreenGO = new GameObject("LoadingScreen", zsmGO);
        loadingScreen = loadingScreenGO.AddComponent<Escena.ZSM_LoadingScreen>();
        loadingScreenGO.SetActive(false);
        screenFaderGO = new GameObject("ScreenFader", zsmGO);
        screenFader = screenFaderGO.AddComponent<Escena.ZSM_ScreenFader>();
        screenFaderGO.SetActive(false);

        if (cfg.createAudioListener)
        {
            var listenerGO = new GameObject("AudioListener", zsmGO);
            // The manager sits out of the way at y = 10000; the listener stays at the origin where positioned
            // sounds of the game happen, or every one of them would be out of earshot.
            listenerGO.Transform.LocalPosition = new Vector3(0, -10000, 0);
            miAudioListener = listenerGO.AddComponent<ZSM_AudioListener>();
        }

        var audioSources = new GameObject("AudioSources", zsmGO);
        audioSourcesT = audioSources.Transform;

        sourcePoolGO = new GameObject("SourcePool", zsmGO);
        sourcePool = sourcePoolGO.Add(new ZSM_SourcePool { padre = audioSources });
        sourcePoolGO.SetSiblingIndex(Math.Max(0, sourcePoolGO.SiblingIndex - 1));

        menuMusicAS = NuevaFuente("MenuMusicAS", audioSources, loop: true, musica: true);
        gameMusicAS = NuevaFuente("GameMusicAS", audioSources, loop: true, musica: true);
        oneShotAS = NuevaFuente("OneShotAS", audioSources, loop: false, musica: false);

        // Walked from the end, so the used lists hold the songs in reverse order; entries without a clip are dropped.
        for (int i = cfg.menuMusicList.Count - 1; i >= 0; i--)
        {
            if (cfg.menuMusicList[i].clip is { } c) menuMusicFinalList.Add(c);
            else cfg.menuMusicList.RemoveAt(i);
        }
        for (int i = cfg.gameMusicList.Count - 1; i >= 0; i--)
        {
            if (cfg.gameMusicList[i].clip is { } c) gameMusicFinalList.Add(c);
            else cfg.gameMusicList.RemoveAt(i);
        }

        foreach (var e in cfg.oneShotList)
            if (!string.IsNullOrEmpty(e.nombre)) oneShotDict.TryAdd(e.nombre, e.clip);

        int contador = 1;
        foreach (var e in cfg.loopsList)
        {
            if (string.IsNullOrEmpty(e.nombre) || loopsDict.ContainsKey(e.nombre)) continue;
            var src = NuevaFuente("LoopAS " + contador.ToString("000", System.Globalization.CultureInfo.InvariantCulture),
                audioSources, loop: true, musica: false);
            src.clip = e.clip;
            loopsDict.Add(e.nombre, src);
            contador++;
        }

        foreach (var e in cfg.random3List)
            if (!string.IsNullOrEmpty(e.nombre)) random3Dict.TryAdd(e.nombre, [e.clip1, e.clip2, e.clip3]);

        todasLasAudioSources = audioSources.GetComponentsInChildren<ZSM_AudioSource>(includeInactive: true).ToArray();

        CheckAudioListeners();
        LeeRegistro();
    }

    private static ZSM_AudioSource NuevaFuente(string nombre, GameObject padre, bool loop, bool musica)
    {
        var src = new GameObject(nombre, padre).Add(new ZSM_AudioSource
        {
            playOnAwake = false,
            bypassEffects = true,
            bypassListenerEffects = true,
            bypassReverbZones = true,
            ignoreListenerVolume = musica,
        });
        src.loop = loop;
        return src;
    }

    /// <summary>Loads the configuration if it is not loaded yet.</summary>
    public static void CargaZSMScriptable() => zsmScriptable ??= ZSM_Scriptable.Cargar();

    /// <summary>Stops every sound but the music; loops and pooled sources are switched off.</summary>
    public static void StopAllSounds()
    {
        foreach (var src in todasLasAudioSources)
        {
            if (src.IsDestroyed || src == menuMusicAS || src == gameMusicAS) continue;
            src.Stop();
            if (src != oneShotAS) src.GameObject.SetActive(false);
        }
        // Pooled sources made after start-up are not in the list above, yet a pooled loop on one must stop too.
        if (sourcePool is not null)
            foreach (var go in sourcePool.pooledGOList)
                if (!go.IsDestroyed && go.ActiveSelf) go.SetActive(false);
    }

    /// <summary>After every scene load: other listeners off, every non-music sound stopped.</summary>
    public static void OnEscenaCargada(string escena)
    {
        CheckAudioListeners();
        StopAllSounds();
    }

    /// <summary>Switches off every listener but the manager's own, when configured to.</summary>
    public static void CheckAudioListeners()
    {
        if (zsmScriptable is not { createAudioListener: true, disableOtherAudioListeners: true }) return;
        var world = World.CurrentOrNull;
        if (world is null) return;
        foreach (var l in world.FindComponents<ZSM_AudioListener>())
            if (l != miAudioListener) l.Enabled = false;
    }

    protected override void OnEnable() => World.Scenes.Loaded += OnEscenaCargada;

    protected override void OnDisable() => World.Scenes.Loaded -= OnEscenaCargada;

    private static void LeeRegistro()
    {
        if (!Prefs.HasKey(KeySoundVolume))
        {
            Prefs.SetInt(KeyMusic, 1);
            Prefs.SetInt(KeySound, 1);
            Prefs.SetFloat(KeyMusicVolume, 1f);
            Prefs.SetFloat(KeySoundVolume, 1f);
            Prefs.Save();
        }
        music = Prefs.GetInt(KeyMusic) == 1;
        sound = Prefs.GetInt(KeySound) == 1;
        Music(music);
        Sound(sound);
        musicVol = Prefs.GetFloat(KeyMusicVolume);
        soundVol = Prefs.GetFloat(KeySoundVolume);
        MusicVolume(musicVol, false);
        SoundVolume(soundVol, false);
    }

    /// <summary>Builds the manager when it does not exist yet; false when it cannot (no world).</summary>
    private static bool Listo()
    {
        if (!Existe) Initialize();
        return Existe;
    }

    // ---- settings ----

    /// <summary>Switches the music on or off and stores the switch; switching on restarts the music of the place.</summary>
    public static void Music(bool estado)
    {
        if (!Listo()) return;
        // Stored from the state applied, so the saved switch can never disagree with what is heard.
        music = estado;
        menuMusicAS!.Enabled = estado;
        gameMusicAS!.Enabled = estado;
        Prefs.SetInt(KeyMusic, music ? 1 : 0);
        if (!estado) return;
        if (where == Where.Game && !gameMusicAS.isPlaying) ReiniciaMusica(gameMusicAS, Where.Game);
        else if (where == Where.Menu && !menuMusicAS.isPlaying) ReiniciaMusica(menuMusicAS, Where.Menu);
    }

    /// <summary>Switches every sound but the music on or off and stores the switch.</summary>
    public static void Sound(bool estado)
    {
        if (!Listo()) return;
        sound = estado;
        listenerVolume = estado ? 1f : 0f;
        foreach (var src in todasLasAudioSources) if (!src.IsDestroyed) src.AplicaVolumen();
        if (sourcePool is not null)
            foreach (var go in sourcePool.pooledGOList)
                if (!go.IsDestroyed) go.GetComponent<ZSM_AudioSource>()?.AplicaVolumen();
        Prefs.SetInt(KeySound, sound ? 1 : 0);
    }

    /// <summary>Sets the music volume (clamped to 0..1) and, when asked, stores it.</summary>
    public static void MusicVolume(float v, bool guardar)
    {
        if (!Listo()) return;
        v = Limita(v);
        menuMusicAS!.volume = v;
        gameMusicAS!.volume = v;
        musicVol = v;
        if (guardar)
        {
            Prefs.SetFloat(KeyMusicVolume, v);
            Prefs.Save();
        }
    }

    public static void MusicVolume(float v) => MusicVolume(v, true);

    /// <summary>Sets the volume of every sound but the music (clamped to 0..1) and, when asked, stores it.</summary>
    public static void SoundVolume(float v, bool guardar)
    {
        if (!Listo()) return;
        v = Limita(v);
        foreach (var src in todasLasAudioSources)
            if (!src.IsDestroyed && src != menuMusicAS && src != gameMusicAS) src.volume = v;
        if (sourcePool is not null)
            foreach (var go in sourcePool.pooledGOList)
                if (!go.IsDestroyed && go.GetComponent<ZSM_AudioSource>() is { } src) src.volume = v;
        soundVol = v;
        if (guardar)
        {
            Prefs.SetFloat(KeySoundVolume, v);
            Prefs.Save();
        }
    }

    public static void SoundVolume(float v) => SoundVolume(v, true);

    // A broken slider or a damaged settings file must not store NaN as a volume.
    private static float Limita(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private static void Aviso(string t) => Log.Warning("The name " + t + " doesn't exist in Zeph Sound Manager");
}
