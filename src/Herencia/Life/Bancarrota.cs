using Herencia.Business;

namespace Herencia.Life;

/// <summary>
/// Bankruptcy check after months with negative cash: sell enough units to cover the debt while at least one is
/// left, or the game is over.
/// </summary>
public class Bancarrota : Component
{
    public const string TieneDinero = "No muestra bancarrota.Tiene dinero aun";

    /// <summary>The bankruptcy panel.</summary>
    public GameObject? bancarrotaGO;
    public Label? venderBusL;
    public GameObject? botonVenderNegociosGO;
    public GameObject? dineroGanadoMarcoGO;
    /// <summary>The counting label inside the frame.</summary>
    public GameObject? dineroGanadoVentaGO;
    public Label? dineroGanadoVentaL;
    /// <summary>Shown once the money of the sale has arrived; hides the panel.</summary>
    public GameObject? botonContinuarGO;
    /// <summary>Money raised by the planned sale.</summary>
    public long dineroGanado;
    /// <summary>Units planned to be sold per line (1 to 10; 0 unused).</summary>
    public int[] cuantasVendoDelBus = new int[11];
    public int totalvendidos;

    private bool _vendido = true;

    protected override void Awake() => Q.bancarrota = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.bancarrota, this)) Q.bancarrota = null;
    }

    /// <summary>
    /// Plans the sale: one unit per line per pass, from line 10 down, skipping a line while a lower one holds more
    /// units (and at least two); stops as soon as the money raised covers the debt with a unit left.
    /// </summary>
    public virtual void BancarrotaOGameOver()
    {
        if (Q.dinero >= 0)
        {
            Log.Info(TieneDinero);
            return;
        }
        long deuda = Q.dinero == long.MinValue ? long.MaxValue : -Q.dinero;
        int unidades = Q.f is { } f ? f.BusCantidadTotal() : F.BusCantidad();
        totalvendidos = 0;
        cuantasVendoDelBus = new int[11];
        dineroGanado = 0;
        _vendido = true;

        while (true)
        {
            int planeadas = 0;
            for (int j = 10; j >= 1; j--)
            {
                int quedan = Quedan(j);
                bool otraTieneMas = false;
                for (int m = j - 1; m >= 1; m--)
                {
                    int r = Quedan(m);
                    if (r > quedan && r >= 2)
                    {
                        otraTieneMas = true;
                        break;
                    }
                }
                if (!otraTieneMas && quedan >= 1)
                {
                    long precio = Q.bus[j].PrecioUnidad(quedan - 1);
                    dineroGanado = dineroGanado > long.MaxValue - precio ? long.MaxValue : dineroGanado + precio;
                    cuantasVendoDelBus[j]++;
                    totalvendidos++;
                    planeadas++;
                }
                if (dineroGanado > deuda && unidades - totalvendidos >= 1)
                {
                    _vendido = false;
                    StopSequence(nameof(MuestraBancarrota));
                    StartSequence(MuestraBancarrota(), nameof(MuestraBancarrota));
                    return;
                }
            }
            if (planeadas == 0 || unidades - totalvendidos <= 0)
            {
                if (Q.gameOver is { } gameOver) gameOver.GameOver();
                else Log.Error("ERROR: no hay GameOverC en la escena; la partida no termina.");
                return;
            }
        }
    }

    // Units of a line not yet planned for sale.
    private int Quedan(int n) => (Q.bus[n]?.cantidad ?? 0) - cuantasVendoDelBus[n];

    /// <summary>Shows the panel with the offer to sell the planned units.</summary>
    public IEnumerator MuestraBancarrota()
    {
        bancarrotaGO?.SetActive(true);
        dineroGanadoMarcoGO?.SetActive(false);
        botonContinuarGO?.SetActive(false);
        botonVenderNegociosGO?.SetActive(true);
        if (venderBusL is not null) venderBusL.Text = TextoVender();
        ZSM.Play("panel aparece");
        yield break;
    }

    private string TextoVender()
    {
        string vender = Q.ff is { } ff ? ff.Traduce("SELL") : Herencia.Engine.Localization.Localization.Traduce("SELL");
        return vender + " " + Core.Textos.Cuenta(totalvendidos, "bancarrota.negocio", "BUSINESSES");
    }

    /// <summary>The sell button: sells the planned units and, after the count, pays their value.</summary>
    public void BotonVenderNegocios_OnClick()
    {
        // One sale per plan: a second tap (or a tap on a stale panel) sells nothing more.
        if (_vendido) return;
        _vendido = true;
        botonVenderNegociosGO?.SetActive(false);
        for (int i = 1; i <= 10; i++)
            if (cuantasVendoDelBus[i] > 0) VenderBus(i, cuantasVendoDelBus[i]);

        if (dineroGanadoVentaL is not null)
            dineroGanadoVentaL.Text = (dineroGanado > long.MaxValue - Math.Max(0, Q.dinero) ? long.MaxValue : dineroGanado + Q.dinero)
                .ToString(CultureInfo.InvariantCulture);
        dineroGanadoVentaGO?.SendMessage("PuntuacionInicial_Long", Q.dinero);
        dineroGanadoMarcoGO?.SetActive(true);
        if (venderBusL is not null) venderBusL.Text = TextoVender();
        StopSequence(nameof(ActualizaQDinero));
        StartSequence(ActualizaQDinero(), nameof(ActualizaQDinero));
    }

    /// <summary>The money of the sale reaches the cash when the count is over.</summary>
    public IEnumerator ActualizaQDinero()
    {
        long ganado = dineroGanado;
        yield return Wait.Seconds(2.5f);
        Q.dinero = Dinero.Suma(Q.dinero, ganado);
        ZSM.Play("suma dinero");
        botonContinuarGO?.SetActive(true);
    }

    /// <summary>Closes the panel after the sale.</summary>
    public void Continuar() => bancarrotaGO?.SetActive(false);

    /// <summary>Sells units of a line (never more than it holds) and brings the line and its saved count up to date.</summary>
    public void VenderBus(int busNum, int venderEmpresasCantidad)
    {
        if (busNum < 1 || busNum > 10 || Q.bus[busNum] is not { } b) return;
        b.cantidad -= Math.Clamp(venderEmpresasCantidad, 0, Math.Max(0, b.cantidad));
        if (b.cantidad < 1)
        {
            b.problema = Problema.no;
            b.ResetSpeedUpgrade();
            b.ResetWorkersUpgrade();
        }
        b.CalculaPrecioNuevoBusActual();
        b.Recalcula();
        Q.botonAccion[busNum]?.ActualizaAspectoBotonProblema(busNum);
        b.ActivaYActualizaBusCantidad();
        Prefs.SetInt(b.busNum + "cantidad", b.cantidad);
    }
}
