namespace Herencia.ui;

/// <summary>Switches when the button on its object is pressed down.</summary>
public class C_OnPress : ConmutadorBase
{
    private Button? _boton;

    protected override void OnEnable()
    {
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress() => Conmuta();
}
