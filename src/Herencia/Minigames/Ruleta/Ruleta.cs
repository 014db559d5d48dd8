using Herencia.Engine.Physics3D;
using Herencia.Life;

namespace Herencia.Minigames.Ruleta;

/// <summary>
/// The roulette panel: one spin on one of ten bets. The stake was taken from the cash by whoever opened the panel;
/// a win opens the money-won panel with the prize (paid when claimed there), a loss the money-lost panel with the
/// stake. Once the stake is taken the panel has no way out but its result: the close button stays hidden and the
/// back key waits for the ball to rest.
/// </summary>
public class Ruleta : Component, IApuestaMiniJuego, IJuegoConApuesta
{
    public const string Plantilla = "Ruleta_PF";
    /// <summary>How fast the wheel turns, in degrees per second (clockwise).</summary>
    public const float VelocidadRueda = 20f;
    /// <summary>A ball that has not settled this long after its launch is launched again.</summary>
    public const float TiempoMaximo = 30f;
    private static readonly Herencia.Engine.Rendering.Color ColorGana = Herencia.Engine.Rendering.Color.FromRgb(0xffd54a);

    public Apuesta apuesta = Apuesta.reds;
    public GameObject? pagina1;
    public GameObject? pagina2;
    public Label? mensajeL;
    /// <summary>The stake on the bets page.</summary>
    public Label? cantidadL;
    public GameObject? cerrarGO;
    public float fuerza = 5.5f;
    /// <summary>
    /// How much a launch may differ from <see cref="fuerza"/>, as a share of it: no hand throws twice alike, and
    /// spins that all began the same would all run the same way round the bowl.
    /// </summary>
    public float variacionFuerza = 0.05f;
    /// <summary>The drawn turning part of the wheel.</summary>
    public Transform? ruletaGiraEstoT;
    /// <summary>The wheel's body in the physics.</summary>
    public Rigidbody? ruletaGiraRB;
    public Transform? bolaT;
    public Rigidbody? bolaRB;
    public Vector3 bolaPosInicial;
    public Quaternion bolaRotInicial;
    public long cantidadApostada = 333333;
    public long premioPrimero;
    public long premioSegundo;
    public long premio;

    /// <summary>The pockets by their place round the wheel (see <see cref="ReglasRuleta.OrdenRueda"/>).</summary>
    public NumeroEnQSeQueda[] bolsillos = [];
    /// <summary>The numbers painted on the wheel; they turn round with it but stay upright.</summary>
    public Transform[] numerosT = [];
    /// <summary>The wheel's turn in degrees, counter-clockwise; the wheel turns clockwise, so it goes down.</summary>
    public float anguloRueda;
    /// <summary>The number the ball came to rest on, -1 until a pocket decides.</summary>
    public int numeroGanador = -1;
    /// <summary>Reports of pockets this spin, the ignored ones included.</summary>
    public int informes;
    /// <summary>Times the ball was launched again because it never settled.</summary>
    public int relanzamientos;

    private bool _girada;
    private bool _terminada;
    private bool _apuestaTomada;
    // The outcome has gone to a result panel, or was paid as the window closed.
    private bool _entregado;
    private double _lanzadaEn;

    /// <summary>The spin has been launched.</summary>
    public bool Girada => _girada;

    /// <summary>The pocket has decided.</summary>
    public bool Terminada => _terminada;

    /// <summary>Seconds from the (last) launch to the pocket's decision, or so far.</summary>
    public double DuracionTirada { get; private set; }

    protected override void Awake()
    {
        if (bolaT is not null) bolaRB ??= bolaT.GameObject.GetComponent<Rigidbody>();
        if (bolaRB is not null)
        {
            bolaPosInicial = bolaRB.Position;
            bolaRotInicial = bolaRB.Rotation;
            if (bolaRB.GameObject.GetComponent<BolaRuleta>() is { } b) b.ruleta = this;
        }
        foreach (var b in bolsillos) if (b is not null) b.ruletaSC = this;
    }

