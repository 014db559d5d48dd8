using Herencia.Business;
using Herencia.Core;

namespace Herencia.Tests.Juego;

/// <summary>A line's value in closed form past the first thousand units, against the unit-by-unit sum it replaces.</summary>
public class ValorLineaTests
{
    private static long UnaAUna(int cantidad, long precio)
    {
        long total = precio;
        for (int k = 2; k <= cantidad; k++) total += (long)(F.Incrementador(k - 1) * precio);
        return total;
    }

    [Theory]
    [InlineData(1, 100L)]
    [InlineData(3, 1000L)]
    [InlineData(101, 1500L)]
    [InlineData(1001, 20000L)]
    [InlineData(1002, 100L)]
    [InlineData(1500, 250000L)]
    [InlineData(2001, 100L)]
    [InlineData(2002, 3000000L)]
    [InlineData(5000, 100L)]
    [InlineData(60000, 1500L)]
    [InlineData(300000, 100L)]
    public void ElValorEsElDeLaSumaUnidadAUnidad(int cantidad, long precio)
    {
        long esperado = UnaAUna(cantidad, precio);
        long valor = F.ValorLinea(cantidad, precio);
        if (cantidad <= F.UnidadesExactas + 1) Assert.Equal(esperado, valor);
        // Float prices truncated unit by unit against one double sum: within a part in a million.
        else Assert.InRange(valor, esperado - esperado / 1_000_000, esperado + esperado / 1_000_000);
    }

    [Fact]
    public void UnaLineaSinUnidadesNoValeNada()
    {
        Assert.Equal(0, F.ValorLinea(0, 100));
        Assert.Equal(0, F.ValorLinea(-5, 100));
    }

    [Theory]
    [InlineData(100L, 2)]
    [InlineData(1_000_000_000_000L, 1000)]
    public void ElTopeDeUnidadesEsLoQueTodoElDineroCompraria(long precio, int trabajadores)
    {
        var b = new Bus { precioNuevoBusInicial = precio, trabajadoresXUnidad = trabajadores };
        int max = F.MaxUnidades(b);
        Assert.True(max > 1000);
        Assert.True((long)max * trabajadores * 20 <= int.MaxValue);
        Assert.True(F.ValorLinea(max, precio) < long.MaxValue);
        // At the top of the int range the value saturates instead of wrapping to a negative sum.
        Assert.Equal(long.MaxValue, F.ValorLinea(int.MaxValue, precio));
        if (max < int.MaxValue / 20 / trabajadores) Assert.Equal(long.MaxValue, F.ValorLinea(max + 1, precio));
    }
}
