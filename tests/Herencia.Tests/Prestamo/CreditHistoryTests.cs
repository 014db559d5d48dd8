/*
 * Checks the credit history panel against the state it reads from Q. Each test sets the figures
 * first and then opens the panel, because AbreHistorial steps two frames and returns it already
 * refreshed. Later changes to Q reach the panel only when a refresh runs: updateTimeLento paces
 * the chart and updateTimeRapido the pay-off button. Paying off writes back to the cash, the
 * instalment and the months left.
 */
using Herencia.Core;
using Herencia.Life;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Prestamo;

/// <summary>The credit history: the chart it copies, its texts, the pay-off button and its closing on game over.</summary>
[Collection("Game")]
public class CreditHistoryTests
{
    [Fact]
    public void Pressing_the_date_shows_the_twelve_month_ends_on_the_chart()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // Slot 0 gets a value unlike the rest because the chart must skip it: slots 1 to 12 of
        // dineroMesChart land in datos 0 to 11.
        Q.dineroMesChart[0] = 99f;
        for (int k = 1; k <= 12; k++) Q.dineroMesChart[k] = k * 0.01f - 0.05f;
        var h = p.AbreHistorial();
        Assert.NotNull(h.miChart);
        for (int k = 0; k < 12; k++) Assert.Equal(Q.dineroMesChart[k + 1], h.miChart!.datos[k]);

