using Herencia.Life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Minigames.Coches;

/// <summary>
/// The race's stake and goal, set by the request that opened it, and its outcome: twice the stake when the distance
/// reaches the goal, the stake lost otherwise, reported once through the result panels. Closing the race before it
/// ends ends it where the car is: the stake (already taken by the request) is settled on the distance driven, with
/// its result panel, as when the clock runs out.
/// </summary>
public class CarreraCochesJS : Component, IApuestaMiniJuego, IJuegoConApuesta
{
    public const string Plantilla = "CarreraCoches_PF";

    public long cantidadApostada = 333333;
    public long premio;
    /// <summary>The goal in kilometres.</summary>
    public long reto = 3;

    public Label? metaL;
    public Label? apuestaL;
    public Label? metaFinalL;

    private bool _resultado;
    private bool _cerrada;
    private bool _apuestaTomada;
    // The outcome has gone to a result panel, or was paid as the window closed.
    private bool _entregado;

    /// <summary>True once the race has reported its outcome or was closed.</summary>
    public bool Terminada => _resultado || _cerrada;

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        this.reto = reto;
        _apuestaTomada = cantidadApostada > 0;
    }

    /// <inheritdoc />
    public ApuestaEnJuego? EnJuego => !_apuestaTomada || _entregado ? null
        : new ApuestaEnJuego(Plantilla, cantidadApostada, reto, -1, _resultado, _resultado ? premio : 0);

    /// <inheritdoc />
    public void SaldadoAlCerrar()
    {
        _entregado = true;
        StopSequence(nameof(Resultado));
    }

    // The opener sets the stake and the goal in the frame it shows the panel; they are read one frame later.
    protected override void Start() => StartSequence(MuestraReto(), nameof(MuestraReto));

    private IEnumerator MuestraReto()
    {
        yield return null;
        string meta = Loc.Traduce("coches.meta").Replace("{0}", reto.ToString(CultureInfo.InvariantCulture));
        if (metaL is not null) metaL.Text = meta;
        if (metaFinalL is not null) metaFinalL.Text = meta;
        if (apuestaL is not null) apuestaL.Text = Loc.Traduce("coches.apuesta").Replace("{0}", NumberFormat.Format(cantidadApostada, "#,0"));
    }

    /// <summary>Twice the stake (held at the top of the range) when <paramref name="d"/> reaches <paramref name="reto"/>, else 0.</summary>
    public static long Premio(long cantidadApostada, long reto, float d)
    {
        if (d < reto) return 0;
        return Dinero.Producto(cantidadApostada, 2);
    }

    public void CarreraFinalizada(float distanciaRecorrida)
    {
        if (_resultado) return;
        _resultado = true;
        premio = Premio(cantidadApostada, reto, distanciaRecorrida);
        if (Q.f is not null) StartSequence(Resultado(), nameof(Resultado));
    }

    private IEnumerator Resultado()
    {
        yield return Wait.Seconds(2f);
        _entregado = true;
        F.ResultadoDeApuesta(premio, cantidadApostada);
        yield return null;
        World.Destroy(GameObject);
    }

    /// <summary>The close button or the back key: the race ends where the car is, and its result follows.</summary>
    public void Cerrar()
    {
        if (_cerrada || _resultado) return;
        _cerrada = true;
        if (GetComponent<CarreraCoches>() is { } c) c.Finalizado();
        else CarreraFinalizada(0);
    }
}
