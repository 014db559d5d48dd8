namespace Herencia.Life;

/// <summary>On the offers panel: withdraws stale offers each time the panel is shown.</summary>
public class OfertasOnEnable : Component
{
    protected override void OnEnable()
    {
        var o = Q.ofertas;
        if (o is null) return;
        o.CompruebaOfertas_DoubleSpeed();
        o.CompruebaOfertas_FreeProblemas();
        o.CompruebaOfertas_FreeMarketing();
        o.Comprueba_BotonFreeOfertas();
        o.sinVideoGO?.SetActive(false);
    }
}
