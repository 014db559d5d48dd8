namespace Herencia.Life.Tutorial;

/// <summary>
/// A touch that moves the tutorial on: the full-screen area of the text steps and the spot the finger points at.
/// The button on the same object sends it "OnClick".
/// </summary>
public class TutoClick : Component
{
    public Tutorial? tutorial;

    public void OnClick() => tutorial?.PasoSiguiente();
}
