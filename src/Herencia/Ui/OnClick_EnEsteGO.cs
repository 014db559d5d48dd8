namespace Herencia.Ui;

/// <summary>Hands its click on to another object.</summary>
public class OnClick_EnEsteGO : Component
{
    public GameObject? go;

    public void OnClick()
    {
        if (go is { IsDestroyed: false } destino && destino != GameObject) destino.SendMessage("OnClick");
    }
}
