namespace Herencia.Ui;

/// <summary>Shows <see cref="activaObj"/> and hides <see cref="desactivaObj"/> on a click or, when on top, on the back key.</summary>
public class ConmutadorOnclick_Back : CierreConBack
{
    public GameObject?[] activaObj = [null];
    public GameObject?[] desactivaObj = [null];

    protected override void Actua() => Conmutador.Muestra(activaObj, desactivaObj);
}
