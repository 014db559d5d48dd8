namespace Herencia.Life.Fx;

/// <summary>Each click fades a widget between two alphas.</summary>
public class CreaTween_Alpha : CreaTween
{
    /// <summary>The object whose widget fades.</summary>
    public GameObject? ventanaGO;
    public float alpha1 = 1f;
    public float alpha2;
    /// <summary>The widget that fades (found on <see cref="ventanaGO"/>).</summary>
    public Widget? miWidget;

    protected override GameObject? Objetivo => ventanaGO;

    protected override void PonPrimerAjuste(GameObject objetivo)
    {
        miWidget ??= objetivo.GetComponent<Widget>();
        if (miWidget is null) Log.Error($"ERROR: '{objetivo.Name}' no tiene un widget al que cambiar la transparencia.");
        else miWidget.Alpha = alpha1;
    }

    protected override Tween Lanza(GameObject objetivo, bool haciaSegundo) =>
        TweenAlpha.Begin(objetivo, duracion, haciaSegundo ? alpha2 : alpha1);
}
