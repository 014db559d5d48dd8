namespace Herencia.Ui;

/// <summary>Opens the details panel of the line its row belongs to.</summary>
public class VerMas : Component
{
    public int num;

    protected override void Awake() => num = GameObject.Parent?.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;

    public void OnClick()
    {
        var panel = Onclick_InstPanel.Abre(World, "Mas");
        ServicioUi.PonEntero(panel, num);
    }
}
