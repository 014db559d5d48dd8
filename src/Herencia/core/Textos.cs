using Herencia.Engine.Text;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.core;

/// <summary>Small pieces of the texts a player reads, built the same way everywhere.</summary>
public static class Textos
{
    /// <summary>
    /// A count and its noun in the current language, singular for exactly one: "1 year", "2 years", "1 año".
    /// </summary>
    public static string Cuenta(long n, string claveUno, string claveVarios, string formato = "#,0") =>
        NumberFormat.Format(n, formato) + " " + Traduce(n == 1 ? claveUno : claveVarios);

    private static string Traduce(string clave) => Q.ff?.Traduce(clave) ?? Loc.Traduce(clave);
}
