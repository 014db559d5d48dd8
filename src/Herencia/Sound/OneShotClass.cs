namespace Herencia.Sound;

/// <summary>A named one-shot of the sound configuration.</summary>
public sealed class OneShotClass : EntradaSonido<OneShotClass>
{
    public string nombre = "";
}
