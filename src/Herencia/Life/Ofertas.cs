using Herencia.Business;

namespace Herencia.Life;

/// <summary>
/// Free fixes, free marketing and double-speed offers. Every 15 s the running lines are looked at and the offers
/// panel is filled again; one button grants every prepared offer after a rewarded video.
/// </summary>
public class Ofertas : Component
{
    public const int Lineas = 10;
    public const float Periodo = 15f, EsperaInicial = 0.5f;

    public GameObject? offersPanelGO;
    /// <summary>The offer rows; element k belongs to line k + 1.</summary>
    public GameObject?[] freeMarketing = new GameObject?[Lineas];
    public GameObject?[] freeProblema = new GameObject?[Lineas];
    public GameObject?[] doubleSpeed = new GameObject?[Lineas];
    public Label?[] marketingCosteCantidadLabel = new Label?[Lineas];
    public Label?[] problemaCosteCantidadLabel = new Label?[Lineas];
    public Label? ahorroTotalCantidadLabel;
    public GameObject? freeOfferBotonONVideo;
    /// <summary>Shown on the panel when there is no rewarded video to unlock the offers.</summary>
    public GameObject? sinVideoGO;
    /// <summary>Shown on the panel while it holds no offer.</summary>
    public GameObject? vacioGO;
    public bool doubleSpeedDisponible;
    // Sums of money: whole dollars, 64-bit, so large prices are not cut to their low bits.
    public long ahorroFreeMarketing, ahorroFreeProblema;
    public int i;

