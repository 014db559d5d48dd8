using Herencia.Business;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// The gold offers panel: fix every problem for free, run marketing on every line for free, double the speed of
/// every profitable line, fill either VIP bar, or change gold for a year of stable profit (five times a game).
/// The panel works out its amounts each time it is shown; its buttons charge the gold through
/// <see cref="Compra"/>, which takes nothing for an offer that would do nothing.
/// </summary>
public class OfertasOro : Component
{
    public const string ClaveVecesQuedan = "Q.vecesQuedanDineroPorOro";

    /// <summary>Exchanges of gold for money in a new game.</summary>
    public const int VecesDineroPorOroInicial = 5;

    /// <summary>How long a double-speed offer lasts on a line: 24 game months.</summary>
    public const float DuracionDoubleSpeed = 72f;

    /// <summary>The panel hidden after an offer.</summary>
    public GameObject? offerOroPanelGO;
    public Label? ahorroFreeMarketingL;
    public Label? ahorroFreeProblemaL;
    public Label? obtienesDineroPorOroL;
    public Label? vecesQuedanDineroPorOroL;
    public long ahorroFreeMarketing;
    public long ahorroFreeProblema;
    public long dineroPorOro;
    public int i;

    // Gold price of each offer.
    public int precioFreeProblema = 5;
    public int precioFreeMarketing = 10;
    public int precioFreeDoubleSpeed = 15;
    public int precioVipATope = 8;
    public int precioVipParejaATope = 8;
    public int precioOroPorDinero = 25;

