using Herencia.Life;

namespace Herencia.Minigames.Slot;

/// <summary>
/// The slot machine: three reels, one spin per panel. The stake was taken by whoever opened the panel; the spin
/// pays 1.2, 2, 3 or 5 times the stake through the money-won panel, or opens the money-lost panel.
/// </summary>
public sealed class SlotMachine : Component, IApuestaMiniJuego, IJuegoConApuesta
{
    public const string Plantilla = "SlotMachine_PF";

    public const string TextoTripleDolar = "TRIPLE DOLLAR !!!";
    public const string TextoTriple = "TRIPLE !!!";
    public const string TextoDobleDolar = "DOUBLE DOLLAR !!!";
    public const string TextoDoble = "DOUBLE !!!";

    /// <summary>The symbol of each reel by its number 1 to 3; entry 0 is not used.</summary>
    public List<Slot> slot = [Slot.cereza, Slot.cereza, Slot.cereza, Slot.cereza];
    public int fuerza = 40;
    public float maxAngVel = 400f;
    public CuerpoRueda? rueda1RB, rueda2RB, rueda3RB;
    public RuedaSlot? ruedaSlot1SC, ruedaSlot2SC, ruedaSlot3SC;
    public GameObject? spinGO;
    public GameObject? cerrarGO;
    public Label? mensajeL;
    public TweenScale? miTW;
    public bool rueda1YaDetenida, rueda2YaDetenida;
    public long cantidadApostada = 333333;
    public long premio;

    /// <summary>True from the spin until the outcome is known.</summary>
    public bool Girando { get; private set; }

    /// <summary>True once the outcome is known; the panel then closes itself.</summary>
    public bool Finalizado { get; private set; }