    protected override void Awake() => Q.ofertas = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.ofertas, this)) Q.ofertas = null;
    }

    protected override void Start() => InvokeRepeating(nameof(EligeOfertas), EsperaInicial, Periodo);

    /// <summary>The repeated look at the lines; nothing while the game is paused.</summary>
    public void EligeOfertas()
    {
        if (Q.pantalla == Pantalla.pausa) return;
        BuscarOfertas();
    }

    private static Bus? Linea(int n) => n >= 1 && n <= Lineas ? Q.bus[n] : null;

    private static bool Corriendo(Bus? b) => b is not null && b.activoYNoEnPausa && b.cantidad > 0;

    private static long PrecioAccion(int n)
    {
        var boton = n >= 1 && n <= Lineas ? Q.botonAccion[n] : null;
        return boton is null ? 0 : Math.Max(0, boton.precioAccion);
    }

    private static bool Activa(GameObject? go) => go is not null && go.ActiveSelf;

    private static void Pon(GameObject? go, bool on) => go?.SetActive(on);

    private static void PonPrecio(Label? l, long precio)
    {
        if (l is null) return;
        Span<char> texto = stackalloc char[Money.MaxLength];
        Money.TryFormat(precio, texto, out int n, space: false);
        l.SetText(texto[..n]);
    }

    private static void CuentaAbajo() => Q.ofertasCantidad = Math.Max(0, Q.ofertasCantidad - 1);

    /// <summary>Builds the offers again from scratch.</summary>
    public void BuscarOfertas()
    {
        Q.ofertasCantidad = 0;
        ahorroFreeMarketing = ahorroFreeProblema = 0;
        doubleSpeedDisponible = false;
        for (int k = 0; k < Lineas; k++)
        {
            Pon(freeMarketing[k], false);
            Pon(freeProblema[k], false);
            Pon(doubleSpeed[k], false);
        }

        for (i = 1; i <= Lineas; i++)
        {
            var bus = Linea(i);
            if (!Corriendo(bus)) continue;
            int k = i - 1;
            if (bus!.problema != Problema.no)
            {
                // A free fix three draws out of four.
                if (Rand.Range(1, 5) <= 3)
                {
                    long precio = PrecioAccion(i);
                    Pon(freeProblema[k], true);
                    PonPrecio(problemaCosteCantidadLabel[k], precio);
                    ahorroFreeProblema += precio;
                    Q.ofertasCantidad++;
                }
            }
            else if (Rand.Range(1, 3) == 2)
            {
                if (bus.beneficio > 0 && !bus.doubleSpeed)
                {
                    Pon(doubleSpeed[k], true);
                    doubleSpeedDisponible = true;
                    Q.ofertasCantidad++;
                }
            }
            else
            {
                long precio = PrecioAccion(i);
                Pon(freeMarketing[k], true);
                PonPrecio(marketingCosteCantidadLabel[k], precio);
                ahorroFreeMarketing += precio;
                Q.ofertasCantidad++;
            }
        }

        ActualizaBoton();
    }

    // The button is shown with the total saving while there is something to give, and hidden otherwise: a button
    // that grants nothing after a video would cheat the player.
    private void ActualizaBoton()
    {
        bool hay = Q.ofertasCantidad >= 1 && (doubleSpeedDisponible || ahorroFreeMarketing > 0 || ahorroFreeProblema >= 1
                                              || AlgunaFila());
        Pon(freeOfferBotonONVideo, hay);
        Pon(vacioGO, !AlgunaFila());
        if (hay) PonPrecio(ahorroTotalCantidadLabel, ahorroFreeMarketing + ahorroFreeProblema);
    }

    private bool AlgunaFila()
    {
        for (int k = 0; k < Lineas; k++)
            if (Activa(freeMarketing[k]) || Activa(freeProblema[k]) || Activa(doubleSpeed[k])) return true;
        return false;
    }

    /// <summary>Withdraws the marketing offers of lines that now have a problem.</summary>
    public void CompruebaOfertas_FreeMarketing()
    {
        for (i = 1; i <= Lineas; i++)
        {
            int k = i - 1;
            if (!Activa(freeMarketing[k])) continue;
            var bus = Linea(i);
            if (bus is null || bus.problema != Problema.no || bus.cantidad <= 0)
            {
                Pon(freeMarketing[k], false);
                ahorroFreeMarketing = Math.Max(0, ahorroFreeMarketing - PrecioDe(marketingCosteCantidadLabel[k]));
                CuentaAbajo();
            }
        }
    }

    /// <summary>Withdraws the double-speed offers of lines that now lose money.</summary>
    public void CompruebaOfertas_DoubleSpeed()
    {
        for (i = 1; i <= Lineas; i++)
        {
            int k = i - 1;
            if (!Activa(doubleSpeed[k])) continue;
            var bus = Linea(i);
            if (bus is null || bus.beneficio < 0 || bus.cantidad <= 0)
            {
                Pon(doubleSpeed[k], false);
                CuentaAbajo();
            }
        }
        if (!AlgunaDe(doubleSpeed)) doubleSpeedDisponible = false;
    }

    /// <summary>Withdraws the fix offers of lines whose problem is gone (also sent when the player pays a fix).</summary>
    public void CompruebaOfertas_FreeProblemas()
    {
        for (i = 1; i <= Lineas; i++)
        {
            int k = i - 1;
            if (!Activa(freeProblema[k])) continue;
            var bus = Linea(i);
            if (bus is null || bus.problema == Problema.no || bus.cantidad <= 0)
            {
                Pon(freeProblema[k], false);
                ahorroFreeProblema = Math.Max(0, ahorroFreeProblema - PrecioDe(problemaCosteCantidadLabel[k]));
                CuentaAbajo();
            }
        }
    }

    private static bool AlgunaDe(GameObject?[] filas)
    {
        foreach (var f in filas) if (Activa(f)) return true;
        return false;
    }

    // The price a row showed when it was prepared (what was added to the saving).
    private static long PrecioDe(Label? l)
    {
        if (l?.Text is not { Length: > 0 } t) return 0;
        var digitos = new string(t.Where(char.IsDigit).ToArray());
        return long.TryParse(digitos, out var v) ? v : 0;
    }

    /// <summary>Shows the button with the total while offers remain, hides it when none is left.</summary>
    public void Comprueba_BotonFreeOfertas() => ActualizaBoton();

    /// <summary>
    /// Grants every offer on the panel (the special prize 1, after a rewarded video). Each free campaign or fix
    /// puts its price into the cash before the action charges it, so it costs nothing. A row whose line changed
    /// since it was prepared is withdrawn instead of granted.
    /// </summary>
    public void FreeOferta_OnClick()
    {
        Q.f?.ReanudarJuego();
        Pon(freeOfferBotonONVideo, false);
        ZSM.Play("premio");

        for (int k = 0; k < Lineas; k++)
        {
            if (!Activa(doubleSpeed[k])) continue;
            Pon(doubleSpeed[k], false);
            CuentaAbajo();
            var bus = Linea(k + 1);
            if (bus is not null && bus.cantidad > 0) UsaDoubleSpeedEnBus(k + 1);
        }
        doubleSpeedDisponible = false;

        bool marketing = false;
        for (int k = 0; k < Lineas; k++)
        {
            if (!Activa(freeMarketing[k])) continue;
            Pon(freeMarketing[k], false);
            CuentaAbajo();
            var bus = Linea(k + 1);
            var boton = Q.botonAccion[k + 1];
            if (bus is null || boton is null || bus.cantidad <= 0 || bus.problema != Problema.no) continue;
            if (!marketing) ZSM.Play("marketing");
            marketing = true;
            Q.dinero = Dinero.Suma(Q.dinero, boton.precioAccion);
            boton.UsaClickMarketing();
        }
        ahorroFreeMarketing = 0;

        bool arreglo = false;
        for (int k = 0; k < Lineas; k++)
        {
            if (!Activa(freeProblema[k])) continue;
            Pon(freeProblema[k], false);
            CuentaAbajo();
            var bus = Linea(k + 1);
            var boton = Q.botonAccion[k + 1];
            if (bus is null || boton is null || bus.cantidad <= 0 || bus.problema == Problema.no) continue;
            if (!arreglo) ZSM.Play("maquinas");
            arreglo = true;
            Q.dinero = Dinero.Suma(Q.dinero, boton.precioAccion);
            boton.UsaClickOtrasAcciones();
        }
        ahorroFreeProblema = 0;

        Pon(vacioGO, true);
        Pon(offersPanelGO, false);
    }

    /// <summary>Shows the offers panel; the game waits while it is open.</summary>
    public void AbrePanel()
    {
        if (offersPanelGO is null) return;
        Q.f?.PausarJuego();
        offersPanelGO.SetActive(true);
    }

    /// <summary>Closes the offers panel without granting anything.</summary>
    public void CierraPanel()
    {
        if (offersPanelGO is null || !offersPanelGO.ActiveSelf) return;
        offersPanelGO.SetActive(false);
        Q.f?.ReanudarJuego();
    }

    /// <summary>Starts 72 s of double speed on line <paramref name="numero"/> (shared with the gold offers).</summary>
    public void UsaDoubleSpeedEnBus(int numero) => OfertasOro.UsaDoubleSpeedEnBus(numero);

    /// <summary>The 72 s of double speed on a line, as a sequence (runs on the line when started through Usa).</summary>
    public IEnumerator DoubleSpeedEnBus(int numero)
    {
        if (Linea(numero) is not { } bus) yield break;
        var s = OfertasOro.DoubleSpeedEnBus(bus);
        while (s.MoveNext()) yield return s.Current;
    }

    /// <summary>
    /// The free-offer button: asks for a rewarded video with the special prize 1. Without a video nothing is
    /// granted and the panel says so.
    /// </summary>
    public void BotonFreeOferta_OnClick()
    {
        if (!Premios.PideVideo(Premios.Premio.especial, 1))
        {
            Pon(sinVideoGO, true);
            ZSM.Play("nopuede");
        }
    }
}