    protected override void Awake()
    {
        Q.ofertasOro = this;
        offerOroPanelGO ??= GameObject;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.ofertasOro, this)) Q.ofertasOro = null;
    }

    protected override void OnEnable() => StartSequence(AlMostrar(), nameof(AlMostrar));

    private IEnumerator AlMostrar()
    {
        yield return null;
        CalculaAhorros();
    }

    private static string Traduce(string key) => Q.ff?.Traduce(key) ?? Loc.Traduce(key);

    private static string Dolares(long v) => "$" + NumberFormat.Format(v, "#,0");

    private static long Suma(long a, long b)
    {
        long r = a + b;
        // A sum past the top stays at the top rather than turning negative.
        return ((a ^ r) & (b ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    /// <summary>The amounts on the panel: both savings, the money a year of stable profit brings, the exchanges left.</summary>
    public void CalculaAhorros()
    {
        ahorroFreeMarketing = 0;
        ahorroFreeProblema = 0;
        for (i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { tieneBus: true } bus || Q.botonAccion[i] is not { } boton) continue;
            ahorroFreeMarketing = Suma(ahorroFreeMarketing, boton.precioAccion);
            if (bus.problema != Problema.no) ahorroFreeProblema = Suma(ahorroFreeProblema, boton.precioAccion);
        }
        dineroPorOro = DineroPorOro(Q.beneMaxMesEstable);
        if (ahorroFreeMarketingL is not null) ahorroFreeMarketingL.Text = Dolares(ahorroFreeMarketing);
        if (ahorroFreeProblemaL is not null) ahorroFreeProblemaL.Text = Dolares(ahorroFreeProblema);
        if (obtienesDineroPorOroL is not null) obtienesDineroPorOroL.Text = Dolares(dineroPorOro);
        PonVecesQuedan();
    }

    /// <summary>A year of the stable monthly profit (kept at the top of the range rather than overflowing).</summary>
    public static long DineroPorOro(long beneMaxMesEstable) =>
        beneMaxMesEstable > long.MaxValue / 12 ? long.MaxValue : beneMaxMesEstable * 12;

    private void PonVecesQuedan()
    {
        if (vecesQuedanDineroPorOroL is not null)
            vecesQuedanDineroPorOroL.Text = Traduce("Quedan") + ": " + Q.vecesQuedanDineroPorOro.ToString(CultureInfo.InvariantCulture);
    }

    // ---- gold ----

    /// <summary>The gold price of an offer.</summary>
    public int Precio(OfertaOro oferta) => oferta switch
    {
        OfertaOro.FreeProblema => precioFreeProblema,
        OfertaOro.FreeMarketing => precioFreeMarketing,
        OfertaOro.FreeDoubleSpeed => precioFreeDoubleSpeed,
        OfertaOro.VipATope => precioVipATope,
        OfertaOro.VipParejaATope => precioVipParejaATope,
        _ => precioOroPorDinero,
    };

    /// <summary>
    /// Takes <paramref name="cantidad"/> gold and saves it at once. Without enough gold it shows a toast, plays
    /// "nopuede" and takes nothing.
    /// </summary>
    public static bool GastaOro(int cantidad)
    {
        if (cantidad < 0)
        {
            Log.Error($"ERROR: un precio en oro negativo ({cantidad}); no se cobra.");
            return false;
        }
        if (Q.oro < cantidad)
        {
            Rechaza("ORO_FALTA");
            return false;
        }
        if (cantidad > 0) Services.Shop.GastaOro(cantidad);
        return true;
    }

    /// <summary>Adds gold (a prize) and saves it at once; the count stops at the top of the range.</summary>
    public static void DameOro(int cantidad)
    {
        if (cantidad <= 0) return;
        Services.Shop.DameOro(cantidad);
    }

    private static void Rechaza(string key)
    {
        Q.ff?.Info(Traduce(key));
        ZSM.Play("nopuede");
    }

    /// <summary>
    /// Why an offer would do nothing now (a text key), or null when it would do something. Gold is never taken
    /// for an offer that changes nothing.
    /// </summary>
    public string? PorQueNo(OfertaOro oferta)
    {
        switch (oferta)
        {
            case OfertaOro.FreeProblema:
                return LineasCon(b => b.problema != Problema.no) ? null : "ORO_SIN_PROBLEMAS";
            case OfertaOro.FreeMarketing:
                return LineasCon(_ => true) ? null : "ORO_SIN_NEGOCIOS";
            case OfertaOro.FreeDoubleSpeed:
                return Q.bus.Any(PuedeDoubleSpeed) ? null : "ORO_SIN_DOBLE";
            case OfertaOro.VipATope:
                return Q.vip < 1f ? null : "ORO_VIP_LLENO";
            case OfertaOro.VipParejaATope:
                return Q.vipPareja < 1f ? null : "ORO_VIP_LLENO";
            default:
                if (Q.vecesQuedanDineroPorOro <= 0) return "ORO_SIN_CAMBIOS";
                return DineroPorOro(Q.beneMaxMesEstable) > 0 ? null : "ORO_SIN_BENEFICIO";
        }
    }

    private static bool LineasCon(Func<Bus, bool> cumple)
    {
        for (int n = 1; n <= 10; n++)
            if (Q.bus[n] is { tieneBus: true } b && Q.botonAccion[n] is not null && cumple(b)) return true;
        return false;
    }

    private static bool PuedeDoubleSpeed(Bus? b) => b is { tieneBus: true, doubleSpeed: false } && b.beneficio > 0f;

    /// <summary>
    /// Buys an offer: refused (toast and "nopuede", no gold taken) when it would do nothing or the gold is short;
    /// otherwise the gold is taken and the offer given. Returns whether it was given.
    /// </summary>
    public bool Compra(OfertaOro oferta)
    {
        if (PorQueNo(oferta) is { } motivo)
        {
            Rechaza(motivo);
            return false;
        }
        if (!GastaOro(Precio(oferta))) return false;
        switch (oferta)
        {
            case OfertaOro.FreeProblema: FreeProblema_All(); break;
            case OfertaOro.FreeMarketing: FreeMarketing_All(); break;
            case OfertaOro.FreeDoubleSpeed: FreeDoubleSpeed_All(); break;
            case OfertaOro.VipATope: VipATope(); break;
            case OfertaOro.VipParejaATope: VipParejaATope(); break;
            default: OroPorDinero(); break;
        }
        return true;
    }

    // ---- the offers ----

    /// <summary>Every owned line with a problem is fixed; its price is paid into the cash first, so the fix costs nothing.</summary>
    public void FreeProblema_All()
    {
        Q.f?.ReanudarJuego();
        ZSM.Play("maquinas");
        for (i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { tieneBus: true } bus || bus.problema == Problema.no) continue;
            if (Q.botonAccion[i] is not { } boton) continue;
            Q.dinero = Dinero.Suma(Q.dinero, boton.precioAccion);
            boton.UsaClickOtrasAcciones();
        }
        Oculta();
    }

    /// <summary>A marketing campaign on every owned line; each price is paid into the cash first.</summary>
    public void FreeMarketing_All()
    {
        Q.f?.ReanudarJuego();
        ZSM.Play("marketing");
        for (i = 1; i <= 10; i++)
        {
            if (Q.bus[i] is not { tieneBus: true } || Q.botonAccion[i] is not { } boton) continue;
            Q.dinero = Dinero.Suma(Q.dinero, boton.precioAccion);
            boton.UsaClickMarketing();
        }
        Oculta();
    }

    /// <summary>Double speed on every owned line that makes a profit and has none yet.</summary>
    public void FreeDoubleSpeed_All()
    {
        Q.f?.ReanudarJuego();
        ZSM.Play("premio");
        for (i = 1; i <= 10; i++)
            if (PuedeDoubleSpeed(Q.bus[i])) UsaDoubleSpeedEnBus(i);
        Oculta();
    }

    /// <summary>The player's VIP bar full.</summary>
    public void VipATope()
    {
        ZSM.Play("premioVip");
        VipLevel.PonVip(1f);
        Oculta();
    }

    /// <summary>The spouse's VIP bar full.</summary>
    public void VipParejaATope()
    {
        ZSM.Play("premioVip");
        VipLevel.PonVipPareja(1f);
        Oculta();
    }

    /// <summary>
    /// A year of stable profit for gold, while exchanges are left. With none left, or with no profit to pay, it
    /// says so and the panel stays.
    /// </summary>
    public void OroPorDinero()
    {
        if (Q.vecesQuedanDineroPorOro <= 0)
        {
            Rechaza("ORO_SIN_CAMBIOS");
            return;
        }
        long premio = DineroPorOro(Q.beneMaxMesEstable);
        if (premio <= 0)
        {
            // An exchange that pays nothing must not use one of the five.
            Rechaza("ORO_SIN_BENEFICIO");
            return;
        }
        Q.vecesQuedanDineroPorOro = Math.Max(0, Q.vecesQuedanDineroPorOro - 1);
        PonVecesQuedan();
        Prefs.SetInt(ClaveVecesQuedan, Q.vecesQuedanDineroPorOro);
        ZSM.Play("premioVip");
        dineroPorOro = premio;
        // The win panel pays when the player claims it; without one the money goes straight into the cash.
        bool conPanel = World.Templates.Has("HasGanado") && Q.f?.HasGanado(premio) is not null;
        if (!conPanel)
        {
            Q.dinero = Dinero.Suma(Q.dinero, premio);
            Q.f?.SumaDineroFx();
        }
        Oculta();
    }

    /// <summary>Closes the panel after an offer.</summary>
    public void Oculta()
    {
        if (offerOroPanelGO is null) return;
        offerOroPanelGO.SetActive(false);
        World.Destroy(offerOroPanelGO);
    }

    // ---- double speed on one line ----

    /// <summary>Starts (or starts again) 72 s of double speed on a line; it runs on the line itself.</summary>
    public static void UsaDoubleSpeedEnBus(int numero)
    {
        if (numero < 1 || numero > 10 || Q.bus[numero] is not { } bus) return;
        bus.StopSequence(nameof(DoubleSpeedEnBus));
        bus.StartSequence(DoubleSpeedEnBus(bus), nameof(DoubleSpeedEnBus));
    }

    /// <summary>
    /// The line runs at double speed with its icon lit for 72 s, or until a breakdown takes the double speed
    /// away, when the icon goes out with it.
    /// </summary>
    public static IEnumerator DoubleSpeedEnBus(Bus bus)
    {
        bus.doubleSpeed = true;
        bus.doubleSpeedIcono?.SetActive(true);
        double fin = bus.World.Clock.TimeAsDouble + DuracionDoubleSpeed;
        yield return new WaitUntil(() => !bus.doubleSpeed || bus.World.Clock.TimeAsDouble + 1e-7 >= fin);
        bus.doubleSpeed = false;
        bus.doubleSpeedIcono?.SetActive(false);
    }
}
