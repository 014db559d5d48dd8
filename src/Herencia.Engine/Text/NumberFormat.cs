using System.Globalization;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Engine.Text;

/// <summary>
/// Numbers as the player reads them, with .NET custom patterns ("#,0", "#,#", "0.00", "#0", "00", "0") written the
/// way the game's current language writes numbers (<see cref="Loc.Numbers"/>): "1,234.5" in English, "1.234,5" in
/// Spanish, whatever the desktop's regional settings. Files, logs and other text read by programs keep
/// <see cref="CultureInfo.InvariantCulture"/> instead.
/// </summary>
public static class NumberFormat
{
    /// <summary>Formats <paramref name="value"/> with the custom <paramref name="pattern"/> ("#,0" gives "1,234,567").</summary>
    public static string Format(long value, string pattern) => value.ToString(pattern, Loc.Numbers);

    /// <summary>
    /// Formats <paramref name="value"/> with the custom <paramref name="pattern"/>. A value that rounds to
    /// zero shows no minus sign ("0.00", not "-0.00").
    /// </summary>
    public static string Format(double value, string pattern) =>
        DropNegativeZero(value.ToString(pattern, Loc.Numbers), double.IsFinite(value));

    /// <inheritdoc cref="Format(double, string)"/>
    public static string Format(float value, string pattern) =>
        DropNegativeZero(value.ToString(pattern, Loc.Numbers), float.IsFinite(value));

    /// <summary>
    /// A percentage: <paramref name="value"/> (already in hundredths: 59.87 for 59.87 %) in <paramref name="pattern"/>
    /// and the language's percent sign: "59.87%" in English, "59,87 %" in Spanish.
    /// </summary>
    public static string Percent(double value, string pattern) => Format(value, pattern) + Loc.PercentSuffix;

    // .NET keeps the sign of negative values that round to zero; on screen "-0.00" only looks broken.
    private static string DropNegativeZero(string text, bool finite)
    {
        if (!finite || text.Length < 2 || text[0] != '-')
            return text;
        foreach (var c in text)
        {
            if (c is >= '1' and <= '9')
                return text;
        }
        return text[1..];
    }
}
