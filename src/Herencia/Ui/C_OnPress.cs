namespace Herencia.Ui;

/// <summary>Switches when the button on its object is pressed down.</summary>
public class C_OnPress : ConmutadorBase
{
    private readonly PresionDeBoton _presion;

    public C_OnPress() => _presion = new PresionDeBoton(OnPress);

    protected override void OnEnable() => _presion.Engancha(this);

    protected override void OnDisable() => _presion.Suelta();

    public void OnPress() => Conmuta();
}
