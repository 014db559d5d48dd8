using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Scene;

namespace Herencia.Tools.Bench;

/// <summary>The game's benchmarks: run with <c>--bench</c> (build in Release for real figures).</summary>
public static class Benchmarks
{
    public static int Run(string[] args)
    {
        // The side-by-side measurements have their own runner; the rest goes to BenchmarkDotNet.
        if (args.Length > 0 && SideBySide.Handles(args[0])) return SideBySide.Run(args);
        var config = DefaultConfig.Instance.WithOptions(ConfigOptions.DisableOptimizationsValidator);
        BenchmarkSwitcher.FromAssembly(typeof(Benchmarks).Assembly).Run(args, config);
        return 0;
    }
}

/// <summary>
/// One frame of the game screen with every line running: production, sales drift, timers, tweens, touch routing and
/// the drawing of the whole UI into a headless renderer.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class FrameBench
{
    private World _world = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_world, _host) = BenchGame.StartGame("herencia-bench-");
        // Give every line units, as a long game would have.
        for (int n = 1; n <= 10; n++)
        {
            Q.bus[n].cantidad = 25;
            Q.bus[n].PreparaNegocio();
        }
        Q.dinero = 1_000_000;
        _host.RunFor(5);
    }

    [Benchmark(Description = "game screen frame, ten lines running")]
    public void Frame() => _host.Step(1.0 / 60.0);

    /// <summary>What the debounced save costs when it runs (at most once every two seconds of play).</summary>
    [Benchmark(Description = "whole saved game written to disk")]
    public void Guardado()
    {
        Q.dinero++;
        Q.reset!.GuardaEstado();
    }

    [Benchmark(Description = "production step of ten lines")]
    public void Produccion()
    {
        for (int n = 1; n <= 10; n++) Q.bus[n].Produce(1f / 60f);
    }
}

/// <summary>The game screen in a headless world for a benchmark: fresh state, a data folder of its own, the first start's panels closed.</summary>
internal static class BenchGame
{
    public static (World World, HeadlessHost Host) StartGame(string folderPrefix)
    {
        GameStatics.ResetAll();
        Prefs.Use(PrefsStore.Open(Path.Combine(Path.GetTempPath(), folderPrefix + Environment.ProcessId)));
        GameData.LoadTexts();
        var world = new World(seed: 1) { Audio = new SilentAudioOutput() };
        var host = new HeadlessHost(world);
        Herencia.Ui.GameArt.Upload(host.Renderer);
        JuegoScene.Register(world);
        world.MakeCurrent();
        world.Scenes.Load(JuegoScene.Name);
        host.RunFor(0.5);
        foreach (var name in new[] { "PrimerUso_01", "ChooseYourGender_PF" })
            if (world.FindPath("UI Root/" + name) is { } go) world.Destroy(go);
        return (world, host);
    }
}
