namespace Herencia.Business;

/// <summary>The hire button of the details panel: opens the panel of candidates for the panel's line.</summary>
public class Contratar : Component
{
    public const string Plantilla = "ContratarMarketingManager";

    public Mas? mas;

    public void OnClick()
    {
        var panel = Q.ff is { } ff ? ff.InstPanel(Plantilla) : ServicioUi.InstPanel(World, Plantilla);
        if (panel is null) return;
        panel.SetActive(true);
        foreach (var c in panel.GetComponentsInChildren<ContratarEsteManager>(includeInactive: true)) c.mas = mas;
    }
}
