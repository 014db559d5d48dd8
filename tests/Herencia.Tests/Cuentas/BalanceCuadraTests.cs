/*
 * Runs the game with the balance panel open and checks the figures a player reads. One test builds
 * a random group of businesses from a seed and checks that the rows add up on successive
 * refreshes; the other compares the net with the cash that comes in. Both read the amounts back
 * from the label texts through Cifra, so rounding in what is shown counts as well.
 */
using System.Globalization;
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Cuentas;

/// <summary>The balance sheet's rows add up, month after month, and its net is what the bars pay into the cash.</summary>
[Collection("Game")]
public class BalanceCuadraTests
{
    public static TheoryData<int> Semillas => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Semillas))]
    public void Revenue_less_the_expenses_is_the_net_and_the_net_less_the_charges_is_the_balance_on_every_refresh(int semilla)
    {
        var juego = new JuegoPrueba(semilla);
        var r = new Random(semilla);
        Q.dinero = 1_000_000_000;
        bool alguna = false;
        for (int n = 1; n <= 10; n++)
        {
            // Skips about a third of the lines but never all ten: if nothing is owned by the
            // tenth, that one is kept whatever the draw.
            if (r.Next(3) == 0 && (alguna || n < 10)) continue;
            alguna = true;
            juego.Da(n, r.Next(1, 400));
            var bus = juego.Linea(n);
            for (int k = r.Next(6); k > 0; k--) bus.SubeSpeedUpgrade();
            for (int k = r.Next(3); k > 0; k--) bus.SubeWorkersUpgrade();
            // Draws 3 and 4 leave the line as it is. A problem is written straight to the field,
            // hence the call to Recalcula after it.
            switch (r.Next(5))
            {
                case 0: OfertasOro.UsaDoubleSpeedEnBus(n); break;
                case 1: bus.problema = Problema.huelga; bus.Recalcula(); break;
                case 2: bus.problema = Problema.maquinas; bus.Recalcula(); break;
            }
        }
        Q.staffSalariosTotal = r.Next(0, 5000);
        Q.marketingSalariosTotal = r.Next(0, 5000);
        Q.prestamoPagarMes = r.Next(0, 3) == 0 ? 0 : r.Next(1, 9000);

        var b = Q.ff!.InstPanel(CuentasPlantillas.BalancePanel)!.GetComponent<Balance>()!;
        // A year of refreshes while sales drift, problems come and go and the double speed runs out.
        for (int s = 0; s < 36; s++)
        {
            // One second a round, 36 in all: at 3 seconds a month that makes twelve months.
            juego.RunFor(1.0);
            long ventas = Cifra(b.ventasL), salarios = Cifra(b.salariosL), materiales = Cifra(b.materialesL);
            long impuestos = Cifra(b.impuestosL), neto = Cifra(b.netIncomeL);
            Assert.True(ventas - salarios - materiales - impuestos == neto,
                $"second {s}: {ventas} - {salarios} - {materiales} - {impuestos} shown with a net of {neto}");
            long balance = Cifra(b.balanceL);
            // The loan and the two wage bills come off after the net, so they have no place in the
            // sum above.
            Assert.Equal(neto - Cifra(b.staffSalariosL) - Cifra(b.marketingSalariosL) - Cifra(b.prestamoL), balance);
            Assert.Equal(Q.prestamoPagarMes, Cifra(b.prestamoL));
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 5)]
    public void The_net_shown_is_what_the_bars_pay_into_the_cash_in_a_month(int heladerias, int panaderias)
    {
        var juego = new JuegoPrueba();
        juego.Quieto();
        juego.Da(1, heladerias);
        if (panaderias > 0) juego.Da(2, panaderias);
        // With the charges at zero the balance must equal the net, and they can't blur the change
        // in cash.
        Q.staffSalariosTotal = Q.marketingSalariosTotal = Q.prestamoPagarMes = 0;
        var b = Q.ff!.InstPanel(CuentasPlantillas.BalancePanel)!.GetComponent<Balance>()!;
        juego.RunFor(0.5);
        long neto = Cifra(b.netIncomeL);
        long antes = Q.dinero;

        juego.RunFor(30.0);

        // Ten months of pay, give or take the one cycle of each line that the window's edges may cut.
        long margen = (long)Math.Ceiling(juego.Linea(1).beneficio) + (panaderias > 0 ? (long)Math.Ceiling(juego.Linea(2).beneficio) : 0);
        // With a net of 100 and a margin of 7, a gain from 993 to 1,007 passes.
        Assert.InRange(Q.dinero - antes, 10 * neto - margen, 10 * neto + margen);
        Assert.Equal(neto, Cifra(b.balanceL));
    }

    // "$ 1,234" or "-$ 1,234" back to its amount.
    private static long Cifra(Label? l)
    {
        // "-$ 1,234" is cut down to "1234" and gets its sign back at the end. A label that holds
        // no number makes long.Parse throw, which fails the test.
        string t = l!.Text;
        bool negativo = t.StartsWith('-');
        long v = long.Parse(t.TrimStart('-').Replace("$", "").Replace(",", "").Trim(), CultureInfo.InvariantCulture);
        return negativo ? -v : v;
    }
}
