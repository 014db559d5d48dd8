namespace Herencia.Ui;

/// <summary>Starts every tween on its object again from the beginning each time it is shown.</summary>
public class Reset_Tweener_OnEnable : Component
{
    public Tween[] misTweeners = [];

    protected override void Awake() => misTweeners = GameObject.Components.OfType<Tween>().ToArray();

    protected override void OnEnable() => ResetTweener_OnEnable.Reinicia(misTweeners);
}
