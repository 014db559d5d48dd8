using System.Collections;
using System.Globalization;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.life;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.minigames.coches;

/// <summary>
/// The race's stake and goal, set by the request that opened it, and its outcome: twice the stake when the distance
/// reaches the goal, the stake lost otherwise, reported once through the result panels. Closing the race before it
/// ends forfeits the stake (already taken by the request) and opens no result.
/// </summary>
public class CarreraCochesJS : Component, IApuestaMiniJuego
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

    /// <summary>True once the race has reported its outcome or was closed.</summary>
    public bool Terminada => _resultado || _cerrada;

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        this.reto = reto;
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
        Int128 p = (Int128)cantidadApostada * 2;
        return p > long.MaxValue ? long.MaxValue : p < long.MinValue ? long.MinValue : (long)p;
    }

    public void CarreraFinalizada(float distanciaRecorrida)
    {
        if (_resultado || _cerrada) return;
        _resultado = true;
        premio = Premio(cantidadApostada, reto, distanciaRecorrida);
        if (Q.f is not null) StartSequence(Resultado(), nameof(Resultado));
    }

    private IEnumerator Resultado()
    {
        yield return Wait.Seconds(2f);
        if (premio >= 1) Q.f?.HasGanado(premio);
        else Q.f?.HasPerdido(cantidadApostada);
        yield return null;
        World.Destroy(GameObject);
    }

    /// <summary>The close button or the back key: the race stops where it is and the stake stays lost.</summary>
    public void Cerrar()
    {
        if (_cerrada) return;
        // A race already reporting its outcome finishes that instead.
        if (_resultado) return;
        _cerrada = true;
        if (GetComponent<CarreraCoches>() is { } c) c.carreraFinalizada = true;
        if (GetComponent<life.fx.ApareceDesapareceFX>() is { } fx) fx.CerrarOnClick();
        else World.Destroy(GameObject);
    }
}
