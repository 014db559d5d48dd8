/*
 * Pins Dinero's arithmetic on whole-dollar long amounts. Results that leave the range of long stop
 * at the nearer limit instead of wrapping round to the other sign, and a double meets the same
 * limits on its way to a long.
 */
using Herencia.Core;
using Xunit;

namespace Herencia.Tests.Core;

public class DineroTests
{
    [Theory]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 10L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(long.MaxValue, long.MinValue, -1L)]
    [InlineData(1_000L, -2_500L, -1_500L)]
    public void Suma_stops_at_the_limits(long a, long b, long expected) => Assert.Equal(expected, Dinero.Suma(a, b));

    [Theory]
    [InlineData(long.MinValue, 1L, long.MinValue)]
    [InlineData(long.MaxValue, -1L, long.MaxValue)]
    [InlineData(0L, long.MinValue, long.MaxValue)]
    [InlineData(-1L, long.MaxValue, long.MinValue)]
    [InlineData(500L, 800L, -300L)]
    public void Resta_stops_at_the_limits(long a, long b, long expected) => Assert.Equal(expected, Dinero.Resta(a, b));

    /// <summary>
    /// 4e9 times 4e9 is 1.6e19, past the 9.22e18 or so that a long holds, so the signs of the
    /// factors pick the limit.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue / 2 + 1, 2L, long.MaxValue)]
    [InlineData(-4_000_000_000L, 4_000_000_000L, long.MinValue)]
    [InlineData(-4_000_000_000L, -4_000_000_000L, long.MaxValue)]
    [InlineData(123L, -4L, -492L)]
    public void Producto_stops_at_the_limits(long a, long b, long expected) => Assert.Equal(expected, Dinero.Producto(a, b));

    /// <summary>
    /// Rounding goes down, not towards zero: 12.9 gives 12 but -0.5 gives -1. NaN has no nearer
    /// limit and counts as 0.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 0L)]
    [InlineData(double.PositiveInfinity, long.MaxValue)]
    [InlineData(-1e300, long.MinValue)]
    [InlineData(12.9, 12L)]
    [InlineData(-0.5, -1L)]
    public void DeDouble_is_whole_dollars_within_the_limits(double v, long expected) => Assert.Equal(expected, Dinero.DeDouble(v));
}
