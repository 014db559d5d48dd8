using BenchmarkDotNet.Attributes;
using Herencia.Engine.Core;
using Herencia.Engine.Physics3D;
using Herencia.Engine.Services;
using Herencia.Minigames.Ruleta;

namespace Herencia.Tools.Bench;

/// <summary>
/// The roulette's physics: the fixed steps of whole spins of the real table (the ball on the bowl, the studs,
/// the turning wheel, the pockets' triggers), each spin launched afresh, reported per step.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class RuletaBench
{
    private const int PasosPorTirada = 300;
    private World _world = null!;
    private Ruleta _ruleta = null!;
    private PhysicsScene3D _escena = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        var root = new GameObject("Ruleta_PF", _world);
        _world.BeginBatch();
        _ruleta = new Ruleta { cantidadApostada = 1_000 };
        _escena = MesaRuleta.Construye(root, _ruleta, conBola: false).Escena;
        root.Add(_ruleta);
        _world.EndBatch();
        _world.Step(0.02, 0.02);
    }

    [Benchmark(Description = "roulette physics step of a spin", OperationsPerInvoke = PasosPorTirada)]
    public void PasosDeUnaTirada()
    {
        _world.MakeCurrent();
        _ruleta.ResetDebug();
        _world.Step(0.02, 0.02);
        _ruleta.Reds();
        // Only the physics: the roulette turns the wheel before each step, as the fixed step does.
        for (int i = 0; i < PasosPorTirada; i++)
        {
            _ruleta.ruletaGiraRB!.AngularVelocity = new System.Numerics.Vector3(0, -Ruleta.VelocidadRueda * MathF.PI / 180f, 0);
            _escena.Step(0.02f);
        }
    }
}
