namespace Herencia.Business;

/// <summary>The group balance sheet: what the owned lines earn and spend each month, and what is left.</summary>
public class Balance : Component
{
    public Label? grupoNegociosValorL;
    public Label? negociosL;
    public Label? trabajadoresL;
    public Label? ventasPorcentajeL;
    public Label? netIncomeL;
    public Label? ventasL;
    public Label? salariosL;
    public Label? materialesL;
    public Label? impuestosL;
    public Label? staffSalariosL;
    public Label? marketingSalariosL;
    public Label? prestamoL;
    public Label? balanceL;
    public long balance;

    // The month's figures of the last refresh.
    public long netIncome, ventas, salarios, materiales, impuestos, prestamo, staffSalarios, marketingSalarios;
    public float ventasPorcentaje;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(ActualizaCampos));
        InvokeRepeating(nameof(ActualizaCampos), 0f, 1f);
        ActualizaCampos();
    }

    protected override void OnDisable() => CancelInvoke(nameof(ActualizaCampos));

    public void ActualizaCampos()
    {
        Calcula();
        Pon(grupoNegociosValorL, "$", Q.f is { } f ? f.ValorGrupoNegocios() : 0);
        Pon(negociosL, "", Q.f is { } f2 ? f2.BusCantidadTotal() : F.BusCantidad());
        Pon(trabajadoresL, "", Q.f is { } f3 ? f3.TrabadoresTotal() : 0);
        if (ventasPorcentajeL is not null)
        {
            var w = new SpanText(stackalloc char[32]);
            w.Append(ventasPorcentaje, "#,0");
            w.AppendPercent();
            ventasPorcentajeL.SetText(w.Text);
        }
        PonDolares(netIncomeL, netIncome);
        PonDolares(ventasL, ventas);
        PonDolares(salariosL, salarios);
        PonDolares(materialesL, materiales);
        PonDolares(impuestosL, impuestos);
        PonDolares(prestamoL, prestamo);
        PonDolares(staffSalariosL, staffSalarios);
        PonDolares(marketingSalariosL, marketingSalarios);
        PonDolares(balanceL, balance);
        // A month that loses money shows its balance in red.
        if (balanceL is not null) balanceL.Color = balance >= 0 ? Ui.UiKit.Oro : Ui.UiKit.Rojo;
    }

    /// <summary>
    /// Works out the month's figures over the lines with units, each line as its bars pay it (see
    /// <see cref="Bus.CuentasXMes"/>), so the rows shown add up: revenue less the three expenses is the net, and the
    /// net less the wages and the instalment is the balance. With no line owned every figure is 0.
    /// </summary>
    public void Calcula()
    {
        var mes = default(CuentasMes);
        float multiplicadores = 0f;
        int lineas = 0;
        for (int n = 1; n <= 10; n++)
        {
            if (Q.bus[n] is not { cantidad: > 0 } b) continue;
            mes += b.CuentasXMes();
            multiplicadores += b.ventasMultiplicador;
            lineas++;
        }

        if (lineas == 0)
        {
            impuestos = materiales = salarios = ventas = netIncome = prestamo = staffSalarios = marketingSalarios = balance = 0;
            ventasPorcentaje = 0f;
            return;
        }
        (ventas, salarios, materiales, impuestos, netIncome) = mes;
        ventasPorcentaje = multiplicadores / lineas * 100f;
        prestamo = Q.prestamoPagarMes;
        staffSalarios = Q.staffSalariosTotal;
        marketingSalarios = Q.marketingSalariosTotal;
        balance = netIncome - prestamo - staffSalarios - marketingSalarios;
    }

    /// <summary>"$ 1,500" for a balance, "-$ 1,500" for a debt.</summary>
    public static string StringConDolar(long v)
    {
        var w = new SpanText(stackalloc char[40]);
        EscribeConDolar(ref w, v);
        return w.Text.ToString();
    }

    private static void EscribeConDolar(ref SpanText w, long v)
    {
        w.Append(v >= 0 ? "$ " : "-$ ");
        w.Append(v >= 0 ? v : v == long.MinValue ? long.MaxValue : -v, "#,0");
    }

    /// <summary>Closes the sheet.</summary>
    public void Cierra() => World.Destroy(GameObject);

    // Figures are written in place: an unchanged text leaves the label alone and a changed one makes no string.
    private static void Pon(Label? label, string antes, long valor)
    {
        if (label is null) return;
        var w = new SpanText(stackalloc char[40]);
        w.Append(antes);
        w.Append(valor, "#,0");
        label.SetText(w.Text);
    }

    private static void PonDolares(Label? label, long valor)
    {
        if (label is null) return;
        var w = new SpanText(stackalloc char[40]);
        EscribeConDolar(ref w, valor);
        label.SetText(w.Text);
    }
}
