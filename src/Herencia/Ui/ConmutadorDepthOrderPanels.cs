namespace Herencia.Ui;

/// <summary>Two panels sharing a place: a click brings <see cref="panelDelante"/> in front of <see cref="panelDetras"/>.</summary>
public class ConmutadorDepthOrderPanels : Component
{
    public Panel? panelDelante;
    public Panel? panelDetras;
    public int delante;
    public int detras;

    protected override void Awake()
    {
        if (panelDelante is null || panelDetras is null) return;
        delante = Math.Max(panelDelante.Depth, panelDetras.Depth);
        detras = Math.Min(panelDelante.Depth, panelDetras.Depth);
    }

    public virtual void OnClick()
    {
        if (panelDelante is not null) panelDelante.Depth = delante;
        if (panelDetras is not null) panelDetras.Depth = detras;
    }
}
