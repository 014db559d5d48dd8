namespace Herencia.Ui;

/// <summary>The back key quits when no panel it could close is open.</summary>
public class BotonBack_Exit_Pregunta : Component
{
    protected override void Update()
    {
        if (Q.cerrarUlti == 0 && TeclaBack.Toma(World)) Salida.Salir();
    }
}
