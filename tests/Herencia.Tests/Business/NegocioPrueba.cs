using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;
using Herencia.Engine.Storage;
using Herencia.Scene;
using Herencia.Sound;
using Herencia.Tests.Sound;

namespace Herencia.Tests.Business;

/// <summary>
/// A fresh world with business rows built as on the game screen, the effect and panel templates, texts, and a
/// recording sound output that knows the business sounds.
/// </summary>
internal sealed class NegocioPrueba
{
    public static readonly string[] Sonidos = ["speedUpgrade", "workersUpgrade", "nopuede", "marketing", "huelga", "maquinas", "materiales", "compra"];

    /// <param name="ventasQuietas">Holds the sales drift, so the line's figures stay put.</param>
    public NegocioPrueba(int seed = 7, bool ventasQuietas = true)
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        Q.debugSinBajadaVentas = ventasQuietas;
        GameData.LoadTexts();
        World = new World(seed: seed);
        var world = World;
        // Plays are recorded; the mix is made only for a test that turns Listening on.
        Audio = new HeadlessAudioOutput(gameClock: () => world.Clock.TimeAsDouble) { Listening = false };
        World.Audio = Audio;
        Host = new HeadlessHost(World);
        ZSM.zsmScriptable = ZsmPrueba.Config(c =>
        {
            foreach (var s in Sonidos) c.oneShotList.Add(new OneShotClass { nombre = s, clip = ZsmPrueba.Clip(s) });
        });
        ProblemasPlantillas.Register(World);
        ComprarVariosPlantilla.Register(World);
        Lista = new GameObject("Lista", World);
    }

    public World World { get; }
    public HeadlessAudioOutput Audio { get; }
    public HeadlessHost Host { get; }
    public GameObject Lista { get; }

    /// <summary>
    /// A row for line <paramref name="num"/>, by default a unit revenue of 100, 10 workers a unit and a 3 s cycle,
    /// started with <paramref name="cantidad"/> units (two frames run: the start and the action button's first look).
    /// </summary>
    public Bus Linea(int num = 1, int cantidad = 1, long ganancia = 100, int trabajadores = 10, float duracion = 3f, long precio = 1000)
    {
        var c = new ConfigNegocio(num, "BAKERY", precio, ganancia, trabajadores, duracion, Color.FromRgb(0x00ff00), Color.FromRgb(0xff0000));
        var fila = FilaNegocio.Construye(Lista, c);
        var bus = fila.GetComponent<Bus>()!;
        bus.cantidad = cantidad;
        Frame();
        Frame();
        return bus;
    }

    public void Frame() => Host.Step(1.0 / 60.0);

    public void Run(double seconds) => Host.RunFor(seconds);

    /// <summary>Plays of a sound that would be heard.</summary>
    public int Sonado(string nombre)
    {
        int n = 0;
        foreach (var p in Audio.Plays) if (p.ClipName == nombre && p.Volume > 0f) n++;
        return n;
    }

    public static string Tr(string key) => Herencia.Engine.Localization.Localization.Traduce(key);
}
