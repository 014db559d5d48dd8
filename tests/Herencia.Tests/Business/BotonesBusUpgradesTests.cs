/*
 * Opens the details panel of a business line and buys its two upgrades, faster cycles and extra
 * workers. Panel creates the panel from its template and ties it to a line. The tests then call
 * the click handlers directly, or press the real button, and compare the panel's labels and
 * colours with the Bus and with the static Q.dinero. A handler refuses when cash is short, unless
 * Q.debug is on, and also when the line has a problem or nothing is left to buy.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Ui;

namespace Herencia.Tests.Business;

/// <summary>The details panel's speed and workers upgrades: prices, colours, limits and what a click charges.</summary>
[Collection("Game")]
public class BotonesBusUpgradesTests
{
    /// <summary>The details panel of line 1, opened as the line's icon opens it, one frame later.</summary>
    private static BotonesBusUpgrades Panel(NegocioPrueba p, int linea = 1)
    {
        // The line number is written before the frame runs, so the panel already knows its line
        // when it first fills in its labels.
        var go = p.World.Templates.Instantiate("Mas", UiRoot.Get(p.World))!;
        go.GetComponent<Mas>()!.i = linea;
        p.Frame();
        return go.GetComponent<BotonesBusUpgrades>()!;
    }

    /// <summary>
    /// The 39 is 39 % of a unit revenue of 100 on a 3 s cycle. The level 9 price is 50,000 × 8,239
    /// × 12 = 4,943,400,000, which does not fit an int, so the expected value is computed as a
    /// long.
    /// </summary>
    [Theory]
    [InlineData(0, 1416)]
    [InlineData(1, 6408)]
    [InlineData(9, 50000L * (39 + 8200) * 12)]
    public void A_speed_level_costs_its_multiplier_times_39_percent_of_a_units_monthly_revenue_plus_its_addend_times_12(int s, long precio) =>
        Assert.Equal(precio, BotonesBusUpgrades.PrecioSpeed(100, 3f, s));

    [Fact]
    public void The_panel_shows_the_lines_name_and_icon_and_both_prices()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(cantidad: 7);
        var up = Panel(p);
        var mas = up.GetComponent<Mas>()!;

        Assert.Equal(NegocioPrueba.Tr("BAKERY"), mas.nombreBusL!.Text);
        Assert.Equal(bus.iconoBusSP!.SpriteName, mas.iconoBusSP!.SpriteName);
        Assert.Equal("$ 1,416", up.speedUpgradePrecioL!.Text);
        // Seven units allow 14 extra workers, two a unit. Each costs a hundredth of
        // PrecioUnidad(6), whose argument is one less than the units owned.
        Assert.Equal(14 * (bus.PrecioUnidad(6) / 100), up.workersUpgradePrecio);
        Assert.Equal("$ " + Herencia.Engine.Text.NumberFormat.Format(up.workersUpgradePrecio, "#,0"), up.workersUpgradePrecioL!.Text);
    }

    [Fact]
    public void A_speed_upgrade_charges_its_price_and_the_next_one_waits_for_the_cash()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        var up = Panel(p);
        Q.dinero = 2000;

        // The first level leaves 2000 - 1416 = 584, well short of the 6,408 for the next. The
        // button turns unavailable within the same click, and the second click changes neither
        // level nor cash and plays no second success sound.
        up.BotonSpeedUpgrade_OnClick(null);
        Assert.Equal(1, bus.speedUpgrade);
        Assert.Equal(2000 - 1416, Q.dinero);
        Assert.Equal("$ 6,408", up.speedUpgradePrecioL!.Text);
        Assert.Equal(2.85f, bus.duracionNormal, 4);
        Assert.Equal(1, p.Sonado("speedUpgrade"));
        Assert.Equal(up.colorNoDisponible, up.speedUpgradeSP!.Color);

        up.BotonSpeedUpgrade_OnClick(null);
        Assert.Equal(1, bus.speedUpgrade);
        Assert.Equal(2000 - 1416, Q.dinero);
        Assert.Equal(1, p.Sonado("speedUpgrade"));
    }

    [Fact]
    public void A_speed_upgrade_refused_during_a_problem_charges_nothing_and_plays_no_success_sound()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        var up = Panel(p);
        Q.dinero = 10_000;
        // The cash is ample, so the refusal comes from the problem alone. It is signalled by the
        // nopuede sound in place of the upgrade's own.
        bus.problema = Problema.huelga;

        up.BotonSpeedUpgrade_OnClick(null);

        Assert.Equal(0, bus.speedUpgrade);
        Assert.Equal(10_000, Q.dinero);
        Assert.Equal(0, p.Sonado("speedUpgrade"));
        Assert.Equal(1, p.Sonado("nopuede"));
    }

    [Fact]
    public void At_level_10_the_speed_button_reads_completed_and_stays_unavailable()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        var up = Panel(p);
        // Half of the long range pays for all the levels and keeps the cash far from overflow.
        // Twelve clicks are two more than the ten levels, so the last two must do nothing.
        Q.dinero = long.MaxValue / 2;
        for (int k = 0; k < 12; k++) up.BotonSpeedUpgrade_OnClick(null);

        Assert.Equal(10, bus.speedUpgrade);
        Assert.Equal(NegocioPrueba.Tr("COMPLETED"), up.speedUpgradePrecioL!.Text);
        // The panel refreshes its colours as time passes. After more than a second, the plentiful
        // cash must not have made the finished button look available. The cycle is then 3 s less
        // ten steps of 0.15 s, or 1.5 s.
        p.Run(1.1);
        Assert.Equal(up.colorNoDisponible, up.speedUpgradeSP!.Color);
        Assert.Equal(1.5f, bus.duracionNormal, 4);
    }

    [Fact]
    public void Seven_units_of_10_hire_14_extra_workers_and_three_more_units_make_6_more_hireable()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(cantidad: 7);
        var up = Panel(p);
        Assert.Equal(14, up.WorkersExtraPosibles());
        long precio = up.workersUpgradePrecio;
        // The cash equals the price exactly, which must be enough and leave 0. The run that
        // follows gives the panel time to notice the new cash and recolour the button.
        Q.dinero = precio;
        p.Run(1.1);
        Assert.Equal(up.colorDisponible, up.workersUpgradeSP!.Color);

        up.BotonWorkersUpgrade_OnClick(null);

        Assert.Equal(14, bus.trabajadoresExtra);
        Assert.Equal(1, bus.workersUpgrade);
        Assert.Equal(0, Q.dinero);
        Assert.Equal(0, up.WorkersExtraPosibles());
        Assert.Equal(NegocioPrueba.Tr("necesitasMasNegocios"), up.workersUpgradePrecioL!.Text);
        Assert.Equal(up.colorNoDisponible, up.workersUpgradeSP.Color);
        Assert.Equal(1, p.Sonado("workersUpgrade"));

        // Nothing more to hire: a further click does nothing.
        Q.dinero = 1_000_000;
        up.BotonWorkersUpgrade_OnClick(null);
        Assert.Equal(1, bus.workersUpgrade);
        Assert.Equal(1_000_000, Q.dinero);

        // The units are added straight to the field, so the panel must be told to work out its
        // price again. Ten units allow 20 extra workers, and 14 are already hired, which leaves 6.
        bus.cantidad += 3;
        up.CalculaWorkersUpgradePrecio();
        Assert.Equal(6, up.WorkersExtraPosibles());
        Assert.Equal(6 * (bus.PrecioUnidad(9) / 100), up.workersUpgradePrecio);
    }

    [Fact]
    public void In_debug_mode_both_upgrades_act_with_any_cash_and_are_still_charged()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea(cantidad: 7);
        var up = Panel(p);
        Q.debug = true;
        long workers = up.workersUpgradePrecio;

        up.BotonSpeedUpgrade_OnClick(null);
        up.BotonWorkersUpgrade_OnClick(null);

        Assert.Equal(1, bus.speedUpgrade);
        Assert.Equal(14, bus.trabajadoresExtra);
        // The cash was never set and starts at 0 in a fresh world, so the balance is simply minus
        // the two prices.
        Assert.Equal(-1416 - workers, Q.dinero);
    }

    [Fact]
    public void The_panel_buttons_buy_through_their_clicks_and_closing_the_panel_unhooks_them()
    {
        var p = new NegocioPrueba();
        var bus = p.Linea();
        var up = Panel(p);
        Q.dinero = 100_000;
        var boton = up.botonSpeedUpgradeGO!.GetComponent<Herencia.Engine.UI.Button>()!;

        boton.PerformClick();
        Assert.Equal(1, bus.speedUpgrade);

        // About 98,000 of cash remains, more than the 6,408 of the next level. The level can stay
        // at 1 only because the hidden panel no longer listens to the button.
        up.GameObject.SetActive(false);
        boton.PerformClick();
        Assert.Equal(1, bus.speedUpgrade);
    }
}
