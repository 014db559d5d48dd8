using System.Diagnostics;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Raylib;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Scene;

namespace Herencia.Tools.Bench;

/// <summary>
/// Measurements against a yardstick run in the same process: the busiest screen's window frame against a plain
/// Raylib screen (<see cref="ReferenceScreen"/>), a headless century against real time, and the published game's
/// start to the first frame against an empty Raylib window published the same way. Each is repeated and reported as
/// min, median and max. <c>bench window|century|start [rounds]</c>, start with <c>[--game EXE] [--empty EXE]</c>.
/// </summary>
internal static class SideBySide
{
    public static bool Handles(string what) => what is "window" or "century" or "start";

    public static int Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) ? Math.Max(1, r) : 5;
        return args[0] switch
        {
            "window" => Window(rounds),
            "century" => Century(rounds),
            _ => Start(rounds, args),
        };
    }

    private static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "herencia-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..6]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    // The privacy notice was accepted long ago in the game being measured.
    private static void PrivacidadAceptada() => Prefs.SetInt(Herencia.Services.PrivacyPolicyCheck.Clave, 1);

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
        Herencia.Ui.Salida.Peticion = host.RequestQuit;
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
            foreach (var d in world.FindComponents<Herencia.Life.CreadorDeDivorcio>(includeInactive: true)) d.CancelInvoke();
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

    // The published game and an empty Raylib window published the same way (Native AOT), each run as a player
    // starts it until its first frame is on the screen: a first start on a fresh data folder, a later start on a
    // folder a first start was played in. Time from the process's start, and the peak memory until then.
    private static int Start(int rounds, string[] args)
    {
        string? game = Flag(args, "--game"), empty = Flag(args, "--empty");
        var root = RepositoryRoot();
        game ??= Publish(root, "src/Herencia.App", "herencia");
        empty ??= Publish(root, "src/Herencia.Tools.EmptyWindow", "Herencia.Tools.EmptyWindow");
        Console.WriteLine($"start to the first drawn frame, and peak memory until then: {game} against {empty}");
        Console.WriteLine($"  machine: {Environment.ProcessorCount} cores, load {Load()}");
        // A later start is one after the first start was played through and saved.
        var played = TempDir();
        var setup = Process.Start(new ProcessStartInfo(game, ["--headless", "--data-dir", played, "--lang", "en", "--seed", "1",
            "--script", Path.Combine(root, ".ci", "first-start.txt")])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        setup.StandardOutput.ReadToEnd();
        setup.StandardError.ReadToEnd();
        setup.WaitForExit();
        if (setup.ExitCode != 0) throw new InvalidOperationException("the first start did not play through headless");

        var first = new List<double>();
        var later = new List<double>();
        var firstMem = new List<double>();
        var laterMem = new List<double>();
        var emptyMs = new List<double>();
        var emptyMiB = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var e1 = FirstFrame(empty, []);
            var g1 = FirstFrame(game, ["--data-dir", TempDir(), "--lang", "en"]);
            var e2 = FirstFrame(empty, []);
            var g2 = FirstFrame(game, ["--data-dir", played]);
            first.Add(g1.Ms / e1.Ms);
            firstMem.Add(g1.MiB / e1.MiB);
            later.Add(g2.Ms / e2.Ms);
            laterMem.Add(g2.MiB / e2.MiB);
            emptyMs.AddRange([e1.Ms, e2.Ms]);
            emptyMiB.AddRange([e1.MiB, e2.MiB]);
            Console.WriteLine($"  round {round + 1}: first start {g1.Ms:0} ms {g1.MiB:0} MiB, later start {g2.Ms:0} ms {g2.MiB:0} MiB; " +
                              $"empty window {e1.Ms:0} and {e2.Ms:0} ms, {e1.MiB:0} and {e2.MiB:0} MiB");
        }
        Report("later start time ratio", later);
        Report("first start time ratio", first);
        Report("later start memory ratio", laterMem);
        Report("first start memory ratio", firstMem);
        Report("empty window ms", emptyMs);
        Report("empty window MiB", emptyMiB);
        Console.WriteLine($"  load after: {Load()}");
        return 0;
    }

    private static string? Flag(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1]) : null;
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown";

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Herencia.sln"))) return d.FullName;
        throw new InvalidOperationException("run from the repository, or give --game and --empty");
    }

    // Published for this machine into dist/bench, as a player's package is.
    private static string Publish(string root, string project, string executable)
    {
        var output = Path.Combine(root, "dist", "bench", Path.GetFileName(project));
        var psi = new ProcessStartInfo("dotnet", ["publish", Path.Combine(root, project), "-c", "Release",
            "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "-o", output])
        { RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        var log = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"publishing {project} failed:\n{log}");
        return Path.Combine(output, executable);
    }

    private readonly record struct FirstFrameMark(double Ms, double MiB);

    // Runs the executable with the start marks on until it marks its first frame, then ends it (its closing is no
    // part of the start).
    private static FirstFrameMark FirstFrame(string exe, string[] args)
    {
        var psi = new ProcessStartInfo(exe, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["HERENCIA_START_MARKS"] = "1";
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        FirstFrameMark? mark = null;
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (mark is null && DateTime.UtcNow < deadline && p.StandardError.ReadLine() is { } line)
        {
            var m = System.Text.RegularExpressions.Regex.Match(line, @"^\[start\]\s+(\d+) ms.*peak\s+([\d.]+) MiB\s+first frame$");
            if (m.Success)
                mark = new FirstFrameMark(double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
                                          double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return mark ?? throw new InvalidOperationException($"{exe} never marked its first frame");
    }
}
