namespace Herencia.Ui;

/// <summary>
/// A component that acts when the button on its object is clicked. It hears the button's click event only, and only
/// while enabled, so one tap acts once and its own listener comes and goes with the object.
/// </summary>
public abstract class AlPulsarBoton : Component
{
    public Button? boton;

    protected override void OnEnable()
    {
        boton ??= GetComponent<Button>();
        if (boton is not null) boton.Click += AlClic;
    }

    protected override void OnDisable()
    {
        if (boton is not null) boton.Click -= AlClic;
    }

    private void AlClic(Button _) => Pulsa();

    /// <summary>What a click does.</summary>
    public abstract void Pulsa();
}
