namespace Herencia.Sound.Escena;

/// <summary>Each time its object is shown, plays a sound after <see cref="delay"/> seconds (not if hidden first).</summary>
public sealed class PlaySound_Delayed : Component
{
    public float delay;
    public string sonidoDeZSM = "";

    protected override void OnEnable() => StartSequence(Suena(), nameof(Suena));

    private IEnumerator Suena()
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        ZSM.Play(sonidoDeZSM);
    }
}
