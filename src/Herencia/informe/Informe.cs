using System.Diagnostics;
using System.Reflection;
using System.Text;
using Herencia.Engine.Audio;
using Herencia.Engine.Hosting;

namespace Herencia.informe;

/// <summary>
/// A balance report: a scripted player plays the game headless for some game years through the game's own buttons
/// (buy the unit that pays back soonest, fix problems, run a campaign when sales run low) and the report writes one
/// CSV row per game month, plots of the main curves and a short summary. The player's own saved game is never
/// touched: the run keeps its state in memory. Same seed, same build: the same CSV.
/// </summary>
public static class Informe
{
    private const double Paso = 1.0 / 3.0; // the largest step of game time the calendar takes at once

    /// <summary>Plays <paramref name="anos"/> game years and writes the report into <paramref name="carpeta"/>;
    /// <paramref name="dibuja"/> draws the plots from the rows. Returns the exit code.</summary>
    public static int Run(int anos, int semilla, string carpeta, Action<IReadOnlyList<Fila>, string>? dibuja = null)
    {
        if (anos < 1 || anos > 10_000)
        {
            Console.Error.WriteLine("--report needs a number of years from 1 to 10000.");
            return 2;
        }
        Directory.CreateDirectory(carpeta);
        var reloj = Stopwatch.StartNew();

        Prefs.Use(new PrefsStore());
        // A player who is past the first start: no welcome, no tutorial, the privacy panel accepted.
        Prefs.SetInt(Reset.ClaveAppUsos, 1);
        Prefs.SetInt(services.PrivacyPolicyCheck.Clave, 1);
        var world = new World(semilla);
        world.Audio = new SilentAudioOutput();
        var host = new HeadlessHost(world);
        HerenciaGame.Boot(world, new GameOptions { DataDir = carpeta, Lang = "en" });
        host.Step(Paso);
        Q.reset?.NuevoJuego();
        host.Step(Paso);

        var jugador = new Jugador();
        var filas = new List<Fila>();
        var csv = new StringBuilder();
        csv.AppendLine(Fila.Cabecera);
        int mesAnterior = Q.mes, anoAnterior = Q.ano;
        long gameOvers = 0, bancarrotas = 0;
        int mesesEnRojoAntes = 0;
        double segundos = 0, tiempoMillon = -1;
        var primeraUnidad = new double[11];
        Array.Fill(primeraUnidad, -1);
        var ingresos = new double[11];
        double pausado = 0;

        while (filas.Count < anos * 12)
        {
            jugador.Juega(world, segundos);
            host.Step(Paso);
            segundos += Paso;
            if (Q.pantalla == Pantalla.pausa) pausado += Paso;
            for (int i = 1; i <= 10; i++)
            {
                var bus = Q.bus[i];
                if (bus is { cantidad: > 0 } && primeraUnidad[i] < 0) primeraUnidad[i] = segundos;
                if (bus is { cantidad: > 0, beneficio: > 0 }) ingresos[i] += bus.beneficio / Math.Max(0.1, bus.duracion) * Paso;
            }
            if (tiempoMillon < 0 && Q.dinero >= 1_000_000) tiempoMillon = segundos;
            if (Q.mesesEnRojo == 0 && mesesEnRojoAntes >= 24) bancarrotas++;
            mesesEnRojoAntes = Q.mesesEnRojo;
            if (Q.estoyGameOver)
            {
                gameOvers++;
                Q.reset?.NuevoJuego();
                host.Step(Paso);
            }
            if (Q.mes != mesAnterior)
            {
                var f = Fila.Ahora(mesAnterior, anoAnterior);
                filas.Add(f);
                csv.AppendLine(f.Csv());
                mesAnterior = Q.mes;
                anoAnterior = Q.ano;
            }
            if (segundos > anos * 36.0 * 4 + 3600) break; // a calendar that stopped (a frozen game) must not spin for ever
        }
        reloj.Stop();

        File.WriteAllText(Path.Combine(carpeta, "months.csv"), csv.ToString());
        dibuja?.Invoke(filas, carpeta);
        string resumen = Resumen(anos, semilla, reloj.Elapsed, segundos, tiempoMillon, primeraUnidad, ingresos, bancarrotas, gameOvers, filas)
            + $"Time paused (panels, events): {(100 * pausado / Math.Max(1, segundos)).ToString("0.0", CultureInfo.InvariantCulture)}%{Environment.NewLine}";
        File.WriteAllText(Path.Combine(carpeta, "summary.txt"), resumen);
        Console.Write(resumen);
        return 0;
    }

    private static string Resumen(int anos, int semilla, TimeSpan tiempo, double segundos, double millon, double[] primera,
        double[] ingresos, long bancarrotas, long gameOvers, List<Fila> filas)
    {
        var ci = CultureInfo.InvariantCulture;
        string Anos(double s) => s < 0 ? "never" : (s / 36.0).ToString("0.0", ci) + " game years (" + (s / 60.0).ToString("0.0", ci) + " min of play)";
        var b = new StringBuilder();
        string version = typeof(Informe).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
        b.AppendLine($"Herencia balance report: {anos} game years, seed {semilla}, build {version}");
        b.AppendLine($"Simulated {segundos.ToString("0", ci)} s of game time in {tiempo.TotalSeconds.ToString("0.0", ci)} s.");
        b.AppendLine($"First million: {Anos(millon)}");
        for (int i = 1; i <= 10; i++) b.AppendLine($"First unit of line {i,2}: {Anos(primera[i])}");
        b.AppendLine($"Bankruptcies survived by selling: {bancarrotas}; game overs: {gameOvers}");
        double total = ingresos.Sum();
        b.Append("Share of income by line:");
        for (int i = 1; i <= 10; i++) b.Append(' ').Append(i).Append('=').Append(total > 0 ? (100 * ingresos[i] / total).ToString("0.0", ci) : "0").Append('%');
        b.AppendLine();
        if (filas.Count > 0)
        {
            var ultima = filas[^1];
            b.AppendLine($"At the end: cash {ultima.Dinero.ToString(ci)}, fortune {ultima.Fortuna.ToString(ci)}, units {ultima.Unidades.Sum()}, heirs {ultima.Herederos}, divorces {ultima.Divorcios}, fortune level {ultima.Nivel}");
        }
        return b.ToString();
    }
}
