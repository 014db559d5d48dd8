using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Business;

/// <summary>
/// Action button of one business line. With no problem it sells a marketing campaign that puts sales back to
/// 100 %; with a problem it sells the fix. Prices follow the line's best monthly profit.
/// </summary>
public class BotonAccion : Component
{
    public int num;
    public Accion accion = Accion.marketing;
    public long precioAccion;
    public Color colorMarketing = Color.FromRgb(0x2f6fd6);
    public Color colorProblema = Color.FromRgb(0xe5534b);
    public Color colorMarketingPrecio = Color.White;
    public Color colorProblemaPrecio = Color.FromRgb(0xffe066);
    public Sprite? botonSP;
    public Label? precioAccionLabel;
    public Label? nombreAccionLabel;
    public GameObject? iconoHuelga, iconoMaquinas, iconoMateriales, iconoVentas;
    /// <summary>The problem icon now shown.</summary>
    public GameObject? iconoActivo;
    public Transform? accionFXColocacionT;

    /// <summary>Purchase sequences started by a press and not finished yet; presses are ignored meanwhile.</summary>
    public int comprasEnCurso;

    /// <summary>How long the fixed problem's icon takes to fade.</summary>
    public const float DuracionFadeIcono = 0.79f;

    protected override void Awake()
    {
        num = GameObject.Parent?.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;
        if (num >= 1 && num <= 10) Q.botonAccion[num] = this;
        else Log.Error($"ERROR: el botón de acción '{GameObject.Name}' no está en un negocio de 1 a 10.");
        botonSP = GetComponent<Sprite>();
        precioAccionLabel = FindPart<Label>("precio accion");
        nombreAccionLabel = FindPart<Label>("nombre accion");
        iconoHuelga = FindPart("icono Huelga");
        iconoMaquinas = FindPart("icono Maquinas");
        iconoMateriales = FindPart("icono Materiales");
        iconoVentas = FindPart("Ventas");
        accionFXColocacionT = FindPart("AccionFXColocacion")?.Transform;
        if (precioAccionLabel is not null) colorMarketingPrecio = precioAccionLabel.Color;
    }

    protected override void Start() => ActualizaAspectoBotonProblema(num);

    // A line that is sold or hidden stops its sequences; the button must not stay deaf after that.
    protected override void OnEnable()
    {
        Loc.LanguageChanged += CambiaIdioma;
        CambiaIdioma();
    }

    protected override void OnDisable()
    {
        Loc.LanguageChanged -= CambiaIdioma;
        comprasEnCurso = 0;
    }

    // The problem's name on the button follows a change of language at once ("MARKETING" is never translated).
    private void CambiaIdioma()
    {
        string? clave = accion switch
        {
            Accion.huelga => "STRIKE",
            Accion.maquinas => "MACHINES",
            Accion.materiales => "MATERIALS",
            _ => null,
        };
        if (clave is not null && nombreAccionLabel is not null) nombreAccionLabel.Text = Traduce(clave);
        if (precioAccion > 0) PonPrecio();
    }

    private Bus? Bus => num >= 1 && num <= 10 ? Q.bus[num] : null;

    private static string Traduce(string key) => Q.ff?.Traduce(key) ?? Engine.Localization.Localization.Traduce(key);

    /// <summary>Buys the action on offer at the price shown now. Presses during a purchase are ignored.</summary>
    public void OnClick()
    {
        if (comprasEnCurso > 0) return;
        if (Bus is not { } bus) return;
        if (Q.dinero < precioAccion && !Q.debug)
        {
            Q.f?.TeFaltaEsteDinero(precioAccion);
            return;
        }
        switch (bus.problema)
        {
            case Problema.no:
                comprasEnCurso++;
                StartSequence(ClickMarketing(alTerminar: true), nameof(ClickMarketing));
                ZSM.Play("marketing");
                break;
            case Problema.huelga:
            case Problema.maquinas:
            case Problema.materiales:
                // The sound names the problem: take it before the fix clears it.
                string sonido = bus.problema.ToString();
                comprasEnCurso++;
                StartSequence(ClickOtrasAcciones(alTerminar: true), nameof(ClickOtrasAcciones));
                ZSM.Play(sonido);
                break;
        }
    }

    /// <summary>Runs the marketing campaign (free offers pay its price into the cash first).</summary>
    public void UsaClickMarketing() => StartSequence(ClickMarketing(), nameof(ClickMarketing));

