/*
 * Prices and buys 10, 100 or 1000 units of one line. On enable it waits a frame for the line
 * number, fills the header, caches the three sums and starts a once-a-second check that recolours
 * the buttons as the cash changes. A click compares the cash with the cached sum, runs the
 * purchase through the line's CompraBus, then refreshes prices and colours.
 */
namespace Herencia.Business;

/// <summary>The buy-several panel: 10, 100 or 1000 units of one line at their summed prices.</summary>
public class CompraVarios : Component
{
    /// <summary>The line the panel buys for, 1 to 10; handed over by the opener.</summary>
    public int i;
    public Label? nombreBusL;
    public Sprite? iconoBusSP;
    public Sprite? botonBuy10SP, botonBuy100SP, botonBuy1000SP;
    public Color colorDisponible = Color.FromRgb(0x3dbe6b);
    public Color colorNoDisponible = Color.FromRgb(0xa7afba);
    public Label? precio10BusL, precio100BusL, precio1000BusL;
    /// <summary>
    /// Cached sums, read by both the button colours and the purchase test; only ActualizaPrecios
    /// writes them, so it must run after cantidad changes.
    /// </summary>
    public long precio10Bus, precio100Bus, precio1000Bus;

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    protected override void OnDisable() => CancelInvoke(nameof(CheckBotonesColores));

    private IEnumerator Iniciar()
    {
        // One frame, so the opener has handed over the line.
        yield return null;
        if (i < 1 || i > 10 || Q.bus[i] is null) yield break;
        RellenaCamposFijos();
        ActualizaPrecios();
        // Enabling again would otherwise stack a second repeating check on the first.
        CancelInvoke(nameof(CheckBotonesColores));
        InvokeRepeating(nameof(CheckBotonesColores), 0f, 1f);
    }

    public void RellenaCamposFijos()
    {
        var bus = Q.bus[i];
        if (nombreBusL is not null) nombreBusL.Text = Herencia.Engine.Localization.Localization.Traduce(bus.nombreBus.ToUpperInvariant());
        if (iconoBusSP is not null && bus.iconoBusSP is { } icono)
        {
            iconoBusSP.SpriteName = icono.SpriteName;
            iconoBusSP.SetNativeSize();
            // Large icons are scaled down to fit the header, keeping their shape.
            float lado = MathF.Max(iconoBusSP.Width, iconoBusSP.Height);
            // A 192 x 96 icon gets the factor 96 / 192 = 0.5 and becomes 96 x 48; one within 96
            // keeps its native size.
            if (lado > 96f) iconoBusSP.Size *= 96f / lado;
        }
    }

    /// <summary>What the next <paramref name="cuantosCompra"/> units cost together, each at its own price.</summary>
    public long CalculaPrecio(int cuantosCompra)
    {
        var bus = Q.bus[i];
        long total = 0;
        // Starts at the units already owned: with cantidad 3 and 10 to buy, it sums
        // PrecioUnidad(3) to PrecioUnidad(12).
        for (int a = bus.cantidad; a < bus.cantidad + cuantosCompra; a++)
        {
            long p = bus.PrecioUnidad(a);
            // Compares by subtraction because total + p could itself overflow; a sum too large
            // stays at long.MaxValue instead of turning negative.
            total = p > long.MaxValue - total ? long.MaxValue : total + p;
        }
        return total;
    }

    public void ActualizaPrecios()
    {
        precio10Bus = CalculaPrecio(10);
        precio100Bus = CalculaPrecio(100);
        precio1000Bus = CalculaPrecio(1000);
        if (precio10BusL is not null) precio10BusL.Text = "$ " + NumberFormat.Format(precio10Bus, "#,0");
        if (precio100BusL is not null) precio100BusL.Text = "$ " + NumberFormat.Format(precio100Bus, "#,0");
        if (precio1000BusL is not null) precio1000BusL.Text = "$ " + NumberFormat.Format(precio1000Bus, "#,0");
    }

    public void CheckBotonesColores()
    {
        Colorea(botonBuy10SP, precio10Bus);
        Colorea(botonBuy100SP, precio100Bus);
        Colorea(botonBuy1000SP, precio1000Bus);
    }

    private void Colorea(Sprite? sp, long precio)
    {
        if (sp is null) return;
        // Cash equal to the price counts as enough, matching the test in Suma.
        var quiero = Q.dinero < precio ? colorNoDisponible : colorDisponible;
        if (sp.Color != quiero) sp.Color = quiero;
    }

    public void Suma10() => Suma(10, precio10Bus);
    public void Suma100() => Suma(100, precio100Bus);
    public void Suma1000() => Suma(1000, precio1000Bus);

    private void Suma(int cuantos, long precio)
    {
        if (Q.dinero < precio)
        {
            Q.f?.TeFaltaEsteDinero(precio);
            ZSM.Play("nopuede");
            return;
        }
        if (Q.compraBus[i] is not { } compra)
        {
            Log.Error($"ERROR: el negocio {i} no tiene botón de compra.");
            return;
        }
        // CompraBuses does not check the cash, so the test above is the only gate. It charges and
        // raises cantidad before its first yield, and the refresh has to come after it because the
        // next units are priced from the new count.
        StartSequence(compra.CompraBuses(cuantos));
        ActualizaPrecios();
        CheckBotonesColores();
    }
}
