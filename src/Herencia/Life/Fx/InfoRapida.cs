namespace Herencia.Life.Fx;

/// <summary>
/// A notice that drops down into place, stays four seconds, slides back up and is destroyed. Whoever opens it
/// writes the message into <see cref="mensajeL"/> in the same frame.
/// </summary>
public class InfoRapida : Component
{
    /// <summary>How far above its place the notice starts and leaves to.</summary>
    public static readonly Vector2 Recorrido = new(0, 150);

    /// <summary>Seconds the notice stays in place.</summary>
    public const float Estancia = 4f;

    /// <summary>The notice's message.</summary>
    public Label? mensajeL;
    /// <summary>The moving window.</summary>
    public GameObject? ventanaGO;
    /// <summary>Where the window rests.</summary>
    public Vector2 ventanaPosOrig;
    /// <summary>The window's slide.</summary>
    public TweenPosition? miTP;
    /// <summary>Fades the window out as it leaves, for a notice that leaves in the middle of the screen.</summary>
    public bool desvanecerAlSalir;

    private Widget? _velo;
    private float _alphaVelo = 1f;

    protected GameObject Ventana => ventanaGO ?? GameObject;

    protected override void OnEnable()
    {
        // Kept out of sight for the frame before the drop, or it would flash at its resting place.
        _velo = Ventana.GetComponent<Widget>();
        if (_velo is not null)
        {
            _alphaVelo = _velo.Alpha;
            _velo.Alpha = 0f;
        }
        StopSequence(nameof(Entra));
        StopSequence(nameof(Espera));
        StartSequence(Entra(), nameof(Entra));
    }

    protected override void OnDisable()
    {
        if (_velo is not null) _velo.Alpha = _alphaVelo;
        _velo = null;
    }

    private IEnumerator Entra()
    {
        yield return null;
        var v = Ventana;
        ventanaPosOrig = v.Transform.LocalPosition2D;
        AlEntrar();
        if (miTP is not null) miTP.Enabled = false;
        var z = v.Transform.LocalPosition.Z;
        miTP = TweenPosition.Begin(v, 0.5f, new Vector3(ventanaPosOrig, z));
        miTP.From = new Vector3(ventanaPosOrig + Recorrido, z);
        miTP.Curve = Ease.BounceIn;
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTweenCompletado);
        miTP.Factor = 0f;
        if (_velo is not null) _velo.Alpha = _alphaVelo;
    }

    /// <summary>The notice is in place: it stays, then leaves.</summary>
    public void OnTweenCompletado()
    {
        StopSequence(nameof(Espera));
        StartSequence(Espera(), nameof(Espera));
    }

    private IEnumerator Espera()
    {
        yield return Wait.Seconds(Estancia);
        Desaparece();
    }

    /// <summary>Called as the notice starts its drop, once its resting place is known: the place to fill it in.</summary>
    protected virtual void AlEntrar() { }

    /// <summary>Slides the notice back up; it goes for good when the slide ends.</summary>
    public void Desaparece()
    {
        var v = Ventana;
        var z = v.Transform.LocalPosition.Z;
        if (miTP is not null) miTP.Enabled = false;
        miTP = TweenPosition.Begin(v, 0.3f, new Vector3(ventanaPosOrig + Recorrido, z));
        miTP.From = new Vector3(ventanaPosOrig, z);
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTween2Completado);
        miTP.Factor = 0f;
        if (desvanecerAlSalir && v.GetComponent<Widget>() is not null) TweenAlpha.Begin(v, 0.3f, 0f);
    }

    /// <summary>The notice has left: it goes for good.</summary>
    public virtual void OnTween2Completado()
    {
        if (miTP is not null) miTP.Enabled = false;
        World.Destroy(GameObject);
    }
}
