using Herencia.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.Juego;

/// <summary>The game screen at work: owned lines fill their bars and pay into the cash.</summary>
[Collection("Game")]
public class ProduccionTests
{
    [Fact]
    public void Owned_lines_fill_their_bars_and_the_cash_grows_by_whole_cycles()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        p.Da(1, 2);
        var b = p.Linea(1);
        long pago = (long)Math.Ceiling(b.beneficio);
        Assert.True(pago > 0);
        Q.dinero = 0;
        p.RunFor(b.duracion * 3.5);
        Assert.InRange(Q.dinero, 3 * pago, 4 * pago);
        var barra = p.Fila(1).Find("Activo/Barra bus")!.GetComponent<Sprite>()!;
        Assert.InRange(barra.FillAmount, 0.3f, 0.7f);
        Assert.True(p.Fila(1).Find("Activo")!.ActiveSelf);
        Assert.False(p.Fila(1).Find("NoActivo")!.ActiveSelf);
        Assert.False(p.Fila(2).Find("Activo")!.ActiveSelf);
        Assert.Equal("[ffff00]$[00ff00]1,500", p.Fila(2).Find("NoActivo/Barra NoActivo/PrecioNuevo Label")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_slow_frame_pays_every_cycle_it_held()
    {
        var p = new JuegoPrueba();
        p.Da(1, 1);
        var b = p.Linea(1);
        Q.dinero = 0;
        // A third of a second is the longest frame; with a 0.1 s cycle it holds three cycles and a third.
        b.duracionNormal = b.duracion = 0.1f;
        b.Produce(1f / 3f);
        Assert.Equal(3 * (long)Math.Ceiling(b.beneficio), Q.dinero);
        Assert.InRange(b.i, 0.3f, 0.35f);
    }

    [Fact]
    public void The_cash_display_shows_balances_dark_and_debts_red()
    {
        Assert.Equal("[222222]$[111111] 1,500", Herencia.Business.TotalDinero.Texto(1500));
        Assert.Equal("[aa1111]-$[771111] 1,500", Herencia.Business.TotalDinero.Texto(-1500));
        Assert.Equal("[aa1111]-$[771111] 9,223,372,036,854,775,807", Herencia.Business.TotalDinero.Texto(long.MinValue));
    }

    [Fact]
    public void The_lines_data_is_ten_lines_each_dearer_and_slower_than_the_one_before()
    {
        var lineas = Herencia.Business.NegociosData.Todos;
        Assert.Equal(10, lineas.Count);
        for (int k = 1; k < 10; k++)
        {
            Assert.True(lineas[k].Precio >= 10 * lineas[k - 1].Precio, $"line {k + 1} price");
            Assert.True(lineas[k].Duracion > lineas[k - 1].Duracion, $"line {k + 1} cycle");
        }
        // The first unit is affordable with a new game's cash and pays within seconds.
        Assert.True(lineas[0].Precio <= 1000);
        Assert.True(lineas[0].Duracion <= 2f);
    }
}