    private bool _apuestaTomada;
    // The outcome has gone to a result panel, or was paid as the window closed.
    private bool _entregado;

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        _apuestaTomada = cantidadApostada > 0;
    }

    /// <inheritdoc />
    public ApuestaEnJuego? EnJuego => !_apuestaTomada || _entregado ? null
        : new ApuestaEnJuego(Plantilla, cantidadApostada, 0, -1, Finalizado, Finalizado ? premio : 0);

    /// <inheritdoc />
    public void SaldadoAlCerrar()
    {
        _entregado = true;
        StopSequence(nameof(MuestraResultado));
    }

    private IEnumerable<CuerpoRueda> Cuerpos()
    {
        if (rueda1RB is not null) yield return rueda1RB;
        if (rueda2RB is not null) yield return rueda2RB;
        if (rueda3RB is not null) yield return rueda3RB;
    }

    protected override void Awake()
    {
        foreach (var rb in Cuerpos()) rb.maxAngularVelocity = maxAngVel;
        ruedaSlot1SC ??= rueda1RB?.GetComponent<RuedaSlot>();
        ruedaSlot2SC ??= rueda2RB?.GetComponent<RuedaSlot>();
        ruedaSlot3SC ??= rueda3RB?.GetComponent<RuedaSlot>();
    }

    protected override void OnEnable() => StartSequence(Iniciar(), nameof(Iniciar));

    protected override void OnDestroy()
    {
        // Closing the panel mid-spin must not leave the reels' music playing.
        if (Girando) ZSM.Stop("slots musica");
    }

    /// <summary>Gets the machine ready for a spin.</summary>
    public IEnumerator Iniciar()
    {
        premio = 0;
        rueda1YaDetenida = false;
        rueda2YaDetenida = false;
        foreach (var rb in Cuerpos())
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        cerrarGO?.SetActive(false);
        if (miTW is not null) miTW.Enabled = false;
        mensajeL?.GameObject.SetActive(false);
        spinGO?.SetActive(true);
        yield return null;
    }

    /// <summary>The spin button's action.</summary>
    public void UsaGirarRuedas()
    {
        // One spin per panel: a second touch before the button hides is ignored.
        if (Girando || Finalizado) return;
        Girando = true;
        StartSequence(GirarRuedas(), nameof(GirarRuedas));
    }

    /// <summary>
    /// Spins the three reels one after another and stops them in turn. Every moment of the spin is set from its start
    /// and the reels' motion is worked out in time, so a spin's symbols depend on its draws alone, not on the frame
    /// rate; the frames only show it.
    /// </summary>
    public IEnumerator GirarRuedas()
    {
        Girando = true;
        ZSM.Play("slots inicio");
        yield return Iniciar();
        // The spin's draws are taken together, so nothing else that draws while it runs changes its outcome.
        float k1 = Rand.Range(1.0f, 1.5f), k2 = Rand.Range(1.0f, 1.5f), k3 = Rand.Range(1.0f, 1.5f);
        float pausa2 = Rand.Range(0.8f, 1.3f), pausa3 = Rand.Range(0.8f, 1.3f);
        double t0 = Ahora;
        // The stake is in play: no way out but the result (the close button stays hidden).
        spinGO?.SetActive(false);
        Gira(ruedaSlot1SC, k1, t0);
        while (Ahora < t0 + 0.1) yield return null;
        Gira(ruedaSlot2SC, k2, t0 + 0.1);
        while (Ahora < t0 + 0.2) yield return null;
        Gira(ruedaSlot3SC, k3, t0 + 0.2);
        ZSM.Play("slots musica");
        double para1 = t0 + 1.2, para2 = para1 + pausa2, para3 = para2 + pausa3;
        while (Ahora < para1) yield return null;
        Detiene(ruedaSlot1SC, para1);
        ZSM.Play("slots detiene");
        while (Ahora < para2) yield return null;
        Detiene(ruedaSlot2SC, para2);
        ZSM.Play("slots detiene");
        while (Ahora < para3) yield return null;
        Detiene(ruedaSlot3SC, para3);
        ZSM.Play("slots detiene");
        ZSM.Stop("slots musica");
    }

    private double Ahora => World.Clock.TimeAsDouble;

    private static void Gira(RuedaSlot? r, float k, double inicio) =>
        r?.StartSequence(r.GirarRueda(k, inicio), nameof(RuedaSlot.GirarRueda));

    private static void Detiene(RuedaSlot? r, double pedido) =>
        r?.StartSequence(r.DetieneRueda(pedido), nameof(RuedaSlot.DetieneRueda));

    /// <summary>What three symbols pay: the text shown and the prize (0 and no text when all differ).</summary>
    public static (string? Texto, long Premio) Resultado(Slot s1, Slot s2, Slot s3, long apuesta)
    {
        int dolares = (s1 == Slot.dolar ? 1 : 0) + (s2 == Slot.dolar ? 1 : 0) + (s3 == Slot.dolar ? 1 : 0);
        bool tres = s1 == s2 && s2 == s3;
        bool dos = s1 == s2 || s2 == s3 || s1 == s3;
        if (dolares == 3) return (TextoTripleDolar, Herencia.Core.Dinero.Producto(apuesta, 5));
        if (tres) return (TextoTriple, Herencia.Core.Dinero.Producto(apuesta, 3));
        if (dolares >= 2) return (TextoDobleDolar, Herencia.Core.Dinero.Producto(apuesta, 2));
        if (dos) return (TextoDoble, (long)(apuesta * 1.2f));
        return (null, 0);
    }

    /// <summary>Called by reel 3 once it has its symbol: pays or reports the loss.</summary>
    public void OnJuegoFinalizado()
    {
        if (Finalizado) return;
        Finalizado = true;
        Girando = false;
        // The outcome is known: the close button goes so a won prize cannot be thrown away.
        cerrarGO?.SetActive(false);
        var (texto, p) = Resultado(slot[1], slot[2], slot[3], cantidadApostada);
        premio = p;
        if (texto is not null)
        {
            TextoPremio(texto);
            ZSM.Play("slots premio");
        }
        else
        {
            StartSequence(MuestraResultado(), nameof(MuestraResultado));
        }
    }

    /// <summary>Shows a pulsing win text and then the result.</summary>
    public void TextoPremio(string miTexto)
    {
        if (mensajeL is not null)
        {
            mensajeL.GameObject.SetActive(true);
            mensajeL.Text = miTexto;
            if (miTW is not null) miTW.Enabled = false;
            var go = mensajeL.GameObject;
            go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            miTW = TweenScale.Begin(go, 0.3f, Vector3.One);
            miTW.From = new Vector3(0.5f, 0.5f, 0.5f);
            miTW.Curve = Ease.EaseInOut;
            miTW.Style = TweenStyle.PingPong;
        }
        StartSequence(MuestraResultado(), nameof(MuestraResultado));
    }

    /// <summary>After a second, opens the won or lost panel and closes the machine.</summary>
    public IEnumerator MuestraResultado()
    {
        yield return F.EntregaResultado(mensajeL, () => _entregado = true, () => (premio, cantidadApostada));
        var panel = PanelRaiz();
        if (!panel.IsDestroyed) World.Destroy(panel);
    }

    /// <summary>The panel's top object (the template's root).</summary>
    public GameObject PanelRaiz() => GameObject;
}
