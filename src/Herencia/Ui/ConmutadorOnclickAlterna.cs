namespace Herencia.Ui;

/// <summary>Each click shows the hidden objects of the list and hides the shown ones.</summary>
public class ConmutadorOnclickAlterna : Component
{
    public GameObject?[] ConmutaSuEstadoGO = [null, null];

    public void OnClick()
    {
        foreach (var go in ConmutaSuEstadoGO)
            if (go is { IsDestroyed: false }) go.SetActive(!go.ActiveSelf);
    }
}
