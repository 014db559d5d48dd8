namespace Herencia.Informes;

/// <summary>What the report measures in a game, and the percentiles over many.</summary>
public static class Medidas
{
    /// <summary>Game years until the first month that ends with <paramref name="condicion"/>, or null when none does.</summary>
    public static double? AnosHasta(Partida p, Func<Fila, bool> condicion)
    {
        for (int k = 0; k < p.Filas.Count; k++)
            if (condicion(p.Filas[k])) return (k + 1) / 12.0;
        return null;
    }

    /// <summary>Game years until the fortune first reaches <paramref name="dolares"/>.</summary>
    public static double? AnosHastaFortuna(Partida p, long dolares) => AnosHasta(p, f => f.Fortuna >= dolares);

    /// <summary>Game years until line <paramref name="linea"/> (1 to 10) has its first unit.</summary>
    public static double? AnosHastaLinea(Partida p, int linea) => AnosHasta(p, f => f.Unidades[linea - 1] > 0);

    /// <summary>Months that ended with the cash below zero.</summary>
    public static int MesesEnRojo(Partida p) => p.Filas.Count(f => f.Dinero < 0);

    /// <summary>The fortune at the end of game year <paramref name="ano"/>, or null past the game's end.</summary>
    public static long? FortunaEnAno(Partida p, int ano) => ano * 12 - 1 < p.Filas.Count && ano >= 1 ? p.Filas[ano * 12 - 1].Fortuna : null;

    /// <summary>
    /// The <paramref name="p"/>-th percentile (0 to 100) of the values, interpolated between the two nearest; a
    /// missing value (a threshold never reached) counts as later than any, and a percentile that falls on one is null.
    /// </summary>
    public static double? Percentil(IEnumerable<double?> valores, double p)
    {
        var v = valores.Select(x => x ?? double.PositiveInfinity).Order().ToArray();
        if (v.Length == 0) return null;
        double pos = (v.Length - 1) * p / 100.0;
        int lo = (int)Math.Floor(pos), hi = (int)Math.Ceiling(pos);
        if (double.IsPositiveInfinity(v[hi]) && (hi == lo || pos > lo)) return null;
        double r = v[lo] + (v[hi] - v[lo]) * (pos - lo);
        return double.IsFinite(r) ? r : null;
    }

    /// <summary>Median, 10th and 90th percentiles.</summary>
    public static (double? p10, double? p50, double? p90) Banda(IEnumerable<double?> valores)
    {
        var l = valores.ToList();
        return (Percentil(l, 10), Percentil(l, 50), Percentil(l, 90));
    }

    /// <summary>"3.2 years (1.9 min)" or "never".</summary>
    public static string Tiempo(double? anos) => anos is not { } a
        ? "never"
        : a.ToString("0.0", CultureInfo.InvariantCulture) + " years (" + Minutos(a) + ")";

    /// <summary>Minutes of play for game years: a year is 36 s of play.</summary>
    public static string Minutos(double anos) => (anos * 36 / 60).ToString("0.0", CultureInfo.InvariantCulture) + " min";

    /// <summary>"$1,234" or "-$1,234".</summary>
    public static string Dolares(double? d) => d is not { } x
        ? "never"
        : (x < 0 ? "-$" : "$") + Math.Abs(Math.Round(x)).ToString("#,0", CultureInfo.InvariantCulture);
}
