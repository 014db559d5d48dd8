namespace Herencia.Services;

/// <summary>
/// The game-services account's leaderboards and achievements. The identifiers are the account's configuration; the
/// local profile uses them as they are. Each achievement has a name and a description key and, when incremental, the
/// steps it needs.
/// </summary>
public static class CatalogoGPG
{
    // ---- leaderboards ----
    public const string idTopFortunes = "idTopFortunes";
    public const string idFirstTimeMillonaires = "idFirstTimeMillonaires";
    public const string idNumberOfBusiness = "idNumberOfBusiness";
    public const string idLongestDynasties = "idLongestDynasties";
    public const string idFastestMillionaires = "idFastestMillionaires";
    public const string idFinalScore = "idFinalScore";

    // ---- achievements unlocked whole ----
    public const string idNegocios10 = "idNegocios10";
    public const string idNegocios50 = "idNegocios50";
    public const string idNegocios100 = "idNegocios100";
    public const string idNegocios250 = "idNegocios250";
    public const string idNegocios500 = "idNegocios500";
    public const string idNegocios1000 = "idNegocios1000";
    public const string idNegocios2000 = "idNegocios2000";
    public const string idNegocios3000 = "idNegocios3000";
    public const string idNegocios5000 = "idNegocios5000";
    public const string idNegocios10000 = "idNegocios10000";
    public const string idDivorcios2 = "idDivorcios2";
    public const string idDivorcios5 = "idDivorcios5";

    // ---- incremental achievements ----
    public const string idHerenciasA = "idHerenciasA";
    public const string idHerenciasB = "idHerenciasB";
    public const string idAnosDurados5 = "idAnosDurados5";
    public const string idAnosDurados25 = "idAnosDurados25";
    public const string idAnosDurados50 = "idAnosDurados50";
    public const string idAnosDurados100 = "idAnosDurados100";
    public const string idAnosDurados250 = "idAnosDurados250";

    /// <summary>Units over all lines that unlock an achievement, with the achievement.</summary>
    public static readonly (int Unidades, string Id)[] LogrosNegocios =
    [
        (10, idNegocios10), (50, idNegocios50), (100, idNegocios100), (250, idNegocios250), (500, idNegocios500),
        (1000, idNegocios1000), (2000, idNegocios2000), (3000, idNegocios3000), (5000, idNegocios5000),
        (10000, idNegocios10000),
    ];

    /// <summary>One achievement: its identifier, the steps that unlock it (1 for one unlocked whole) and its icon.</summary>
    public sealed record Logro(string Id, int Pasos, string Icono)
    {
        public bool Incremental => Pasos > 1;
        public string ClaveNombre => "logro." + Id;
        public string ClaveDescripcion => "logro." + Id + ".desc";
    }

    /// <summary>One leaderboard and how its scores read: higher first, except where a lower score is the better one.</summary>
    public sealed record Marcador(string Id, FormatoMarcador Formato, bool MenorEsMejor = false)
    {
        public string ClaveNombre => "marcador." + Id;
    }

    /// <summary>How a leaderboard's score is shown.</summary>
    public enum FormatoMarcador
    {
        /// <summary>A plain number.</summary>
        Numero,
        /// <summary>A fortune posted in units of $100,000.</summary>
        CienMil,
        /// <summary>A fortune in dollars.</summary>
        Dolares,
        /// <summary>Business units.</summary>
        Unidades,
        /// <summary>Years in tenths.</summary>
        DecimasDeAno,
    }

    /// <summary>
    /// Every achievement in the order the achievements screen lists them. An heir counts one step on both heir
    /// achievements, the first needing 3 heirs and the second 10; a dynasty-length achievement takes the whole years
    /// lived when it is sent, so each one unlocks on its single report.
    /// </summary>
    public static readonly Logro[] Logros =
    [
        new(idNegocios10, 1, "bus-icon-1"),
        new(idNegocios50, 1, "bus-icon-2"),
        new(idNegocios100, 1, "bus-icon-3"),
        new(idNegocios250, 1, "bus-icon-4"),
        new(idNegocios500, 1, "bus-icon-5"),
        new(idNegocios1000, 1, "bus-icon-6"),
        new(idNegocios2000, 1, "bus-icon-7"),
        new(idNegocios3000, 1, "bus-icon-8"),
        new(idNegocios5000, 1, "bus-icon-9"),
        new(idNegocios10000, 1, "bus-icon-10"),
        new(idDivorcios2, 1, "corazon"),
        new(idDivorcios5, 1, "corazon"),
        new(idHerenciasA, 3, "family"),
        new(idHerenciasB, 10, "family"),
        new(idAnosDurados5, 5, "calendario"),
        new(idAnosDurados25, 25, "calendario"),
        new(idAnosDurados50, 50, "calendario"),
        new(idAnosDurados100, 100, "calendario"),
        new(idAnosDurados250, 250, "calendario"),
    ];

    /// <summary>The six leaderboards in the order of their tabs.</summary>
    public static readonly Marcador[] Marcadores =
    [
        new(idTopFortunes, FormatoMarcador.Dolares),
        new(idFirstTimeMillonaires, FormatoMarcador.DecimasDeAno, MenorEsMejor: true),
        new(idNumberOfBusiness, FormatoMarcador.Unidades),
        new(idLongestDynasties, FormatoMarcador.DecimasDeAno),
        new(idFastestMillionaires, FormatoMarcador.DecimasDeAno, MenorEsMejor: true),
        new(idFinalScore, FormatoMarcador.Numero),
    ];

    /// <summary>The achievement with identifier <paramref name="id"/>, or null.</summary>
    public static Logro? BuscaLogro(string id)
    {
        foreach (var l in Logros)
            if (l.Id == id) return l;
        return null;
    }

    /// <summary>The leaderboard with identifier <paramref name="id"/>, or null.</summary>
    public static Marcador? BuscaMarcador(string id)
    {
        foreach (var m in Marcadores)
            if (m.Id == id) return m;
        return null;
    }
}
