using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Minigames.Caballos;

/// <summary>
/// A horse race, one per panel. The player touches a horse to bet on it and the race starts at once; the first
/// three over the line win 5, 2 or 1.2 times the stake, anything else loses it. The stake was taken by whoever
/// opened the panel, who sets <see cref="cantidadApostada"/> in the same frame.
/// </summary>
public class CarreraDeCaballos : Component, IApuestaMiniJuego, IJuegoConApuesta
{
    public const string Plantilla = "CarreraDeCaballos_PF";
    public const string SonidoInicio = "caballos inicio";
    public const string SonidoGalope = "caballos galope";
    public const string SonidoFinal = "caballos final";

    public List<GameObject> caballos = [];
    public Label? mensajeL;
    /// <summary>The stake, under the track.</summary>
    public Label? apuestaL;
    public GameObject? cerrarGO;
    public Transform? primeroT, segundoT, terceroT;
    public Transform? tuApuestaT;

    public int caballoElegido;
    public bool apuestaYaHecha;
    public int ganadorPrimero, ganadorSegundo, ganadorTercero;
    public long cantidadApostada = 333333;
    public long premioPrimero, premioSegundo, premioTercero;
    public long premio;

    private bool _galopeSonando;
    private bool _finalizada;
    private bool _cerrada;

