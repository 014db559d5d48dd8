namespace Herencia.Business;

/// <summary>
/// The speed and workers upgrade buttons of the business details panel. Each shows its price, is coloured every
/// second by whether the cash covers it, and charges that price when the upgrade is applied.
/// </summary>
public class BotonesBusUpgrades : Component
{
    /// <summary>The line, taken from the panel's <see cref="Mas.i"/>.</summary>
    public int i;
    public Mas? mas;
    public GameObject? botonSpeedUpgradeGO, botonWorkersUpgradeGO;
    public Sprite? speedUpgradeSP, workersUpgradeSP;
    public Color colorDisponible = Color.FromRgb(0x3dbe6b);
    public Color colorNoDisponible = Color.FromRgb(0xa7afba);
    public Label? speedUpgradePrecioL, workersUpgradePrecioL;
    public long speedUpgradePrecio, workersUpgradePrecio;

    /// <summary>Speed levels a line can buy.</summary>
    public const int SpeedUpgradeMax = 10;

    /// <summary>Price multiplier of each speed level, by the levels already bought.</summary>
    public static readonly int[] MultiplicadorSpeed = [2, 6, 15, 45, 160, 550, 1450, 5850, 18500, 50000];

    /// <summary>Price addend of each speed level, by the levels already bought.</summary>
    public static readonly int[] SumandoSpeed = [20, 50, 150, 1400, 2600, 3500, 4200, 5200, 6200, 8200];

    private Button? _botonSpeed, _botonWorkers;

    protected override void Awake() => mas ??= GetComponent<Mas>();

    protected override void OnEnable()
    {
        _botonSpeed = botonSpeedUpgradeGO?.GetComponent<Button>();
        _botonWorkers = botonWorkersUpgradeGO?.GetComponent<Button>();
        if (_botonSpeed is not null) _botonSpeed.Click += BotonSpeedUpgrade_OnClick;
        if (_botonWorkers is not null) _botonWorkers.Click += BotonWorkersUpgrade_OnClick;
        StartSequence(Inicia(), nameof(Inicia));
    }

    protected override void OnDisable()
    {
        if (_botonSpeed is not null) _botonSpeed.Click -= BotonSpeedUpgrade_OnClick;
        if (_botonWorkers is not null) _botonWorkers.Click -= BotonWorkersUpgrade_OnClick;
    }

    private Bus? Bus => i >= 1 && i <= 10 ? Q.bus[i] : null;

    private static string Traduce(string key) => Q.ff?.Traduce(key) ?? Engine.Localization.Localization.Traduce(key);

    /// <summary>One frame after opening (the panel then knows its line): prices, then colours every second.</summary>
    public IEnumerator Inicia()
    {
        yield return null;
        i = (mas ??= GetComponent<Mas>())?.i ?? i;
        if (Bus is null) yield break;
        CalculaSpeedUpgradePrecio();
        CalculaWorkersUpgradePrecio();
        StartSequence(ActualizaBotones(), nameof(ActualizaBotones));
    }

