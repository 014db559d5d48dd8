/*
 * Checks the figures taken from a finished game: time to reach a fortune or a line, months in
 * debt, percentiles, and the reading of CSV rows. F and P build tiny games by hand, so each
 * expected number can be worked out on paper. A mark that is never reached is null, and Percentil
 * sorts null after every number.
 */
using Herencia.Informes;

namespace Herencia.Tests.Copia;

/// <summary>What the report measures in a game and its percentiles, a threshold never reached counting as later than any.</summary>
public class MedidasTests
{
    /// <summary>
    /// All rows carry the same date, so the measures under test must count months by position in
    /// the list.
    /// </summary>
    private static Fila F(long dinero, long fortuna, params int[] unidades)
    {
        var u = new int[10];
        unidades.CopyTo(u, 0);
        return new Fila(1, 2027, dinero, fortuna, u, 0, 0, 1, 1, 0, 0, 0);
    }

    private static Partida P(params Fila[] filas) => new(Estrategia.atenta, 1, filas);

    [Fact]
    public void Times_count_whole_months_to_the_first_that_reaches_the_mark()
    {
        // Fortune first reaches 10,000 in the third row, giving 3/12 of a year, and stays counted
        // there though it falls later. Cash is below zero in rows two and three. Four months don't
        // complete year 1, so its fortune is null.
        var p = P(F(500, 900, 1), F(-20, 9_000, 1), F(-5, 12_000, 1, 1), F(100, 11_000, 1, 1));
        Assert.Equal(3 / 12.0, Medidas.AnosHastaFortuna(p, 10_000));
        Assert.Null(Medidas.AnosHastaFortuna(p, 1_000_000));
        Assert.Equal(1 / 12.0, Medidas.AnosHastaLinea(p, 1));
        Assert.Equal(3 / 12.0, Medidas.AnosHastaLinea(p, 2));
        Assert.Equal(2, Medidas.MesesEnRojo(p));
        Assert.Null(Medidas.FortunaEnAno(p, 1));
    }

    /// <summary>
    /// The position is p/100 × (n - 1) in the sorted values. For five values and p = 10 it is 0.4,
    /// so 1 + 0.4 = 1.4. For [1, 2, 3, 4, null] and p = 90 it is 3.6, between 4 and never, which
    /// gives null.
    /// </summary>
    public static TheoryData<double?[], double, double?> Percentiles => new()
    {
        { [1, 2, 3, 4, 5], 50, 3 },
        { [1, 2, 3, 4, 5], 10, 1.4 },
        { [1, 2, 3, 4, 5], 90, 4.6 },
        { [5, 1, 4, 2, 3], 50, 3 },
        { [1, 2, null, null, null], 50, null },
        { [1, 2, 3, null, null], 50, 3 },
        { [1, 2, 3, 4, null], 90, null },
        { [7], 90, 7 },
        { [], 50, null },
    };

    [Theory]
    [MemberData(nameof(Percentiles))]
    public void Percentiles_interpolate_and_never_is_later_than_any(double?[] valores, double p, double? esperado)
    {
        var r = Medidas.Percentil(valores, p);
        if (esperado is null) Assert.Null(r);
        else Assert.Equal(esperado.Value, r!.Value, 6);
    }

    [Fact]
    public void A_row_reads_back_as_it_was_written_and_a_bad_line_is_none()
    {
        // The fortune is 2^53 + 1, which a double can't hold: reading it through floating point
        // would change the last digit.
        var f = new Fila(11, 2031, -45_000, 9_007_199_254_740_993, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 777, 4, 0.5f, 0.25f, 2, 1, 7, 3, 1);
        Assert.Equal(f.Csv(), Fila.Lee(f.Csv())!.Csv());
        Assert.Null(Fila.Lee("1,2,3"));
        Assert.Null(Fila.Lee(f.Csv().Replace("2031", "year", StringComparison.Ordinal)));
    }
}
