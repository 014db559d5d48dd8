namespace Herencia.Business;

/// <summary>
/// Sales of one business line. Left alone they drift down in small random steps every few seconds of production;
/// a marketing manager gives each step a chance, his quality in percent, to go up instead. The multiplier is shown
/// as the fill of the small sales bar on the line's action button.
/// </summary>
public class Ventas : Component
{
    public int num;
    /// <summary>The sales bar ("Activo/Boton Accion/Ventas"); its fill is the multiplier.</summary>
    public Sprite? barraVentas;
    public Color colorConManager = Color.FromRgb(0x3dbe6b);
    public Color colorSinManager = Color.FromRgb(0xf5b82e);
    /// <summary>The multiplier last shown.</summary>
    public float ventasMultiplicadorOLD = 1f;
    /// <summary>Where the newest bar transition is heading.</summary>
    public float hastaActual;

    /// <summary>The efficacy a manager loses on a step down, and wins on a step up.</summary>
    public const float EficaciaBaja = 0.625f, EficaciaSube = 4.375f;

    protected override void Awake()
    {
        num = GetComponent<NumeroDeNegocio>()?.num ?? num;
        if (num >= 1 && num <= 10) Q.ventas[num] = this;
        else Log.Error($"ERROR: las ventas '{GameObject.Name}' no están en un negocio de 1 a 10.");
        barraVentas = FindPart<Sprite>("Activo/Boton Accion/Ventas");
        ventasMultiplicadorOLD = 1f;
    }

    protected override void Start()
    {
        if (barraVentas is not null && Bus is { } bus) barraVentas.FillAmount = bus.ventasMultiplicador;
        CambiaColor();
        StartSequence(LoopVentas(), nameof(LoopVentas));
    }

    private Bus? Bus => num >= 1 && num <= 10 ? Q.bus[num] : null;

    /// <summary>Sales only move while the line produces and the debug switch does not hold them.</summary>
    private bool Corre => Bus is { activoYNoEnPausa: true, tieneBus: true } && !Q.debugSinBajadaVentas;

    /// <summary>The drift, for the whole life of the line.</summary>
    public IEnumerator LoopVentas()
    {
        while (true)
        {
            if (!Corre)
            {
                yield return null;
                continue;
            }
            PasoVentas();
            // The wait of MiTimer, written in the loop so a step makes no new sequence.
            float tiempo = Rand.Range(2f, 9f);
            while (tiempo > 0f)
            {
                if (Corre) tiempo -= World.Clock.DeltaTime;
                yield return null;
            }
        }
    }

    /// <summary>
    /// One step of the drift: down by 0.01 to 0.1, or up as much when the manager's quality beats a draw from 1 to
    /// 100. The manager's efficacy follows the step. Returns true when the bar starts moving.
    /// </summary>
    public bool PasoVentas()
    {
        var bus = Bus;
        if (bus is null) return false;
        float desde = bus.ventasMultiplicador;
        int r = Rand.Range(1, 101);
        var marketing = Q.marketing;
        int q = marketing is not null && num < marketing.managerCalidad.Length ? marketing.managerCalidad[num] : 0;
        if (q < r)
        {
            bus.ventasMultiplicador -= Rand.Range(0.01f, 0.1f);
            if (q != 0) marketing!.managerEficacia[num] = MathF.Max(-100f, marketing.managerEficacia[num] - EficaciaBaja);
        }
        else
        {
            bus.ventasMultiplicador += Rand.Range(0.01f, 0.1f);
            marketing!.managerEficacia[num] = MathF.Min(100f, marketing.managerEficacia[num] + EficaciaSube);
        }
        bus.ventasMultiplicador = Math.Clamp(bus.ventasMultiplicador, 0f, 1f);
        if (bus.ventasMultiplicador == ventasMultiplicadorOLD) return false;
        ventasMultiplicadorOLD = bus.ventasMultiplicador;
        Usa_LlenadoTransicion(desde, bus.ventasMultiplicador);
        return true;
    }

    /// <summary>Waits <paramref name="tiempo"/> seconds of running time: a paused or stopped line keeps its sales.</summary>
    public IEnumerator MiTimer(float tiempo)
    {
        while (tiempo > 0f)
        {
            if (Corre) tiempo -= World.Clock.DeltaTime;
            yield return null;
        }
    }

    // The bar's move, stepped once a frame from Update: it runs a few times a minute on every line, and a sequence for
    // each would be garbage on the busiest screen.
    private bool _transicion;
    private float _desde, _hasta, _p, _dibujado;

    /// <summary>True while the bar is moving to <see cref="hastaActual"/>.</summary>
    public bool EnTransicion => _transicion;

    /// <summary>
    /// Moves the bar from <paramref name="desde"/> to <paramref name="hasta"/> in 0.5 s; when it arrives the line's
    /// figures follow the new multiplier. A newer move takes over from an older one. The first step is taken at once.
    /// </summary>
    public void Usa_LlenadoTransicion(float desde, float hasta)
    {
        hastaActual = hasta;
        _desde = desde;
        _hasta = hasta;
        _p = 0f;
        _dibujado = desde;
        _transicion = true;
        PasoTransicion();
    }

    protected override void Update()
    {
        if (_transicion) PasoTransicion();
    }

    // A hidden line's move stops where it is, as a sequence would.
    protected override void OnDisable() => _transicion = false;

    private void PasoTransicion()
    {
        if (_p >= 1f)
        {
            _transicion = false;
            if (barraVentas is not null) barraVentas.FillAmount = _hasta;
            Bus?.Recalcula();
            return;
        }
        _p += World.Clock.DeltaTime * 2f;
        float v = _desde + (_hasta - _desde) * Math.Clamp(_p, 0f, 1f);
        if (MathF.Abs(v - _dibujado) > 0.02f)
        {
            if (barraVentas is not null) barraVentas.FillAmount = v;
            _dibujado = v;
        }
    }

    /// <summary>The bar as in a new game: full, with no move under way that would draw the old sales again.</summary>
    public void ResetNuevoJuego()
    {
        // A transition still running sees the target change and ends without touching the bar.
        hastaActual = 1f;
        ventasMultiplicadorOLD = 1f;
        if (barraVentas is not null) barraVentas.FillAmount = 1f;
    }

    /// <summary>The bar's colour tells whether the line has a marketing manager.</summary>
    public void CambiaColor()
    {
        if (barraVentas is null) return;
        var m = Q.marketing;
        bool conManager = m is not null && num < m.managerMesesRestantes.Length && m.managerMesesRestantes[num] != 0;
        barraVentas.Color = conManager ? colorConManager : colorSinManager;
    }
}
