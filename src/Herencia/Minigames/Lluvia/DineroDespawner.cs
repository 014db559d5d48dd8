using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Lluvia;

/// <summary>A trigger below the sky: whatever falls into it is hidden, ready to drop again.</summary>
public class DineroDespawner : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other) => (other.AttachedRigidbody?.GameObject ?? other.GameObject).SetActive(false);

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}
