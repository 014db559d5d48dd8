namespace Herencia.Life;

/// <summary>Hands the list's objects to Q and shows a line when the list is empty.</summary>
public class ListaPeticiones : Component
{
    public GameObject? vaciaGO;

    protected override void Update() => vaciaGO?.SetActive(Q.petisCantidad <= 0);
}
