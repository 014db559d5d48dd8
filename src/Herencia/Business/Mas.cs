using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Business;

/// <summary>
/// The business details panel of one line: its name and icon, its figures and monthly accounts refreshed every
/// second, its marketing manager with the hire and fire buttons, and the upgrade buttons. The line is fixed for the
/// panel's life; the arrows open a new panel for another line and close this one.
/// </summary>
public class Mas : Component
{
    /// <summary>The line shown, 1 to 10; handed over by the opener.</summary>
    public int i;

    // The manager.
    public Sprite? managerSP;
    public Label? managerSalarioL, managerMesesRestantesL, despedirCosteNL;
    /// <summary>Bars whose fill shows the manager's efficacy, one for each sign.</summary>
    public Sprite? managerEficaciaPositiva, managerEficaciaNegativa;
    public GameObject? botonContratarGO, botonDespedirGO;

    // The line.
    public Label? nombreBusL;
    public Sprite? iconoBusSP;
    /// <summary>The month's accounts.</summary>
    public Label? campos2L;
    /// <summary>The figures of <see cref="campos2L"/>, right-aligned beside its names.</summary>
    public Label? campos2CifrasL;

    /// <summary>Text size of the accounts box; both columns share it so their lines stay level.</summary>
    public const float TamCuentas = 22f;
    public Label? cantidadNL, ventasNL, trabajadoresNL, trabajadoresExtraNL, productividadExtraNL, barSpeedNL, barValueNL;
    /// <summary>Fill shows the speed level bought, out of ten.</summary>
    public Sprite? speedUpgradeRelojSP;

    /// <summary>Shown only while the line has a manager (his quality, efficacy, contract and pay).</summary>
    public GameObject? conManagerGO;
    /// <summary>Shown only while the line has none.</summary>
    public GameObject? sinManagerGO;
    public Label? managerCalidadNL;

    // The figures of the last refresh, per month unless named otherwise.
    public float ventasPorcentaje;
    public long productividadExtra, barValue, ventasIngresos, salarios, materiales, impuestos, netIncome;

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    protected override void OnDisable() => CancelInvoke(nameof(ActualizaCampos));

    private IEnumerator Iniciar()
    {
        // One frame, so the opener has handed over the line.
        yield return null;
        if (i == 0) yield break;
        RellenaCamposFijos();
        CancelInvoke(nameof(ActualizaCampos));
        InvokeRepeating(nameof(ActualizaCampos), 0f, 1f);
    }

    private Bus? Bus => i >= 1 && i <= 10 ? Q.bus[i] : null;

    private static string Traduce(string key) => Q.ff?.Traduce(key) ?? Loc.Traduce(key);

    /// <summary>The line's translated name and its icon.</summary>
    public void RellenaCamposFijos()
    {
        if (Bus is not { } bus) return;
        if (nombreBusL is not null) nombreBusL.Text = Traduce(bus.nombreBus.ToUpperInvariant());
        if (iconoBusSP is not null && bus.iconoBusSP is { } icono) iconoBusSP.SpriteName = icono.SpriteName;
    }

    /// <summary>Money as the panel shows it: "$1,234" or "-$1,234".</summary>
    public static string ConDolar(long v) => v < 0 ? "-$" + NumberFormat.Format(v == long.MinValue ? long.MaxValue : -v, "#,0") : "$" + NumberFormat.Format(v, "#,0");

    /// <summary>Refreshes the manager and the figures; also called after a hire or a firing.</summary>
    public void ActualizaCampos()
    {
        if (Bus is not { } bus) return;
        ActualizaManager();

        float d = bus.duracion > 0f ? bus.duracion : 1f;
        productividadExtra = ALong(bus.ventasMultiplicador * bus.gananciaExtra / d * 3f);
        if (bus.activoYNoEnPausa && bus.cantidad > 0)
        {
            ventasPorcentaje = bus.ventasMultiplicador * 100f;
            barValue = Bus.Pago(bus.beneficio);
            (ventasIngresos, salarios, materiales, impuestos, netIncome) = bus.CuentasXMes();
        }
        else
        {
            // A stopped line earns and spends nothing; its bar shows what a first unit would make.
            ventasPorcentaje = 0f;
            barValue = ElPrimer_OnCompleteBarNetIncome_Calculado();
            ventasIngresos = materiales = salarios = impuestos = netIncome = 0;
        }

        Pon(cantidadNL, NumberFormat.Format(bus.cantidad, "#,0"));
        Pon(ventasNL, NumberFormat.Percent(ventasPorcentaje, "0.00"));
        Pon(trabajadoresNL, NumberFormat.Format(bus.trabajadores, "#,0"));
        Pon(trabajadoresExtraNL, NumberFormat.Format(bus.trabajadoresExtra, "#,0"));
        Pon(productividadExtraNL, "$" + NumberFormat.Format(productividadExtra, "#,0") + "/" + Traduce("Month"));
        Pon(barSpeedNL, NumberFormat.Format(bus.duracion, "0.00") + "s");
        if (speedUpgradeRelojSP is not null) speedUpgradeRelojSP.FillAmount = Math.Clamp(bus.speedUpgrade / 10f, 0f, 1f);
        Pon(barValueNL, ConDolar(barValue));
        Pon(campos2L, TextoCuentas());
        Pon(campos2CifrasL, TextoCifras(ventasIngresos, salarios, materiales, impuestos, netIncome));
        AjustaColumnas();
    }

