namespace Herencia.Minigames;

/// <summary>
/// What the four result panels share beyond a notice's life: the window that pops in and the background that
/// darkens, the press handlers they hang on their buttons (and take off again when they go), and the amount shown a
/// frame after the panel opens, when its opener has set it.
/// </summary>
public abstract class PanelResultado : AvisoModal
{
    /// <summary>Seconds from the claim (or OK) to the panel's end.</summary>
    public const float Espera = 1.2f;

    private readonly List<(Button boton, Action<Button> baja, Action<Button> sube)> _registrados = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        QuitaPulsaciones();
        AlMostrar();
        Aparece();
        StopSequence(nameof(MuestraCantidad));
        StartSequence(MuestraCantidad(), nameof(MuestraCantidad));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuitaPulsaciones();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        QuitaPulsaciones();
    }

    /// <summary>Hangs the panel's press handlers on its buttons.</summary>
    protected abstract void AlMostrar();

    /// <summary>Shows the amount and plays the panel's sound.</summary>
    protected abstract void PonCantidad();

    private IEnumerator MuestraCantidad()
    {
        // The opener sets the amount in the frame it opens the panel.
        yield return null;
        PonCantidad();
    }

    /// <summary>Calls <paramref name="alPulsar"/> with the object and true when a press goes down on it, false when it is released.</summary>
    protected void RegistraPulsacion(GameObject? go, Action<GameObject, bool> alPulsar)
    {
        if (go?.GetComponent<Button>() is not { } boton) return;
        Action<Button> baja = _ => alPulsar(go, true);
        Action<Button> sube = _ => alPulsar(go, false);
        boton.Pressed += baja;
        boton.Released += sube;
        _registrados.Add((boton, baja, sube));
    }

    private void QuitaPulsaciones()
    {
        foreach (var (boton, baja, sube) in _registrados)
        {
            boton.Pressed -= baja;
            boton.Released -= sube;
        }
        _registrados.Clear();
    }

    // The window grows from nothing and the background darkens as the panel opens.
    private void Aparece()
    {
        if (ventanaGO is not null)
        {
            miTW = TweenScale.Begin(ventanaGO, 0.25f, Vector3.One);
            miTW.From = Vector3.Zero;
            miTW.Curve = Ease.BounceOut;
            miTW.Factor = 0f;
        }
        if (fondoNegroGO is not null)
        {
            miTW2 = TweenAlpha.Begin(fondoNegroGO, 0.2f, 1f);
            miTW2.From = 0f;
            miTW2.Factor = 0f;
        }
    }

    /// <summary>The shared close, for the prize code that closes a result panel from outside.</summary>
    internal void AnimacionCierreDe() => AnimacionCierre();
}
