namespace Herencia.Ui;

/// <summary>
/// The back key taps a panel's own close button (or its answer, on a result panel), when it is the top panel and the button is on show. While the
/// button is hidden (a game whose stake is taken, before it is played) the panel still holds its place, so the key
/// reaches nothing below it and does nothing.
/// </summary>
public class PulsaConBack : CierreConBack
{
    /// <summary>The close button the key presses.</summary>
    public GameObject? boton;

    protected override bool CierraConBack => boton is { IsDestroyed: false, ActiveInHierarchy: true };

    protected override void Actua()
    {
        if (boton is { IsDestroyed: false } b) b.GetComponent<Button>()?.PerformTap();
    }

    // The button closes the panel by itself.
    public override void OnClick() { }
}
