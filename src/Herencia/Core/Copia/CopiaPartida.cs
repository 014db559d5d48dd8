using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Herencia.Core.Copia;

/// <summary>
/// The whole saved game as one text, to move it between machines or keep a copy: a version line, the values as
/// base-64 JSON, and a SHA-256 checksum of that line. Reading one checks the size, the version, the checksum and every
/// value's kind and range before anything is touched; a text that fails any check is refused with its reason.
/// </summary>
public static class CopiaPartida
{
    public const string Cabecera = "HERENCIA-SAVE";
    public const int Version = 1;
    /// <summary>Larger than any saved game can be; anything bigger is refused before it is read.</summary>
    public const int LargoMaximo = 2 * 1024 * 1024;
    public const string ArchivoExportado = "herencia-export.txt";

    /// <summary>One saved value.</summary>
    public readonly record struct Valor(PrefKind Tipo, int Entero, float Real, string? Texto);

    /// <summary>What a read text holds, or why it was refused (<see cref="Error"/> is a localization key).</summary>
    public sealed record Lectura(IReadOnlyDictionary<string, Valor>? Valores, string? Error, string? Detalle = null)
    {
        public bool Valida => Valores is not null && Error is null;
    }

    /// <summary>
    /// The store as an export text. A value the import would refuse whatever the game (a key with control
    /// characters, a giant text, a float that is not a number) is no value of the game's: it is left out, with a log
    /// line, so that every export can be imported.
    /// </summary>
    public static string Exporta(PrefsStore store)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(16 * 1024);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var k in store.Keys())
            {
                var tipo = store.KindOf(k);
                bool vale = ReglasDeCopia.ClaveValida(k) && tipo switch
                {
                    PrefKind.Float => float.IsFinite(store.GetFloat(k)),
                    PrefKind.String => ReglasDeCopia.TextoValido(store.GetString(k)),
                    _ => true,
                };
                if (!vale)
                {
                    Engine.Services.Log.Warning($"Export: the saved value '{k}' is of no form a saved game holds; left out");
                    continue;
                }
                w.WriteStartObject(k);
                switch (tipo)
                {
                    case PrefKind.Int: w.WriteNumber("i", store.GetInt(k)); break;
                    case PrefKind.Float: w.WriteNumber("f", store.GetFloat(k)); break;
                    default: w.WriteString("s", store.GetString(k)); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        string cuerpo = Convert.ToBase64String(buffer.WrittenSpan);
        return Cabecera + " " + Version.ToString(CultureInfo.InvariantCulture) + "\n" + cuerpo + "\n" + Suma(cuerpo) + "\n";
    }

    /// <summary>
    /// Reads an export file, a device or a pipe alike, never more than <see cref="LargoMaximo"/> bytes (a device such as
    /// /dev/zero has no length and never ends). The text, or null with the localization key of why not in
    /// <paramref name="error"/> ("copia.error.grande") or the system's message.
    /// </summary>
    public static string? LeeArchivo(string ruta, out string? error)
    {
        error = null;
        try
        {
            using var f = new FileStream(ruta, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var bytes = new byte[LargoMaximo + 1];
            int n = 0, leidos;
            while (n < bytes.Length && (leidos = f.Read(bytes, n, bytes.Length - n)) > 0) n += leidos;
            if (n > LargoMaximo)
            {
                error = "copia.error.grande";
                return null;
            }
            return new UTF8Encoding(false, false).GetString(bytes, 0, n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>True when the values hold none of the game's own keys: importing them would replace the game with a new one.</summary>
    public static bool EsVacia(IReadOnlyDictionary<string, Valor> valores)
    {
        foreach (var c in CamposGuardados.Todos)
            if (valores.ContainsKey(c.Clave)) return false;
        return true;
    }

    private static string Suma(string cuerpo) => Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(cuerpo))).ToLowerInvariant();

    /// <summary>Reads and checks an export text; nothing is changed.</summary>
    public static Lectura Lee(string? texto)
    {
        if (string.IsNullOrWhiteSpace(texto)) return new(null, "copia.error.vacio");
        if (texto.Length > LargoMaximo) return new(null, "copia.error.grande");
        var lineas = texto.Replace("\r\n", "\n").Trim().Split('\n');
        if (lineas.Length != 3) return new(null, "copia.error.forma");
        var cab = lineas[0].Trim().Split(' ');
        if (cab.Length != 2 || cab[0] != Cabecera) return new(null, "copia.error.forma");
        if (!int.TryParse(cab[1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v != Version)
            return new(null, "copia.error.version", cab[1]);
        string cuerpo = lineas[1].Trim();
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Suma(cuerpo)), Encoding.ASCII.GetBytes(lineas[2].Trim().ToLowerInvariant())))
            return new(null, "copia.error.suma");

        Dictionary<string, Valor> valores;
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(cuerpo));
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new(null, "copia.error.forma");
            valores = new Dictionary<string, Valor>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) return new(null, "copia.error.valor", p.Name);
                var props = p.Value.EnumerateObject().ToList();
                if (props.Count != 1) return new(null, "copia.error.valor", p.Name);
                var e = props[0];
                Valor? valor = e.Name switch
                {
                    "i" when e.Value.TryGetInt32(out int n) => new Valor(PrefKind.Int, n, 0, null),
                    "f" when e.Value.ValueKind == JsonValueKind.Number && e.Value.TryGetSingle(out float f) && float.IsFinite(f)
                        => new Valor(PrefKind.Float, 0, f, null),
                    "s" when e.Value.ValueKind == JsonValueKind.String => new Valor(PrefKind.String, 0, 0, e.Value.GetString()),
                    _ => null,
                };
                if (valor is not { } ok || !valores.TryAdd(p.Name, ok)) return new(null, "copia.error.valor", p.Name);
            }
        }
        catch (Exception e) when (e is FormatException or JsonException or DecoderFallbackException)
        {
            return new(null, "copia.error.forma");
        }

        if (ReglasDeCopia.PrimerFallo(valores) is { } clave) return new(null, "copia.error.valor", clave);
        // Exactly what a load would find damaged, from the same table.
        var store = new PrefsStore();
        Aplica(store, valores);
        if (CamposGuardados.PrimerProblema(store) is { } problema) return new(null, "copia.error.valor", problema.campo.Clave);
        return new(valores, null);
    }

    /// <summary>Replaces everything in the store with the values read, and saves it.</summary>
    public static void Aplica(PrefsStore store, IReadOnlyDictionary<string, Valor> valores)
    {
        store.DeleteAll();
        foreach (var (k, v) in valores)
        {
            switch (v.Tipo)
            {
                case PrefKind.Int: store.SetInt(k, v.Entero); break;
                case PrefKind.Float: store.SetFloat(k, v.Real); break;
                default: store.SetString(k, v.Texto); break;
            }
        }
        store.Save();
    }

    /// <summary>What an import would bring: the date, the cash and the units, for the player to confirm.</summary>
    public static (string fecha, long dinero, long unidades) Resumen(IReadOnlyDictionary<string, Valor> v)
    {
        int Entero(string k) => v.TryGetValue(k, out var x) && x.Tipo == PrefKind.Int ? x.Entero : 0;
        long dinero = v.TryGetValue("Q.dinero", out var d) && d.Tipo == PrefKind.String &&
            long.TryParse(d.Texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long x) ? x : Entero("Q.dinero");
        long unidades = 0;
        for (int i = 1; i <= 10; i++) unidades += Entero("bus" + i.ToString(CultureInfo.InvariantCulture) + "cantidad");
        string fecha = Entero("Q.dia").ToString(CultureInfo.InvariantCulture) + "/" + Entero("Q.mes").ToString(CultureInfo.InvariantCulture)
            + "/" + Entero("Q.ano").ToString(CultureInfo.InvariantCulture);
        return (fecha, dinero, unidades);
    }
}
