namespace Herencia.Ui;

/// <summary>Opens a panel by its template name when pressed down, at the common panel scale.</summary>
public class Inst_ToolkitPanel_OnPress : Component
{
    public string nombreDelPrebaf = "";
    private readonly PresionDeBoton _presion;

    public Inst_ToolkitPanel_OnPress() => _presion = new PresionDeBoton(OnPress);

    protected override void OnEnable() => _presion.Engancha(this);

    protected override void OnDisable() => _presion.Suelta();

    public void OnPress()
    {
        var go = ServicioUi.InstPanel(World, nombreDelPrebaf);
        if (go is not null && Q.comunEscala != System.Numerics.Vector3.One && Q.comunEscala != System.Numerics.Vector3.Zero)
            go.Transform.LocalScale = Q.comunEscala;
    }
}
