using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Coches;

/// <summary>
/// A trigger on one side of the police car: anything inside closes that side for lane changes; the side opens again
/// when the last one leaves.
/// </summary>
public class PoliciaTriggerLado : Component, ITriggerListener2D
{
    /// <summary>True for the left side, false for the right.</summary>
    public bool izquierda;
    public int cochesDentro;
    public Policia? policia;

    protected override void Awake() => policia ??= GameObject.GetComponentInParent<Policia>();

    protected override void OnEnable() => cochesDentro = 0;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.AttachedRigidbody is { } rb && rb == policia?.miRB) return;
        cochesDentro++;
        Pon(false);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.AttachedRigidbody is { } rb && rb == policia?.miRB) return;
        int antes = cochesDentro;
        cochesDentro = Math.Max(0, cochesDentro - 1);
        if (antes <= 1) Pon(true);
    }

    private void Pon(bool libre)
    {
        if (policia is null) return;
        if (izquierda) policia.ladoIzqLibre = libre; else policia.ladoDerLibre = libre;
    }
}
