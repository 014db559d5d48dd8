namespace Herencia.Life.Fx;

/// <summary>
/// Moves an object (typically a pointing finger) from one place to another along a curve, once or several times
/// in a row, when clicked or whenever shown.
/// </summary>
public class DedoMueve : Component
{
    /// <summary>When the object moves.</summary>
    public enum CuandoMoverme
    {
        /// <summary>When its object is clicked.</summary>
        alPulsar = 0,
        /// <summary>Every time its object is shown.</summary>
        alMostrarse = 1,
    }

    /// <summary>What moves (its own object when not set).</summary>
    public Transform? objetoAMoverT;
    /// <summary>Progress (0..1) of the move over its time (0..1).</summary>
    public Curva curve = new();
    /// <summary>Seconds one move takes.</summary>
    public float duracion = 1f;
    /// <summary>Seconds into the current move.</summary>
    public float t;
    public Vector3 desde;
    public Vector3 hasta;
    /// <summary>Moves from wherever the object is when created, by <see cref="cuantoMover"/>.</summary>
    public bool desdePosActual;
    public Vector3 cuantoMover;
    /// <summary>Hides the object after each move.</summary>
    public bool desactivarAlFinalizar;
    /// <summary>Moves in a row, each one <see cref="duracion"/> after the previous; fewer than 2 moves once.</summary>
    public int repetirVeces;
    /// <summary>Positions are local (true) or in the world.</summary>
    public bool posLocal = true;
    public CuandoMoverme cuandoMoverme = CuandoMoverme.alPulsar;

    private Transform Objeto => objetoAMoverT ?? Transform;

    protected override void Awake()
    {
        if (!desdePosActual) return;
        desde = Objeto.LocalPosition;
        hasta = desde + cuantoMover;
    }

    protected override void OnEnable()
    {
        if (cuandoMoverme == CuandoMoverme.alMostrarse) OnClick();
    }

    /// <summary>Starts the move (or the row of moves) afresh.</summary>
    public void OnClick()
    {
        StopSequence(nameof(Mueve));
        if (repetirVeces < 2)
        {
            StartSequence(Mueve(), nameof(Mueve));
            return;
        }
        StopSequence(nameof(Repite));
        StartSequence(Repite(), nameof(Repite));
    }

    private IEnumerator Repite()
    {
        for (int i = 0; i < repetirVeces; i++)
        {
            StopSequence(nameof(Mueve));
            StartSequence(Mueve(), nameof(Mueve));
            if (i < repetirVeces - 1) yield return Wait.Seconds(duracion);
        }
    }

    private IEnumerator Mueve()
    {
        var objeto = Objeto;
        if (!objeto.GameObject.ActiveSelf) objeto.GameObject.SetActive(true);
        t = 0f;
        float s = 0f;
        while (s < 1f)
        {
            t += World.Clock.DeltaTime;
            s = duracion > 0f ? t / duracion : 1f;
            float k = MathF.Min(s, 1f);
            var p = Vector3.Lerp(desde, hasta, curve is null ? k : curve.Evaluate(k));
            if (posLocal) objeto.LocalPosition = p; else objeto.Position = p;
            yield return null;
        }
        if (desactivarAlFinalizar) objeto.GameObject.SetActive(false);
    }
}
