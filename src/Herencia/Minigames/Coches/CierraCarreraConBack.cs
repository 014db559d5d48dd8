namespace Herencia.Minigames.Coches;

/// <summary>The race's place in the back-key stack: the back key (or the close button) gives the race up.</summary>
public class CierraCarreraConBack : CierreConBack
{
    public CarreraCochesJS? carrera;

    protected override void Actua() => carrera?.Cerrar();
}
