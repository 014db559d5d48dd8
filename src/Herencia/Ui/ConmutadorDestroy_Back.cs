namespace Herencia.Ui;

/// <summary>Destroys <see cref="destruyeObj"/> on a click or, when it is the top panel, on the back key.</summary>
public class ConmutadorDestroy_Back : CierreConBack
{
    public GameObject? destruyeObj;

    protected override void Actua()
    {
        if (destruyeObj is { IsDestroyed: false } go) World.Destroy(go);
    }
}
