/*
 * Turns a list of finished games into the text of the balance report. Escribe writes a heading,
 * then one block per strategy: it filters that strategy's games, asks Frase for a sentence on the
 * pace, and passes one measure at a time to Tiempos or Cuentas, which reduce it to a median and a
 * 10th to 90th percentile range through Medidas. A threshold that a game did not reach travels as
 * null and is printed as "never". No state is kept between calls, so the result depends on the
 * arguments, the build version and the constants it quotes.
 */
using System.Reflection;
using System.Text;

namespace Herencia.Informes;

/// <summary>The report's summary: per strategy, the median and the 10th to 90th percentiles of what it measures, and a sentence on the pace.</summary>
public static class Resumen
{
    /// <summary>Each strategy as the summary names and explains it.</summary>
    public static string Nombre(Estrategia e) => e switch
    {
        Estrategia.ociosa => "idle",
        Estrategia.atenta => "attentive",
        _ => "attentive with managers and loans",
    };

    /// <summary>
    /// The percentages are read from the Jugador constants, so the explanation follows them when
    /// they change; the wording around them has to be kept in step by hand.
    /// </summary>
    public static string Explicacion(Estrategia e) => e switch
    {
        Estrategia.ociosa => "buys the unit that pays back soonest whenever the cash covers it, never fixes, markets, upgrades, hires or borrows",
        Estrategia.atenta => $"fixes every problem, runs a campaign when a line's sales fall below {Jugador.UmbralVentas:P0}, buys the unit or upgrade that pays back soonest",
        _ => $"attentive, and hires a marketing manager whose pay is at most {Jugador.SueldoMaximoManager:P0} of his line's monthly profit, and borrows a unit's price on the shortest loan whose instalment that unit earns each month, when the instalment is at most {Jugador.CuotaMaxima:P0} of the monthly profit",
    };

    /// <summary>
    /// The last seed is inclusive: semilla 5 with 20 semillas prints "seeds 5 to 24".
    /// </summary>
    public static string Escribe(int anos, int semilla, int semillas, TimeSpan tiempo, int procesos, IReadOnlyList<Partida> partidas)
    {
        var ci = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        string version = typeof(Informe).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
        b.AppendLine($"Herencia balance report: {anos} game years, seeds {semilla} to {semilla + semillas - 1}, build {version}");
        b.AppendLine($"{partidas.Count} games ({Enum.GetValues<Estrategia>().Length} strategies x {semillas} seeds) in {tiempo.TotalSeconds.ToString("0.0", ci)} s, {procesos} at a time.");
        // The 36 s is written out here and also used in Medidas.Minutos; change both together.
        b.AppendLine("Figures are the median [10th percentile - 90th percentile] over the seeds; times in game years (36 s of play each).");
        b.AppendLine("Fortune is the cash (when positive) plus what the businesses are worth, as the fortune levels count it.");
        b.AppendLine();
        foreach (var e in Enum.GetValues<Estrategia>())
        {
            var ps = partidas.Where(p => p.Estrategia == e).ToList();
            // A strategy without games gets no block, so the code below can count on at least one
            // game.
            if (ps.Count == 0) continue;
            b.AppendLine($"== {Nombre(e)}: {Explicacion(e)} ==");
            b.AppendLine("Pace: " + Frase(e, ps, anos));
            b.AppendLine($"First $10,000:      {Tiempos(ps, p => Medidas.AnosHastaFortuna(p, 10_000))}");
            b.AppendLine($"First $1,000,000:   {Tiempos(ps, p => Medidas.AnosHastaFortuna(p, 1_000_000))}");
            // The lambda captures the loop variable itself, which works because Tiempos evaluates
            // the query before it returns; a deferred query would see a later i.
            for (int i = 1; i <= 10; i++) b.AppendLine($"First unit of line {i,2}: {Tiempos(ps, p => Medidas.AnosHastaLinea(p, i))}");
            // Bankruptcies and game overs are read from the last month's row, not summed over the
            // months; a game without rows counts as 0.
            b.AppendLine($"Months in the red: {Cuentas(ps, p => Medidas.MesesEnRojo(p))}; bankruptcies: {Cuentas(ps, p => p.Filas.Count > 0 ? p.Filas[^1].Bancarrotas : 0)}; game overs: {Cuentas(ps, p => p.Filas.Count > 0 ? p.Filas[^1].GameOvers : 0)}");
            if (e == Estrategia.atentaConAyuda)
                b.AppendLine($"Loans taken: {Cuentas(ps, p => p.Prestamos)}; managers hired: {Cuentas(ps, p => p.Managers)}");
            // Only full decades are printed: 25 game years give rows for 10 and 20, and fewer than
            // 10 give none.
            for (int ano = 10; ano <= anos; ano += 10)
            {
                int a = ano;
                var (p10, p50, p90) = Medidas.Banda(ps.Select(p => (double?)Medidas.FortunaEnAno(p, a)));
                b.AppendLine($"Fortune at year {ano,3}: {Medidas.Dolares(p50)} [{Medidas.Dolares(p10)} - {Medidas.Dolares(p90)}]");
            }
            b.AppendLine();
        }
        return b.ToString();
    }

