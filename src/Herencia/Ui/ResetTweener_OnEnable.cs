namespace Herencia.Ui;

/// <summary>Starts every tween on its object again from the beginning each time it is shown.</summary>
public class ResetTweener_OnEnable : Component
{
    public Tween[] misTweeners = [];

    protected override void Awake() => misTweeners = GameObject.Components.OfType<Tween>().ToArray();

    protected override void OnEnable() => Reinicia(misTweeners);

    internal static void Reinicia(Tween[] tweens)
    {
        foreach (var t in tweens)
        {
            if (t.IsDestroyed) continue;
            t.ResetToBeginning();
            t.Enabled = true;
        }
    }
}
