/*
 * Compares the details panel of a business line with the line it describes, and follows its
 * buttons to other panels. AbreMas creates the panel and steps two frames so that its labels are
 * filled; a test that wants a state in the first fill sets it on the line beforehand, and one that
 * wants to see a refresh changes the line afterwards and runs the clock. The texts built by Mas's
 * static helpers are checked once against literal strings, and the other tests then compare labels
 * with those helpers. The navigation tests count the live panels through Paneles, which leaves out
 * destroyed ones.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Text;
using Herencia.Tests.Juego;
using static Herencia.Tests.MarketingManagers.MarketingPrueba;

namespace Herencia.Tests.MarketingManagers;

/// <summary>The business details panel: its figures, its manager section and the arrows to the other owned lines.</summary>
[Collection("Game")]
public class MasTests
{
    [Fact]
    public void A_running_line_shows_its_figures_per_month()
    {
        var p = Escena();
        p.Da(2, 6);
        var b = p.Linea(2);
        b.ventasMultiplicador = 0.8f;
        b.trabajadoresExtra = 2;
        // Has to follow the two writes above and precede the opening, so that the amounts read
        // from the line below and those shown by the panel rest on the same state.
        b.Recalcula();
        var mas = AbreMas(p, 2);

        // A month lasts 3 seconds of bar time, so 3 / d is the number of bars in a month: a bar of
        // 1.5 seconds pays twice.
        float d = b.duracion;
        Assert.Equal("6", mas.cantidadNL!.Text);
        Assert.Equal("80.00%", mas.ventasNL!.Text);
        Assert.Equal(NumberFormat.Format(b.trabajadores, "#,0"), mas.trabajadoresNL!.Text);
        Assert.Equal("2", mas.trabajadoresExtraNL!.Text);
        Assert.Equal("$" + NumberFormat.Format((long)(0.8f * b.gananciaExtra / d * 3f), "#,0") + "/Month", mas.productividadExtraNL!.Text);
        Assert.Equal(NumberFormat.Format(d, "0.00") + "s", mas.barSpeedNL!.Text);
        // The figures are the ones paid: each bar pays its profit rounded up, a month pays that for each of its
        // cycles, and the expenses add up to the revenue less that net.
        long pago = (long)Math.Ceiling(b.beneficio);
        Assert.Equal(Mas.ConDolar(pago), mas.barValueNL!.Text);
        // The single payment is rounded up first and only then multiplied by the bars in a month.
        // Rounding the monthly total instead would drift from the cash really paid.
        Assert.Equal((long)Math.Round(pago * 3.0 / d), mas.netIncome);
        Assert.Equal((long)Math.Round(b.gananciaActual * 3.0 / d), mas.ventasIngresos);
        Assert.Equal((long)Math.Round(b.salarios * 3.0 / d), mas.salarios);
        Assert.Equal((long)Math.Round(b.materiales * 3.0 / d), mas.materiales);
        // Taxes take whatever is left after the other rounded figures, which makes the column add
        // up to the dollar.
        Assert.Equal(mas.ventasIngresos, mas.salarios + mas.materiales + mas.impuestos + mas.netIncome);
        // As the remainder, taxes absorb the rounding of the other lines and may differ slightly
        // from the line's own tax, hence the margin of 2.
        Assert.InRange(mas.impuestos, (long)(b.impuestos * 3f / d) - 2, (long)(b.impuestos * 3f / d) + 2);
        Assert.True(mas.ventasIngresos > 0 && mas.netIncome > 0);
        Assert.Equal(Mas.TextoCuentas(), mas.campos2L!.Text);
        Assert.Equal(Mas.TextoCifras(mas.ventasIngresos, mas.salarios, mas.materiales, mas.impuestos, mas.netIncome), mas.campos2CifrasL!.Text);
    }

    [Fact]
    public void The_accounts_text_is_revenue_then_expenses_then_the_net_income()
    {
        // Names and figures stand in two columns, a figure on the line of its name.
        Assert.Equal(
            "[00AA00]REVENUE:\n[008800]Sales income:\n\n[CC0000]EXPENSES:\n[AA0000]Salaries:\nMaterials:\nTaxes:\n\n[000000]Net income:",
            Mas.TextoCuentas());
        // The figures are printed as given: 12,000 less 7,320 of expenses would leave 4,680, so
        // the -1,500 shows that nothing is recomputed. The minus goes before the dollar sign, and
        // the empty lines stand opposite the headings.
        Assert.Equal("\n[006600]$12,000\n\n\n[660000]$2,640\n$2,160\n$2,520\n\n[000000]-$1,500", Mas.TextoCifras(12_000, 2_640, 2_160, 2_520, -1_500));
        // Both texts split into nine lines. An extra break in only one of them would put every
        // later figure beside the wrong name.
        Assert.Equal(Mas.TextoCuentas().Split('\n').Length, Mas.TextoCifras(1, 2, 3, 4, 5).Split('\n').Length);
        Assert.Equal("$4,680", Mas.ConDolar(4_680));
        // The magnitude of long.MinValue does not fit in a long, so the text stops one short, at
        // the digits of long.MaxValue.
        Assert.Equal("-$9,223,372,036,854,775,807", Mas.ConDolar(long.MinValue));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 900)]
    public void The_accounts_names_and_figures_share_one_size_and_fit_the_box_side_by_side(int linea, int unidades)
    {
        var p = Escena();
        p.Da(linea, unidades);
        var mas = AbreMas(p, linea);
        p.Frames(2);

        var (nombres, cifras) = (mas.campos2L!, mas.campos2CifrasL!);
        // Equal size and equal line count together keep each figure level with its name; shrinking
        // or wrapping one column alone would break the pairing.
        Assert.Equal(nombres.PrintedFontSize, cifras.PrintedFontSize);
        Assert.Equal(nombres.LineCount, cifras.LineCount);
        // Only the single-unit row is held to the full size. With 900 units the text may shrink,
        // as long as both columns still fit the width together.
        Assert.True(nombres.PrintedFontSize == Mas.TamCuentas || unidades > 1, "a small line keeps the full size");
        Assert.True(nombres.PrintedSize.X + cifras.PrintedSize.X <= nombres.Width,
            $"{nombres.PrintedSize.X} + {cifras.PrintedSize.X} in {nombres.Width} at {nombres.PrintedFontSize}");
    }

    [Fact]
    public void A_stopped_line_shows_39_percent_of_the_unit_revenue_as_its_bar_and_zero_accounts()
    {
        var p = Escena(3);
        var b = p.Linea(3);
        // Paused before the panel opens, so the first fill already takes the stopped case: the bar
        // shows an estimate from the revenue per unit, while the monthly accounts are zero because
        // nothing is being paid.
        b.activoYNoEnPausa = false;
        var mas = AbreMas(p, 3);
        Assert.Equal(b.gananciaXUnidad * 39 / 100, mas.ElPrimer_OnCompleteBarNetIncome_Calculado());
        Assert.Equal(Mas.ConDolar(mas.ElPrimer_OnCompleteBarNetIncome_Calculado()), mas.barValueNL!.Text);
        Assert.Equal("0.00%", mas.ventasNL!.Text);
        Assert.Equal((0L, 0L, 0L, 0L, 0L), (mas.ventasIngresos, mas.salarios, mas.materiales, mas.impuestos, mas.netIncome));
        Assert.Equal(Mas.TextoCifras(0, 0, 0, 0, 0), mas.campos2CifrasL!.Text);
    }

    [Fact]
    public void The_figures_follow_the_line_every_second_and_the_speed_level_shows_out_of_ten()
    {
        var p = Escena(1);
        var mas = AbreMas(p, 1);
        Assert.Equal("1", mas.cantidadNL!.Text);
        p.Da(1, 4);
        p.Linea(1).speedUpgrade = 3;
        // Just over a second, enough for one refresh. The panel stays open meanwhile, so the 5
        // units and the speed level of 3 out of 10, a fill of 0.3, can only come from that
        // refresh.
        p.RunFor(1.05);
        Assert.Equal("5", mas.cantidadNL.Text);
        Assert.Equal(0.3f, mas.speedUpgradeRelojSP!.FillAmount, 4);
    }

    /// <summary>
    /// Five points fill half of the positive bar and -2.5 a quarter of the negative one. Beyond ten
    /// points the fill stops at 1, and the bar of the other sign stays empty.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, 0f)]
    [InlineData(40f, 1f, 0f)]
    [InlineData(-2.5f, 0f, 0.25f)]
    [InlineData(-100f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Efficacy_fills_the_bar_of_its_sign_a_tenth_per_point(float eficacia, float positiva, float negativa)
    {
        var p = Escena(1);
        Q.marketing!.ContrataManager(1, "hombres-1", 10, 50, 5);
        // Written after hiring and before opening, so the panel's first fill uses this efficacy.
        Q.marketing.managerEficacia[1] = eficacia;
        var mas = AbreMas(p, 1);
        Assert.Equal(positiva, mas.managerEficaciaPositiva!.FillAmount, 4);
        Assert.Equal(negativa, mas.managerEficaciaNegativa!.FillAmount, 4);
        Assert.Equal("10%", mas.managerCalidadNL!.Text);
        Assert.Equal("hombres-1", mas.managerSP!.SpriteName);
    }

    /// <summary>
    /// From 9 a step forward passes the end and finds 2. A result of 0 means there is no other
    /// owned line, whether the starting line is the only one or none is owned at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 10 }, 10, 1, 1)]
    [InlineData(new[] { 1, 10 }, 1, -1, 10)]
    [InlineData(new[] { 2, 5, 9 }, 5, 1, 9)]
    [InlineData(new[] { 2, 5, 9 }, 5, -1, 2)]
    [InlineData(new[] { 2, 5, 9 }, 9, 1, 2)]
    [InlineData(new[] { 4 }, 4, 1, 0)]
    [InlineData(new[] { 4 }, 4, -1, 0)]
    [InlineData(new int[0], 4, 1, 0)]
    public void The_arrows_step_to_the_nearest_other_owned_line_wrapping_round(int[] lineas, int desde, int paso, int esperada)
    {
        var p = Escena(lineas);
        Assert.Equal(esperada, MasFlecha.SiguienteLineaConUnidades(desde, paso));
    }

    [Fact]
    public void Stepping_forward_from_line_10_opens_line_1_and_closes_the_old_panel()
    {
        var p = Escena(1, 6, 10);
        var mas = AbreMas(p, 10);
        var siguiente = mas.GameObject.GetComponentInChildren<Mas_Siguiente>(includeInactive: true)!;
        Assert.Equal(10, siguiente.busNum);

        Pulsa(siguiente.GameObject);
        p.Host.Step(JuegoPrueba.Frame);
        p.Host.Step(JuegoPrueba.Frame);

        // Assert.Single covers both halves of the step: the new panel exists and the old one is
        // gone.
        var abierto = Assert.Single(Paneles(p, "Mas"));
        var nuevo = abierto.GetComponent<Mas>()!;
        Assert.Equal(1, nuevo.i);
        Assert.Equal(p.Linea(1).iconoBusSP!.SpriteName, nuevo.iconoBusSP!.SpriteName);

        // No owned line lies below 1, so going back wraps to 10 and not to 6, undoing the step
        // forward.
        Pulsa(nuevo.GameObject.GetComponentInChildren<Mas_Anterior>(includeInactive: true)!.GameObject);
        p.Host.Step(JuegoPrueba.Frame);
        p.Host.Step(JuegoPrueba.Frame);
        Assert.Equal(10, Assert.Single(Paneles(p, "Mas")).GetComponent<Mas>()!.i);
    }

    [Fact]
    public void With_only_its_own_line_owned_the_arrows_leave_the_panel_open()
    {
        var p = Escena(7);
        var mas = AbreMas(p, 7);
        Pulsa(mas.GameObject.GetComponentInChildren<Mas_Siguiente>(includeInactive: true)!.GameObject);
        Pulsa(mas.GameObject.GetComponentInChildren<Mas_Anterior>(includeInactive: true)!.GameObject);
        p.Host.Step(JuegoPrueba.Frame);
        // Comparing the object itself, and not just the count, rules out a panel that was closed
        // and opened again on the same line.
        Assert.Same(mas.GameObject, Assert.Single(Paneles(p, "Mas")));
    }

    [Fact]
    public void Close_shuts_the_panel_and_the_hire_panels_cross_hires_nobody()
    {
        var p = Escena(1);
        var mas = AbreMas(p, 1);
        Pulsa(mas.botonContratarGO!);
        var contratar = Assert.Single(Paneles(p, Contratar.Plantilla));
        p.Host.Step(JuegoPrueba.Frame);
        Pulsa(contratar.Find("Ventana/Cabecera/Cerrar")!);
        p.Host.Step(JuegoPrueba.Frame);
        Assert.Empty(Paneles(p, Contratar.Plantilla));
        // Closing the hire panel must leave the contract empty, and the details panel behind it
        // must stay alive, since its own close button is pressed next.
        Assert.Equal(0, Q.marketing!.managerMesesRestantes[1]);

        Pulsa(mas.GameObject.Find("Ventana/Cerrar")!);
        p.Host.Step(JuegoPrueba.Frame);
        Assert.Empty(Paneles(p, "Mas"));
    }
}
