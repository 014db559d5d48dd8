/*
 * Checks the balance panel's figures and how they are written. It covers the format of amounts, a
 * group that owns nothing, and a small group whose expected totals are added up from CuentasXMes
 * of its lines. The panel tests set values on Q, let game time run through CuentasPrueba, and then
 * read the panel's numbers and its labels.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.Cuentas;

/// <summary>The group balance sheet.</summary>
[Collection("Game")]
public class BalanceTests
{
    [Theory]
    [InlineData(0L, "$ 0")]
    [InlineData(1500L, "$ 1,500")]
    [InlineData(-1500L, "-$ 1,500")]
    public void Amounts_show_with_a_dollar_sign_and_a_minus_for_a_loss(long v, string texto) =>
        Assert.Equal(texto, Balance.StringConDolar(v));

    [Fact]
    public void With_no_line_owned_every_figure_is_zero_whatever_the_loans_and_wages()
    {
        var p = new CuentasPrueba(espia: true);
        // The charges, 1,400 in all, are set on purpose: with no line owned they are not deducted,
        // and their own rows read zero too.
        Q.prestamoPagarMes = 900;
        Q.staffSalariosTotal = 300;
        Q.marketingSalariosTotal = 200;
        var panel = Q.ff!.InstPanel(CuentasPlantillas.BalancePanel)!;
        p.RunFor(0.1);
        var b = panel.GetComponent<Balance>()!;

        Assert.Equal(0, b.balance);
        // The group's value is written without the space that the amounts below have after the
        // dollar sign.
        Assert.Equal("$0", b.grupoNegociosValorL!.Text);
        Assert.Equal("0", b.negociosL!.Text);
        Assert.Equal("0", b.trabajadoresL!.Text);
        Assert.Equal("0%", b.ventasPorcentajeL!.Text);
        foreach (var l in new[] { b.netIncomeL, b.ventasL, b.salariosL, b.materialesL, b.impuestosL, b.prestamoL, b.staffSalariosL, b.marketingSalariosL, b.balanceL })
            Assert.Equal("$ 0", l!.Text);
    }

    [Fact]
    public void The_balance_is_the_net_income_less_the_loan_and_the_wages_and_refreshes_each_second()
    {
        var p = new CuentasPrueba(espia: true);
        var panel = Q.ff!.InstPanel(CuentasPlantillas.BalancePanel)!;
        var b = panel.GetComponent<Balance>()!;
        p.Juego.Quieto();
        p.Juego.Da(1, 2);
        p.Juego.Da(2, 1);
        Q.prestamoPagarMes = 100;
        Q.staffSalariosTotal = 50;
        Q.marketingSalariosTotal = 25;
        // The lines and charges were set after the panel was made, and 1.1 seconds take the clock
        // past a one-second refresh that picks them up.
        p.RunFor(1.1);

        var mes = p.Juego.Linea(1).CuentasXMes() + p.Juego.Linea(2).CuentasXMes();
        long neto = mes.neto;
        Assert.Equal(neto, b.netIncome);
        Assert.Equal(mes.ventas, b.ventas);
        // 175 is the loan of 100 plus wages of 50 and 25.
        Assert.Equal(neto - 175, b.balance);
        Assert.Equal(Balance.StringConDolar(neto - 175), b.balanceL!.Text);
        Assert.Equal("3", b.negociosL!.Text);
        Assert.Equal("100%", b.ventasPorcentajeL!.Text);
        Assert.Equal("$ 100", b.prestamoL!.Text);
        Assert.Equal("$ 50", b.staffSalariosL!.Text);
    }
}
