/*
 * Checks that separators, percent signs and money follow the game language and ignore the desktop
 * culture. The data tables feed theories that run inside En, which sets both for the length of one
 * check. Integers and decimals go through NumberFormat and SpanText, and money through Money's
 * string and buffer forms, against one expected text per row. The language is static state, hence
 * the "Static" collection and the return to English after each check.
 */
using System.Globalization;
using Herencia.Engine.Text;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Text;

/// <summary>
/// Amounts, counts and percentages are written the way the player's language writes them, the same through every
/// path that writes them (a string, a buffer, an amount of money) and whatever the desktop's regional settings.
/// </summary>
[Collection("Static")]
public sealed class NumerosSegunIdiomaTests
{
    /// <summary>
    /// Spanish puts this no-break space between number and percent sign. The escape keeps it from
    /// being mistaken for a plain space in the expected strings.
    /// </summary>
    private const string Nbsp = "\u00A0";

    /// <summary>
    /// The culture goes back to the saved one, but the language goes back to English whatever it
    /// was before, which is what the other English-only tests in the collection count on. Both
    /// happen even when the check throws.
    /// </summary>
    private static void En(string idioma, string culturaDelEscritorio, Action comprueba)
    {
        var antes = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culturaDelEscritorio);
            Loc.CurrentLanguage = idioma;
            comprueba();
        }
        finally
        {
            Loc.CurrentLanguage = Loc.English;
            CultureInfo.CurrentCulture = antes;
        }
    }

    /// <summary>
    /// Spanish groups four-digit numbers too, so 1000 gives 1.000, while 999 reads the same in both
    /// languages.
    /// </summary>
    public static readonly TheoryData<string, long, string, string> Enteros = new()
    {
        { Loc.English, 1000, "#,0", "1,000" },
        { Loc.Spanish, 1000, "#,0", "1.000" },
        { Loc.English, 999, "#,0", "999" },
        { Loc.Spanish, 999, "#,0", "999" },
        { Loc.English, 1_234_567, "#,0", "1,234,567" },
        { Loc.Spanish, 1_234_567, "#,0", "1.234.567" },
        { Loc.English, -1500, "#,0", "-1,500" },
        { Loc.Spanish, -1500, "#,0", "-1.500" },
        { Loc.Spanish, long.MaxValue, "#,0", "9.223.372.036.854.775.807" },
        { Loc.Spanish, long.MinValue, "#,0", "-9.223.372.036.854.775.808" },
        { Loc.Spanish, 1_500_000, "#,#", "1.500.000" },
        { Loc.Spanish, 0, "#,#", "" },
        { Loc.Spanish, 5, "00", "05" },
    };

    [Theory]
    [MemberData(nameof(Enteros))]
    public void Un_entero_se_agrupa_como_en_su_idioma(string idioma, long valor, string patron, string esperado)
    {
        foreach (var escritorio in new[] { "en-US", "es-ES", "de-DE", "fr-FR" })
            En(idioma, escritorio, () =>
            {
                Assert.Equal(esperado, NumberFormat.Format(valor, patron));
                // SpanText leaves out what does not fit, so the buffer must hold the longest row:
                // long.MinValue takes 26 of the 40 characters.
                var w = new SpanText(stackalloc char[40]);
                w.Append(valor, patron);
                Assert.Equal(esperado, w.Text.ToString());
            });
    }

    /// <summary>
    /// Spanish swaps the two separators: 1234.5 gives 1.234,5. The row with -0.004 rounds to zero
    /// at two decimals and must lose its minus in the percentage as well.
    /// </summary>
    public static readonly TheoryData<string, double, string, string, string> Decimales = new()
    {
        // language, value, pattern, the number, the percentage
        { Loc.English, 59.87, "0.00", "59.87", "59.87%" },
        { Loc.Spanish, 59.87, "0.00", "59,87", "59,87" + Nbsp + "%" },
        { Loc.English, 100, "#,0", "100", "100%" },
        { Loc.Spanish, 100, "#,0", "100", "100" + Nbsp + "%" },
        { Loc.English, 1234.5, "#,0.0", "1,234.5", "1,234.5%" },
        { Loc.Spanish, 1234.5, "#,0.0", "1.234,5", "1.234,5" + Nbsp + "%" },
        { Loc.Spanish, -0.004, "0.00", "0,00", "0,00" + Nbsp + "%" },
        { Loc.Spanish, 2.5, "0.0", "2,5", "2,5" + Nbsp + "%" },
    };

    [Theory]
    [MemberData(nameof(Decimales))]
    public void Un_decimal_y_un_porcentaje_se_escriben_como_en_su_idioma(string idioma, double valor, string patron, string numero, string porcentaje)
    {
        foreach (var escritorio in new[] { "en-US", "es-ES", "de-DE" })
            En(idioma, escritorio, () =>
            {
                Assert.Equal(numero, NumberFormat.Format(valor, patron));
                Assert.Equal(numero, NumberFormat.Format((float)valor, patron));
                // The value is already a percentage and is not multiplied by 100: 59.87 gives
                // 59.87%.
                Assert.Equal(porcentaje, NumberFormat.Percent(valor, patron));
                var w = new SpanText(stackalloc char[40]);
                w.Append(valor, patron);
                // Appending the number and then the sign must give the same text as Percent,
                // including the no-break space in Spanish.
                w.AppendPercent();
                Assert.Equal(porcentaje, w.Text.ToString());
            });
    }

    /// <summary>
    /// The dollar sign stays in front in both languages and only the grouping changes, so 30 reads
    /// $30 in Spanish too.
    /// </summary>
    public static readonly TheoryData<string, long, bool, string> Dinero = new()
    {
        { Loc.English, 1000, false, "$1,000" },
        { Loc.Spanish, 1000, false, "$1.000" },
        { Loc.English, 1000, true, "$ 1,000" },
        { Loc.Spanish, 1000, true, "$ 1.000" },
        { Loc.English, -1500, true, "-$ 1,500" },
        { Loc.Spanish, -1500, false, "-$1.500" },
        { Loc.Spanish, 30, false, "$30" },
        { Loc.Spanish, long.MinValue, true, "-$ 9.223.372.036.854.775.808" },
    };

    [Theory]
    [MemberData(nameof(Dinero))]
    public void Una_cantidad_de_dinero_se_agrupa_como_en_su_idioma(string idioma, long valor, bool espacio, string esperado)
    {
        // A German desktop groups with dots, so the English rows would fail if the desktop culture
        // leaked into the amount.
        En(idioma, "de-DE", () =>
        {
            Assert.Equal(esperado, Money.Format(valor, espacio));
            Span<char> buffer = stackalloc char[Money.MaxLength];
            Assert.True(Money.TryFormat(valor, buffer, out int n, espacio));
            Assert.Equal(esperado, buffer[..n].ToString());
        });
    }

    [Fact]
    public void El_formato_sigue_al_idioma_en_cuanto_cambia()
    {
        En(Loc.English, "en-US", () =>
        {
            Assert.Equal("$1,000", Money.Format(1000, space: false));
            // The language changes between calls inside one check, so a format kept from the first
            // call would fail here or after the switch back.
            Loc.CurrentLanguage = Loc.Spanish;
            Assert.Equal("$1.000", Money.Format(1000, space: false));
            Loc.CurrentLanguage = Loc.English;
            Assert.Equal("$1,000", Money.Format(1000, space: false));
        });
    }
}
