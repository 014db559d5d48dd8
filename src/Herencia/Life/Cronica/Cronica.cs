using System.Text.Json;

namespace Herencia.Life.Cronica;

/// <summary>
/// The local profile's chronicle: every generation of every dynasty played on this machine, kept in
/// <c>cronica.json</c> beside the achievements and written atomically like them. A new game adds to it and never
/// takes anything away; a damaged file is set aside and the chronicle starts afresh, the rest of the profile untouched.
/// </summary>
public sealed class Cronica
{
    public const string FileName = "cronica.json";
    public const int FormatVersion = 1;

    private readonly List<DinastiaCronica> _dinastias = [];

    private Cronica(string? filePath) => FilePath = filePath;

    /// <summary>Full path of the file, or null for a chronicle that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The dynasties, oldest (lowest number) first.</summary>
    public IReadOnlyList<DinastiaCronica> Dinastias => _dinastias;

    /// <summary>A chronicle that is never written (tests, the balance report).</summary>
    public static Cronica EnMemoria() => new(null);

    /// <summary>Opens <c>cronica.json</c> in <paramref name="dataDir"/>; a damaged file is set aside and the backup used.</summary>
    public static Cronica Abre(string dataDir)
    {
        var c = new Cronica(Path.Combine(Path.GetFullPath(dataDir), FileName));
        AtomicFile.Read(c.FilePath!, c.Lee);
        return c;
    }

    /// <summary>The chronicle beside the current preferences file, or in memory when they are in memory.</summary>
    public static Cronica JuntoAlGuardado() =>
        Prefs.Current.FilePath is { } p && Path.GetDirectoryName(p) is { } dir ? Abre(dir) : EnMemoria();

    /// <summary>The dynasty of that number, or null.</summary>
    public DinastiaCronica? Busca(int numero)
    {
        foreach (var d in _dinastias)
            if (d.Numero == numero) return d;
        return null;
    }

    /// <summary>The dynasty of that number, made (empty) when it is not in the chronicle yet.</summary>
    public DinastiaCronica Dinastia(int numero)
    {
        if (Busca(numero) is { } d) return d;
        // A loop, not a lambda: a captured parameter would cost a closure on every call, found or not.
        int k = 0;
        while (k < _dinastias.Count && _dinastias[k].Numero < numero) k++;
        d = new DinastiaCronica { Numero = numero };
        _dinastias.Insert(k, d);
        return d;
    }

    // ---- what happens to a dynasty ----

    /// <summary>
    /// The first generation the chronicle sees of a dynasty: the founder, or (for a game older than the chronicle)
    /// the heir ruling now, numbered after the <paramref name="herederos"/> before it.
    /// </summary>
    public Generacion Empieza(int dinastia, in Momento m, int herederos = 0)
    {
        var d = Dinastia(dinastia);
        if (d.Ultima is { } ya) return ya;
        var g = Nueva(herederos + 1, herederos == 0 ? Heredero.fundador : m.Mujer ? Heredero.hija : Heredero.hijo, m);
        d.Generaciones.Add(g);
        AnotaFortuna(d, m.Ano, m.Mes, m.Fortuna);
        return g;
    }

    /// <summary>
    /// Follows the ruling generation: its best fortune (and when), most units and lines, the last month and age seen
    /// and the portrait. True when anything changed. Allocates nothing.
    /// </summary>
    public static bool Observa(Generacion g, in Momento m)
    {
        if (g.Fin != FinDeReinado.gobierna) return false;
        bool cambio = false;
        if (m.Fortuna > g.MejorFortuna)
        {
            g.MejorFortuna = m.Fortuna;
            g.MejorFortunaAno = m.Ano;
            g.MejorFortunaMes = m.Mes;
            cambio = true;
        }
        if (m.Unidades > g.MaxUnidades) { g.MaxUnidades = m.Unidades; cambio = true; }
        if (m.Lineas > g.MaxLineas) { g.MaxLineas = m.Lineas; cambio = true; }
        if (g.AnoHasta != m.Ano || g.MesHasta != m.Mes) { g.AnoHasta = m.Ano; g.MesHasta = m.Mes; cambio = true; }
        if (g.EdadFinal != m.Edad) { g.EdadFinal = m.Edad; cambio = true; }
        if (!string.Equals(g.Retrato, m.Retrato, StringComparison.Ordinal)) { g.Retrato = m.Retrato; cambio = true; }
        return cambio;
    }

