namespace Herencia.Life;

/// <summary>
/// The player's and the spouse's VIP bars. Keeps <see cref="Q.vip"/> and <see cref="Q.vipPareja"/> between
/// <see cref="Minimo"/> and 1, animates the two fills, warns while either is low and flashes the notice after an
/// excessive request was refused. Reached as <see cref="Q.vipLevel"/>.
/// </summary>
public class VipLevel : Component
{
    /// <summary>The lowest a VIP value can be: an empty bar still shows a sliver.</summary>
    public const float Minimo = 0.01f;

    /// <summary>Below this the warning shows (at exactly this value the warning stays as it is).</summary>
    public const float Umbral = 0.3f;

    /// <summary>The pointing hint comes with the warning until the VIP panel has been opened more than this.</summary>
    public const int VecesDedo = 2;

    /// <summary>Bar sounds stay quiet this long after the screen is built (the first fills are the load).</summary>
    public const double SilencioInicial = 2.0;

    public Sprite? barraVip;
    public Sprite? barraVipPareja;
    /// <summary>The notice shown after refusing an excessive request.</summary>
    public GameObject? excesivaOKGO;
    /// <summary>The low-VIP warning.</summary>
    public GameObject? vipAvisoAlphaGO;
    /// <summary>The pointing hint shown with the first warnings.</summary>
    public GameObject? vipAvisoDedoGO;
    public bool vipAvisando;

    // The face beside each bar and the percentage on it.
    public Sprite? retratoJugador;
    public Sprite? retratoPareja;
    public Label? vipL;
    public Label? vipParejaL;

    private double _creadoEn;
    private bool _arrancado;
    // The values the bars were last sent to, so a change made without an update is still shown.
    private float _vipDestino = float.NaN;
    private float _parejaDestino = float.NaN;