    /// <summary>Runs the fix of the line's problem (free offers pay its price into the cash first).</summary>
    public void UsaClickOtrasAcciones() => StartSequence(ClickOtrasAcciones(), nameof(ClickOtrasAcciones));

    /// <summary>Sales back to 100 %, charged once at the price on offer when it starts.</summary>
    public IEnumerator ClickMarketing() => ClickMarketing(false);

    private IEnumerator ClickMarketing(bool alTerminar)
    {
        var bus = Bus;
        if (bus is null)
        {
            if (alTerminar) comprasEnCurso = Math.Max(0, comprasEnCurso - 1);
            yield break;
        }
        long precio = precioAccion;
        Usa_MarketingFx();
        float desde = bus.ventasMultiplicador;
        bus.ventasMultiplicador = 1f;
        Q.ventas[num]?.Usa_LlenadoTransicion(desde, 1f);
        bus.Recalcula();
        Q.dinero = Dinero.Resta(Q.dinero, precio);
        yield return null;
        if (bus.problema == Problema.no) CalculaPrecioMarketing();
        if (alTerminar) comprasEnCurso = Math.Max(0, comprasEnCurso - 1);
    }

    /// <summary>
    /// Fixes the line's problem. Production is back to normal at once; the figures and the charge of the price on
    /// offer when it started follow when the icon has faded.
    /// </summary>
    public IEnumerator ClickOtrasAcciones() => ClickOtrasAcciones(false);

    private IEnumerator ClickOtrasAcciones(bool alTerminar)
    {
        var bus = Bus;
        if (bus is null)
        {
            if (alTerminar) comprasEnCurso = Math.Max(0, comprasEnCurso - 1);
            yield break;
        }
        long precio = precioAccion;
        bus.problema = Problema.no;
        Q.ofertas?.SendMessage("CompruebaOfertas_FreeProblemas");
        Usa_ProblemaResueltoFx();
        Usa_IconoFadeFx();
        yield return Wait.Seconds(0.8f);
        yield return null;
        bus.problema = Problema.no;
        if (botonSP is not null) botonSP.Color = colorMarketing;
        bus.Recalcula();
        Q.dinero = Dinero.Resta(Q.dinero, precio);
        yield return null;
        CalculaPrecioMarketing();
        if (alTerminar) comprasEnCurso = Math.Max(0, comprasEnCurso - 1);
    }

    /// <summary>The button as in a new game.</summary>
    public void ResetNuevoJuego()
    {
        if (precioAccionLabel is not null) precioAccionLabel.Color = colorMarketingPrecio;
        if (botonSP is not null) botonSP.Color = colorMarketing;
        comprasEnCurso = 0;
    }

    /// <summary>Next frame, shows the action that matches line <paramref name="n"/>'s problem.</summary>
    public void ActualizaAspectoBotonProblema(int n) => StartSequence(ActualizaAspecto(n), nameof(ActualizaAspectoBotonProblema));

    private IEnumerator ActualizaAspecto(int n)
    {
        yield return null;
        AspectoPorProblema(n >= 1 && n <= 10 ? Q.bus[n] : Bus);
    }

    /// <summary>Prices and shows the action for the line's problem now.</summary>
    public void AspectoPorProblema(Bus? bus)
    {
        switch (bus?.problema ?? Problema.no)
        {
            case Problema.huelga: CalculaPrecioHuelga(); break;
            case Problema.maquinas: CalculaPrecioMaquinas(); break;
            case Problema.materiales: CalculaPrecioMateriales(); break;
            default: CalculaPrecioMarketing(); break;
        }
    }

    /// <summary>The marketing price factor by the units owned.</summary>
    public static float FactorPorUnidades(int n) => n switch
    {
        <= 0 => 0f,
        1 => 0.4f,
        <= 10 => 1f - 1f / n,
        <= 100 => 1f + 0.0001f * n,
        <= 500 => 1f + 0.00015f * n,
        <= 1000 => 1f + 0.00025f * n,
        _ => 1f + 0.00035f * n,
    };

