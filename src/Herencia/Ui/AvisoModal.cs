namespace Herencia.Ui;

/// <summary>
/// The life of a notice that stands over the game until it is answered (jail, murder, divorce, heir, results): it is
/// answered once however often its buttons are pressed, closes with the shared shrink-and-fade, and while it is the
/// top panel it holds the back key, so the key neither closes a panel under it nor asks to leave the game.
/// </summary>
public abstract class AvisoModal : CierreConBack
{
    /// <summary>The window that shrinks away.</summary>
    public GameObject? ventanaGO;
    /// <summary>The dark full-screen background that fades out.</summary>
    public GameObject? fondoNegroGO;
    /// <summary>The running scale tween of the window, if any.</summary>
    public TweenScale? miTW;
    /// <summary>The running alpha tween of the background, if any.</summary>
    public TweenAlpha? miTW2;

    private bool _cerrando;
    private readonly List<(Button boton, Action<Button> alPulsar)> _clics = new();

    /// <summary>True once the notice has been answered and is on its way out.</summary>
    public bool Cerrando => _cerrando;

    /// <summary>
    /// The button the back key presses while the notice is on top (a result panel's claim or OK), or null for a notice
    /// that needs a considered answer: there the key stops and does nothing.
    /// </summary>
    protected virtual GameObject? BotonDelBack => null;

    protected override bool CierraConBack => !_cerrando && BotonDelBack is { IsDestroyed: false, ActiveInHierarchy: true };

    protected override void Actua()
    {
        if (BotonDelBack is { IsDestroyed: false } b) b.GetComponent<Button>()?.PerformTap();
    }

    public override void OnClick() { }

    protected override void OnDestroy()
    {
        foreach (var (boton, alPulsar) in _clics) boton.Click -= alPulsar;
        _clics.Clear();
    }

    /// <summary>True the first time only: a second answer while the notice closes would act twice.</summary>
    protected bool EmpiezaCierre()
    {
        if (_cerrando) return false;
        _cerrando = true;
        return true;
    }

    /// <summary>Calls <paramref name="alPulsar"/> on each click of the button on <paramref name="go"/>, until the notice goes.</summary>
    protected void AlHacerClic(GameObject? go, Action alPulsar)
    {
        if (go?.GetComponent<Button>() is not { } boton) return;
        Action<Button> manejador = _ => alPulsar();
        boton.Click += manejador;
        _clics.Add((boton, manejador));
    }

    /// <summary>The shared close: the window shrinks to nothing in 0.3 s and the background fades in 0.79 s.</summary>
    protected void AnimacionCierre()
    {
        var (escala, alpha) = CierreCompartido.Anima(ventanaGO, fondoNegroGO, miTW, miTW2);
        miTW = escala ?? miTW;
        miTW2 = alpha ?? miTW2;
    }

    /// <summary>
    /// Answers the notice once: it shrinks away, <paramref name="despues"/> opens what follows 0.4 s in, while the
    /// window is gone and the background still fades, and the notice is removed 0.8 s and a frame later.
    /// </summary>
    protected void CierraYDespues(Action despues)
    {
        if (!EmpiezaCierre()) return;
        StartSequence(Cierre(despues), nameof(Cierre));
    }

    private IEnumerator Cierre(Action despues)
    {
        AnimacionCierre();
        yield return Wait.Seconds(0.4f);
        despues();
        yield return Wait.Seconds(0.8f);
        yield return null;
        Destruyeme();
    }

    /// <summary>Removes the notice.</summary>
    public void Destruyeme()
    {
        if (!GameObject.IsDestroyed) World.Destroy(GameObject);
    }
}
