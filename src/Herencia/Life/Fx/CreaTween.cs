namespace Herencia.Life.Fx;

/// <summary>
/// A two-state toggle: each click tweens one property of its target to the other setting. Shown again, it starts
/// over at the first setting.
/// </summary>
public abstract class CreaTween : Component
{
    /// <summary>Seconds each step takes.</summary>
    public float duracion = 1f;
    /// <summary>The curve of each step.</summary>
    public Ease metodo = Ease.EaseOut;
    /// <summary>Who hears that a step finished.</summary>
    public AlFinalizar alFinalizar = new();
    /// <summary>The step running (or last run).</summary>
    public Tween? miTW;
    /// <summary>True while the target is at (or heading for) the second setting.</summary>
    public bool enPaso1;

    /// <summary>The object whose property moves.</summary>
    protected abstract GameObject? Objetivo { get; }

    /// <summary>Puts the property at the first setting at once.</summary>
    protected abstract void PonPrimerAjuste(GameObject objetivo);

    /// <summary>Starts a tween from the property's current value to the second setting (or back to the first).</summary>
    protected abstract Tween Lanza(GameObject objetivo, bool haciaSegundo);

    protected override void OnEnable()
    {
        enPaso1 = false;
        // A step still playing from before would pull the target away from the first setting.
        if (miTW is not null && !miTW.IsDestroyed) miTW.Enabled = false;
        if (Objetivo is { } go) PonPrimerAjuste(go);
    }

    /// <summary>Flips to the other setting.</summary>
    public void OnClick()
    {
        bool antes = enPaso1;
        enPaso1 = !enPaso1;
        if (antes) Paso2(); else Paso1();
    }

    /// <summary>Tweens to the second setting.</summary>
    public void Paso1() => Paso(true, alFinalizar?.alFinalizarPaso1Void);

    /// <summary>Tweens back to the first setting.</summary>
    public void Paso2() => Paso(false, alFinalizar?.alFinalizarPaso2Void);

    private void Paso(bool haciaSegundo, string? avisar)
    {
        var go = Objetivo;
        if (go is null || go.IsDestroyed)
        {
            Log.Error($"ERROR: {GetType().Name} en '{GameObject.Name}' no tiene objeto que mover.");
            return;
        }
        if (!go.ActiveSelf) go.SetActive(true);
        if (miTW is not null && !miTW.IsDestroyed) miTW.Enabled = false;
        var tw = Lanza(go, haciaSegundo);
        tw.Curve = metodo;
        if (alFinalizar?.alFinalizarGO is { } receptor && !string.IsNullOrEmpty(avisar))
        {
            tw.EventReceiver = receptor;
            tw.CallWhenFinished = avisar;
        }
        miTW = tw;
    }
}