    /// <summary>
    /// Ends the ruling generation of a dynasty as <paramref name="fin"/>, at the moment given. A generation that has
    /// already ended keeps its end (a murder stays a murder when the heir panel follows). Returns the generation
    /// ended, or null when none was ruling.
    /// </summary>
    public Generacion? Termina(int dinastia, FinDeReinado fin, in Momento m)
    {
        if (Busca(dinastia) is not { Ultima: { Fin: FinDeReinado.gobierna } g } d) return null;
        Observa(g, m);
        g.Fin = fin;
        AnotaFortuna(d, m.Ano, m.Mes, m.Fortuna);
        return g;
    }

    /// <summary>
    /// The heir takes over: the generation before ends (as a death of age unless it already ended otherwise) and the
    /// heir's begins, with the tax it paid. <paramref name="antes"/> is the dead ruler's last moment, <paramref name="m"/>
    /// the heir's first.
    /// </summary>
    public Generacion Hereda(int dinastia, in Momento antes, in Momento m, long impuesto)
    {
        var d = Dinastia(dinastia);
        Termina(dinastia, FinDeReinado.muerteNatural, antes);
        int numero = (d.Ultima?.Numero ?? 0) + 1;
        var g = Nueva(numero, m.Mujer ? Heredero.hija : Heredero.hijo, m);
        g.ImpuestoSucesion = impuesto;
        d.Generaciones.Add(g);
        AnotaFortuna(d, m.Ano, m.Mes, m.Fortuna);
        return g;
    }

    /// <summary>A point on the dynasty's fortune line; a second point in the same month replaces the first.</summary>
    public static void AnotaFortuna(DinastiaCronica d, int ano, int mes, long fortuna)
    {
        int k = d.MesesDesdeInicio(ano, mes);
        if (d.Fortuna.Count > 0 && d.Fortuna[^1].Mes >= k)
        {
            d.Fortuna[^1].Fortuna = fortuna;
            return;
        }
        d.Fortuna.Add(new PuntoFortuna { Mes = k, Fortuna = fortuna });
    }

    private static Generacion Nueva(int numero, Heredero quien, in Momento m) => new()
    {
        Numero = numero,
        Quien = quien,
        Mujer = m.Mujer,
        Retrato = m.Retrato,
        AnoDesde = m.Ano,
        MesDesde = m.Mes,
        AnoHasta = m.Ano,
        MesHasta = m.Mes,
        EdadDesde = m.Edad,
        EdadFinal = m.Edad,
        MejorFortuna = m.Fortuna,
        MejorFortunaAno = m.Ano,
        MejorFortunaMes = m.Mes,
        MaxUnidades = m.Unidades,
        MaxLineas = m.Lineas,
    };

    // ---- the file ----

    /// <summary>Writes the file (a chronicle in memory has nothing to write). False when the disk refused it.</summary>
    public bool Guarda() =>
        FilePath is null || AtomicFile.Write(FilePath, s =>
            JsonSerializer.Serialize(s, new ArchivoCronica { Version = FormatVersion, Dinastias = _dinastias }, CronicaJson.Default.ArchivoCronica));

    /// <summary>Takes the file's bytes; returns what is wrong with them, or null. A damaged file leaves nothing behind.</summary>
    private string? Lee(byte[] bytes)
    {
        _dinastias.Clear();
        ArchivoCronica? archivo;
        try
        {
            archivo = JsonSerializer.Deserialize(bytes, CronicaJson.Default.ArchivoCronica);
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        if (Problema(archivo) is { } problema) return problema;
        _dinastias.AddRange(archivo!.Dinastias.OrderBy(d => d.Numero));
        return null;
    }

    private static string? Problema(ArchivoCronica? a)
    {
        if (a is null) return "not a chronicle";
        if (a.Version < 1) return "no version";
        if (a.Dinastias is null) return "no dynasties";
        var vistas = new HashSet<int>();
        foreach (var d in a.Dinastias)
        {
            if (d is null || d.Generaciones is null || d.Fortuna is null) return "a dynasty without its lists";
            if (d.Numero < 1 || !vistas.Add(d.Numero)) return "a dynasty numbered " + d.Numero;
            foreach (var g in d.Generaciones)
            {
                if (g is null) return "an empty generation in dynasty " + d.Numero;
                if (g.Numero < 1 || g.MesDesde is < 1 or > 12 || g.MesHasta is < 1 or > 12) return "a generation out of range in dynasty " + d.Numero;
                g.Retrato ??= "";
            }
            foreach (var p in d.Fortuna)
                if (p is null || p.Mes < 0) return "a bad fortune point in dynasty " + d.Numero;
        }
        return null;
    }
}