    /// <summary>The names of the accounts box: revenue, the three expenses and the net income of a month.</summary>
    public static string TextoCuentas() => Traduce("mas.cuentasMes");

    /// <summary>The figures of the accounts box, one on each line of a name.</summary>
    public static string TextoCifras(long ventas, long salarios, long materiales, long impuestos, long neto) =>
        "\n[006600]$" + NumberFormat.Format(ventas, "#,0")
        + "\n\n\n[660000]$" + NumberFormat.Format(salarios, "#,0")
        + "\n$" + NumberFormat.Format(materiales, "#,0")
        + "\n$" + NumberFormat.Format(impuestos, "#,0")
        + "\n\n[000000]" + ConDolar(neto);

    // Large figures and long names share the box: both columns get smaller together, so their lines stay level.
    private void AjustaColumnas()
    {
        if (campos2L is not { } nombres || campos2CifrasL is not { } cifras) return;
        float f = nombres.FontSize;
        float ancho = (nombres.PrintedSize.X + cifras.PrintedSize.X) * TamCuentas / f;
        float hueco = nombres.Width - 14f;
        float nuevo = MathF.Floor(MathF.Max(16f, MathF.Min(TamCuentas, ancho > hueco ? TamCuentas * hueco / ancho : TamCuentas)));
        if (nuevo == f) return;
        nombres.FontSize = nuevo;
        cifras.FontSize = nuevo;
    }

    private void ActualizaManager()
    {
        var m = Q.marketing;
        if (m is null) return;
        string avatar = m.managerAvatarSP[i] ?? m.managerSiluetaDefault;
        if (managerSP is not null && managerSP.SpriteName != avatar) managerSP.SpriteName = avatar;

        bool conManager = m.managerMesesRestantes[i] != 0;
        botonDespedirGO?.SetActive(conManager);
        botonContratarGO?.SetActive(!conManager);
        conManagerGO?.SetActive(conManager);
        sinManagerGO?.SetActive(!conManager);

        Pon(managerSalarioL, "$ " + NumberFormat.Format(m.managerSalario[i], "#,0") + "/" + Traduce("Month"));
        Pon(managerMesesRestantesL, m.managerMesesRestantes[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Traduce("Months left"));
        Pon(managerCalidadNL, NumberFormat.Percent(m.managerCalidad[i], "0"));
        m.managerDespedirCoste[i] = Marketing.CosteDespido(m.managerSalario[i], m.managerMesesRestantes[i]);
        Pon(despedirCosteNL, "$ " + NumberFormat.Format(m.managerDespedirCoste[i], "#,0"));

        float e = m.managerEficacia[i];
        if (managerEficaciaPositiva is not null) managerEficaciaPositiva.FillAmount = e > 0f ? Math.Min(1f, e / 10f) : 0f;
        if (managerEficaciaNegativa is not null) managerEficaciaNegativa.FillAmount = e < 0f ? Math.Min(1f, -e / 10f) : 0f;
    }

    /// <summary>What one cycle of a first unit earns: 39 % of the unit revenue, after taxes, materials and salaries.</summary>
    public int ElPrimer_OnCompleteBarNetIncome_Calculado()
    {
        if (Bus is not { } bus) return 0;
        float g = bus.gananciaXUnidad;
        float a = g / 100f;
        float r = g - (a * 21f + (a * 18f + a * 22f));
        return r >= int.MaxValue ? int.MaxValue : r <= int.MinValue ? int.MinValue : (int)r;
    }

    private static long ALong(float v) => float.IsNaN(v) ? 0 : v >= long.MaxValue ? long.MaxValue : v <= long.MinValue ? long.MinValue : (long)v;

    private static void Pon(Label? l, string texto)
    {
        if (l is not null && l.Text != texto) l.Text = texto;
    }
}
