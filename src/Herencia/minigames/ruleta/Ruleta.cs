using System.Collections;
using System.Numerics;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.life;

namespace Herencia.minigames.ruleta;

/// <summary>
/// The roulette panel: one spin on one of ten bets. The stake was taken from the cash by whoever opened the panel;
/// a win opens the money-won panel with the prize (paid when claimed there), a loss the money-lost panel with the
/// stake.
/// </summary>
public class Ruleta : Component, IApuestaMiniJuego
{
    public const string Plantilla = "Ruleta_PF";
    /// <summary>How fast the wheel turns, in degrees per second (clockwise).</summary>
    public const float VelocidadRueda = 20f;
    private static readonly Herencia.Engine.Rendering.Color ColorGana = Herencia.Engine.Rendering.Color.FromRgb(0xffd54a);

    public Apuesta apuesta = Apuesta.reds;
    public GameObject? pagina1;
    public GameObject? pagina2;
    public Label? mensajeL;
    /// <summary>The stake on the bets page.</summary>
    public Label? cantidadL;
    public GameObject? cerrarGO;
    public float fuerza = 5.5f;
    public Transform? ruletaGiraEstoT;
    public Transform? bolaT;
    public BolaRuleta? bolaRB;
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
    /// <summary>The number the ball was sent to this spin, -1 before the spin.</summary>
    public int numeroSorteado = -1;

    private bool _girada;
    private bool _terminada;

    /// <summary>The spin has been launched.</summary>
    public bool Girada => _girada;

    protected override void Awake()
    {
        if (bolaT is not null)
        {
            bolaRB ??= bolaT.GameObject.GetComponent<BolaRuleta>();
            bolaPosInicial = bolaT.LocalPosition;
            bolaRotInicial = bolaT.LocalRotation;
        }
        if (bolaRB is not null) bolaRB.ruleta = this;
        foreach (var b in bolsillos) if (b is not null) b.ruletaSC = this;
    }

    protected override void OnEnable() => StartSequence(Prepara(), nameof(Prepara));

    public void PonApuesta(long cantidadApostada, long reto) => this.cantidadApostada = cantidadApostada;

    // Set-up each time the panel is shown: the ball back on the track, the wheel at a random turn, the bets page.
    private IEnumerator Prepara()
    {
        bolaRB?.Detener();
        if (bolaT is not null)
        {
            bolaT.LocalPosition = bolaPosInicial;
            bolaT.LocalRotation = bolaRotInicial;
        }
        PonAnguloRueda(Rand.Range(0f, 360f));
        StopSequence("GiraRuletaInterior");
        _girada = false;
        _terminada = false;
        numeroSorteado = -1;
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
        cerrarGO?.SetActive(true);
        if (mensajeL is not null) mensajeL.Text = ReglasRuleta.MensajeApuesta(cantidadApostada, apuesta, PremioPosible);

        StopSequence("GiraRuletaInterior");
        StartSequence(GiraRuletaInterior(), "GiraRuletaInterior");

        numeroSorteado = Rand.Range(0, ReglasRuleta.Bolsillos);
        int saltos = Rand.Range(1, 4);
        bolaRB?.Lanza(fuerza, numeroSorteado, saltos);
    }

    // The wheel keeps turning until the set-up stops it or the panel goes.
    private IEnumerator GiraRuletaInterior()
    {
        while (true)
        {
            PonAnguloRueda(anguloRueda - VelocidadRueda * World.Clock.DeltaTime);
            yield return null;
        }
    }

    private void PonAnguloRueda(float a)
    {
        anguloRueda = ((a % 360f) + 360f) % 360f;
        if (ruletaGiraEstoT is not null) ruletaGiraEstoT.LocalRotationZ = anguloRueda;
        foreach (var t in numerosT) if (t is not null) t.LocalRotationZ = -anguloRueda;
    }

    /// <summary>The pocket the ball rests in has decided the spin: shows the outcome and opens the result panel.</summary>
    public void OnJuegoFinalizado(int numeroGanador, bool esRojo)
    {
        // One outcome per spin: a second pocket reporting cannot pay twice.
        if (_terminada) return;
        _terminada = true;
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
        yield return Wait.Seconds(1f);
        mensajeL?.GameObject.SetActive(false);
        if (premio >= 1) Q.f.HasGanado(premio);
        else Q.f.HasPerdido(cantidadApostada);
        yield return null;
        World.Destroy(GameObject);
    }
}
