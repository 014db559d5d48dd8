using System.Numerics;
using BenchmarkDotNet.Attributes;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Physics2D;
using Herencia.Engine.Storage;
using Herencia.Minigames.Coches;
using Herencia.Scene;

namespace Herencia.Tools.Bench;

/// <summary>
/// The driving chase with a full road: every traffic car out in the four lanes, the oncoming cars, the police and
/// the player. Measures one physics step of the race's world alone and one whole frame of the game with the race open.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class CarreraCochesBench
{
    private World _world = null!;
    private HeadlessHost _host = null!;
    private PhysicsWorld2D _fisica = null!;
    private TiempoDisponible _tiempo = null!;
    private CocheDamage _damage = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_world, _host) = BenchGame.StartGame("herencia-bench-coches-");
        var panel = CarreraCochesDebug.Abre()!;
        _host.RunFor(0.5);
        _fisica = panel.GetComponentInChildren<PhysicsWorld2D>(true)!;
        _tiempo = panel.GetComponentInChildren<TiempoDisponible>(true)!;
        _damage = panel.GetComponentInChildren<CocheDamage>(true)!;

        // A full road: the spawner stops and every traffic car stands in a lane, two to a lane, apart.
        var spawner = panel.GetComponentInChildren<CochesSpawner>(true)!;
        spawner.StopSequence("TraficoSpawner");
        var coches = spawner.cochesTrafico;
        for (int i = 0; i < coches.Count; i++)
        {
            var c = coches[i];
            c.SetActive(true);
            c.GetComponent<CocheTrafico>()!.miVelo = 10f;
            c.Transform.LocalPosition = new Vector3(CochesSpawner.FilasX[i % 4], 100 + 450 * (i / 4), 0);
        }
        foreach (var c in panel.GetComponentsInChildren<CocheEnContra>(true)) c.GameObject.SetActive(true);
        _host.RunFor(0.2);
    }

    [Benchmark(Description = "race physics step, full road")]
    public void PasoFisica() => _fisica.Step(0.02f);

    [Benchmark(Description = "game frame with the race open, full road")]
    public void Frame()
    {
        _tiempo.tiempoQueda = 30f;
        _damage.damage = 0f;
        _host.Step(1.0 / 60);
    }
}
