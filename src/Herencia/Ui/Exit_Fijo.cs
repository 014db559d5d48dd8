namespace Herencia.Ui;

/// <summary>The back key, with no panel open that it could close, asks whether to leave (the "Exit" panel).</summary>
public class Exit_Fijo : Component
{
    public const string PanelExit = "Exit";

    protected override void Update()
    {
        // With a panel open the key closes that panel, and the exit panel itself holds a place while it is shown.
        if (Q.cerrarUlti != 0 || !TeclaBack.Toma(World)) return;
        Onclick_InstPanel.Abre(World, PanelExit);
    }
}