    private static string Tiempos(List<Partida> ps, Func<Partida, double?> medida)
    {
        // Nulls sort last: for 1, 2, 3, null, null the median is 3.0 and the 10th percentile 1.4,
        // but the 90th falls between two nulls, giving "3.0 years (1.8 min) [1.4 - never]".
        var (p10, p50, p90) = Medidas.Banda(ps.Select(medida));
        return $"{Medidas.Tiempo(p50)} [{Corto(p10)} - {Corto(p90)}]";
    }

    private static string Corto(double? anos) => anos is { } a ? a.ToString("0.0", CultureInfo.InvariantCulture) : "never";

    private static string Cuentas(List<Partida> ps, Func<Partida, int> medida)
    {
        // Counts are never null, so "?" could only come from an empty list. One decimal is kept
        // because interpolation can give halves: 2 and 3 have the median 2.5.
        var (p10, p50, p90) = Medidas.Banda(ps.Select(p => (double?)medida(p)));
        string F(double? x) => x is { } v ? v.ToString("0.#", CultureInfo.InvariantCulture) : "?";
        return $"{F(p50)} [{F(p10)} - {F(p90)}]";
    }

    /// <summary>One sentence on how the game paces for a strategy, from the medians.</summary>
    public static string Frase(Estrategia e, IReadOnlyList<Partida> ps, int anos)
    {
        var ci = CultureInfo.InvariantCulture;
        string Cuando(double? a) => a is { } x ? $"after {Medidas.Minutos(x)} of play ({x.ToString("0.0", ci)} game years)" : "";
        double? diez = Medidas.Percentil(ps.Select(p => Medidas.AnosHastaFortuna(p, 10_000)), 50);
        double? millon = Medidas.Percentil(ps.Select(p => Medidas.AnosHastaFortuna(p, 1_000_000)), 50);
        int lineas = 0;
        for (int i = 10; i >= 1; i--)
            if (Medidas.Percentil(ps.Select(p => Medidas.AnosHastaLinea(p, i)), 50) is not null)
            {
                lineas = i;
                break;
            }
        double rojo = Medidas.Percentil(ps.Select(p => (double?)Medidas.MesesEnRojo(p)), 50) ?? 0;
        // Counted over all the games, unlike the medians around it, so a single lost dynasty shows
        // in the sentence.
        int conGameOver = ps.Count(p => p.Filas.Count > 0 && p.Filas[^1].GameOvers > 0);
        // The million is looked at only once $10,000 is reached; a game with the larger fortune
        // has also met the smaller threshold, so nothing is lost.
        string alcanza = diez is null
            ? "never reaches $10,000"
            : "reaches $10,000 " + Cuando(diez) + (millon is null ? " but not $1,000,000" : " and $1,000,000 " + Cuando(millon));
        string meses = rojo == 0 ? "never ends a month in the red" : rojo == 1 ? "ends 1 month in the red" : $"ends {rojo.ToString("0", ci)} months in the red";
        // This strategy's Nombre ends in "with managers and loans", so "player" has to go in the
        // middle instead of at the end.
        string quien = e == Estrategia.atentaConAyuda ? "attentive player with managers and loans" : Nombre(e) + " player";
        return $"In the median game the {quien} {alcanza} within {anos} game years, "
            + (lineas == 0 ? "owns no line" : $"gets as far as line {lineas}") + $", {meses}"
            + (conGameOver == 0 ? " and never loses the dynasty." : $"; {conGameOver} of {ps.Count} games lose the dynasty at least once.");
    }
}
