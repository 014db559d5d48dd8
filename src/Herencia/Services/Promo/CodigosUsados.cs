using System.Text.Json;

namespace Herencia.Services.Promo;

/// <summary>
/// The promo codes this machine's profile has used, by their hash, in <c>codigos.json</c> beside the achievements.
/// They live outside the saved game on purpose: an export, an import or an edited save cannot bring a used code back.
/// Only codes that exist and paid are kept, so typing into the box grows nothing.
/// </summary>
public sealed class CodigosUsados
{
    public const string FileName = "codigos.json";
    public const int FormatVersion = 1;

    private readonly HashSet<string> _usados = new(StringComparer.Ordinal);

    private CodigosUsados(string? filePath) => FilePath = filePath;

    /// <summary>Full path of the file, or null for a profile kept only in memory.</summary>
    public string? FilePath { get; }

    private static CodigosUsados? _actual;
    private static PrefsStore? _de;

    static CodigosUsados() => Herencia.Engine.Services.StaticState.Register(typeof(CodigosUsados), () => (_actual, _de) = (null, null));

    /// <summary>The codes of the profile beside the current saved game (opened again when the store changes).</summary>
    public static CodigosUsados Actuales
    {
        get
        {
            var store = Prefs.Current;
            if (_actual is null || !ReferenceEquals(_de, store))
            {
                _de = store;
                _actual = store.FilePath is { } p && Path.GetDirectoryName(p) is { Length: > 0 } dir
                    ? Abre(Path.Combine(dir, FileName))
                    : new CodigosUsados(null);
            }
            return _actual;
        }
    }

    private static CodigosUsados Abre(string path)
    {
        var c = new CodigosUsados(path);
        AtomicFile.Read(path, c.Lee);
        return c;
    }

    /// <summary>True when the code with this hash was used on this profile.</summary>
    public bool Usado(string hash) => _usados.Contains(hash);

    /// <summary>Keeps a code as used and writes the file at once. False when the disk refused it.</summary>
    public bool Marca(string hash) => !_usados.Add(hash) || Guarda();

    /// <summary>Forgets a used code (the tester's option).</summary>
    public bool Olvida(string hash) => !_usados.Remove(hash) || Guarda();

    /// <summary>
    /// Saves from before kept every text typed in the box as a key of their own: a code that pays is moved here as
    /// used, and every such key leaves the saved game.
    /// </summary>
    public void Migra(PrefsStore store, Ajustes ajustes)
    {
        bool cambia = false;
        foreach (var clave in store.Keys())
        {
            if (!clave.StartsWith(PromoCode.PrefijoUsado, StringComparison.Ordinal)) continue;
            string hash = Ajustes.Hash(clave[PromoCode.PrefijoUsado.Length..]);
            if (ajustes.codigos.TryGetValue(hash, out var premio) && PromoCodePremios.Existe(premio)) cambia |= _usados.Add(hash);
            store.DeleteKey(clave);
        }
        if (cambia) Guarda();
    }

    private bool Guarda() => FilePath is null || AtomicFile.Write(FilePath, Escribe);

    private void Escribe(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartArray("usados");
        var orden = new List<string>(_usados);
        orden.Sort(StringComparer.Ordinal);
        foreach (var h in orden) w.WriteStringValue(h);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private string? Lee(byte[] bytes)
    {
        _usados.Clear();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            if (!root.TryGetProperty("version", out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n) || n < 1)
                return "no version";
            if (!root.TryGetProperty("usados", out var usados) || usados.ValueKind != JsonValueKind.Array) return "no list of codes";
            foreach (var e in usados.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.String || e.GetString() is not { Length: 64 } h || !EsHex(h))
                {
                    _usados.Clear();
                    return "a code that is not a hash";
                }
                _usados.Add(h);
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            _usados.Clear();
            Log.Debug("codes file: " + e.Message);
            return e.Message;
        }
    }

    private static bool EsHex(string s)
    {
        foreach (char c in s)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
