using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Herencia.Engine.Audio;
using Herencia.Engine.Hosting;

namespace Herencia.Informes;

/// <summary>
/// A balance report: scripted players of each <see cref="Estrategia"/> play the game headless on the same seeds for
/// some game years through the game's own buttons, and the report writes one CSV row per game month and game, plots of
/// the main curves with the median and the 10th to 90th percentiles of each strategy, and a summary. The player's own
/// saved game is never touched: every game keeps its state in memory. Same seeds, same build: the same CSV.
/// </summary>
public static class Informe
{
    private const double Paso = 1.0 / 3.0; // the largest step of game time the calendar takes at once

    /// <summary>The verb a report's child process is started with.</summary>
    public const string VerboPartida = "report-game";

    /// <summary>
    /// Plays <paramref name="anos"/> game years of every strategy on the seeds from <paramref name="semilla"/> on
    /// (<paramref name="semillas"/> of them) and writes the report into <paramref name="carpeta"/>; <paramref name="dibuja"/>
    /// draws the plots. The game's state is process-wide, so with <paramref name="enProcesos"/> each game runs in a
    /// process of its own (this executable again, as many at once as there are cores); otherwise one after the other
    /// here. Returns the exit code.
    /// </summary>
    public static int Run(int anos, int semilla, string carpeta, Action<IReadOnlyList<Partida>, string>? dibuja = null,
        int semillas = 20, bool enProcesos = false)
    {
        if (anos < 1 || anos > 10_000)
        {
            Console.Error.WriteLine("--report needs a number of years from 1 to 10000.");
            return 2;
        }
        if (semillas < 1 || semillas > 1000)
        {
            Console.Error.WriteLine("--seeds needs a number from 1 to 1000.");
            return 2;
        }
        Directory.CreateDirectory(carpeta);
        var reloj = Stopwatch.StartNew();
        var trabajos = (from e in Enum.GetValues<Estrategia>() from s in Enumerable.Range(semilla, semillas) select (e, s)).ToList();
        List<Partida> partidas;
        if (enProcesos)
        {
            partidas = EnProcesos(anos, trabajos, carpeta);
            if (partidas.Count != trabajos.Count) return 1;
        }
        else
            partidas = trabajos.Select(t =>
            {
                GameStatics.ResetAll();
                return Juega(anos, t.s, t.e);
            }).ToList();
        reloj.Stop();

        var csv = new StringBuilder();
        csv.AppendLine("strategy,seed," + Fila.Cabecera);
        foreach (var p in partidas)
            foreach (var f in p.Filas)
                csv.Append(p.Estrategia).Append(',').Append(p.Semilla.ToString(CultureInfo.InvariantCulture)).Append(',').AppendLine(f.Csv());
        File.WriteAllText(Path.Combine(carpeta, "months.csv"), csv.ToString());
        dibuja?.Invoke(partidas, carpeta);
        string resumen = Resumen.Escribe(anos, semilla, semillas, reloj.Elapsed, enProcesos ? Math.Min(Environment.ProcessorCount, trabajos.Count) : 1, partidas);
        File.WriteAllText(Path.Combine(carpeta, "summary.txt"), resumen);
        Console.Write(resumen);
        return 0;
    }

    /// <summary>One game in this process, its months written to <paramref name="archivo"/> (a report's child process).</summary>
    public static int UnaPartida(int anos, int semilla, Estrategia estrategia, string archivo)
    {
        if (anos < 1 || anos > 10_000) return 2;
        var p = Juega(anos, semilla, estrategia);
        var b = new StringBuilder();
        b.Append("# loans ").Append(p.Prestamos.ToString(CultureInfo.InvariantCulture))
            .Append(" managers ").AppendLine(p.Managers.ToString(CultureInfo.InvariantCulture));
        foreach (var f in p.Filas) b.AppendLine(f.Csv());
        File.WriteAllText(archivo, b.ToString());
        return 0;
    }

