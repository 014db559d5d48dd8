// The developers' tools: "bench [what] [options]" runs the benchmarks, "report YEARS [--seed N] [--seeds K]
// [--report-dir DIR]" plays the balance report headless (every strategy on K seeds from N) and draws its plots,
// "art FOLDER" draws what a player's package ships of the art.
var verbo = args.Length > 0 ? args[0].TrimStart('-') : "";
switch (verbo)
{
    case "report":
        {
            // A bad value is one clear line, never a silent default or a stack trace.
            int semilla = 1;
            if (Valor(args, "--seed") is { } sd && !int.TryParse(sd, System.Globalization.CultureInfo.InvariantCulture, out semilla))
                return Falla($"--seed needs a whole number, not '{sd}'.");
            int semillas = 20;
            if (Valor(args, "--seeds") is { } ns && !int.TryParse(ns, System.Globalization.CultureInfo.InvariantCulture, out semillas))
                return Falla($"--seeds needs a whole number, not '{ns}'.");
            string carpeta = Valor(args, "--report-dir") ?? "herencia-report";
            if (CarpetaDeInforme(carpeta) is { } mal) return Falla(mal);
            return Herencia.Informes.Informe.Run(
                args.Length > 1 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out int anos) ? anos : 0,
                semilla, carpeta, Herencia.Tools.Informe.Graficos.Dibuja, semillas, enProcesos: true);
        }
    // One game of a report, in a process of its own (the game's state is process-wide).
    case Herencia.Informes.Informe.VerboPartida
        when args.Length == 5 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out int a)
            && int.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out int s)
            && Enum.TryParse<Herencia.Informes.Estrategia>(args[3], out var e):
        return Herencia.Informes.Informe.UnaPartida(a, s, e, args[4]);
    case "bench":
        return Herencia.Tools.Bench.Benchmarks.Run(args[1..]);
    case "art":
        return Herencia.Tools.Paquete.ArteDelPaquete.Run(args[1..]);
    default:
        Console.Error.WriteLine("""
            usage: Herencia.Tools bench [window|century|start [ROUNDS]] [BenchmarkDotNet options]
                   Herencia.Tools report YEARS [--seed N] [--seeds K] [--report-dir DIR]
                   Herencia.Tools art FOLDER
            """);
        return 2;
}

static string? Valor(string[] a, string nombre)
{
    int i = Array.IndexOf(a, nombre);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : null;
}

// What is wrong with a folder for the report (a file of that name, a place that cannot be written), or null.
static string? CarpetaDeInforme(string carpeta)
{
    try
    {
        if (string.IsNullOrWhiteSpace(carpeta)) return "--report-dir needs a folder name.";
        Directory.CreateDirectory(carpeta);
        var prueba = Path.Combine(carpeta, ".herencia-write-test");
        File.WriteAllText(prueba, "");
        File.Delete(prueba);
        return null;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        return $"Cannot write the report into '{carpeta}': {e.Message}";
    }
}

static int Falla(string mensaje)
{
    Console.Error.WriteLine(mensaje);
    return 2;
}
