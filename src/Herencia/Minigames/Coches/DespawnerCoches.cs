using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>The trigger below the road: cars and time pickups that reach it are hidden.</summary>
public class DespawnerCoches : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (go.Tag is MiCoche.TagCoche or MiCoche.TagTiempoExtra) go.SetActive(false);
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
