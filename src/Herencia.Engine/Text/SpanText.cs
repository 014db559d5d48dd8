using System.Globalization;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Engine.Text;

/// <summary>
/// Builds a short text in a caller's buffer (usually <c>stackalloc</c>) without allocating: literal parts and
/// numbers in the same patterns and the same language as <see cref="NumberFormat"/>. What does not fit is cut off.
/// </summary>
/// <example><code>
/// var w = new SpanText(stackalloc char[48]);
/// w.Append("$ ");
/// w.Append(cash, "#,0");
/// label.SetText(w.Text);
/// </code></example>
public ref struct SpanText
{
    private readonly Span<char> _buffer;
    private int _length;

    public SpanText(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
    }

    /// <summary>What was written so far.</summary>
    public readonly ReadOnlySpan<char> Text => _buffer[.._length];

    /// <summary>Adds literal characters.</summary>
    public void Append(ReadOnlySpan<char> text)
    {
        int n = Math.Min(text.Length, _buffer.Length - _length);
        text[..n].CopyTo(_buffer[_length..]);
        _length += n;
    }

    /// <summary>Adds an integer with a custom pattern ("#,0" gives "1,234,567"), or plainly without one.</summary>
    public void Append(long value, string? pattern = null)
    {
        // The runtime's custom patterns allocate for long numbers; the game's thousands pattern is written here.
        if (pattern == "#,0") { AppendGrouped(value); return; }
        if (value.TryFormat(_buffer[_length..], out int n, pattern, Loc.Numbers)) _length += n;
    }

    /// <summary>Adds the current language's percent sign, after a number: "59%" in English, "59 %" in Spanish.</summary>
    public void AppendPercent() => Append(Loc.PercentSuffix);

    private void AppendGrouped(long value)
    {
        Span<char> digits = stackalloc char[24];
        if (!value.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture)) return;
        int start = digits[0] == '-' ? 1 : 0;
        int count = n - start;
        var separator = Loc.Numbers.NumberGroupSeparator.AsSpan();
        int needed = n + (count - 1) / 3 * separator.Length;
        if (needed > _buffer.Length - _length) return;
        var dest = _buffer[_length..];
        int o = 0;
        if (start == 1) dest[o++] = '-';
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && (count - i) % 3 == 0)
            {
                separator.CopyTo(dest[o..]);
                o += separator.Length;
            }
            dest[o++] = digits[start + i];
        }
        _length += o;
    }

    /// <summary>
    /// Adds a number with a custom pattern ("#,0", "0.00"); like <see cref="NumberFormat.Format(double, string)"/> a
    /// value that rounds to zero shows no minus sign.
    /// </summary>
    public void Append(double value, string pattern)
    {
        var rest = _buffer[_length..];
        if (value.TryFormat(rest, out int n, pattern, Loc.Numbers)) _length += DropNegativeZero(rest, n, double.IsFinite(value));
    }

    /// <inheritdoc cref="Append(double, string)"/>
    /// <remarks>Floats keep their own precision (seven digits in custom patterns), as <see cref="NumberFormat"/> does.</remarks>
    public void Append(float value, string pattern)
    {
        var rest = _buffer[_length..];
        if (value.TryFormat(rest, out int n, pattern, Loc.Numbers)) _length += DropNegativeZero(rest, n, float.IsFinite(value));
    }

    private static int DropNegativeZero(Span<char> text, int n, bool finite)
    {
        if (!finite || n < 2 || text[0] != '-' || text[1..n].IndexOfAnyInRange('1', '9') >= 0) return n;
        text[1..n].CopyTo(text);
        return n - 1;
    }
}
