using Herencia.Core;
using Herencia.Life;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Prestamo;

/// <summary>
/// A loan offered for a unit buys that unit: the money lent is not taken back by an instalment at a month's end a
/// moment later, and the loan panel on its way out lets the next tap through.
/// </summary>
[Collection("Game")]
public class PrestamoParaComprarTests
{
    [Fact]
    public void Un_prestamo_pedido_el_ultimo_dia_del_mes_compra_la_unidad_y_la_primera_cuota_espera_un_mes()
    {
        var p = new JuegoPrueba();
        PrestamoPrueba.Quieto(p);
        // Past the first start's welcome, which covers the screen.
        foreach (var b in p.World.FindAll(Herencia.Core.Reset.PanelBienvenida)) p.World.Destroy(b);
        p.Da(1, 1);
        // Line 1 pays nothing meanwhile, so the cash shows only the loan and the purchase.
        Q.bus[1].activoYNoEnPausa = false;
        Q.diasTotal = 100;
        Q.dia = 29;
        Q.fecha!.EmpiezaAContarDias();
        Q.dinero = 0;
        long precio = Q.bus[2].precioNuevoBusActual;
        var comprar = p.Fila(2).Find("NoActivo/Barra NoActivo")!;

        Toque.En(p.Host, comprar);
        Assert.Single(p.Avisos());
        p.RunFor(0.6);
        Toque.En(p.Host, p.World.FindPath("UI Root/ClickParaPedirPrestamo_PF/Ventana")!);
        p.Frames(3);
        var panel = p.Paneles().Single();
        Q.dia = 30;
        int mes = Q.mes;
        Toque.En(p.Host, panel.GameObject.Find("Ventana/Prestamo1")!);
        Assert.Equal(precio, Q.dinero);
        long cuota = Q.prestamoPagarMes;
        Assert.True(cuota > 0);

        // The month closes within a tenth of a second, and the tap on BUY comes while the panel still shrinks.
        p.RunFor(0.1);
        Assert.NotEqual(mes, Q.mes);
        Assert.Equal(precio, Q.dinero);
        Assert.False(panel.GameObject.IsDestroyed);
        Toque.En(p.Host, comprar);
        p.Frames(3);
        Assert.Equal(1, Q.bus[2].cantidad);
        Assert.Equal(0, Q.dinero);
        Assert.Equal(12, Q.prestamoMesesQuedan);
        Q.bus[2].activoYNoEnPausa = false;

        // A whole month after the loan, the first instalment.
        p.RunFor(3.1);
        Assert.Equal(-cuota, Q.dinero);
        Assert.Equal(11, Q.prestamoMesesQuedan);
    }
}
