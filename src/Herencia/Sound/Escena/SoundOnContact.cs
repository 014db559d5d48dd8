using Herencia.Engine.Physics2D;

namespace Herencia.Sound.Escena;

/// <summary>A coin is heard whenever anything enters the 2D trigger on its object.</summary>
public sealed class SoundOnContact : Component, ITriggerListener2D
{
    public const string Sonido = "coin";

    public void OnTriggerEnter2D(Collider2D other) => ZSM.Play(Sonido);

    public void OnTriggerExit2D(Collider2D other) { }
}
