// The developers' tools: "bench [what] [options]" runs the benchmarks, "report YEARS [--seed N] [--seeds K]
// [--report-dir DIR]" plays the balance report headless (every strategy on K seeds from N) and draws its plots.
var verbo = args.Length > 0 ? args[0].TrimStart('-') : "";
switch (verbo)
{
    case "report":
        return Herencia.informe.Informe.Run(
            args.Length > 1 && int.TryParse(args[1], out int anos) ? anos : 0,
            Valor(args, "--seed") is { } sd && int.TryParse(sd, out int semilla) ? semilla : 1,
            Valor(args, "--report-dir") ?? "herencia-report",
            Herencia.Tools.Informe.Graficos.Dibuja,
            Valor(args, "--seeds") is { } ns ? (int.TryParse(ns, out int semillas) ? semillas : 0) : 20,
            enProcesos: true);
    // One game of a report, in a process of its own (the game's state is process-wide).
    case Herencia.informe.Informe.VerboPartida
        when args.Length == 5 && int.TryParse(args[1], out int a) && int.TryParse(args[2], out int s)
            && Enum.TryParse<Herencia.informe.Estrategia>(args[3], out var e):
        return Herencia.informe.Informe.UnaPartida(a, s, e, args[4]);
    case "bench":
        return Herencia.Tools.Bench.Benchmarks.Run(args[1..]);
    default:
        Console.Error.WriteLine("""
            usage: Herencia.Tools bench [window|century|start [ROUNDS]] [BenchmarkDotNet options]
                   Herencia.Tools report YEARS [--seed N] [--seeds K] [--report-dir DIR]
            """);
        return 2;
}

static string? Valor(string[] a, string nombre)
{
    int i = Array.IndexOf(a, nombre);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : null;
}
