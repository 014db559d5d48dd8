using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Minigames.Coches;

/// <summary>
/// Says on the road why the car slows: a crash into traffic, a scrape along the barrier, or the finger lifted.
/// Without it a player steering into the barrier saw the car drop to a crawl and could not tell why.
/// </summary>
public class AvisoFrenada : Component
{
    public Label? avisoL;
    public ConducirCoche? conducir;
    public MiCoche? miCoche;
    public CarreraCoches? carrera;

    private string? _clave;

    /// <summary>The notice for the car's state now, or null when it is not slowing.</summary>
    public static string? Motivo(bool controla, string cosaTag, bool acelerando, float velo, float veloNormal, bool terminada)
    {
        if (terminada) return null;
        if (!controla) return cosaTag == MiCoche.TagCoche || cosaTag == MiCoche.TagPolicia ? "coches.choque" : "coches.barrera";
        if (!acelerando && velo > veloNormal + 1f) return "coches.frena";
        return null;
    }

    protected override void Update()
    {
        if (avisoL is null || conducir is null) return;
        string? clave = Motivo(conducir.controla, miCoche?.cosaTag ?? "", conducir.acelerando, conducir.veloPlayer,
            conducir.veloPlayerNormal, carrera?.carreraFinalizada ?? false);
        if (clave == _clave) return;
        _clave = clave;
        avisoL.GameObject.SetActive(clave is not null);
        if (clave is not null) avisoL.Text = Loc.Traduce(clave);
    }
}
