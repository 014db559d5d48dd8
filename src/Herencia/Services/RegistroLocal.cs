using System.Text.Json;

namespace Herencia.Services;

/// <summary>
/// The local profile's achievements and leaderboards, kept in <c>logros.json</c> beside the saved game and written
/// atomically like it. They belong to the player, not to one game: a new game leaves them as they are. Each board
/// keeps the best score of each dynasty, the best <see cref="EntradasPorMarcador"/> of them.
/// </summary>
public sealed class RegistroLocal
{
    public const string FileName = "logros.json";
    /// <summary>2: the top fortunes in dollars (version 1 kept them in whole $100,000).</summary>
    public const int FormatVersion = 2;
    public const int EntradasPorMarcador = 20;

    /// <summary>One line of a leaderboard: the dynasty, its best score and the day it was posted.</summary>
    public sealed record Entrada(int Dinastia, long Puntos, DateOnly Fecha);

    private readonly Dictionary<string, (int Pasos, DateOnly? Fecha)> _logros = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Entrada>> _marcadores = new(StringComparer.Ordinal);

    private RegistroLocal(string? filePath) => FilePath = filePath;

    /// <summary>Full path of the file, or null for a registry that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>A registry that is never written (tests, a game without a data folder).</summary>
    public static RegistroLocal EnMemoria() => new(null);

    /// <summary>Opens <c>logros.json</c> in <paramref name="dataDir"/>; a damaged file is set aside and the backup used.</summary>
    public static RegistroLocal Abre(string dataDir)
    {
        var r = new RegistroLocal(Path.Combine(Path.GetFullPath(dataDir), FileName));
        AtomicFile.Read(r.FilePath!, r.Lee);
        return r;
    }

    /// <summary>The registry beside the current preferences file, or in memory when they are in memory.</summary>
    public static RegistroLocal JuntoAlGuardado() =>
        Prefs.Current.FilePath is { } p && Path.GetDirectoryName(p) is { } dir ? Abre(dir) : EnMemoria();

    // ---- achievements ----

    /// <summary>Steps made on an achievement (an unlocked whole one has its one step).</summary>
    public int Pasos(string id) => _logros.TryGetValue(id, out var e) ? e.Pasos : 0;

    public bool Desbloqueado(string id) => CatalogoGPG.BuscaLogro(id) is { } l && Pasos(id) >= l.Pasos;

    /// <summary>The day an achievement was unlocked, or null.</summary>
    public DateOnly? FechaDesbloqueo(string id) => _logros.TryGetValue(id, out var e) ? e.Fecha : null;

    /// <summary>Unlocks an achievement (all its steps). True when it was not unlocked before.</summary>
    public bool Desbloquea(string id, DateTime cuando)
    {
        if (Logro(id) is not { } l) return false;
        return PonPasos(l, l.Pasos, cuando);
    }

    /// <summary>Adds steps to an achievement, up to its total. True when these steps unlocked it.</summary>
    public bool Incrementa(string id, int pasos, DateTime cuando)
    {
        if (Logro(id) is not { } l || pasos <= 0) return false;
        long total = Math.Min((long)Pasos(id) + pasos, l.Pasos);
        return PonPasos(l, (int)total, cuando);
    }

    private bool PonPasos(CatalogoGPG.Logro l, int pasos, DateTime cuando)
    {
        int antes = Pasos(l.Id);
        if (pasos <= antes) return false;
        bool desbloquea = pasos >= l.Pasos && antes < l.Pasos;
        _logros[l.Id] = (pasos, desbloquea ? DateOnly.FromDateTime(cuando) : FechaDesbloqueo(l.Id));
        return desbloquea;
    }

    private static CatalogoGPG.Logro? Logro(string id)
    {
        var l = CatalogoGPG.BuscaLogro(id);
        if (l is null) Log.Error($"ERROR: el logro '{id}' no existe; no se cuenta.");
        return l;
    }

    // ---- leaderboards ----

    /// <summary>The board's lines, best first.</summary>
    public IReadOnlyList<Entrada> Entradas(string id) => _marcadores.TryGetValue(id, out var l) ? l : [];

    /// <summary>
    /// Posts a dynasty's score: it replaces the dynasty's line only when better. True when the board changed.
    /// </summary>
    public bool Publica(string id, int dinastia, long puntos, DateTime cuando)
    {
        if (CatalogoGPG.BuscaMarcador(id) is not { } m)
        {
            Log.Error($"ERROR: el marcador '{id}' no existe; no se publica.");
            return false;
        }
        if (!_marcadores.TryGetValue(id, out var lista)) _marcadores[id] = lista = [];
        int k = lista.FindIndex(e => e.Dinastia == dinastia);
        if (k >= 0)
        {
            if (!Mejor(m, puntos, lista[k].Puntos)) return false;
            lista.RemoveAt(k);
        }
        lista.Add(new Entrada(dinastia, puntos, DateOnly.FromDateTime(cuando)));
        Ordena(m, lista);
        if (lista.Count > EntradasPorMarcador) lista.RemoveRange(EntradasPorMarcador, lista.Count - EntradasPorMarcador);
        return lista.Exists(e => e.Dinastia == dinastia);
    }

