using System.Diagnostics;
using System.Text.Json;
using Herencia.Engine.Audio;
using Herencia.Sound.Synth;

namespace Herencia.Sound;

/// <summary>
/// The sound configuration "ZSM_ScriptableObject": settings, the two click sounds, the song lists and every named
/// sound. It is data (data/ZSM_ScriptableObject.json); each clip is written as a synth recipe and rendered when first
/// heard.
/// </summary>
public sealed class ZSM_Scriptable
{
    static ZSM_Scriptable() => StaticState.Register(typeof(ZSM_Scriptable), ResetStatics);

    /// <summary>The resource the game loads it from.</summary>
    public const string NombreRecurso = "Herencia.data.ZSM_ScriptableObject.json";

    public bool createAudioListener = true;
    public bool disableOtherAudioListeners = true;
    public bool musicFade = true;
    public float musicFadeTime = 1f;
    public bool changeMusicOnReload;
    public bool shuffle = true;
    public int pooledAudioSources = 10;
    public float defaultOverlapping = 0.08f;
    public bool debugZSM;
    public SoundRecipe? recetaBotonesGrandes;
    public SoundRecipe? recetaBotonesPequenos;
    public IAudioClip? botonesGrandes;
    public IAudioClip? botonesPequenos;
    public List<MenuMusicClass> menuMusicList = new();
    public List<GameMusicClass> gameMusicList = new();
    public List<OneShotClass> oneShotList = new();
    public List<LoopsClass> loopsList = new();
    public List<Random3Class> random3List = new();

    private static readonly Dictionary<string, float[]> MuestrasPorReceta = new(StringComparer.Ordinal);
    private static readonly object Cerrojo = new();
    private static bool tiempoInformado;

    /// <summary>Forgets that the synthesis time was logged (the cache of synthesised samples stays: it only saves time).</summary>
    public static void ResetStatics() => tiempoInformado = false;

    /// <summary>Reads a configuration from JSON text.</summary>
    /// <exception cref="JsonException">The text is not a configuration.</exception>
    public static ZSM_Scriptable DesdeJson(string json)
        => JsonSerializer.Deserialize(json, SonidoJson.Datos.ZSM_Scriptable) ?? throw new JsonException("Empty sound configuration.");

    private static Task<ZSM_Scriptable>? preparada;

    // The configuration as read from the resource, never handed out itself: every manager (a new game, every test
    // game) gets a copy with clips of its own, so the process reads and parses the resource once.
    private static ZSM_Scriptable? leida;

    /// <summary>Starts reading the game's configuration on a worker thread; the next <see cref="Cargar"/> takes it.</summary>
    public static void Prepara()
    {
        if (Volatile.Read(ref leida) is not null) return;
        var tarea = new Task<ZSM_Scriptable>(LeeRecurso);
        if (Interlocked.CompareExchange(ref preparada, tarea, null) is null) tarea.Start(TaskScheduler.Default);
    }

    /// <summary>
    /// The game's configuration from its embedded resource, or an empty one (logged) when it is missing or broken:
    /// a fresh copy each time, without clips.
    /// </summary>
    public static ZSM_Scriptable Cargar()
    {
        var original = Volatile.Read(ref leida);
        if (original is null)
        {
            original = Interlocked.Exchange(ref preparada, null) is { } tarea ? tarea.GetAwaiter().GetResult() : LeeRecurso();
            original = Interlocked.CompareExchange(ref leida, original, null) ?? original;
        }
        return original.SinClips();
    }

    /// <summary>The same settings and recipes, with no clip made yet.</summary>
    internal ZSM_Scriptable SinClips()
    {
        var c = (ZSM_Scriptable)MemberwiseClone();
        c.botonesGrandes = null;
        c.botonesPequenos = null;
        c.menuMusicList = menuMusicList.ConvertAll(e => e.SinClip());
        c.gameMusicList = gameMusicList.ConvertAll(e => e.SinClip());
        c.oneShotList = oneShotList.ConvertAll(e => e.SinClip());
        c.loopsList = loopsList.ConvertAll(e => e.SinClip());
        c.random3List = random3List.ConvertAll(e => e.SinClip());
        return c;
    }

    private static ZSM_Scriptable LeeRecurso()
    {
        using var stream = typeof(ZSM_Scriptable).Assembly.GetManifestResourceStream(NombreRecurso);
        if (stream is null)
        {
            Log.Warning("ZSM_ScriptableObject not found: the game runs without sounds.");
            return new ZSM_Scriptable();
        }
        try
        {
            // Parsed as it streams from the assembly, rather than copied into a string first (a quarter of a
            // megabyte, twice over as text) that the start would only throw away.
            return JsonSerializer.Deserialize(stream, SonidoJson.Datos.ZSM_Scriptable) ?? throw new JsonException("Empty sound configuration.");
        }
        catch (Exception e) when (e is JsonException or FormatException or NotSupportedException)
        {
            Log.Error("ERROR: ZSM_ScriptableObject cannot be read: " + e.Message);
            return new ZSM_Scriptable();
        }
    }