    public IEnumerator ActualizaBotones()
    {
        while (true)
        {
            CheckBotonesColores();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The next speed level's price: its multiplier × (39 % of a unit's monthly revenue + its addend) × 12.</summary>
    public void CalculaSpeedUpgradePrecio()
    {
        if (Bus is not { } bus) return;
        int s = bus.speedUpgrade;
        if (s >= SpeedUpgradeMax)
        {
            if (speedUpgradePrecioL is not null) speedUpgradePrecioL.Text = Traduce("COMPLETED");
            return;
        }
        speedUpgradePrecio = PrecioSpeed(bus.gananciaXUnidad, bus.duracionInicial, Math.Max(0, s));
        if (speedUpgradePrecioL is not null) speedUpgradePrecioL.Text = "$ " + NumberFormat.Format(speedUpgradePrecio, "#,0");
    }

    /// <summary>The price of the speed level bought with <paramref name="s"/> levels already owned (0 to 9).</summary>
    public static long PrecioSpeed(long gananciaXUnidad, float duracionInicial, int s)
    {
        double x = gananciaXUnidad / (double)duracionInicial * 3.0;
        double precio = MultiplicadorSpeed[s] * ((x + x / -100.0 * 61.0 + SumandoSpeed[s]) * 12.0);
        return precio >= long.MaxValue ? long.MaxValue : (long)precio;
    }

    /// <summary>Extra workers still hireable: a fifth of the base workers, less those already hired.</summary>
    public int WorkersExtraPosibles()
    {
        if (Bus is not { } bus) return 0;
        long posibles = (long)bus.trabajadoresXUnidad * bus.cantidad / 5 - bus.trabajadoresExtra;
        return posibles > 0 ? (int)Math.Min(posibles, int.MaxValue) : 0;
    }

    /// <summary>1 % of the last unit's price for each hireable worker.</summary>
    public void CalculaWorkersUpgradePrecio()
    {
        if (Bus is not { } bus) return;
        int extra = WorkersExtraPosibles();
        long ultimo = bus.cantidad > 0 ? bus.PrecioUnidad(bus.cantidad - 1) : 0;
        workersUpgradePrecio = Dinero.Producto(extra, ultimo / 100);
        if (workersUpgradePrecioL is not null)
            workersUpgradePrecioL.Text = extra == 0 ? Traduce("necesitasMasNegocios") : "$ " + NumberFormat.Format(workersUpgradePrecio, "#,0");
    }


    public void CheckBotonesColores()
    {
        if (Bus is not { } bus) return;
        Colorea(speedUpgradeSP, Q.dinero < speedUpgradePrecio || bus.speedUpgrade >= SpeedUpgradeMax);
        Colorea(workersUpgradeSP, Q.dinero < workersUpgradePrecio || WorkersExtraPosibles() == 0);
    }

    private void Colorea(Sprite? sp, bool noDisponible)
    {
        if (sp is null) return;
        var quiero = noDisponible ? colorNoDisponible : colorDisponible;
        if (sp.Color != quiero) sp.Color = quiero;
    }

    /// <summary>
    /// Buys the next speed level when the cash covers its price (any cash in debug mode) and charges that price.
    /// A line with a problem refuses the upgrade: nothing is charged and no success sound plays.
    /// </summary>
    public void BotonSpeedUpgrade_OnClick(Button? sender)
    {
        if (Bus is not { } bus) return;
        // The price charged is the one for the line as it is now.
        CalculaSpeedUpgradePrecio();
        bool completo = bus.speedUpgrade >= SpeedUpgradeMax;
        if (!((Q.dinero >= speedUpgradePrecio && !completo) || Q.debug)) return;
        int antes = bus.speedUpgrade;
        long precio = completo ? 0 : speedUpgradePrecio;
        bus.SubeSpeedUpgrade();
        if (bus.speedUpgrade == antes) return;
        Q.dinero = Dinero.Resta(Q.dinero, precio);
        CalculaSpeedUpgradePrecio();
        ZSM.Play("speedUpgrade");
        CheckBotonesColores();
    }

    /// <summary>Hires the extra workers when the cash covers their price (any cash in debug mode) and charges it.</summary>
    public void BotonWorkersUpgrade_OnClick(Button? sender)
    {
        if (Bus is not { } bus) return;
        CalculaWorkersUpgradePrecio();
        int posibles = WorkersExtraPosibles();
        if (!((Q.dinero >= workersUpgradePrecio && posibles > 0) || Q.debug)) return;
        long precio = posibles > 0 ? workersUpgradePrecio : 0;
        bus.SubeWorkersUpgrade();
        Q.dinero = Dinero.Resta(Q.dinero, precio);
        CalculaWorkersUpgradePrecio();
        ZSM.Play("workersUpgrade");
        CheckBotonesColores();
    }
}
