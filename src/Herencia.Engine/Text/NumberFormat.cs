using System.Globalization;

namespace Herencia.Engine.Text;

/// <summary>
/// Numbers as the game shows them, with .NET custom patterns ("#,0", "#,#", "0.00", "#0", "00", "0")
/// read with the invariant culture: a comma groups thousands and a point marks decimals whatever the
/// player's regional settings, so a Spanish or German desktop shows the same text as any other.
/// </summary>
public static class NumberFormat
{
    /// <summary>Formats <paramref name="value"/> with the custom <paramref name="pattern"/> ("#,0" gives "1,234,567").</summary>
    public static string Format(long value, string pattern) =>
        value.ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Formats <paramref name="value"/> with the custom <paramref name="pattern"/>. A value that rounds to
    /// zero shows no minus sign ("0.00", not "-0.00").
    /// </summary>
    public static string Format(double value, string pattern) =>
        DropNegativeZero(value.ToString(pattern, CultureInfo.InvariantCulture), double.IsFinite(value));

    /// <inheritdoc cref="Format(double, string)"/>
    public static string Format(float value, string pattern) =>
        DropNegativeZero(value.ToString(pattern, CultureInfo.InvariantCulture), float.IsFinite(value));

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