    private static bool Mejor(CatalogoGPG.Marcador m, long a, long b) => m.MenorEsMejor ? a < b : a > b;

    private static void Ordena(CatalogoGPG.Marcador m, List<Entrada> lista) =>
        lista.Sort((x, y) => m.MenorEsMejor ? x.Puntos.CompareTo(y.Puntos) : y.Puntos.CompareTo(x.Puntos));

    // ---- the file ----

    /// <summary>Writes the file (a registry in memory has nothing to write). False when the disk refused it.</summary>
    public bool Guarda() => FilePath is null || AtomicFile.Write(FilePath, Escribe);

    private void Escribe(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("logros");
        foreach (var l in CatalogoGPG.Logros)
        {
            if (!_logros.TryGetValue(l.Id, out var e)) continue;
            w.WriteStartObject(l.Id);
            w.WriteNumber("pasos", e.Pasos);
            if (e.Fecha is { } f) w.WriteString("fecha", f.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartObject("marcadores");
        foreach (var m in CatalogoGPG.Marcadores)
        {
            if (!_marcadores.TryGetValue(m.Id, out var lista) || lista.Count == 0) continue;
            w.WriteStartArray(m.Id);
            foreach (var e in lista)
            {
                w.WriteStartObject();
                w.WriteNumber("dinastia", e.Dinastia);
                // As text, like every sum of money in the saved game.
                w.WriteString("puntos", e.Puntos.ToString(CultureInfo.InvariantCulture));
                w.WriteString("fecha", e.Fecha.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>Takes the file's bytes; returns what is wrong with them, or null. A damaged file leaves nothing behind.</summary>
    private string? Lee(byte[] bytes)
    {
        _logros.Clear();
        _marcadores.Clear();
        var problema = LeeDatos(bytes);
        if (problema is not null)
        {
            _logros.Clear();
            _marcadores.Clear();
        }
        return problema;
    }

    private string? LeeDatos(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            if (!root.TryGetProperty("version", out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var version) || version < 1)
                return "no version";
            if (root.TryGetProperty("logros", out var logros) && logros.ValueKind == JsonValueKind.Object)
                foreach (var p in logros.EnumerateObject())
                {
                    if (CatalogoGPG.BuscaLogro(p.Name) is null) continue; // an achievement this version does not know
                    if (p.Value.ValueKind != JsonValueKind.Object || !p.Value.TryGetProperty("pasos", out var pasos) || !pasos.TryGetInt32(out var n))
                        return "bad achievement " + p.Name;
                    DateOnly? fecha = p.Value.TryGetProperty("fecha", out var f) && LeeFecha(f) is { } d ? d : null;
                    _logros[p.Name] = (Math.Max(0, n), fecha);
                }
            if (root.TryGetProperty("marcadores", out var marcadores) && marcadores.ValueKind == JsonValueKind.Object)
                foreach (var p in marcadores.EnumerateObject())
                {
                    if (CatalogoGPG.BuscaMarcador(p.Name) is not { } m) continue;
                    if (p.Value.ValueKind != JsonValueKind.Array) return "bad leaderboard " + p.Name;
                    var lista = new List<Entrada>();
                    foreach (var e in p.Value.EnumerateArray())
                    {
                        if (e.ValueKind != JsonValueKind.Object
                            || !e.TryGetProperty("dinastia", out var di) || !di.TryGetInt32(out var dinastia)
                            || !e.TryGetProperty("puntos", out var pu) || pu.ValueKind != JsonValueKind.String
                            || !long.TryParse(pu.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var puntos)
                            || !e.TryGetProperty("fecha", out var fe) || LeeFecha(fe) is not { } fecha)
                            return "bad entry in " + p.Name;
                        // A version-1 file kept the top fortunes in whole $100,000.
                        if (version < 2 && p.Name == CatalogoGPG.idTopFortunes) puntos = puntos > long.MaxValue / 100_000 ? long.MaxValue : puntos * 100_000;
                        lista.Add(new Entrada(dinastia, puntos, fecha));
                    }
                    Ordena(m, lista);
                    _marcadores[p.Name] = lista;
                }
            return null;
        }
        catch (Exception e) when (AtomicFile.IsParseFailure(e))
        {
            return e.Message;
        }
    }

    private static DateOnly? LeeFecha(JsonElement e) =>
        e.ValueKind == JsonValueKind.String
        && DateOnly.TryParseExact(e.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d
            : null;
}
