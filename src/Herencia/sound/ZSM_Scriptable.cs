using System.Diagnostics;
using System.Text.Json;
using Herencia.Engine.Audio;
using Herencia.Engine.Services;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>
/// The sound configuration "ZSM_ScriptableObject": settings, the two click sounds, the song lists and every named
/// sound. It is data (data/ZSM_ScriptableObject.json); each clip is written as a synth recipe and rendered when the
/// manager starts.
/// </summary>
public sealed class ZSM_Scriptable
{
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

    private static readonly JsonSerializerOptions Opciones = new(SoundRecipe.SerializerOptions) { IncludeFields = true };

    // Rendering is pure and the same recipe always gives the same samples, so a process renders each recipe once
    // however many times the manager is rebuilt (a new game, every test).
    private static readonly Dictionary<string, float[]> MuestrasPorReceta = new(StringComparer.Ordinal);
    private static readonly object Cerrojo = new();
    private static bool tiempoInformado;

    /// <summary>Forgets that the synthesis time was logged (the cache of synthesised samples stays: it only saves time).</summary>
    public static void ResetStatics() => tiempoInformado = false;

    /// <summary>Reads a configuration from JSON text.</summary>
    /// <exception cref="JsonException">The text is not a configuration.</exception>
    public static ZSM_Scriptable DesdeJson(string json)
        => JsonSerializer.Deserialize<ZSM_Scriptable>(json, Opciones) ?? throw new JsonException("Empty sound configuration.");

    /// <summary>The game's configuration from its embedded resource, or an empty one (logged) when it is missing or broken.</summary>
    public static ZSM_Scriptable Cargar()
    {
        using var stream = typeof(ZSM_Scriptable).Assembly.GetManifestResourceStream(NombreRecurso);
        if (stream is null)
        {
            Log.Warning("ZSM_ScriptableObject not found: the game runs without sounds.");
            return new ZSM_Scriptable();
        }
        try
        {
            using var reader = new StreamReader(stream);
            return DesdeJson(reader.ReadToEnd());
        }
        catch (Exception e) when (e is JsonException or FormatException or NotSupportedException)
        {
            Log.Error("ERROR: ZSM_ScriptableObject cannot be read: " + e.Message);
            return new ZSM_Scriptable();
        }
    }

    /// <summary>
    /// Renders every recipe that has no clip yet (in parallel) and makes the clips on <paramref name="salida"/>.
    /// A recipe that fails to render is logged and its clip stays missing.
    /// </summary>
    public void Sintetiza(IAudioOutput salida)
    {
        ArgumentNullException.ThrowIfNull(salida);
        var pendientes = new List<(SoundRecipe Receta, string Nombre, Action<IAudioClip> Asigna)>();
        void Anota(SoundRecipe? r, IAudioClip? actual, string nombre, Action<IAudioClip> asigna)
        {
            if (r is not null && actual is null) pendientes.Add((r, nombre, asigna));
        }

        Anota(recetaBotonesGrandes, botonesGrandes, "Big Buttons", c => botonesGrandes = c);
        Anota(recetaBotonesPequenos, botonesPequenos, "Small Buttons", c => botonesPequenos = c);
        for (int i = 0; i < menuMusicList.Count; i++)
        {
            var e = menuMusicList[i];
            Anota(e.receta, e.clip, NombreCancion(e.receta, "menu", i), c => e.clip = c);
        }
        for (int i = 0; i < gameMusicList.Count; i++)
        {
            var e = gameMusicList[i];
            Anota(e.receta, e.clip, NombreCancion(e.receta, "game", i), c => e.clip = c);
        }
        foreach (var e in oneShotList) Anota(e.receta, e.clip, e.nombre, c => e.clip = c);
        foreach (var e in loopsList) Anota(e.receta, e.clip, e.nombre, c => e.clip = c);
        foreach (var e in random3List)
        {
            Anota(e.receta1, e.clip1, e.nombre + " 1", c => e.clip1 = c);
            Anota(e.receta2, e.clip2, e.nombre + " 2", c => e.clip2 = c);
            Anota(e.receta3, e.clip3, e.nombre + " 3", c => e.clip3 = c);
        }
        if (pendientes.Count == 0) return;

        var claves = new string[pendientes.Count];
        for (int i = 0; i < pendientes.Count; i++) claves[i] = JsonSerializer.Serialize(pendientes[i].Receta, Opciones);

        var porRenderizar = new List<int>();
        lock (Cerrojo)
        {
            var vistas = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < claves.Length; i++)
                if (!MuestrasPorReceta.ContainsKey(claves[i]) && vistas.Add(claves[i])) porRenderizar.Add(i);
        }

        if (porRenderizar.Count > 0)
        {
            var reloj = Stopwatch.StartNew();
            var hechas = new float[porRenderizar.Count][];
            var errores = new string?[porRenderizar.Count];
            Parallel.For(0, porRenderizar.Count, k =>
            {
                var p = pendientes[porRenderizar[k]];
                try { hechas[k] = Synthesizer.Render(p.Receta); }
                catch (Exception e) when (e is FormatException or ArgumentException)
                {
                    hechas[k] = [];
                    errores[k] = $"ERROR: sound '{p.Nombre}' cannot be synthesised: {e.Message}";
                }
            });
            reloj.Stop();
            lock (Cerrojo)
            {
                for (int k = 0; k < porRenderizar.Count; k++) MuestrasPorReceta[claves[porRenderizar[k]]] = hechas[k];
            }
            foreach (var error in errores) if (error is not null) Log.Error(error);
            if (!tiempoInformado)
            {
                tiempoInformado = true;
                Log.Info($"Zeph Sound Manager: {porRenderizar.Count} sounds synthesised in {reloj.ElapsedMilliseconds} ms.");
            }
        }

        for (int i = 0; i < pendientes.Count; i++)
        {
            float[] muestras;
            lock (Cerrojo) muestras = MuestrasPorReceta[claves[i]];
            if (muestras.Length == 0) continue;
            pendientes[i].Asigna(salida.CreateClip(pendientes[i].Nombre, muestras, Synthesizer.SampleRate, 1));
        }
    }

    private static string NombreCancion(SoundRecipe? receta, string lista, int i)
        => receta is { Name.Length: > 0 } ? receta.Name : lista + " song " + (i + 1);
}
