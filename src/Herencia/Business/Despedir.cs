namespace Herencia.Business;

/// <summary>The fire button of the details panel.</summary>
public class Despedir : Component
{
    public Mas? mas;
    public int num;

    public void OnClick()
    {
        if (mas is null) return;
        num = mas.i;
        Q.marketing?.DespedirManager(mas.i, mas);
    }
}