    private bool _apuestaTomada;
    // The outcome has gone to a result panel, or was paid as the window closed.
    private bool _entregado;

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        _apuestaTomada = cantidadApostada > 0;
    }

    /// <inheritdoc />
    public ApuestaEnJuego? EnJuego => !_apuestaTomada || _entregado || _cerrada ? null
        : new ApuestaEnJuego(Plantilla, cantidadApostada, 0, apuestaYaHecha ? caballoElegido : -1, _finalizada, _finalizada ? premio : 0);

    /// <inheritdoc />
    public void SaldadoAlCerrar()
    {
        _entregado = true;
        StopSequence(nameof(Resultado));
    }

    protected override void Start() => StartSequence(Preparar(), nameof(Preparar));

    protected override void OnDestroy()
    {
        // Closing the panel mid-race must not leave the hooves drumming over the game screen.
        if (_galopeSonando) ZSM.Stop(SonidoGalope);
        _galopeSonando = false;
    }

    /// <summary>The prizes for a stake: five times, twice and 1.2 times it, in whole dollars.</summary>
    public static (long primero, long segundo, long tercero) Premios(long apuesta) =>
        (Multiplica(apuesta, 5, 1), Multiplica(apuesta, 2, 1), Multiplica(apuesta, 6, 5));

    /// <summary>
    /// apuesta × num / den truncated toward zero, exactly (a 1.2 in floating point drops dollars from large stakes)
    /// and held at the ends of the 64-bit range rather than wrapping.
    /// </summary>
    private static long Multiplica(long apuesta, int num, int den)
    {
        Int128 r = (Int128)apuesta * num / den;
        if (r > long.MaxValue) return long.MaxValue;
        if (r < long.MinValue) return long.MinValue;
        return (long)r;
    }

    /// <summary>The prize list shown before the bet.</summary>
    public static string TextoPremios(long primero, long segundo, long tercero) =>
        Loc.Traduce("caballos.premios")
            .Replace("{0}", NumberFormat.Format(primero, "#,0"))
            .Replace("{1}", NumberFormat.Format(segundo, "#,0"))
            .Replace("{2}", NumberFormat.Format(tercero, "#,0"));

    /// <summary>True once the set-up has read the stake and the race waits for a bet.</summary>
    public bool Preparada { get; private set; }

    private IEnumerator Preparar()
    {
        Preparada = false;
        premio = 0;
        _finalizada = false;
        cerrarGO?.SetActive(false);
        yield return null;

        (premioPrimero, premioSegundo, premioTercero) = Premios(cantidadApostada);
        if (mensajeL is not null)
        {
            mensajeL.GameObject.SetActive(true);
            mensajeL.Text = TextoPremios(premioPrimero, premioSegundo, premioTercero);
        }

        if (apuestaL is not null) apuestaL.Text = Loc.Traduce("caballos.apuesta").Replace("{0}", NumberFormat.Format(cantidadApostada, "#,0"));

        apuestaYaHecha = false;
        Preparada = true;
        primeroT?.GameObject.SetActive(false);
        segundoT?.GameObject.SetActive(false);
        terceroT?.GameObject.SetActive(false);
        tuApuestaT?.GameObject.SetActive(false);
    }

    /// <summary>A developer button: the panel's set-up again.</summary>
    public void ResetDebug()
    {
        foreach (var c in Caballos()) c.Para();
        StopSequence(nameof(Resultado));
        StartSequence(Preparar(), nameof(Preparar));
    }

    /// <summary>Bets on the horse of that number, as touching it does (a race left in play when the window closed).</summary>
    public void EligeCaballo(int numero)
    {
        foreach (var c in Caballos())
            if (c.caballoNum == numero)
            {
                EligeCaballo(c);
                return;
            }
    }

    /// <summary>A horse was touched: the first touch places the bet on it and starts the race.</summary>
    public void EligeCaballo(Caballo caballo)
    {
        if (apuestaYaHecha || _cerrada) return;
        caballoElegido = caballo.caballoNum;
        apuestaYaHecha = true;
        if (tuApuestaT is not null)
        {
            tuApuestaT.GameObject.SetActive(true);
            tuApuestaT.LocalPosition = new Vector3(tuApuestaT.LocalPosition.X, caballo.Transform.LocalPosition.Y - 10, 0);
        }
        UsaEmpiezaCarrera();
    }

    public void UsaEmpiezaCarrera() => EmpiezaCarrera();

    public void EmpiezaCarrera()
    {
        // The stake is in play: no way out but the result (the close button stays hidden).
        if (mensajeL is not null) mensajeL.Text = Loc.Traduce("caballos.apostado").Replace("{0}", caballoElegido.ToString());

        ZSM.Play(SonidoInicio);
        ZSM.Play(SonidoGalope);
        _galopeSonando = true;
        _finalizada = false;

        ganadorPrimero = ganadorSegundo = ganadorTercero = 0;
        primeroT?.GameObject.SetActive(false);
        segundoT?.GameObject.SetActive(false);
        terceroT?.GameObject.SetActive(false);

        foreach (var c in Caballos()) c.Corre();
    }

    /// <summary>The horses of the race, in their order in <see cref="caballos"/>.</summary>
    public IEnumerable<Caballo> Caballos()
    {
        foreach (var go in caballos)
            if (go is { IsDestroyed: false } && go.GetComponent<Caballo>() is { } c) yield return c;
    }

    /// <summary>
    /// A horse crossed the line: it takes the first free place (none once three are taken), stops, and its
    /// place marker shows by its lane. The third place ends the race.
    /// </summary>
    public void CaballoEnMeta(Caballo caballo)
    {
        if (_cerrada) return;
        Transform? marca;
        if (ganadorPrimero == 0) { ganadorPrimero = caballo.miNumeroCaballo; marca = primeroT; }
        else if (ganadorSegundo == 0) { ganadorSegundo = caballo.miNumeroCaballo; marca = segundoT; }
        else if (ganadorTercero == 0) { ganadorTercero = caballo.miNumeroCaballo; marca = terceroT; }
        else return;
        bool ultima = ganadorTercero != 0;

        caballo.Para();
        if (caballo.miNumeroCaballo == caballoElegido) tuApuestaT?.GameObject.SetActive(false);
        if (marca is not null)
        {
            marca.GameObject.SetActive(true);
            marca.LocalPosition = new Vector3(marca.LocalPosition.X, caballo.Transform.LocalPosition.Y - 10, 0);
        }
        ZSM.Play(SonidoFinal);

        if (ultima)
        {
            foreach (var c in Caballos()) c.Para();
            CarreraFinalizada();
        }
    }

    public void CarreraFinalizada()
    {
        if (_finalizada) return;
        _finalizada = true;
        ZSM.Stop(SonidoGalope);
        _galopeSonando = false;
        if (caballoElegido == ganadorPrimero) premio = premioPrimero;
        else if (caballoElegido == ganadorSegundo) premio = premioSegundo;
        else if (caballoElegido == ganadorTercero) premio = premioTercero;
        else premio = 0;
        StartSequence(Resultado(), nameof(Resultado));
    }

    private IEnumerator Resultado()
    {
        yield return F.EntregaResultado(mensajeL, () => _entregado = true, () => (premio, cantidadApostada));
        World.Destroy(GameObject);
    }

    /// <summary>
    /// The close button: the stake is forfeit. The horses stop and go quiet at once and no result opens, while the
    /// panel shrinks away; a panel without its closing animation is destroyed here.
    /// </summary>
    public void Cerrar()
    {
        if (_cerrada) return;
        _cerrada = true;
        _finalizada = true;
        foreach (var c in Caballos()) c.Para();
        StopSequence(nameof(Resultado));
        if (_galopeSonando) ZSM.Stop(SonidoGalope);
        _galopeSonando = false;
        if (GetComponent<Life.Fx.ApareceDesapareceFX>() is null) World.Destroy(GameObject);
    }
}
