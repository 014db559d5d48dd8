using System.Globalization;
using Herencia.Engine.Storage;

namespace Herencia.core.copia;

/// <summary>
/// The kinds and ranges an imported saved game must keep: a value of the wrong kind or out of any range play can
/// reach is damage (or a forged text) and the whole import is refused.
/// </summary>
public static class ReglasDeCopia
{
    private static readonly string[] Dinero = ["Q.dinero", "Q.fortunaAcuMaxPartida", "Q.disponibleVipTotal", "Q.prestamoPagarMes"];

    // Far beyond any count or figure a game can reach, yet checked: a forged count would hang the start.
    public const int UnidadesMaximas = 100_000_000;

    /// <summary>The first key whose value breaks a rule, or null when all hold.</summary>
    public static string? PrimerFallo(IReadOnlyDictionary<string, CopiaPartida.Valor> v)
    {
        foreach (var (k, x) in v)
            if (!Vale(k, x)) return k;
        return null;
    }

    private static bool Vale(string k, CopiaPartida.Valor x)
    {
        if (k.Length == 0 || k.Length > 200 || k.Any(char.IsControl)) return false;
        if (x.Tipo == PrefKind.String && (x.Texto is null || x.Texto.Length > 100_000 || x.Texto.Contains('\0'))) return false;

        if (Array.IndexOf(Dinero, k) >= 0)
            return x.Tipo == PrefKind.Int ||
                (x.Tipo == PrefKind.String && long.TryParse(x.Texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _));
        if (k == "Q.mes") return EnteroEntre(x, 0, 12);
        if (k == "Q.dia") return EnteroEntre(x, 0, 31);
        if (k == "Q.ano") return EnteroEntre(x, 0, 1_000_000);
        if (k is "Q.vip" or "Q.vipPareja") return x.Tipo == PrefKind.Float && x.Real >= 0f && x.Real <= 1f;
        if (EsCantidadDeLinea(k)) return EnteroEntre(x, 0, UnidadesMaximas);
        return true;
    }

    private static bool EnteroEntre(CopiaPartida.Valor x, int min, int max) => x.Tipo == PrefKind.Int && x.Entero >= min && x.Entero <= max;

    private static bool EsCantidadDeLinea(string k)
    {
        if (!k.StartsWith("bus", StringComparison.Ordinal) || !k.EndsWith("cantidad", StringComparison.Ordinal)) return false;
        var n = k.AsSpan(3, k.Length - 3 - "cantidad".Length);
        return int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int i) && i >= 1 && i <= 10;
    }
}
