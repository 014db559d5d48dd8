using Herencia.Life;

namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The cash-rain panel: money falls, the player catches it with a basket, and when the clock runs out a positive
/// catch opens the money-won panel (paid when claimed there). The game costs nothing to play.
/// </summary>
public class LluviaMillones : Component, IApuestaMiniJuego
{
    public const string Plantilla = "LluviaMillones_PF";
    /// <summary>The bill value used before the first monthly settlement has set the best monthly profit.</summary>
    public const long BilleteSinBeneficio = 100;

    /// <summary>The value of one good catch.</summary>
    public long billeteValor;
    /// <summary>What the opener staked; a request card offers this game at no cost, so it is not used.</summary>
    public long cantidadApostada;

    private bool _resultado;

    /// <summary>The value of one good catch for an empire whose best monthly profit is <paramref name="beneMaxMesEstable"/>.</summary>
    public static long BilleteDe(long beneMaxMesEstable) =>
        beneMaxMesEstable < 1 ? BilleteSinBeneficio : beneMaxMesEstable / 3;

    protected override void OnEnable()
    {
        _resultado = false;
        if (Q.beneMaxMesEstable < 1)
            Log.Info("Q.beneMaxMesEstable aun no se ha calculado, valor del billete $100 para testear Debug");
        billeteValor = BilleteDe(Q.beneMaxMesEstable);
        SendMessage("BilleteValor", billeteValor);
    }

    public void PonApuesta(long cantidadApostada, long reto) => this.cantidadApostada = cantidadApostada;

    /// <summary>The clock ran out with <paramref name="premio"/> caught: pays a positive catch and closes.</summary>
    public void MuestraResultado(long premio)
    {
        // One result per game: a second report cannot pay twice.
        if (_resultado) return;
        _resultado = true;
        StartSequence(MuestraResultadoIE(premio), nameof(MuestraResultado));
    }

    private IEnumerator MuestraResultadoIE(long premio)
    {
        Life.Cronica.Cronista.Casino(premio, 0);
        if (premio > 0) Q.f?.HasGanado(premio);
        yield return null;
        World.Destroy(GameObject);
    }
}
