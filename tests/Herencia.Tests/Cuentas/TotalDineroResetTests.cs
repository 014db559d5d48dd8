/*
 * Checks that the cash display tells a tap from a long press by the game time run between
 * OnPress(true) and OnPress(false). A press of 0.3 s opens the balance sheet; one of 2 s empties
 * the cash in debug mode and does nothing outside it.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Ui;

namespace Herencia.Tests.Cuentas;

/// <summary>The press handler on the cash display.</summary>
[Collection("Game")]
public class TotalDineroResetTests
{
    [Theory]
    [InlineData(0.3, false, true, 500L)]
    [InlineData(2.0, true, false, 0L)]
    [InlineData(2.0, false, false, 500L)]
    public void A_tap_opens_the_balance_sheet_and_a_long_press_in_debug_mode_empties_the_cash(double segundos, bool debug, bool abre, long dinero)
    {
        var p = new CuentasPrueba(espia: true);
        var r = new GameObject("Pulsador", UiRoot.Get(p.World)).Add(new TotalDineroReset());
        Q.debug = debug;
        Q.dinero = 500;
        r.OnPress(true);
        p.RunFor(segundos);
        r.OnPress(false);
        p.RunFor(0.05);
        Assert.Equal(abre, p.World.FindPath("UI Root/" + CuentasPlantillas.BalancePanel) is not null);
        Assert.Equal(dinero, Q.dinero);
    }
}
