using System.Diagnostics;
using Herencia.core;
using Herencia.Engine.Audio;
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Raylib;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.scene;

namespace Herencia.Tools.Bench;

/// <summary>
/// Measurements against a yardstick run in the same process: the busiest screen's window frame against a plain
/// Raylib screen (<see cref="ReferenceScreen"/>), a headless century against real time, and the start to the
/// first frame against an empty Raylib window. Each is repeated and reported as min, median and max.
/// <c>--bench window|century|start [rounds]</c>.
/// </summary>
internal static class SideBySide
{
    public static bool Handles(string what) => what is "window" or "century" or "start" or "start-child";

    public static int Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) ? Math.Max(1, r) : 5;
        return args[0] switch
        {
            "window" => Window(rounds),
            "century" => Century(rounds),
            "start" => Start(rounds),
            _ => StartChild(args.Length > 1 ? args[1] : "game", args.Length > 2 ? args[2] : null),
        };
    }

    private static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "herencia-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..6]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    // The privacy notice was accepted long ago in the game being measured.
    private static void PrivacidadAceptada() => Prefs.SetInt(Herencia.services.PrivacyPolicyCheck.Clave, 1);

    private static World BusyGame(IScriptHost host)
    {
        var output = new StringWriter();
        if (new ScriptRunner(host, output, HerenciaGame.ScriptMembers()).Run(PantallaCargada.Guion) != 0)
            throw new InvalidOperationException("the busiest screen did not build: " + output);
        return host.World;
    }

    // ---- the window frame ----

    private readonly record struct Batch(double MeanMs, double P99Ms, double CpuMs);

    private static Batch Measure(int frames, Action frame)
    {
        var times = new double[frames];
        var proc = Process.GetCurrentProcess();
        proc.Refresh();
        var cpu0 = proc.TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        proc.Refresh();
        double cpu = (proc.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
        Array.Sort(times);
        return new Batch(times.Average(), times[(int)Math.Ceiling(frames * 0.99) - 1], cpu);
    }

    private static int Window(int rounds)
    {
        // The C heap set up as the game's window has it.
        NativeHeap.Tune();
        GameStatics.ResetAll();
        Prefs.Use(PrefsStore.Open(TempDir()));
        PrivacidadAceptada();
        var world = new World(1);
        using var host = new WindowHost(world, GameInfo.Title, null);
        Herencia.ui.Salida.Peticion = host.RequestQuit;
        HerenciaGame.Boot(world, new GameOptions { DataDir = TempDir(), Lang = "en" });
        BusyGame(host);
        host.Window.TargetFps = 0;
        using var reference = new ReferenceScreen();
        Console.WriteLine($"window frame: busiest screen against the plain Raylib screen, multisampling {(host.Window.Multisampled ? "on" : "off")}");
        var mean = new List<double>();
        var p99 = new List<double>();
        var cpu = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            Measure(30, reference.DrawFrame);
            var refB = Measure(300, reference.DrawFrame);
            Measure(30, host.Frame);
            var game = Measure(300, host.Frame);
            mean.Add(game.MeanMs / refB.MeanMs);
            p99.Add(game.P99Ms / refB.P99Ms);
            cpu.Add(game.CpuMs / refB.CpuMs);
            Console.WriteLine($"  round {round + 1}: game mean {game.MeanMs:0.00} ms p99 {game.P99Ms:0.00} ms cpu {game.CpuMs:0.00} ms; " +
                              $"reference mean {refB.MeanMs:0.00} ms p99 {refB.P99Ms:0.00} ms cpu {refB.CpuMs:0.00} ms");
        }
        Report("mean ratio", mean);
        Report("p99 ratio", p99);
        Report("cpu ratio", cpu);
        return 0;
    }

    private static void Report(string what, List<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        Console.WriteLine($"  {what}: min {v[0]:0.00}  median {v[v.Length / 2]:0.00}  max {v[^1]:0.00}");
    }

    // ---- the headless century ----

    private static int Century(int rounds)
    {
        Console.WriteLine("headless century: 100 game years of the busiest game, no window");
        var seconds = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            GameStatics.ResetAll();
            Prefs.Use(PrefsStore.Open(TempDir()));
            PrivacidadAceptada();
            GameData.LoadTexts();
            var world = new World(1) { Audio = new SilentAudioOutput() };
            var host = new HeadlessHost(world);
            HerenciaGame.Boot(world, new GameOptions { DataDir = TempDir(), Lang = "en" });
            BusyGame(host);
            // Nobody dies, sales hold and the spouse never asks for a divorce, so the same empire plays all hundred
            // years: left alone its sales drift down to bankruptcy in about eight, or a divorce panel waits for an
            // answer, and a paused game would cost next to nothing.
            Q.debug = true;
            Q.debugSinBajadaVentas = true;
            foreach (var d in world.FindComponents<Herencia.life.CreadorDeDivorcio>(includeInactive: true)) d.CancelInvoke();
            int ano = Q.ano;
            long t0 = Stopwatch.GetTimestamp();
            host.FastForward(100 * 36);
            double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;
            seconds.Add(s);
            Console.WriteLine($"  round {round + 1}: {s:0.000} s, {3600 / s:0} times real time, years {ano} to {Q.ano}, frames {world.Clock.FrameCount}");
        }
        Report("seconds", seconds);
        return 0;
    }

    // ---- the start ----

    private static int Start(int rounds)
    {
        Console.WriteLine("start to the first drawn frame, and peak memory: the game against an empty Raylib window");
        var exe = Environment.ProcessPath!;
        var dll = typeof(SideBySide).Assembly.Location;
        // One data folder for every round, as a player has: the first start draws the art and keeps it there.
        var dataDir = TempDir();
        var (coldMs, coldMiB) = Child(exe, dll, "game", dataDir);
        var (coldEmptyMs, coldEmptyMiB) = Child(exe, dll, "empty", null);
        Console.WriteLine($"  first start (art drawn and kept): game {coldMs:0} ms {coldMiB:0} MiB; empty window {coldEmptyMs:0} ms {coldEmptyMiB:0} MiB; " +
                          $"ratios {coldMs / coldEmptyMs:0.00} and {coldMiB / coldEmptyMiB:0.00}");
        var ratios = new List<double>();
        var memRatios = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var (gameMs, gameMiB) = Child(exe, dll, "game", dataDir);
            var (emptyMs, emptyMiB) = Child(exe, dll, "empty", null);
            ratios.Add(gameMs / emptyMs);
            memRatios.Add(gameMiB / emptyMiB);
            Console.WriteLine($"  round {round + 1}: game {gameMs:0} ms {gameMiB:0} MiB; empty window {emptyMs:0} ms {emptyMiB:0} MiB");
        }
        Report("time ratio", ratios);
        Report("peak memory ratio", memRatios);
        return 0;
    }

    private static (double ms, double mib) Child(string exe, string dll, string what, string? dataDir)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the host when this is "dotnet Herencia.App.dll".
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("--bench");
        psi.ArgumentList.Add("start-child");
        psi.ArgumentList.Add(what);
        if (dataDir is not null) psi.ArgumentList.Add(dataDir);
        using var p = Process.Start(psi)!;
        var line = p.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Split(' ');
        p.WaitForExit();
        return (double.Parse(line[0], System.Globalization.CultureInfo.InvariantCulture), double.Parse(line[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static int StartChild(string what, string? dataDir)
    {
        var proc = Process.GetCurrentProcess();
        // Timed when the first frame is on the screen (closing a window, and a sound device, can take far longer
        // than opening them, and is no part of the start); the peak memory is read at the end.
        double ms = 0;
        void Primero() => ms = (DateTime.Now - proc.StartTime).TotalMilliseconds;
        if (what == "empty") ReferenceScreen.EmptyWindowFirstFrame(Primero);
        else
        {
            StartMarks.Mark("main");
            var options = new GameOptions { DataDir = dataDir ?? TempDir(), Lang = "en" };
            Prefs.Use(PrefsStore.Open(TempDir()));
            NativeHeap.Tune();
            HerenciaGame.Prepara(options);
            var world = new World(1);
            using var host = new WindowHost(world, GameInfo.Title, null);
            StartMarks.Mark("window host");
            HerenciaGame.Boot(world, options);
            StartMarks.Mark("boot");
            host.Frame();
            Primero();
            StartMarks.Mark("first frame");
        }
        proc.Refresh();
        double mib = proc.PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ms:0.0} {mib:0.0}"));
        return 0;
    }
}
