/*
 * While enabled, listens to the Pressed event of the button on its own object and answers it by
 * asking ServicioUi for the named panel.
 */
namespace Herencia.ui;

/// <summary>Opens a panel by its template name when pressed down, at the common panel scale.</summary>
public class Inst_ToolkitPanel_OnPress : Component
{
    public string nombreDelPrebaf = "";
    private Button? _boton;

    protected override void OnEnable()
    {
        _boton = GetComponent<Button>();
        if (_boton is not null) _boton.Pressed += AlPresionar;
    }

    protected override void OnDisable()
    {
        // The button kept by OnEnable, so the handler leaves the one it joined.
        if (_boton is not null) _boton.Pressed -= AlPresionar;
    }

    private void AlPresionar(Button _) => OnPress();

    public void OnPress()
    {
        var go = ServicioUi.InstPanel(World, nombreDelPrebaf);
        // A zero scale would make the panel vanish, so it keeps its own; (0.8, 0.8, 0.8) replaces
        // it.
        if (go is not null && Q.comunEscala != System.Numerics.Vector3.One && Q.comunEscala != System.Numerics.Vector3.Zero)
            go.Transform.LocalScale = Q.comunEscala;
    }
}
