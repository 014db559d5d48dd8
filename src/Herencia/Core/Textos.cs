using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>Small pieces of the texts a player reads, built the same way everywhere.</summary>
public static class Textos
{
    /// <summary>
    /// A count and its noun in the current language, singular for exactly one: "1 year", "2 years", "1 año".
    /// </summary>
    public static string Cuenta(long n, string claveUno, string claveVarios, string formato = "#,0") =>
        NumberFormat.Format(n, formato) + " " + Traduce(n == 1 ? claveUno : claveVarios);

    /// <summary>
    /// A wait in whole seconds, rounded up so it never promises less than is left: "45 s", "3 min", "2 min 30 s".
    /// Its parts are joined by spaces that do not break, so a line never ends inside it.
    /// </summary>
    public static string Duracion(float segundos)
    {
        long s = float.IsNaN(segundos) || segundos <= 0f ? 0 : (long)Math.Ceiling(Math.Min(segundos, 1e9f));
        long min = s / 60, resto = s % 60;
        if (min == 0) return NumberFormat.Format(resto, "#,0") + "\u00A0s";
        return NumberFormat.Format(min, "#,0") + "\u00A0min" + (resto > 0 ? "\u00A0" + NumberFormat.Format(resto, "#,0") + "\u00A0s" : "");
    }

    private static string Traduce(string clave) => Q.ff?.Traduce(clave) ?? Loc.Traduce(clave);
}
