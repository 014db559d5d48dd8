namespace Herencia.Ui;

/// <summary>The back key quits at once.</summary>
public class BotonBack_Exit_Rapido : Component
{
    protected override void Update()
    {
        if (TeclaBack.Toma(World)) Salida.Salir();
    }
}