    /// <summary>
    /// The base price: 2.7 times the line's best monthly profit at its normal speed, scaled by the units owned.
    /// A line without units has nothing to sell and prices at 0.
    /// </summary>
    public long CalculaPrecioAccion()
    {
        var bus = Bus;
        if (bus is null || bus.cantidad <= 0 || bus.duracionNormal <= 0f) return 0;
        float m = bus.beneficioMax / bus.duracionNormal * 0.1f * 30f;
        float precio = FactorPorUnidades(bus.cantidad) * (m / 100f * 10f * 27f);
        return precio >= long.MaxValue ? long.MaxValue : (long)precio;
    }

    /// <summary>The marketing price (the managers' salaries follow it).</summary>
    public long PrecioMarketing() => CalculaPrecioAccion();

    /// <summary>Prices the marketing campaign from the line's figures.</summary>
    public virtual void CalculaPrecioMarketing()
    {
        accion = Accion.marketing;
        precioAccion = CalculaPrecioAccion();
        if (nombreAccionLabel is not null) nombreAccionLabel.Text = "MARKETING";
        if (botonSP is not null) botonSP.Color = colorMarketing;
        MuestraIcono(iconoVentas, problema: false);
        PonPrecio();
    }

    public void CalculaPrecioHuelga() => PrecioProblema(Accion.huelga, 0.85f, "STRIKE", iconoHuelga);

    public void CalculaPrecioMaquinas() => PrecioProblema(Accion.maquinas, 0.6f, "MACHINES", iconoMaquinas);

    public void CalculaPrecioMateriales() => PrecioProblema(Accion.materiales, 0.5f, "MATERIALS", iconoMateriales);

    private void PrecioProblema(Accion a, float factor, string nombre, GameObject? icono)
    {
        accion = a;
        precioAccion = (long)(CalculaPrecioAccion() * factor);
        if (nombreAccionLabel is not null) nombreAccionLabel.Text = Traduce(nombre);
        if (botonSP is not null) botonSP.Color = colorProblema;
        if (precioAccionLabel is not null) precioAccionLabel.Color = colorProblemaPrecio;
        MuestraIcono(icono, problema: true);
        PonPrecio();
    }

    private void PonPrecio()
    {
        if (precioAccionLabel is not null)
        {
            var w = new SpanText(stackalloc char[Money.MaxLength]);
            w.Append("$ ");
            w.Append(precioAccion, "#,0");
            precioAccionLabel.SetText(w.Text);
        }
    }

    private void MuestraIcono(GameObject? icono, bool problema)
    {
        foreach (var otro in new[] { iconoHuelga, iconoMaquinas, iconoMateriales, iconoVentas })
            if (otro is not null && otro != icono) otro.SetActive(false);
        if (icono is null) return;
        icono.SetActive(true);
        if (!problema) return;
        iconoActivo = icono;
        // A fade left from the last fix must not hide the new problem.
        if (icono.GetComponent<TweenAlpha>() is { } t) t.Enabled = false;
        if (icono.GetComponent<Sprite>() is { } sp) sp.Alpha = 1f;
    }

    public void Usa_MarketingFx() => StartSequence(MarketingFx(), nameof(MarketingFx));

    public void Usa_ProblemaResueltoFx() => StartSequence(ProblemaResueltoFx(), nameof(ProblemaResueltoFx));

    public void Usa_IconoFadeFx() => StartSequence(IconoFadeFx(), nameof(IconoFadeFx));

    public IEnumerator MarketingFx() => Efecto("MarketingFx");

    public IEnumerator ProblemaResueltoFx() => Efecto("ProblemaResueltoFx");

    private IEnumerator Efecto(string plantilla)
    {
        var pool = World.Pools.Get("Pool2");
        var fx = pool.Spawn(plantilla, Ui.UiRoot.Get(World));
        if (fx is not null) fx.Transform.Position = accionFXColocacionT?.Position ?? GameObject.Transform.Position;
        yield return Wait.Seconds(1.5f);
        if (fx is not null && fx.ActiveSelf && pool.IsSpawned(fx)) pool.Despawn(fx);
    }

    /// <summary>The fixed problem's icon fades out, then the price goes back to the marketing colour.</summary>
    public IEnumerator IconoFadeFx()
    {
        if (iconoActivo is not null)
        {
            var t = TweenAlpha.Begin(iconoActivo, DuracionFadeIcono, 0f);
            t.From = 1f;
        }
        yield return Wait.Seconds(DuracionFadeIcono);
        if (precioAccionLabel is not null) precioAccionLabel.Color = colorMarketingPrecio;
    }
}
