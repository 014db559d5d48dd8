namespace Herencia.Ui;

/// <summary>Hides <see cref="thisObject"/> when the engine button on its object is clicked.</summary>
public class DeactivateGO_OnClick : AlPulsarBoton
{
    public GameObject? thisObject;

    public override void Pulsa() => thisObject?.SetActive(false);
}
