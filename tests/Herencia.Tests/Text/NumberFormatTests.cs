/*
 * Checks the exact text that NumberFormat and Money produce, against tables of literals, while the
 * desktop culture is Spanish, German or American. Each theory passes its body to Under, which
 * swaps the current cultures around it and puts them back. The expected strings use English
 * grouping, yet the game language is not set here, so the tests rely on it being English when they
 * start. Sharing the "Static" collection keeps them from running in parallel with the tests there
 * that switch the language.
 */
using System.Globalization;
using Herencia.Engine.Text;

namespace Herencia.Tests.Text;

/// <summary>Every format must read the same on a Spanish or German desktop as anywhere else (the game in English).</summary>
[Collection("Static")]
public sealed class NumberFormatTests
{
    public static readonly TheoryData<string> Cultures = new() { "es-ES", "de-DE", "en-US" };

    /// <summary>
    /// The finally block restores both cultures even when an assertion in check throws, so one
    /// failed case cannot change the culture for the next.
    /// </summary>
    private static void Under(string culture, Action check)
    {
        var saved = CultureInfo.CurrentCulture;
        var savedUi = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            check();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
            CultureInfo.CurrentUICulture = savedUi;
        }
    }

    /// <summary>
    /// "#,#" prints nothing for 0 where "#,0" prints 0, and "00" is a minimum width: 5 gives 05 but
    /// 123 stays whole. long.MinValue is listed because its absolute value does not fit in a long.
    /// </summary>
    private static readonly (long Value, string Pattern, string Expected)[] Longs =
    [
        (1234567, "#,0", "1,234,567"),
        (0, "#,0", "0"),
        (-1500, "#,0", "-1,500"),
        (999, "#,0", "999"),
        (long.MaxValue, "#,0", "9,223,372,036,854,775,807"),
        (long.MinValue, "#,0", "-9,223,372,036,854,775,808"),
        (1234567, "#,#", "1,234,567"),
        (0, "#,#", ""),
        (5, "00", "05"),
        (123, "00", "123"),
        (7, "#0", "7"),
        (0, "#0", "0"),
        (42, "0", "42"),
        (3, "0.00", "3.00"),
    ];

    /// <summary>
    /// Halves round away from zero, so 0.125 gives 0.13 and 2.5 gives 3. A negative that rounds to
    /// zero loses its sign: -0.001 gives 0.00, while -0.006 still gives -0.01.
    /// </summary>
    private static readonly (double Value, string Pattern, string Expected)[] Doubles =
    [
        (1234.5678, "0.00", "1234.57"),
        (1234567.891, "#,0", "1,234,568"),
        (0.125, "0.00", "0.13"),
        (0.4, "#0", "0"),
        (2.5, "#0", "3"),
        (-0.001, "0.00", "0.00"),
        (-0.4, "0", "0"),
        (-0.0, "0.00", "0.00"),
        (-1.5, "0.00", "-1.50"),
        (-0.006, "0.00", "-0.01"),
        (1234.5, "#,#", "1,235"),
        (3.14159, "00", "03"),
    ];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void LongPatterns(string culture) => Under(culture, () =>
    {
        // Value and pattern stand on both sides of the comparison so that a failure message shows
        // which row broke.
        foreach (var (value, pattern, expected) in Longs)
            Assert.Equal((value, pattern, expected), (value, pattern, NumberFormat.Format(value, pattern)));
    });

    [Theory]
    [MemberData(nameof(Cultures))]
    public void DoubleAndFloatPatterns(string culture) => Under(culture, () =>
    {
        foreach (var (value, pattern, expected) in Doubles)
        {
            Assert.Equal((value, pattern, expected), (value, pattern, NumberFormat.Format(value, pattern)));
            // The same row narrowed to float must give the same text, so a new row needs a value
            // that still rounds alike as a float.
            Assert.Equal((value, pattern, expected), (value, pattern, NumberFormat.Format((float)value, pattern)));
        }
    });

    [Theory]
    [MemberData(nameof(Cultures))]
    public void NonFiniteValuesKeepTheirSign(string culture) => Under(culture, () =>
    {
        // The pattern leaves no trace on these values, and the words are the same under each
        // desktop culture.
        Assert.Equal("-Infinity", NumberFormat.Format(double.NegativeInfinity, "0.00"));
        Assert.Equal("NaN", NumberFormat.Format(float.NaN, "#,0"));
    });

    [Theory]
    [MemberData(nameof(Cultures))]
    public void MoneyForms(string culture) => Under(culture, () =>
    {
        // The minus goes before the dollar sign and the optional space after it, so -1500 reads -$
        // 1,500 or -$1,500.
        Assert.Equal("$ 1,500", Money.Format(1500));
        Assert.Equal("$1,500", Money.Format(1500, space: false));
        Assert.Equal("-$ 1,500", Money.Format(-1500));
        Assert.Equal("-$1,500", Money.Format(-1500, space: false));
        Assert.Equal("$ 0", Money.Format(0));
        Assert.Equal("$ 999", Money.Format(999));
        Assert.Equal("$ 1,000,000", Money.Format(1_000_000));
        Assert.Equal("$ 9,223,372,036,854,775,807", Money.Format(long.MaxValue));
        Assert.Equal("-$ 9,223,372,036,854,775,808", Money.Format(long.MinValue));
    });

    [Fact]
    public void MoneyTryFormatWritesIntoABufferOrRefuses()
    {
        // long.MinValue gives the longest amount: three characters of sign, dollar and space, 19
        // digits and six commas, 28 in all. MaxLength has to cover that.
        Span<char> buffer = stackalloc char[Money.MaxLength];
        Assert.True(Money.TryFormat(long.MinValue, buffer, out var written, space: true));
        Assert.Equal("-$ 9,223,372,036,854,775,808", buffer[..written].ToString());

        Span<char> small = stackalloc char[4];
        Assert.False(Money.TryFormat(1500, small, out written));
        // The variable still held the length from the first call, so this shows that a refusal
        // sets it to 0.
        Assert.Equal(0, written);
    }
}
