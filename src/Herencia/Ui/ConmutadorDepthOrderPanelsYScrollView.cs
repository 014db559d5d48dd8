namespace Herencia.Ui;

/// <summary>
/// Two panels sharing a place, one of which holds a scrolling list in a panel of its own ("PetiScrollView Panel"): a
/// click brings <see cref="panelDelante"/> to the front, and the list's panel stays just above the panel that owns it.
/// </summary>
public class ConmutadorDepthOrderPanelsYScrollView : ConmutadorDepthOrderPanels
{
    public const string NombreScrollView = "PetiScrollView Panel";

    public Panel? panelScrollView;
    public bool panelDelanteTieneLaScrollView;
    public bool panelDetrasTieneLaScrollView;

    protected override void Awake()
    {
        base.Awake();
        // The back panel's list wins when both have one.
        if (ListaDe(panelDetras) is { } detras)
        {
            panelScrollView = detras;
            panelDetrasTieneLaScrollView = true;
        }
        else if (ListaDe(panelDelante) is { } delanteLista)
        {
            panelScrollView = delanteLista;
            panelDelanteTieneLaScrollView = true;
        }
    }

    private static Panel? ListaDe(Panel? panel) => panel?.GameObject.Find(NombreScrollView)?.GetComponent<Panel>();

    public override void OnClick()
    {
        base.OnClick();
        if (panelScrollView is null) return;
        if (panelDetrasTieneLaScrollView) panelScrollView.Depth = detras + 1;
        else if (panelDelanteTieneLaScrollView) panelScrollView.Depth = delante + 1;
    }
}
