using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Herencia.Services;

/// <summary>
/// Settings shipped beside the game in "herencia.settings.json": the rewarded break's timings, the rating prompt's
/// address and the promo codes. Codes are kept only as SHA-256 hashes of their trimmed, upper-cased text, so the
/// game's files never hold a code in the clear. A missing or damaged file leaves the defaults (no codes, no prompt).
/// </summary>
public sealed class Ajustes
{
    static Ajustes() => StaticState.Register(typeof(Ajustes), Reset);

    public const string Archivo = "herencia.settings.json";

    /// <summary>How long a rewarded break lasts, in seconds.</summary>
    public float pausaSegundos { get; set; } = 15f;
    /// <summary>How long after a break the next one is ready, in seconds.</summary>
    public float pausaEsperaSegundos { get; set; } = 180f;
    /// <summary>The game's project page the rating prompt points to; empty: no prompt.</summary>
    public string rateUsUrl { get; set; } = "";
    /// <summary>The hash of each promo code and the reward message it sends ("CodigoLanzamiento", "Codigo_Oro1", ...).</summary>
    public Dictionary<string, string> codigos { get; set; } = new();
    /// <summary>Hash of the developer code.</summary>
    public string codigoDeveloper { get; set; } = "";
    /// <summary>Hash of the code that wipes the saved game (developer mode only).</summary>
    public string codigoLimpiaRegistro { get; set; } = "";

    private static Ajustes? _actuales;

    /// <summary>The settings in use: read once from beside the game, or set by a test.</summary>
    public static Ajustes Actuales
    {
        get => _actuales ??= Lee(Path.Combine(AppContext.BaseDirectory, Archivo));
        set => _actuales = value;
    }

    /// <summary>Forgets the settings read, so the next use reads the file again.</summary>
    public static void Reset() => _actuales = null;

    /// <summary>Reads a settings file; defaults, with one log line, when it is missing or unreadable.</summary>
    public static Ajustes Lee(string ruta)
    {
        try
        {
            if (!File.Exists(ruta))
            {
                Log.Info("No settings file at " + ruta + "; using the defaults.");
                return new Ajustes();
            }
            var a = JsonSerializer.Deserialize(File.ReadAllText(ruta), AjustesJson.Default.Ajustes) ?? new Ajustes();
            a.codigos ??= new();
            a.rateUsUrl ??= "";
            a.codigoDeveloper ??= "";
            a.codigoLimpiaRegistro ??= "";
            if (!(a.pausaSegundos > 0)) a.pausaSegundos = 15f;
            if (!(a.pausaEsperaSegundos >= 0)) a.pausaEsperaSegundos = 180f;
            return a;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("ERROR: the settings file " + ruta + " cannot be read (" + e.Message + "); using the defaults.");
            return new Ajustes();
        }
    }

    /// <summary>The hash a code is known by: SHA-256 of its trimmed, upper-cased text, in lower-case hex.</summary>
    public static string Hash(string codigo)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(codigo.Trim().ToUpperInvariant()));
        return Convert.ToHexString(bytes).ToLowerInvariant();
    }
}
