namespace Herencia.Ui;

/// <summary>
/// Fits the widget on its object to the nearest panel among its parent, grandparent and great-grandparent: all four
/// sides pinned to it with no inset, so it follows the panel's size.
/// </summary>
public class AcoplaMisAnchorsAlParent_UI : Component
{
    protected override void OnEnable()
    {
        var widget = GetComponent<Widget>();
        var panel = PanelCercano();
        if (widget is null || panel is null) return;
        // An anchor measures against the nearest widget above: only the panel's own object is sure to be that one.
        if (widget.ParentWidget != panel) return;
        widget.Anchor = Anchor.Fill(target: AnchorTarget.Parent);
        widget.UpdateAnchor();
    }

    /// <summary>The nearest panel up to three levels up, or null.</summary>
    public Panel? PanelCercano()
    {
        var p = GameObject.Parent;
        for (int i = 0; i < 3 && p is not null; i++, p = p.Parent)
            if (p.GetComponent<Panel>() is { } panel) return panel;
        return null;
    }
}
