namespace Herencia.Business;

/// <summary>A second button that buys one unit of its line.</summary>
public class CompraBusYa : Component
{
    public int num;

    protected override void Awake()
    {
        num = GameObject.Parent?.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;
    }

    // The button on this object sends "OnClick" itself; hearing its Click event as well bought two units per tap.

    public void OnClick() => Q.compraBus[num]?.PulsacionCorta();
}
