namespace Herencia.Ui;

/// <summary>
/// Hears the press going down on the button of a component's object, for components that act on the press rather
/// than the click: hooked while the component is enabled, so its listener comes and goes with the object.
/// </summary>
public sealed class PresionDeBoton
{
    private readonly Action<Button> _alPresionar;
    private Button? _boton;

    public PresionDeBoton(Action alPresionar) => _alPresionar = _ => alPresionar();

    /// <summary>Starts hearing the button on <paramref name="dueño"/>'s object (from its OnEnable).</summary>
    public void Engancha(Component dueño)
    {
        _boton = dueño.GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += _alPresionar;
    }

    /// <summary>Stops hearing it (from its OnDisable).</summary>
    public void Suelta()
    {
        if (_boton is not null) _boton.Pressed -= _alPresionar;
    }
}
