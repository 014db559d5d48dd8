/*
 * Checks how the cash display formats money and how it counts the months spent in debt. Tests
 * change Q.dinero and let game time run; the display notices on its next refresh, shows or hides
 * the warning and updates Q.mesesEnRojo. A month lasts 3 s, and the 24th calls the bankruptcy
 * check, here a spy that counts calls so that no sale or game over disturbs the result.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.Cuentas;

/// <summary>The cash display: its two texts and the months-in-the-red count-down.</summary>
[Collection("Game")]
public class TotalDineroTests
{
    /// <summary>
    /// The sign is written apart from the digits, so a debt needs its absolute value. long.MinValue
    /// has no positive counterpart in a long, so the text shows long.MaxValue, one less than the
    /// true amount.
    /// </summary>
    [Theory]
    [InlineData(-1500L, "[aa1111]-$[771111] 1,500")]
    [InlineData(0L, "[222222]$[111111] 0")]
    [InlineData(1234567L, "[222222]$[111111] 1,234,567")]
    [InlineData(long.MinValue, "[aa1111]-$[771111] 9,223,372,036,854,775,807")]
    public void The_cash_shows_dark_for_a_balance_and_red_for_a_debt(long dinero, string texto) =>
        Assert.Equal(texto, Herencia.Business.TotalDinero.Texto(dinero));

    [Fact]
    public void The_label_follows_the_cash_within_a_refresh()
    {
        var p = new CuentasPrueba(espia: true);
        Q.dinero = -1500;
        p.RunFor(0.2);
        Assert.Equal("[aa1111]-$[771111] 1,500", p.TotalDinero.dineroL!.Text);
        Q.dinero = 250;
        p.RunFor(0.2);
        Assert.Equal("[222222]$[111111] 250", p.TotalDinero.dineroL!.Text);
    }

    [Fact]
    public void A_debt_shows_the_count_down_at_24_and_takes_a_month_every_3_seconds()
    {
        var p = new CuentasPrueba(espia: true);
        Assert.False(p.Aviso.ActiveSelf);
        Q.dinero = -1500;
        p.RunFor(0.2);
        Assert.True(p.Aviso.ActiveSelf);
        Assert.Equal("24", p.Meses.Text);
        Assert.Equal(1f, p.Relleno.FillAmount);

        p.RunFor(3.0);
        Assert.Equal(1, Q.mesesEnRojo);
        Assert.Equal("23", p.Meses.Text);
        // The fill is the share of months left: 23 of 24 after the first one, compared to four
        // decimals because it is a float.
        Assert.Equal(1f - 1f / 24f, p.Relleno.FillAmount, 4);
    }

    [Fact]
    public void Cash_back_to_zero_hides_the_count_down_and_clears_the_months()
    {
        var p = new CuentasPrueba(espia: true);
        Q.dinero = -1500;
        p.RunFor(6.3);
        Assert.Equal(2, Q.mesesEnRojo);
        Q.dinero = 0;
        p.RunFor(0.2);
        Assert.False(p.Aviso.ActiveSelf);
        Assert.Equal(0, Q.mesesEnRojo);
        // Two more month lengths pass at zero cash, which shows that the count-down has ended and
        // is not just hidden.
        p.RunFor(6);
        Assert.Equal(0, Q.mesesEnRojo);
        Assert.Equal(0, p.Espia!.llamadas);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_count_down_stands_still_while_paused_or_in_debug_mode(bool pausa, bool debug)
    {
        var p = new CuentasPrueba(espia: true);
        Q.dinero = -1500;
        p.RunFor(3.2);
        Assert.Equal(1, Q.mesesEnRojo);
        if (pausa) Q.pantalla = Pantalla.pausa;
        Q.debug = debug;
        // Twelve seconds would be four months if the count ran. Afterwards 3 s are enough for the
        // second month, so the count resumes from 1 and does not start again.
        p.RunFor(12);
        Assert.Equal(1, Q.mesesEnRojo);
        Assert.Equal("23", p.Meses.Text);
        Assert.True(p.Aviso.ActiveSelf);

        Q.pantalla = Pantalla.juego;
        Q.debug = false;
        p.RunFor(3);
        Assert.Equal(2, Q.mesesEnRojo);
    }

    [Fact]
    public void After_24_months_in_the_red_the_bankruptcy_check_is_called_once()
    {
        var p = new CuentasPrueba(espia: true);
        Q.dinero = -1500;
        // 71 s is one second short of the 24th month, so 23 are counted; the next 1.5 s cross the
        // 72 s mark. The 9 s after that would hold three more months, and neither the count nor
        // the calls may grow.
        p.RunFor(24 * 3 - 1);
        Assert.Equal(0, p.Espia!.llamadas);
        Assert.Equal(23, Q.mesesEnRojo);
        p.RunFor(1.5);
        Assert.Equal(1, p.Espia.llamadas);
        Assert.Equal(24, Q.mesesEnRojo);
        Assert.False(p.Aviso.ActiveSelf);
        p.RunFor(9);
        Assert.Equal(1, p.Espia.llamadas);
        Assert.Equal(24, Q.mesesEnRojo);
    }

    [Fact]
    public void Cash_that_dips_out_of_and_back_into_the_red_within_a_month_runs_one_count_down()
    {
        var p = new CuentasPrueba(espia: true);
        Q.dinero = -1500;
        p.RunFor(1.5);
        Q.dinero = 100;
        p.RunFor(0.3);
        // The count starts afresh at about 1.8 s, so its months fall near 4.8 and 7.8 s, both
        // inside the 8.2 s run in total.
        Q.dinero = -100;
        // A second count-down left beside the first would count months at about 3, 4.9, 6 and 7.9 s.
        p.RunFor(6.4);
        Assert.Equal(2, Q.mesesEnRojo);
        Assert.Equal("22", p.Meses.Text);
    }

    [Fact]
    public void A_debt_carried_in_a_saved_game_goes_on_from_the_months_counted()
    {
        Q.mesesEnRojo = 0;
        var p = new CuentasPrueba(espia: true);
        // Set after the screen is built and together with the debt, with no frame between: a
        // refresh that saw cash out of the red would clear the months. Four are left of 24, which
        // takes 12 s.
        Q.mesesEnRojo = 20;
        Q.dinero = -1;
        p.RunFor(0.2);
        Assert.Equal("4", p.Meses.Text);
        p.RunFor(12);
        Assert.Equal(1, p.Espia!.llamadas);
    }
}