    protected override void Awake()
    {
        Q.vipLevel = this;
        _creadoEn = World.Clock.TimeAsDouble;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.vipLevel, this)) Q.vipLevel = null;
    }

    // The percentages are written the new language's way at once ("59%", "59 %").
    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += CambiaIdioma;

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= CambiaIdioma;

    private void CambiaIdioma()
    {
        if (!_arrancado) return;
        PonTexto(vipL, barraVip?.FillAmount ?? Q.vip);
        PonTexto(vipParejaL, barraVipPareja?.FillAmount ?? Q.vipPareja);
    }

    protected override void Start() => StartSequence(Arranca(), nameof(Arranca));

    private IEnumerator Arranca()
    {
        yield return null;
        vipAvisando = false;
        excesivaOKGO?.SetActive(false);
        vipAvisoAlphaGO?.SetActive(false);
        vipAvisoDedoGO?.SetActive(false);
        // The first showing is where the bars already are (a new game, or the saved game): no fill from empty.
        Q.vip = Limita(Q.vip);
        Q.vipPareja = Limita(Q.vipPareja);
        _vipDestino = Q.vip;
        _parejaDestino = Q.vipPareja;
        PonAlInstante(barraVip, vipL, Q.vip);
        PonAlInstante(barraVipPareja, vipParejaL, Q.vipPareja);
        _arrancado = true;
    }

    /// <summary>
    /// A VIP value brought into range: above 1 is 1, anything below <see cref="Minimo"/> (0 included) is
    /// <see cref="Minimo"/>. A value that is not a number (a damaged save) is taken as a full bar.
    /// </summary>
    public static float Limita(float valor)
    {
        if (float.IsNaN(valor)) return 1f;
        if (valor > 1f) return 1f;
        if (valor < Minimo) return Minimo;
        return valor;
    }

    /// <summary>Sets the player's VIP (kept in range) and moves its bar when the bars are on screen.</summary>
    public static void PonVip(float valor)
    {
        Q.vip = Limita(valor);
        Q.vipLevel?.ActualizaVipLevel();
    }

    /// <summary>Sets the spouse's VIP (kept in range) and moves its bar when the bars are on screen.</summary>
    public static void PonVipPareja(float valor)
    {
        Q.vipPareja = Limita(valor);
        Q.vipLevel?.ActualizaVipParejaLevel();
    }

    /// <summary>Keeps the player's VIP in range and moves its bar to it.</summary>
    public void ActualizaVipLevel()
    {
        Q.vip = Limita(Q.vip);
        _vipDestino = Q.vip;
        Mueve(barraVip, vipL, Q.vip, "LlenadoVip");
    }

    /// <summary>Keeps the spouse's VIP in range and moves its bar to it.</summary>
    public void ActualizaVipParejaLevel()
    {
        Q.vipPareja = Limita(Q.vipPareja);
        _parejaDestino = Q.vipPareja;
        Mueve(barraVipPareja, vipParejaL, Q.vipPareja, "LlenadoVipPareja");
    }

    private void Mueve(Sprite? barra, Label? texto, float hasta, string nombre)
    {
        if (barra is null)
        {
            PonTexto(texto, hasta);
            return;
        }
        // A new update takes over from the one still running on the same bar.
        StopSequence(nombre);
        StartSequence(LlenadoTransicion(barra, barra.FillAmount, hasta, texto), nombre);
    }

    /// <summary>The bar's fill runs from one value to another in half a second.</summary>
    public IEnumerator LlenadoTransicion(Sprite esteSprite, float desde, float hasta) => LlenadoTransicion(esteSprite, desde, hasta, null);

    private IEnumerator LlenadoTransicion(Sprite esteSprite, float desde, float hasta, Label? texto)
    {
        // A bar that does not move makes no sound.
        if (World.Clock.TimeAsDouble - _creadoEn > SilencioInicial && desde != hasta)
            ZSM.Play(desde < hasta ? "vipLevelSube" : "vipLevelBaja");
        float t = 0f;
        float ultimo = esteSprite.FillAmount;
        while (true)
        {
            yield return null;
            t += World.Clock.DeltaTime * 2f;
            if (t >= 1f) break;
            float valor = desde + (hasta - desde) * t;
            if (Math.Abs(valor - ultimo) > 0.02f)
            {
                esteSprite.FillAmount = valor;
                ultimo = valor;
                PonTexto(texto, valor);
            }
        }
        esteSprite.FillAmount = hasta;
        PonTexto(texto, hasta);
    }

    private static void PonAlInstante(Sprite? barra, Label? texto, float valor)
    {
        if (barra is not null) barra.FillAmount = valor;
        PonTexto(texto, valor);
    }

    private static void PonTexto(Label? texto, float valor)
    {
        if (texto is null) return;
        int pct = (int)Math.Round(Math.Clamp(valor, 0f, 1f) * 100f);
        var w = new SpanText(stackalloc char[8]);
        w.Append(pct);
        w.AppendPercent();
        texto.SetText(w.Text);
    }

    protected override void Update()
    {
        if (!_arrancado) return;
        // Whoever changed a value without updating (a load, a new game) still gets the bar moved and the value kept in range.
        if (Q.vip != _vipDestino) ActualizaVipLevel();
        if (Q.vipPareja != _parejaDestino) ActualizaVipParejaLevel();
        CompruebaAviso();
        PonRetratos();
    }

    /// <summary>Shows the low-VIP warning while either value is below the threshold, hides it once both are above.</summary>
    public void CompruebaAviso()
    {
        if ((Q.vip < Umbral || Q.vipPareja < Umbral) && !vipAvisando)
        {
            vipAvisoAlphaGO?.SetActive(true);
            vipAvisando = true;
            if (Q.vipAvisoVecesVisto <= VecesDedo) vipAvisoDedoGO?.SetActive(true);
        }
        else if (Q.vip > Umbral && Q.vipPareja > Umbral && vipAvisando)
        {
            vipAvisoAlphaGO?.SetActive(false);
            vipAvisoDedoGO?.SetActive(false);
            vipAvisando = false;
        }
    }

    // The player's face and the spouse's, as the family has them now.
    private void PonRetratos()
    {
        if (Q.quien is not { } quien) return;
        bool esHombre = Q.genero != Genero.femenino;
        string jugador = esHombre ? quien.marido : quien.mujer;
        string pareja = esHombre ? quien.mujer : quien.marido;
        if (retratoJugador is not null && retratoJugador.SpriteName != jugador) retratoJugador.SpriteName = jugador;
        if (retratoPareja is not null && retratoPareja.SpriteName != pareja) retratoPareja.SpriteName = pareja;
    }

    /// <summary>Flashes the notice that an excessive request was refused (a new one restarts it).</summary>
    public void ExcesivaOK()
    {
        StopSequence(nameof(ExcesivaOK));
        StartSequence(ExcesivaOKSecuencia(), nameof(ExcesivaOK));
    }

    private IEnumerator ExcesivaOKSecuencia()
    {
        excesivaOKGO?.SetActive(true);
        yield return Wait.Seconds(1f);
        excesivaOKGO?.SetActive(false);
    }
}