        // The slow refresh picks up a new month end.
        Q.dineroMesChart[12] = 0.5f;
        p.RunFor(h.updateTimeLento + 0.1);
        Assert.Equal(0.5f, h.miChart!.datos[11]);
    }

    [Fact]
    public void The_date_box_opens_the_credit_history()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // Clicks the real button in the scene, so this covers the wiring that AbreHistorial
        // bypasses by calling the method itself.
        p.World.FindPath("UI Root/Arriba/Fecha")!.GetComponent<Herencia.Engine.UI.Button>()!.PerformClick();
        p.Frames(2);
        Assert.NotNull(p.World.FindComponent<CreditHistory>());
    }

    /// <summary>
    /// Years are 360 days and months 30: 1,000 days are 2 years (720), then 9 months (270), then 10
    /// days. The 389 case stops one day short of completing a month, at 1 year and 29 days.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(389, 1, 0, 29)]
    [InlineData(725, 2, 0, 5)]
    [InlineData(1_000, 2, 9, 10)]
    public void Time_played_is_counted_in_years_of_twelve_thirty_day_months(int diasTotal, int anos, int meses, int dias)
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.diasTotal = diasTotal;
        var h = p.AbreHistorial();
        Assert.Equal((anos, meses, dias), (h.anos, h.meses, h.dias));
        Assert.Contains($"{dias:00}", h.tiempoJugadoLabel!.Text);
    }

    [Fact]
    public void Paying_off_charges_the_rest_and_ends_the_loan()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.prestamoPagarMes = 891;
        Q.prestamoMesesQuedan = 12;
        Q.dinero = 20_000;
        var h = p.AbreHistorial();
        // The rest is the instalment times the months left, 891 x 12 = 10,692. It is more than was
        // borrowed, since the instalments already carry the interest.
        Assert.Equal(10_692, h.restoDelPrestamo);
        Assert.True(h.botonPagaElPrestamoC!.ColliderEnabled);
        Assert.Equal(1f, h.botonPagaElPrestamoSP!.Alpha);
        Assert.EndsWith("$10,692", h.botonPagaElPrestamoL!.Text);

        h.PagaTodoElPrestamo();
        Assert.Equal(20_000 - 10_692, Q.dinero);
        Assert.Equal(0, Q.prestamoPagarMes);
        Assert.Equal(0, Q.prestamoMesesQuedan);
        Assert.False(h.botonPagaElPrestamoC.ColliderEnabled);
        Assert.Equal(CreditHistory.AlphaApagado, h.botonPagaElPrestamoSP.Alpha);

        // A second press pays nothing more.
        h.PagaTodoElPrestamo();
        Assert.Equal(20_000 - 10_692, Q.dinero);
    }

    [Fact]
    public void The_button_stays_off_while_the_cash_is_below_the_rest_and_pressing_it_pays_nothing()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.prestamoPagarMes = 891;
        Q.prestamoMesesQuedan = 12;
        // One dollar below the rest of 10,692. The method is also called directly, because it must
        // refuse by itself and not lean on the disabled collider.
        Q.dinero = 10_691;
        var h = p.AbreHistorial();
        Assert.False(h.botonPagaElPrestamoC!.ColliderEnabled);
        Assert.Equal(CreditHistory.AlphaApagado, h.botonPagaElPrestamoSP!.Alpha);
        h.PagaTodoElPrestamo();
        Assert.Equal(10_691, Q.dinero);
        Assert.Equal(12, Q.prestamoMesesQuedan);

        Q.dinero = 10_692;
        // Exactly the rest is enough, but the button only notices the new cash at its next quick
        // refresh.
        p.RunFor(h.updateTimeRapido + 0.05);
        Assert.True(h.botonPagaElPrestamoC.ColliderEnabled);

        // With no loan the button goes off again.
        Q.prestamoMesesQuedan = 0;
        Q.prestamoPagarMes = 0;
        p.RunFor(h.updateTimeRapido + 0.05);
        Assert.False(h.botonPagaElPrestamoC.ColliderEnabled);
    }

    [Fact]
    public void Paying_off_just_after_a_month_end_charges_only_the_instalments_still_due()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.prestamoPagarMes = 1_000;
        Q.prestamoMesesQuedan = 5;
        Q.dinero = 100_000;
        var h = p.AbreHistorial();
        Assert.Equal(5_000, h.restoDelPrestamo);
        // The month closes between two refreshes of the panel.
        Q.prestamoMesesQuedan = 4;
        Q.dinero -= 1_000;
        // The panel still holds 5,000 from before the month closed. The charge has to be worked
        // out afresh as 4 x 1,000, so 99,000 falls to 95,000; using the held figure would leave
        // 94,000.
        h.PagaTodoElPrestamo();
        Assert.Equal(95_000, Q.dinero);
    }

    [Fact]
    public void A_rest_past_32_bits_is_charged_in_full()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // 100,000,000 x 48 is 4,800,000,000, above the int limit of 2,147,483,647, so the product
        // must be made in long arithmetic.
        Q.prestamoPagarMes = 100_000_000;
        Q.prestamoMesesQuedan = 48;
        Q.dinero = 5_000_000_000;
        var h = p.AbreHistorial();
        Assert.Equal(4_800_000_000, h.restoDelPrestamo);
        h.PagaTodoElPrestamo();
        Assert.Equal(200_000_000, Q.dinero);
    }

    [Fact]
    public void The_loan_and_months_in_the_red_lines_follow_the_state()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // The instalment has no 7 in it, so the 7 looked for below cannot be matched by the
        // amount.
        Q.prestamoPagarMes = 2_345;
        Q.prestamoMesesQuedan = 7;
        Q.mesesEnRojo = 3;
        var h = p.AbreHistorial();
        Assert.Contains("$2,345", h.prestamoLabel!.Text);
        Assert.Contains("7", h.prestamoLabel.Text);
        Assert.StartsWith("[bb0000]", h.mesesEnRojoL!.Text);
        Assert.Contains("3", h.mesesEnRojoL.Text);
        Assert.Contains("24", h.mesesEnRojoL.Text);
    }

    [Fact]
    public void Game_over_closes_the_panel()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        var h = p.AbreHistorial();
        Q.estoyGameOver = true;
        p.Frames(2);
        Assert.True(h.GameObject.IsDestroyed);
        Assert.Null(p.World.FindComponent<CreditHistory>());
    }
}