    /// <summary>Reads what <see cref="UnaPartida"/> wrote.</summary>
    public static Partida LeePartida(Estrategia estrategia, int semilla, string archivo)
    {
        int prestamos = 0, managers = 0;
        var filas = new List<Fila>();
        foreach (var l in File.ReadLines(archivo))
        {
            if (l.StartsWith('#'))
            {
                var c = l.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (c.Length == 5)
                {
                    int.TryParse(c[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out prestamos);
                    int.TryParse(c[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out managers);
                }
                continue;
            }
            if (Fila.Lee(l) is { } f) filas.Add(f);
        }
        return new Partida(estrategia, semilla, filas, prestamos, managers);
    }

    private static List<Partida> EnProcesos(int anos, List<(Estrategia e, int s)> trabajos, string carpeta)
    {
        var temporal = Directory.CreateTempSubdirectory("herencia-report-").FullName;
        var hechas = new ConcurrentDictionary<int, Partida>();
        int fallos = 0;
        try
        {
            Parallel.For(0, trabajos.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, k =>
            {
                var (e, s) = trabajos[k];
                string archivo = Path.Combine(temporal, $"{e}-{s}.csv");
                var info = Proceso(VerboPartida, anos.ToString(CultureInfo.InvariantCulture), s.ToString(CultureInfo.InvariantCulture), e.ToString(), archivo);
                using var proc = Process.Start(info)!;
                string error = proc.StandardError.ReadToEnd();
                proc.StandardOutput.ReadToEnd();
                proc.WaitForExit();
                if (proc.ExitCode != 0 || !File.Exists(archivo))
                {
                    Console.Error.WriteLine($"The {e} game on seed {s} failed (exit {proc.ExitCode}): {error.Trim()}");
                    Interlocked.Increment(ref fallos);
                    return;
                }
                hechas[k] = LeePartida(e, s, archivo);
            });
        }
        finally
        {
            try { Directory.Delete(temporal, recursive: true); }
            catch (IOException) { }
        }
        return fallos > 0 ? [] : Enumerable.Range(0, trabajos.Count).Select(k => hechas[k]).ToList();
    }

    // This executable again: the apphost itself, or "dotnet" with the entry assembly.
    private static ProcessStartInfo Proceso(params string[] args)
    {
        string exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            && Environment.GetCommandLineArgs() is [{ Length: > 0 } dll, ..])
            info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Plays one game of <paramref name="anos"/> years headless with the player of <paramref name="estrategia"/>.</summary>
    public static Partida Juega(int anos, int semilla, Estrategia estrategia)
    {
        Prefs.Use(new PrefsStore());
        // A player who is past the first start: no welcome, no tutorial, the privacy panel accepted.
        Prefs.SetInt(Reset.ClaveAppUsos, 1);
        Prefs.SetInt(Services.PrivacyPolicyCheck.Clave, 1);
        var world = new World(semilla);
        world.Audio = new SilentAudioOutput();
        var host = new HeadlessHost(world);
        HerenciaGame.Boot(world, new GameOptions { Lang = "en" });
        host.Step(Paso);
        Q.reset?.NuevoJuego();
        host.Step(Paso);

        var jugador = new Jugador(estrategia);
        var filas = new List<Fila>();
        int mesAnterior = Q.mes, anoAnterior = Q.ano;
        int gameOvers = 0;
        double segundos = 0;

        while (filas.Count < anos * 12)
        {
            jugador.Juega(world, segundos);
            host.Step(Paso);
            segundos += Paso;
            if (Q.estoyGameOver)
            {
                gameOvers++;
                // The final panel waits for the player over the new game: closed, and the new game goes on.
                if (Q.gameOver?.gameOverGO is { } panel) panel.SetActive(false);
                Q.reset?.NuevoJuego();
                host.Step(Paso);
            }
            if (Q.mes != mesAnterior)
            {
                filas.Add(Fila.Ahora(mesAnterior, anoAnterior, jugador.Bancarrotas, gameOvers));
                mesAnterior = Q.mes;
                anoAnterior = Q.ano;
            }
            if (segundos > anos * 36.0 * 4 + 3600) break; // a calendar that stopped (a frozen game) must not spin for ever
        }
        return new Partida(estrategia, semilla, filas, jugador.Prestamos, jugador.Managers);
    }
}
