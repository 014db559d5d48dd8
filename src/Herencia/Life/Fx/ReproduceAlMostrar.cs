namespace Herencia.Life.Fx;

/// <summary>Plays its object's tweens from the beginning every time the object is shown (pooled effects are reused).</summary>
public sealed class ReproduceAlMostrar : Component
{
    protected override void OnEnable()
    {
        foreach (var t in GameObject.GetComponents<Tween>())
        {
            t.ResetToBeginning();
            t.Enabled = true;
        }
    }
}