    protected override void OnEnable() => StartSequence(Prepara(), nameof(Prepara));

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        _apuestaTomada = cantidadApostada > 0;
    }

    /// <inheritdoc />
    public ApuestaEnJuego? EnJuego => !_apuestaTomada || _entregado ? null
        : new ApuestaEnJuego(Plantilla, cantidadApostada, 0, _girada ? (int)apuesta : -1, _terminada, _terminada ? premio : 0);

    /// <inheritdoc />
    public void SaldadoAlCerrar()
    {
        _entregado = true;
        StopSequence(nameof(MuestraResultado));
    }

    // Set-up each time the panel is shown: the ball back on the track, the wheel at a random turn, the bets page.
    private IEnumerator Prepara()
    {
        PonBolaEnSalida();
        if (bolaRB is not null) bolaRB.UseGravity = false;
        // A uniformly random turn, so that every pocket is as likely to face the ball when it comes down.
        PonAnguloRueda(Rand.Range(0f, 360f));
        StopSequence("GiraRuletaInterior");
        // A developer's reset also drops a result still waiting to be shown.
        StopSequence(nameof(MuestraResultado));
        if (ruletaGiraRB is not null) ruletaGiraRB.AngularVelocity = Vector3.Zero;
        _girada = false;
        _terminada = false;
        numeroGanador = -1;
        informes = 0;
        relanzamientos = 0;
        foreach (var b in bolsillos) if (b is not null) b.Entradas = 0;
        cerrarGO?.SetActive(false);
        pagina1?.SetActive(true);
        pagina2?.SetActive(false);
        if (mensajeL is not null) mensajeL.GameObject.SetActive(true);

        // The opener sets the stake in the meantime.
        yield return null;

        premio = 0;
        premioPrimero = ReglasRuleta.Multiplica(cantidadApostada, 2);
        premioSegundo = ReglasRuleta.Multiplica(cantidadApostada, 6);
        if (cantidadL is not null) cantidadL.Text = "$ " + ReglasRuleta.Dinero(cantidadApostada);
    }

    /// <summary>Runs the set-up again (developer button).</summary>
    public void ResetDebug() => StartSequence(Prepara(), nameof(Prepara));

    public void Reds() => Apuesta_(Apuesta.reds);
    public void Blacks() => Apuesta_(Apuesta.blacks);
    public void Par() => Apuesta_(Apuesta.par);
    public void Impar() => Apuesta_(Apuesta.impar);
    public void Fila1() => Apuesta_(Apuesta.fila1);
    public void Fila2() => Apuesta_(Apuesta.fila2);
    public void Fila3() => Apuesta_(Apuesta.fila3);
    public void Fila4() => Apuesta_(Apuesta.fila4);
    public void Fila5() => Apuesta_(Apuesta.fila5);
    public void Fila6() => Apuesta_(Apuesta.fila6);

    /// <summary>Any bet by its value (the bet buttons).</summary>
    public void Apuesta_(Apuesta a)
    {
        // One spin per panel: a second touch of a bet before the page changes does not change the bet.
        if (_girada) return;
        apuesta = a;
        GirarRuleta();
    }

    /// <summary>What the current bet can win.</summary>
    public long PremioPosible => ReglasRuleta.EsSencilla(apuesta) ? premioPrimero : premioSegundo;

    /// <summary>Spins: the wheel page with the bet, the wheel turning and the ball launched.</summary>
    public void GirarRuleta()
    {
        if (_girada) return;
        _girada = true;
        pagina1?.SetActive(false);
        pagina2?.SetActive(true);
        if (mensajeL is not null) mensajeL.Text = ReglasRuleta.MensajeApuesta(cantidadApostada, apuesta, PremioPosible);

        StopSequence("GiraRuletaInterior");
        StartSequence(GiraRuletaInterior(), "GiraRuletaInterior");

        Lanza();
    }

    // Gravity on and a push along the ball's own forward direction.
    private void Lanza()
    {
        if (bolaRB is null) return;
        float v = fuerza * (1f + Rand.Range(-variacionFuerza, variacionFuerza));
        bolaRB.UseGravity = true;
        bolaRB.AddVelocityChange(bolaRB.Forward * v);
        _lanzadaEn = World.Clock.TimeAsDouble;
        DuracionTirada = 0;
    }

    private void PonBolaEnSalida()
    {
        if (bolaRB is null) return;
        bolaRB.Position = bolaPosInicial;
        bolaRB.Rotation = bolaRotInicial;
        bolaRB.Velocity = Vector3.Zero;
        bolaRB.AngularVelocity = Vector3.Zero;
    }

    // The wheel keeps turning until the set-up stops it or the panel goes; the turn itself is given to the
    // wheel's body on each fixed step below, so the ball feels the pockets move.
    private IEnumerator GiraRuletaInterior()
    {
        while (true) yield return null;
    }

    protected override void FixedUpdate()
    {
        if (ruletaGiraRB is not null)
        {
            float w = IsSequenceRunning("GiraRuletaInterior") ? -VelocidadRueda * MathF.PI / 180f : 0f;
            ruletaGiraRB.AngularVelocity = new Vector3(0, w, 0);
        }
        if (!_girada || _terminada || bolaRB is null) return;
        DuracionTirada = World.Clock.TimeAsDouble - _lanzadaEn;
        // A ball that never settles (or slipped out of the wheel) is thrown again, as a croupier calls a spin
        // that does not count, rather than leaving the player a wheel that never stops.
        if (DuracionTirada > TiempoMaximo || bolaRB.Position.Y < MesaRuleta.BaseCono - 0.05f)
        {
            relanzamientos++;
            PonBolaEnSalida();
            Lanza();
        }
    }

    // The drawing follows the wheel's body.
    protected override void LateUpdate()
    {
        if (ruletaGiraRB is not null) PonAnguloVista(MesaRuleta.AnguloDe(ruletaGiraRB.Rotation));
    }

    private void PonAnguloRueda(float a)
    {
        if (ruletaGiraRB is not null) ruletaGiraRB.Rotation = MesaRuleta.RotacionRueda(a);
        PonAnguloVista(a);
    }

    private void PonAnguloVista(float a)
    {
        anguloRueda = ((a % 360f) + 360f) % 360f;
        if (ruletaGiraEstoT is not null) ruletaGiraEstoT.LocalRotationZ = anguloRueda;
        foreach (var t in numerosT) if (t is not null) t.LocalRotationZ = -anguloRueda;
    }

    /// <summary>The pocket the ball rests in has decided the spin: shows the outcome and opens the result panel.</summary>
    public void OnJuegoFinalizado(int numeroGanador, bool esRojo)
    {
        informes++;
        // One outcome per spin: a second pocket reporting cannot pay twice.
        if (_terminada) return;
        _terminada = true;
        this.numeroGanador = numeroGanador;
        bool gana = ReglasRuleta.Gana(apuesta, numeroGanador, esRojo);
        premio = gana ? PremioPosible : 0;
        if (mensajeL is not null)
        {
            mensajeL.Text = ReglasRuleta.MensajeResultado(numeroGanador, esRojo, gana, gana ? premio : cantidadApostada);
            // A win reads in gold; a loss stays plain.
            if (gana) mensajeL.Color = ColorGana;
        }
        StartSequence(MuestraResultado(), nameof(MuestraResultado));
    }

    private IEnumerator MuestraResultado()
    {
        if (Q.f is null) yield break;
        yield return F.EntregaResultado(mensajeL, () => _entregado = true, () => (premio, cantidadApostada));
        World.Destroy(GameObject);
    }
}
