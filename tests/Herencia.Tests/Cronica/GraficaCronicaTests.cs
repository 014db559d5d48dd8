/*
 * Pins the numbers behind the fortune line: Serie turns points of month and fortune into base-10
 * logarithms spread evenly over time, and Escala picks the axis around them.
 */
using Herencia.Life.Cronica;

namespace Herencia.Tests.Cronica;

/// <summary>The chronicle's fortune line: values on a log scale over the dynasty's years, and an axis of powers of ten.</summary>
public class GraficaCronicaTests
{
    private static PuntoFortuna P(int mes, long fortuna) => new() { Mes = mes, Fortuna = fortuna };

    [Fact]
    public void The_line_runs_a_value_a_year_interpolated_in_powers_of_ten()
    {
        // log10 of 1,000 is 3 and of 1,000,000 is 6; month 12 lies halfway, so it gets 4.5.
        var serie = PanelCronica.Serie([P(0, 1_000), P(24, 1_000_000)], 160, out int meses);
        Assert.Equal(24, meses);
        Assert.Equal([3f, 4.5f, 6f], serie);
    }

    [Fact]
    public void A_debt_counts_as_one_dollar_and_a_single_point_is_a_flat_line()
    {
        Assert.Equal([0f, 3f], PanelCronica.Serie([P(0, -50_000), P(12, 1_000)], 160, out _));
        Assert.Equal([4f, 4f], PanelCronica.Serie([P(0, 10_000)], 160, out int meses));
        Assert.Equal(0, meses);
    }

    [Fact]
    public void A_long_dynasty_is_drawn_with_the_most_points_allowed_and_ends_on_its_last_point()
    {
        // 12,000 months are 1,000 years, which would take 1,001 yearly values, so the limit of 160
        // applies and the values lie further apart.
        var serie = PanelCronica.Serie([P(0, 10), P(6_000, 1_000), P(12_000, 100_000)], 160, out _);
        Assert.Equal(160, serie.Length);
        Assert.Equal(1f, serie[0]);
        Assert.Equal(5f, serie[^1]);
    }

    /// <summary>
    /// 0 to 13.5 needs a step of 4: steps of 3 would run to 15 in six lines, while 4 reaches 16 in
    /// five. Equal ends still get an axis one power high.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 6.0f, 3f, 6f, 1f)]
    [InlineData(3.2f, 3.4f, 3f, 4f, 1f)]
    [InlineData(4f, 4f, 4f, 5f, 1f)]
    [InlineData(0f, 13.5f, 0f, 16f, 4f)]
    public void The_axis_spans_whole_powers_of_ten_in_at_most_five_lines(float min, float max, float lo, float hi, float paso)
    {
        Assert.Equal((lo, hi, paso), PanelCronica.Escala([min, max]));
        Assert.True((hi - lo) / paso + 1 <= 5);
    }
}
