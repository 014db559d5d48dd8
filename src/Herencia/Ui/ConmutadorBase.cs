namespace Herencia.Ui;

/// <summary>A switch that shows <see cref="activaObj"/> and hides <see cref="desactivaObj"/>; the kinds differ in when.</summary>
public abstract class ConmutadorBase : Component
{
    public GameObject?[] activaObj = [null];
    public GameObject?[] desactivaObj = [null];

    /// <summary>Shows, then hides.</summary>
    public void Conmuta() => Conmutador.Muestra(activaObj, desactivaObj);
}
