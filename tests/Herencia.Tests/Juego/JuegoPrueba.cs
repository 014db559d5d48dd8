using Herencia.business;
using Herencia.core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.scene;
using Herencia.sound;

namespace Herencia.Tests.Juego;

/// <summary>The whole game screen in a headless world: statics reset, empty preferences, recorded audio.</summary>
internal sealed class JuegoPrueba
{
    public const double Frame = 1.0 / 60;

    /// <param name="antesDeCargar">Runs on the fresh state just before the scene is built (start-up flags).</param>
    public JuegoPrueba(int seed = 7, Action? antesDeCargar = null)
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        // A player who has accepted the privacy panel; tests of the panel itself delete the key.
        Prefs.SetInt(Herencia.services.PrivacyPolicyCheck.Clave, 1);
        antesDeCargar?.Invoke();
        GameData.LoadTexts();
        World = new World(seed);
        var world = World;
        Audio = new HeadlessAudioOutput(gameClock: () => world.Clock.TimeAsDouble);
        World.Audio = Audio;
        Host = new HeadlessHost(World);
        ZSM.zsmScriptable = null;
        JuegoScene.Register(World);
        World.MakeCurrent();
        World.Scenes.Load(JuegoScene.Name);
        Host.Step(Frame);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public HeadlessAudioOutput Audio { get; }

    public Bus Linea(int n) => Q.bus[n];

    public GameObject Fila(int n) => World.FindPath($"UI Root/Negocios/Lista/Negocio {n:00}")!;

    public void RunFor(double seconds) => Host.RunFor(seconds, Frame);

    /// <summary>Holds the sales where they are and keeps problems and divorces away, for tests of exact figures.</summary>
    public void Quieto()
    {
        foreach (var v in World.FindComponents<Ventas>(includeInactive: true)) v.StopSequence("LoopVentas");
        foreach (var c in World.FindComponents<CreadorDeProblemas>(includeInactive: true)) c.CancelInvoke();
        foreach (var d in World.FindComponents<Herencia.life.CreadorDeDivorcio>(includeInactive: true)) d.CancelInvoke();
    }

    /// <summary>Gives a line units as a purchase would, without charging.</summary>
    public void Da(int n, int unidades)
    {
        var b = Linea(n);
        b.cantidad += unidades;
        b.PreparaNegocio();
    }
}
