/*
 * Checks the loan panel, from the arithmetic of Cuota to the loan it writes into Q. AbrePanel
 * creates the panel, sets the price and steps two frames, in which the panel adds any debt and
 * works out the three instalments. Choosing an offer then sets the months and the instalment, pays
 * the principal into the cash and closes the panel. Q.prestamoMesesQuedan is what tells other
 * panels that a loan is running.
 */
using Herencia.Core;
using Herencia.Tests.Juego;
using PanelPrestamo = Herencia.Life.Prestamo;

namespace Herencia.Tests.Prestamo;

/// <summary>The loan panel: what each offer lends and charges, the debt it also covers, and one loan at a time.</summary>
[Collection("Game")]
public class PrestamoPanelTests
{
    /// <summary>
    /// An amount of 99 has no whole hundred, so it bears no interest and gives 99 / 12 = 8. With
    /// long.MaxValue the principal plus interest no longer fits in a long, though the instalment
    /// does, so the sum needs a wider or unsigned type before the division.
    /// </summary>
    [Theory]
    // The flat interest is on whole hundreds and the instalment truncates: $10,000 gives 10,700 / 12 = 891.
    [InlineData(10_000, 7, 12, 891)]
    [InlineData(10_000, 10, 24, 458)]
    [InlineData(10_000, 12, 48, 233)]
    [InlineData(99, 7, 12, 8)]
    [InlineData(0, 7, 12, 0)]
    // Sums past 32 bits: the instalment alone is above two billion.
    [InlineData(300_000_000_000, 7, 12, 26_750_000_000)]
    [InlineData(long.MaxValue, 12, 48, 215_212_014_193_278_102)]
    public void The_instalment_is_the_principal_and_its_flat_interest_shared_over_the_months(long p, int interes, int meses, long cuota)
    {
        Assert.Equal(cuota, PanelPrestamo.Cuota(p, interes, meses));
    }

    [Theory]
    [InlineData(1, 12, 891)]
    [InlineData(2, 24, 458)]
    [InlineData(3, 48, 233)]
    public void Each_offer_starts_its_loan_and_pays_the_principal_into_the_cash(int oferta, int meses, long cuota)
    {
        var p = new JuegoPrueba();
        p.Quieto();
        // Positive cash adds nothing to the principal, so 50 + 10,000 gives the 10,050 expected
        // below.
        Q.dinero = 50;
        var panel = p.AbrePanel(10_000);
        Assert.Equal("$ 10,000", panel.dineroAPrestarLabel!.Text);
        Assert.Equal("[000000]12 months (7% interest)\n[cc0000]$891/month", panel.prestamo1Label!.Text);
        Assert.Equal("[000000]24 months (10% interest)\n[cc0000]$458/month", panel.prestamo2Label!.Text);
        Assert.Equal("[000000]48 months (12% interest)\n[cc0000]$233/month", panel.prestamo3Label!.Text);

        Action elige = oferta switch { 1 => panel.Prestamo1, 2 => panel.Prestamo2, _ => panel.Prestamo3 };
        elige();
        Assert.Equal(meses, Q.prestamoMesesQuedan);
        Assert.Equal(cuota, Q.prestamoPagarMes);
        Assert.Equal(10_050, Q.dinero);

        // The panel closes with an animation, so it is looked for only after a second.
        p.RunFor(1);
        Assert.Empty(p.Paneles());
    }

    /// <summary>
    /// Negative cash is added to the price as debt: -5,000 and 10,000 lend 15,000. For
    /// long.MinValue the sum cannot be held, and the amount stops at long.MaxValue instead of
    /// wrapping to a negative loan.
    /// </summary>
    [Theory]
    [InlineData(-5_000, 10_000, 15_000)]
    [InlineData(0, 10_000, 10_000)]
    [InlineData(-3_000_000_000_000, 250_000, 3_000_000_250_000)]
    [InlineData(long.MinValue, 100, long.MaxValue)]
    public void With_no_cash_the_loan_also_covers_the_debt(long dinero, long precio, long prestado)
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = dinero;
        var panel = p.AbrePanel(precio);
        Assert.Equal(prestado, panel.dineroAPrestar);
        Assert.Equal(PanelPrestamo.Cuota(prestado, 7, 12), panel.dineroMesual12Meses);
    }

    [Fact]
    public void The_debt_is_counted_once_and_a_loan_clears_it_to_the_price()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = -5_000;
        var panel = p.AbrePanel(10_000);
        // Shown again (the panel hidden and back): the debt is not added a second time.
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        p.Frames(2);
        Assert.Equal(15_000, panel.dineroAPrestar);
        // The loan of 15,000 on a cash of -5,000 leaves 10,000, just the price that was asked for.
        panel.Prestamo1();
        Assert.Equal(10_000, Q.dinero);
    }

    [Fact]
    public void A_second_panel_cannot_replace_the_running_loan()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 100;
        var primero = p.AbrePanel(10_000);
        // Both panels are opened before a loan exists, so the check for a running loan has to be
        // made when an offer is pressed, not only on opening.
        var segundo = p.AbrePanel(80_000);

        primero.Prestamo1();
        segundo.Prestamo3();
        Assert.Equal(12, Q.prestamoMesesQuedan);
        Assert.Equal(891, Q.prestamoPagarMes);
        Assert.Equal(10_100, Q.dinero);
        Assert.True(p.Audio.WasPlayed("nopuede"));

        // The refused panel closes as well as the one that lent.
        p.RunFor(1);
        Assert.Empty(p.Paneles());
    }

    [Fact]
    public void A_double_tap_on_an_offer_lends_once()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 0;
        var panel = p.AbrePanel(10_000);
        panel.Prestamo2();
        // All three presses come before another frame, while the panel still exists. Only the
        // first may count, whether the next is the same offer or a different one.
        panel.Prestamo2();
        panel.Prestamo1();
        Assert.Equal(10_000, Q.dinero);
        Assert.Equal(24, Q.prestamoMesesQuedan);
    }

    [Fact]
    public void Before_the_offers_are_worked_out_no_loan_is_given()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 0;
        // Built by hand because AbrePanel would step the frames in which the instalments are
        // worked out.
        var panel = Q.ff!.InstPanel(Herencia.Life.ClickParaPedirPrestamo.PanelPrestamo)!.GetComponent<PanelPrestamo>()!;
        panel.dineroAPrestar = 10_000;
        // Same frame: the instalments are not set yet and a loan now would cost nothing.
        panel.Prestamo1();
        Assert.Equal(0, Q.prestamoMesesQuedan);
        Assert.Equal(0, Q.dinero);
        p.Frames(2);
        // The refused press must not have used up the panel: the same offer works once the figures
        // are there.
        panel.Prestamo1();
        Assert.Equal(891, Q.prestamoPagarMes);
    }

    [Fact]
    public void Cancel_closes_the_panel_without_a_loan()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        Q.dinero = 10;
        var panel = p.AbrePanel(10_000);
        panel.Cierra();
        // The object is still there right after Cierra, so an offer pressed during the closing
        // must be ignored.
        panel.Prestamo1();
        p.RunFor(1);
        Assert.Empty(p.Paneles());
        Assert.Equal(0, Q.prestamoMesesQuedan);
        Assert.Equal(10, Q.dinero);
    }
}
