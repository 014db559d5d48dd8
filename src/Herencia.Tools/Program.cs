// The developers' tools: "bench [what] [options]" runs the benchmarks, "report YEARS [--seed N] [--report-dir DIR]"
// plays the balance report headless and draws its plots, "art FOLDER" draws what a player's package ships of the art.
var verbo = args.Length > 0 ? args[0].TrimStart('-') : "";
switch (verbo)
{
    case "report":
        return Herencia.informe.Informe.Run(
            args.Length > 1 && int.TryParse(args[1], out int anos) ? anos : 0,
            Valor(args, "--seed") is { } sd && int.TryParse(sd, out int semilla) ? semilla : 1,
            Valor(args, "--report-dir") ?? "herencia-report",
            Herencia.Tools.Informe.Graficos.Dibuja);
    case "bench":
        return Herencia.Tools.Bench.Benchmarks.Run(args[1..]);
    case "art":
        return Herencia.Tools.Paquete.ArteDelPaquete.Run(args[1..]);
    default:
        Console.Error.WriteLine("""
            usage: Herencia.Tools bench [window|century|start [ROUNDS]] [BenchmarkDotNet options]
                   Herencia.Tools report YEARS [--seed N] [--report-dir DIR]
                   Herencia.Tools art FOLDER
            """);
        return 2;
}

static string? Valor(string[] a, string nombre)
{
    int i = Array.IndexOf(a, nombre);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : null;
}
