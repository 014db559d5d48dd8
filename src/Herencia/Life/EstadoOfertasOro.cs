/*
 * Recomputes three label texts on each update from the business lines and VIP values in Q, so an
 * open panel follows changes, and writes only those that differ.
 */
namespace Herencia.Life;

/// <summary>On the gold offers panel: what the double speed and the two VIP offers are worth now.</summary>
public class EstadoOfertasOro : Component
{
    public Label? dobleL, vipL, vipParejaL;

    protected override void Update()
    {
        int lineas = 0;
        // An empty slot fails the pattern and is skipped; Q.bus must reach index 10.
        for (int n = 1; n <= 10; n++)
            if (Q.bus[n] is { tieneBus: true, doubleSpeed: false } b && b.beneficio > 0f) lineas++;
        Pon(dobleL, Herencia.Engine.Localization.Localization.Traduce("ORO_LINEAS") + ": " + lineas);
        Pon(vipL, Herencia.Engine.Localization.Localization.Traduce("ORO_AHORA") + ": " + Pct(Q.vip));
        Pon(vipParejaL, Herencia.Engine.Localization.Localization.Traduce("ORO_AHORA") + ": " + Pct(Q.vipPareja));
    }

    /// <summary>
    /// Clamping first keeps 1.2 at 100; halves round to even, so 0.125 gives 12.
    /// </summary>
    private static string Pct(float v) => NumberFormat.Percent(Math.Round(Math.Clamp(v, 0f, 1f) * 100f), "0");

    private static void Pon(Label? l, string texto)
    {
        // Equal text is not reassigned, sparing the label a rebuild each frame.
        if (l is not null && l.Text != texto) l.Text = texto;
    }
}
