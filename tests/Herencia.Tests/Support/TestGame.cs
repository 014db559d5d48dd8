using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Scene;
using Herencia.Sound;

namespace Herencia.Tests;

/// <summary>
/// The whole game screen in a headless world, for every test that needs it: every process-wide holder reset
/// (<see cref="GameStatics.ResetAll"/>), the game's texts loaded, a device with a fixed date and system language,
/// recorded audio and a seeded random. Keeping the preferences between two of these is a restart of the application.
/// </summary>
public class TestGame : IDisposable
{
    public const double Frame = 1.0 / 60;
    public static readonly DateTime HoyPorDefecto = new(2026, 3, 10, 12, 0, 0);

    /// <param name="seed">Seed of the world's random draws.</param>
    /// <param name="hoy">The device's date (default <see cref="HoyPorDefecto"/>).</param>
    /// <param name="idiomaSistema">The device's language, as an English name.</param>
    /// <param name="conservarPrefs">Keep the preferences a previous game left: a restart.</param>
    /// <param name="idiomaInicial">The language given on the command line ("en", "es"), or null.</param>
    /// <param name="frames">Frames run once the scene is loaded.</param>
    /// <param name="antesDeCargar">Runs on the fresh state just before the scene is built (start-up flags).</param>
    /// <param name="privacidadAceptada">Fresh preferences of a player who has accepted the privacy panel already.</param>
    /// <param name="carpeta">A data folder to save in and load from, as the app does; in memory when null.</param>
    /// <param name="servicios">The game-services client the scene uses instead of the local profile.</param>
    /// <param name="oye">Mix and capture the sound from the first frame, for a test that listens to it.</param>
    public TestGame(int seed = 7, DateTime? hoy = null, string idiomaSistema = "English", bool conservarPrefs = false,
        string? idiomaInicial = null, int frames = 1, Action? antesDeCargar = null, bool privacidadAceptada = false,
        string? carpeta = null, Herencia.Services.IServiciosJuego? servicios = null, bool oye = false)
    {
        Desmonta();
        GameStatics.ResetAll(keepPrefs: conservarPrefs);
        if (servicios is not null) Herencia.Services.GPG_Nexo.Fabrica = () => servicios;
        if (carpeta is not null) Prefs.Use(PrefsStore.Open(carpeta));
        if (privacidadAceptada && !conservarPrefs) Prefs.SetInt(Herencia.Services.PrivacyPolicyCheck.Clave, 1);
        antesDeCargar?.Invoke();
        GameData.LoadTexts();
        Device.Use(new FixedDevice(hoy ?? HoyPorDefecto, idiomaSistema));
        Reset.IdiomaInicial = idiomaInicial;
        World = new World(seed);
        var world = World;
        // Plays are always recorded; the mix is made only for a test that listens.
        Audio = new HeadlessAudioOutput(gameClock: () => world.Clock.TimeAsDouble) { Listening = oye };
        World.Audio = Audio;
        Host = new HeadlessHost(World);
        JuegoScene.Register(World);
        World.Scenes.Load(JuegoScene.Name);
        _anterior = World;
        Frames(frames);
    }

    // The last game's world. Its labels and savers listen to static events, which would keep every world of the
    // run alive; taking it down lets them unsubscribe.
    private static World? _anterior;

    private static void Desmonta()
    {
        var viejo = Interlocked.Exchange(ref _anterior, null);
        if (viejo is null) return;
        foreach (var root in viejo.Roots.ToArray())
            if (!root.IsDestroyed) viejo.DestroyImmediate(root);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public HeadlessAudioOutput Audio { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(Frame);
    }

    public void RunFor(double seconds) => Host.RunFor(seconds, Frame);

    public Bus Linea(int n) => Q.bus[n];

    public GameObject Fila(int n) => World.FindPath($"UI Root/Negocios/Lista/Negocio {n:00}")!;

    /// <summary>Holds the sales where they are and keeps problems and divorces away, for tests of exact figures.</summary>
    public void Quieto()
    {
        foreach (var v in World.FindComponents<Ventas>(includeInactive: true)) v.StopSequence("LoopVentas");
        foreach (var c in World.FindComponents<CreadorDeProblemas>(includeInactive: true)) c.CancelInvoke();
        foreach (var d in World.FindComponents<Herencia.Life.CreadorDeDivorcio>(includeInactive: true)) d.CancelInvoke();
    }

    /// <summary>Gives a line units as a purchase would, without charging.</summary>
    public void Da(int n, int unidades)
    {
        var b = Linea(n);
        b.cantidad += unidades;
        b.PreparaNegocio();
    }

    /// <summary>Live panels of a template name under the UI root.</summary>
    public int Paneles(string nombre)
    {
        var root = World.FindRoot(Herencia.Ui.UiRoot.Nombre);
        int n = 0;
        if (root is null) return 0;
        foreach (var c in root.Children) if (c.Name == nombre && !c.IsDestroyed) n++;
        return n;
    }

    /// <summary>Texts of the live top toasts.</summary>
    public List<string> AvisosArriba()
    {
        var r = new List<string>();
        var root = World.FindRoot(Herencia.Ui.UiRoot.Nombre);
        if (root is null) return r;
        foreach (var c in root.Children)
            if (c.Name == "InfoArriba" && !c.IsDestroyed)
                foreach (var l in c.GetComponentsInChildren<Label>(true)) r.Add(l.Text);
        return r;
    }

    /// <summary>Counts instances of a panel the game opens, in place of its template.</summary>
    public Func<int> CuentaPlantilla(string nombre)
    {
        int n = 0;
        World.Templates.Register(nombre, p => { n++; return new GameObject(nombre, p); });
        return () => n;
    }

    /// <summary>Everything but the preferences goes back to its start state, so a restart may follow.</summary>
    public virtual void Dispose()
    {
        GameStatics.ResetAll(keepPrefs: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A device with a fixed date and language, offline.</summary>
    public sealed class FixedDevice(DateTime hoy, string idioma) : IDevice
    {
        public DateTime Now => hoy;
        public string SystemLanguage => idioma;
        public bool InternetReachable => false;
        public bool OpenUrl(Uri url) => false;
    }
}
