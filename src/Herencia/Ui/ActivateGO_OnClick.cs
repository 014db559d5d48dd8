namespace Herencia.Ui;

/// <summary>Shows <see cref="thisObject"/> when the engine button on its object is clicked.</summary>
public class ActivateGO_OnClick : AlPulsarBoton
{
    public GameObject? thisObject;

    public override void Pulsa() => thisObject?.SetActive(true);
}
