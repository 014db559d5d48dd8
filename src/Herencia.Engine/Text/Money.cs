using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Engine.Text;

/// <summary>
/// Whole-dollar amounts as the game shows them: "$ 1,500", "$1,500", "-$ 1,500" in English, "$ 1.500" in Spanish
/// (thousands grouped as the current language groups them, see <see cref="NumberFormat"/>).
/// </summary>
public static class Money
{
    /// <summary>Room for the longest amount, "-$ 9,223,372,036,854,775,808".</summary>
    public const int MaxLength = 32;

    /// <summary>
    /// Formats <paramref name="value"/> dollars with thousands grouped in the current language, the sign before the
    /// dollar sign, and a space after it when <paramref name="space"/> is true.
    /// </summary>
    public static string Format(long value, bool space = true)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        TryFormat(value, buffer, out var written, space);
        return new string(buffer[..written]);
    }

    /// <summary>
    /// Writes the text of <see cref="Format"/> into <paramref name="destination"/> without allocating.
    /// Returns false when it does not fit (<see cref="MaxLength"/> characters always do).
    /// </summary>
    public static bool TryFormat(long value, Span<char> destination, out int written, bool space = true)
    {
        written = 0;
        var pos = 0;
        if (value < 0)
        {
            if (destination.Length < 1)
                return false;
            destination[pos++] = '-';
        }
        if (destination.Length - pos < (space ? 2 : 1))
            return false;
        destination[pos++] = '$';
        if (space)
            destination[pos++] = ' ';
        // Through ulong, so long.MinValue has a magnitude too.
        var magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        if (!magnitude.TryFormat(destination[pos..], out var digits, "#,0", Loc.Numbers))
            return false;
        written = pos + digits;
        return true;
    }
}
