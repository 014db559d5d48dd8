using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Services;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Servicios;

/// <summary>A line's milestone rewards: which counts pay, how much, and the popup that shows it.</summary>
[Collection("Game")]
public class HitosTests
{
    [Theory]
    [InlineData(400, 20, 1_000)]
    [InlineData(400, 1000, 8_000)]
    [InlineData(300_000_000, 1000, 6_000_000_000)]
    [InlineData(3_000_000_000, 1000, 60_000_000_000)] // past the 32-bit range: no wrap
    [InlineData(1000, 5, 2_500)]
    [InlineData(1000, 25, 1_500)]
    [InlineData(1000, 50, 2_500)]
    [InlineData(1000, 75, 1_500)]
    [InlineData(1000, 100, 5_000)]
    [InlineData(1000, 500, 10_000)]
    [InlineData(1000, 1500, 10_000)]
    [InlineData(1000, 2025, 1_500)]
    [InlineData(1000, 33, 0)]
    [InlineData(1000, 45, 0)]
    [InlineData(1000, 0, 0)]
    [InlineData(16_777_217, 5, 41_943_040)] // ×2.5 in single precision: the price rounds to 16,777,216 first
    public void Each_count_pays_its_multiple_of_the_next_unit_price(long precio, int cantidad, long premio) =>
        Assert.Equal(premio, Logros.Recompensa(precio, cantidad));

    [Fact]
    public void Buying_ten_at_once_pays_the_fifth_and_tenth_unit_once_each_with_the_popup_and_its_sound()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        var linea = p.Linea(1);
        // The counts are told after the whole purchase, so both rewards take the price of the eleventh unit.
        long gasto = 0;
        for (int c = 0; c < 10; c++) gasto += linea.PrecioUnidad(c);
        long esperado = Logros.Recompensa(linea.PrecioUnidad(10), 5) + Logros.Recompensa(linea.PrecioUnidad(10), 10);
        Q.dinero = gasto;
        var compra = Q.compraBus[1];
        compra.StartSequence(compra.CompraBuses(10));
        // The bar would pay into the cash meanwhile.
        Q.f!.PausarJuego();
        p.RunFor(0.3);
        var popups = p.World.FindAll(Logros.PanelLogro);
        Assert.Equal(2, popups.Count);
        Assert.Equal(esperado, Q.dinero);
        var ultimo = popups[^1].GetComponent<LogroAparece>()!;
        Assert.Equal(Q.ff!.Traduce("ICE CREAM"), ultimo.nombreBus!.Text);
        Assert.Equal("+ $ " + Logros.Recompensa(linea.PrecioUnidad(10), 10).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), ultimo.mensaje!.Text);
        Assert.Equal(2, p.Audio.PlayCount("logroDinero"));

        // Both go once their show is over.
        p.RunFor(3.5);
        Assert.All(popups, g => Assert.True(g.IsDestroyed));
    }
}
