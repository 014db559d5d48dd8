namespace Herencia.Ui;

/// <summary>Places the widget on its object by its anchor once more, a frame after it first starts.</summary>
public class ActualizaMisAnchors : Component
{
    protected override void Start() => StartSequence(Actualiza());

    private IEnumerator Actualiza()
    {
        yield return null;
        GetComponent<Widget>()?.UpdateAnchor();
    }
}
