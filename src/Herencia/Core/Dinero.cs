namespace Herencia.Core;

/// <summary>
/// The one place money is added, taken away and multiplied: every sum that play can grow stops at the top or the
/// bottom of a long instead of wrapping round, so a fortune near the limit never turns into a debt.
/// </summary>
public static class Dinero
{
    /// <summary>a + b, held at <see cref="long.MaxValue"/> or <see cref="long.MinValue"/> instead of wrapping.</summary>
    public static long Suma(long a, long b)
    {
        long r = unchecked(a + b);
        // Overflow only when both have the same sign and the result has the other one.
        return ((a ^ r) & (b ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    /// <summary>a − b, held at the limits instead of wrapping.</summary>
    public static long Resta(long a, long b)
    {
        long r = unchecked(a - b);
        return ((a ^ b) & (a ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    /// <summary>a × b, held at the limits instead of wrapping.</summary>
    public static long Producto(long a, long b)
    {
        long r;
        try { r = checked(a * b); }
        catch (OverflowException) { r = (a < 0) == (b < 0) ? long.MaxValue : long.MinValue; }
        return r;
    }

    /// <summary>A double amount as whole dollars: rounded down, held at the limits, NaN as 0.</summary>
    public static long DeDouble(double v)
    {
        if (double.IsNaN(v)) return 0;
        if (v >= 9.2233720368547758E18) return long.MaxValue;
        if (v <= -9.2233720368547758E18) return long.MinValue;
        return (long)Math.Floor(v);
    }
}
