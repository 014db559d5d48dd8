namespace Herencia.Sound;

/// <summary>A named loop of the sound configuration; it gets an audio source of its own.</summary>
public sealed class LoopsClass : EntradaSonido<LoopsClass>
{
    public string nombre = "";
}