    /// <summary>
    /// Makes the clip of every recipe that has none yet on <paramref name="salida"/>. A clip knows its length at
    /// once and is rendered only when it is first heard: a short sound by the frame that plays it (a click takes a
    /// fraction of a millisecond, the longest effect a few), a song on a worker while it waits at its start (see
    /// <see cref="MixerAudioOutput.HoldClipsLongerThan"/>); with no sound device nothing is rendered, since nothing
    /// is heard. A recipe that cannot be read is logged and its clip stays missing.
    /// </summary>
    public void Sintetiza(IAudioOutput salida)
    {
        ArgumentNullException.ThrowIfNull(salida);
        var reloj = Stopwatch.StartNew();
        int hechos = 0;
        IAudioClip? Clip(SoundRecipe? r, IAudioClip? actual, string nombre)
        {
            if (r is null || actual is not null) return actual;
            int frames;
            try { frames = Frames(r); }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                Log.Error($"ERROR: sound '{nombre}' cannot be synthesised: {e.Message}");
                return null;
            }
            if (frames == 0) return null;
            var clip = salida.CreateClip(nombre, frames, Synthesizer.SampleRate, 1, () => Muestras(r, nombre));
            hechos++;
            return clip;
        }

        botonesGrandes = Clip(recetaBotonesGrandes, botonesGrandes, "Big Buttons");
        botonesPequenos = Clip(recetaBotonesPequenos, botonesPequenos, "Small Buttons");
        for (int i = 0; i < menuMusicList.Count; i++)
        {
            var e = menuMusicList[i];
            e.clip = Clip(e.receta, e.clip, NombreCancion(e.receta, "menu", i));
        }
        for (int i = 0; i < gameMusicList.Count; i++)
        {
            var e = gameMusicList[i];
            e.clip = Clip(e.receta, e.clip, NombreCancion(e.receta, "game", i));
        }
        foreach (var e in oneShotList) e.clip = Clip(e.receta, e.clip, e.nombre);
        foreach (var e in random3List)
        {
            e.clip1 = Clip(e.receta1, e.clip1, e.nombre + " 1");
            e.clip2 = Clip(e.receta2, e.clip2, e.nombre + " 2");
            e.clip3 = Clip(e.receta3, e.clip3, e.nombre + " 3");
        }
        foreach (var e in loopsList) e.clip = Clip(e.receta, e.clip, e.nombre);
        if (hechos == 0) return;
        // The two clicks are the first sounds a player makes: ready on a worker before the first tap (which also
        // readies the serialiser that keys the rendered sounds, a few milliseconds once).
        if (salida.HasDevice)
        {
            (botonesGrandes as PcmAudioClip)?.Prefetch();
            (botonesPequenos as PcmAudioClip)?.Prefetch();
        }

        if (!tiempoInformado)
        {
            tiempoInformado = true;
            Log.Info($"Zeph Sound Manager: {hechos} sounds ready in {reloj.ElapsedMilliseconds} ms (rendered when first heard).");
        }
    }

    // A recipe's length, worked out once per recipe: the copies of one configuration share their recipes.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SoundRecipe, object> FramesPorReceta = new();

    private static int Frames(SoundRecipe r)
    {
        if (FramesPorReceta.TryGetValue(r, out var n)) return (int)n;
        int frames = Synthesizer.FrameCount(r);
        FramesPorReceta.AddOrUpdate(r, frames);
        return frames;
    }

    // Rendering is pure and the same recipe always gives the same samples, so a process renders each recipe once
    // however many times the manager is rebuilt (a new game, every test).
    private static float[] Muestras(SoundRecipe receta, string nombre)
    {
        var clave = JsonSerializer.Serialize(receta, SonidoJson.Datos.SoundRecipe);
        lock (Cerrojo)
            if (MuestrasPorReceta.TryGetValue(clave, out var hechas)) return hechas;
        float[] muestras;
        try { muestras = Synthesizer.Render(receta); }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Log.Error($"ERROR: sound '{nombre}' cannot be synthesised: {e.Message}");
            muestras = [];
        }
        lock (Cerrojo) return MuestrasPorReceta.TryAdd(clave, muestras) ? muestras : MuestrasPorReceta[clave];
    }

    private static string NombreCancion(SoundRecipe? receta, string lista, int i)
        => receta is { Name.Length: > 0 } ? receta.Name : lista + " song " + (i + 1);
}
